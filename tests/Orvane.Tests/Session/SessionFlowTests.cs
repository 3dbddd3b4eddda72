/*
 * Drives one session frame by frame through its endings: running out of moves or time, winning,
 * the bonus for unused moves, the pay for a win, and the watchdog that frees stuck chips. A test
 * builds a level from text, writes the state it needs straight into the session, lets time pass
 * and then reads the session and profile back. Those writes must come after Build, which sets up
 * the session they go to. The waits are tuned to the session's own delays, so changing a delay
 * there means changing the seconds here.
 */
using Orvane.Chips;
using Orvane.Profile;
using Orvane.Session;

namespace Orvane.Tests.Session;

public class SessionFlowTests : SessionFixture
{
    /// <summary>
    /// Four columns by three rows, with no three equal chips in a line, so nothing matches until a
    /// test swaps. The first chip line is the top row, y = 2.
    /// </summary>
    const string Board = "[cells]\n....\n....\n....\n[gravity]\nxxxx\nxxxx\nxxxx\n[chips]\n1121\n3434\n2323\n";

    [Fact]
    public void RunningOutOfMovesOffersMoreEachTimeAndDecliningLoses()
    {
        // A first star at 100000 points keeps the goal out of reach, so the session can end only
        // by its limit.
        Build("limit: 3\nfirstStarScore: 100000\n" + Board);
        Session.movesCount = 0;
        Seconds(2.5f);
        Assert.True(Session.wait);
        Assert.Equal(1, Session.loseCounter);

        // The moves must be there before Continue: it only lifts the wait, and the session then
        // looks at the count again. With 5 moves play goes on; the same call with none, further
        // down, is how the player declines.
        Session.movesCount += 5;
        Session.Continue();
        Seconds(2f);
        Assert.False(Session.wait);
        Assert.True(Session.isPlaying);

        Session.movesCount = 0;
        Seconds(2.5f);
        Assert.True(Session.wait);
        Assert.Equal(2, Session.loseCounter);

        Session.Continue();
        Seconds(2f);
        Assert.True(Session.limitationRoutineIsOver && Session.outOfLimit);
        Assert.False(Session.reachedTheTarget);
        // The limit routine is over before play stops, so isPlaying needs this further second to
        // turn false.
        Seconds(1f);
        Assert.False(Session.isPlaying);
    }

    [Fact]
    public void ExtraMovesComeFromTheProfilesItem()
    {
        Build("limit: 3\nfirstStarScore: 100000\n" + Board);
        var profile = MakeProfile();
        // One item buys one refill: the first call spends it, adds 5 moves and lifts the wait. The
        // second call finds 0 items and leaves the count at 5.
        profile.inventory["move"] = 1;
        Session.movesCount = 0;
        Session.wait = true;
        Session.AddExtraMoves();
        Assert.Equal((5, 0, false), (Session.movesCount, profile["move"], Session.wait));
        Session.AddExtraMoves();
        Assert.Equal(5, Session.movesCount);
    }

    [Fact]
    public void ATimeLevelsClockStandsStillWhileTheTimeScaleIsNotOne()
    {
        // After 3.05 s the clock has lost 1 at the start and 3 more since, 30 - 4 = 26. The spare
        // 0.05 s keeps the check clear of the tick itself.
        Build("limitation: Time\nlimit: 30\nfirstStarScore: 100000\n" + Board);
        // one second off at the start, then one per second
        Seconds(3.05f);
        Assert.Equal(26f, Session.timeLeft);
        Time.timeScale = 2f;
        Seconds(3f);
        Assert.Equal(26f, Session.timeLeft);
        Time.timeScale = 1f;
        // Only these two seconds count, 26 - 2 = 24; the time spent at double speed is not made up
        // afterwards.
        Seconds(2f);
        Assert.Equal(24f, Session.timeLeft);
    }

    [Fact]
    public void APictureLevelCanOnlyBeLost()
    {
        Build("target: CollectPicture\nlimit: 3\nfirstStarScore: 1\n" + Board);
        // The score is far above the single point needed for the first star, so a score goal would
        // be met here. This target ignores it, and the session still runs out and loses.
        Session.score = 5000;
        Session.movesCount = 0;
        Seconds(2.5f);
        Assert.True(Session.wait);
        Session.Continue();
        Seconds(3f);
        Assert.False(Session.reachedTheTarget);
        Assert.False(Session.targetRoutineIsOver);
        Assert.False(Session.isPlaying);
    }

