using Orvane.Profile;

namespace Orvane.UI;

/// <summary>
/// How the game behaves as a desktop program around a level: when the window loses focus or is minimised while a
/// level is played, the level pauses (the pause page, which stops game time) and the profile is saved; coming back
/// leaves it paused. While a level is being played the screen saver is held off; on pause, on the map and at exit
/// it is released.
/// </summary>
public class DesktopBehaviour : MonoBehaviour
{
    /// <summary>Pages on which a level is being played: the screen stays awake, focus loss pauses.</summary>
    public static readonly string[] PlayingPages = { "Field", "LevelTask" };

    bool _pauseWanted;

    public override void Awake() => UIAssistant.onShowPage += OnPage;

    public override void OnDestroy()
    {
        UIAssistant.onShowPage -= OnPage;
        ScreenSaver.Hold(false);
    }

    static void OnPage(string page) => ScreenSaver.Hold(Array.IndexOf(PlayingPages, page) >= 0);

    public override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        var profile = ProfileAssistant.main?.local_profile;
        if (profile != null) UserProfileUtils.WriteProfileOnDevice(profile);
        // switched on the next frame: the pause the host sends just before closing must not change the page
        _pauseWanted = true;
    }

    public override void OnApplicationQuit() => ScreenSaver.Hold(false);

    // a popup still sliding refuses the switch: keep asking until it is through, or the level is over
    public override void Update()
    {
        if (_pauseWanted) TryPause();
    }

    void TryPause()
    {
        var ui = UIAssistant.main;
        if (ui == null || Array.IndexOf(PlayingPages, ui.GetCurrentPage()) < 0)
        {
            _pauseWanted = false;
            return;
        }
        if (CPanel.uiAnimation > 0) return;
        ui.ShowPage(PageNames.Pause);
        _pauseWanted = ui.GetCurrentPage() != PageNames.Pause;
    }
}
