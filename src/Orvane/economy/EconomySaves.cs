using Orvane.Profile;
using Orvane.UI;

namespace Orvane.Economy;

/// <summary>
/// What every purchase and reward does after it changed the inventory: write the profile, mirror it to the cloud,
/// refresh the counters. The cloud save is a hook until the saved-games service is part of the scene.
/// </summary>
public static class EconomySaves
{
    /// <summary>Mirrors the storage to the cloud (argument: save even when nothing changed).</summary>
    public static Action<bool>? saveGame;

    public static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    public static void SaveInventory() => ProfileAssistant.main?.SaveUserInventory();

    public static void SaveToCloud() => saveGame?.Invoke(true);

    public static void RefreshCounters()
    {
        ItemCounter.RefreshAll();
        ProfileAssistant.inventoryChanged?.Invoke();
    }

    internal static void ResetStatics() => saveGame = null;
}
