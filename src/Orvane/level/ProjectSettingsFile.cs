using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Levels;

/// <summary>
/// Reads overrides of <see cref="ProjectParameters"/> from a JSON file. Fields the file leaves out keep their
/// defaults; a file that does not parse is reported with its path and changes nothing.
/// </summary>
public static class ProjectSettingsFile
{
    public const string FileName = "project-parameters.json";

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
        public List<RewardDto>? spinWheelRewards { get; set; }
        public List<FeedbackDto>? feedbacks { get; set; }
    }

    sealed class RewardDto
    {
        public string? icon { get; set; }
        public string? text { get; set; }
        public List<string>? items { get; set; }
        public int? probability { get; set; }
    }

    sealed class FeedbackDto
    {
        public string? text { get; set; }
        public string? audioClipName { get; set; }
    }

    static readonly JsonSerializerOptions Options = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Applies the file at <paramref name="path"/> when it exists; returns false when it was there but unusable.</summary>
    public static bool Apply(ProjectParameters target, string path, Func<string, Sprite?>? findSprite = null)
    {
        if (!File.Exists(path)) return true;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Project settings {path} could not be read ({e.Message}); defaults apply.");
            return false;
        }
        return ApplyText(target, text, path, findSprite);
    }

    public static bool ApplyText(ProjectParameters target, string json, string path, Func<string, Sprite?>? findSprite = null)
    {
        Dto? dto;
        try
        {
            dto = JsonSerializer.Deserialize<Dto>(json, Options);
        }
        catch (JsonException e)
        {
            Debug.LogError($"Project settings {path} are malformed ({e.Message}); defaults apply.");
            return false;
        }
        if (dto == null)
        {
            Debug.LogError($"Project settings {path} are empty; defaults apply.");
            return false;
        }
        if (dto.square_combination is { } sc) target.square_combination = sc;
        if (dto.chip_acceleration is { } ca) target.chip_acceleration = ca;
        if (dto.chip_max_velocity is { } cv) target.chip_max_velocity = cv;
        if (dto.swap_duration is { } sd) target.swap_duration = sd;
        if (dto.refilling_time is { } rt) target.refilling_time = rt;
        if (dto.dailyreward_hour is { } dh) target.dailyreward_hour = dh;
        if (dto.lifes_limit is { } ll) target.lifes_limit = ll;
        if (dto.slot_offset is { } so) target.slot_offset = so;
        if (dto.music_volume_max is { } mv) target.music_volume_max = mv;
        if (dto.ios_AppID is { } id) target.ios_AppID = id;
        if (dto.spinWheelRewards is { } rewards)
        {
            target.spinWheelRewards = new List<Economy.SpinWheelReward>();
            foreach (var r in rewards)
            {
                int probability = r.probability ?? 1;
                if (probability <= 0)
                {
                    // a sector that can never be drawn would break the wheel's weighting
                    Debug.LogError($"Project settings {path}: wheel sector \"{r.text}\" has probability {probability}; it is left out.");
                    continue;
                }
                target.spinWheelRewards.Add(new Economy.SpinWheelReward
                {
                    icon = r.icon != null ? findSprite?.Invoke(r.icon) : null,
                    text = r.text ?? "Test",
                    items = r.items ?? new List<string>(),
                    probability = probability,
                });
            }
        }
        if (dto.feedbacks is { } feedbacks)
        {
            target.feedbacks = feedbacks
                .Select(f => new Session.ComboFeedback.Feedback { text = f.text ?? "", audioClipName = f.audioClipName ?? "" })
                .ToList();
        }
        return true;
    }
}
