/*
 * Turns raylib's mouse, keyboard and gamepad state into calls on the engine's Input. Poll is the
 * entry point: it feeds pointer, buttons, wheel and keys, then runs PollGamepad, then hands over
 * typed characters and pastes. It works from raylib's pressed and released edges, which last one
 * frame, so it has to run once per frame or presses get lost or fed twice. The key tables are
 * built once at type load; between calls only the arrow held by the stick is remembered.
 */
using System.Numerics;
using Raylib_cs;

namespace Vostra.Engine.RaylibHost;

/// <summary>Reads the window's mouse and keyboard and feeds the engine's input (y flipped to grow upward).</summary>
internal static class RaylibInput
{
    static readonly (Raylib_cs.KeyboardKey raylib, KeyCode key)[] Keys = BuildKeys();

    /// <summary>
    /// The mapping is many-to-one: Enter and KpEnter both feed Return, Minus and KpSubtract both
    /// feed Minus.
    /// </summary>
    static (Raylib_cs.KeyboardKey, KeyCode)[] BuildKeys()
    {
        var list = new List<(Raylib_cs.KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Insert, KeyCode.Insert), (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End), (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.KpAdd, KeyCode.Plus),
            (KeyboardKey.KpSubtract, KeyCode.Minus),
        };
        // These loops rely on letters, digits and function keys being consecutive in both enums: i
        // = 2 pairs C with C.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }

    // A controller plays through the keys: d-pad and left stick are the arrows, A is Enter, B and Start are Escape
    // (back, and pause on the board). So it needs no path of its own, and recordings hold it as keys.
    static readonly (GamepadButton button, KeyCode key)[] PadButtons =
    {
        (GamepadButton.LeftFaceUp, KeyCode.UpArrow), (GamepadButton.LeftFaceDown, KeyCode.DownArrow),
        (GamepadButton.LeftFaceLeft, KeyCode.LeftArrow), (GamepadButton.LeftFaceRight, KeyCode.RightArrow),
        (GamepadButton.RightFaceDown, KeyCode.Return), (GamepadButton.RightFaceRight, KeyCode.Escape),
        (GamepadButton.MiddleRight, KeyCode.Escape),
    };

    /// <summary>
    /// Two thresholds stop a stick near the limit from chattering: a push to 0.7 presses an arrow,
    /// easing back to 0.5 keeps it, and below 0.35 it lets go. From rest, 0.5 presses nothing.
    /// </summary>
    const float StickOn = 0.6f, StickOff = 0.35f;
    static KeyCode _stickKey;

    static void PollGamepad()
    {
        const int pad = 0;
        if (!Raylib.IsGamepadAvailable(pad)) return;
        foreach (var (button, key) in PadButtons)
        {
            if (Raylib.IsGamepadButtonPressed(pad, button)) Input.FeedKey(key, true);
            if (Raylib.IsGamepadButtonReleased(pad, button)) Input.FeedKey(key, false);
        }
        float x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        float y = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        var want = _stickKey;
        float mag = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        // Between the thresholds want keeps the current key. From StickOn up the larger axis wins
        // and a tie goes to horizontal: x = 0.7, y = -0.65 gives RightArrow. The stick's y grows
        // downward.
        if (mag < StickOff) want = KeyCode.None;
        else if (mag >= StickOn) want = MathF.Abs(x) >= MathF.Abs(y) ? (x > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow) : (y > 0 ? KeyCode.DownArrow : KeyCode.UpArrow);
        if (want == _stickKey) return;
        // The old arrow goes up before the new one goes down, so the stick holds one direction at
        // a time.
        if (_stickKey != KeyCode.None) Input.FeedKey(_stickKey, false);
        if (want != KeyCode.None) Input.FeedKey(want, true);
        _stickKey = want;
    }

    public static void Poll()
    {
        var m = Raylib.GetMousePosition();
        int h = Raylib.GetScreenHeight();
        // In a window 720 high, a mouse at y = 20 from the top is fed as 700 from the bottom.
        Input.FeedMouseMove(new Vector2(m.X, h - m.Y));
        for (int b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button)) Input.FeedMouseButton(b, true);
            if (Raylib.IsMouseButtonReleased(button)) Input.FeedMouseButton(b, false);
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) Input.FeedScroll(wheel);
        // Alt+Enter belongs to the window (full screen), not to the game's buttons
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (raylib, key) in Keys)
        {
            // Only the press is held back under Alt; the release is still fed, so a Return pressed
            // before Alt went down does not stay stuck.
            if (Raylib.IsKeyPressed(raylib) && !(alt && key == KeyCode.Return)) Input.FeedKey(key, true);
            if (Raylib.IsKeyReleased(raylib)) Input.FeedKey(key, false);
        }
        PollGamepad();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // GetCharPressed takes one code point off a queue and gives 0 when it is empty. One
            // above 0xFFFF does not fit a char, so it goes in as a two-char string.
            if (c <= 0xFFFF) Input.FeedChar((char)c);
            else Input.FeedPaste(char.ConvertFromUtf32(c));
        }
        // a held Backspace keeps erasing, as in any text field
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) Input.FeedChar('\b');
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if ((ctrl && Raylib.IsKeyPressed(KeyboardKey.V)) || (shift && Raylib.IsKeyPressed(KeyboardKey.Insert)))
            Input.FeedPaste(Raylib.GetClipboardText_());
    }
}
