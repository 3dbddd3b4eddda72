using Orvane.Board;
using Orvane.Chips;
using Orvane.Session;

namespace Orvane.Tools;

/// <summary>
/// Turns script actions into mouse and key events on the same input path the window uses, one action after the
/// other. A swap is a press on the cell, a drag over two frames onto the neighbour, and a release; a tap is a press
/// and release on the cell. An action on a cell waits until the board takes the player's input (a level is being
/// played, the board is still and the board page is up); if that does not happen within <see cref="MaxWaitFrames"/>,
/// or the cell is not on the board, the script fails with the line and the reason instead of dropping the action.
/// Actions after a waiting one keep their order and start no earlier than their own frame.
/// </summary>
public sealed class ScriptedInput
{
    /// <summary>How long an action waits for the board: a minute of frames.</summary>
    public const int MaxWaitFrames = 60 * 60;

    readonly Queue<ScriptAction> _pending;
    readonly SortedDictionary<int, List<Func<InputEvent?>>> _due = new();
    int _waitingSince = -1;
    int _freeFrom;

    public ScriptedInput(IEnumerable<ScriptAction> actions)
    {
        _pending = new Queue<ScriptAction>(actions);
    }

    /// <summary>Why the script stopped ("line N: reason"), or null while it runs.</summary>
    public string? failure { get; private set; }

    /// <summary>Whether every action has been played.</summary>
    public bool finished => _pending.Count == 0 && _due.Count == 0;

    /// <summary>The first action not played yet, if any.</summary>
    public ScriptAction? next => _pending.Count > 0 ? _pending.Peek() : null;

    void At(int frame, Func<InputEvent?> make)
    {
        if (!_due.TryGetValue(frame, out var list)) _due[frame] = list = new List<Func<InputEvent?>>();
        list.Add(make);
    }

    /// <summary>Feeds what is due before frame <paramref name="frame"/> runs.</summary>
    public void BeforeFrame(int frame)
    {
        if (failure != null) return;
        StartDue(frame);
        if (!_due.Remove(frame, out var list)) return;
        foreach (var make in list)
        {
            if (make() is { } e) Input.Feed(e);
        }
    }

    void StartDue(int frame)
    {
        while (_pending.Count > 0 && failure == null)
        {
            var a = _pending.Peek();
            if (frame < a.frame || frame < _freeFrom) return;
            if (a.kind is ScriptActionKind.Swap or ScriptActionKind.Tap)
            {
                if (!BoardTakesInput(out var why))
                {
                    if (_waitingSince < 0) _waitingSince = frame;
                    if (frame - _waitingSince >= MaxWaitFrames)
                        failure = $"line {a.line}: the board did not take input for {MaxWaitFrames / 60} seconds ({why})";
                    return;
                }
                if (Slot.GetSlot(a.cell) == null)
                {
                    failure = $"line {a.line}: cell {a.cell.x},{a.cell.y} is not on the board";
                    return;
                }
            }
            _waitingSince = -1;
            _pending.Dequeue();
            _freeFrom = Schedule(a, frame) + 1;
        }
    }

    /// <summary>Whether a press on the board would reach the game now; the reason when it would not.</summary>
    public static bool BoardTakesInput(out string reason)
    {
        var session = SessionAssistant.main;
        reason = "";
        if (session == null || Slot.all.Count == 0) reason = "no board";
        else if (!session.isPlaying) reason = "no level is being played";
        else if (UI.UIAssistant.main?.GetCurrentPage() is { } page && page != UI.PageNames.Field) reason = $"the page \"{page}\" is up";
        else if (Time.timeScale == 0f) reason = "the game is paused";
        else if (!session.iteraction) reason = "the player may not act";
        else if (Chip.busyList.Count > 0) reason = "chips are still moving";
        return reason.Length == 0;
    }

    // returns the last frame the action uses
    int Schedule(ScriptAction a, int f)
    {
        switch (a.kind)
        {
            case ScriptActionKind.Click:
                At(f, () => Mouse(InputEventKind.MouseDown, FromWindow(a.point)));
                At(f + 2, () => Mouse(InputEventKind.MouseUp, FromWindow(a.point)));
                return f + 2;
            case ScriptActionKind.Key:
                At(f, () => new InputEvent(InputEventKind.KeyDown, default, 0, a.key, '\0'));
                At(f + 1, () => new InputEvent(InputEventKind.KeyUp, default, 0, a.key, '\0'));
                return f + 1;
            case ScriptActionKind.Debug:
                At(f, () => { Diagnostics.DebugPanel.Run(a.name); return null; });
                return f;
            case ScriptActionKind.Type:
                // characters as the window types them: recorded as such, read by the focused field
                At(f, () => { Input.FeedPaste(a.name); return null; });
                return f;
            case ScriptActionKind.Page:
                At(f, () => { UI.UIAssistant.main?.ShowPage(a.name); return null; });
                return f;
            case ScriptActionKind.Tap:
                At(f, () => CellEvent(InputEventKind.MouseDown, a.cell, 0f, Side.Null));
                At(f + 3, () => CellEvent(InputEventKind.MouseUp, a.cell, 0f, Side.Null));
                return f + 3;
            default:
                At(f, () => CellEvent(InputEventKind.MouseDown, a.cell, 0f, a.direction));
                At(f + 2, () => CellEvent(InputEventKind.MouseMove, a.cell, 0.5f, a.direction));
                At(f + 3, () => CellEvent(InputEventKind.MouseMove, a.cell, 1f, a.direction));
                At(f + 4, () => CellEvent(InputEventKind.MouseUp, a.cell, 1f, a.direction));
                return f + 4;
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
