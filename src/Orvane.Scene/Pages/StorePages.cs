/*
 * Builds the store page and the test purchase dialog as object trees and hands the created labels,
 * icons and buttons to the components that run them. Store makes one view per screen orientation,
 * each with two grids and two templates, and both templates go through Tile, so pack and item
 * tiles share their card, name, coins line and price button. Those texts start blank, and the
 * price and dialog buttons do nothing until other code connects them. Backdrop, Coins and
 * CloseButton also serve the wheel pages. Creation order matters, since later siblings are drawn
 * over earlier ones.
 */
using Orvane.Economy;
using Orvane.Scene.Art;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The store page with its pack tiles, and the dialog of the stand-in purchase service.</summary>
public static class StorePages
{
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>An opaque painted sky behind a full page, so nothing of the map or the board shows through.</summary>
    public static void Backdrop(Transform parent)
    {
        // Has to be the first child made on a page, or it would cover what was made before it. The
        // zero size is only a start: Stretch fills the parent, and with preserveAspect off the
        // picture fills a screen of another shape. As a raycast target it also catches clicks
        // meant for nothing on the page.
        var sky = PanelKit.Icon(parent, ArtLibrary.Get(SpriteNames.Sky), Vector2.Zero, Center, Vector2.Zero, "Backdrop");
        sky.preserveAspect = false;
        sky.raycastTarget = true;
        sky.rectTransform.Stretch();
    }

    /// <summary>The coin counter of a page: a coin and the count, which follows every inventory change.</summary>
    public static Image Coins(Transform parent, string name = "Coins")
    {
        // The panel is 210 wide and centred at x 125, so it starts 20 from the parent's left edge.
        // The coin, 76 wide and centred 18 inside the panel, overhangs that edge by 20; the
        // count's box runs from 60 to 196.
        var coins = DefaultControls.CreatePanel(parent, new Vector2(210, 86), name);
        PanelKit.Place(coins, new Vector2(0, 1), new Vector2(125, -64));
        var icon = PanelKit.Icon(coins.transform, ArtLibrary.Get(SpriteNames.Coin), new Vector2(76, 76), new Vector2(0, 0.5f), new Vector2(18, 2), "CoinIcon");
        var count = PanelKit.Body(coins.transform, "", 36, new Vector2(0, 0.5f), new Vector2(128, 0), new Vector2(136, 60), "Count");
        count.gameObject.AddComponent<Localize>().CorrectAlignmentForRTL = false;
        var counter = count.gameObject.AddComponent<ItemCounter>();
        counter.label = count;
        counter.InventoryItem = Profile.UserProfile.InventoryContent.Coin;
        counter.itemID = "Coin";
        // Returns the icon rather than the panel, because Store reads the coin's position for
        // StoreTile.collectionPoint.
        return icon;
    }

    /// <summary>
    /// Callers whose controller handles the click pass an empty action and keep the returned
    /// button. The caption is empty because the cross is a separate icon on the face.
    /// </summary>
    public static Button CloseButton(Transform parent, Action onClick)
    {
        var b = PanelKit.Button(parent, "", new Vector2(92, 92), new Vector2(1, 1), new Vector2(-64, -64), onClick, PanelKit.Red, "CloseButton");
        PanelKit.Icon(b.transform, ArtLibrary.Get(SpriteNames.Close), new Vector2(52, 52), Center, Vector2.Zero, "X");
        return b;
    }

