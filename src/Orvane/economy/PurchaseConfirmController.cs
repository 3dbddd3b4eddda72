using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Economy;

/// <summary>
/// The dialog of the stand-in purchase service: says that no money is taken, names the pack and its price, and
/// hands the player's answer back to the service.
/// </summary>
public class PurchaseConfirmController : CPanel
{
    public const string PageName = PageNames.PurchaseConfirm;

    public Text? ProductText;
    public Button? BuyButton, CancelButton;

    Action<bool>? _answer;
    StoreProduct? _product;

    public override void Start()
    {
        PopupLabels.Bind(BuyButton, () => Answer(true));
        PopupLabels.Bind(CancelButton, () => Answer(false));
    }

    /// <summary>Shows the dialog for <paramref name="product"/>; a question still open is refused first.</summary>
    public void Ask(StoreProduct product, Action<bool> answer)
    {
        _answer?.Invoke(false);
        _product = product;
        _answer = answer;
        RefreshTexts();
        UIAssistant.main?.ShowPage(PageName);
    }

    public override void RefreshTexts()
    {
        if (_product == null) return;
        var pack = StoreManager.main?.packs.GetValueOrDefault(_product.id);
        PopupLabels.Set(ProductText, (pack?.namePackLocalize ?? _product.id) + "  " + _product.localizedPriceString);
    }

    public void Answer(bool yes)
    {
        var answer = _answer;
        _answer = null;
        UIAssistant.main?.ShowPreviousPage();
        answer?.Invoke(yes);
    }

    public override void OnDisable()
    {
        // a dialog closed any other way is a refusal, so the service never waits for ever
        var answer = _answer;
        _answer = null;
        answer?.Invoke(false);
        base.OnDisable();
    }
}
