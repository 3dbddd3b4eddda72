using Orvane.UI;

namespace Orvane.Economy;

/// <summary>A pack of the store: coins first, then the boosters of a set.</summary>
public class Pack
{
    public List<Item> items = new();
    public Sprite? icon;

    /// <summary>The localisation term of the pack's name.</summary>
    public string namePack = "";

    /// <summary>Price texts shown until the purchase service reports a localised price.</summary>
    public string priceGooglePlay = "";
    public string priceAppStore = "";

    public string namePackLocalize => LocalizationManager.GetTermTranslation(namePack) ?? namePack;
    public string namePackEnglish => LocalizationManager.GetTermTranslation(namePack, Vostra.Engine.SystemLanguage.English) ?? namePack;

    public int Coins => items.Count > 0 ? items[0].number : 0;
}
