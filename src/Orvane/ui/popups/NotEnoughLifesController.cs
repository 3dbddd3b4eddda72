using System.Collections;
using Orvane.Levels;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The no-lives popup: when the next life comes, and five lives for coins.</summary>
public class NotEnoughLifesController : CPanel
{
    public const int LivesPrice = 900;

    public Text? LevelParams;
    public Text? TimerParams;
    public Button? BuyButton;
    public Button? CloseButton;
    public Text? NotEnoughCoins;


    public override void Start()
    {
        PopupLabels.Bind(CloseButton, () => UIAssistant.main?.ShowPage(PageNames.LevelList));
        PopupLabels.Bind(BuyButton, Buy);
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
            yield return new WaitForSecondsRealtime(0.4f);
        }
    }

    public void Buy()
    {
        var profile = Profile.ProfileAssistant.main?.local_profile;
        if (profile == null) return;
        if (profile["Coin"] < LivesPrice)
        {
            if (PopupLabels.StoreExists) UIAssistant.main?.ShowPage(PageNames.Store);
            return;
        }
        profile.AddItems("Life", 5);
        profile.AddItems("Coin", -LivesPrice);
        UIAssistant.main?.ShowPage(PageNames.LevelList);
    }
}
