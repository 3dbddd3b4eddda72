using Orvane.UI;
using Orvane.Profile;
namespace Orvane.Story;

/// <summary>Switching the level set, the profile's collection and the map together, as the reward games need.</summary>
public static class RewardMaps
{
    /// <summary>False, and nothing changed, when the collection has no levels in the game.</summary>
    public static bool Switch(UserProfile.LevelCollectionName collection, string page)
    {
        var gm = GameManager.Instance;
        if (gm == null) return false;
        bool other = gm.ActiveLevelsContainer?.CollectionName != collection;
        if (!gm.SetActiveLevels(collection)) return false;
        // the level opened last belongs to the set left behind: the new map centres on its own current level
        if (other) Levels.LevelProfile.main = new();
        ProfileAssistant.main?.SetLevelCollectionContext(collection);
        LevelMap.main?.SetMap(collection);
        EngineObject.FindObjectOfType<LevelListUIController>()?.RefreshButtons();
        StoryText.Show(page);
        return true;
    }
}
