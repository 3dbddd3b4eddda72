using Orvane.Story;

namespace Orvane.Profile;

// The story's and reward games' part of the manager: their tables and the thank-you letter to show.
public partial class GameManager
{
    public static GameManager? Instance => main;

    public LettersHolder LettersContainer = new();
    public RewardGamesHolder RewardGamesContainer = new();

    /// <summary>Number (from 1) of the thank-you letter the next "GratitudeLetter" page shows.</summary>
    public int GratitudeLetterToShow = 1;

    /// <summary>Whether that thank-you letter offers its gift (false when reopened from the rewards page).</summary>
    public bool ShowGratitudeLetterTakeButton = true;

    /// <summary>True once the last level of a reward game has been won; false for a collection without a game.</summary>
    public bool IsPrizeAvailable(UserProfile.LevelCollectionName collection)
    {
        var game = RewardGamesContainer.Find(collection);
        var profile = ProfileAssistant.main?.local_profile;
        if (game == null || profile == null) return false;
        int current = profile.GetCurrentLevel(collection);
        if (current < game.LevelsCount) return false;
        return profile.GetStar(collection, current) > 0;
    }
}
