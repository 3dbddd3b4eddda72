using System.Globalization;
using Orvane.Grid;

namespace Orvane.Tools;

/// <summary>
/// The input script format: one timed action per line, "FRAME ACTION ARGS".
///   120 swap 3,4 right     drag the chip at cell (3, 4) onto its neighbour (up, down, left, right)
///   300 tap 5,5            press and release on the chip at cell (5, 5)
///   400 click 300,500      press and release at window pixel (300, 500), measured from the top-left
///   410 key Escape         press and release a key (names as in the engine's KeyCode)
///   500 debug Fail the level   run a debug-panel action by its name
///   600 page Pause         show a page by its name
///   700 type Ann Lee       type a text into the focused text field (words one space apart)
/// "#" starts a comment (a whole line, or the rest of a line after an action); blank lines are skipped. Frames must
/// not go backwards. An action on a cell waits until the board takes input (see <see cref="ScriptedInput"/>).
/// </summary>
public static class InputScript
{
    public sealed class ParseException : Exception
    {
        public ParseException(int line, string reason) : base($"line {line}: {reason}")
        {
            this.line = line;
            this.reason = reason;
        }

        public int line { get; }
        public string reason { get; }
    }

    public static List<ScriptAction> Parse(string text)
    {
        var actions = new List<ScriptAction>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        int lastFrame = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            int number = i + 1;
            // "#" starts a comment, on a line of its own or after an action
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2) throw new ParseException(number, "expected \"FRAME ACTION ...\"");
            if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
                throw new ParseException(number, $"\"{parts[0]}\" is not a frame number (1 or more)");
            if (frame < lastFrame) throw new ParseException(number, $"frame {frame} comes before frame {lastFrame}");
            lastFrame = frame;
            var kind = parts[1].ToLowerInvariant();
            switch (kind)
            {
                case "swap":
                    Expect(parts, 4, number, "swap X,Y DIRECTION");
                    actions.Add(new ScriptAction(frame, ScriptActionKind.Swap, Cell(parts[2], number), Direction(parts[3], number), default, KeyCode.None, number));
                    break;
                case "tap":
                    Expect(parts, 3, number, "tap X,Y");
                    actions.Add(new ScriptAction(frame, ScriptActionKind.Tap, Cell(parts[2], number), Side.Null, default, KeyCode.None, number));
                    break;
                case "click":
                    Expect(parts, 3, number, "click PX,PY");
                    var p = Cell(parts[2], number);
                    actions.Add(new ScriptAction(frame, ScriptActionKind.Click, default, Side.Null, new Vector2(p.x, p.y), KeyCode.None, number));
                    break;
                case "key":
                    Expect(parts, 3, number, "key NAME");
                    if (!Enum.TryParse<KeyCode>(parts[2], true, out var key) || key == KeyCode.None || !Enum.IsDefined(key))
                        throw new ParseException(number, $"unknown key \"{parts[2]}\"");
                    actions.Add(new ScriptAction(frame, ScriptActionKind.Key, default, Side.Null, default, key, number));
                    break;
                case "debug" or "page" or "type":
                    if (parts.Length < 3) throw new ParseException(number, $"expected \"FRAME {kind} {(kind == "type" ? "TEXT" : "NAME")}\"");
                    var name = string.Join(' ', parts.Skip(2));
                    var named = kind switch { "debug" => ScriptActionKind.Debug, "page" => ScriptActionKind.Page, _ => ScriptActionKind.Type };
                    actions.Add(new ScriptAction(frame, named, default, Side.Null, default, KeyCode.None, number) { name = name });
                    break;
                default:
                    throw new ParseException(number, $"unknown action \"{parts[1]}\" (swap, tap, click, key, debug, page or type)");
            }
        }
        return actions;
    }

    static void Expect(string[] parts, int count, int line, string form)
    {
        if (parts.Length != count) throw new ParseException(line, $"expected \"FRAME {form}\"");
    }

    static int2 Cell(string text, int line)
    {
        var xy = text.Split(',');
        if (xy.Length != 2
            || !int.TryParse(xy[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int x)
            || !int.TryParse(xy[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int y))
            throw new ParseException(line, $"\"{text}\" is not a pair \"X,Y\"");
        return new int2(x, y);
    }

    static Side Direction(string text, int line) => text.ToLowerInvariant() switch
    {
        "up" or "top" => Side.Top,
        "down" or "bottom" => Side.Bottom,
        "left" => Side.Left,
        "right" => Side.Right,
        _ => throw new ParseException(line, $"\"{text}\" is not a direction (up, down, left, right)"),
    };
}
