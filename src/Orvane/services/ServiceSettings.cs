using System.Text.Json;

namespace Orvane.Services;

/// <summary>
/// Deployment settings of the platform services, read from "services.json" in the data folder: where the cloud
/// folder is, and the services' credentials. Every field is optional. The credentials are handed to the services
/// and go nowhere else: this type never prints them.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    public string? cloudDir { get; set; }
    public string analyticsAndroidAppId { get; set; } = "";
    public string analyticsAndroidSecret { get; set; } = "";
    public string analyticsIosAppId { get; set; } = "";
    public string analyticsIosSecret { get; set; } = "";
    public string adsAndroidAppKey { get; set; } = "";
    public string adsIosAppKey { get; set; } = "";

    static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The settings in <paramref name="dataFolder"/>; the defaults when there is no file or it does not read.</summary>
    public static ServiceSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (!File.Exists(path)) return new ServiceSettings();
            return JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), Options) ?? new ServiceSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // the reason's kind only: a parser's message can quote the file, and the file holds secrets
            Debug.LogWarning($"{path} cannot be read ({e.GetType().Name}); the services use their defaults.");
            return new ServiceSettings();
        }
    }

    /// <summary>The cloud folder: the flag's, else the setting's, else "cloud" beside the data folder.</summary>
    public static string CloudFolder(string dataFolder, string? flag, ServiceSettings settings)
    {
        if (!string.IsNullOrWhiteSpace(flag)) return Path.GetFullPath(flag);
        if (!string.IsNullOrWhiteSpace(settings.cloudDir)) return Path.GetFullPath(settings.cloudDir, dataFolder);
        var full = Path.GetFullPath(dataFolder).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        var parent = Path.GetDirectoryName(full) ?? full;
        return Path.Combine(parent, "cloud");
    }

    public override string ToString() => $"ServiceSettings (cloudDir {cloudDir ?? "default"}, credentials hidden)";
}
