/*
 * Loads optional tuning values from JSON into a ProjectParameters object. Apply reads the file and
 * hands its text to ApplyText, which deserializes it into nullable DTOs and then copies the values
 * across one by one. Nothing is written to the target until the whole text has parsed. After that
 * each number is range-checked by itself, so one refused value does not stop the others.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Levels;

/// <summary>
/// Reads overrides of <see cref="ProjectParameters"/> from a JSON file. Fields the file leaves out keep their
/// defaults; a file that does not parse is reported with its path and changes nothing, and a value outside
/// its range is reported by name and keeps its default.
/// </summary>
public static class ProjectSettingsFile
{
    public const string FileName = "project-parameters.json";

    /// <summary>
    /// Members are nullable so that a key left out, or set to null, can be told from a real value
    /// such as 0 or false. Their names must match the JSON keys, case included.
    /// </summary>
    sealed class Dto
    {
        public bool? square_combination { get; set; }
        public float? chip_acceleration { get; set; }
        public float? chip_max_velocity { get; set; }
        public float? swap_duration { get; set; }
        public int? refilling_time { get; set; }
        public int? dailyreward_hour { get; set; }
        public int? lifes_limit { get; set; }
        public float? slot_offset { get; set; }
        public float? music_volume_max { get; set; }
        public string? ios_AppID { get; set; }
        public List<RewardDto?>? spinWheelRewards { get; set; }
        public List<FeedbackDto?>? feedbacks { get; set; }
    }

    sealed class RewardDto
    {
        public string? icon { get; set; }
        public string? text { get; set; }
        public List<string?>? items { get; set; }
        public int? probability { get; set; }
    }

    sealed class FeedbackDto
    {
        public string? text { get; set; }
        public string? audioClipName { get; set; }
    }

    /// <summary>
    /// Comments and trailing commas are accepted, but an unknown key raises JsonException, so one
    /// misspelled name makes ApplyText refuse the whole file.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Applies the file at <paramref name="path"/> when it exists; returns false when it was there but unusable.</summary>
    public static bool Apply(ProjectParameters target, string path, Func<string, Sprite?>? findSprite = null)
    {
        // A missing file is a normal case: the target stays as it is and the result is true.
        if (!File.Exists(path)) return true;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Debug.LogError(LogText.Escape($"Project settings {path} could not be read ({e.Message}); defaults apply."));
            return false;
        }
        return ApplyText(target, text, path, findSprite);
    }

    /// <summary>
    /// Applies JSON text that is already in memory; the path only serves the log messages. A false
    /// result after parsing does not undo the values already copied.
    /// </summary>
    public static bool ApplyText(ProjectParameters target, string json, string path, Func<string, Sprite?>? findSprite = null)
    {
        Dto? dto;
        try
        {
            dto = JsonSerializer.Deserialize<Dto>(json, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Debug.LogError(LogText.Escape($"Project settings {path} are malformed ({e.Message}); defaults apply."));
            return false;
        }
        // The JSON literal null deserializes to null without an exception. Empty text does not get
        // this far, as it raises JsonException above.
        if (dto == null)
        {
            Debug.LogError($"Project settings {path} are empty; defaults apply.");
            return false;
        }
        bool clean = true;
        void Refuse(string field, string value, string range)
        {
            clean = false;
            Debug.LogError(LogText.Escape($"Project settings {path}: {field} {value} is outside {range}; the default applies."));
        }
        // Returns the file's value when it lies within min and max, both included, and otherwise
        // current, which is what the target already holds. A swap_duration of 9 against 0.01 to 5
        // is logged and gives current; a missing value gives current without a log.
        float Real(string field, float? value, float min, float max, float current)
        {
            if (value is not { } v) return current;
            if (float.IsFinite(v) && v >= min && v <= max) return v;
            Refuse(field, v.ToString(CultureInfo.InvariantCulture), $"{min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
            return current;
        }
        // Follows the same rule as Real. A fraction such as 2.5 never reaches it, because parsing
        // into an int fails first.
        int Whole(string field, int? value, int min, int max, int current)
        {
            if (value is not { } v) return current;
            if (v >= min && v <= max) return v;
            Refuse(field, v.ToString(CultureInfo.InvariantCulture), $"{min} to {max}");
            return current;
        }

        // Each tuning value has a range in which play still works: outside it the board never settles
        // (no speed, or a landing offset no chip can reach) or the lives clock stops.
        if (dto.square_combination is { } sc) target.square_combination = sc;
        target.chip_acceleration = Real("chip_acceleration", dto.chip_acceleration, 1f, 1000f, target.chip_acceleration);
        target.chip_max_velocity = Real("chip_max_velocity", dto.chip_max_velocity, 1f, 1000f, target.chip_max_velocity);
        target.swap_duration = Real("swap_duration", dto.swap_duration, 0.01f, 5f, target.swap_duration);
        // The upper limit works out at 10080, and both ends are allowed.
        target.refilling_time = Whole("refilling_time", dto.refilling_time, 1, 7 * 24 * 60, target.refilling_time);
        target.dailyreward_hour = Whole("dailyreward_hour", dto.dailyreward_hour, 0, 23, target.dailyreward_hour);
        target.lifes_limit = Whole("lifes_limit", dto.lifes_limit, 1, 1000, target.lifes_limit);
        target.slot_offset = Real("slot_offset", dto.slot_offset, 0.01f, 1f, target.slot_offset);
        target.music_volume_max = Real("music_volume_max", dto.music_volume_max, 0f, 1f, target.music_volume_max);
        if (dto.ios_AppID is { } id) target.ios_AppID = id;
        if (dto.spinWheelRewards is { } rewards)
        {
            // The file's list replaces the current one instead of adding to it, so an empty array
            // leaves no sectors, while a missing key keeps what was there.
            target.spinWheelRewards = new List<Economy.SpinWheelReward>();
            foreach (var r in rewards)
            {
                if (r == null)
                {
                    clean = false;
                    Debug.LogError($"Project settings {path}: a wheel sector is null; it is left out.");
                    continue;
                }
                // A missing probability counts as 1, so only an explicit zero or negative number
                // is left out below.
                int probability = r.probability ?? 1;
                if (probability <= 0)
                {
                    // a sector that can never be drawn would break the wheel's weighting
                    Debug.LogError(LogText.Escape($"Project settings {path}: wheel sector \"{r.text}\" has probability {probability}; it is left out."));
                    continue;
                }
                // The icon is looked up only when the file names one and findSprite is given;
                // otherwise it is null.
                target.spinWheelRewards.Add(new Economy.SpinWheelReward
                {
                    icon = r.icon != null ? findSprite?.Invoke(r.icon) : null,
                    text = r.text ?? "Test",
                    // a null item name would reach the inventory as a key
                    items = r.items?.Where(i => !string.IsNullOrEmpty(i)).Select(i => i!).ToList() ?? new List<string>(),
                    probability = probability,
                });
            }
        }
        if (dto.feedbacks is { } feedbacks)
        {
            // Null entries are reported once, however many there are, and must be filtered out
            // below before their fields are read.
            if (feedbacks.Any(f => f == null))
            {
                clean = false;
                Debug.LogError($"Project settings {path}: a feedback is null; it is left out.");
            }
            // Replaces the whole list, as with the wheel sectors. A missing text or clip name
            // becomes an empty string instead of null.
            target.feedbacks = feedbacks
                .Where(f => f != null)
                .Select(f => new Session.ComboFeedback.Feedback { text = f!.text ?? "", audioClipName = f.audioClipName ?? "" })
                .ToList();
        }
        return clean;
    }
}
