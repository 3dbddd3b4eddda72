/*
 * Builds an indented JSON snapshot from the live singletons and registries. Capture opens the root
 * object and passes one writer through the session, board and profile sections in that order; each
 * section opens and closes its own object, so the calls must stay between the root's start and
 * end. Write hands the finished text to OutputFile. Nothing is cached, so each call reads the
 * state as it is at that moment.
 */
using System.Text;
using System.Text.Json;
using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;

namespace Orvane.Tools;

/// <summary>
/// One JSON document of what the game is doing: the level and frame, the session's counters and flags, every cell
/// of the board and the profile's essentials. Field names are stable (the README lists them); cells come in
/// row order from the bottom, left to right, so that two dumps of the same state are byte for byte equal.
/// </summary>
public static class StateDump
{
    public static string Capture()
    {
        using var stream = new MemoryStream();
        // The inner using ends before the stream is read: disposing the writer flushes its
        // buffered output, and without that ToArray could return truncated JSON.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", "orvane-state");
            w.WriteNumber("formatVersion", 1);
            w.WriteNumber("frame", Time.frameCount);
            w.WriteNumber("level", LevelProfile.main.level);
            w.WriteString("page", UI.UIAssistant.main?.GetCurrentPage() ?? "");
            WriteSession(w);
            WriteBoard(w);
            WriteProfile(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Writes the dump; false (with the reason) when the file cannot be written.</summary>
    public static bool Write(string path, out string reason) => OutputFile.TryWrite(path, Capture(), out reason);

    static void WriteSession(Utf8JsonWriter w)
    {
        var s = SessionAssistant.main;
        w.WriteStartObject("session");
        // With no session the object is still written, but empty, so a reader finds the "session"
        // key and must allow for its fields being absent.
        if (s != null)
        {
            w.WriteNumber("score", s.score);
            w.WriteNumber("stars", s.stars);
            w.WriteNumber("movesLeft", s.movesCount);
            // Rounded to three decimals, so 12.34567 is written as 12.346.
            w.WriteNumber("timeLeft", Math.Round(s.timeLeft, 3));
            w.WriteNumber("eventCount", s.eventCount);
            w.WriteNumber("swapCount", s.swapEvent);
            w.WriteNumber("matchCount", s.matchCount);
            w.WriteBoolean("isPlaying", s.isPlaying);
            w.WriteBoolean("reachedTheTarget", s.reachedTheTarget);
            w.WriteBoolean("outOfLimit", s.outOfLimit);
            w.WriteNumber("loseCounter", s.loseCounter);
        }
        w.WriteEndObject();
    }

    static void WriteBoard(Utf8JsonWriter w)
    {
        w.WriteStartObject("board");
        var field = FieldAssistant.main?.field;
        // Without a field both sizes are written as 0, while the cells below still come from
        // Slot.all.
        w.WriteNumber("width", field?.width ?? 0);
        w.WriteNumber("height", field?.height ?? 0);
        w.WriteNumber("busyChips", Chips.Chip.busyList.Count);
        w.WriteStartArray("cells");
        // The filter drops slots that fail the engine object's own truth test. Sorting by y and
        // then x fixes the order, which a dictionary's enumeration does not promise: (1,0) comes
        // before (0,1).
        foreach (var slot in Slot.all.Values.Where(s => s).OrderBy(s => s.coord.y).ThenBy(s => s.coord.x))
        {
            w.WriteStartObject();
            w.WriteNumber("x", slot.coord.x);
            w.WriteNumber("y", slot.coord.y);
            var chip = slot.chip;
            // Tests both the reference and the object's truth value; if either fails, "chip" is an
            // explicit null and the color and busy keys are left out.
            if (chip != null && chip)
            {
                w.WriteString("chip", chip.chipType);
                w.WriteNumber("color", chip.id);
                w.WriteBoolean("busy", chip.busy);
            }
            else w.WriteNull("chip");
            // Unlike the chip, a missing block writes no key at all, and a missing jelly below is
            // written as level 0.
            if (slot.block != null && slot.block)
            {
                w.WriteString("block", slot.block.GetType().Name);
                w.WriteNumber("blockLevel", slot.block.level);
            }
            w.WriteNumber("jelly", slot.jelly != null && slot.jelly ? slot.jelly.level : 0);
            w.WriteString("jam", Jam.GetType(slot));
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    static void WriteProfile(Utf8JsonWriter w)
    {
        w.WriteStartObject("profile");
        var p = ProfileAssistant.main?.local_profile;
        if (p != null)
        {
            w.WriteStartObject("currentLevel");
            foreach (var (collection, level) in p._currentLevel) w.WriteNumber(collection.ToString(), level);
            w.WriteEndObject();
            w.WriteStartArray("levels");
            // Flattens the collections into one array, so each entry repeats its collection name.
            // Only levels with an entry in _stars appear, sorted by number within their
            // collection; the best score is looked up separately.
            foreach (var (collection, stars) in p._stars)
            {
                foreach (var (level, count) in stars.OrderBy(kv => kv.Key))
                {
                    w.WriteStartObject();
                    w.WriteString("collection", collection.ToString());
                    w.WriteNumber("level", level);
                    w.WriteNumber("stars", count);
                    w.WriteNumber("bestScore", p.GetScore(collection, level));
                    w.WriteEndObject();
                }
            }
            w.WriteEndArray();
            w.WriteStartObject("inventory");
            // Ordinal comparison keeps the item order the same under every system culture.
            foreach (var (item, count) in p.inventory.OrderBy(kv => kv.Key, StringComparer.Ordinal)) w.WriteNumber(item, count);
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }
}
