using Orvane.Profile;

namespace Orvane.Boosters;

/// <summary>
/// What boosters report to the outside: analytics events and the cloud save. The game runs with the local
/// stand-in until a service layer installs its own.
/// </summary>
public interface IBoosterServices
{
    /// <summary>A booster was used in a level.</summary>
    void BoosterActivated(string boosterId);

    /// <summary>Coins were spent on a booster pack during a level.</summary>
    void BoosterBought(string boosterId, int level, int coinCost);

    /// <summary>Items a level start spent through the start-of-level boosters.</summary>
    void SpentThroughProgression(string itemId, int count);

    /// <summary>Keeps the profile after an inventory change.</summary>
    void SaveGame();
}

/// <summary>The local stand-in: no analytics, and saving writes the profile to the device.</summary>
public sealed class LocalBoosterServices : IBoosterServices
{
    public static readonly LocalBoosterServices instance = new();

    public void BoosterActivated(string boosterId) { }

    public void BoosterBought(string boosterId, int level, int coinCost) { }

    public void SpentThroughProgression(string itemId, int count) { }

    public void SaveGame() => ProfileAssistant.main?.SaveUserInventory();
}
