/*
 * Builds the popup that announces a level's new features and hands its parts to
 * FeatureIntroController. Build makes the window, a fixed number of rows and the button; the
 * controller gets the row and frame heights along with them, since the number of rows in use
 * varies by level. The row pictures and texts set here are placeholders.
 */
using Orvane.Levels;
using Orvane.Scene.Art;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The card that introduces a level's new features: a title, one row per feature, the "Got it" button.</summary>
public static class FeatureIntroPage
{
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    // four rows fit a 720-high landscape screen
    const float Width = 620, RowHeight = 108, Picture = 100, TextWidth = 440, Frame = 240;

    public static FeatureIntroController Build(Transform canvas)
    {
        var panel = PanelKit.CreatePanel<FeatureIntroController>(canvas, "FeatureIntro", PanelKit.Motion.Popup);
        // Sized for one row, 240 + 108 = 348. Four rows come to 240 + 4 * 108 = 672, so raising
        // either height soon breaks the 720 limit.
        var window = PanelKit.Window(panel, new Vector2(Width, Frame + RowHeight));
        var w = window.transform;
        panel.window = window.rectTransform;
        panel.rowHeight = RowHeight;
        panel.frameHeight = Frame;
        PanelKit.Title(w, "FeatureIntro/Title", 54, Top, new Vector2(0, -56), new Vector2(540, 76));

        // the rows stand in the middle between the title and the button; the controller places and fills them
        var list = new GameObject("Rows", w).AddComponent<RectTransform>();
        list.sizeDelta = new Vector2(Width - 40, RowHeight * FeatureIntroController.RowsPerCard);
        PanelKit.Place(list, Center, new Vector2(0, 10));
        panel.rows = new FeatureIntroController.Row[FeatureIntroController.RowsPerCard];
        for (int i = 0; i < panel.rows.Length; i++)
        {
            var row = new GameObject("Row" + i, list).AddComponent<RectTransform>();
            row.sizeDelta = new Vector2(Width - 40, RowHeight);
            PanelKit.Place(row, Center, Vector2.Zero);
            // Offsets count from the row's centre, 290 from either end. The picture is centred at
            // -234 and the text at 64, which leaves 6 at each end and 28 between them.
            var picture = PanelKit.Icon(row, ArtLibrary.Get(SpriteNames.Glow), new Vector2(Picture, Picture), Center, new Vector2(-(Width - 40) / 2 + Picture / 2 + 6, 0), "Picture");
            var text = PanelKit.Body(row, "", 28, Center, new Vector2((Width - 40) / 2 - TextWidth / 2 - 6, 0), new Vector2(TextWidth, RowHeight - 12), "Text");
            text.alignment = TextAnchor.MiddleLeft;
            panel.rows[i] = new FeatureIntroController.Row { root = row, picture = picture, text = text };
        }

        panel.GotItButton = PanelKit.Button(w, "", new Vector2(300, 88), Bottom, new Vector2(0, 70), () => { }, PanelKit.Green, "GotItButton");
        // Passing true includes inactive children, so the label is found even while hidden.
        panel.GotItLabel = panel.GotItButton.GetComponentInChildren<Text>(true);
        panel.pictureOf = feature => ArtLibrary.Get(FeatureIntro.PictureName(feature));
        return panel;
    }
}
