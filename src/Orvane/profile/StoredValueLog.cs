namespace Orvane.Profile;

/// <summary>The one log line for a stored value that could not be read in full.</summary>
internal static class StoredValueLog
{
    // The reason names the fault, never the stored text: it may hold the player's data.
    public static void Broken(string key, string reason) =>
        Debug.LogError($"Stored value \"{key}\" is damaged ({reason}); what could not be read falls back to its default.");
}
