using Orvane.Profile;

namespace Orvane.Levels;

/// <summary>The levels of one collection: its child objects are <see cref="Level"/> objects in level order.</summary>
public class LevelsContainer : MonoBehaviour
{
    public UserProfile.LevelCollectionName CollectionName;
    public List<Level> LevelsList = new();

    public void FillLevelsList() => LevelsList = new List<Level>(GetComponentsInChildren<Level>(true));

    public void OnLevelsUpdated() => FillLevelsList();
}
