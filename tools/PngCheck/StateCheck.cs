using System.Text.Json;

namespace Orvane.PngCheck;

/// <summary>Whether a state dump shows a level being played on a board that holds chips.</summary>
public static class StateCheck
{
    /// <summary>Share of the board's cells that must hold a chip: a started level has a full board.</summary>
    public const double MinChipShare = 0.5;

    public sealed record Result(bool ok, string why, string summary);

    public static Result Check(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (!root.TryGetProperty("format", out var format) || format.GetString() != "orvane-state")
                return Fail("it is not a state dump of the game");
            int level = root.GetProperty("level").GetInt32();
            string page = root.GetProperty("page").GetString() ?? "";
            // without a session the dump writes it as an empty object
            bool playing = root.TryGetProperty("session", out var session) && session.ValueKind == JsonValueKind.Object
                && session.TryGetProperty("isPlaying", out var isPlaying) && isPlaying.GetBoolean();
            int cells = 0, chips = 0;
            if (root.TryGetProperty("board", out var board) && board.ValueKind == JsonValueKind.Object)
                foreach (var cell in board.GetProperty("cells").EnumerateArray())
                {
                    cells++;
                    if (cell.GetProperty("chip").ValueKind == JsonValueKind.String) chips++;
                }
            string summary = $"level {level}, page \"{page}\", {(playing ? "playing" : "not playing")}, {chips} chips on {cells} cells";
            if (cells == 0) return new Result(false, "no board was built", summary);
            if (chips < MinChipShare * cells) return new Result(false, $"only {chips} of {cells} cells hold a chip", summary);
            if (!playing) return new Result(false, "no level is being played", summary);
            return new Result(true, "", summary);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return Fail($"it does not read as a state dump ({e.Message})");
        }
    }

    static Result Fail(string why) => new(false, why, "");
}
