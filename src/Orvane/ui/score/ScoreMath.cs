using Orvane.Levels;

namespace Orvane.UI;

/// <summary>Thresholds and pace shared by the score widgets.</summary>
public static class ScoreMath
{
    /// <summary>Displayed scores catch up at this share of the third-star score per second of real time.</summary>
    public const float Pace = 0.3f;

    /// <summary>The score a star needs in <paramref name="level"/>; 0 for a value outside the three.</summary>
    public static int Threshold(LevelProfile level, StarType star) => star switch
    {
        StarType.First => level.firstStarScore,
        StarType.Second => level.secondStarScore,
        StarType.Third => level.thirdStarScore,
        _ => 0,
    };

    /// <summary>The third-star score, at least 1 so that a level without thresholds divides safely.</summary>
    public static float ThirdStar(LevelProfile level) => Math.Max(1, level.thirdStarScore);

    /// <summary>One frame's step of a displayed value towards its target.</summary>
    public static float Step(float current, float target, LevelProfile level) =>
        Mathf.MoveTowards(current, target, Time.unscaledDeltaTime * ThirdStar(level) * Pace);
}
