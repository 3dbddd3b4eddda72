/*
 * Follows the tutorial hint and the title's chips through the real scene, stepping frames until
 * the wanted page is up and its animation is over. Visibility is judged by activeInHierarchy, and
 * where that is not enough by screen position, with chips projected through the main camera.
 */
using Orvane.Session;
using Orvane.UI;

namespace Orvane.Tests.Keyboard;

/// <summary>What a new player sees first: the tutorial hint at the right moments, the title's chips on the title.</summary>
public class FirstMinutesTests : SceneFixture
{
    /// <summary>
    /// Looked up anew on each read; it has to be found while the hint is hidden too, since the
    /// tests assert that state.
    /// </summary>
    static GameObject TutorialParent => EngineObject.FindObjectOfType<TutorialHelper>(true)!.tutorialParent!;

    [Fact]
    public void TheTutorialHintWaitsForTheGoalCardAndGoesWhenTheLevelIsDecided()
    {
        // PlayLevel would return only once the board is up, too late to look at the goal card, so
        // the level is started by hand.
        Orvane.Levels.LevelProfile.main = Orvane.Levels.Level.all[1];
        Orvane.Board.FieldAssistant.main!.StartLevel();
        Assert.True(host.RunUntil(() => Page == "LevelTask", 600));
        host.Run(5);
        Assert.False(TutorialParent.activeInHierarchy);
        Assert.True(host.RunUntil(() => Page == "Field" && CPanel.uiAnimation == 0, 600));
        host.Run(2);
        Assert.True(TutorialParent.activeInHierarchy);

        Key(KeyCode.Escape);
        Assert.Equal("Pause", Page);
        Assert.False(TutorialParent.activeInHierarchy);
        Key(KeyCode.Escape);
        Assert.True(TutorialParent.activeInHierarchy);

        // Setting the flag stands in for playing to the goal; the hint must be gone one frame
        // later.
        SessionAssistant.main!.reachedTheTarget = true;
        host.Step();
        Assert.False(TutorialParent.activeInHierarchy);
    }

    [Theory]
    [InlineData(600, 1000)]
    [InlineData(1280, 720)]
    public void TheTutorialHintLeavesEveryChipOfTheBoardInSight(int width, int height)
    {
        Screen.SetSize(width, height);
        Orvane.Levels.LevelProfile.main = Orvane.Levels.Level.all[1];
        Orvane.Board.FieldAssistant.main!.StartLevel();
        Assert.True(host.RunUntil(() => Page == "Field" && CPanel.uiAnimation == 0, 600));
        host.Run(2);
        Assert.True(TutorialParent.activeInHierarchy);

        var bubble = GameObject.Find("HintBubble")!.GetComponent<Vostra.Engine.UI.RectTransform>()!.GetScreenRect();
        var camera = Camera.main!;
        var chips = EngineObject.FindObjectsOfType<Orvane.Chips.Chip>();
        // Without chips the list below would be empty and the test would pass for nothing.
        Assert.NotEmpty(chips);
        // Only a chip's centre counts, and strictly inside the bubble: a centre right on the edge
        // is not covered.
        var covered = chips.Select(c => camera.WorldToScreenPoint(c.transform.position))
            .Where(p => p.X > bubble.xMin && p.X < bubble.xMax && p.Y > bubble.yMin && p.Y < bubble.yMax)
            .Select(p => $"({p.X:0}, {p.Y:0})").ToList();
        Assert.True(covered.Count == 0, $"the hint at {bubble} covers chips at " + string.Join(", ", covered));
    }

    [Fact]
    public void TheTitleChipsComeBackWhenThePlayerReturnsToTheTitle()
    {
        var title = GameObject.Find("Title")!;
        Assert.True(title.activeInHierarchy);
        PlayLevel(4);
        Assert.False(title.activeInHierarchy);
        SessionAssistant.main!.Quit();
        Assert.True(host.RunUntil(() => Page == "LevelList" && CPanel.uiAnimation == 0, 600));
        Key(KeyCode.Tab);
        // At most eleven Tabs in all; if the button is never reached, the assert after the loop
        // reports where the focus ended.
        for (int i = 0; i < 10 && Navigator.focused?.gameObject.name != "ExitButton"; i++) Key(KeyCode.Tab);
        Assert.Equal("ExitButton", Navigator.focused?.gameObject.name);
        Key(KeyCode.Return);
        Assert.Equal("Intro", Page);
        Assert.True(title.activeInHierarchy);
        // and in sight: the camera looks at them again, not at where the board was
        var camera = Camera.main!;
        foreach (var chip in title.GetComponentsInChildren<SpriteRenderer>())
        {
            var p = camera.WorldToScreenPoint(chip.transform.position);
            Assert.InRange(p.X, 0, Screen.width);
            Assert.InRange(p.Y, 0, Screen.height);
        }
    }
}
