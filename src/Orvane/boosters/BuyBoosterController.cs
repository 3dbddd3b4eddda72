using Orvane.Audio;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Boosters;

/// <summary>The panel of the page "BuyBooster": one pack of the chosen booster for coins.</summary>
public class BuyBoosterController : CPanel
{
    /// <summary>A pack on sale.</summary>
    public class BoosterCost
    {
        public UserProfile.InventoryContent Booster = UserProfile.InventoryContent.bombs;
        public int CoinCost = 800;
        public int Amount = 3;
    }

    /// <summary>One layout of the panel.</summary>
    public class BuyBoosterView
    {
        public Button? CloseButton;
        public Button? BuyButton;
        public Text? BoosterCostText;
        public Button? StoreButton;
        public Image? BoosterImage;
        public Text? BoosterAmount;
        public Text? BoosterName;
        public Text? BoosterDescription;
        /// <summary>Shown instead of a working buy button while the coins do not reach and there is no store to get more.</summary>
        public GameObject? NotEnoughCoins;
    }

    /// <summary>The inventory name of the booster on offer.</summary>
    public static string selectedBoosterId = "";

    public static new void ResetStatics() => selectedBoosterId = "";

    /// <summary>Boosters that return to the page they were bought from; any other purchase goes back to the board.</summary>
    static readonly string[] ReturnToPrevious = { "bombs", "rainbow", "colorbomb", "crossbomb", "spoon", "finger", "shaker", "hand" };

    public const string StorePage = "Store";

    public List<BoosterCost> Boosters = new();
    public List<BuyBoosterView> BuyBoosterViews = new();
    public Dictionary<string, Sprite> inventoryImages = new();

    static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    public override void Start()
    {
        foreach (var view in BuyBoosterViews)
        {
            view.CloseButton?.onClick.AddListener(Close);
            view.BuyButton?.onClick.AddListener(Buy);
            view.StoreButton?.onClick.AddListener(OpenStore);
        }
    }

    public override void OnEnable()
    {
        base.OnEnable();
        ItemCounter.refresh += Refresh;
        Refresh();
    }

    public override void OnDisable()
    {
        ItemCounter.refresh -= Refresh;
        base.OnDisable();
    }

    public BoosterCost? CostOf(string id) => Boosters.Find(b => UserProfile.InventoryName(b.Booster) == id);

    static bool HasStore => UIAssistant.main != null && UIAssistant.main.HasPage(StorePage);

    public void Refresh()
    {
        if (selectedBoosterId.Length == 0)
        {
            Debug.LogError("Booster must be selected in advance.");
            return;
        }
        string id = selectedBoosterId;
        var cost = CostOf(id);
        int coins = Profile?["Coin"] ?? 0;
        bool affordable = cost != null && coins >= cost.CoinCost;
        foreach (var view in BuyBoosterViews)
        {
            if (view.BoosterImage != null && inventoryImages.TryGetValue(id, out var sprite)) view.BoosterImage.sprite = sprite;
            SetTerm(view.BoosterName, "Booster/" + id + "/Name");
            SetTerm(view.BoosterDescription, "Booster/" + id + "/Description");
            if (cost != null)
            {
                PopupLabels.Set(view.BoosterAmount, "×" + cost.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
                PopupLabels.Set(view.BoosterCostText, cost.CoinCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            // without a store, too few coins cannot lead anywhere: say so instead of offering a dead button
            bool dead = !affordable && !HasStore;
            if (view.BuyButton != null) view.BuyButton.interactable = !dead;
            view.NotEnoughCoins?.SetActive(dead);
            view.StoreButton?.gameObject.SetActive(HasStore);
        }
    }

    static void SetTerm(Text? text, string term)
    {
        if (text == null) return;
        var localize = text.GetComponent<Localize>() ?? text.gameObject.AddComponent<Localize>();
        localize.SetTerm(term);
    }

    public void Close()
    {
        selectedBoosterId = "";
        UIAssistant.main?.ShowPreviousPage();
    }

    public void OpenStore() => UIAssistant.main?.ShowPage(StorePage);

    public void Buy()
    {
        var cost = CostOf(selectedBoosterId);
        var profile = Profile;
        if (cost == null || profile == null)
        {
            UIAssistant.main?.ShowPreviousPage();
            return;
        }
        // too few coins open the store and take nothing
        string id = selectedBoosterId;
        if (Economy.VostraStoreAssistant.Purchase(cost.CoinCost, id, cost.Amount))
        {
            var session = SessionAssistant.main;
            if (session != null && session.isPlaying) BoosterStatics.services.BoosterBought(id, LevelProfile.main.level, cost.CoinCost);
            if (Array.IndexOf(ReturnToPrevious, id) >= 0) UIAssistant.main?.ShowPreviousPage();
            else UIAssistant.main?.ShowPage(PageNames.Field);
            selectedBoosterId = "";
        }
        BoosterStatics.services.SaveGame();
    }
}
