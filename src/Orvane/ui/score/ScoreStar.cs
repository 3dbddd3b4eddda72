using Orvane.Levels;
using Orvane.Profile;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>A star icon of a popup: empty until the current (or the stored) score reaches its threshold.</summary>
public class ScoreStar : MonoBehaviour
{
    public Image? image;
    public Vostra.Engine.Animation? anim;
    public float lastUpdate;
    public bool filled;
    public Sprite? fullStar;
    public Sprite? emptyStar;
    public StarType starType;

    /// <summary>Compare with the session's score; otherwise with the score stored for the current level.</summary>
    public bool fromCurrentScore = true;

    /// <summary>Real seconds between checks.</summary>
    public const float CheckInterval = 0.5f;

    public override void Awake()
    {
        image ??= GetComponent<Image>();
        anim ??= GetComponent<Vostra.Engine.Animation>();
    }

    public override void OnEnable()
    {
        filled = false;
        lastUpdate = 0;
        if (image == null) return;
        if (emptyStar != null)
        {
            image.sprite = emptyStar;
            image.enabled = true;
        }
        else image.enabled = false;
        if (anim != null) anim.enabled = false;
    }

    public override void Update()
    {
        if (filled || Time.unscaledTime - lastUpdate < CheckInterval && lastUpdate > 0) return;
        lastUpdate = Time.unscaledTime;
        var level = LevelProfile.main;
        int score = fromCurrentScore
            ? SessionAssistant.main?.score ?? 0
            : ProfileAssistant.main?.local_profile?.GetScore(level.level) ?? 0;
        filled = ScoreMath.Threshold(level, starType) <= score;
        if (anim != null) anim.enabled = filled;
        if (filled && image != null)
        {
            image.sprite = fullStar;
            image.enabled = true;
            anim?.Play();
        }
    }
}
