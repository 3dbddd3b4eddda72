/*
 * Checks that ComboFeedback praises a swap that sets off at least three match passes, once the
 * board has come to rest. The tests raise Session.swapEvent and Session.matchCount by hand and run
 * frames, so no chips have to match. The component follows these counters in its combo and shows
 * the label.
 */
using Orvane.Levels;
using Orvane.Session;
using Orvane.Tests.Session;
using Vostra.Engine.UI;

namespace Orvane.Tests.Score;

public class ComboFeedbackTests : SessionFixture
{
    const string Plain = "limit: 10\n[cells]\n....\n[gravity]\nxxxx\n[chips]\n1234\n";

    /// <summary>
    /// The object stays inactive until label and animation are wired up. With a single feedback in
    /// the list, the text shown is predictable.
    /// </summary>
    Text MakePraise()
    {
        ProjectParameters.main!.feedbacks = new() { new ComboFeedback.Feedback { text = "Great!", audioClipName = "ComboGreat" } };
        var go = new GameObject("ComboFeedback");
        go.SetActive(false);
        var label = new GameObject("Praise", go.transform).AddComponent<Text>();
        var praise = go.AddComponent<ComboFeedback>();
        praise.text = label;
        var anim = label.gameObject.AddComponent<Vostra.Engine.Animation>();
        anim.clip = new AnimationClip("Praise").SetCurve("", ClipProperty.ScaleX, AnimationCurve.Linear(0, 0, 1, 1));
        anim.AddClip(anim.clip);
        praise.anim = anim;
        go.SetActive(true);
        return label;
    }

    /// <summary>
    /// The combo stands one above the number of passes: three passes give 4 and earn praise, two
    /// give 3 and do not.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void PraiseFollowsASwapWithThreeMatchPassesButNotTwo(int passes, bool praised)
    {
        Build(Plain);
        var label = MakePraise();
        host.Step();
        Assert.False(label.gameObject.activeSelf);

        Session.swapEvent++;
        host.Run(2);
        for (int i = 0; i < passes; i++)
        {
            Session.matchCount++;
            // Six frames are a tenth of a second, too short to count as rest between passes.
            host.Run(6);
        }
        Assert.Equal(passes + 1, ComboFeedback.main!.combo);
        // praise waits until the board has been still for half a second
        Assert.False(label.gameObject.activeSelf);
        bool shown = host.RunUntil(() => label.gameObject.activeSelf, 60);
        Assert.Equal(praised, shown);
        if (praised) Assert.Equal("Great!", label.text);
    }

    [Fact]
    public void MatchesWithoutACountedSwapEarnNoPraise()
    {
        Build(Plain);
        var label = MakePraise();
        host.Step();
        Session.matchCount += 5;
        // Two seconds of frames, well past the half second of rest, so the praise is absent and
        // not just late.
        Assert.False(host.RunUntil(() => label.gameObject.activeSelf, 120));
        Assert.Equal(1, ComboFeedback.main!.combo);
    }
}
