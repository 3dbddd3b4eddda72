/*
 * Joins the game to PlatformServices.rewardedVideo through a single live component. Awake claims
 * Instance, OnEnable subscribes to the network's events and Start initializes it, the last two
 * only for the component that holds Instance. ShowRewardedVideo stores the wanted reward in
 * current_reward before asking for the video; when the network later raises rewarded, OnRewarded
 * reads that field to choose what to grant.
 */
using Orvane.UI;

namespace Orvane.Services;

/// <summary>
/// Drives the advertising network: shows a rewarded video when the player asks for a free life or a free spin,
/// and hands out the reward when the network reports a video watched to the end.
/// </summary>
public class IronSourceStart : MonoBehaviour
{
    public static IronSourceStart? Instance { get; private set; }

    /// <summary>Starts the wheel after a video for a spin; the wheel wires it.</summary>
    public static Action? startSpinWheel;

    /// <summary>The network's application keys: deployment settings, never logged.</summary>
    public string androidAppKey = "";
    public string iosAppKey = "";
    public string appKey = "";

    public Reward current_reward = Reward.Life;

    static IRewardedVideoService network => PlatformServices.rewardedVideo;

    bool _subscribed;

    public override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            // A second component removes its whole object and leaves Instance with the first; the
            // checks in Start and OnEnable keep the duplicate from initializing or subscribing
            // meanwhile.
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    public override void Start()
    {
        if (Instance != this) return;
        appKey = androidAppKey;
        try
        {
            network.Init(appKey);
        }
        catch (Exception e) when (e is not FatalException)
        {
            Debug.LogWarning($"The advertising network did not start ({e.GetType().Name}); the game goes on without videos.");
        }
    }

    public override void OnEnable()
    {
        // Relies on Awake having set Instance. _subscribed keeps the handlers attached at most
        // once, since a double subscription would grant two rewards for one video.
        if (Instance != this || _subscribed) return;
        network.rewarded += OnRewarded;
        network.showFailed += OnShowFailed;
        _subscribed = true;
    }

    public override void OnDisable()
    {
        if (!_subscribed) return;
        network.rewarded -= OnRewarded;
        network.showFailed -= OnShowFailed;
        _subscribed = false;
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void OnApplicationPause(bool paused) => network.OnApplicationPause(paused);

    public void ShowRewardedVideo(Reward reward)
    {
        Debug.Log("Rewarded video asked for: " + reward);
        if (!network.isRewardedVideoAvailable)
        {
            Debug.Log("No rewarded video is ready.");
            return;
        }
        // Set only when a video is ready, so a refused request leaves the earlier choice in place.
        current_reward = reward;
        network.ShowRewardedVideo(RewardedVideoOverlay.DefaultPlacement);
    }

    public void ShowVideo()
    {
        if (network.isInterstitialReady) network.ShowInterstitial();
        else Debug.Log("No interstitial is ready.");
    }

    void OnShowFailed(int code, string description) => Debug.Log($"Rewarded video show failed: {code} {description}");

    void OnRewarded(int amount, string placement)
    {
        Debug.Log($"Rewarded video completed: {placement}, {amount}");
        // The grant depends on current_reward alone; amount and placement only reach the log.
        // Another value grants nothing, yet WatchVideo is still called.
        switch (current_reward)
        {
            case Reward.Life:
                NotEnoughLifesController.VideoCounter();
                break;
            case Reward.SpinWheel:
                startSpinWheel?.Invoke();
                break;
        }
        AnalyticsController.instance?.WatchVideo();
    }

    internal static void ResetStatics()
    {
        Instance = null;
        startSpinWheel = null;
    }
}
