using System.Collections;
using Orvane.Profile;
using Orvane.UI;

namespace Orvane.Economy;

/// <summary>Holds the daily-reward table, starts the streak once the profile is read, and opens the popup.</summary>
public class DailyRewardAssistant : MonoBehaviour
{
    public const string PopupPage = PageNames.DailyRewardsPopup;

    public static DailyRewardAssistant? Instance { get; private set; }

    public DailyRewardModel model = new();

    /// <summary>Raised after the streak was read or a gift claimed.</summary>
    public static event Action changed = delegate { };

    public bool initialized { get; private set; }

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void Start() => StartCoroutine(WaitForProfile());

    IEnumerator WaitForProfile()
    {
        while (ProfileAssistant.main?.local_profile == null) yield return null;
        yield return null;
        model.Initialization();
        initialized = true;
        changed();
    }

    public void Show() => UIAssistant.main?.ShowPage(PopupPage);

    /// <summary>Whether today's gift was claimed; true until the streak is read, so nothing is offered early.</summary>
    public bool WasTakenRewardToday() => !initialized || model.WasTakenRewardToday();

    public static void RaiseChanged() => changed();

    internal static void ResetStatics()
    {
        Instance = null;
        changed = delegate { };
    }
}
