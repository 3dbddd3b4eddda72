using Orvane.Levels;

namespace Orvane.Boosters;

/// <summary>The booster bar: shows only the buttons offered for the current level's kind of limit.</summary>
public class BoosterList : MonoBehaviour
{
    public List<(Limitation limitation, GameObject child)> limitationPairs = new();

    /// <summary>Goals whose levels show no bar at all (their own panel sits where the bar would).</summary>
    public List<FieldTarget> hiddenForTargets = new();

    public override void Awake()
    {
        limitationPairs.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            var button = child.GetComponent<BoosterButton>();
            if (button == null) continue;
            foreach (var limitation in button.limitationMask) limitationPairs.Add((limitation, child));
        }
    }

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        var level = LevelProfile.main;
        if (level == null) return;
        foreach (var (_, child) in limitationPairs) child.SetActive(false);
        // a tutorial level locks the bar and puts its hint where the bar is: the bar waits for normal levels
        if (hiddenForTargets.Contains(level.target) || level.typeTutorial != TypeTutorial.none) return;
        foreach (var (limitation, child) in limitationPairs)
            if (limitation == level.limitation) child.SetActive(true);
    }
}
