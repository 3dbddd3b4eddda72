using System.Collections;
using Orvane.Board;
using Orvane.Chips;
using Orvane.Grid;
using Orvane.Levels;
using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Session;

public partial class SessionAssistant
{
    /// <summary>Starts the swap routine for two chips (the player's drag, the duel opponent, the switch booster).</summary>
    public void SwapByPlayer(Chip a, Chip b, bool onlyForMatching, bool byAI)
    {
        if (!gameObject.activeInHierarchy) return;
        StartCoroutine(SwapByPlayerRoutine(a, b, onlyForMatching, byAI));
    }

    /// <summary>The player's drag of <paramref name="chip"/> toward its neighbour on <paramref name="side"/>.</summary>
    public void SwapToward(Chip chip, Side side)
    {
        var other = chip.slot?[side]?.chip;
        if (other != null) SwapByPlayer(chip, other, false, false);
    }

    /// <summary>Swaps the chips of the move's two cells, if both hold one.</summary>
    public void SwapByPlayer(Move move, bool onlyForMatching, bool byAI)
    {
        var a = Slot.GetSlot(move.from)?.chip;
        var b = Slot.GetSlot(move.to)?.chip;
        if (a != null && b != null) SwapByPlayer(a, b, onlyForMatching, byAI);
    }

    /// <summary>
    /// The switch booster's exchange: carried out even when it makes no match, and counted neither as a player
    /// swap nor as a move. The counters are put back after the routine, whichever way it ended (a refused or
    /// abandoned swap spends nothing, so it gives nothing back either).
    /// </summary>
    public void SwapByBooster(Chip a, Chip b)
    {
        if (!gameObject.activeInHierarchy) return;
        StartCoroutine(SwapByBoosterRoutine(a, b));
    }

    IEnumerator SwapByBoosterRoutine(Chip a, Chip b)
    {
        int moves = movesCount;
        int swaps = swapEvent;
        yield return SwapByPlayerRoutine(a, b, true, false);
        movesCount = moves;
        swapEvent = swaps;
    }

    bool SwapAllowed(Chip? a, Chip? b, bool byAI)
    {
        if (!isPlaying || (!iteraction && !byAI) || swaping) return false;
        if (!a || !b || a!.destroying || b!.destroying) return false;
        if (Chip.busyList.Count > 0) return false;
        if (a.slot?.block != null || b.slot?.block != null) return false;
        if (!byAI && LimitUsedUp) return false;
        return true;
    }

    static float SwapDuration => ProjectParameters.main?.swap_duration ?? 0.2f;

    static float EaseInOutQuad(float u) => u < 0.5f ? 2f * u * u : -1f + (4f - 2f * u) * u;

    IEnumerator SwapByPlayerRoutine(Chip a, Chip b, bool onlyForMatching, bool byAI)
    {
        if (!SwapAllowed(a, b, byAI)) yield break;

        var mix = Mix.FindMix(a.chipType, b.chipType);
        int move = 0;
        swaping = true;
        var slotA = a.slot;
        var slotB = b.slot;
        if (slotA == null || slotB == null)
        {
            swaping = false;
            yield break;
        }
        var posA = slotA.transform.position;
        var posB = slotB.transform.position;
        float progress = 0f;
        var normal = slotA.x == slotB.x ? Vector3.UnitX : Vector3.UnitY;
        a.busy = true;
        b.busy = true;
        float duration = SwapDuration;

        bool Gone() => !a || !b;

        while (progress < duration)
        {
            if (Gone()) { CleanUp(a, b); yield break; }
            float t = EaseInOutQuad(progress / duration);
            var bow = normal * MathF.Sin(t * 3.14f) * 0.2f;
            a.transform.position = Vector3.Lerp(posA, posB, t) + bow;
            if (mix == null) b.transform.position = Vector3.Lerp(posB, posA, t) - bow;
            progress += Time.deltaTime;
            yield return null;
        }
        if (Gone()) { CleanUp(a, b); yield break; }
        a.transform.position = posB;
        if (mix == null) b.transform.position = posA;
        a.movementID = GetMovementID();
        b.movementID = GetMovementID();

        if (mix != null)
        {
            swaping = false;
            a.busy = false;
            b.busy = false;
            MixChips(a, b);
            yield return new WaitForSeconds(0.3f);
            movesCount -= 1;
            swapEvent += 1;
            yield break;
        }

        slotA = a.slot;
        slotB = b.slot;
        if (slotA == null || slotB == null || Gone()) { CleanUp(a, b); yield break; }
        slotB.chip = a;
        slotA.chip = b;
        move = 1;

        int count = (MatchAnaliz(slotA)?.count ?? 0) + (MatchSquareAnaliz(slotA)?.count ?? 0)
                  + (MatchAnaliz(slotB)?.count ?? 0) + (MatchSquareAnaliz(slotB)?.count ?? 0);

        if (count > 0 || onlyForMatching)
        {
            AudioAssistant.Shot("SwapSuccess");
            swapEvent += 1;
            onGoodSwap?.Invoke();
        }
        else
        {
            AudioAssistant.Shot("SwapFailed");
            while (progress > 0f)
            {
                if (Gone()) { CleanUp(a, b); yield break; }
                float t = EaseInOutQuad(progress / duration);
                var bow = normal * MathF.Sin(t * 3.14f) * 0.2f;
                a.transform.position = Vector3.Lerp(posA, posB, t) - bow;
                b.transform.position = Vector3.Lerp(posB, posA, t) + bow;
                progress -= Time.deltaTime;
                yield return null;
            }
            if (Gone()) { CleanUp(a, b); yield break; }
            a.transform.position = posA;
            b.transform.position = posB;
            a.movementID = GetMovementID();
            b.movementID = GetMovementID();
            slotB.chip = b;
            slotA.chip = a;
            move = 0;
        }

        if (!byAI) movesCount -= move;
        eventCount += 1;
        a.busy = false;
        b.busy = false;
        swaping = false;
    }

    // An abandoned swap: the chips that are left are released where they stand; no move, no event.
    void CleanUp(Chip a, Chip b)
    {
        if (a && !a.destroying) a.busy = false;
        if (b && !b.destroying) b.busy = false;
        swaping = false;
    }

    /// <summary>Exchanges two chips at once, without animation (shuffles).</summary>
    public void Swap(Chip a, Chip b)
    {
        if (!a || !b || a == b) return;
        var slotA = a.slot;
        var slotB = b.slot;
        if (slotA == null || slotB == null || slotA.block != null || slotB.block != null) return;
        a.movementID = GetMovementID();
        b.movementID = GetMovementID();
        slotB.chip = a;
        slotA.chip = b;
    }

    /// <summary>A tap on a chip: a power-up of the catalogue goes off after a short delay.</summary>
    public void TapOnBooster(Chip chip)
    {
        if (!chip || tapRoutineStart) return;
        var info = chipInfos.Find(i => i.name == chip.chipType);
        if (info == null || !info.booster) return;
        StartCoroutine(TapRoutine(chip));
    }

    IEnumerator TapRoutine(Chip chip)
    {
        tapRoutineStart = true;
        yield return new WaitForSeconds(0.1f);
        tapRoutineStart = false;
        if (!iteraction) yield break;
        if (IsMovesLevel ? movesCount <= 0 : IsTimeLevel && timeLeft <= 0) yield break;
        if (!chip || chip.destroying) yield break;
        chip.onUnpress?.Invoke();
        onClickBooster?.Invoke();
    }
}
