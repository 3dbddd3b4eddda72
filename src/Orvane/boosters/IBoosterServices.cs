using Orvane.Levels;
using Orvane.Profile;
using Orvane.Services;
using Orvane.Session;

namespace Orvane.Boosters;

/// <summary>What boosters report to the outside: analytics events and the cloud save. Tests put a recorder here.</summary>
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

/// <summary>The game's own: the analytics controller when the scene has one, and the cloud save.</summary>
public sealed class GameBoosterServices : IBoosterServices
{
    public static readonly GameBoosterServices instance = new();

    static string SessionId => SessionAssistant.main?.levelSessionHash ?? "";
    static UserProfile.LevelCollectionName Collection =>
        ProfileAssistant.main?.GetLevelCollectionContext() ?? UserProfile.LevelCollectionName.Main;

    public void BoosterActivated(string boosterId) =>
        AnalyticsController.instance?.АctivationBooster(SessionId, LevelProfile.main.level, boosterId, Collection);

    public void BoosterBought(string boosterId, int level, int coinCost) =>
        AnalyticsController.instance?.BuyBooster(SessionId, level, boosterId, coinCost, Collection);

    public void SpentThroughProgression(string itemId, int count) =>
        AnalyticsController.instance?.AddSpentThroughProgression(itemId, count);

    public void SaveGame() => CloudSaveController.SaveGame(true);
}
