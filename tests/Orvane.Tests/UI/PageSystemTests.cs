/*
 * Drives UIAssistant's page switching over a small UI of three panels, whose show and hide clips
 * last 0.25 s, and four pages that list them. The constructor builds this tree and steps one
 * frame, so a test begins with page A in the history and Map visible. Tests then change pages and
 * check the history, the panels' active flags and the static CPanel.uiAnimation count. An ordinary
 * page change is refused while that count is above zero, so a test that needs a further change
 * calls Settle first.
 */
using Orvane.UI;

namespace Orvane.Tests.UI;

public class PageSystemTests : GameFixture
{
    readonly UIAssistant _ui;
    readonly List<string> _shown = new();

    public PageSystemTests()
    {
        UIAssistant.ResetStatics();
        var root = new GameObject("UI");
        _ui = root.AddComponent<UIAssistant>();
        foreach (var name in new[] { "Map", "Popup", "Hud" })
        {
            var go = new GameObject(name, root.transform);
            var anim = go.AddComponent<Vostra.Engine.Animation>();
            anim.AddClip(new AnimationClip("Show").SetCurve("", ClipProperty.ScaleX, AnimationCurve.Linear(0, 0, 0.25f, 1)));
            anim.AddClip(new AnimationClip("Hide").SetCurve("", ClipProperty.ScaleX, AnimationCurve.Linear(0, 1, 0.25f, 0)));
            var panel = go.AddComponent<CPanel>();
            panel.show = "Show";
            panel.hide = "Hide";
            // Panels begin inactive, so a panel found active later was switched on by a page.
            go.SetActive(false);
        }
        _ui.pages.Add(Page("A", default_page: true, "Map"));
        // B shares Map with A, so going from A to B animates Popup alone and the running count
        // becomes 1.
        _ui.pages.Add(Page("B", false, "Map", "Popup"));
        _ui.pages.Add(Page("C", false, "Hud"));
        // The empty initialiser adds nothing to the page's list, so showing Pause hides Map and
        // leaves no panel of its own.
        _ui.pages.Add(new UIAssistant.Page { name = "Pause", panels = { }, timeScale = 0 });
        UIAssistant.onShowPage += _shown.Add;
        host.Step(); // Start: panels collected, default page shown at once
    }

    UIAssistant.Page Page(string name, bool default_page, params string[] panelNames)
    {
        var page = new UIAssistant.Page { name = name, default_page = default_page };
        foreach (var n in panelNames) page.panels.Add(_ui.transform.Find(n)!.GetComponent<CPanel>()!);
        return page;
    }

    CPanel Panel(string name) => _ui.transform.Find(name)!.GetComponent<CPanel>()!;

    void Settle() => host.RunUntil(() => CPanel.uiAnimation == 0, 120);

    [Fact]
    public void DefaultPageIsShownAtOnceWhenTheUIStarts()
    {
        Assert.Equal(new[] { "A" }, _ui.history);
        Assert.True(Panel("Map").gameObject.activeSelf);
        Assert.Equal(1f, Panel("Map").transform.localScale.X, 3);
        Assert.Equal(0, CPanel.uiAnimation);
    }

    [Fact]
    public void PageSwitchIsRefusedWhileAPanelClipRuns()
    {
        _ui.ShowPage("B");
        Assert.Equal(1, CPanel.uiAnimation);
        _ui.ShowPage("C");
        // The refused request is dropped, not queued: C enters the history only when asked for
        // again after the clip ends.
        Assert.Equal(new[] { "A", "B" }, _ui.history);
        Settle();
        _ui.ShowPage("C");
        Assert.Equal(new[] { "A", "B", "C" }, _ui.history);
    }

    [Fact]
    public void ShowingTheCurrentPageDoesNothing()
    {
        _shown.Clear();
        _ui.ShowPage("A");
        Assert.Empty(_shown);
        Assert.Single(_ui.history);
    }

    [Fact]
    public void GoingBackShowsTheEarlierPageAndTrimsTheHistory()
    {
        _ui.ShowPage("B"); Settle();
        _ui.ShowPage("C"); Settle();
        _ui.ShowPreviousPage(); Settle();
        // Going back from A, B, C drops C and does not add B a second time.
        Assert.Equal(new[] { "A", "B" }, _ui.history);
        Assert.True(Panel("Popup").gameObject.activeSelf);
        Assert.False(Panel("Hud").gameObject.activeSelf);
    }

    [Fact]
    public void HistoryKeepsTheLastHundredNames()
    {
        // Passing true lets the changes follow each other with no frame between them. With the
        // opening A, 121 names are offered, so the oldest must go; the last index, 119, is odd and
        // gives A.
        for (int i = 0; i < 120; i++) _ui.ShowPage(i % 2 == 0 ? "Pause" : "A", true);
        Assert.Equal(UIAssistant.HistoryLimit, _ui.history.Count);
        Assert.Equal("A", _ui.history[^1]);
    }

    [Fact]
    public void PageSetsTheGameTimeScaleWhilePanelsStillAnimateInRealTime()
    {
        _ui.ShowPage("Pause");
        Assert.Equal(0f, Time.timeScale);
        // Map's hide clip has to finish with the time scale at 0, or the count would stay above
        // zero and the change to A would be refused.
        Settle();
        Assert.False(Panel("Map").gameObject.activeSelf);
        _ui.ShowPage("A");
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void FrozenPanelStaysVisibleUntilItIsShownAgain()
    {
        _ui.FreezPanel("Map", true);
        _ui.ShowPage("C"); Settle();
        Assert.True(Panel("Map").gameObject.activeSelf);
        // One off-and-on cycle by hand clears the freeze flag; page C alone left Map visible.
        Panel("Map").gameObject.SetActive(false);
        Panel("Map").gameObject.SetActive(true);
        Assert.False(Panel("Map").freez);
    }

    [Fact]
    public void DeactivatingAPanelMidClipReleasesThePageLock()
    {
        _ui.ShowPage("B");
        host.Step();
        Assert.Equal(1, CPanel.uiAnimation);
        // The clip can no longer reach its end once its object is off, so deactivation itself must
        // give the count back, or later page changes would stay refused.
        Panel("Popup").gameObject.SetActive(false);
        Assert.Equal(0, CPanel.uiAnimation);
    }

    [Fact]
    public void UnknownNamesAreIgnored()
    {
        _ui.ShowPage("Nowhere");
        _ui.SetPanelVisible("Nothing", true, false);
        _ui.FreezPanel("Nothing", true);
        Assert.Single(_ui.history);
    }
}
