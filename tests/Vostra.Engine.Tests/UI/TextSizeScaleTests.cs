/*
 * Checks how the static Text.sizeScale changes resolvedFontSize: a text with room takes the full
 * scale, a crowded one grows less or not at all. The tests read the size straight after setting
 * the scale, without running a frame, so the value must follow the scale at once.
 */
using System.Numerics;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.UI;

/// <summary>Larger text: texts grow with the player's text size, but never out of their rectangles.</summary>
public class TextSizeScaleTests : IDisposable
{
    public TextSizeScaleTests()
    {
        World.Reset();
    }

    public void Dispose()
    {
        // The scale is static and outlives the test; left changed, it would alter font sizes in
        // tests that run later.
        Text.sizeScale = 1f;
        World.Reset();
        GC.SuppressFinalize(this);
    }

    static Text Make(string content, Vector2 box, int size, bool bestFit = false)
    {
        var canvas = DefaultControls.CreateCanvas("C", new Vector2(720, 1280), 0.5f);
        var t = DefaultControls.CreateText(canvas.transform, content, size, "T");
        t.rectTransform.sizeDelta = box;
        t.resizeTextForBestFit = bestFit;
        t.resizeTextMinSize = 10;
        t.resizeTextMaxSize = size;
        return t;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TextWithRoomGrowsByTheScale(bool bestFit)
    {
        var t = Make("Go", new Vector2(600, 300), 40, bestFit);
        Assert.Equal(40, t.resolvedFontSize);
        Text.sizeScale = 1.25f;
        // With best fit the maximum size is 40 here, so the scale must lift that maximum as well
        // to reach 50.
        Assert.Equal(50, t.resolvedFontSize);
        Text.sizeScale = 1f;
        Assert.Equal(40, t.resolvedFontSize);
    }

    [Fact]
    public void TextThatFillsItsBoxStaysAsItIs()
    {
        var t = Make("A rather long line of words", new Vector2(200, 44), 40);
        int before = t.resolvedFontSize;
        Text.sizeScale = 1.5f;
        Assert.Equal(before, t.resolvedFontSize);
    }

    [Fact]
    public void TextGrowsOnlyAsFarAsItsBoxHolds()
    {
        var t = Make("Settings", new Vector2(1000, 50), 30);
        Text.sizeScale = 2f;
        int grown = t.resolvedFontSize;
        // The full scale would give 60; the range demands some growth over 30 but less than that.
        Assert.InRange(grown, 31, 59);
        Assert.True(t.lineCount * t.lineHeight <= 50 + 0.01f);
    }
}
