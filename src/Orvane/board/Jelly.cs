/*
 * Shows the sprite for the jelly's current layer and takes hits through JellyCrush. A hit above
 * level 1 lowers the level, plays the hit animation and redraws. At level 1 or below it starts
 * Destroying, which requests the effect, waits for the break animation, detaches the jelly from
 * its slot and destroys the object.
 */
using System.Collections;
using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Board;

/// <summary>Layered jelly under a cell; a hit peels one layer, the last one breaks it.</summary>
public class Jelly : MonoBehaviour
{
    public Slot? slot;
    public int level = 1;

    /// <summary>Look per layer, indexed by <c>level</c> − 1.</summary>
    public Sprite?[] sprites = Array.Empty<Sprite?>();
    public SpriteRenderer? sr;
    public Vostra.Engine.Animation? anim;
    public string crush_effect = "";
    public Color setColor = Color.white;

    bool _destroying;

    public override void Start()
    {
        setColor.a = 0.8f;
        sr ??= GetComponent<SpriteRenderer>();
        ShowLevel();
        if (sr != null) sr.color = setColor;
        anim ??= GetComponent<Vostra.Engine.Animation>();
        // neighbouring jellies wobble out of step
        foreach (var wobble in GetComponentsInChildren<Vostra.Engine.Animation>())
        {
            // The jelly's own animation is skipped because it plays the hit and break clips.
            if (wobble == anim || wobble.clip == null) continue;
            wobble.Play(wobble.clip.name);
            var state = wobble[wobble.clip.name];
            if (state == null) continue;
            state.speed = Random.Range(0.4f, 0.8f);
            state.normalizedTime = Random.Range(0f, 1f);
        }
    }

    void ShowLevel()
    {
        sr ??= GetComponent<SpriteRenderer>();
        if (sr == null || sprites.Length == 0) return;
        // The clamp keeps odd levels drawable: with three sprites, level 5 shows index 2 and level
        // 0 shows index 0.
        sr.sprite = sprites[Math.Clamp(level - 1, 0, sprites.Length - 1)];
    }

    public void JellyCrush()
    {
        // a jelly already breaking ignores further hits instead of breaking twice
        if (_destroying) return;
        if (level <= 1)
        {
            AudioAssistant.Shot("JellyCrush");
            StartCoroutine(Destroying());
            return;
        }
        level--;
        anim ??= GetComponent<Vostra.Engine.Animation>();
        anim?.Play("JellyCrush");
        AudioAssistant.Shot("JellyrHit");
        ShowLevel();
    }

    public bool destroying => _destroying;

    IEnumerator Destroying()
    {
        // Set before the first yield, so hits arriving while the break animation plays are
        // ignored.
        _destroying = true;
        if (crush_effect.Length > 0) ContentAssistant.main?.GetItem(crush_effect, transform.position);
        anim ??= GetComponent<Vostra.Engine.Animation>();
        anim?.Play("BlockDestroy");
        while (anim != null && anim.IsPlaying("BlockDestroy")) yield return null;
        // Clears the slot only while it still points here, so a jelly that took this one's place
        // stays.
        if (slot != null && slot.jelly == this) slot.jelly = null;
        Destroy(gameObject);
    }
}
