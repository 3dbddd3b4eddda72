/*
 * Builds one button per registered level and keeps the lives and coins header current. Opening the
 * page runs Rebuild, which destroys the nodes it made before and has MakeNode create new ones
 * under the content object, in ascending level number. The player's progress is read only at that
 * moment, so a change made while the page stays open shows in the nodes after the next Rebuild.
 * The header runs apart from this, on a timer in Update. Tapping an unlocked node loads its level.
 */
using Orvane.Levels;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// The list of the registry's levels: stars earned, locked ones locked, the current one marked.
/// Rebuilt each time the page opens so that it shows the latest progress.
/// </summary>
public class LevelListController : CPanel
{
    public RectTransform? content;
    public Text? LivesText;
    public Text? CoinsText;
    public Sprite? nodeOpen, nodeLocked, nodeCurrent, starFilled, starEmpty, lockIcon;
    public Vector2 nodeSize = new(130, 160);

    /// <summary>
    /// Holds just the nodes Rebuild created, so clearing the list leaves other children of the
    /// content object alone.
    /// </summary>
    readonly List<GameObject> _nodes = new();

    public override void OnEnable()
    {
        base.OnEnable();
        Rebuild();
    }

    /// <summary>
    /// In unscaled time, so the header keeps refreshing while the game's time scale is zero. It
    /// starts at 0, which lets the first Update through.
    /// </summary>
    float _nextRefresh;

    public override void Update()
    {
        // the header changes at most once a second (the lives timer): no need to rebuild its texts every frame
        if (Time.unscaledTime < _nextRefresh) return;
        _nextRefresh = Time.unscaledTime + 0.25f;
        var profile = Profile.ProfileAssistant.main?.local_profile;
        if (profile == null) return;
        var assistant = Profile.ProfileAssistant.main!;
        PopupLabels.Set(LivesText, $"{profile["Life"]}  {assistant.NextLifeTimerText(PopupLabels.Tr("DefaultPattern/Full"))}");
        PopupLabels.Set(CoinsText, profile["Coin"].ToString());
    }

    public void Rebuild()
    {
        if (content == null) return;
        foreach (var n in _nodes) if (n) Destroy(n);
        _nodes.Clear();
        var profile = Profile.ProfileAssistant.main?.local_profile;
        // Without a profile, or with a stored level below 1, this gives 1, so level 1 is open and
        // higher numbers are locked.
        int current = Math.Max(1, profile?.CurrentLevel ?? 1);
        foreach (var number in Level.all.Keys.OrderBy(k => k))
        {
            bool locked = number > current;
            int stars = profile?.GetStar(number) ?? 0;
            _nodes.Add(MakeNode(number, locked, number == current, stars));
        }
    }

    GameObject MakeNode(int number, bool locked, bool isCurrent, int stars)
    {
        var node = new GameObject("Level" + number, content);
        var rt = node.AddComponent<RectTransform>();
        rt.sizeDelta = nodeSize;
        var image = node.AddComponent<Image>();
        image.sprite = locked ? nodeLocked : isCurrent ? nodeCurrent : nodeOpen;
        image.preserveAspect = true;
        if (image.sprite == null)
        {
            image.color = locked ? new Color(0.6f, 0.6f, 0.65f) : isCurrent ? new Color(1f, 0.75f, 0.25f) : new Color(0.4f, 0.75f, 1f);
            image.cornerRadius = 30;
        }
        var button = node.AddComponent<Button>();
        button.interactable = !locked;
        int captured = number;
        button.onClick.AddListener(() => Level.LoadLevel(captured));

        var label = new GameObject("Number", node.transform).AddComponent<RectTransform>();
        // Takes the upper 70% of the node: at a height of 160 that leaves 48 units below for the
        // stars.
        label.anchorMin = new Vector2(0, 0.3f);
        label.anchorMax = new Vector2(1, 1);
        label.offsetMin = label.offsetMax = Vector2.Zero;
        var text = label.gameObject.AddComponent<Text>();
        text.text = locked ? "" : number.ToString();
        text.fontSize = 54;
        text.alignment = TextAnchor.MiddleCenter;
        if (locked && lockIcon != null)
        {
            var lk = new GameObject("Lock", node.transform).AddComponent<RectTransform>();
            lk.sizeDelta = new Vector2(64, 64);
            lk.anchorMin = lk.anchorMax = new Vector2(0.5f, 0.62f);
            var li = lk.gameObject.AddComponent<Image>();
            li.sprite = lockIcon;
            // Lets a tap pass through the picture to the node behind it.
            li.raycastTarget = false;
        }
        for (int i = 0; i < 3 && !locked; i++)
        {
            var star = new GameObject("Star" + i, node.transform).AddComponent<RectTransform>();
            star.sizeDelta = new Vector2(40, 40);
            star.anchorMin = star.anchorMax = new Vector2(0.5f, 0.12f);
            // Gives x of -42, 0 and 42: stars 40 wide stand 2 units apart, the middle one raised
            // by 6.
            star.anchoredPosition = new Vector2((i - 1) * 42, i == 1 ? 6 : 0);
            var si = star.gameObject.AddComponent<Image>();
            // With 2 stars earned, indexes 0 and 1 are filled and 2 is empty.
            si.sprite = i < stars ? starFilled : starEmpty;
            si.raycastTarget = false;
            if (si.sprite == null) { si.color = i < stars ? Color.FromHex("#FFD23F") : new Color(1, 1, 1, 0.35f); si.cornerRadius = 20; }
        }
        return node;
    }
}
