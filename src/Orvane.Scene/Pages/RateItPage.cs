/*
 * Builds the rating popup as an inactive panel: a title, a row of five stars, a short text and
 * three buttons. The stars are plain icons that take no clicks; only the buttons lead anywhere,
 * each to its own method of ServiceAssistant.
 */
using Orvane.Scene.Art;
using Orvane.UI;

namespace Orvane.Scene.Pages;

/// <summary>The rate-the-app popup: rate now, later, or never again; its buttons are served by <see cref="ServiceAssistant"/>.</summary>
public static class RateItPage
{
    public static CPanel Build(Transform canvas)
    {
        var panel = PanelKit.CreatePanel(canvas, "RateIt", PanelKit.Motion.Popup);
        var w = PanelKit.Window(panel, new Vector2(600, 640)).transform;
        var top = new Vector2(0.5f, 1f);
        var center = new Vector2(0.5f, 0.5f);
        var bottom = new Vector2(0.5f, 0f);
        PanelKit.Title(w, "RateIt/Title", 54, top, new Vector2(0, -80), new Vector2(540, 90));
        // Centres the row on the middle star: x runs -176, -88, 0, 88, 176. Odd stars sit 12 units
        // higher, at 122 instead of 110.
        for (int i = 0; i < 5; i++)
            PanelKit.Icon(w, ArtLibrary.Get(SpriteNames.StarFilled), new Vector2(80, 80), center, new Vector2((i - 2) * 88, 110 + (i % 2 == 0 ? 0 : 12)), "Star" + i);
        var body = PanelKit.Body(w, "RateIt/Body", 30, center, new Vector2(0, 10), new Vector2(500, 110));
        body.horizontalOverflow = Vostra.Engine.UI.HorizontalWrapMode.Wrap;
        // The assistant is looked up at the click, not during the build, so it may be created
        // later; while there is none, a click does nothing.
        PanelKit.Button(w, "RateIt/Rate", new Vector2(380, 92), bottom, new Vector2(0, 200), () => ServiceAssistant.main?.RateIt(), PanelKit.Green, "RateButton");
        PanelKit.Button(w, "RateIt/Later", new Vector2(230, 80), bottom, new Vector2(-125, 80), () => ServiceAssistant.main?.Later(), PanelKit.Blue, "LaterButton");
        PanelKit.Button(w, "RateIt/NoThanks", new Vector2(230, 80), bottom, new Vector2(125, 80), () => ServiceAssistant.main?.NoThanks(), PanelKit.Orange, "NoThanksButton");
        return panel;
    }
}
