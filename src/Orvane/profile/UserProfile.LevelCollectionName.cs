namespace Orvane.Profile;

// The rest of the profile lives with the profile code; the collection names sit here with the level data they name.
public partial class UserProfile
{
    /// <summary>The level collections; each is a folder of the same name under content/levels.</summary>
    public enum LevelCollectionName
    {
        Main = 0,
        Reward_1 = 1,
        Reward_2 = 2,
        Reward_3 = 3,
    }
}
