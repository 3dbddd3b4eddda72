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

    public override void Start()
    {
        PopupLabels.Bind(CloseButton, () => UIAssistant.main?.ShowPage("LevelList"));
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
            yield return new WaitForSecondsRealtime(0.4f);
        }
    }

    public void Buy()
    {
        if (Economy.VostraStoreAssistant.Purchase(LivesPrice, "Life", 5)) UIAssistant.main?.ShowPage("LevelList");
    }
}
