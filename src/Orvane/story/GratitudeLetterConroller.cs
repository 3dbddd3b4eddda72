using Orvane.Profile;
using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>
/// The thank-you letter that follows a read letter, with its painted gift. Taking the gift sends it flying to the
/// map's rewards button; reopened from the rewards page it only shows the letter.
/// </summary>
public class GratitudeLetterConroller : CPanel
{
    public List<GratitudeLetterView> Letters = new();
    public LetterContainer? currentLetter;
    public Button? BackgroundButton;

    public override void Start()
    {
        foreach (var view in Letters)
        {
            StoryText.Bind(view.GetReward, TakeGift);
            StoryText.Bind(view.Exit, TakeGift);
        }
        StoryText.Bind(BackgroundButton, TakeGift);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    public void Refresh()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        int m = gm.GratitudeLetterToShow;
        currentLetter = gm.LettersContainer.At(m - 1);
        foreach (var view in Letters)
        {
            StoryText.SetTerm(view.TitleLocalize, LettersHolder.TitleTerm + m);
            StoryText.SetTerm(view.MainLocalize, LettersHolder.GratitudeTerm + m);
            StoryText.SetTerm(view.SignatureLocalize, LettersHolder.SignatureTerm + m);
            StoryText.SetPicture(view.Reward, LettersHolder.RewardsResFolder + m);
            view.GetReward?.gameObject.SetActive(gm.ShowGratitudeLetterTakeButton);
        }
    }

    public void TakeGift()
    {
        var gm = GameManager.Instance;
        PlayerPrefsExtend.SetInt(LettersHolder.LETTER_LEVEL_START_COUNTER_KEY, 0);
        if (gm == null || !gm.ShowGratitudeLetterTakeButton)
        {
            UIAssistant.main?.ShowPreviousPage();
            return;
        }
        // only one gift flies, even when the player presses twice
        gm.ShowGratitudeLetterTakeButton = false;
        var gift = Letters.Select(v => v.Reward).FirstOrDefault(r => r != null && r.gameObject.activeInHierarchy);
        StoryText.Show(PageNames.LevelList);
        var flight = LetterRewardAnimation.Instance;
        if (flight == null || gift == null) return;
        flight.start_pos = gift.transform.position;
        flight.sprite = gift.sprite;
        flight.InitAnimation();
    }
}
