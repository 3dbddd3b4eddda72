/*
 * Shows the chosen tool in a bubble and bursts it once a target is chosen. The booster button
 * calls ResetImage and then SetBoosterImage; the booster logic later calls DoExplosion, which
 * starts the animation, the sound and a coroutine that drains the picture and hides the bubble.
 * Disabling the component restores the full look for the next showing.
 */
using System.Collections;
using Vostra.Engine.UI;

namespace Orvane.Boosters;

/// <summary>A bubble on the booster page holding the chosen tool; it bursts when the tool flies out.</summary>
public class BubbleExplosion : MonoBehaviour
{
    public const string ExplosionState = "BubbleExplosion";

    /// <summary>The tools shown in the bubble: spoon, finger, hand.</summary>
    public static Sprite? slingshot, wand, change;

    public static void ResetStatics() => slingshot = wand = change = null;

    public Animator? bubble;
    public Image? bubbleImage;
    public Image? boosterImage;
    public Sprite? bubbleStartSprite;

    /// <summary>How long the burst takes, in real time (the page may have stopped game time).</summary>
    public float explosionLength = 0.35f;

    public void SetBoosterImage(string name)
    {
        var sprite = name switch
        {
            "spoon" => slingshot,
            "finger" => wand,
            "hand" => change,
            _ => null,
        };
        // A known tool whose sprite is unset passes this test and blanks the picture; an unknown
        // name leaves the old picture in place.
        if (sprite == null && name is not ("spoon" or "finger" or "hand"))
        {
            Debug.LogError("Error");
            return;
        }
        if (boosterImage != null) boosterImage.sprite = sprite;
    }

    public void ResetImage()
    {
        if (bubbleImage != null) bubbleImage.sprite = bubbleStartSprite;
        if (boosterImage != null) boosterImage.fillAmount = 1f;
        if (bubble != null) bubble.gameObject.SetActive(true);
        transform.localScale = Vector3.One;
    }

    public void DoExplosion()
    {
        // A bubble hidden by an earlier burst stays silent until ResetImage shows it again.
        if (bubble == null || !bubble.gameObject.activeInHierarchy) return;
        bubble.Play(ExplosionState);
        AudioAssistantShot();
        StartCoroutine(EndAfter());
    }

    static void AudioAssistantShot() => Audio.AudioAssistant.Shot("BubblePop");

    IEnumerator EndAfter()
    {
        float t = 0f;
        while (t < explosionLength)
        {
            t += Time.unscaledDeltaTime;
            // With a length of 0.35, t = 0.07 gives a fill of 0.8; the clamp holds an overshooting
            // last step at 0.
            if (boosterImage != null) boosterImage.fillAmount = 1f - Math.Clamp(t / explosionLength, 0f, 1f);
            yield return null;
        }
        onEndBubbleExplosion();
    }

    public void onEndBubbleExplosion()
    {
        if (bubble != null) bubble.gameObject.SetActive(false);
    }

    public override void OnDisable() => ResetImage();
}
