using System.Numerics;
using System.Text;

namespace Vostra.Engine;

/// <summary>
/// The input of the current frame. The host (or a test, or a script) fills the next frame's state through
/// the Feed methods; the frame runner publishes it at the start of the frame. Screen y grows upward.
/// </summary>
public static class Input
{
    const int Buttons = 3;
    static readonly bool[] Held = new bool[Buttons];
    static readonly bool[] Down = new bool[Buttons];
    static readonly bool[] Up = new bool[Buttons];
    static readonly bool[] NextHeld = new bool[Buttons];
    static readonly bool[] NextDown = new bool[Buttons];
    static readonly bool[] NextUp = new bool[Buttons];

    static readonly HashSet<KeyCode> KeysHeld = new();
    static readonly HashSet<KeyCode> KeysDown = new();
    static readonly HashSet<KeyCode> KeysUp = new();
    static readonly HashSet<KeyCode> NextKeysHeld = new();
    static readonly HashSet<KeyCode> NextKeysDown = new();
    static readonly HashSet<KeyCode> NextKeysUp = new();
    static readonly StringBuilder NextChars = new();

    static Vector2 _nextMouse;
    static Vector2 _nextScroll;

    public static Vector3 mousePosition { get; private set; }
    public static Vector2 mouseScrollDelta { get; private set; }
    public static string inputString { get; private set; } = "";
    public static bool mousePresent => true;
    public static int touchCount => 0;
    public static bool anyKeyDown => KeysDown.Count > 0 || Down[0] || Down[1] || Down[2];

    /// <summary>Raised for every input event fed, with the frame it will be seen in (recorders listen).</summary>
    public static event Action<InputEvent>? fed;

    public static bool GetMouseButton(int button) => button is >= 0 and < Buttons && Held[button];
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < Buttons && Down[button];
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < Buttons && Up[button];
    public static bool GetKey(KeyCode key) => KeysHeld.Contains(key);
    public static bool GetKeyDown(KeyCode key) => KeysDown.Contains(key);
    public static bool GetKeyUp(KeyCode key) => KeysUp.Contains(key);

    public static void FeedMouseMove(Vector2 screenPosition)
    {
        if (_nextMouse == screenPosition) return;
        _nextMouse = screenPosition;
        fed?.Invoke(new InputEvent(InputEventKind.MouseMove, screenPosition, 0, KeyCode.None, '\0'));
    }

    public static void FeedMouseButton(int button, bool pressed)
    {
        if (button is < 0 or >= Buttons || NextHeld[button] == pressed) return;
        NextHeld[button] = pressed;
        if (pressed) NextDown[button] = true;
        else NextUp[button] = true;
        fed?.Invoke(new InputEvent(pressed ? InputEventKind.MouseDown : InputEventKind.MouseUp, _nextMouse, button, KeyCode.None, '\0'));
    }

    public static void FeedScroll(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        _nextScroll += delta;
        fed?.Invoke(new InputEvent(InputEventKind.Scroll, delta, 0, KeyCode.None, '\0'));
    }

    public static void FeedKey(KeyCode key, bool pressed)
    {
        if (key == KeyCode.None || NextKeysHeld.Contains(key) == pressed) return;
        if (pressed) { NextKeysHeld.Add(key); NextKeysDown.Add(key); }
        else { NextKeysHeld.Remove(key); NextKeysUp.Add(key); }
        fed?.Invoke(new InputEvent(pressed ? InputEventKind.KeyDown : InputEventKind.KeyUp, _nextMouse, 0, key, '\0'));
    }

    public static void FeedChar(char c)
    {
        NextChars.Append(c);
        fed?.Invoke(new InputEvent(InputEventKind.Char, _nextMouse, 0, KeyCode.None, c));
    }

    /// <summary>Most characters one paste types: a clipboard holding a book does not flood the frame.</summary>
    public const int PasteLimit = 256;

    /// <summary>
    /// Types a pasted text: line breaks become spaces and other control characters are dropped, so a paste can
    /// neither end an edit nor erase; at most <see cref="PasteLimit"/> characters, never half a surrogate pair.
    /// </summary>
    public static void FeedPaste(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        int fed = 0;
        for (int i = 0; i < text.Length && fed < PasteLimit; i++)
        {
            char c = text[i];
            if (c is '\n' or '\r' or '\t') c = ' ';
            else if (char.IsControl(c)) continue;
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1]) || fed + 2 > PasteLimit) continue;
                FeedChar(c);
                FeedChar(text[++i]);
                fed += 2;
                continue;
            }
            if (char.IsLowSurrogate(c)) continue;
            FeedChar(c);
            fed++;
        }
    }

    public static void Feed(InputEvent e)
    {
        switch (e.kind)
        {
            case InputEventKind.MouseMove: FeedMouseMove(e.position); break;
            case InputEventKind.MouseDown: FeedMouseMove(e.position); FeedMouseButton(e.button, true); break;
            case InputEventKind.MouseUp: FeedMouseMove(e.position); FeedMouseButton(e.button, false); break;
            case InputEventKind.Scroll: FeedScroll(e.position); break;
            case InputEventKind.KeyDown: FeedKey(e.key, true); break;
            case InputEventKind.KeyUp: FeedKey(e.key, false); break;
            case InputEventKind.Char: FeedChar(e.character); break;
        }
    }

    /// <summary>Step 1 of the frame: what was fed becomes this frame's input.</summary>
    internal static void BeginFrame()
    {
        mousePosition = new Vector3(_nextMouse, 0);
        mouseScrollDelta = _nextScroll;
        _nextScroll = Vector2.Zero;
        for (int i = 0; i < Buttons; i++)
        {
            Held[i] = NextHeld[i];
            Down[i] = NextDown[i];
            Up[i] = NextUp[i];
            NextDown[i] = false;
            NextUp[i] = false;
        }
        Swap(KeysHeld, NextKeysHeld, copy: true);
        Swap(KeysDown, NextKeysDown, copy: false);
        Swap(KeysUp, NextKeysUp, copy: false);
        inputString = NextChars.Length == 0 ? "" : NextChars.ToString();
        NextChars.Clear();
    }

    static void Swap(HashSet<KeyCode> current, HashSet<KeyCode> next, bool copy)
    {
        current.Clear();
        if (next.Count > 0) current.UnionWith(next);
        if (!copy) next.Clear();
    }

    internal static void Reset()
    {
        Array.Clear(Held); Array.Clear(Down); Array.Clear(Up);
        Array.Clear(NextHeld); Array.Clear(NextDown); Array.Clear(NextUp);
        KeysHeld.Clear(); KeysDown.Clear(); KeysUp.Clear();
        NextKeysHeld.Clear(); NextKeysDown.Clear(); NextKeysUp.Clear();
        NextChars.Clear();
        _nextMouse = Vector2.Zero;
        _nextScroll = Vector2.Zero;
        mousePosition = Vector3.Zero;
        mouseScrollDelta = Vector2.Zero;
        inputString = "";
        fed = null;
    }
}

public enum InputEventKind { MouseMove, MouseDown, MouseUp, Scroll, KeyDown, KeyUp, Char }

/// <summary>One input event as the host saw it (screen position in pixels, y up).</summary>
public readonly record struct InputEvent(InputEventKind kind, Vector2 position, int button, KeyCode key, char character);
