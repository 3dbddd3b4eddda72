/*
 * Builds widgets by composing game objects in code. Make creates one object with a rectangle,
 * Stretched builds on it for a child that fills its parent, and the Create methods add graphics
 * and behaviours to those rectangles. A composite widget is finished by handing its behaviour the
 * child parts it drives, such as a slider's fill and handle, so a new part must be both built and
 * assigned. Children created later draw over earlier siblings, which makes creation order part of
 * the look. No state is kept here, and the returned component is the handle for further changes.
 */
using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// Builds ready-made widgets in the default look (see <see cref="UIStyle"/>): rounded panels with soft shadows, chunky
/// orange buttons with a darker lip, bold white text with a dark outline. Each returns its root; sizes are canvas
/// units, and each root is centred on its parent until placed.
/// </summary>
public static class DefaultControls
{
    /// <summary>
    /// Passes no parent, so the canvas is a root and takes its size from the screen. The scaler
    /// stays in its default ScaleWithScreenSize mode, where both settings below count: a 1200 x
    /// 1000 screen against a 600 x 1000 reference with match 0.5 gives 2^(1 + (0 - 1) * 0.5), about
    /// 1.41 pixels per unit.
    /// </summary>
    public static Canvas CreateCanvas(string name, Vector2 referenceResolution, float matchWidthOrHeight = 0.5f, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = referenceResolution;
        scaler.matchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    /// <summary>
    /// The size goes into sizeDelta, which equals the real size while the anchors coincide. Once a
    /// caller spreads the anchors along an axis, the same number is added to the parent's extent on
    /// that axis.
    /// </summary>
    static RectTransform Make(string name, Transform? parent, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>
    /// A positive inset shrinks the child on its four sides: 10 inside a 300 x 200 parent leaves
    /// 280 x 180.
    /// </summary>
    static RectTransform Stretched(string name, Transform parent, float inset = 0f)
    {
        var rt = Make(name, parent, Vector2.Zero);
        rt.Stretch();
        if (inset != 0f)
        {
            rt.offsetMin = new Vector2(inset, inset);
            // Offsets are measured from the matching anchor corner, so the upper right one must be
            // negative to move inwards.
            rt.offsetMax = new Vector2(-inset, -inset);
        }
        return rt;
    }

    public static Image CreatePanel(Transform parent, Vector2 size, string name = "Panel")
    {
        var img = Make(name, parent, size).gameObject.AddComponent<Image>();
        img.color = UIStyle.panel;
        img.cornerRadius = UIStyle.cornerRadius;
        img.outlineWidth = 3f;
        img.outlineColor = UIStyle.panelOutline;
        img.SetSoftShadow();
        return img;
    }

    /// <summary>
    /// A font size of zero or less selects the style's size. The 300 x 60 box does not follow the
    /// text; resize it through the returned component's rectangle.
    /// </summary>
    public static Text CreateText(Transform parent, string text, int fontSize = 0, string name = "Text")
    {
        var t = Make(name, parent, new Vector2(300, 60)).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize > 0 ? fontSize : UIStyle.fontSize;
        return t;
    }

    public static Button CreateButton(Transform parent, string label, Vector2 size, string name = "Button")
    {
        var rt = Make(name, parent, size);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = UIStyle.button;
        img.cornerRadius = UIStyle.cornerRadius;
        img.outlineWidth = 2f;
        img.outlineColor = new Color(1f, 0.9f, 0.7f, 0.8f);
        // A crisp darker lip under the face reads as a pressable, slightly raised button.
        img.shadowColor = UIStyle.buttonLip;
        // Y points up, so the negative offset puts the lip below the face; zero softness keeps its
        // edge hard.
        img.shadowOffset = new Vector2(0, -6);
        img.shadowSoftness = 0;
        var button = rt.gameObject.AddComponent<Button>();
        var text = Stretched("Label", rt, 6f).gameObject.AddComponent<Text>();
        text.text = label;
        text.fontSize = UIStyle.fontSize;
        // A long label shrinks, down to size 12, to fit the face less its 6 unit inset. The
        // style's size is the upper limit, so short labels are not enlarged.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 12;
        text.resizeTextMaxSize = UIStyle.fontSize;
        return button;
    }

    public static Toggle CreateToggle(Transform parent, string label, string name = "Toggle")
    {
        var rt = Make(name, parent, new Vector2(300, 56));
        var hit = rt.gameObject.AddComponent<Image>();
        // The root image is invisible and spans the whole row, so the pointer can hit the toggle
        // on its label or in the gaps and not just on the box.
        hit.color = Color.clear;
        var toggle = rt.gameObject.AddComponent<Toggle>();
        var box = Make("Background", rt, new Vector2(48, 48));
        // Anchors and pivot at the left middle put the box flush with the row's left edge,
        // covering x from 0 to 48.
        box.anchorMin = box.anchorMax = new Vector2(0, 0.5f);
        box.pivot = new Vector2(0, 0.5f);
        box.anchoredPosition = Vector2.Zero;
        var bg = box.gameObject.AddComponent<Image>();
        bg.color = UIStyle.field;
        bg.cornerRadius = UIStyle.smallRadius;
        bg.outlineWidth = 2f;
        bg.outlineColor = UIStyle.track;
        bg.SetSoftShadow(0.2f, -3f, 8f);
        var mark = Stretched("Checkmark", box, 10f).gameObject.AddComponent<Image>();
        mark.color = UIStyle.check;
        mark.cornerRadius = 6f;
        // Leaves the pointer to the graphics behind the mark.
        mark.raycastTarget = false;
        var text = Stretched("Label", rt).gameObject.AddComponent<Text>();
        // Starts the label 14 units after the 48 unit box.
        text.rectTransform.offsetMin = new Vector2(62, 0);
        text.text = label;
        text.alignment = TextAnchor.MiddleLeft;
        // State tints are multiplied into the target graphic, so they go to the visible box; on
        // the clear root image they would not show.
        toggle.targetGraphic = bg;
        toggle.graphic = mark;
        return toggle;
    }

    public static Slider CreateSlider(Transform parent, Vector2 size, string name = "Slider")
    {
        var rt = Make(name, parent, size);
        var hit = rt.gameObject.AddComponent<Image>();
        // Invisible, but covers the full widget, so the pointer can grab the slider above and
        // below the thin track.
        hit.color = Color.clear;
        var slider = rt.gameObject.AddComponent<Slider>();
        var track = Stretched("Background", rt);
        // Cuts 30% of the height from the top and from the bottom, leaving the middle 40%: a 40
        // unit high slider gets a 16 unit track.
        track.offsetMin = new Vector2(0, size.Y * 0.3f);
        track.offsetMax = new Vector2(0, -size.Y * 0.3f);
        var tImg = track.gameObject.AddComponent<Image>();
        tImg.color = UIStyle.track;
        tImg.cornerRadius = size.Y;
        tImg.raycastTarget = false;
        var fillArea = Stretched("Fill Area", track);
        var fill = Stretched("Fill", fillArea);
        var fImg = fill.gameObject.AddComponent<Image>();
        fImg.color = UIStyle.fill;
        fImg.cornerRadius = size.Y;
        fImg.raycastTarget = false;
        var handleArea = Stretched("Handle Slide Area", rt);
        // The handle is as wide as the slider is high, so half of that is kept free at both ends.
        // In a 400 x 40 slider the area runs from 20 to 380, and a handle centred on either end
        // just reaches the widget's edge.
        handleArea.offsetMin = new Vector2(size.Y * 0.5f, 0);
        handleArea.offsetMax = new Vector2(-size.Y * 0.5f, 0);
        var handle = Make("Handle", handleArea, new Vector2(size.Y, 0));
        // With the anchors spread from bottom to top, the handle's zero height in sizeDelta means
        // the full height of its area.
        handle.anchorMin = new Vector2(0, 0);
        handle.anchorMax = new Vector2(0, 1);
        var hImg = handle.gameObject.AddComponent<Image>();
        hImg.color = Color.white;
        hImg.cornerRadius = size.Y;
        hImg.SetSoftShadow(0.3f, -3f, 8f);
        slider.targetGraphic = hImg;
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    /// <summary>A vertical scroll view; add items under its <see cref="ScrollRect.content"/>, which grows to fit them.</summary>
    public static ScrollRect CreateScrollView(Transform parent, Vector2 size, float spacing = 12f, string name = "Scroll View")
    {
        var rt = Make(name, parent, size);
        var bg = rt.gameObject.AddComponent<Image>();
        bg.color = UIStyle.panel;
        bg.cornerRadius = UIStyle.cornerRadius;
        bg.SetSoftShadow();
        var scroll = rt.gameObject.AddComponent<ScrollRect>();
        var viewport = Stretched("Viewport", rt, 10f);
        // The mask sits on the inset viewport, not on the root, so the panel and its shadow are
        // not clipped while the items are.
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Make("Content", viewport, Vector2.Zero);
        // Anchored across the top edge with the pivot at the top, the content keeps its upper edge
        // in place and extends downwards as its height grows.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = spacing;
        group.padding = new RectOffset(0, 0, 6, 6);
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        // Takes the height from what the layout group asks for. The horizontal fit stays
        // unconstrained, so the width still comes from the anchors.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.viewport = viewport;
        scroll.content = content;
        return scroll;
    }

    public static InputField CreateInputField(Transform parent, Vector2 size, string placeholderText = "", string name = "InputField")
    {
        var rt = Make(name, parent, size);
        var bg = rt.gameObject.AddComponent<Image>();
        bg.color = UIStyle.field;
        bg.cornerRadius = UIStyle.smallRadius;
        bg.outlineWidth = 2f;
        bg.outlineColor = UIStyle.track;
        var field = rt.gameObject.AddComponent<InputField>();
        // The placeholder and the typed text fill the same inset rectangle, so both start at the
        // same spot; the text is created second and draws on top.
        var ph = Stretched("Placeholder", rt, 12f).gameObject.AddComponent<Text>();
        ph.text = placeholderText;
        ph.alignment = TextAnchor.MiddleLeft;
        ph.color = UIStyle.placeholderText;
        ph.fontStyle = FontStyle.Normal;
        // The default text look has an outline and a shadow; both are switched off here and on the
        // typed text, which sit on the field's own colour.
        ph.outlineWidth = 0f;
        ph.shadowColor = Color.clear;
        ph.horizontalOverflow = HorizontalWrapMode.Overflow;
        var text = Stretched("Text", rt, 12f).gameObject.AddComponent<Text>();
        text.alignment = TextAnchor.MiddleLeft;
        text.color = UIStyle.fieldText;
        text.outlineWidth = 0f;
        text.shadowColor = Color.clear;
        // Overflow keeps a long entry on one line instead of wrapping it.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        field.textComponent = text;
        field.placeholder = ph;
        return field;
    }

    public static Dropdown CreateDropdown(Transform parent, Vector2 size, IEnumerable<string> options, string name = "Dropdown")
    {
        var rt = Make(name, parent, size);
        var bg = rt.gameObject.AddComponent<Image>();
        bg.color = UIStyle.field;
        bg.cornerRadius = UIStyle.smallRadius;
        bg.outlineWidth = 2f;
        bg.outlineColor = UIStyle.track;
        bg.SetSoftShadow(0.2f, -3f, 8f);
        var dd = rt.gameObject.AddComponent<Dropdown>();
        dd.pressedScale = 0.97f;
        var caption = Stretched("Label", rt).gameObject.AddComponent<Text>();
        caption.rectTransform.offsetMin = new Vector2(16, 0);
        // Keeps 48 units free on the right for the arrow, which is 20 wide and centred 26 from the
        // edge, so it covers 16 to 36 and leaves a gap of 12.
        caption.rectTransform.offsetMax = new Vector2(-48, 0);
        caption.alignment = TextAnchor.MiddleLeft;
        caption.color = UIStyle.fieldText;
        caption.outlineWidth = 0f;
        caption.shadowColor = Color.clear;
        var arrow = Make("Arrow", rt, new Vector2(20, 12));
        arrow.anchorMin = arrow.anchorMax = new Vector2(1, 0.5f);
        arrow.anchoredPosition = new Vector2(-26, 0);
        var aImg = arrow.gameObject.AddComponent<Image>();
        aImg.color = UIStyle.fieldText;
        aImg.cornerRadius = 6f;
        aImg.raycastTarget = false;
        // Must come before AddOptions, which refreshes the caption: without it the first option's
        // text would not appear until a later refresh.
        dd.captionText = caption;
        dd.AddOptions(options);
        return dd;
    }
}
