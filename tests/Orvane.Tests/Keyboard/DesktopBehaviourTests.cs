/*
 * Checks how the built scene answers a pause from outside, a change of page and a change of
 * setting. Pauses go in through World.BroadcastPause and are judged by the page, the time scale
 * and the storage. The settings test builds the game a second time on the same storage, and reads
 * the live engine values through Applied to tell a setting that works from one that is merely
 * stored.
 */
using Orvane.Profile;
using Orvane.Scene.Start;
using Orvane.UI;

namespace Orvane.Tests.Keyboard;

/// <summary>Focus loss, the screen saver and the accessibility settings, in the whole scene.</summary>
public class DesktopBehaviourTests : SceneFixture
{
    [Fact]
    public void LosingFocusPausesTheLevelAndSavesAndComingBackLeavesItPaused()
    {
        PlayLevel(1);
        // With the key removed first, finding it again below proves that the pause itself saved.
        storage.DeleteKey(UserProfileUtils.KeyCurrentLevels);
        World.current.BroadcastPause(true);
        host.Step();
        Settle();
        Assert.Equal("Pause", Page);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(storage.HasKey(UserProfileUtils.KeyCurrentLevels));

        World.current.BroadcastPause(false);
        host.Run(30);
        Assert.Equal("Pause", Page);
    }

    [Fact]
    public void LosingFocusOnTheMapChangesNoPage()
    {
        Go("LevelList");
        World.current.BroadcastPause(true);
        host.Run(5);
        Assert.Equal("LevelList", Page);
    }

    [Fact]
    public void TheScreenStaysAwakeOnlyWhileALevelIsPlayed()
    {
        Assert.False(ScreenSaver.held);
        PlayLevel(1);
        Assert.True(ScreenSaver.held);
        Key(KeyCode.Escape);
        Assert.Equal("Pause", Page);
        Assert.False(ScreenSaver.held);
        Key(KeyCode.Escape);
        Assert.True(ScreenSaver.held);
        Go("LevelList");
        Assert.False(ScreenSaver.held);
    }

    [Theory]
    [InlineData(AccessibilitySettings.HighContrastKey)]
    [InlineData(AccessibilitySettings.LargeTextKey)]
    [InlineData(AccessibilitySettings.ReducedMotionKey)]
    public void AnAccessibilitySettingIsAppliedAtOnceAndKeptForTheNextStart(string key)
    {
        AccessibilitySettings.Set(key, true);
        Assert.True(Applied(key));
        Assert.Equal(1, storage.GetInt(key));

        // a new start on the same storage
        GameStatics.ResetAll();
        // The reset has cleared the live value, so the true after the next Build can only come
        // from storage.
        Assert.False(Applied(key));
        PlayerPrefs.storage = storage;
        PlayerPrefsExtend.ResetStatics();
        GameBootstrap.Build(new GameStartOptions { headless = true });
        Assert.True(Applied(key));

        AccessibilitySettings.Set(key, false);
        Assert.False(Applied(key));
    }

    /// <summary>
    /// Reduced motion is the default arm and has two effects, which must both be present: a faster
    /// ladybird flight and a cursor that does not pulse.
    /// </summary>
    static bool Applied(string key) => key switch
    {
        AccessibilitySettings.HighContrastKey => RenderSettings.highContrast,
        AccessibilitySettings.LargeTextKey => Vostra.Engine.UI.Text.sizeScale > 1f,
        _ => Orvane.Chips.Ladybird.flightSpeedScale > 1f && !BoardCursorPulse(),
    };

    static bool BoardCursorPulse() => Orvane.Session.BoardCursor.pulse;
}
