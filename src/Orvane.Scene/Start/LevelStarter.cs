using Orvane.Board;
using Orvane.Levels;
using Orvane.Session;

namespace Orvane.Scene.Start;

/// <summary>Starts one level as soon as the scene has started (the --level flag).</summary>
public class LevelStarter : MonoBehaviour
{
    public int level = 1;

    /// <summary>Show the first board as built and stop there: no goal popup, hints, shuffles or moves.</summary>
    public bool renderOnly;

    public override void Start() => StartCoroutine(Run());

    System.Collections.IEnumerator Run()
    {
        yield return null;
        if (Level.all.TryGetValue(level, out var profile) && FieldAssistant.main != null)
        {
            LevelProfile.main = profile;
            FieldAssistant.main.StartLevel();
            if (renderOnly)
            {
                while (SessionAssistant.main is { isPlaying: false }) yield return null;
                SessionAssistant.main?.StopAllCoroutines();
                UI.UIAssistant.main?.ShowPage("Field");
            }
        }
        else Debug.LogError($"Level {level} is not in the Main collection.");
        Destroy(gameObject);
    }
}
