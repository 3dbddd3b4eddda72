/*
 * Checks how a RectTransform turns anchors, pivot, anchoredPosition and sizeDelta into a rectangle
 * on the screen, and back again when offsets or the parent change. The tests build a canvas and
 * rectangles with the UIFixture helpers, then compare GetScreenRect with figures worked out by
 * hand. Screen y grows upward from the bottom edge, so a top margin is subtracted from the screen
 * height. At 600 × 1000 the canvas scale is 1, so canvas units and pixels agree.
 */
using System.Numerics;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.UI;

public class RectLayoutTests : UIFixture
{
    /// <summary>
    /// The two ratios are blended as powers, not averaged: 1200 × 1000 has ratios 2 and 1, and
    /// match 0.5 gives 2^0.5 × 1^0.5 ≈ 1.414 instead of 1.5.
    /// </summary>
    [Theory]
    // screen, match (0 width, 1 height) → scale factor against the 600 × 1000 reference
    [InlineData(600, 1000, 0f, 1f)]
    [InlineData(1200, 1000, 0f, 2f)]
    [InlineData(1200, 1000, 1f, 1f)]
    [InlineData(600, 2000, 1f, 2f)]
    [InlineData(600, 2000, 0f, 1f)]
    [InlineData(1200, 1000, 0.5f, 1.41421356f)]
    public void CornerAnchoredElementKeepsItsMarginsScaledByTheCanvas(int w, int h, float match, float scale)
    {
        var canvas = MakeCanvas(w, h, match);
        var rt = MakeRect(canvas.transform, "badge", Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -20), new Vector2(100, 50));

        host.Step();

        Assert.Equal(scale, canvas.scaleFactor, 4);
        // Anchor and pivot are the top-right corner, so the lower-left corner lies margin plus
        // size away: 10 + 100 across and 20 + 50 down, times the scale. Scale 2 at 1200 × 1000
        // gives x 980, y 860, size 200 × 100.
        AssertRect(new Rect(w - 110 * scale, h - 70 * scale, 100 * scale, 50 * scale), rt.GetScreenRect(), 0.01f);
    }

    [Fact]
    public void StretchedElementTakesTheParentRectMinusItsOffsets()
    {
        var canvas = MakeCanvas(600, 1000);
        var rt = MakeRect(canvas.transform, "panel", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);

        // sizeDelta is offsetMax − offsetMin, and anchoredPosition is offsetMin + pivot ×
        // sizeDelta: 10 − 20 and 20 − 30 both give −10.
        Assert.Equal(new Vector2(-40, -60), rt.sizeDelta);
        Assert.Equal(new Vector2(-10, -10), rt.anchoredPosition);
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
        AssertRect(new Rect(10, 20, 560, 940), rt.GetScreenRect());
        Assert.Equal(new Vector2(560, 940), rt.rect.size);
    }

    [Fact]
    public void ChildOfAStretchedParentFollowsWhenTheScreenResizes()
    {
        var canvas = MakeCanvas(600, 1000);
        // A sizeDelta of −100 around a central pivot insets the panel by 50 on each side, which is
        // the 50 in the expected values below.
        var panel = MakeRect(canvas.transform, "panel", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-100, -100));
        var corner = MakeRect(panel, "corner", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(5, -5), new Vector2(40, 40));
        host.Step();
        AssertRect(new Rect(55, 1000 - 50 - 5 - 40, 40, 40), corner.GetScreenRect());

        var scaler = canvas.GetComponent<CanvasScaler>()!;
        // With a constant pixel size the scale stays 1. Scaling by width would make it 800 / 600
        // and stretch the margins too.
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        Screen.SetSize(800, 700);
        host.Step();

        Assert.Equal(new Vector2(5, -5), corner.anchoredPosition);
        AssertRect(new Rect(55, 700 - 50 - 5 - 40, 40, 40), corner.GetScreenRect());
    }

    [Fact]
    public void TemplateInstantiatedUnderACanvasKeepsItsAnchoredPlacement()
    {
        var canvas = MakeCanvas(600, 1000);
        var template = new Template("Banner", () =>
        {
            var go = new GameObject("Banner");
            var rt = go.AddComponent<RectTransform>();
            rt.anchorMin = new Vector2(0, 1);
            rt.anchorMax = new Vector2(1, 1);
            rt.pivot = new Vector2(0.5f, 1);
            rt.sizeDelta = new Vector2(-20, 80);
            rt.anchoredPosition = new Vector2(0, -10);
            return go;
        });

        var banner = (RectTransform)EngineObject.Instantiate(template, canvas.transform).transform;

        Assert.Equal(new Vector2(0, -10), banner.anchoredPosition);
        // The anchors span the full top edge: the width is 600 − 20, centred by the pivot, which
        // leaves 10 on the left.
        AssertRect(new Rect(10, 1000 - 10 - 80, 580, 80), banner.GetScreenRect());
    }

    [Fact]
    public void ReparentingKeepingWorldPlacementLeavesTheElementWhereItWas()
    {
        var canvas = MakeCanvas(600, 1000);
        var a = MakeBox(canvas.transform, "a", 100, 100, 200, 200);
        var b = MakeBox(canvas.transform, "b", 300, 500, 200, 200);
        var item = MakeBox(a, "item", 10, 10, 20, 20);
        var before = item.GetScreenRect();

        item.SetParent(b, true);

        AssertRect(before, item.GetScreenRect());
        // The item stays at (110, 110) on the screen, so relative to b at (300, 500) it becomes
        // (110 − 300, 110 − 500).
        Assert.Equal(new Vector2(-190, -390), item.anchoredPosition);
    }

    [Fact]
    public void ScreenCenterSeenThroughACameraGivesTheWorldPointWorldObjectsFlyTo()
    {
        var canvas = MakeCanvas(600, 1000);
        var coin = MakeBox(canvas.transform, "coin", 500, 900, 40, 40);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // The orthographic size is half the visible height, so 10 units cover 1000 pixels.
        cam.orthographicSize = 5f;

        var world = coin.GetWorldPositionThrough(cam);

        // 100 pixels per unit; the centre (520, 920) is 220 right of and 420 above the screen centre.
        Assert.Equal(2.2f, world.X, 3);
        Assert.Equal(4.2f, world.Y, 3);
        Assert.Equal(new Vector2(520, 920), coin.GetScreenCenter());
    }
}
