/*
 * Checks two results of building a board: which neighbour links walls remove, and which sprite
 * pieces draw the outline. Link tests read a cell's neighbours through its Side indexer, where
 * null means cut, and look from both ends because the two cells keep separate links. Outline tests
 * gather the pieces from the children of the cells and compare names, counts and positions.
 */
using Orvane.Board;
using Orvane.Grid;

namespace Orvane.Tests.Board;

public class WallAndOutlineTests : BoardFixture
{
    /// <summary>
    /// &amp;&amp; binds tighter than ||, so this keeps Wall_ pieces other than the Wall_Inner ones,
    /// plus the WallSP_ pieces.
    /// </summary>
    static IEnumerable<string> Pieces() =>
        Slot.all.Values.SelectMany(s => s.transform.Children())
            .Select(t => t.gameObject.name).Where(n => n.StartsWith("Wall_") && !n.StartsWith("Wall_Inner") || n.StartsWith("WallSP_"));

    [Fact]
    public void AnInteriorWallCutsTheLinksBetweenTwoCellsBothWays()
    {
        // The bar stands in the column of (2, 0) and closes its left side. One wall alone leaves
        // the diagonal to (1, 1) open, as the last assert shows.
        Build("[cells]\n....\n....\n[walls]\n....\n..|.\n");
        Assert.Null(Cell(2, 0)[Side.Left]);
        Assert.Null(Cell(1, 0)[Side.Right]);
        Assert.NotNull(Cell(2, 1)[Side.Left]);
        Assert.NotNull(Cell(2, 0)[Side.TopLeft]);
    }

    [Fact]
    public void WallsOnTwoSidesOfACellAlsoCutTheDiagonalBetweenThem()
    {
        // 'L' on (1, 1): walls on its left and bottom
        Build("[cells]\n...\n...\n...\n[walls]\n...\n.L.\n...\n");
        var c = Cell(1, 1);
        Assert.Null(c[Side.Left]);
        Assert.Null(c[Side.Bottom]);
        Assert.Null(c[Side.BottomLeft]);
        // The neighbours lose their links back as well, including the diagonal one from (0, 0).
        Assert.Null(Cell(0, 0)[Side.TopRight]);
        Assert.Null(Cell(0, 1)[Side.Right]);
        Assert.Null(Cell(1, 0)[Side.Top]);
        Assert.NotNull(c[Side.TopLeft]);
    }

    [Fact]
    public void WallsOnTheLeftAndTopOfACellCutThreeLinksAndTheirMirrors()
    {
        var level = Build("[cells]\n...\n...\n...\n");
        var c = Cell(1, 1);
        // The walls are added one by one on a finished board, and only on this cell; the diagonal
        // goes because left and top are both closed, and the three neighbours must be updated too.
        c.SetWall(Side.Left);
        c.SetWall(Side.Top);
        Assert.Null(c[Side.Left]);
        Assert.Null(c[Side.Top]);
        Assert.Null(c[Side.TopLeft]);
        Assert.Null(Cell(0, 1)[Side.Right]);
        Assert.Null(Cell(1, 2)[Side.Bottom]);
        Assert.Null(Cell(0, 2)[Side.BottomRight]);
        Assert.NotNull(c[Side.TopRight]);
        Assert.NotNull(level);
    }

    [Fact]
    public void ARectangleDrawsItsBorderSidesAndFourCornersOnce()
    {
        Build("[cells]\n....\n....\n....\n");
        var names = Pieces().ToList();
        // A side has one piece fewer than it has cells: 4 columns give 3 and 3 rows give 2. With
        // the corners that makes 3 + 3 + 2 + 2 + 4 = 14.
        Assert.Equal(3, names.Count(n => n == "Wall_Top"));
        Assert.Equal(3, names.Count(n => n == "Wall_Bottom"));
        Assert.Equal(2, names.Count(n => n == "Wall_Right"));
        Assert.Equal(2, names.Count(n => n == "Wall_Left"));
        foreach (var corner in new[] { "Wall_TopRight", "Wall_TopLeft", "Wall_BottomRight", "Wall_BottomLeft" })
            Assert.Equal(1, names.Count(n => n == corner));
        Assert.Equal(14, names.Count);

        var top = Cell(0, 2).transform.Find("Wall_Top")!;
        Assert.Equal(new Vector3(0.35f, 0.5f, 0), top.localPosition);
        Assert.Equal(new Vector3(0.6f, 0.38f, 1), top.localScale);
        Assert.NotNull(top.gameObject.GetComponent<SpriteRenderer>()!.sprite);
        // The last column has no top piece of its own; the one in (0, 2) sits 0.35 to the right of
        // its cell's centre.
        Assert.Null(Cell(3, 2).transform.Find("Wall_Top"));
    }

    [Fact]
    public void AnLShapeAlsoDrawsItsInnerCornerOnce()
    {
        // the top-right 2 × 2 is missing: one concave corner at (1, 1)
        Build("[cells]\n..##\n..##\n....\n....\n");
        // Concave and convex corners share a name, so the larger offset from the cell's centre
        // tells them apart.
        var inner = Slot.all.Values.SelectMany(s => s.transform.Children())
            .Where(t => t.gameObject.name == "Wall_TopRight" && t.localPosition.X > 0.5f).ToList();
        Assert.Single(inner);
        Assert.Same(Cell(1, 1).transform, inner[0].parent);
        Assert.Equal(new Vector3(0.5765f, 0.5765f, 0), inner[0].localPosition);

        var names = Pieces().ToList();
        // two convex top-right corners, (1, 3) and (3, 1), and the concave one
        Assert.Equal(3, names.Count(n => n == "Wall_TopRight"));
        Assert.Equal(1, names.Count(n => n == "Wall_TopLeft"));
        Assert.Equal(1, names.Count(n => n == "Wall_BottomRight"));
        Assert.Equal(1, names.Count(n => n == "Wall_BottomLeft"));
        var pairs = Slot.all.Values.SelectMany(s => s.transform.Children().Select(t => (s.coord, t.gameObject.name))).ToList();
        // A piece drawn twice would put two children of one name under the same cell and make the
        // distinct count smaller.
        Assert.Equal(pairs.Count, pairs.Distinct().Count());
    }

    [Fact]
    public void ADiagonalSaddleDrawsOneConcavePieceForBothCells()
    {
        Build("[cells]\n.#\n#.\n");
        // The two cells touch at one corner, and the piece must hang under one of them, not both.
        var saddle = Slot.all.Values.SelectMany(s => s.transform.Children()).Where(t => t.gameObject.name.StartsWith("WallSP_")).ToList();
        Assert.Single(saddle);
    }
}
