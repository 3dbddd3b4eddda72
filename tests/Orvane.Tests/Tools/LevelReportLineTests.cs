/*
 * Sends run results through ToLine and TryParse and back, then gives TryParse damaged lines, for
 * which it must return null and not throw.
 */
using Orvane.Tools;

namespace Orvane.Tests.Tools;

/// <summary>A report worker's line carries one run's result to the parent process without changing it.</summary>
public class LevelReportLineTests
{
    /// <summary>
    /// The values are chosen to be hard to carry as text: a negative seed, the largest int, floats
    /// that need all their digits and one small enough for an exponent.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 1f, true, true, 3, 1327, 12f, 55.116665f, 0, 0)]
    [InlineData(23, -5, 0f, false, false, 0, 0, 0.1f, 900.0001f, 2, 1)]
    [InlineData(7, 2147483647, 0.35f, true, false, 1, 99999, 3.3333333f, 1e-7f, 0, 3)]
    public void ALineReadsBackAsTheSameResult(int level, int seed, float skill, bool won, bool finished, int stars, int score, float left, float seconds, int exceptions, int resets)
    {
        var r = new LevelReport.RunResult
        {
            level = level, seed = seed, skill = skill, won = won, finished = finished, stars = stars, score = score,
            movesOrTimeLeft = left, gameSeconds = seconds, exceptions = exceptions, watchdogResets = resets,
        };
        var back = LevelReport.RunResult.TryParse(r.ToLine());
        Assert.NotNull(back);
        // Equal lines cover what ToLine writes, but a digit lost in writing would be missing from
        // both. The bit comparisons below therefore go back to the input values.
        Assert.Equal(r.ToLine(), back!.ToLine());
        Assert.Equal(BitConverter.SingleToInt32Bits(seconds), BitConverter.SingleToInt32Bits(back.gameSeconds));
        Assert.Equal(BitConverter.SingleToInt32Bits(left), BitConverter.SingleToInt32Bits(back.movesOrTimeLeft));
        Assert.Equal(BitConverter.SingleToInt32Bits(skill), BitConverter.SingleToInt32Bits(back.skill));
        Assert.Equal((won, finished), (back.won, back.finished));
    }

    /// <summary>
    /// A good line has eleven fields. These have none, nine or twelve, or eleven with one
    /// unreadable: a word for a flag, a decimal comma, a word for the skill.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1 2 1 1 1 3 100 1.5 20")]
    [InlineData("1 2 1 yes 1 3 100 1.5 20 0 0")]
    [InlineData("1 2 1 1 1 3 100 1,5 20 0 0")]
    [InlineData("1 2 one 1 1 3 100 1.5 20 0 0")]
    [InlineData("1 2 1 1 1 3 100 1.5 20 0 0 extra")]
    public void ALineThatDoesNotParseIsRefused(string line) => Assert.Null(LevelReport.RunResult.TryParse(line));
}
