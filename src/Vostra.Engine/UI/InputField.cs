using System.Numerics;
using System.Text;

namespace Vostra.Engine.UI;

/// <summary>
/// A one-line text entry. Pressing it focuses it (it becomes the selected object); while focused it reads the
/// keyboard every frame: typed characters from <c>Input.inputString</c>, Backspace (the key or a '\b' character)
/// deletes the last character, Return (or '\n') ends the edit, Escape puts back the text it had when focused.
/// Losing focus ends the edit too; <see cref="onEndEdit"/> gets the final text, and Return also raises
/// <see cref="onSubmit"/>. A blinking caret follows the text: after its right end, or its left end when
/// <see cref="readsRightToLeft"/> says the text reads that way.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler
{
    public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Password }

    string _text = "";
    string _textAtFocus = "";
    Text? _textComponent;
    RectTransform? _caret;
    Image? _caretImage;
    float _focusTime;
    readonly StringBuilder _edit = new();

    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();

    /// <summary>Raised after <see cref="onEndEdit"/> when the edit ended with Return (not Escape, not a click away).</summary>
    public UIEvent<string> onSubmit { get; } = new();

    /// <summary>The frame in which a focused field last read the keyboard; other keyboard users leave that frame's keys alone.</summary>
    public static int keyboardFrame { get; private set; } = -1;

    // a new world counts its frames from 0 again
    internal static void Reset() => keyboardFrame = -1;

    /// <summary>Turns the typed text into the text shown (a script that needs shaping); null shows it as typed.</summary>
    public Func<string, string>? displayText { get; set; }

    /// <summary>Whether a text reads right to left, so that its end (and the caret) is on the left.</summary>
    public Func<string, bool>? readsRightToLeft { get; set; }

    /// <summary>Whether a typed character is taken, beyond the content type; null takes every printable one.</summary>
    public Func<char, bool>? acceptsCharacter { get; set; }

    public InputField()
    {
        pressedScale = 1f;
    }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    public ContentType contentType { get; set; }

    /// <summary>Shows the text; rich text is switched off on it so typed tags stay as typed.</summary>
    public Text? textComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value != null) value.supportRichText = false;
            UpdateDisplay();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>False: the placeholder hides while the field is focused (a centred caret would sit in its middle).</summary>
    public bool placeholderWhileFocused { get; set; } = true;

    bool PlaceholderShown => _text.Length == 0 && (placeholderWhileFocused || !isFocused);

    public float caretBlinkRate { get; set; } = 1.1f;
    public float caretWidth { get; set; } = 3f;
    public Color caretColor { get; set; } = new(0.35f, 0.2f, 0.1f, 1f);

    public bool isFocused { get; private set; }

    protected override bool showsSelection => true;

    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            // never half of a surrogate pair
            int cut = characterLimit;
            if (char.IsHighSurrogate(value[cut - 1])) cut--;
            value = value[..cut];
        }
        if (value == _text) return;
        _text = value;
        UpdateDisplay();
        if (notify) onValueChanged.Invoke(_text);
    }

    /// <summary>Focuses the field as if pressed.</summary>
    public void ActivateInputField() => EventSystem.current.SetSelectedGameObject(gameObject);

    /// <summary>Ends the edit and gives up focus.</summary>
    public void DeactivateInputField()
    {
        if (EventSystem.current.currentSelectedGameObject == gameObject) EventSystem.current.SetSelectedGameObject(null);
        else EndEdit();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (!IsInteractable()) return;
        isFocused = true;
        _textAtFocus = _text;
        _focusTime = Time.unscaledTime;
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        EndEdit();
    }

    void EndEdit()
    {
        if (!isFocused) return;
        isFocused = false;
        if (_caretImage != null) _caretImage.enabled = false;
        onEndEdit.Invoke(_text);
    }

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!isFocused || !IsInteractable()) return;
        keyboardFrame = Time.frameCount;
        var typed = Input.inputString;
        bool backspaceChar = false, returnChar = false;
        _edit.Clear().Append(_text);
        bool submit = false;
        foreach (var c in typed)
        {
            if (c == '\b') { backspaceChar = true; Backspace(); }
            else if (c is '\n' or '\r') { returnChar = true; submit = true; break; }
            else if (!char.IsControl(c)) Append(c);
        }
        if (!backspaceChar && Input.GetKeyDown(KeyCode.Backspace)) Backspace();
        if (!returnChar && Input.GetKeyDown(KeyCode.Return)) submit = true;
        bool cancel = Input.GetKeyDown(KeyCode.Escape);
        if (cancel) { _edit.Clear().Append(_textAtFocus); submit = true; }

        if (_edit.Length != _text.Length || !_edit.Equals(_text.AsSpan())) SetText(_edit.ToString(), true);
        if (typed.Length > 0) _focusTime = Time.unscaledTime;
        if (submit)
        {
            DeactivateInputField();
            if (!cancel) onSubmit.Invoke(_text);
        }
    }

    void Backspace()
    {
        if (_edit.Length == 0) return;
        int cut = _edit.Length > 1 && char.IsLowSurrogate(_edit[^1]) ? 2 : 1;
        _edit.Length -= cut;
    }

    void Append(char c)
    {
        // a pair goes in whole or not at all: a low half follows only its high half
        if (char.IsLowSurrogate(c))
        {
            if (_edit.Length == 0 || !char.IsHighSurrogate(_edit[^1])) return;
            _edit.Append(c);
            return;
        }
        if (char.IsHighSurrogate(c))
        {
            if (characterLimit > 0 && _edit.Length + 2 > characterLimit) return;
            if (acceptsCharacter != null && !acceptsCharacter(c)) return;
            _edit.Append(c);
            return;
        }
        if (characterLimit > 0 && _edit.Length >= characterLimit) return;
        if (!Accepts(c)) return;
        if (acceptsCharacter != null && !acceptsCharacter(c)) return;
        _edit.Append(c);
    }


    bool Accepts(char c)
    {
        switch (contentType)
        {
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && _edit.Length == 0);
            case ContentType.DecimalNumber:
                if (char.IsAsciiDigit(c)) return true;
                if (c == '-') return _edit.Length == 0;
                if (c == '.') return !_edit.ToString().Contains('.');
                return false;
            case ContentType.Alphanumeric:
                return char.IsLetterOrDigit(c);
            default:
                return true;
        }
    }

    void UpdateDisplay()
    {
        if (_textComponent != null)
            _textComponent.text = contentType == ContentType.Password ? new string('•', _text.Length)
                : displayText != null && _text.Length > 0 ? displayText(_text) : _text;
        if (placeholder != null) placeholder.enabled = PlaceholderShown;
    }

    internal override void OnEngineTick(float dt)
    {
        base.OnEngineTick(dt);
        if (placeholder != null) placeholder.enabled = PlaceholderShown;
        if (!isFocused || _textComponent == null)
        {
            if (_caretImage != null) _caretImage.enabled = false;
            return;
        }
        EnsureCaret();
        bool rtl = readsRightToLeft?.Invoke(_text) == true;
        var pos = rtl ? _textComponent.GetStartCaretPosition(out float lineH) : _textComponent.GetEndCaretPosition(out lineH);
        _caret!.anchoredPosition = pos + new Vector2(rtl ? -caretWidth : caretWidth, 0f);
        _caret.sizeDelta = new Vector2(caretWidth, lineH * 0.8f);
        _caretImage!.color = caretColor;
        float phase = (Time.unscaledTime - _focusTime) * caretBlinkRate;
        _caretImage.enabled = caretBlinkRate <= 0 || phase - MathF.Floor(phase) < 0.5f;
    }

    void EnsureCaret()
    {
        if (_caret != null && !_caret.destroyed && _caret.parent == _textComponent!.transform) return;
        var go = new GameObject("Caret", _textComponent!.transform);
        _caret = go.AddComponent<RectTransform>();
        _caret.anchorMin = Vector2.Zero;
        _caret.anchorMax = Vector2.Zero;
        _caretImage = go.AddComponent<Image>();
        _caretImage.raycastTarget = false;
        _caretImage.cornerRadius = 1.5f;
    }
}
