using Orvane.Levels;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// The circular score bar: its fill follows the displayed score up to the third-star score, and it awards the level's
/// stars as the displayed value passes each threshold.
/// </summary>
public class ScoreBar : MonoBehaviour
{
    /// <summary>Raised with the star each time the bar awards one.</summary>
    public static Action<StarType> onStarGet = delegate { };

    public static void ResetStatics() => onStarGet = delegate { };

    /// <summary>Fill of an empty bar and the share of the circle a full score adds.</summary>
    public const float FillStart = 0.083f;
    public const float FillSpan = 0.817f;

    /// <summary>The bar's fill: an image filled radially.</summary>
    public Image? slider;
    public float target;
    public float current;

    public float value => slider?.fillAmount ?? 0f;

    public override void Awake() => slider ??= GetComponent<Image>();

    public override void OnEnable()
    {
        var session = SessionAssistant.main;
        if (session == null) return;
        // a score past the last threshold would overfill the circle for a moment
        current = Math.Min(session.score, ScoreMath.ThirdStar(LevelProfile.main));
        SetFill(FillStart);
    }

    public override void Update()
    {
        var session = SessionAssistant.main;
        if (session == null) return;
        var level = LevelProfile.main;
        float third = ScoreMath.ThirdStar(level);
        target = Math.Min(session.score, third);
        current = ScoreMath.Step(current, target, level);
        SetFill(FillStart + FillSpan / third * current);

        if (session.stars <= 0 && current >= level.firstStarScore) Award(session, StarType.First);
        if (session.stars <= 1 && current >= level.secondStarScore) Award(session, StarType.Second);
        if (session.stars <= 2 && current >= level.thirdStarScore) Award(session, StarType.Third);
    }

    static void Award(SessionAssistant session, StarType star)
    {
        session.stars = (int)star + 1;
        onStarGet(star);
    }

    void SetFill(float fill)
    {
        if (slider != null && slider.fillAmount != fill) slider.fillAmount = fill;
    }
}
