using Orvane.Board;
using Orvane.Levels;

namespace Orvane.Scene.Start;

/// <summary>Starts one level as soon as the scene has started (the --level flag).</summary>
public class LevelStarter : MonoBehaviour
{
    public int level = 1;

    public override void Start() => StartCoroutine(Run());

    System.Collections.IEnumerator Run()
    {
        yield return null;
        if (Level.all.TryGetValue(level, out var profile) && FieldAssistant.main != null)
        {
            LevelProfile.main = profile;
            FieldAssistant.main.StartLevel();
        }
        else Debug.LogError($"Level {level} is not in the Main collection.");
        Destroy(gameObject);
    }
}
