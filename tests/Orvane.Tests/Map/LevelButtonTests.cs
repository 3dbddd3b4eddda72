/*
 * Tests the level buttons on the map: what a passed, current or locked level shows, and what a
 * click does. The constructor registers six levels, sets the current level to 3 and records the
 * pages that the UI opens; Button then builds one wired button inside a map segment. Levels above
 * the current one are locked. Level.all and FieldBackground.background are static, so Dispose
 * resets them to keep tests apart.
 */
using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Tests.Profile;
using Orvane.UI;

namespace Orvane.Tests.Map;

public class LevelButtonTests : ProfileFixture
{
    readonly UIAssistant _ui;
    /// <summary>
    /// Collects the names of shown pages, so a test can also prove that a popup did not open.
    /// </summary>
    readonly List<string> _pages = new();

    public LevelButtonTests()
    {
        // Keys start at 1 and equal the level number, which is how a button's level finds its
        // profile.
        for (int i = 1; i <= 6; i++) Level.all[i] = new LevelProfile { level = i, target = i == 3 ? FieldTarget.Jelly : FieldTarget.None };
        var assistant = MakeAssistant("Life:5");
        host.Run(5);
        assistant.local_profile!.CurrentLevel = 3;
        _ui = new GameObject("UI").AddComponent<UIAssistant>();
        foreach (var name in new[] { "LevelList", "LevelSelectedPopup", "NotEnoughLifes" })
            _ui.pages.Add(new UIAssistant.Page { name = name });
        // Subscribed before the host runs on, so a page shown during that step is recorded too.
        UIAssistant.onShowPage += _pages.Add;
        host.Run(1);
    }

    public override void Dispose()
    {
        Level.all.Clear();
        FieldBackground.background = null;
        base.Dispose();
    }

    /// <summary>
    /// Fills in the level and the child objects before Initialize, which needs them to set up the
    /// display. Both goal icons use the same sprite, so these tests show whether an icon is
    /// visible, not which one.
    /// </summary>
    LevelButton Button(int level, out MapLocation location)
    {
        var segment = new GameObject("Segment");
        location = segment.AddComponent<MapLocation>();
        location.background = new Sprite("bg", new Texture2D("t", 1, 1, new byte[4]), new RectInt(0, 0, 1, 1), Vector2.Zero, 100);
        var go = new GameObject("Button", segment.transform);
        var button = go.AddComponent<LevelButton>();
        button.level = level;
        button.level_number = new GameObject("Number", go.transform).AddComponent<TextMesh>();
        button.stars = new GameObject("Stars", go.transform).AddComponent<ScoreStarFromMemory>();
        button.lockBadge = new GameObject("Lock", go.transform);
        button.boolbSprite = new GameObject("Goal", go.transform).AddComponent<SpriteRenderer>();
        button.targets = [FieldTarget.None, FieldTarget.Jelly];
        button.sprites = [location.background, location.background];
        button.lockedHint = new GameObject("Hint", go.transform);
        button.lockedHintText = button.lockedHint.AddComponent<TextMesh>();
        button.Initialize();
        return button;
    }

    /// <summary>
    /// With level 3 current, 2 is open and shows its goal, 3 is open but hides it, and 4 is the
    /// first locked one.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)] // the current level: its marker instead of the goal icon
    [InlineData(4, true, false)]
    public void EveryButtonShowsItsNumberAndOnlyLockedOnesTheirPadlock(int level, bool locked, bool goal)
    {
        var button = Button(level, out _);
        Assert.Equal(level.ToString(), button.level_number!.text);
        Assert.Equal(locked, button.IsLocked());
        Assert.Equal(locked, button.lockBadge!.activeSelf);
        Assert.Equal(!locked, button.stars!.gameObject.activeSelf);
        Assert.Equal(goal, button.boolbSprite!.gameObject.activeSelf);
    }

    [Fact]
    public void ALockedButtonNamesTheLevelThatOpensItAndOpensNothing()
    {
        var button = Button(5, out var location);
        button.OnClick();
        host.Run(2);
        // Even a locked button switches the field background to that of its segment; just the
        // popup is held back.
        Assert.Same(location.background, FieldBackground.background);
        Assert.DoesNotContain("LevelSelectedPopup", _pages);
        Assert.True(button.lockedHint!.activeSelf);
        // The hint for level 5 names level 4, the one before it.
        Assert.Contains("4", button.lockedHintText!.text);
        // The hint hides itself, and 2.5 seconds must cover its display time; showing it longer
        // means raising this number.
        host.RunSeconds(2.5f);
        Assert.False(button.lockedHint.activeSelf);
    }

    [Fact]
    public void AnOpenButtonOpensItsLevel()
    {
        var button = Button(2, out _);
        button.OnClick();
        // The host does not run between click and check, so OnClick itself must select the level
        // and show the popup.
        Assert.Equal(2, LevelProfile.main.level);
        Assert.Contains("LevelSelectedPopup", _pages);
    }
}
