/*
 * Switches the game between named pages, each a set of panels plus music and a game-time scale.
 * Start gathers the panels and opens the default page; ShowPage then drives the panels'
 * SetVisible, records the name in history and raises onShowPage. Panels count their running clips
 * in CPanel.uiAnimation, and while it is above zero a switch is refused, not queued, so a caller
 * that must get through has to ask again, as DesktopBehaviour does. Update watches the screen size
 * and raises onScreenResize for layout code.
 */
using Orvane.Audio;

namespace Orvane.UI;

/// <summary>The page system: every panel, the page table, the history, and the switch between pages.</summary>
public class UIAssistant : MonoBehaviour
{
    public const int HistoryLimit = 100;

    /// <summary>One page: the panels shown together, the music and the game-time scale while it is up.</summary>
    public class Page
    {
        public string name = "";
        public List<CPanel> panels = new();
        /// <summary>
        /// Panels that a switch to this page leaves as they are, shown or hidden.
        /// </summary>
        public List<CPanel> ignoring_panels = new();
        /// <summary>
        /// "-" keeps whatever track is playing.
        /// </summary>
        public string soundtrack = "-";
        public bool default_page;
        public bool setTimeScale = true;
        public float timeScale = 1f;
    }

    public static UIAssistant? main { get; private set; }

    public static event Action onScreenResize = delegate { };
    public static event Action<string> onShowPage = delegate { };

    public List<GameObject> UImodules = new();
    public Vector2 screenSize;
    public List<CPanel> panels = new();
    public List<Page> pages = new();
    public List<string> history = new();

    public override void Awake()
    {
        main = this;
        screenSize = new Vector2(Screen.width, Screen.height);
    }

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public override void Start()
    {
        // True includes inactive panels, which must be listed to be shown later. The order matters
        // too: KeyboardNavigator takes the last active panel in this list as the top one.
        panels = new List<CPanel>(GetComponentsInChildren<CPanel>(true));
        foreach (var module in UImodules)
        {
            if (module) panels.AddRange(module.GetComponentsInChildren<CPanel>(true));
        }
        var page = GetDefaultPage();
        if (page != null) ShowPage(page, true);
    }

    public override void Update()
    {
        if (screenSize.X != Screen.width || screenSize.Y != Screen.height)
        {
            screenSize = new Vector2(Screen.width, Screen.height);
            onScreenResize();
        }
    }

    /// <summary>Tells every listener to lay itself out again, as a real resize would.</summary>
    public static void RaiseScreenResize() => onScreenResize();

    public void ShowPage(string name) => ShowPage(name, false);

    public void ShowPage(string name, bool immediate)
    {
        var page = pages.Find(p => p.name == name);
        if (page != null) ShowPage(page, immediate);
    }

    public void ShowPage(Page page, bool immediate)
    {
        if (CPanel.uiAnimation > 0) return;
        if (history.Count > 0 && history[^1] == page.name) return;
        history.Add(page.name);
        if (history.Count > HistoryLimit) history.RemoveAt(0);

        foreach (var panel in panels)
        {
            if (!panel) continue;
            // SetVisible ignores a panel already in the wanted state, so one shared by both pages
            // stays up without replaying its clip.
            if (page.panels.Contains(panel)) panel.SetVisible(true, immediate);
            else if (!page.ignoring_panels.Contains(panel) && !panel.freez) panel.SetVisible(false, immediate);
        }

        var audio = AudioAssistant.main;
        if (page.soundtrack != "-" && audio != null && audio.currentTrack != page.soundtrack) audio.PlayMusic(page.soundtrack);

        if (page.setTimeScale) Time.timeScale = page.timeScale;
        onShowPage(page.name);
    }

    public void ShowPreviousPage()
    {
        if (CPanel.uiAnimation > 0 || history.Count <= 1) return;
        var previous = history[^2];
        var page = pages.Find(p => p.name == previous);
        if (page == null) return;
        // the switch refuses the page that is already last, so step back past it first
        int before = history.Count;
        ShowPage(page, false);
        // The count tells whether the switch went through: [A, B] became [A, B, A], or at the
        // limit the oldest entry fell out and the count stayed 100. Removing the second-to-last
        // entry twice takes out B and the older A, leaving [A].
        if (history.Count == before + 1 || (history.Count == before && before == HistoryLimit))
        {
            history.RemoveAt(history.Count - 2);
            history.RemoveAt(history.Count - 2);
        }
    }

    public void SetPanelVisible(string panelName, bool visible, bool immediate)
    {
        var panel = panels.Find(p => p && p.name == panelName);
        panel?.SetVisible(visible, immediate);
    }

    public void FreezPanel(string panelName, bool value)
    {
        var panel = panels.Find(p => p && p.name == panelName);
        // The panel's OnEnable clears the flag, so it lasts only if set while the panel is already
        // active.
        if (panel != null) panel.freez = value;
    }

    public void HideAll()
    {
        // Hides panels regardless of freez and leaves history alone, so GetCurrentPage still names
        // the last page.
        foreach (var panel in panels)
            if (panel) panel.SetVisible(false, false);
    }

    public bool HasPage(string name) => pages.Exists(p => p.name == name);

    public string GetCurrentPage() => history.Count > 0 ? history[^1] : "";

    public Page? GetDefaultPage() => pages.Find(p => p.default_page);

    /// <summary>Forgets every subscriber (tests build several scenes in one process).</summary>
    public static void ResetStatics()
    {
        onScreenResize = delegate { };
        onShowPage = delegate { };
    }
}
