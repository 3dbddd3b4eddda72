/*
 * Counts hits on a crate down through level and shows a sprite for each remaining level. The board
 * builder sets slot and level before calling Initialize, which picks the first look from level.
 * The hit that takes level below zero frees the cell at once, while a coroutine keeps the object
 * until its animation ends.
 */
using System.Collections;
using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Board;

/// <summary>A crate: takes <c>level</c> + 1 hits, from its own cell or from a match beside it.</summary>
public class Block : IBlock
{
    /// <summary>Look per remaining level, indexed by <c>level</c>.</summary>
    public Sprite?[] sprites = Array.Empty<Sprite?>();
    public SpriteRenderer? sr;

    public override bool CanBeCrushedByNearSlot() => true;
    public override bool CanItContainChip() => false;
    public override int GetLevels() => 3;

    public override void Initialize()
    {
        sr = GetComponentInChildren<SpriteRenderer>();
        ShowLevel();
        anim = GetComponent<Vostra.Engine.Animation>();
        eventCountBorn = CurrentEvent;
    }

    void ShowLevel()
    {
        if (sr == null || sprites.Length == 0) return;
        sr.sprite = sprites[Math.Clamp(level, 0, sprites.Length - 1)];
    }

    public override void BlockCrush(bool force)
    {
        if (!TakeHit(force)) return;
        level--;
        // With level 2, three accepted hits give 1, 0 and then -1, and the last one goes on to
        // removal.
        if (level >= 0)
        {
            anim?.Play("BlockCrush");
            AudioAssistant.Shot("BlockHit");
            ShowLevel();
            return;
        }
        slot.SetScore(1);
        // Skipped if the cell already holds another block, so that block is not lost.
        if (slot.block == this) slot.block = null;
        SlotGravity.Reshading();
        StartCoroutine(Destroying());
    }

    IEnumerator Destroying()
    {
        destroying = true;
        if (crush_effect.Length > 0) ContentAssistant.main?.GetItem(crush_effect, transform.position);
        anim?.Play("BlockDestroy");
        AudioAssistant.Shot("BlockCrush");
        while (anim != null && anim.IsPlaying("BlockDestroy")) yield return null;
        Destroy(gameObject);
    }
}
