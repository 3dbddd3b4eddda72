using System.Collections;
using Orvane.Levels;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The no-lives popup: when the next life comes, five lives for coins, and a life for a video.</summary>
public class NotEnoughLifesController : CPanel
{
    public const int LivesPrice = 900;

    /// <summary>Videos that may grant a life per period of one day.</summary>
    public const int VIDEO_NUMBER = 10;
    public const string VideoNumberKey = "Life_RewardedVideoNumber";
    public const string VideoRestartKey = "Life_RewardedVideoRestart";

    public static int VideoNumber
    {
        get => Profile.PlayerPrefsExtend.GetInt(VideoNumberKey);
        set => Profile.PlayerPrefsExtend.SetInt(VideoNumberKey, value);
    }

    /// <summary>Trusted seconds since 1970 before which videos grant no life.</summary>
    public static int VideoRestart
    {
        get => Profile.PlayerPrefsExtend.GetInt(VideoRestartKey);
        set => Profile.PlayerPrefsExtend.SetInt(VideoRestartKey, value);
    }

    public Button? VideoButton;
    public Text? VideoLabel;

    public Text? LevelParams;
    public Text? TimerParams;
    public Button? BuyButton;
    public Button? CloseButton;
    public Text? NotEnoughCoins;


    public override void Start()
    {
        PopupLabels.Bind(CloseButton, () => UIAssistant.main?.ShowPage(PageNames.LevelList));
        PopupLabels.Bind(BuyButton, Buy);
        PopupLabels.Bind(VideoButton, () => Services.IronSourceStart.Instance?.ShowRewardedVideo(Services.Reward.Life));
    }

    public override void OnEnable()
    {
        base.OnEnable();
        StartCoroutine(Refresh());
    }

    IEnumerator Refresh()
    {
        while (gameObject.activeInHierarchy)
        {
            PopupLabels.Set(LevelParams, PopupLabels.Tr("Popup/Level", ("CurrentLevel", LevelProfile.main.level.ToString())));
            var assistant = Profile.ProfileAssistant.main;
            PopupLabels.Set(TimerParams, assistant != null ? PopupLabels.Tr("Popup/NoLives/NextLife", ("value", assistant.NextLifeTimerText(PopupLabels.Tr("DefaultPattern/Full")))) : "");
            // too few coins would open the store; without one the offer is left out rather than dead
            bool affordable = (assistant?.local_profile?["Coin"] ?? 0) >= LivesPrice;
            BuyButton?.gameObject.SetActive(affordable || PopupLabels.StoreExists);
            NotEnoughCoins?.gameObject.SetActive(!affordable && !PopupLabels.StoreExists);
            PopupLabels.Set(NotEnoughCoins, PopupLabels.Tr("Popup/NotEnoughCoins"));
            RefreshVideoButton();
            yield return new WaitForSecondsRealtime(0.4f);
        }
    }

    void RefreshVideoButton()
    {
        if (VideoButton == null) return;
        // without an advertising network the button would do nothing: it is not shown at all
        bool network = Services.IronSourceStart.Instance != null && Services.PlatformServices.rewardedVideo is not Services.NoRewardedVideo;
        VideoButton.gameObject.SetActive(network);
        bool ready = VideoRestart <= Profile.GameManager.CurrentDate;
        VideoButton.interactable = ready;
        PopupLabels.Set(VideoLabel, Services.ServiceTexts.Get(ready ? "Ads/Watch" : "Ads/WatchLater"));
    }

    /// <summary>
    /// A video watched for a life: grants it unless the day's videos are used up, starts the day's pause after the
    /// last one, and closes the popup either way.
    /// </summary>
    public static void VideoCounter()
    {
        int now = Profile.GameManager.CurrentDate;
        if (VideoRestart < now)
        {
            VideoNumber += 1;
            var profile = Profile.ProfileAssistant.main?.local_profile;
            if (profile != null) profile["Life"] += 1;
            if (VideoNumber >= VIDEO_NUMBER)
            {
                VideoRestart = now + Profile.GameManager.SECONDS_IN_DAY;
                VideoNumber = 0;
            }
            Profile.ProfileAssistant.inventoryChanged?.Invoke();
        }
        UIAssistant.main?.ShowPage(PageNames.LevelList);
    }

    public void Buy()
    {
        if (Economy.VostraStoreAssistant.Purchase(LivesPrice, "Life", 5)) UIAssistant.main?.ShowPage(PageNames.LevelList);
    }
}
