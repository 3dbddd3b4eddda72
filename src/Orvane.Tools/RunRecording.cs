using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Tools;

/// <summary>
/// A recorded run: what it needs to happen again frame for frame — the game's version, the seed, the level,
/// the window size, the stored data it started from, every frame's time and every input event with its frame.
/// </summary>
public sealed class RunRecording
{
    public string format { get; set; } = "orvane-recording";
    public int formatVersion { get; set; } = 1;
    public string gameVersion { get; set; } = "";
    public int seed { get; set; }
    public int? level { get; set; }
    public int width { get; set; }
    public int height { get; set; }
    public List<StoredEntry> storage { get; set; } = new();
    public List<float> frameTimes { get; set; } = new();
    public List<RecordedEvent> events { get; set; } = new();

    /// <summary>The frame at which the start-up cloud restore ended (none: it never ended, or a recording without it).</summary>
    public int? restoreFrame { get; set; }

    /// <summary>The snapshot the restore put in place of the storage; null when it restored nothing.</summary>
    public string? restoredSnapshot { get; set; }

    public sealed class StoredEntry
    {
        public string key { get; set; } = "";
        public string kind { get; set; } = "";
        public int intValue { get; set; }
        public float floatValue { get; set; }
        public string text { get; set; } = "";
    }

    public sealed class RecordedEvent
    {
        public int frame { get; set; }
        public string kind { get; set; } = "";
        public float x { get; set; }
        public float y { get; set; }
        public int button { get; set; }
        public string key { get; set; } = "";
        public string character { get; set; } = "";
    }

    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Reads a recording; a document that is not one gives a reason.</summary>
    public static RunRecording? FromJson(string json, out string error)
    {
        error = "";
        try
        {
            var r = JsonSerializer.Deserialize<RunRecording>(json, Options);
            if (r == null || r.format != "orvane-recording") { error = "not an Orvane recording"; return null; }
            if (r.formatVersion != 1) { error = $"recording format {r.formatVersion} is not supported"; return null; }
            error = r.Fault() ?? "";
            return error.Length == 0 ? r : null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = "not a readable recording: " + e.Message;
            return null;
        }
    }

    /// <summary>Longest frame a recording may hold; a host never steps more than this in one frame.</summary>
    public const float MaxFrameTime = 10f;

    /// <summary>
    /// What makes a parsed document unplayable, or null. JSON null parses into any field, and a frame time of
    /// NaN, infinity or below zero would reach every routine's clock.
    /// </summary>
    string? Fault()
    {
        if (format == null || gameVersion == null) return "a field is null";
        if (storage == null) return "\"storage\" is null";
        if (frameTimes == null) return "\"frameTimes\" is null";
        if (events == null) return "\"events\" is null";
        if (width < 1 || height < 1 || width > 16384 || height > 16384) return $"the window size {width}x{height} is not a size";
        for (int i = 0; i < storage.Count; i++)
        {
            var e = storage[i];
            if (e == null) return $"stored entry {i + 1} is null";
            if (e.key == null || e.kind == null || e.text == null) return $"stored entry {i + 1} has a null field";
            if (e.kind == nameof(StoredValueKind.Float) && !float.IsFinite(e.floatValue)) return $"stored entry {i + 1} is not a finite number";
        }
        for (int i = 0; i < frameTimes.Count; i++)
        {
            float dt = frameTimes[i];
            if (!float.IsFinite(dt) || dt < 0f || dt > MaxFrameTime)
                return $"frame time {i + 1} is {dt.ToString(System.Globalization.CultureInfo.InvariantCulture)}; frame times run from 0 to {MaxFrameTime} seconds";
        }
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e == null) return $"event {i + 1} is null";
            if (e.kind == null || e.key == null || e.character == null) return $"event {i + 1} has a null field";
            if (!float.IsFinite(e.x) || !float.IsFinite(e.y)) return $"event {i + 1} has a position that is not a finite number";
        }
        return null;
    }

    public static StoredEntry ToEntry(KeyValueEntry e) => new()
    {
        key = e.key, kind = e.kind.ToString(), intValue = e.intValue, floatValue = e.floatValue, text = e.text,
    };

    public MemoryStorage BuildStorage()
    {
        var storage = new MemoryStorage();
        foreach (var e in this.storage)
        {
            switch (e.kind)
            {
                case nameof(StoredValueKind.Int): storage.SetInt(e.key, e.intValue); break;
                case nameof(StoredValueKind.Float): storage.SetFloat(e.key, e.floatValue); break;
                default: storage.SetString(e.key, e.text); break;
            }
        }
        return storage;
    }

    public static RecordedEvent FromInput(int frame, InputEvent e) => new()
    {
        frame = frame,
        kind = e.kind.ToString(),
        x = e.position.X,
        y = e.position.Y,
        button = e.button,
        key = e.key == KeyCode.None ? "" : e.key.ToString(),
        character = e.character == '\0' ? "" : e.character.ToString(),
    };

    public static InputEvent ToInput(RecordedEvent r)
    {
        Enum.TryParse<InputEventKind>(r.kind, out var kind);
        Enum.TryParse<KeyCode>(r.key, out var key);
        return new InputEvent(kind, new Vector2(r.x, r.y), r.button, key, r.character.Length > 0 ? r.character[0] : '\0');
    }
}
