using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Economy;

/// <summary>A button that buys goods with coins, showing its coin price.</summary>
public class VostraStorePurchaser : MonoBehaviour
{
    public Text? price;
    public Button? purchaseButton;
    public int seedsCount;
    public string goodId = "";
    public int goodCount = 1;

    /// <summary>Raised after a purchase went through.</summary>
    public Action? bought;

    public override void Start()
    {
        if (purchaseButton != null)
        {
            purchaseButton.onClick.RemoveAllListeners();
            purchaseButton.onClick.AddListener(Buy);
        }
        ItemCounter.refresh += Refresh;
        Refresh();
    }

    public override void OnDestroy() => ItemCounter.refresh -= Refresh;

    public override void OnEnable() => Refresh();

    public void Buy()
    {
        if (VostraStoreAssistant.Purchase(seedsCount, goodId, goodCount)) bought?.Invoke();
    }

    /// <summary>
    /// Inside the store the button shows only when the coins pay for it (a press there could only reopen the
    /// store); elsewhere it always shows, and too few coins lead to the store.
    /// </summary>
    public void Refresh()
    {
        PopupLabels.Set(price, seedsCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (purchaseButton == null) return;
        int coins = EconomySaves.Profile?["Coin"] ?? 0;
        bool inStore = UIAssistant.main?.GetCurrentPage() == VostraStoreAssistant.StorePage;
        purchaseButton.gameObject.SetActive(coins >= seedsCount || !inStore);
    }
}
