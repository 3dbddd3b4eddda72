using Orvane.Profile;

namespace Orvane.Services;

/// <summary>The advertising reward action for scene buttons.</summary>
public class AdManager : MonoBehaviour
{
    public static AdManager? Instance { get; private set; }

    public int adsDelay = 20;

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;

    /// <summary>Adds the video's seed reward to the inventory and refreshes the counters on screen.</summary>
    public void Reward()
    {
        var profile = ProfileAssistant.main?.local_profile;
        if (profile == null) return;
        profile["seed"] += ProfileAssistant.SEED_REWARDED_VIDEO;
        ProfileAssistant.inventoryChanged?.Invoke();
    }
}
