/*
 * Builds two overlays, each on its own canvas with a sorting order, so they do not depend on the
 * page system's canvas. In both, the behaviour component sits on the canvas and is handed
 * references to the parts it drives: a view object, a text and either a progress image or a fade
 * group. The builders only lay out and connect; running the countdown or showing a message is left
 * to those components.
 */
using Orvane.Services;
using Vostra.Engine.UI;

namespace Orvane.Scene.Pages;

/// <summary>The overlays of the platform stand-ins: the rewarded video and the toast for notices and notifications.</summary>
public static class ServiceViews
{
    // over every page, under the debug panel
    const int OverlayOrder = 900;

    static readonly Vector2 Center = new(0.5f, 0.5f);

    public static RewardedVideoOverlay VideoOverlay()
    {
        // One above the toast's order, so a video covers a toast that is still showing.
        var canvas = DefaultControls.CreateCanvas("VideoCanvas", new Vector2(720, 1280), 0.5f, sortingOrder: OverlayOrder + 1);
        // Placed on the canvas rather than on the root, so it stays active when the root is
        // switched off below.
        var overlay = canvas.gameObject.AddComponent<RewardedVideoOverlay>();
        var root = new GameObject("RewardedVideo", canvas.transform).AddComponent<RectTransform>();
        root.Stretch();
        // the dark layer takes every click: a video cannot be skipped
        PanelKit.Dim(root, 0.88f);
        var card = DefaultControls.CreatePanel(root, new Vector2(600, 420), "Card");
        card.color = card.color.WithAlpha(1f);
        var c = card.transform;
        PanelKit.Title(c, "Ads/Title", 56, new Vector2(0.5f, 1f), new Vector2(0, -75), new Vector2(540, 90));
        // The empty term leaves this text blank and untranslated, for the overlay to write.
        var countdown = PanelKit.Body(c, "", 40, Center, new Vector2(0, 10), new Vector2(540, 60), "Countdown");
        var track = DefaultControls.CreatePanel(c, new Vector2(480, 34), "Track");
        track.color = new Color(0, 0, 0, 0.15f);
        track.outlineWidth = 0;
        track.raycastTarget = false;
        PanelKit.Place(track, new Vector2(0.5f, 0f), new Vector2(0, 90));
        // Same size as the track and parented to it, so a full bar covers it exactly. Being a
        // horizontal fill, it shows progress by fill amount, without resizing.
        var bar = DefaultControls.CreatePanel(track.transform, new Vector2(480, 34), "Progress");
        bar.color = PanelKit.Green;
        bar.outlineWidth = 0;
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.raycastTarget = false;
        overlay.view = root.gameObject;
        overlay.countdown = countdown;
        overlay.progress = bar;
        // Only the view is hidden; the canvas and its overlay component remain active.
        root.gameObject.SetActive(false);
        return overlay;
    }

    public static NotificationToast Toast()
    {
        var canvas = DefaultControls.CreateCanvas("ToastCanvas", new Vector2(720, 1280), 0.5f, sortingOrder: OverlayOrder);
        var toast = canvas.gameObject.AddComponent<NotificationToast>();
        var card = DefaultControls.CreatePanel(canvas.transform, new Vector2(640, 150), "Toast");
        card.color = new Color(0.16f, 0.1f, 0.24f, 0.92f);
        card.outlineColor = new Color(1f, 0.85f, 0.55f, 0.9f);
        card.raycastTarget = false;
        PanelKit.Place(card, new Vector2(0.5f, 1f), new Vector2(0, -300));
        var group = card.gameObject.AddComponent<CanvasGroup>();
        // A toast must not get in the way of play: the group lets clicks through to the page below
        // and makes nothing in the card interactive.
        group.blocksRaycasts = false;
        group.interactable = false;
        var text = DefaultControls.CreateText(card.transform, "", 28, "Message");
        text.rectTransform.Stretch();
        // Insets the stretched text by 24 units at the sides and 14 above and below, leaving 592
        // by 122 of the 640 by 150 card.
        text.rectTransform.offsetMin = new Vector2(24, 14);
        text.rectTransform.offsetMax = new Vector2(-24, -14);
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.FromHex("#FFF6DE");
        text.outlineWidth = 0;
        text.raycastTarget = false;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 16;
        text.resizeTextMaxSize = 28;
        toast.view = card.gameObject;
        toast.group = group;
        toast.message = text;
        return toast;
    }
}
