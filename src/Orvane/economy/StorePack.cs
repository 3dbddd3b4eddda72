using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Economy;

/// <summary>A store tile for a set: its coins and a row of the boosters that come with them.</summary>
public class StorePack : StoreTile
{
    /// <summary>The row that holds one entry per booster.</summary>
    public Transform? boostersContainer;

    /// <summary>One booster entry: an image named "Icon" and a text named "Count".</summary>
    public Template? boosterEntry;

    readonly List<Image> _boosterIcons = new();

    protected override void FillItems()
    {
        if (pack is not { } p || boostersContainer == null || boosterEntry == null || _boosterIcons.Count > 0) return;
        foreach (var item in p.items.Skip(1))
        {
            var entry = Instantiate(boosterEntry);
            entry.transform.SetParent(boostersContainer, false);
            var icon = entry.transform.Find("Icon")?.GetComponent<Image>();
            if (icon != null)
            {
                icon.sprite = item.icon;
                _boosterIcons.Add(icon);
            }
            PopupLabels.Set(entry.transform.Find("Count")?.GetComponent<Text>(), "×" + item.number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    protected override IEnumerable<Image> FlyingIcons() => base.FlyingIcons().Concat(_boosterIcons);
}
