using System.Collections;
using Orvane.Audio;
using Orvane.Chips;
using Orvane.Levels;
using Orvane.UI;
using Vostra.Utils;

namespace Orvane.Session;

/// <summary>
/// Watches the level's limit of moves or seconds: counts the seconds down, and when the limit runs out lets the
/// board settle and offers more (the "NoMoreMoves" page) unless the goal was met, until the offer is declined.
/// </summary>
public static class LimitWatcher
{
    const string Status = SessionAssistant.StatusLimit;

    // pauses carry no state of their own, so one object serves every wait
    static readonly WaitForSeconds Second = new(1f);

    public static IEnumerator Watch(SessionAssistant s, Limitation kind) => kind == Limitation.Time ? Seconds(s) : Moves(s);

    static IEnumerator Moves(SessionAssistant s)
    {
        SessionAssistant.Status(Status, "Began.");
        s.outOfLimit = false;
        while (s.movesCount > 0)
        {
            SessionAssistant.Status(Status, "Began.");
            yield return Second;
            if (s.movesCount > 0) continue;
            yield return OutOfLimitOffer(s);
        }
        yield return EndOfLimit(s);
        s.outOfLimit = true;
        s.limitationRoutineIsOver = true;
        SessionAssistant.Status(Status, "End. Out of limit: True");
    }

    static IEnumerator Seconds(SessionAssistant s)
    {
        SessionAssistant.Status(Status, "Began.");
        s.outOfLimit = false;
        while (s.timeLeft > 0 && !s.targetRoutineIsOver)
        {
            SessionAssistant.Status(Status, "Began.");
            if (Time.timeScale == 1f) s.timeLeft -= 1f;
            if (s.timeLeft < 0) s.timeLeft = 0;
            if (s.timeLeft <= 5) AudioAssistant.Shot("TimeWarrning");
            yield return Second;
            if (s.timeLeft > 0) continue;
            yield return OutOfLimitOffer(s);
        }
        yield return EndOfLimit(s);
        if (s.timeLeft <= 0) s.outOfLimit = true;
        s.limitationRoutineIsOver = true;
        SessionAssistant.Status(Status, s.outOfLimit ? "End. Out of limit: True" : "End. Out of limit: False");
    }

    /// <summary>The limit ran out: let the board settle, then offer more moves or time unless the goal was met.</summary>
    static IEnumerator OutOfLimitOffer(SessionAssistant s)
    {
        SessionAssistant.Status(Status, "Out of limit. Waiting for destoying.");
        Func<bool> still = () => s.CanIWait() && s.iteraction;
        yield return Utils.WaitFor(still, 1f);
        while (AnyChipDestroying()) yield return Utils.WaitFor(still, 1f);
        if (s.reachedTheTarget) yield break;
        s.loseCounter++;
        UIAssistant.main?.ShowPage(PageNames.NoMoreMoves);
        AudioAssistant.Shot("NoMoreMoves");
        s.wait = true;
        SessionAssistant.Status(Status, "Out of limit. Extra resources offer.");
        while (s.wait) yield return new WaitForSeconds(0.5f);
    }

    static IEnumerator EndOfLimit(SessionAssistant s)
    {
        SessionAssistant.Status(Status, "Waiting is over.");
        yield return Utils.WaitFor(s.CanIWait, 1f);
    }

    static bool AnyChipDestroying()
    {
        foreach (var chip in EngineObject.FindObjectsOfType<Chip>())
            if (chip.destroying) return true;
        return false;
    }
}
