using Vostra.Engine.UI;

namespace Orvane.Services;

/// <summary>
/// The stand-in for the advertising network: a "video" is a full-screen overlay that counts down ten seconds and
/// cannot be skipped; when the count ends it closes and the reward is handed out. The overlay takes every click
/// while it is up, as a playing video does. Counted in real time, so a page that stops the game clock does not
/// hold it up.
/// </summary>
public class RewardedVideoOverlay : MonoBehaviour, IRewardedVideoService
{
    public const float VideoSeconds = 10f;
    public const string DefaultPlacement = "DefaultRewardedVideo";

    /// <summary>The overlay's root (inactive while no video plays) and its countdown text; set by the scene.</summary>
    public GameObject? view;
    public Text? countdown;
    public Image? progress;

    float _left;
    string _placement = DefaultPlacement;
    int _shownSeconds = -1;

    public event Action<int, string>? rewarded;
    public event Action<int, string>? showFailed;

    public bool isPlaying => view != null && view.activeSelf;

    public void Init(string appKey) { }

    public bool isRewardedVideoAvailable => view != null && !isPlaying;

    public bool isInterstitialReady => false;

    public void ShowInterstitial() { }

    public override void OnApplicationPause(bool paused) { }

    public void ShowRewardedVideo(string placement)
    {
        if (!isRewardedVideoAvailable)
        {
            showFailed?.Invoke(509, isPlaying ? "a video is already playing" : "no video is available");
            return;
        }
        _placement = placement;
        _left = VideoSeconds;
        _shownSeconds = -1;
        view!.SetActive(true);
        ShowCountdown();
    }

    public override void Update()
    {
        if (!isPlaying) return;
        _left -= Time.unscaledDeltaTime;
        if (_left > 0)
        {
            ShowCountdown();
            return;
        }
        view!.SetActive(false);
        rewarded?.Invoke(1, _placement);
    }

    void ShowCountdown()
    {
        int seconds = (int)MathF.Ceiling(_left);
        if (progress != null) progress.fillAmount = 1f - _left / VideoSeconds;
        if (seconds == _shownSeconds || countdown == null) return;
        _shownSeconds = seconds;
        UI.PopupLabels.Set(countdown, ServiceTexts.Format("Ads/RewardIn", seconds));
    }
}