    public static CPanel Store(Transform canvas)
    {
        var panel = PanelKit.CreatePanel(canvas, VostraStoreAssistant.StorePage, PanelKit.Motion.Screen);
        var t = panel.transform;
        Backdrop(t);
        var title = PanelKit.Title(t, "Store/Title", 60, Top, new Vector2(10, -64), new Vector2(260, 90));
        title.name = "Title";
        var coin = Coins(t);
        // The assistant is looked up at the click, not while building, so the page can be built
        // before it exists; without one the click does nothing.
        CloseButton(t, () => UIAssistant.main?.ShowPreviousPage());
        // The delegate is static, so building another store page replaces it for every tile. It
        // reads the position on each call, since the coin can move with the layout, and gives null
        // while the counter is not shown.
        StoreTile.collectionPoint = () => coin.gameObject.activeInHierarchy ? coin.transform.position : null;

        foreach (var orientation in new[] { ScreenOrientation.Portrait, ScreenOrientation.Landscape })
        {
            bool portrait = orientation == ScreenOrientation.Portrait;
            var holder = new GameObject(orientation.ToString(), t);
            holder.AddComponent<RectTransform>().Stretch();
            holder.AddComponent<ScreenOrientationMask>().screenOrientation = orientation;
            var viewObject = new GameObject("View", holder.transform);
            viewObject.AddComponent<RectTransform>().Stretch();
            var view = viewObject.AddComponent<StoreWndView>();
            var packSize = portrait ? new Vector2(226, 300) : new Vector2(200, 290);
            var itemSize = portrait ? new Vector2(226, 200) : new Vector2(200, 200);
            // The y values are top edges. In portrait the packs take 2 · 300 + 12 = 612 down from
            // -126 and end at -738, 14 above the items. In landscape one row of 290 ends at -406,
            // 12 above them. A change of cell height must therefore move the items grid too.
            view.packsGrid = Grid(viewObject.transform, "Packs", packSize, portrait ? 3 : 6, portrait ? new Vector2(0, -126) : new Vector2(0, -116));
            view.itemsGrid = Grid(viewObject.transform, "Items", itemSize, portrait ? 3 : 6, portrait ? new Vector2(0, -752) : new Vector2(0, -418));
            // Templates get the same size as the grid cells because the name and button widths
            // inside a tile are computed from it; the grid itself resizes only the tile's root.
            view.packTemplate = PackTile(packSize);
            view.itemTemplate = ItemTile(itemSize);
            view.page = panel;
        }
        return panel;
    }

