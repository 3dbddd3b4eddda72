/*
 * Checks the flat list of draw commands that UISystem produces from canvases. Each test builds a
 * small hierarchy, runs a frame so that layout is current, then reads the commands in drawing
 * order. Fan and text commands hold an index into the list's shared vertices or runs, so those are
 * read from the same list after the build. Rects are in screen pixels with y pointing up.
 */
using System.Numerics;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.UI;

public class DrawListTests : UIFixture
{
    readonly UIDrawList _list = new();

    /// <summary>
    /// Steps one frame before building, so changes made by a test are laid out first. The commands
    /// are copied because the next call fills the same list again; vertices and runs are not copied
    /// and belong to the latest build.
    /// </summary>
    List<UIDrawCommand> Build()
    {
        host.Step();
        UISystem.BuildDrawList(_list);
        return _list.commands.ToList();
    }

    [Fact]
    public void CanvasesDrawInSortingOrderAndGraphicsInHierarchyOrder()
    {
        // The canvas with the higher order is created first, so creation order alone would give
        // the wrong result.
        var over = MakeCanvas(sortingOrder: 2, name: "Over");
        var under = MakeCanvas(sortingOrder: 1, name: "Under");
        MakeImage(over.transform, "popup", 0, 0, 10, 10);
        var panel = MakeImage(under.transform, "panel", 0, 0, 10, 10);
        MakeImage(panel.transform, "icon", 0, 0, 10, 10);
        MakeImage(under.transform, "footer", 0, 0, 10, 10);

        var names = Build().Select(c => c.source!.name);

        // Within a canvas a parent comes before its children, and a child before its parent's next
        // sibling: icon precedes footer.
        Assert.Equal(new[] { "panel", "icon", "footer", "popup" }, names);
    }

    [Fact]
    public void MaskClipsItsSubtreeAndNestedClipsAreAlreadyIntersected()
    {
        var canvas = MakeCanvas();
        var outer = MakeBox(canvas.transform, "outer", 100, 100, 200, 200);
        outer.gameObject.AddComponent<RectMask2D>();
        var inner = MakeBox(outer, "inner", 150, 150, 200, 200);
        inner.gameObject.AddComponent<RectMask2D>();
        MakeImage(inner, "thing", 0, 0, 50, 50);
        MakeImage(canvas.transform, "after", 0, 0, 10, 10);

        var cmds = Build();

        Assert.Equal(new[] { UIDrawKind.PushClip, UIDrawKind.PushClip, UIDrawKind.Quad, UIDrawKind.PopClip, UIDrawKind.PopClip, UIDrawKind.Quad },
            cmds.Select(c => c.kind));
        AssertRect(new Rect(100, 100, 200, 200), cmds[0].rect);
        // The inner mask covers 250 to 450 on both axes and the outer one ends at 300, which
        // leaves a 50 by 50 square.
        AssertRect(new Rect(250, 250, 50, 50), cmds[1].rect);
        // A pop carries the clip that applies after it: the first restores the outer rect, the
        // second leaves no clip at all.
        Assert.True(cmds[3].hasClip);
        AssertRect(new Rect(100, 100, 200, 200), cmds[3].rect);
        Assert.False(cmds[4].hasClip);
    }

    [Theory]
    [InlineData(0, 100f, 0f)] // from the left: the left 40 % stays
    [InlineData(1, 160f, 0.6f)] // from the right
    public void HorizontalFillCutsTheQuadAndItsUv(int origin, float x, float uvX)
    {
        var canvas = MakeCanvas();
        var img = MakeImage(canvas.transform, "bar", 100, 100, 100, 20);
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Horizontal;
        img.fillOrigin = origin;
        img.fillAmount = 0.4f;

        var quad = Assert.Single(Build());

        // The bar is 100 wide, so 0.4 keeps 40 pixels. Filled from the right it starts at 100 + 60
        // = 160, and the texture is cut at the same fraction, 0.6, so the image is not squeezed.
        AssertRect(new Rect(x, 100, 40, 20), quad.rect);
        AssertRect(new Rect(uvX, 0, 0.4f, 1), quad.uv, 1e-4f);
    }

