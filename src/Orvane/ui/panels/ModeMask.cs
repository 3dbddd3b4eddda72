using Orvane.Levels;

namespace Orvane.UI;

/// <summary>Shows its object and children only when the loaded level's goal is one of <see cref="visibleMask"/>.</summary>
public class ModeMask : MonoBehaviour
{
    public FieldTarget[] visibleMask = Array.Empty<FieldTarget>();

    public override void Awake() => UIAssistant.onShowPage += OnPage;

    public override void OnDestroy() => UIAssistant.onShowPage -= OnPage;

    public override void OnEnable() => Refresh();

    void OnPage(string _) => Refresh();

    public void Refresh() => SetVisible(LevelProfile.main.level > 0 && visibleMask.Contains(LevelProfile.main.target));

    public virtual void SetVisible(bool visible) => ShowWithChildren(gameObject, visible);

    internal static void ShowWithChildren(GameObject go, bool visible)
    {
        for (int i = 0; i < go.transform.childCount; i++) go.transform.GetChild(i).gameObject.SetActive(visible);
        go.SetActive(visible);
    }
}

/// <summary>A mode mask that, once shown, shows the colour items the level asks for with their counts.</summary>
public class ColorModeMask : ModeMask
{
    public List<Transform?> items = new();
    public List<Vostra.Engine.UI.Text?> counters = new();

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        if (!visible) return;
        var counts = LevelProfile.main.countOfEachTargetCount;
        for (int i = 0; i < items.Count; i++)
        {
            bool on = i < counts.Length && counts[i] > 0;
            items[i]?.gameObject.SetActive(on);
            if (i < counters.Count && counters[i] is { } c)
            {
                c.gameObject.SetActive(on);
                if (on) PopupLabels.Set(c, counts[i].ToString());
            }
        }
    }
}

/// <summary>Shows its object and children only when the loaded level's limit is one of <see cref="visibleMask"/>.</summary>
public class LimitationMask : MonoBehaviour
{
    public Limitation[] visibleMask = Array.Empty<Limitation>();

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        bool visible = LevelProfile.main.level > 0 && visibleMask.Contains(LevelProfile.main.limitation);
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(visible);
    }
}
