/*
 * Default for PlatformServices.rewardedVideo that reports nothing as ready.
 */
namespace Orvane.Services;

/// <summary>No advertising network: no video is ever ready.</summary>
public sealed class NoRewardedVideo : IRewardedVideoService
{
    public void Init(string appKey) { }
    public bool isRewardedVideoAvailable => false;
    /// <summary>
    /// Raises showFailed inside the call itself, before it returns to the caller.
    /// </summary>
    public void ShowRewardedVideo(string placement) => showFailed?.Invoke(509, "no video is available");
    public bool isInterstitialReady => false;
    public void ShowInterstitial() { }
    /// <summary>
    /// Empty accessors keep no handler, as no reward is ever raised.
    /// </summary>
    public event Action<int, string>? rewarded { add { } remove { } }
    public event Action<int, string>? showFailed;
    public void OnApplicationPause(bool paused) { }
}
