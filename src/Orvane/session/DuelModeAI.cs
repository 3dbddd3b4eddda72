using System.Collections;
using Orvane.Board;
using Orvane.Levels;
using Vostra.Utils;

namespace Orvane.Session;

/// <summary>
/// The duel opponent: after each counted player swap and the settling of the board it answers with one swap of its
/// own, chosen from the move finder's list by its rating and the level's <c>ai_difficult</c>.
/// </summary>
public static class DuelModeAI
{
    public const string JamA = "Jam A";
    public const string JamB = "Jam B";

    /// <summary>Template of the opponent's hand.</summary>
    public const string HandTemplate = "TedsHand";

    /// <summary>Share of the sorted list, from the top, that the weakest opponent chooses from.</summary>
    public const float WeakestSpread = 0.7f;

    /// <summary>Lets the session start the opponent in every duel level.</summary>
    public static void Install() => SessionAssistant.duelOpponent = Routine;

    public static IEnumerator Routine(SessionAssistant session)
    {
        DuelTargetPanel.playerTurn = true;
        int remembered = session.swapEvent;
        while (!session.targetRoutineIsOver)
        {
            while (session.swapEvent <= remembered && !session.targetRoutineIsOver) yield return null;
            session.iteraction = false;
            yield return Utils.WaitFor(() => session.CanIWait() || session.targetRoutineIsOver, 0.5f);
            if (session.targetRoutineIsOver) break;

            DuelTargetPanel.playerTurn = false;
            var move = ChooseMove(session, LevelProfile.main.ai_difficult, Random.value);
            if (move == null)
            {
                // the opponent passes: it answers again after the player's next counted swap
                remembered = session.swapEvent;
                DuelTargetPanel.playerTurn = true;
                session.iteraction = true;
                yield return null;
                continue;
            }

            var hand = CreateHand();
            hand.StartCoroutine(hand.Play(move));
            while (hand) yield return null;
            while (session.swaping) yield return null;

            remembered = session.swapEvent;
            yield return Utils.WaitFor(() => session.CanIWait() || session.targetRoutineIsOver, 0.5f);
            DuelTargetPanel.playerTurn = true;
            session.iteraction = true;
            yield return null;
        }

        Debug.Log("AI Complete");
        DuelTargetPanel.playerTurn = true;
        // the flood of the player's jam celebrates a won duel; a lost one keeps the board as it ended
        if (session.reachedTheTarget)
            foreach (var slot in Slot.all.Values) Jam.JamIt(slot, JamA);
    }

    static TedsHand CreateHand()
    {
        var hand = ContentAssistant.main?.GetItem<TedsHand>(HandTemplate);
        return hand ?? new GameObject(HandTemplate).AddComponent<TedsHand>();
    }

    /// <summary>The opponent's move for a random draw <paramref name="r"/> in 0..1, or null when it has none.</summary>
    public static SessionAssistant.Move? ChooseMove(SessionAssistant session, float difficulty, float r)
    {
        var retained = RateMoves(session, session.FindMoves());
        if (retained.Count == 0) return null;
        return retained[PickIndex(retained.Count, difficulty, r)];
    }

    /// <summary>
    /// Adds the duel's value to each move's rating and returns the moves worth playing, lowest rating first.
    /// A match is worth more the more of the player's cells its spread of "Jam B" takes; a mix only counts when it
    /// goes off in the opponent's jam, and is then turned so that it lands in a "Jam B" cell.
    /// </summary>
    public static List<SessionAssistant.Move> RateMoves(SessionAssistant session, List<SessionAssistant.Move> moves)
    {
        var retained = new List<SessionAssistant.Move>(moves.Count);
        foreach (var move in moves)
        {
            if (move.solution != null)
            {
                if (move.solution.chips.Count == 0) continue;
                session.AnalizSwap(move);
                int a = 0, b = 0, n = 0;
                foreach (var chip in move.solution.chips)
                {
                    string side = Jam.GetType(chip ? chip.slot : null);
                    if (side == JamB) b++;
                    else if (side == JamA) a++;
                    else n++;
                }
                session.AnalizSwap(move);
                move.potencial += MatchValue(a, b, n) * 1000;
                retained.Add(move);
            }
            else
            {
                bool fromB = Jam.GetType(Slot.GetSlot(move.from)) == JamB;
                bool toB = Jam.GetType(Slot.GetSlot(move.to)) == JamB;
                if (!fromB && !toB) continue;
                if (!toB) (move.from, move.to) = (move.to, move.from);
                move.potencial += 10000;
                retained.Add(move);
            }
        }
        // a stable sort keeps equal ratings in the finder's order
        return retained.OrderBy(m => m.potencial).ToList();
    }

    /// <summary>Value of a match over <paramref name="a"/> player cells, <paramref name="b"/> opponent cells and <paramref name="n"/> free cells.</summary>
    public static int MatchValue(int a, int b, int n)
    {
        if (b >= 1) return 2 * a + n + 1;
        if (a >= 1) return -(n + 1);
        return 0;
    }

    /// <summary>
    /// Index into a list of <paramref name="count"/> moves sorted lowest first: difficulty 1 takes the last, difficulty 0
    /// spreads uniformly over the upper 70 %. Halves round to even.
    /// </summary>
    public static int PickIndex(int count, float difficulty, float r)
    {
        if (count <= 0) return -1;
        float spread = Mathf.Lerp(WeakestSpread, 0f, difficulty);
        double position = (1.0 - spread + spread * Math.Clamp(r, 0f, 1f)) * (count - 1);
        return Math.Clamp((int)Math.Round(position, MidpointRounding.ToEven), 0, count - 1);
    }
}
