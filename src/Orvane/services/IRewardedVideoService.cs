namespace Orvane.Services;

/// <summary>
/// The advertising network: whether a rewarded video is ready, a request to show it, and one
/// <see cref="rewarded"/> callback (on the main thread) per video watched to the end.
/// </summary>
public interface IRewardedVideoService
{
    void Init(string appKey);

    bool isRewardedVideoAvailable { get; }

    void ShowRewardedVideo(string placement);

    bool isInterstitialReady { get; }

    void ShowInterstitial();

    /// <summary>A video was watched to the end: the placement's reward amount and name.</summary>
    event Action<int, string>? rewarded;

    /// <summary>A video could not be shown: the error code and its description.</summary>
    event Action<int, string>? showFailed;

    void OnApplicationPause(bool paused);
}
