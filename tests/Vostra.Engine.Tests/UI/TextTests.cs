using System.Numerics;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.UI;

// The headless measurer: 'a' and 'b' are 0.55 × size wide, a space 0.3 ×, a line 1.2 × size.
public class TextTests : UIFixture
{
    Text MakeText(float w, float h, string s, int size = 10)
    {
        var canvas = MakeCanvas();
        var text = MakeBox(canvas.transform, "label", 0, 0, w, h).gameObject.AddComponent<Text>();
        text.fontStyle = FontStyle.Normal;
        text.fontSize = size;
        text.text = s;
        return text;
    }

    /// <summary>
    /// Joins the runs that share a line index, since a line can consist of several runs. GroupBy
    /// keeps first-seen order, so the lines come out in the order of the runs.
    /// </summary>
    static string[] Lines(Text t) =>
        t.runs.GroupBy(r => r.line).Select(g => string.Concat(g.Select(r => r.text))).ToArray();

    [Theory]
    [InlineData(100f, new[] { "aaaa bbbb" })]          // 22 + 3 + 22 = 47 fits
    [InlineData(46f, new[] { "aaaa", "bbbb" })]        // one short: breaks at the space, which is dropped
    [InlineData(12f, new[] { "aa", "aa", "bb", "bb" })] // a word longer than the line breaks between characters
    public void WrapsAtSpacesAndSplitsOnlyWordsLongerThanTheLine(float width, string[] expected)
    {
        var t = MakeText(width, 200, "aaaa bbbb");
        Assert.Equal(expected, Lines(t));
    }

    [Fact]
    public void OverflowModeKeepsOneLineAndExplicitBreaksStillBreak()
    {
        var t = MakeText(10, 200, "aaaa bbbb\ncc");
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(new[] { "aaaa bbbb", "cc" }, Lines(t));
        // The preferred width is that of the longest line and ignores the box, which is only 10
        // wide.
        Assert.Equal(47f, t.preferredWidth, 3);
    }

    [Fact]
    public void TruncateDropsLinesThatDoNotFitTheHeight()
    {
        // Two lines need 24, which fits in 25. At height 23 the second line is dropped whole, not
        // cut.
        var t = MakeText(30, 25, "aa bb cc dd");
        t.verticalOverflow = VerticalWrapMode.Truncate;
        Assert.Equal(new[] { "aa bb", "cc dd" }.Take(2), Lines(t));
        t.rectTransform.sizeDelta = new Vector2(30, 23);
        Assert.Equal(new[] { "aa bb" }, Lines(t));
    }

    /// <summary>
    /// The block is 11 wide and 12 tall. A run's top is measured upward from the bottom of the
    /// rectangle, so the upper left gives 100 and the lower right 12.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, (100 - 11f) / 2, 50f + 6f)]
    [InlineData(TextAnchor.LowerRight, 100 - 11f, 12f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAnchor anchor, float x, float top)
    {
        var t = MakeText(100, 100, "ab");
        t.alignment = anchor;
        var run = Assert.Single(t.runs);
        Assert.Equal(x, run.x, 3);
        Assert.Equal(top, run.top, 3);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFitsWithoutSplittingAWord()
    {
        // "aaaa" is 2.2 × size wide and a line 1.2 × size tall; in 100 × 30 the height limits it to 25.
        var t = MakeText(100, 30, "aaaa");
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 8;
        t.resizeTextMaxSize = 60;
        // 25 × 1.2 is exactly 30, so a size that just fills the box counts as fitting.
        Assert.Equal(25, t.resolvedFontSize);

        // two words in a narrow box: 2 lines of "aaaa" need 2.2 × size ≤ 50 and 2.4 × size ≤ 200
        t.text = "aaaa aaaa";
        t.rectTransform.sizeDelta = new Vector2(50, 200);
        // 22 × 2.2 = 48.4 fits in 50, while 23 would need 50.6 and split the word.
        Assert.Equal(22, t.resolvedFontSize);
        Assert.Equal(2, t.lineCount);

        // Nothing fits here, so the minimum size is used even though the text overflows.
        t.rectTransform.sizeDelta = new Vector2(5, 5);
        Assert.Equal(8, t.resolvedFontSize);
    }

    [Fact]
    public void ColourTagsSplitTextIntoColouredRunsAndNest()
    {
        var spans = RichText.Parse("Get <color=#ff8000>3 <b>stars</b></color> now", Color.white);

        // No empty span appears between the two closing tags, and the nested bold span keeps the
        // colour around it.
        Assert.Equal(new[] { "Get ", "3 ", "stars", " now" }, spans.Select(s => s.text));
        Assert.Equal(Color.white, spans[0].color);
        Assert.Equal(Color.FromHex("#ff8000"), spans[1].color);
        Assert.Equal(Color.FromHex("#ff8000"), spans[2].color);
        Assert.True(spans[2].bold);
        Assert.False(spans[1].bold);
        Assert.Equal(Color.white, spans[3].color);
    }

    /// <summary>
    /// A tag with a malformed colour stays as text together with its closing tag, and so does a
    /// closing tag that nothing opened. The last row is the contrast: a named colour and italics
    /// are understood, so their tags vanish.
    /// </summary>
    [Theory]
    [InlineData("a <color=#12>b</color>", "a <color=#12>b</color>")]
    [InlineData("x</b>y", "x</b>y")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<color=red>r</color><i>i</i>", "ri")]
    public void TagsThatAreNotUnderstoodStayAsText(string source, string shown)
    {
        Assert.Equal(shown, string.Concat(RichText.Parse(source, Color.white).Select(s => s.text)));
    }

    [Fact]
    public void RunsKeepTheirTagColourAndTheRestFollowsTheTextColour()
    {
        var t = MakeText(400, 100, "ab <color=#00ff0080>cd</color>");
        t.color = new Color(1, 1, 1, 0.5f);
        var list = new UIDrawList();
        // No frame has run in this test, so the layout is done by hand before the draw list is
        // built.
        UISystem.Layout();
        UISystem.BuildDrawList(list);

        Assert.Equal(2, list.runs.Count);
        Assert.Equal(new Color(1, 1, 1, 0.5f), list.runs[0].color);
        var green = list.runs[1].color;
        Assert.Equal(1f, green.g);
        // The tag's alpha 0x80 is multiplied by the text's alpha: 128 / 255 × 0.5 ≈ 0.251.
        Assert.Equal(128 / 255f * 0.5f, green.a, 4);
    }

    [Fact]
    public void RichTextOffShowsTheTagsAsTyped()
    {
        var t = MakeText(400, 100, "<b>x</b>");
        t.supportRichText = false;
        Assert.Equal(new[] { "<b>x</b>" }, Lines(t));
    }
}
