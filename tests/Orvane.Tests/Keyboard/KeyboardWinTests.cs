using System.Text;
using Orvane.Desktop;
using Orvane.Grid;
using Orvane.Scene.Start;
using Orvane.Session;
using Orvane.Tools;

namespace Orvane.Tests.Keyboard;

/// <summary>
/// A whole level won with the keyboard alone: every move is a few "key" lines of an input script (arrows to walk the
/// cursor, Enter to pick up, an arrow to swap), played on the input path. The script written this way then wins the
/// same level again when given to the program with --input.
/// </summary>
public class KeyboardWinTests : GameFixture
{
    const int Seed = 5;
    const int Level = 4;
    static readonly Side[] Sides = { Side.Top, Side.Bottom, Side.Right, Side.Left };

    readonly string _dir = Path.Combine(Path.GetTempPath(), "orvane-keys-" + Guid.NewGuid().ToString("N"));

    public KeyboardWinTests() : base(Seed)
    {
        Screen.SetSize(600, 1000);
        PlayerPrefs.storage = new MemoryStorage();
        Directory.CreateDirectory(_dir);
    }

    public override void Dispose()
    {
        Debug.SetLogFile(null);
        try { Directory.Delete(_dir, true); } catch (IOException) { }
        base.Dispose();
    }

    [Fact]
    public void ALevelIsWonWithKeyLinesAlone()
    {
        GameBootstrap.Build(new GameStartOptions { level = Level, headless = true });
        var all = new StringBuilder();
        ScriptedInput? script = null;
        host.beforeFrame += f => script?.BeforeFrame(f);
        int moves = 0;
        for (int guard = 0; guard < 60 * 60 * 10; guard++)
        {
            string page = Orvane.UI.UIAssistant.main?.GetCurrentPage() ?? "";
            if (page is "YouWin" or "YouWinBestScore" or "YouLose") break;
            bool idle = script == null || script.finished;
            if (idle && ScriptedInput.BoardTakesInput(out _))
            {
                var lines = MoveKeys(Time.frameCount + 2);
                if (lines != null)
                {
                    all.Append(lines);
                    script = new ScriptedInput(InputScript.Parse(lines));
                    moves++;
                }
            }
            host.Step();
            Assert.Null(script?.failure);
        }
        Assert.True(SessionAssistant.main!.swapEvent >= 5, $"only {SessionAssistant.main.swapEvent} swaps");
        var stars = Orvane.Profile.ProfileAssistant.main!.local_profile!.GetStar(Level);
        Assert.True(stars > 0, $"not won with the keys: page {Orvane.UI.UIAssistant.main?.GetCurrentPage()}, moves {moves} swaps {SessionAssistant.main!.swapEvent} cursor {BoardCursor.main!.cell} {BoardCursor.main.shown} {BoardCursor.main.picked} script {all}");

        // the same lines as a file for the program: the run ends in the same win
        var file = Path.Combine(_dir, "keys.txt");
        File.WriteAllText(file, all.ToString());
        Debug.writeToConsole = false;
        // some room: the program's run need not end on the very frame this one did
        int frames = Time.frameCount + 1200;
        Assert.Equal(0, Program.Main(new[] { "--headless", "--level", Level.ToString(), "--seed", Seed.ToString(), "--input", file,
            "--frames", frames.ToString(), "--data-dir", Path.Combine(_dir, "data"), "--dump", Path.Combine(_dir, "end.json") }));
        var dump = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "end.json")));
        var levels = dump.RootElement.GetProperty("profile").GetProperty("levels");
        Assert.True(levels.EnumerateArray().Any(l => l.GetProperty("level").GetInt32() == Level && l.GetProperty("stars").GetInt32() > 0),
            File.ReadAllText(Path.Combine(_dir, "end.json")).Substring(0, 600) + " phase1 frames " + frames + " score " + SessionAssistant.main?.score);
    }

    /// <summary>Key lines, from <paramref name="frame"/> on, that play the best move: walk, pick up, swap.</summary>
    static string? MoveKeys(int frame)
    {
        var session = SessionAssistant.main!;
        var found = session.FindMoves();
        if (found.Count == 0) return null;
        var move = found.OrderByDescending(m => m.potencial).ThenBy(m => m.from.y).ThenBy(m => m.from.x).First();
        var cursor = BoardCursor.main!;
        var keys = new List<string>();
        // the first key only shows the cursor
        if (!cursor.shown) keys.Add("Return");
        var start = cursor.shown ? cursor.cell : BoardCursor.CentreCell();
        keys.AddRange(Walk(start, move.from));
        keys.Add("Return");
        keys.Add(Arrow(DirectionOf(move.to - move.from)));
        var sb = new StringBuilder();
        foreach (var k in keys)
        {
            sb.Append(frame).Append(" key ").Append(k).Append('\n');
            frame += 3;
        }
        return sb.ToString();
    }

    // breadth-first over the moves the cursor can make, so holes are walked around
    static IEnumerable<string> Walk(int2 from, int2 to)
    {
        var previous = new Dictionary<int2, (int2 at, Side side)>();
        var queue = new Queue<int2>();
        queue.Enqueue(from);
        previous[from] = (from, Side.Null);
        while (queue.Count > 0 && !previous.ContainsKey(to))
        {
            var p = queue.Dequeue();
            foreach (var s in Sides)
            {
                var n = BoardCursor.Step(p, s);
                if (previous.ContainsKey(n)) continue;
                previous[n] = (p, s);
                queue.Enqueue(n);
            }
        }
        var path = new List<string>();
        for (var p = to; p != from; p = previous[p].at) path.Add(Arrow(previous[p].side));
        path.Reverse();
        return path;
    }

    static Side DirectionOf(int2 d) => d.x > 0 ? Side.Right : d.x < 0 ? Side.Left : d.y > 0 ? Side.Top : Side.Bottom;

    static string Arrow(Side s) => s switch
    {
        Side.Top => "UpArrow",
        Side.Bottom => "DownArrow",
        Side.Left => "LeftArrow",
        _ => "RightArrow",
    };
}
