/*
 * Checks where layout groups and size fitters put their children. Each test builds a hierarchy on
 * a canvas 600 wide and 1000 high, steps the host so that layout runs, and compares the resulting
 * rects. Screen y points up while groups fill from the top, so expected positions are written as
 * the top edge minus padding, earlier items and the item's own height.
 */
using System.Numerics;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.UI;

public class LayoutGroupTests : UIFixture
{
    [Fact]
    public void VerticalGroupStacksChildrenFromTheTopWithPaddingAndSpacing()
    {
        var canvas = MakeCanvas();
        var list = MakeBox(canvas.transform, "list", 100, 100, 300, 500);
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        // The offsets are left, right, top and bottom, so the width left for children is 300 - 10
        // - 20 = 270.
        group.padding = new RectOffset(10, 20, 30, 0);
        group.spacing = 5;
        group.childAlignment = TextAnchor.UpperCenter;
        var a = MakeBox(list, "a", 0, 0, 100, 40);
        var b = MakeBox(list, "b", 0, 0, 200, 60);
        var hidden = MakeBox(list, "hidden", 0, 0, 100, 100);
        // The inactive child and the one that ignores layout must take neither space nor spacing;
        // either would change the preferred height of 135.
        hidden.gameObject.SetActive(false);
        var c = MakeBox(list, "c", 0, 0, 100, 40);
        c.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;

        host.Step();

        // inner width 270 starting at x 110; children centred across it
        AssertRect(new Rect(110 + 85, 600 - 30 - 40, 100, 40), a.GetScreenRect());
        AssertRect(new Rect(110 + 35, 600 - 30 - 40 - 5 - 60, 200, 60), b.GetScreenRect());
        Assert.Equal(30 + 40 + 5 + 60, group.preferredHeight);
    }

    [Fact]
    public void HorizontalGroupThatControlsAndExpandsWidthsSharesTheRowByFlexibleWeight()
    {
        var canvas = MakeCanvas();
        var row = MakeBox(canvas.transform, "row", 0, 0, 400, 100);
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childControlWidth = true;
        group.childControlHeight = true;
        group.childForceExpandWidth = true;
        group.childForceExpandHeight = true;
        group.spacing = 10;
        var a = MakeBox(row, "a", 0, 0, 10, 10);
        // This child sets no flexible width, so forced expansion gives it a weight of 1 against
        // the other's 3.
        a.gameObject.AddComponent<LayoutElement>().preferredWidth = 50;
        var b = MakeBox(row, "b", 0, 0, 10, 10);
        var le = b.gameObject.AddComponent<LayoutElement>();
        le.preferredWidth = 50;
        le.flexibleWidth = 3;

        host.Step();

        // spare 400 - 110 = 290 split 1 : 3
        AssertRect(new Rect(0, 0, 50 + 72.5f, 100), a.GetScreenRect());
        // The second child starts after the first one's 122.5 and the gap of 10, and gets 50 +
        // 217.5 = 267.5, which ends exactly at 400.
        AssertRect(new Rect(50 + 72.5f + 10, 0, 50 + 217.5f, 100), b.GetScreenRect());
    }

    [Fact]
    public void GridFillsRowsOfFixedColumnsFromTheTopLeft()
    {
        var canvas = MakeCanvas();
        var grid = MakeBox(canvas.transform, "grid", 0, 0, 400, 400);
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(10, 20);
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        g.constraintCount = 3;
        g.padding = new RectOffset(5, 0, 7, 0);
        // The cells start at 1 by 1 to show that the grid's cell size replaces their own.
        var cells = Enumerable.Range(0, 5).Select(i => MakeBox(grid, $"c{i}", 0, 0, 1, 1)).ToArray();

        host.Step();

        AssertRect(new Rect(5, 400 - 7 - 50, 100, 50), cells[0].GetScreenRect());
        AssertRect(new Rect(5 + 220, 400 - 7 - 50, 100, 50), cells[2].GetScreenRect());
        // Index 4 is the second cell of the second row: one column step of 110 to the right, and
        // its lower edge is 50 + 20 + 50 = 120 below the padding.
        AssertRect(new Rect(5 + 110, 400 - 7 - 120, 100, 50), cells[4].GetScreenRect());
        // Five cells in three columns need two rows, so the height is 127 including the top
        // padding.
        Assert.Equal(7 + 50 + 20 + 50, g.preferredHeight);
    }

    [Fact]
    public void FlexibleGridFitsAsManyColumnsAsTheWidthHolds()
    {
        var canvas = MakeCanvas();
        var grid = MakeBox(canvas.transform, "grid", 0, 0, 350, 400);
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 100);
        g.spacing = new Vector2(20, 0);
        var cells = Enumerable.Range(0, 4).Select(i => MakeBox(grid, $"c{i}", 0, 0, 1, 1)).ToArray();

        host.Step();

        // Three columns need 3 × 100 + 2 × 20 = 340 of the 350 available, and a fourth would need
        // 460. The third therefore starts at 240 and the fourth cell wraps.
        Assert.Equal(240f, cells[2].GetScreenRect().x, 3);
        AssertRect(new Rect(0, 200, 100, 100), cells[3].GetScreenRect());
    }

    [Fact]
    public void ContentSizeFitterGrowsAListToItsItemsIncludingFittedText()
    {
        var canvas = MakeCanvas();
        // Anchored to both top corners with no extra width, the content is as wide as the canvas;
        // its height of 10 is there to be replaced by the fitter.
        var content = MakeRect(canvas.transform, "content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 10));
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10;
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        MakeBox(content, "row", 0, 0, 10, 80);
        var label = MakeBox(content, "label", 0, 0, 10, 10);
        var text = label.gameObject.AddComponent<Text>();
        text.fontSize = 20;
        text.text = "one\ntwo\nthree";
        label.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        // One frame has to settle the whole chain: the group sets the label's width, the text
        // gives the label its height, and the content grows to hold both items.
        host.Step();

        Assert.Equal(72f, label.size.Y, 3); // three lines of 1.2 × 20
        Assert.Equal(600f, label.size.X, 3);
        Assert.Equal(80 + 10 + 72, content.size.Y, 3);
        AssertRect(new Rect(0, 1000 - 80 - 10 - 72, 600, 72), label.GetScreenRect());
    }

    [Fact]
    public void AGroupOrFitterAddedOrRemovedLaterIsFollowedByTheNextLayout()
    {
        var canvas = MakeCanvas();
        var list = MakeBox(canvas.transform, "list", 0, 0, 300, 500);
        var a = MakeBox(list, "a", 0, 0, 100, 40);
        var b = MakeBox(list, "b", 0, 0, 100, 60);
        host.Step();
        // Without a group both boxes keep their own position and share a lower edge.
        Assert.Equal(a.GetScreenRect().y, b.GetScreenRect().y, 3);

        // the layout walk skips objects without groups or fitters: one added after the first layout still counts
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        host.Step();
        // The fitter shrinks the list from 500 to the sum of its items, 40 + 60.
        Assert.Equal(100f, list.size.Y, 3);
        Assert.Equal(a.GetScreenRect().y - 60, b.GetScreenRect().y, 3);

        EngineObject.Destroy(group);
        // A frame passes after Destroy before the positions are reset, so that the group is gone
        // by then. A group still at work would stack the boxes again and the final comparison
        // would fail.
        host.Step();
        b.anchoredPosition = new Vector2(0, 0);
        a.anchoredPosition = new Vector2(0, 0);
        host.Step();
        Assert.Equal(a.GetScreenRect().y, b.GetScreenRect().y, 3);
    }
}
