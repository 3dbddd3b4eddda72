namespace Orvane.Profile;

/// <summary>The entry point for cloud saves: writes the profile to the device, then asks for a cloud copy.</summary>
public static class CloudSaveController
{
    public const string SaveName = "OrvaneSaveSlot";
    public const string SaveNameIOS = "OrvaneSaveSlot";

    /// <summary>Fire and forget: the cloud copy runs in the background and only logs how it went.</summary>
    public static void SaveGame(bool preSaveToLocal)
    {
        ProfileAssistant.main?.SaveUserInventory();
        GPG_LoadSaveController.Instance.Save(preSaveToLocal);
    }

    /// <summary>The Main collection's current level as stored on the device; 0 when none is stored.</summary>
    public static int GetFinishedLevels()
    {
        var text = PlayerPrefsExtend.GetString(UserProfileUtils.KeyCurrentLevels);
        if (text.Length == 0) return 0;
        var levels = StoredText.ParseCollectionLevels(UserProfileUtils.KeyCurrentLevels, text);
        return levels.TryGetValue(UserProfile.LevelCollectionName.Main, out var level) ? level : 0;
    }

    /// <summary>The number of a slot: its name without the name base; 1 when the rest is no number.</summary>
    public static int SlotNumber(string slotName)
    {
        var rest = slotName.StartsWith(SaveName, StringComparison.Ordinal) ? slotName[SaveName.Length..] : slotName;
        return int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 1;
    }

    public static void DebugLog(string message, bool isError = false)
    {
        Debug.Log("### CloudSave:" + message);
        if (isError) Debug.LogError("CloudSave:" + message);
    }
}
