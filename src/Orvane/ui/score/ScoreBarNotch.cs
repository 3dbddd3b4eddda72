using Orvane.Levels;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>Marks one star threshold on the circular score bar.</summary>
public class ScoreBarNotch : MonoBehaviour
{
    public RectTransform? rect;
    public RectTransform? centerRect;
    public RectTransform? startRect;
    public StarType star;

    /// <summary>The bar's centre and the point where its fill starts. Scene data.</summary>
    public GameObject? CircleCenter;
    public GameObject? StartPoint;

    /// <summary>Degrees of arc the fill sweeps from an empty bar to the third-star score.</summary>
    public const float Sweep = ScoreBar.FillSpan * 360f;

    public override void Awake()
    {
        rect ??= transform as RectTransform;
        centerRect ??= CircleCenter?.transform as RectTransform;
        startRect ??= StartPoint?.transform as RectTransform;
    }

    public override void OnEnable()
    {
        if (rect == null || centerRect == null || startRect == null) return;
        var level = LevelProfile.main;
        rect.anchoredPosition = Place(centerRect.anchoredPosition, startRect.anchoredPosition,
            ScoreMath.Threshold(level, star), ScoreMath.ThirdStar(level), FillsClockwise());
    }

    bool FillsClockwise() => GetComponentInParent<ScoreBar>()?.slider?.fillClockwise ?? false;

    /// <summary>
    /// The notch for <paramref name="threshold"/>: the start point turned about the centre by the share of the sweep
    /// the threshold stands for, in the direction the bar fills.
    /// </summary>
    public static Vector2 Place(Vector2 center, Vector2 start, float threshold, float thirdStar, bool clockwise = false)
    {
        float degrees = threshold / Math.Max(1f, thirdStar) * Sweep * (clockwise ? -1f : 1f);
        float a = degrees * MathF.PI / 180f;
        var d = start - center;
        return new Vector2(
            center.X + d.X * MathF.Cos(a) - d.Y * MathF.Sin(a),
            center.Y + d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
    }
}