    static Transform Grid(Transform parent, string name, Vector2 cell, int columns, Vector2 top)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        // Room is made for six cells: 3 columns give 2 rows, 6 columns give 1. Integer division
        // drops a remainder, so the column count has to divide 6.
        int rows = 6 / columns;
        rt.sizeDelta = new Vector2(columns * cell.X + (columns - 1) * 12, rows * cell.Y + (rows - 1) * 12);
        // With the pivot on the upper edge, the given position is where the grid starts, whatever
        // its height.
        rt.pivot = new Vector2(0.5f, 1f);
        PanelKit.Place(rt, Top, top);
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.cellSize = cell;
        grid.spacing = new Vector2(12, 12);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = columns;
        return rt;
    }

    static Image Card(Transform parent, Vector2 size, bool rich)
    {
        var card = DefaultControls.CreatePanel(parent, size, "Card");
        // Stretching ties the face to the tile's root, so it follows when the grid sets the cell
        // size.
        card.rectTransform.Stretch();
        card.color = rich ? Color.FromHex("#FFF3D6") : Color.FromHex("#FFFBF0");
        card.outlineColor = rich ? Color.FromHex("#FFB83C") : new Color(1, 1, 1, 0.9f);
        card.outlineWidth = 4;
        return card;
    }

    static Text Name(Transform parent, float width)
    {
        var name = PanelKit.Body(parent, "", 26, Top, new Vector2(0, -24), new Vector2(width - 20, 36), "Name");
        name.color = Color.FromHex("#7A3B12");
        return name;
    }

    static Text CoinsLine(Transform parent, float y, out Image coin)
    {
        // The coin covers 3 to 37 of the 180 wide line and the text box 38 to 174, so left-aligned
        // digits start right beside the coin whatever their number.
        var line = new GameObject("CoinsLine", parent).AddComponent<RectTransform>();
        line.sizeDelta = new Vector2(180, 36);
        PanelKit.Place(line, Top, new Vector2(0, y));
        coin = PanelKit.Icon(line, ArtLibrary.Get(SpriteNames.Coin), new Vector2(34, 34), new Vector2(0, 0.5f), new Vector2(20, 0), "CoinIcon");
        var text = PanelKit.Title(line, "", 30, new Vector2(0, 0.5f), new Vector2(106, 0), new Vector2(136, 36));
        text.name = "Coins";
        text.alignment = TextAnchor.MiddleLeft;
        text.gameObject.AddComponent<Localize>().CorrectAlignmentForRTL = false;
        return text;
    }

    static Button PriceButton(Transform parent, float width, out Text price)
    {
        var b = PanelKit.Button(parent, "", new Vector2(width - 36, 42), Bottom, new Vector2(0, 27), () => { }, PanelKit.Green, "PurchaseButton");
        // Leaves the button with no listeners at all, so that a tile's purchase handler is the
        // only one to run once it is added.
        b.onClick.RemoveAllListeners();
        // The search includes inactive children and takes the first Text found, so it must run
        // before any other label is put on the button.
        price = b.GetComponentInChildren<Text>(true)!;
        price.fontSize = 26;
        price.resizeTextMaxSize = 26;
        return b;
    }

    /// <summary>What both tiles hold: the card, the pack's name and picture, its coins and the price button.</summary>
    static T Tile<T>(GameObject go, Vector2 size, bool set, Sprite icon, float iconSize, float iconY, float coinsY) where T : StoreTile, new()
    {
        go.AddComponent<RectTransform>().sizeDelta = size;
        // The fields below are filled after AddComponent returns, so tile code that runs during
        // the add cannot rely on them.
        var tile = go.AddComponent<T>();
        var t = Card(go.transform, size, set).transform;
        tile.nameText = Name(t, size.X);
        tile.packIcon = PanelKit.Icon(t, icon, new Vector2(iconSize, iconSize), Top, new Vector2(0, iconY), "PackIcon");
        tile.coinsText = CoinsLine(t, coinsY, out var coin);
        tile.coinIcon = coin;
        tile.purchaseButton = PriceButton(t, size.X, out var price);
        tile.priceText = price;
        return tile;
    }

    static Template PackTile(Vector2 size) => new("StorePack", () =>
    {
        var go = new GameObject("StorePack");
        var tile = Tile<StorePack>(go, size, true, EconomyArt.Get(EconomyArt.Chest(1)), 124, -104, -180);
        // Finds the card by the name that Card gives it; renaming it there breaks this lookup.
        var row = new GameObject("Boosters", go.transform.Find("Card")!).AddComponent<RectTransform>();
        // Entries are 36 wide without spacing, so five take 180 and fit both the portrait row of
        // 210 and the landscape row of 184.
        row.sizeDelta = new Vector2(size.X - 16, 46);
        PanelKit.Place(row, Top, new Vector2(0, -214));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 0;
        layout.childAlignment = TextAnchor.MiddleCenter;
        tile.boostersContainer = row;
        tile.boosterEntry = BoosterEntry();
        return go;
    });

    static Template BoosterEntry() => new("StorePackBooster", () =>
    {
        var go = new GameObject("Booster");
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(36, 46);
        go.AddComponent<LayoutElement>().preferredWidth = 36;
        PanelKit.Icon(go.transform, ArtLibrary.Get(SpriteNames.Coin), new Vector2(34, 34), Top, new Vector2(0, -17), "Icon");
        var count = PanelKit.Title(go.transform, "", 19, Bottom, new Vector2(2, 9), new Vector2(36, 22));
        count.name = "Count";
        count.gameObject.AddComponent<Localize>().CorrectAlignmentForRTL = false;
        return go;
    });

    static Template ItemTile(Vector2 size) => new("StoreItem", () =>
    {
        var go = new GameObject("StoreItem");
        Tile<StoreItem>(go, size, false, EconomyArt.Get(EconomyArt.CoinPile(1)), 92, -75, -138);
        return go;
    });

    public static PurchaseConfirmController Confirm(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<PurchaseConfirmController>(canvas, PurchaseConfirmController.PageName, PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(580, 470), 0.55f).transform;
        PanelKit.Title(w, "Store/TestPurchase/Title", 54, Top, new Vector2(0, -70), new Vector2(520, 80));
        PanelKit.Body(w, "Store/TestPurchase/Body", 32, Center, new Vector2(0, 60), new Vector2(500, 100), "Notice");
        panel.ProductText = PanelKit.Body(w, "", 30, Center, new Vector2(0, -20), new Vector2(500, 44), "ProductText");
        // Both buttons start with empty handlers and are reached through the controller's fields.
        // At 230 wide and 128 either side of the middle, they leave a gap of 26.
        panel.BuyButton = PanelKit.Button(w, "Store/TestPurchase/Buy", new Vector2(230, 90), Bottom, new Vector2(-128, 80), () => { }, PanelKit.Green, "BuyButton");
        panel.CancelButton = PanelKit.Button(w, "Store/TestPurchase/Cancel", new Vector2(230, 90), Bottom, new Vector2(128, 80), () => { }, PanelKit.Red, "CancelButton");
        return panel;
    }
}