    [Fact]
    public void QuarterRadialFillFromTheTopClockwiseCoversTheTopRightQuarter()
    {
        var canvas = MakeCanvas();
        var img = MakeImage(canvas.transform, "clock", 0, 0, 100, 100);
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Radial360;
        img.fillOrigin = (int)Image.Origin360.Top;
        img.fillAmount = 0.25f;

        var fan = Assert.Single(Build());

        Assert.Equal(UIDrawKind.Fan, fan.kind);
        // The fan starts at the centre, then goes clockwise from the top middle through the corner
        // to the right middle. Rounding removes the small errors of the angle calculation.
        var pts = _list.vertices.Skip(fan.first).Take(fan.count).Select(v => v.position).ToArray();
        Assert.Equal(new[] { new Vector2(50, 50), new Vector2(50, 100), new Vector2(100, 100), new Vector2(100, 50) },
            pts.Select(p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3))));
        // The third vertex is the top right corner, which must map to the top right of the
        // texture.
        var uv = _list.vertices[fan.first + 2].uv;
        Assert.Equal(1f, uv.X, 4);
        Assert.Equal(1f, uv.Y, 4);
    }

    [Fact]
    public void SlicedBordersScaleWithTheCanvasAndShrinkWhenTheRectIsTooSmall()
    {
        var canvas = MakeCanvas(1200, 2000);
        var tex = new Texture2D("atlas", 64, 64, new byte[64 * 64 * 4]);
        var sprite = new Sprite("panel", tex, new RectInt(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 100, new Vector4(20, 20, 20, 20));
        var img = MakeImage(canvas.transform, "panel", 0, 0, 100, 30);
        img.sprite = sprite;
        img.type = Image.Type.Sliced;
        img.pixelsPerUnitMultiplier = 2;

        var quad = Assert.Single(Build());

        // border 20 texture pixels = 10 canvas units = 20 screen pixels; 30 units tall (60 px) holds 40 px of border
        Assert.True(quad.sliced);
        Assert.Equal(new Vector4(20, 20, 20, 20), quad.border);

        // The rect is now 20 pixels tall while the top and bottom borders want 20 + 20, so the
        // factor is 0.5. It applies to all four borders, even though the width has room to spare.
        img.rectTransform.sizeDelta = new Vector2(100, 10);
        quad = Assert.Single(Build());
        Assert.Equal(new Vector4(10, 10, 10, 10), quad.border);
    }

    [Fact]
    public void RoundedPanelWithShadowDrawsTheShadowFirstAndClampsTheRadius()
    {
        var canvas = MakeCanvas();
        var img = MakeImage(canvas.transform, "panel", 100, 100, 200, 40);
        img.cornerRadius = 50;
        img.SetSoftShadow(0.3f, -6f, 12f);

        var cmds = Build();

        Assert.Equal(new[] { UIDrawKind.Shadow, UIDrawKind.Quad }, cmds.Select(c => c.kind));
        // The shadow keeps the panel's size and moves down by 6, from y 100 to 94.
        AssertRect(new Rect(100, 94, 200, 40), cmds[0].rect);
        Assert.Equal(12f, cmds[0].softness);
        // The radius is limited to half the shorter side: 40 / 2 = 20, not the 50 that was asked
        // for.
        Assert.Equal(20f, cmds[1].cornerRadius);
    }

    [Fact]
    public void CanvasGroupAlphaFadesEverythingUnderItAndZeroDrawsNothing()
    {
        var canvas = MakeCanvas();
        var panel = MakeImage(canvas.transform, "panel", 0, 0, 100, 100);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        var icon = MakeImage(panel.transform, "icon", 0, 0, 10, 10);
        icon.color = new Color(1, 0, 0, 0.5f);

        var cmds = Build();
        Assert.Equal(0.5f, cmds[0].color.a);
        // The group's alpha multiplies the graphic's own: 0.5 × 0.5 = 0.25. The panel carrying the
        // group is faded as well.
        Assert.Equal(0.25f, cmds[1].color.a);

        group.alpha = 0;
        Assert.Empty(Build());
    }

    [Fact]
    public void TextRunsArePlacedInScreenPixelsAtTheCanvasScale()
    {
        var canvas = MakeCanvas(1200, 2000); // scale 2
        var text = MakeBox(canvas.transform, "label", 10, 20, 200, 50).gameObject.AddComponent<Text>();
        text.fontSize = 10;
        text.fontStyle = FontStyle.Normal;
        text.alignment = TextAnchor.UpperLeft;
        text.text = "ab";

        var cmd = Assert.Single(Build());

        Assert.Equal(UIDrawKind.Text, cmd.kind);
        var run = _list.runs[cmd.first];
        // The run starts at the top left of the box: x is 10 × 2, and y is (20 + 50) × 2 = 140.
        Assert.Equal(new Vector2(20, 140), run.position);
        Assert.Equal(20f, run.fontSize);
        Assert.Equal(22f, run.width, 3);
        // The outline is a fraction of the font size, so it is multiplied by the scaled size of 20
        // pixels.
        Assert.Equal(text.outlineWidth * 20f, cmd.outlineWidth, 4);
    }

    [Fact]
    public void BuildingADrawListForAnIdleCanvasAllocatesNothing()
    {
        var canvas = MakeCanvas();
        for (int i = 0; i < 20; i++) MakeImage(canvas.transform, $"i{i}", i * 10, 0, 10, 10).cornerRadius = 3;
        var label = MakeBox(canvas.transform, "label", 0, 0, 200, 50).gameObject.AddComponent<Text>();
        label.text = "Level <color=#ffcc00>12</color>";
        // Two warm-up builds keep whatever the first passes allocate out of the measurement.
        Build();
        Build();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            // Layout and build are called directly because Build copies the commands, which would
            // itself allocate.
            UISystem.Layout();
            UISystem.BuildDrawList(_list);
        }
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
    }
}
