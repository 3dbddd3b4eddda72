using Orvane.Levels;
using Orvane.Profile;

namespace Orvane.UI;

/// <summary>
/// Which feature cards a level that is starting shows (<see cref="FeatureIntroController"/>): those of the
/// features it introduces that the player has not been shown yet.
/// </summary>
public static class FeatureIntroFlow
{
    /// <summary>Off while the autoplayer plays: its runs and the level report stay as they were measured.</summary>
    public static bool cardsShown = true;

    static readonly List<LevelFeature> _pending = new();

    /// <summary>The features of the level being played whose cards are still to be shown.</summary>
    public static IReadOnlyList<LevelFeature> pending => _pending;

    public static void ResetStatics()
    {
        cardsShown = true;
        _pending.Clear();
    }

    /// <summary>Works out the cards of a level that is starting; the session calls it before its goal card.</summary>
    public static void Prepare(LevelProfile level, IReadOnlyDictionary<int, LevelProfile> collection, UserProfile? profile)
    {
        _pending.Clear();
        if (!cardsShown || profile == null) return;
        foreach (var feature in FeatureIntro.Introduced(collection, level))
            if (!profile.HasSeenFeature(feature.ToString())) _pending.Add(feature);
    }

    /// <summary>Puts features on the card as they are, for tests of its layout.</summary>
    internal static void SetPending(IEnumerable<LevelFeature> features)
    {
        _pending.Clear();
        _pending.AddRange(features);
    }

    /// <summary>The cards have been read.</summary>
    public static void Done() => _pending.Clear();

    /// <summary>Where the goal card leads: to the cards when there are any and the level still goes on, else to the board.</summary>
    public static string PageAfterGoal(bool playing) => playing && _pending.Count > 0 ? PageNames.FeatureIntro : PageNames.Field;
}
