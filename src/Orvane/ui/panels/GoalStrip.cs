using Orvane.Levels;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// A row of painted goal icons with their counters: what is left (the heads-up display, where it ticks down),
/// what is asked (the level start and the task page) or done against asked in colour (the out-of-moves and lose pages).
/// </summary>
public class GoalStrip : MonoBehaviour
{
    /// <summary>
    /// Left: what is still to do. Asked: what the level asks for. Task: as asked, with the jam already spread
    /// and, once the board has changed, the crates and drops left against the start. Progress: done against asked, in colour.
    /// </summary>
    public enum Mode { Left, Asked, Task, Progress }

    /// <summary>One icon slot; the scene builds them.</summary>
    public class Item
    {
        public GameObject? root;
        public Image? icon;
        public Text? counter;
        /// <summary>Shown over the icon: a tick once the part is reached (and in progress mode a cross before).</summary>
        public Image? mark;
    }

    public Mode mode;

    /// <summary>Leaves out the duel's two sides (where the duel panel shows them).</summary>
    public bool hideDuelSides;
    public readonly List<Item> items = new();
    public float spacing = 120f;

    /// <summary>The widest the row may be; more icons move closer together. 0: no limit.</summary>
    public float maxWidth;

    /// <summary>Icons by colour id, then the board goals. Scene data.</summary>
    public Sprite?[] colorIcons = new Sprite?[6];
    public Sprite? jelly, block, sugar, jam, score, duelPlayer, duelRival, tick, cross;

    /// <summary>Seconds between refreshes while shown; 0 refreshes only when enabled.</summary>
    public float interval = 0.2f;

    float _next;
    int _lastHash;

    public List<GoalEntry> shown { get; private set; } = new();

    // filled on every refresh and compared with what is shown
    readonly List<GoalEntry> _scratch = new();

    public override void OnEnable()
    {
        _lastHash = 0;
        Refresh();
    }

    public override void Update()
    {
        if (interval <= 0 || Time.unscaledTime < _next) return;
        _next = Time.unscaledTime + interval;
        Refresh();
    }

    public void Refresh()
    {
        var entries = _scratch;
        // the heads-up display and the end pages keep the goal as the board last showed it: the board goes before they do
        GoalEntry.Fill(entries, LevelProfile.main, SessionAssistant.main, mode is Mode.Progress or Mode.Left);
        if (hideDuelSides) entries.RemoveAll(e => e.kind is GoalKind.DuelPlayer or GoalKind.DuelRival);
        int hash = (int)mode;
        foreach (var e in entries) hash = HashCode.Combine(hash, e);
        if (hash == _lastHash && entries.Count == shown.Count) return;
        _lastHash = hash;
        // a new list only on a change: whoever read the shown one keeps what it said
        shown = new List<GoalEntry>(entries);
        entries = shown;
        int n = Math.Min(entries.Count, items.Count);
        float step = maxWidth > 0 && n > 0 ? Math.Min(spacing, maxWidth / n) : spacing;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            bool on = i < n;
            item.root?.SetActive(on);
            if (!on) continue;
            if (item.root?.transform is RectTransform rt)
                rt.anchoredPosition = new Vector2((i - (n - 1) / 2f) * step, rt.anchoredPosition.Y);
            Fill(item, entries[i]);
        }
    }

    void Fill(Item item, GoalEntry e)
    {
        if (item.icon != null) item.icon.sprite = IconOf(e);
        string text;
        bool tickShown = false, crossShown = false;
        switch (mode)
        {
            case Mode.Asked:
                text = AskedText(e);
                break;
            case Mode.Task:
                text = e.kind switch
                {
                    GoalKind.Jam => $"{e.done}/{e.total}",
                    GoalKind.Block or GoalKind.Sugar when e.left != e.total => $"{e.left}/{e.total}",
                    _ => AskedText(e),
                };
                break;
            case Mode.Progress:
                if (e.kind is GoalKind.DuelPlayer or GoalKind.DuelRival) text = e.left.ToString();
                else
                {
                    text = GoalEntry.ColoredCounter(e.done, e.total);
                    tickShown = e.reached;
                    crossShown = !e.reached && e.kind == GoalKind.Color;
                }
                break;
            default:
                if (e.kind == GoalKind.Score) text = e.total.ToString();
                else if (e.kind is GoalKind.DuelPlayer or GoalKind.DuelRival) text = e.left.ToString();
                else
                {
                    tickShown = e.reached;
                    text = tickShown ? "" : e.left.ToString();
                }
                break;
        }
        if (item.counter != null)
        {
            item.counter.gameObject.SetActive(text.Length > 0);
            PopupLabels.Set(item.counter, text);
        }
        if (item.mark != null)
        {
            item.mark.gameObject.SetActive(tickShown || crossShown);
            item.mark.sprite = tickShown ? tick : cross;
        }
    }

    // jam counts the cells still to cover, the duel's sides their cells now
    static string AskedText(GoalEntry e) => e.kind is GoalKind.Jam or GoalKind.DuelPlayer or GoalKind.DuelRival ? e.left.ToString() : e.total.ToString();

    public Sprite? IconOf(GoalEntry e) => e.kind switch
    {
        GoalKind.Color => (uint)e.color < (uint)colorIcons.Length ? colorIcons[e.color] : null,
        GoalKind.Jelly => jelly,
        GoalKind.Block => block,
        GoalKind.Sugar => sugar,
        GoalKind.Jam => jam,
        GoalKind.DuelPlayer => duelPlayer,
        GoalKind.DuelRival => duelRival,
        _ => score,
    };
}
