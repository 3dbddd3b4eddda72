namespace Vostra.Engine;

/// <summary>
/// A named builder that makes a fresh object tree: what a component engine keeps as a prefab.
/// Components added while a template builds get Awake and OnEnable only after the build returns,
/// so the builder can set their fields first.
/// </summary>
public sealed class Template
{
    public string name { get; }
    readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    internal GameObject Build() => _build();

    public override string ToString() => name;
}
