using Vostra.Engine;

namespace Vostra.Engine.Tests;

/// <summary>Each test gets a fresh world and clock and a fixed 60 Hz step.</summary>
public abstract class EngineFixture
{
    protected readonly HeadlessHost host;
    protected readonly List<string> log = new();

    protected EngineFixture()
    {
        World.Reset();
        Debug.writeToConsole = false;
        host = new HeadlessHost(1f / 60f);
    }
}

/// <summary>Writes every callback into a shared log.</summary>
public class Probe : MonoBehaviour
{
    public List<string>? sink;
    public string label = "p";

    void Write(string what) => sink?.Add($"{label}.{what}@{Time.frameCount}");

    public override void Awake() => Write("Awake");
    public override void OnEnable() => Write("OnEnable");
    public override void Start() => Write("Start");
    public override void Update() => Write("Update");
    public override void LateUpdate() => Write("LateUpdate");
    public override void OnDisable() => Write("OnDisable");
    public override void OnDestroy() => Write("OnDestroy");
}
