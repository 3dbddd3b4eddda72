using Orvane.UI;
using Orvane.Profile;

namespace Orvane.Story;

/// <summary>The letters table in story order, and the names every letter's terms and pictures are built from.</summary>
public class LettersHolder
{
    public const string TitleTerm = "Letter/Title";
    public const string MainTerm = "Letter/Main";
    public const string SignatureTerm = "Letter/Signature";
    public const string GratitudeTerm = "Letter/Gratitude";
    public const string RewardTerm = "Reward/Gratitude";
    public const string PhotosResFolder = "LetterPhotos/Main";
    public const string RewardsResFolder = "LetterRewards/Gratitude";
    public const string LETTER_FIRST_SHOWN_KEY = "FirstLetterShown";
    public const string LETTER_SHOWN_KEY = "LetterShown";
    public const string LETTER_ENOUGH_STARS_SHOWN_KEY = "LetterEnoughStarsShown";
    public const string LETTER_LEVEL_START_COUNTER_KEY = "LetterLevelStartCounter";
    public const string NEW_LETTER_EXECUTED = "NewLetterExecuted";

    public List<LetterContainer> LettersArray = new();

    /// <summary>True from reading a letter until the tablet has been opened.</summary>
    public static bool NewLetterExecuted
    {
        get => PlayerPrefsExtend.GetInt(NEW_LETTER_EXECUTED) > 0;
        set => PlayerPrefsExtend.SetInt(NEW_LETTER_EXECUTED, value ? 1 : 0);
    }

    /// <summary>The letter at a 0-based position; none outside the table.</summary>
    public LetterContainer? At(int index) => index >= 0 && index < LettersArray.Count ? LettersArray[index] : null;

    /// <summary>Pictures are looked up by name; the scene supplies them (none in a bare test scene).</summary>
    public static Func<string, Sprite?> resources = static _ => null;

    internal static void ResetStatics() => resources = static _ => null;
}
