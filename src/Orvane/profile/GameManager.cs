using Orvane.Levels;

namespace Orvane.Profile;

// The trusted-clock part of this class lives with the profile code.
/// <summary>
/// Keeps one level collection in the scene: at start-up the Main collection, later the one a reward game needs.
/// Each template of <see cref="LevelsList"/> builds a <see cref="LevelsContainer"/> and is named after its collection.
/// </summary>
public partial class GameManager : MonoBehaviour
{
    public static GameManager? main { get; private set; }

    public List<Template> LevelsList = new();
    public LevelsContainer? ActiveLevelsContainer;

    public override void Awake()
    {
        main = this;
        var template = FindTemplate(UserProfile.LevelCollectionName.Main);
        if (template != null) ActiveLevelsContainer = Instantiate(template).GetComponent<LevelsContainer>();
    }

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    Template? FindTemplate(UserProfile.LevelCollectionName name)
    {
        string key = name.ToString();
        foreach (var t in LevelsList)
            if (t.name == key) return t;
        return null;
    }

    /// <summary>Makes <paramref name="collectionName"/> the active collection; false when no template has it.</summary>
    public bool SetActiveLevels(UserProfile.LevelCollectionName collectionName)
    {
        if (ActiveLevelsContainer != null && ActiveLevelsContainer && ActiveLevelsContainer.CollectionName == collectionName) return true;
        Level.all.Clear();
        var template = FindTemplate(collectionName);
        if (template == null) return false;
        if (ActiveLevelsContainer != null) Destroy(ActiveLevelsContainer.gameObject);
        ActiveLevelsContainer = Instantiate(template).GetComponent<LevelsContainer>();
        return true;
    }
}