    [Fact]
    public void AGoalMetWithMovesLeftIsWonAndTheMovesBecomeBombs()
    {
        // Only the first star is within reach, which fixes the pay checked below at one star.
        Build("limit: 5\nfirstStarScore: 10\nsecondStarScore: 100000\nthirdStarScore: 200000\n" + Board);
        var profile = MakeProfile();
        Session.score = 10;
        Seconds(0.34f);
        Assert.True(Session.reachedTheTarget && Session.targetRoutineIsOver);
        Seconds(0.5f);
        Assert.False(Session.iteraction);
        // The bonus starts by itself some time after the goal is met. The second argument is a
        // budget in frames, here two seconds at 60 a second.
        Assert.True(host.RunUntil(() => Session.BurnMovesStart, 120));
        Assert.Equal(2f, Time.timeScale);
        Assert.True(host.RunUntil(() => !Session.isPlaying, 60 * 60));
        // movesCount is used up by the bonus, while winMovesRemain keeps the 5 moves that were
        // left when the level was won.
        Assert.Equal((0, 5, 1f), (Session.movesCount, Session.winMovesRemain, Time.timeScale));
        Assert.False(Session.BurnMovesStart);
        Assert.True(Session.score > 10);
        // A first completion pays 50 and a star pays 5, so one star gives 55 coins.
        Assert.Equal(SessionAssistant.BaseLevelReward + SessionAssistant.BaseStarReward, Session.WinGoldAmount);
        Assert.Equal((55, 1, 4), (profile["Coin"], profile["Star"], profile["Life"]));
        Assert.Equal(1, PlayerPrefsExtend.GetInt("FirstPass"));
    }

    [Fact]
    public void WinsPayForFirstCompletionAndNewStarsOnly()
    {
        Build("firstStarScore: 100\nsecondStarScore: 200\nthirdStarScore: 300\n" + Board);
        var profile = MakeProfile();
        int level = Orvane.Levels.LevelProfile.main.level;

        // 250 points pass the thresholds at 100 and 200: two stars, 50 + 2 * 5 = 60 coins.
        Session.score = 250;
        Session.PayWin();
        Assert.Equal((60, 2, 2), (Session.WinGoldAmount, profile["Star"], profile.GetStar(level)));

        // Zeroed by hand so that the next check sees only what the next win pays.
        Session.WinGoldAmount = 0;
        // The level is already complete and two stars are owned, so only the third star pays: 5
        // coins, 65 in the purse.
        Session.score = 350;
        Session.PayWin();
        Assert.Equal((5, 3, 65), (Session.WinGoldAmount, profile["Star"], profile["Coin"]));

        Session.WinGoldAmount = 0;
        Session.score = 250;
        Session.PayWin();
        Assert.Equal((0, 3, 65), (Session.WinGoldAmount, profile["Star"], profile["Coin"]));
        // the weaker replay keeps the best score
        Assert.Equal(350, profile.GetScore(level));
    }

    /// <summary>
    /// The win pays 60. From 47 below the maximum that would overflow, so the purse stops at
    /// int.MaxValue; from 100 below it fits and ends 40 below.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 47, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 100, int.MaxValue - 40)]
    public void AWinNeverWrapsAFullPurse(int coins, int expected)
    {
        Build("firstStarScore: 100\nsecondStarScore: 200\nthirdStarScore: 300\n" + Board);
        var profile = MakeProfile();
        profile["Coin"] = coins;
        // Two new stars on a count one short of the maximum, and lives already at it, must stop at
        // the limit in the same way.
        profile["Star"] = int.MaxValue - 1;
        profile["Life"] = int.MaxValue;
        Session.score = 250;
        Session.PayWin();
        // The amount reported stays at the full 60 even when the purse had room for less.
        Assert.Equal(60, Session.WinGoldAmount);
        Assert.Equal((expected, int.MaxValue, int.MaxValue), (profile["Coin"], profile["Star"], profile["Life"]));
    }

