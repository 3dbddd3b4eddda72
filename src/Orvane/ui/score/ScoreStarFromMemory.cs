using Orvane.Levels;
using Orvane.Profile;

namespace Orvane.UI;

/// <summary>The stars a level has earned, from the score stored in the profile: on the map and in popups.</summary>
public class ScoreStarFromMemory : MonoBehaviour
{
    public SpriteRenderer? srenderer;
    public Vostra.Engine.UI.Image? image;

    // Kept for layouts that swap a whole picture instead of showing star objects.
    public Sprite? oneStar;
    public Sprite? twoStar;
    public Sprite? threeStar;

    /// <summary>The star objects, first star first. Scene data.</summary>
    public GameObject?[] Stars = Array.Empty<GameObject?>();

    public int level;

    /// <summary>
    /// Stars earned by the stored score of <paramref name="level"/>: each threshold it reaches counts, independently
    /// of the others; a level the registry does not hold has none.
    /// </summary>
    public static int HowManyStars(int level)
    {
        if (!Level.all.TryGetValue(level, out var record)) return 0;
        int score = ProfileAssistant.main?.local_profile?.GetScore(level) ?? 0;
        int stars = 0;
        if (score >= record.firstStarScore) stars++;
        if (score >= record.secondStarScore) stars++;
        if (score >= record.thirdStarScore) stars++;
        return stars;
    }

    public override void Awake()
    {
        foreach (var star in Stars) star?.SetActive(false);
    }

    public override void OnEnable() => Resresh();

    public void Resresh()
    {
        int count = HowManyStars(level);
        for (int i = 0; i < Stars.Length; i++) Stars[i]?.SetActive(i < count);
    }
}
