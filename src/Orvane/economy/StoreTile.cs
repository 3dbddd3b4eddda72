/*
 * Shows one product of the store and sends copies of its icons flying when it is bought. Setup
 * must come before Start, which looks the pack up by productId and builds the event name from it.
 * The button only asks VostraStoreAssistant for the purchase; the effect comes back through the
 * event that StoreManager.Buy raises. Derived tiles add their own content in FillItems and their
 * own icons in FlyingIcons.
 */
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Economy;

/// <summary>What both kinds of store tiles share: the product, its picture, name, price, coins and the flying icons.</summary>
public abstract class StoreTile : MonoBehaviour
{
    /// <summary>Where bought things fly to: the store's coin counter.</summary>
    public static Func<Vector3?>? collectionPoint;

    internal static void ResetStatics() => collectionPoint = null;

    public string productId = "";
    public Image? packIcon;
    public Text? nameText;
    public Text? priceText;
    public Text? coinsText;
    public Image? coinIcon;
    public Button? purchaseButton;
    public CPanel? container;

    /// <summary>
    /// The exact event name subscribed to in Start, kept so that OnDestroy removes the same one
    /// even if productId has changed; null means Start never ran.
    /// </summary>
    string? _listening;

    /// <summary>
    /// Looked up on each access, so it follows a rebuilt catalogue and is null for an unknown id or
    /// without a store manager.
    /// </summary>
    protected Pack? pack => StoreManager.main?.packs.GetValueOrDefault(productId);

    /// <summary>Called by the store page once it made the tile.</summary>
    public void Setup(string id, Sprite? icon, CPanel page)
    {
        productId = id;
        container = page;
        if (packIcon != null && icon != null) packIcon.sprite = icon;
        if (purchaseButton != null)
        {
            // Without this, a second Setup would leave two listeners and one click would ask for
            // two purchases.
            purchaseButton.onClick.RemoveAllListeners();
            purchaseButton.onClick.AddListener(() => VostraStoreAssistant.main?.PurchaseIAP(productId));
        }
    }

    public override void Start()
    {
        if (pack is { } p) PopupLabels.Set(coinsText, p.Coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        FillItems();
        ShowName();
        ShowPrice();
        _listening = StoreManager.BuyEffectEvent + productId;
        EventManager.StartListening(_listening, BuyEffect);
        // These subscriptions last until OnDestroy, so a disabled tile still gets new prices and
        // names.
        VostraStoreAssistant.pricesChanged += ShowPrice;
        LocalizationManager.OnLocalizeEvent += ShowName;
    }

    public override void OnDestroy()
    {
        if (_listening != null) EventManager.StopListening(_listening, BuyEffect);
        VostraStoreAssistant.pricesChanged -= ShowPrice;
        LocalizationManager.OnLocalizeEvent -= ShowName;
    }

    public override void OnEnable()
    {
        ShowName();
        ShowPrice();
    }

    protected virtual void FillItems() { }

    void ShowName()
    {
        if (pack is { } p) PopupLabels.Set(nameText, p.namePackLocalize);
    }

    public void ShowPrice()
    {
        // The service's price wins; the catalogue's Google Play price fills in when there is no
        // service or it returns null, and an unknown product shows an empty text.
        var price = VostraStoreAssistant.main?.PriceOf(productId) ?? pack?.priceGooglePlay ?? "";
        PopupLabels.Set(priceText, price);
    }

    /// <summary>The icons that fly to the coin counter when the pack is bought.</summary>
    protected virtual IEnumerable<Image> FlyingIcons()
    {
        if (coinIcon != null) yield return coinIcon;
    }

    void BuyEffect()
    {
        // A hidden tile also receives the event, so this check limits the effect to tiles on
        // screen.
        if (!gameObject.activeInHierarchy) return;
        var target = collectionPoint?.Invoke();
        if (target == null) return;
        // Parented to the root, the copies lie outside the tile's own branch and do not depend on
        // its layout.
        var canvas = transform.root;
        int n = 0;
        foreach (var icon in FlyingIcons())
        {
            // a few copies per icon make a shower rather than a single hop
            for (int copy = 0; copy < 3; copy++)
            {
                var go = new GameObject("Flying" + icon.gameObject.name, canvas);
                var rt = go.AddComponent<RectTransform>();
                rt.sizeDelta = icon.rectTransform.size;
                go.transform.position = icon.transform.position;
                var img = go.AddComponent<Image>();
                img.sprite = icon.sprite;
                img.preserveAspect = true;
                // The copies pass over the page and must not catch clicks meant for the buttons
                // below.
                img.raycastTarget = false;
                var effect = go.AddComponent<MoveScaleEffect>();
                // n runs on across icons, so two icons with three copies each get 0, 0.08 and so
                // on up to 0.40.
                effect.StartEffect(target.Value, 0.08f * n++);
            }
        }
    }
}
