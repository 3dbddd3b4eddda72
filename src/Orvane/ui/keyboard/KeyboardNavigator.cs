using Orvane.Grid;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// The keyboard (and a controller, which the host turns into the same keys) on every page. Tab and the arrows move
/// a visible focus ring over the top panel's controls; Enter or Space presses the focused control (or the panel's
/// main button): a button clicks, a toggle flips, a menu steps to its next choice; Left and Right move a focused
/// slider or menu. Escape closes the top popup or goes back, pauses a level, and on the title and the map asks to
/// quit. On the board the arrows, Space and Enter drive the <see cref="BoardCursor"/>. Keys are read from the
/// engine's input like the mouse, so scripts and replays carry them.
/// </summary>
public class KeyboardNavigator : MonoBehaviour
{
    public static KeyboardNavigator? main { get; private set; }

    /// <summary>The control with the focus ring, if any.</summary>
    public Selectable? focused { get; private set; }

    /// <summary>The ring shows once a key has moved the focus, and hides on a mouse press.</summary>
    public bool ringShown { get; private set; }

    /// <summary>The panel the keys act on: the last one shown that is still up.</summary>
    public CPanel? topPanel { get; private set; }

    public Color ringColor = new(1f, 0.9f, 0.3f, 1f);

    /// <summary>Off: the ring does not pulse (reduced motion).</summary>
    public static bool pulse = true;

    public static void ResetStatics() => pulse = true;

    readonly List<Selectable> _controls = new();

    /// <summary>The top panel's reachable controls, in reading order, as gathered at the last key.</summary>
    public IReadOnlyList<Selectable> controls => _controls;
    GameObject? _ring;
    Image? _ringImage;

    /// <summary>Page of the quit question that Escape opens on the title and on the map.</summary>
    public const string QuitPage = "Question";

    public override void Awake() => main = this;

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public override void Update()
    {
        var ui = UIAssistant.main;
        if (ui == null) return;
        if (Input.GetMouseButtonDown(0)) ringShown = false;

        var panel = TopPanel(ui);
        if (panel != topPanel)
        {
            topPanel = panel;
            focused = null;
        }
        if (focused != null && (!focused || !focused.isActiveAndEnabled || !focused.IsInteractable())) focused = null;
        // the controls are gathered only when a key asks for them: a frame without keys allocates nothing
        if (!Input.anyKeyDown) return;
        if (panel != null) FocusOrder.Collect(panel, _controls);
        else _controls.Clear();
        if (focused != null && !_controls.Contains(focused)) focused = null;

        if (TypingKeys()) return;
        string page = ui.GetCurrentPage();
        // the board takes keys while a popup is still sliding away, as it takes the mouse
        if (page == "Field" && BoardKeys()) return;
        // while a popup slides in or out the page system takes no orders, for keys as for clicks
        if (CPanel.uiAnimation > 0) return;
        PanelKeys(ui, page);
    }

    public override void LateUpdate() => PlaceRing();

    // ---- a text field ----

    static InputField? EditedField() =>
        EventSystem.current.currentSelectedGameObject?.GetComponent<InputField>() is { isFocused: true } f ? f : null;

    /// <summary>
    /// While a text field is typed in (or ended its edit this very frame with Return or Escape) its keys are its
    /// own: Space types a space, Return submits the field, Escape undoes the edit. Only Tab moves the focus on.
    /// </summary>
    bool TypingKeys()
    {
        var field = EditedField();
        if (field == null && InputField.keyboardFrame != Time.frameCount) return false;
        if (field != null && Input.GetKeyDown(KeyCode.Tab) && CPanel.uiAnimation == 0 && _controls.Contains(field))
        {
            focused = field;
            ringShown = true;
            bool back = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
            Step(back ? -1 : 1);
        }
        return true;
    }

    // ---- the board ----

    bool BoardKeys()
    {
        var cursor = BoardCursor.main;
        if (cursor == null) return false;
        if (Input.GetKeyDown(KeyCode.Escape) && cursor.Drop()) return true;
        var side = ArrowSide();
        if (side != Side.Null) { cursor.Move(side); return true; }
        if (Input.GetKeyDown(KeyCode.Space)) { cursor.Press(true); return true; }
        if (Input.GetKeyDown(KeyCode.Return)) { cursor.Press(false); return true; }
        return false;
    }

