using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Scene.Start;
using Orvane.Session;
using Orvane.UI;

namespace Orvane.Tests.Keyboard;

/// <summary>
/// The whole start scene, headless, for a returning player (the title comes first), in in-memory storage. Keys are
/// fed through the engine's input as the window feeds them: down in one frame, up in the next.
/// </summary>
public abstract class SceneFixture : GameFixture
{
    protected readonly MemoryStorage storage = new();
    readonly IKeyValueStorage _previous;

    protected SceneFixture()
    {
        _previous = PlayerPrefs.storage;
        PlayerPrefs.storage = storage;
        storage.SetInt(ProfileAssistant.FirstPassKey, 1);
        PlayerPrefsExtend.ResetStatics();
        ProfileAssistant.ResetStatics();
        SessionAssistant.ResetStatics();
        GameBootstrap.Build(new GameStartOptions { headless = true });
        Settle();
    }

    public override void Dispose()
    {
        SessionAssistant.ResetStatics();
        ProfileAssistant.ResetStatics();
        PlayerPrefs.storage = _previous;
        base.Dispose();
    }

    protected static UIAssistant UI => UIAssistant.main!;
    protected static string Page => UI.GetCurrentPage();
    protected static KeyboardNavigator Navigator => KeyboardNavigator.main!;

    /// <summary>Runs until no popup clip is running (and at least a few frames).</summary>
    protected void Settle()
    {
        host.Run(3);
        host.RunUntil(() => CPanel.uiAnimation == 0, 240);
        host.Run(1);
    }

    /// <summary>Presses and releases a key, then lets the page settle.</summary>
    protected void Key(KeyCode key, bool settle = true)
    {
        Input.FeedKey(key, true);
        host.Step();
        Input.FeedKey(key, false);
        host.Step();
        if (settle) Settle();
    }

    protected void Go(string page)
    {
        UI.ShowPage(page, true);
        Settle();
        Assert.Equal(page, Page);
    }

    /// <summary>Starts a level of the Main collection and waits for its board page.</summary>
    protected void PlayLevel(int level)
    {
        LevelProfile.main = Level.all[level];
        FieldAssistant.main!.StartLevel();
        Assert.True(host.RunUntil(() => Page is "Field" or "FeatureIntro" && CPanel.uiAnimation == 0, 60 * 10), $"the board page did not come (page {Page})");
        // a level that brings something new shows its card first: read, as a player would
        if (Page == "FeatureIntro")
        {
            UI.GetComponentInChildren<FeatureIntroController>(true)!.Next();
            Assert.True(host.RunUntil(() => Page == "Field" && CPanel.uiAnimation == 0, 60 * 10), $"the board page did not come (page {Page})");
        }
        host.Run(2);
    }
}
