using Orvane.Levels;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The out-of-moves (or out-of-time) offer: more moves or seconds for coins, or give up.</summary>
public class NoMoreMovesPopupController : CPanel
{
    /// <summary>Coin price per offer: the first time a level runs out, the second, and from then on.</summary>
    public int[] prices = { 100, 200, 300 };

    public Text? Title;
    public Text? OfferText;
    public Text? GoalText;
    public Button? BuyButton;
    public Button? ExitButton;

    int price;

    public override void Start()
    {
        PopupLabels.Bind(BuyButton, Buy);
        PopupLabels.Bind(ExitButton, GiveUp);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        var session = SessionAssistant.main;
        int tier = Math.Clamp((session?.loseCounter ?? 1) - 1, 0, prices.Length - 1);
        price = prices[tier];
        RefreshTexts();
    }

    public override void RefreshTexts()
    {
        var session = SessionAssistant.main;
        bool time = LevelProfile.main.limitation == Limitation.Time;
        PopupLabels.Set(Title, PopupLabels.Tr(time ? "Popup/NoMoreMoves/TitleTime" : "Popup/NoMoreMoves/TitleMoves"));
        PopupLabels.Set(OfferText, PopupLabels.Tr(time ? "Popup/NoMoreMoves/OfferTime" : "Popup/NoMoreMoves/OfferMoves",
            ("value", time ? "15" : "5"), ("price", price.ToString())));
        PopupLabels.Set(GoalText, LevelGoalText.Progress(LevelProfile.main, session) + "   "
            + PopupLabels.Tr("Popup/Score", ("value", (session?.score ?? 0).ToString())));
    }

    public void Buy()
    {
        var session = SessionAssistant.main;
        if (session == null || !session.isPlaying) return;
        // too few coins open the store; the popup stays under it for when the player comes back
        Economy.VostraStoreAssistant.PurchaseExtraMovesTime(new Economy.ProductsForPurchase { price = price }, LevelProfile.main.limitation);
    }

    public void GiveUp() => SessionAssistant.main?.Continue();
}
