/*
 * Shows a score at a given position and lets the object's own clip decide how long it lasts.
 * Bubbling only stores the score and colour index on the new object; Start turns them into text,
 * moves the object under the board folder and starts the clip, and Update destroys it once nothing
 * is playing.
 */
using System.Globalization;
using Orvane.Board;

namespace Orvane.Chips;

/// <summary>A floating score number that removes itself when its clip ends.</summary>
public class ScoreBubble : MonoBehaviour
{
    public static readonly Color[] colors =
    {
        new(1f, 0.3f, 0.3f, 1f), new(0.3f, 1f, 0.3f, 1f), new(0.3f, 0.8f, 1f, 1f),
        new(1f, 1f, 0.3f, 1f), new(1f, 0.3f, 1f, 1f), new(1f, 0.6f, 0.3f, 1f),
    };

    public TextMesh? text;
    public Vostra.Engine.Animation? animationc;
    /// <summary>
    /// An index outside the colors table, such as the default −1 or 6, leaves the text in the
    /// template's own colour.
    /// </summary>
    public int colorID = -1;
    public int score;

    public override void Awake()
    {
        animationc = GetComponent<Vostra.Engine.Animation>();
        text ??= GetComponentInChildren<TextMesh>();
    }

    public static void Bubbling(int score, Transform transform, int id)
    {
        var bubble = ContentAssistant.main?.GetItem<ScoreBubble>("ScoreBubble", transform.position);
        if (bubble == null) return;
        bubble.score = score;
        bubble.colorID = id;
    }

    public static void Bubbling(int score, Transform transform)
    {
        var bubble = ContentAssistant.main?.GetItem<ScoreBubble>("ScoreBubble", transform.position);
        if (bubble != null) bubble.score = score;
    }

    public override void Start()
    {
        if (text != null)
        {
            text.text = score.ToString(CultureInfo.InvariantCulture);
            if (colorID >= 0 && colorID < colors.Length) text.color = colors[colorID];
        }
        if (Slot.folder) transform.SetParent(Slot.folder!.transform, true);
        animationc?.Play();
    }

    public override void Update()
    {
        // Without an animation component the bubble goes at its first Update.
        if (animationc == null || !animationc.isPlaying) Destroy(gameObject);
    }
}
