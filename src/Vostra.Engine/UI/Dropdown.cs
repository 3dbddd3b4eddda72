/*
 * Keeps a chosen index and shows it in a caption, and builds the open list from scratch on each
 * opening. Show places two objects under the root canvas: a full-size invisible button that closes
 * the list, then the list itself over it. Picking an item goes through the value setter and then
 * Hide, which removes both objects. A non-null _list is what marks the dropdown as open, so Show
 * and Hide must keep it, the blocker and the item buttons in step.
 */
using System.Numerics;

namespace Vostra.Engine.UI;

/// <summary>
/// Shows the chosen option; a click opens a list of every option under it (or above it when there is no room
/// below), on top of the rest of its canvas. Picking an option sets <see cref="value"/>; a click anywhere else
/// closes the list.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>
    /// The image is used for the caption; rows in the open list show the text alone.
    /// </summary>
    public sealed class OptionData
    {
        public string text;
        public Sprite? image;

        public OptionData(string text, Sprite? image = null)
        {
            this.text = text;
            this.image = image;
        }
    }

    int _value;
    GameObject? _blocker, _list;
    readonly List<Button> _items = new();

    public List<OptionData> options { get; } = new();
    public UIEvent<int> onValueChanged { get; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Text? captionText { get; set; }
    public Image? captionImage { get; set; }

    public float itemHeight { get; set; } = 56f;
    public float listMaxHeight { get; set; } = 340f;

    public bool isExpanded => _list != null;

    /// <summary>The items of the open list, in option order (empty when closed).</summary>
    public IReadOnlyList<Button> items => _items;

    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    /// <summary>
    /// Clamps first, then compares: with three options, 5 becomes 2, and if 2 is already chosen no
    /// event is raised. The caption is refreshed even then, since the option's text may have
    /// changed. The new index is stored before the event, so listeners read the current value.
    /// </summary>
    void Set(int v, bool notify)
    {
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        if (v == _value) { RefreshShownValue(); return; }
        _value = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> list)
    {
        options.AddRange(list);
        RefreshShownValue();
    }

    /// <summary>
    /// Returns to index 0 without raising onValueChanged.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>
    /// Call this after editing the options list directly. The index is clamped for display and
    /// _value is left as it is: with _value 4 and two options, the second is shown. With no options
    /// the text is empty and the image is disabled.
    /// </summary>
    public void RefreshShownValue()
    {
        var o = options.Count > 0 ? options[Math.Clamp(_value, 0, options.Count - 1)] : null;
        if (captionText != null) captionText.text = o?.text ?? "";
        if (captionImage != null)
        {
            captionImage.sprite = o?.image;
            captionImage.enabled = o?.image != null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        if (isExpanded) Hide();
        else Show();
    }

    public void Show()
    {
        if (isExpanded || options.Count == 0) return;
        var canvas = FindRootCanvas();
        if (canvas == null) return;
        var root = (RectTransform)canvas.transform;

        // Created before the list, so the list is the later sibling and lies above it; in the
        // other order the blocker would cover the items.
        _blocker = new GameObject("Blocker", root);
        var brt = _blocker.AddComponent<RectTransform>();
        brt.Stretch();
        var bimg = _blocker.AddComponent<Image>();
        bimg.color = new Color(0, 0, 0, 0);
        _blocker.AddComponent<Button>().onClick.AddListener(Hide);

        // Where the dropdown is, in the canvas's local units (the canvas pivot is its centre).
        var screen = rectTransform.GetScreenRect();
        root.ScreenToLocal(new Vector2(screen.xMin, screen.yMin), out var lowLeft);
        root.ScreenToLocal(new Vector2(screen.xMax, screen.yMax), out var upRight);
        float width = upRight.X - lowLeft.X;
        const float pad = 8f;
        // Three rows of 56 plus padding make 184; ten would make 576 and are cut to 340, leaving
        // the rest to scrolling.
        float height = MathF.Min(options.Count * itemHeight + pad * 2, listMaxHeight);
        float roomBelow = lowLeft.Y - root.rect.yMin;
        // Opens upwards only when the list does not fit below and there is more room above. With
        // 150 below, 100 above and a height of 184 it still opens below.
        bool below = roomBelow >= height || roomBelow >= root.rect.yMax - upRight.Y;

        _list = new GameObject("Dropdown List", root);
        var lrt = _list.AddComponent<RectTransform>();
        // The pivot is on the edge facing the dropdown, so the list extends away from it, 4 units
        // clear.
        lrt.pivot = new Vector2(0f, below ? 1f : 0f);
        lrt.sizeDelta = new Vector2(width, height);
        lrt.anchoredPosition = new Vector2(lowLeft.X, below ? lowLeft.Y - 4f : upRight.Y + 4f);
        var panel = _list.AddComponent<Image>();
        panel.color = UIStyle.panel;
        panel.cornerRadius = UIStyle.smallRadius;
        panel.SetSoftShadow();
        panel.outlineWidth = 2f;
        panel.outlineColor = UIStyle.panelOutline;

        var viewport = new GameObject("Viewport", lrt).AddComponent<RectTransform>();
        viewport.Stretch();
        viewport.offsetMin = new Vector2(pad, pad);
        viewport.offsetMax = new Vector2(-pad, -pad);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = new GameObject("Content", viewport).AddComponent<RectTransform>();
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        // The height is set outright from the row count, so no size fitter is needed here.
        content.sizeDelta = new Vector2(0, options.Count * itemHeight);
        content.anchoredPosition = Vector2.Zero;
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.movementType = ScrollRect.MovementType.Clamped;

        _items.Clear();
        for (int i = 0; i < options.Count; i++)
        {
            // The click handler needs its own copy: a for loop has one shared i, which would equal
            // options.Count by the time an item is clicked.
            int index = i;
            var item = new GameObject("Item " + i, content).AddComponent<RectTransform>();
            item.sizeDelta = new Vector2(0, itemHeight);
            var bg = item.gameObject.AddComponent<Image>();
            bg.cornerRadius = UIStyle.smallRadius * 0.6f;
            bg.color = i == _value ? UIStyle.itemHighlight : new Color(1f, 1f, 1f, 0f);
            var button = item.gameObject.AddComponent<Button>();
            button.pressedScale = 0.98f;
            // The value is set first, so onValueChanged listeners are called before the list is
            // closed.
            button.onClick.AddListener(() => { value = index; Hide(); });
            _items.Add(button);
            var label = new GameObject("Label", item).AddComponent<RectTransform>();
            label.Stretch();
            label.offsetMin = new Vector2(16, 0);
            var t = label.gameObject.AddComponent<Text>();
            t.text = options[i].text;
            t.fontSize = captionText?.fontSize ?? UIStyle.fontSize;
            t.alignment = TextAnchor.MiddleLeft;
            t.color = UIStyle.fieldText;
            t.outlineWidth = 0f;
            t.shadowColor = Color.clear;
            t.horizontalOverflow = HorizontalWrapMode.Overflow;
        }
        // Lays out the new objects now, so the rows have their places before the next regular
        // layout.
        UISystem.Layout();
    }

    /// <summary>
    /// Does nothing harmful when already closed. Deactivating first takes the objects out of
    /// drawing at once, whenever the destruction itself takes effect.
    /// </summary>
    public void Hide()
    {
        if (_list != null) { _list.SetActive(false); Destroy(_list); }
        if (_blocker != null) { _blocker.SetActive(false); Destroy(_blocker); }
        _list = null;
        _blocker = null;
        _items.Clear();
    }

    /// <summary>
    /// The list and blocker hang under the canvas, not under this object, so they would stay on
    /// screen if they were not removed here.
    /// </summary>
    public override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    /// <summary>
    /// Climbs to the top and keeps the last canvas found, so a nested canvas is passed over for the
    /// outermost one. There the list is outside any mask around the dropdown. Null means there is
    /// no canvas above, and Show then does nothing.
    /// </summary>
    Canvas? FindRootCanvas()
    {
        Canvas? found = null;
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null) found = c;
        }
        return found;
    }
}
