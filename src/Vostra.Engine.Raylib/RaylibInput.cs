using System.Numerics;
using Raylib_cs;

namespace Vostra.Engine.RaylibHost;

/// <summary>Reads the window's mouse and keyboard and feeds the engine's input (y flipped to grow upward).</summary>
internal static class RaylibInput
{
    static readonly (Raylib_cs.KeyboardKey raylib, KeyCode key)[] Keys = BuildKeys();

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
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }

    public static void Poll()
    {
        var m = Raylib.GetMousePosition();
        int h = Raylib.GetScreenHeight();
        Input.FeedMouseMove(new Vector2(m.X, h - m.Y));
        for (int b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button)) Input.FeedMouseButton(b, true);
            if (Raylib.IsMouseButtonReleased(button)) Input.FeedMouseButton(b, false);
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) Input.FeedScroll(wheel);
        foreach (var (raylib, key) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib)) Input.FeedKey(key, true);
            if (Raylib.IsKeyReleased(raylib)) Input.FeedKey(key, false);
        }
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c <= 0xFFFF) Input.FeedChar((char)c);
        }
    }
}
