/*
 * Builds the entries of the reward-games page once and refills them from the number of letters
 * read each time it opens. Build instantiates one entry per started group of six letters in each
 * view, keeping a list per view in ViewRewardElements. Initialize then works out each entry's
 * share of the letters read and passes it to RewardElementController, which does the drawing.
 */
using Orvane.UI;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>The reward-games page: one entry per six letters of the table, refreshed every time it opens.</summary>
public class RewardsConroller : CPanel
{
    public List<RewardsView> RewardsViews = new();
    public Button? BackgroundButton;
    public List<List<RewardElementController>> ViewRewardElements = new();

    bool _built;

    public override void Start() => Build();

    void Build()
    {
        if (_built) return;
        _built = true;
        int letters = GameManager.Instance?.LettersContainer.LettersArray.Count ?? 0;
        // Rounds up, so a last incomplete group still gets an entry: 13 letters give (13 + 5) / 6
        // = 3.
        int entries = (letters + RewardGamesHolder.RewardsRequiredForGame - 1) / RewardGamesHolder.RewardsRequiredForGame;
        foreach (var view in RewardsViews)
        {
            StoryText.Bind(view.Exit, Exit);
            var list = new List<RewardElementController>();
            if (view.RewardsContainer != null && view.ElementTemplate != null)
                for (int k = 0; k < entries; k++)
                {
                    var go = Instantiate(view.ElementTemplate, view.RewardsContainer);
                    go.name = "Reward" + (k + 1);
                    if (go.GetComponent<RewardElementController>() is { } element) list.Add(element);
                }
            ViewRewardElements.Add(list);
        }
        StoryText.Bind(BackgroundButton, Exit);
        Initialize();
    }

    public override void OnEnable()
    {
        base.OnEnable();
        // Before Build has run there are no entries to fill, and Build ends with its own
        // Initialize.
        if (_built) Initialize();
    }

    public void Initialize()
    {
        int read = StoryText.Profile?.current_letter ?? 0;
        const int perGame = RewardGamesHolder.RewardsRequiredForGame;
        foreach (var list in ViewRewardElements)
            for (int k = 0; k < list.Count; k++)
            {
                var element = list[k];
                // At least 1, because the remainder below would otherwise divide by zero for an
                // entry without borders.
                int borders = Math.Max(1, element.BorderVariants.Count);
                // With 8 letters read, entries 0, 1 and 2 get counts 6, 2 and -4. The collection
                // comes from the enum's numeric value, k + 1, so the entries depend on that
                // numbering.
                element.InitializeElements(k % borders, false, perGame * k, Math.Min(perGame, read - perGame * k),
                    (UserProfile.LevelCollectionName)(k + 1));
            }
    }

    public void Exit() => StoryText.Show(PageNames.LevelList);
}
