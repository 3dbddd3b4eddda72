using Orvane.Board;

namespace Orvane.Tools;

/// <summary>
/// Turns script actions into mouse and key events on the same input path the window uses.
/// A swap is a press on the cell, a drag over two frames onto the neighbour, and a release.
/// </summary>
public sealed class ScriptedInput
{
    readonly SortedDictionary<int, List<Func<InputEvent?>>> _due = new();

    public ScriptedInput(IEnumerable<ScriptAction> actions)
    {
        foreach (var a in actions) Schedule(a);
    }

    public int lastFrame => _due.Count == 0 ? 0 : _due.Keys.Max();

    void At(int frame, Func<InputEvent?> make)
    {
        if (!_due.TryGetValue(frame, out var list)) _due[frame] = list = new List<Func<InputEvent?>>();
        list.Add(make);
    }

    void Schedule(ScriptAction a)
    {
        int f = a.frame;
        switch (a.kind)
        {
            case ScriptActionKind.Click:
                At(f, () => Mouse(InputEventKind.MouseDown, FromWindow(a.point)));
                At(f + 2, () => Mouse(InputEventKind.MouseUp, FromWindow(a.point)));
                break;
            case ScriptActionKind.Key:
                At(f, () => new InputEvent(InputEventKind.KeyDown, default, 0, a.key, '\0'));
                At(f + 1, () => new InputEvent(InputEventKind.KeyUp, default, 0, a.key, '\0'));
                break;
            case ScriptActionKind.Debug:
                At(f, () => { Diagnostics.DebugPanel.Run(a.name); return null; });
                break;
            case ScriptActionKind.Page:
                At(f, () => { UI.UIAssistant.main?.ShowPage(a.name); return null; });
                break;
            case ScriptActionKind.Tap:
                At(f, () => CellEvent(InputEventKind.MouseDown, a.cell, 0f, Side.Null));
                At(f + 3, () => CellEvent(InputEventKind.MouseUp, a.cell, 0f, Side.Null));
                break;
            case ScriptActionKind.Swap:
                At(f, () => CellEvent(InputEventKind.MouseDown, a.cell, 0f, a.direction));
                At(f + 2, () => CellEvent(InputEventKind.MouseMove, a.cell, 0.5f, a.direction));
                At(f + 3, () => CellEvent(InputEventKind.MouseMove, a.cell, 1f, a.direction));
                At(f + 4, () => CellEvent(InputEventKind.MouseUp, a.cell, 1f, a.direction));
                break;
        }
    }

    /// <summary>Feeds what is due before frame <paramref name="frame"/> runs.</summary>
    public void BeforeFrame(int frame)
    {
        if (!_due.TryGetValue(frame, out var list)) return;
        foreach (var make in list)
        {
            if (make() is { } e) Input.Feed(e);
        }
    }

    static Vector2 FromWindow(Vector2 topLeft) => new(topLeft.X, Screen.height - topLeft.Y);

    static InputEvent Mouse(InputEventKind kind, Vector2 p) => new(kind, p, 0, KeyCode.None, '\0');

    static InputEvent? CellEvent(InputEventKind kind, int2 cell, float along, Side direction)
    {
        var cam = GameCamera.cam ?? Camera.main;
        if (cam == null || !Slot.all.TryGetValue(cell, out var slot) || !slot) return null;
        var from = slot.transform.position;
        var offset = Vostra.Utils.Utils.SideOffset(direction);
        float step = Levels.ProjectParameters.main?.slot_offset ?? 0.7f;
        var world = from + new Vector3(offset.x, offset.y, 0) * step * along;
        var screen = cam.WorldToScreenPoint(world);
        return Mouse(kind, new Vector2(screen.X, screen.Y));
    }
}
