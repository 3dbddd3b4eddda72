/*
 * Assembles UI objects in code so that the pages share one look and one way of showing, hiding and
 * translating. A page starts with CreatePanel, usually adds Window for the backdrop and box, then
 * fills the box with Title, Body, Button and Icon. Those four finish through Place, which pins the
 * widget to a single anchor point, and the captioned ones pass their term through Term to follow
 * the language. Nothing is kept between calls; the only shared state is the read-only palette at
 * the end.
 */
using Orvane.UI;
using Vostra.Engine.UI;
using Orvane.Audio;

namespace Orvane.Scene.Pages;

/// <summary>Builders shared by the pages: panels with their show and hide clips, titles, buttons.</summary>
public static class PanelKit
{
    public enum Motion { Screen, Popup }

    /// <summary>A full-screen panel object with a fade group, its clips and the page-system component.</summary>
    public static CPanel CreatePanel(Transform parent, string name, Motion motion) => CreatePanel<CPanel>(parent, name, motion);

    /// <summary>
    /// T lets a page put its own controller on the panel object and get it back typed, as the
    /// question popup does. The same object carries the stretched rect, fade group, animation and
    /// panel component.
    /// </summary>
    public static T CreatePanel<T>(Transform parent, string name, Motion motion) where T : CPanel, new()
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        go.AddComponent<CanvasGroup>();
        var anim = go.AddComponent<Vostra.Engine.Animation>();
        // Only Popup gets the springy clips; any other motion gets the fades.
        anim.AddClip(motion == Motion.Popup ? PopIn() : FadeIn());
        anim.AddClip(motion == Motion.Popup ? PopOut() : FadeOut());
        var panel = go.AddComponent<T>();
        panel.anim = anim;
        // These strings must equal the names given to the clips in the four builders below, since
        // the panel refers to its clips by name.
        panel.show = "Show";
        panel.hide = "Hide";
        // The panel is handed back inactive, so callers fill it while it is hidden and it stays
        // off screen until something activates it.
        go.SetActive(false);
        return panel;
    }

    // Popups grow past their size and settle back: the overshoot is what makes them feel springy.
    static AnimationClip PopIn() => new AnimationClip("Show")
        .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 0.7f), (0.18f, 1.06f), (0.3f, 1f)))
        .SetCurve("", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 0.7f), (0.18f, 1.06f), (0.3f, 1f)))
        .SetCurve("", ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 0.15f, 1));

    /// <summary>
    /// Swells to 1.04 at 0.08 s, then shrinks to 0.75. The fade begins at 0.05 s and ends with the
    /// shrink at 0.2 s, so the small size is reached just as the panel turns invisible.
    /// </summary>
    static AnimationClip PopOut() => new AnimationClip("Hide")
        .SetCurve("", ClipProperty.ScaleX, AnimationCurve.Smooth((0, 1f), (0.08f, 1.04f), (0.2f, 0.75f)))
        .SetCurve("", ClipProperty.ScaleY, AnimationCurve.Smooth((0, 1f), (0.08f, 1.04f), (0.2f, 0.75f)))
        .SetCurve("", ClipProperty.Alpha, AnimationCurve.Linear(0.05f, 1, 0.2f, 0));

    /// <summary>
    /// The screen starts 4% too large and settles to its true size while it fades in, both over
    /// 0.25 s.
    /// </summary>
    static AnimationClip FadeIn() => new AnimationClip("Show")
        .SetCurve("", ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 0.25f, 1))
        .SetCurve("", ClipProperty.ScaleX, AnimationCurve.EaseInOut(0, 1.04f, 0.25f, 1f))
        .SetCurve("", ClipProperty.ScaleY, AnimationCurve.EaseInOut(0, 1.04f, 0.25f, 1f));

    static AnimationClip FadeOut() => new AnimationClip("Hide")
        .SetCurve("", ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 0.2f, 0));

    /// <summary>A dimming layer that also stops clicks reaching what is under a popup.</summary>
    public static Image Dim(Transform parent, float alpha = 0.45f)
    {
        var go = new GameObject("Dim", parent);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        var img = go.AddComponent<Image>();
        img.color = new Color(0.1f, 0.05f, 0.15f, alpha);
        return img;
    }

    /// <summary>
    /// Both anchors go to the same point, so sizeDelta is the widget's real size and the position
    /// is an offset from that point: anchor (0.5, 1) with y -90 lies 90 units below the parent's
    /// top edge. The size is left alone. The cast throws if the object has no RectTransform.
    /// </summary>
    public static RectTransform Place(Component c, Vector2 anchor, Vector2 position)
    {
        var rt = (RectTransform)c.transform;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// Shows <paramref name="term"/> on <paramref name="text"/> in the current language, and again whenever the
    /// language changes. An empty term leaves the text to its controller.
    /// </summary>
    public static Text Term(Text text, string term)
    {
        // Clearing comes first, so with an empty term the text ends up blank and no Localize is
        // added.
        text.text = "";
        if (term.Length == 0) return text;
        // Reusing a Localize already on the object lets a second call change the term without
        // stacking components.
        var localize = text.GetComponent<Localize>() ?? text.gameObject.AddComponent<Localize>();
        localize.SetTerm(term);
        return text;
    }

    // Longer translations shrink to fit their box instead of spilling out of it.
    static void FitToBox(Text t, int size)
    {
        t.resizeTextForBestFit = true;
        // The minimum may not exceed the maximum: size 60 gives a range of 14 to 60, while size 10
        // gives 10 to 10.
        t.resizeTextMinSize = Math.Min(14, size);
        t.resizeTextMaxSize = size;
    }

    public static Text Title(Transform parent, string term, int size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var t = DefaultControls.CreateText(parent, "", size, "Title");
        FitToBox(t, size);
        Term(t, term);
        t.rectTransform.sizeDelta = box;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = Color.FromHex("#FFF6DE");
        t.outlineColor = Color.FromHex("#7A3B12");
        t.outlineWidth = 0.07f;
        t.shadowColor = new Color(0.3f, 0.1f, 0.05f, 0.5f);
        t.shadowOffset = new Vector2(0, -0.08f);
        Place(t, anchor, position);
        return t;
    }

    /// <summary>
    /// Without a name the object is called after its term. Without a face colour the default button
    /// colours stay.
    /// </summary>
    public static Button Button(Transform parent, string term, Vector2 size, Vector2 anchor, Vector2 position, Action onClick, Color? face = null, string? name = null)
    {
        var b = DefaultControls.CreateButton(parent, "", size, name ?? term);
        b.gameObject.AddComponent<ButtonSound>();
        if (face is { } f && b.targetGraphic is Image img)
        {
            img.color = f;
            // The shadow is a darker tone of the face, with blue cut most and red least. Green
            // (92, 195, 60) gives about (57, 107, 30).
            img.shadowColor = new Color(f.r * 0.62f, f.g * 0.55f, f.b * 0.5f, 1f);
        }
        foreach (var caption in b.GetComponentsInChildren<Text>(true))
        {
            // The caption follows the button's height, with the fraction cut off: 92 high gives
            // 38, 80 gives 33. The best-fit maximum is set to match, so fitting cannot enlarge it
            // beyond that.
            caption.fontSize = (int)(size.Y * 0.42f);
            caption.resizeTextMaxSize = caption.fontSize;
            Term(caption, term);
        }
        b.onClick.AddListener(onClick);
        Place(b, anchor, position);
        return b;
    }

    /// <summary>A bar that only shows progress: not draggable, so without the knob that would say it is.</summary>
    public static Slider ProgressBar(Transform parent, Vector2 size, string name)
    {
        var bar = DefaultControls.CreateSlider(parent, size, name);
        bar.interactable = false;
        if (bar.handleRect != null) bar.handleRect.gameObject.SetActive(false);
        return bar;
    }

    /// <summary>A popup window: dimmed backdrop and a cream panel of the given size, centred.</summary>
    public static Image Window(CPanel panel, Vector2 size, float dim = 0.45f)
    {
        // Added before the window, so the later sibling is drawn over the dimming layer.
        Dim(panel.transform, dim);
        var window = DefaultControls.CreatePanel(panel.transform, size, "Window");
        window.color = window.color.WithAlpha(1f);
        return window;
    }

    /// <summary>Dark body text for cream panels.</summary>
    public static Text Body(Transform parent, string term, int size, Vector2 anchor, Vector2 position, Vector2 box, string name = "Body")
    {
        var t = DefaultControls.CreateText(parent, "", size, name);
        FitToBox(t, size);
        Term(t, term);
        t.color = UIStyle.fieldText;
        t.outlineWidth = 0;
        t.shadowColor = Color.clear;
        t.rectTransform.sizeDelta = box;
        t.alignment = TextAnchor.MiddleCenter;
        Place(t, anchor, position);
        return t;
    }

    public static Image Icon(Transform parent, Sprite sprite, Vector2 size, Vector2 anchor, Vector2 position, string name = "Icon")
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.preserveAspect = true;
        // Icons are decoration, so clicks pass through to whatever lies beneath.
        img.raycastTarget = false;
        Place(img, anchor, position);
        return img;
    }

    /// <summary>
    /// Faces for Button, which derives its shadow from them. SceneUI repeats the Green and Red hex
    /// values for its two banners, so a change here does not reach those.
    /// </summary>
    public static readonly Color Green = Color.FromHex("#5CC33C");
    public static readonly Color Blue = Color.FromHex("#3FA3E8");
    public static readonly Color Orange = Color.FromHex("#FF9E33");
    public static readonly Color Red = Color.FromHex("#F0604D");
}
