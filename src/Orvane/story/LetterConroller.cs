/*
 * Shows the next unread letter in the letter views and lets the player pay stars to read it. Start
 * binds the buttons, and OnEnable refreshes the texts, price and button state whenever the page
 * opens. The profile's current_letter counts letters read, so it doubles as the 0-based index of
 * the next one, while term and picture names use the 1-based number. ReadLetter looks up the
 * letter and star count afresh, pays, advances the profile, and leaves the letter's number in
 * GameManager for GratitudeLetterConroller.
 */
using Orvane.Profile;
using System.Globalization;
using Orvane.UI;

namespace Orvane.Story;

/// <summary>
/// The current letter: its text, photo and star price. Reading pays the stars, moves the story on and opens the
/// thank-you letter.
/// </summary>
public class LetterConroller : CPanel
{
    public List<LetterView> Letters = new();
    public LetterContainer? currentLetter;
    public int currentStarsCount;

    /// <summary>Reports a read letter (profile level, letters read) to whoever listens; analytics hooks in here.</summary>
    public static Action<int, int>? letterRead;

    internal static new void ResetStatics() => letterRead = null;

    public override void Start()
    {
        foreach (var view in Letters)
        {
            StoryText.Bind(view.ExecuteLetter, ReadLetter);
            StoryText.Bind(view.Exit, () => UIAssistant.main?.ShowPreviousPage());
        }
    }

    public override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    public void Refresh()
    {
        var profile = StoryText.Profile;
        var holder = GameManager.Instance?.LettersContainer;
        if (profile == null || holder == null) return;
        currentLetter = holder.At(profile.current_letter);
        currentStarsCount = profile["Star"];
        // With two letters read, current_letter is 2: the table entry is At(2), and its terms and
        // photo end in 3.
        int n = profile.current_letter + 1;
        foreach (var view in Letters)
        {
            StoryText.SetTerm(view.TitleLocalize, LettersHolder.TitleTerm + n);
            StoryText.SetTerm(view.MainLocalize, LettersHolder.MainTerm + n);
            StoryText.SetTerm(view.SignatureLocalize, LettersHolder.SignatureTerm + n);
            StoryText.SetPicture(view.Photo, LettersHolder.PhotosResFolder + n);
            // A null letter, past the end of the table, counts as free only to hide the price; the
            // button is still disabled below.
            bool free = currentLetter == null || currentLetter.IsFree;
            view.PriceIcon?.gameObject.SetActive(!free);
            view.PriceText?.gameObject.SetActive(!free);
            if (!free && view.PriceText != null)
                view.PriceText.text = currentStarsCount.ToString(CultureInfo.InvariantCulture) + "/" + currentLetter!.StarsCost.ToString(CultureInfo.InvariantCulture);
            if (view.ExecuteLetter != null) view.ExecuteLetter.interactable = currentLetter != null && CanRead(currentLetter, currentStarsCount);
        }
        // Set on each refresh and deleted by ReadLetter, so the flag speaks of the current letter
        // only.
        PlayerPrefsExtend.SetInt(LettersHolder.LETTER_SHOWN_KEY, 1);
    }

    /// <summary>
    /// A price of 3 refuses 2 stars and accepts 3; a price of 0 or less passes with no stars at
    /// all.
    /// </summary>
    public static bool CanRead(LetterContainer letter, int stars) => letter.IsFree || stars >= letter.StarsCost;

    /// <summary>The read button. The stars are checked again: the button may have been enabled on an older count.</summary>
    public void ReadLetter()
    {
        var profile = StoryText.Profile;
        var gm = GameManager.Instance;
        if (profile == null || gm == null) return;
        currentLetter = gm.LettersContainer.At(profile.current_letter);
        currentStarsCount = profile["Star"];
        if (currentLetter == null || !CanRead(currentLetter, currentStarsCount)) return;
        // The clamp matters for a negative price: at -1, PayStars would otherwise add a star
        // instead of taking none.
        if (!PayStars(profile, Math.Max(0, currentLetter.StarsCost))) return;
        // Advances only after the payment succeeded. From here on current_letter is the 1-based
        // number of the letter just read, which is what the thank-you letter's terms need.
        profile.current_letter += 1;
        ProfileAssistant.main?.SaveUserInventory();
        PlayerPrefsExtend.DeleteKey(LettersHolder.LETTER_SHOWN_KEY);
        PlayerPrefsExtend.DeleteKey(LettersHolder.LETTER_ENOUGH_STARS_SHOWN_KEY);
        LettersHolder.NewLetterExecuted = true;
        letterRead?.Invoke(profile.GetCurrentLevel(UserProfile.LevelCollectionName.Main), profile.current_letter);
        // Both values must be set before the page is shown, because GratitudeLetterConroller reads
        // them when it is enabled.
        gm.GratitudeLetterToShow = profile.current_letter;
        gm.ShowGratitudeLetterTakeButton = true;
        ItemCounter.RefreshAll();
        StoryText.Show(PageNames.GratitudeLetter);
    }

    /// <summary>The one place a letter's price is paid; false leaves the letter unread.</summary>
    static bool PayStars(UserProfile profile, int stars)
    {
        if (profile["Star"] < stars) return false;
        profile.AddItems("Star", -stars);
        return true;
    }
}