    /// <summary>
    /// Seven moves pay 1071, which is 153 a move. Twenty seconds pay 306, as much as two moves, so
    /// time is worth less than its bare number.
    /// </summary>
    [Theory]
    [InlineData(false, 7f, 1071)]
    [InlineData(true, 20f, 306)]
    public void ASkippedBonusPaysTheUnconvertedRest(bool timeLevel, float left, int points)
    {
        Build((timeLevel ? "limitation: Time\nlimit: 60\n" : "limit: 30\n") + "firstStarScore: 100000\n" + Board);
        // Ends the session's own routines, so that the score comes only from the bonus routine
        // started by hand below.
        Session.StopAllCoroutines();
        if (timeLevel) Session.timeLeft = left;
        else Session.movesCount = (int)left;
        // Set before the routine starts, so the moves are paid in points rather than turned into
        // bombs. The routine clears the flag itself, as checked at the end.
        Session.BurnMovesSkip = true;
        Session.StartCoroutine(Session.BurnLastMovesToPowerups());
        Assert.True(host.RunUntil(() => !Session.BurnMovesStart, 600));
        Assert.Equal(points, Session.score);
        Assert.False(Session.BurnMovesSkip);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheBonusConvertsSixteenMovesAtATimeAndSetsThemOff()
    {
        var top = "GGGGGGGGG\n" + string.Concat(Enumerable.Repeat(".........\n", 8));
        var cells = string.Concat(Enumerable.Repeat(".........\n", 9));
        Build("limit: 30\nfirstStarScore: 100000\ncolorCount: 5\n[cells]\n" + cells + "[generators]\n" + top + "[chips]\n" + string.Concat(Enumerable.Repeat("000000000\n", 9)));
        // The board has to come to rest first, or chips still falling would mix with the bonus.
        Assert.True(Settle(2000));
        // Four more than a batch of sixteen, so the bonus needs a second, shorter batch.
        Session.movesCount = 20;
        Session.StartCoroutine(Session.BurnLastMovesToPowerups());
        var seen = new List<int> { 20 };
        var frameOf = new Dictionary<int, int>();
        // The loop relies on BurnMovesStart being raised as soon as the coroutine starts;
        // otherwise it would end before its first step.
        for (int i = 0; i < 60 * 120 && Session.BurnMovesStart; i++)
        {
            host.Step();
            // The count is sampled once a frame. Two moves spent in the same frame would leave a
            // gap in the list and fail the check for 20 down to 0.
            if (seen[^1] != Session.movesCount)
            {
                seen.Add(Session.movesCount);
                frameOf[Session.movesCount] = i;
            }
        }
        Assert.False(Session.BurnMovesStart);
        Assert.Equal(Enumerable.Range(0, 21).Reverse().ToList(), seen);
        // 0.1 s apart within a batch (three frames at double speed); the first batch goes off before the last four
        Assert.InRange(frameOf[4] - frameOf[5], 2, 4);
        // The first sixteen moves end at 20 - 16 = 4, so the step from 4 to 3 spans the pause in
        // which that batch goes off.
        Assert.True(frameOf[3] - frameOf[4] > 15, $"{frameOf[3] - frameOf[4]} frames between the batches");
        Assert.Empty(Session.FindPowerups());
    }

    [Fact]
    public void TheWatchdogRemovesAChipThatStaysBusyWhileNothingHappens()
    {
        Build("limit: 30\nfirstStarScore: 100000\n" + Board);
        var stuck = ChipAt(0, 0);
        // Set by hand with no routine behind it, so nothing but the watchdog will ever clear it.
        // The checks at 2.9 s and 3.1 s place its limit at about three seconds.
        stuck.busy = true;
        Seconds(2.9f);
        Assert.False(stuck.destroyed);
        Seconds(0.2f);
        Assert.True(stuck.destroyed);
        Assert.Empty(Chip.busyList);
        Assert.Contains("Antifreeze! ;-)", logs);
    }

    [Fact]
    public void AfterTheWatchdogClearsAStuckSwapThePlayerCanSwapAgain()
    {
        Build("limit: 30\nfirstStarScore: 100000\n" + Board);
        var a = ChipAt(0, 0);
        var b = ChipAt(1, 0);
        // what a swap whose routine failed half-way leaves behind
        Session.swaping = true;
        a.busy = true;
        b.busy = true;
        // One wait covers both chips: the second does not need another three seconds after the
        // first.
        Seconds(3.2f);
        Assert.True(a.destroyed && b.destroyed);

        Swap(2, 2, 3, 2); // 1121 -> 1112 on the top row
        Seconds(1f);
        // The swap is accepted and costs a move, 30 - 1 = 29. That shows the watchdog also cleared
        // the swaping flag, since a session that is still swapping refuses swaps.
        Assert.Equal(29, Session.movesCount);
        Assert.Equal(1, Session.swapEvent);
    }

    [Fact]
    public void TheWatchdogCountsAfreshWhenAnotherChipIsFirstInTheBusyList()
    {
        Build("limit: 30\nfirstStarScore: 100000\n" + Board);
        var first = ChipAt(0, 0);
        var second = ChipAt(1, 0);
        first.busy = true;
        Seconds(2f);
        // within one frame: the list is never empty, but its first chip changes
        second.busy = true;
        first.busy = false;
        // Some chip has now been busy for 4 s, but the second one for only 2 s. The watchdog
        // measures the chip at the head of the list, so it waits until the further 1.2 s brings
        // that one to 3.2 s.
        Seconds(2f);
        Assert.False(second.destroyed);
        Assert.False(first.destroyed);
        Seconds(1.2f);
        Assert.True(second.destroyed);
        Assert.False(first.destroyed);
    }

    [Fact]
    public void TheWatchdogLeavesABusyChipAloneWhileEventsKeepComing()
    {
        Build("limit: 30\nfirstStarScore: 100000\n" + Board);
        var busy = ChipAt(0, 0);
        busy.busy = true;
        // Eight seconds is well past the three-second limit, but the event counted after each
        // second starts the wait again.
        for (int i = 0; i < 8; i++)
        {
            Seconds(1f);
            Session.EventCounter();
        }
        Assert.False(busy.destroyed);
    }
}
