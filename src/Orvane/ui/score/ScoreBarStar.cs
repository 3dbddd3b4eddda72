using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>A star on the score bar: lit once the bar has awarded it, with a little burst when that happens.</summary>
public class ScoreBarStar : MonoBehaviour
{
    public bool filled;
    public StarType starType;
    public Vostra.Engine.Animation? anim;
    public Image? image;

    /// <summary>Name of the clip played when the star is awarded.</summary>
    public string state = "";

    public override void Awake()
    {
        anim ??= GetComponent<Vostra.Engine.Animation>();
        image ??= GetComponent<Image>();
        if (anim?.clip != null) state = anim.clip.name ?? "";
        ScoreBar.onStarGet += OnStarGet;
    }

    public override void OnDestroy() => ScoreBar.onStarGet = (ScoreBar.onStarGet - OnStarGet) ?? delegate { };

    public override void OnEnable()
    {
        transform.localScale = Vector3.Zero;
        filled = (SessionAssistant.main?.stars ?? 0) > (int)starType;
        Refresh();
    }

    void Refresh()
    {
        if (image != null) image.enabled = filled;
        transform.localPosition = Vector3.Zero;
        transform.rotation = 0f;
        transform.localScale = Vector3.One;
    }

    void OnStarGet(StarType type)
    {
        if (type != starType || !isActiveAndEnabled) return;
        filled = true;
        if (image != null) image.enabled = true;
        if (anim != null)
        {
            anim.enabled = true;
            if (state.Length > 0) anim.Play(state);
        }
    }
}