    static Side ArrowSide()
    {
        if (Input.GetKeyDown(KeyCode.UpArrow)) return Side.Top;
        if (Input.GetKeyDown(KeyCode.DownArrow)) return Side.Bottom;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) return Side.Left;
        if (Input.GetKeyDown(KeyCode.RightArrow)) return Side.Right;
        return Side.Null;
    }

    // ---- panels ----

    void PanelKeys(UIAssistant ui, string page)
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Cancel(ui, page);
            return;
        }
        if (topPanel == null) return;
        if (_controls.Count == 0)
        {
            if ((Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space)) && topPanel is IKeyboardPanel empty) empty.KeyboardSubmit();
            return;
        }
        bool back = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (Input.GetKeyDown(KeyCode.Tab)) { Step(back ? -1 : 1); return; }

        var side = ArrowSide();
        if (side != Side.Null)
        {
            if (!ringShown || focused == null) { Reveal(); return; }
            if (focused is Slider slider && side is Side.Left or Side.Right)
            {
                float step = (slider.maxValue - slider.minValue) * 0.1f;
                slider.value += side == Side.Right ? step : -step;
                return;
            }
            // a menu steps through its choices in place (the language menu changes the language at once)
            if (focused is Dropdown menu && side is Side.Left or Side.Right)
            {
                Step(menu, side == Side.Right ? 1 : -1);
                return;
            }
            var direction = new Vector2(Vostra.Utils.Utils.SideOffsetX(side), Vostra.Utils.Utils.SideOffsetY(side));
            var next = FocusOrder.Neighbour(_controls, focused, direction);
            if (next != null) Focus(next);
            return;
        }

        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space))
        {
            if (ringShown && focused != null) Activate(focused);
            else if (!(topPanel is IKeyboardPanel k && k.KeyboardSubmit())) Activate(DefaultControl());
        }
    }

    void Cancel(UIAssistant ui, string page)
    {
        if (page is "Intro" or "LevelList")
        {
            ui.ShowPage(QuitPage);
            return;
        }
        if (topPanel is IKeyboardPanel k && k.KeyboardCancel()) return;
        FocusOrder.CancelButton(_controls)?.Press();
    }

    Selectable? DefaultControl()
    {
        if (topPanel is IKeyboardPanel k && k.KeyboardDefault() is { } d && _controls.Contains(d)) return d;
        return FocusOrder.MainControl(_controls);
    }

    void Reveal()
    {
        ringShown = true;
        if (focused == null) Focus(DefaultControl());
    }

    void Step(int by)
    {
        if (!ringShown || focused == null) { Reveal(); return; }
        int i = _controls.IndexOf(focused);
        int n = _controls.Count;
        Focus(_controls[((i + by) % n + n) % n]);
    }

    void Focus(Selectable? s)
    {
        focused = s;
        ringShown = s != null;
        if (s != null) ScrollIntoView(s);
        // a text field reached by the keyboard takes the typing at once; leaving it ends its edit
        if (s is InputField field) field.ActivateInputField();
        else if (EditedField() is { } edited) edited.DeactivateInputField();
    }

    static void Activate(Selectable? s)
    {
        switch (s)
        {
            case Button b: b.Press(); break;
            case Toggle t: t.isOn = !t.isOn; break;
            case Dropdown d: Step(d, 1); break;
            case InputField f: f.ActivateInputField(); break;
        }
    }

    static void Step(Dropdown menu, int by)
    {
        int n = menu.options.Count;
        if (n > 0) menu.value = ((menu.value + by) % n + n) % n;
    }

    /// <summary>Keeps a focused control inside the scroll view that holds it (the level list).</summary>
    static void ScrollIntoView(Selectable s)
    {
        var scroll = s.GetComponentInParent<ScrollRect>();
        var content = scroll?.content;
        if (scroll == null || content == null) return;
        var view = scroll.viewport.GetScreenRect();
        var item = ((RectTransform)s.transform).GetScreenRect();
        float pixelsPerUnit = MathF.Abs(content.lossyScale.Y);
        if (pixelsPerUnit <= 0f) return;
        float shift = 0f;
        const float margin = 12f;
        if (item.y + item.height > view.y + view.height - margin) shift = (view.y + view.height - margin) - (item.y + item.height);
        else if (item.y < view.y + margin) shift = view.y + margin - item.y;
        if (shift == 0f) return;
        scroll.StopMovement();
        content.anchoredPosition += new Vector2(0, shift / pixelsPerUnit);
    }

    /// <summary>The panel the keys belong to: the last panel of the page table's order that is up.</summary>
    static CPanel? TopPanel(UIAssistant ui)
    {
        var panels = ui.panels;
        for (int i = panels.Count - 1; i >= 0; i--)
        {
            var p = panels[i];
            if (p && p.gameObject.activeInHierarchy && p.currentClip != p.hide) return p;
        }
        return null;
    }

    // ---- the ring ----

    void PlaceRing()
    {
        var target = ringShown ? focused : null;
        if (target != null && (!target || !target.isActiveAndEnabled)) target = null;
        if (target == null)
        {
            if (_ring != null && _ring) _ring.SetActive(false);
            return;
        }
        if (_ring == null || !_ring) BuildRing();
        var rt = (RectTransform)_ring!.transform;
        if (rt.parent != target.transform)
        {
            rt.SetParent(target.transform, false);
            rt.Stretch();
            const float pad = 9f;
            rt.offsetMin = new Vector2(-pad, -pad);
            rt.offsetMax = new Vector2(pad, pad);
            float radius = target.targetGraphic is Image img && img.cornerRadius > 0 ? img.cornerRadius + pad : 22f;
            _ringImage!.cornerRadius = radius;
        }
        rt.SetAsLastSibling();
        if (!_ring.activeSelf) _ring.SetActive(true);
        float glow = pulse ? 0.75f + 0.25f * MathF.Sin(Time.unscaledTime * 6f) : 1f;
        _ringImage!.outlineColor = ringColor.WithAlpha(glow);
    }

    void BuildRing()
    {
        _ring = new GameObject("FocusRing");
        _ring.AddComponent<RectTransform>();
        _ringImage = _ring.AddComponent<Image>();
        _ringImage.raycastTarget = false;
        // a faint fill: the outline is drawn only with a visible fill
        _ringImage.color = new Color(1f, 1f, 1f, 0.06f);
        _ringImage.outlineWidth = 6f;
        _ringImage.outlineColor = ringColor;
    }
}
