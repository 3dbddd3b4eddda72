using Orvane.Board;
using Orvane.Chips;
using Orvane.Session;
using Orvane.UI;

namespace Orvane.Tools;

/// <summary>
/// Plays a level by itself: when the board is still it picks one of the moves the move finder lists (skill 0 a
/// random one, skill 1 the best-rated), now and then taps a power-up, and answers the level's popups
/// (extra moves are declined). It draws from its own seeded generator, never from the game's. The command
/// line's bot and the level report use it as a behaviour; tests and benchmarks use its stepwise mode (<see cref="Act"/>).
/// </summary>
public partial class AutoPlayer : MonoBehaviour
{
    public float skill = 1f;
    public int seed = 1;
    public float tapChance = 0.12f;

    /// <summary>How long the board must stay still before the bot moves: the match loop needs a moment to pick up a swap.</summary>
    public float quietSeconds = 0.5f;

    /// <summary>End the program once the level is over (a bot run from the command line).</summary>
    public bool quitWhenFinished;

    /// <summary>Set when the level ended (the win or lose popup is up).</summary>
    public bool finished;
    public bool won;
    public int movesMade;

    System.Random _rng = new(1);
    float _quiet;

    // the bot's runs (and the level report) are measured without the cards that introduce a level's novelties
    public override void Awake() => FeatureIntroFlow.cardsShown = false;

    public override void Start() => _rng = new System.Random(seed);

    public override void Update()
    {
        if (finished) return;
        var ui = UIAssistant.main;
        var page = ui?.GetCurrentPage() ?? "";
        switch (page)
        {
            case PageNames.LevelSelectedPopup:
                if (CPanel.uiAnimation == 0) FindObjectOfType<LevelSelectedController>()?.PlayLevel();
                return;
            case PageNames.NoMoreMoves:
                if (CPanel.uiAnimation == 0) SessionAssistant.main?.Continue();
                return;
            case PageNames.YouWin:
            case PageNames.YouWinBestScore:
                Finish(true);
                return;
            case PageNames.YouLose:
                Finish(false);
                return;
        }
        var session = SessionAssistant.main;
        if (session == null || !session.isPlaying || !session.iteraction || session.swaping || session.tapRoutineStart) return;
        if (!session.CanIWait()) { _quiet = 0; return; }
        // let cascades and the match loop finish their current pass
        _quiet += Time.deltaTime;
        if (_quiet < quietSeconds) return;
        _quiet = 0;
        if (_rng.NextDouble() < tapChance && TryTap(session)) return;
        // the chosen move is played at once, so the session's reused list will do
        var moves = session.FindMovesReused();
        if (moves.Count == 0) return;
        var move = Choose(moves);
        movesMade++;
        session.SwapByPlayer(move, false, false);
    }

    void Finish(bool victory)
    {
        finished = true;
        won = victory;
        Debug.Log($"Bot: level {Levels.LevelProfile.main.level} {(victory ? "won" : "lost")} after {movesMade} moves, score {SessionAssistant.main?.score ?? 0}.");
        if (quitWhenFinished) StartCoroutine(QuitSoon());
    }

    // leave the end popup on screen a moment, so a screenshot of the last frame shows it
    System.Collections.IEnumerator QuitSoon()
    {
        yield return new WaitForSecondsRealtime(1.5f);
        Application.Quit();
    }

    /// <summary>Moves ordered best first; the pick is spread over the top share that skill leaves open.</summary>
    SessionAssistant.Move Choose(List<SessionAssistant.Move> moves)
    {
        moves.Sort((a, b) =>
        {
            int c = b.potencial.CompareTo(a.potencial);
            if (c != 0) return c;
            c = a.from.y.CompareTo(b.from.y);
            if (c != 0) return c;
            c = a.from.x.CompareTo(b.from.x);
            return c != 0 ? c : a.to.x.CompareTo(b.to.x) * 2 + a.to.y.CompareTo(b.to.y);
        });
        int span = Math.Max(1, (int)Math.Ceiling((1f - Math.Clamp(skill, 0f, 1f)) * moves.Count));
        return moves[_rng.Next(span)];
    }

    bool TryTap(SessionAssistant session)
    {
        var candidates = Slot.all.Values
            .Where(s => s && s.chip != null && s.chip && !s.chip.busy)
            .Select(s => s.chip!)
            .Where(c => session.chipInfos.Find(i => i.name == c.chipType)?.booster == true)
            .OrderBy(c => c.slot!.coord.y).ThenBy(c => c.slot!.coord.x)
            .ToList();
        if (candidates.Count == 0) return false;
        session.TapOnBooster(candidates[_rng.Next(candidates.Count)]);
        movesMade++;
        return true;
    }
}
