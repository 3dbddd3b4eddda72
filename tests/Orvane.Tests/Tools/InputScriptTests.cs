/*
 * Pins the text format of input scripts. One test parses a script holding each action kind and
 * checks the typed fields; the other feeds lines with a single fault and expects a ParseException
 * with the line's number and a reason. Both only call InputScript.Parse on literal text, so no
 * game is started.
 */
using Orvane.Grid;
using Orvane.Tools;

namespace Orvane.Tests.Tools;

public class InputScriptTests
{
    [Fact]
    public void EveryActionKindParses()
    {
        var actions = InputScript.Parse("""
            # a comment, then a blank line

            120 swap 3,4 right     # a comment after an action
            300 tap 5,5
            400 click 300,500
            410 key Escape
            420 type Ann  Lee
            """);
        Assert.Equal(5, actions.Count);
        // The last argument, 3, matches the swap's line in the text: the comment and the blank
        // line above it count.
        Assert.Equal(new ScriptAction(120, ScriptActionKind.Swap, new int2(3, 4), Side.Right, default, KeyCode.None, 3), actions[0]);
        Assert.Equal(new int2(5, 5), actions[1].cell);
        Assert.Equal(new Vector2(300, 500), actions[2].point);
        Assert.Equal(KeyCode.Escape, actions[3].key);
        // Two spaces between the words come back as one.
        Assert.Equal((ScriptActionKind.Type, "Ann Lee"), (actions[4].kind, actions[4].name));
    }

    [Theory]
    [InlineData("120 swap 3,4 right\nten tap 1,1", 2, "not a frame number")]
    [InlineData("120 jump 1,1", 1, "unknown action")]
    [InlineData("120 swap 3;4 right", 1, "not a pair")]
    [InlineData("120 swap 3,4 sideways", 1, "not a direction")]
    [InlineData("120 key Hyper", 1, "unknown key")]
    [InlineData("120 tap 1,1 extra", 1, "expected")]
    [InlineData("300 tap 1,1\n\n100 tap 2,2", 3, "comes before")]
    [InlineData("0 tap 1,1", 1, "not a frame number")]
    [InlineData("10 type", 1, "TEXT")]
    public void ALineThatDoesNotParseIsReportedWithItsNumberAndReason(string text, int line, string reason)
    {
        var e = Assert.Throws<InputScript.ParseException>(() => InputScript.Parse(text));
        Assert.Equal(line, e.line);
        Assert.Contains(reason, e.reason);
        Assert.StartsWith($"line {line}: ", e.Message);
    }
}
