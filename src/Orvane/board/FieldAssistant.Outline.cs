/*
 * Draws the board's border and inner walls as child objects of the cells, choosing sprites from
 * WallSprites by index. DrawOutline visits each cell's eight sides and asks ChooseOutline for a
 * piece wherever a neighbour is missing, while DrawConcave handles cells that meet only at a
 * corner. DrawInteriorWalls then adds inner edges and calls SetWall on both cells. It has to come
 * second, because the outline is worked out from neighbour links that are still uncut.
 */
using Orvane.Grid;
using Vostra.Utils;

namespace Orvane.Board;

public partial class FieldAssistant
{
    /// <summary>
    /// Draws the board outline: for every side of every cell that has no neighbour, one piece recorded by the pair of
    /// cells it separates, so that no piece is drawn twice.
    /// </summary>
    void DrawOutline()
    {
        // Shared with DrawConcave, which adds pairs of two existing cells; the loop below adds
        // pairs of a cell and an empty position.
        var drawn = new HashSet<Pair<int2>>();
        foreach (var slot in Slot.all.Values)
        {
            foreach (var side in Utils.allSides)
            {
                if (slot[side] != null) continue;
                var pair = new Pair<int2>(slot.coord, slot.coord + side);
                if (drawn.Contains(pair)) continue;

                bool concave = false;
                // Both cells between this one and the diagonal one must be missing, for example
                // (0,0) and (1,-1) present without (1,0) and (0,-1). Each diagonal borders either
                // Right or Left, so testing these two sides covers all four.
                if (side == Side.Right)
                {
                    if (Has(slot, Side.BottomRight) && !Has(slot, Side.Bottom))
                    {
                        concave = true;
                        DrawConcave(slot, drawn, 8, new Vector3(0.5765f, -0.124f, 0), new int2(1, -1), "WallSP_Bottom" + "Right");
                    }
                    if (Has(slot, Side.TopRight) && !Has(slot, Side.Top))
                    {
                        concave = true;
                        DrawConcave(slot, drawn, 10, new Vector3(0.5765f, 0.124f, 0), new int2(1, 1), "WallSP_Top" + "Right");
                    }
                }
                else if (side == Side.Left)
                {
                    if (Has(slot, Side.BottomLeft) && !Has(slot, Side.Bottom))
                    {
                        concave = true;
                        DrawConcave(slot, drawn, 9, new Vector3(-0.5765f, -0.124f, 0), new int2(-1, -1), "WallSP_Bottom" + "Left");
                    }
                    if (Has(slot, Side.TopLeft) && !Has(slot, Side.Top))
                    {
                        concave = true;
                        DrawConcave(slot, drawn, 11, new Vector3(-0.5765f, 0.124f, 0), new int2(-1, 1), "WallSP_Top" + "Left");
                    }
                }

                var piece = Content.GetItem("Wall");
                if (piece == null) continue;
                var sr = piece.GetComponent<SpriteRenderer>();
                var offset = Utils.SideOffset(side);
                var position = new Vector3(offset.x * 0.323f, offset.y * 0.323f, 0);
                var scale = Vector3.One;
                // When no case applies, the sprite stays whatever the Wall template carries, and
                // the piece survives only if that is not null.
                if (ChooseOutline(slot, side, out int sprite, ref position, ref scale) && sr != null) sr.sprite = WallSprites[sprite];

                // A concave corner suppresses the plain piece for this side even when DrawConcave
                // drew nothing, such as when its pair was already recorded. The pair of this side
                // is then not recorded either.
                if (sr == null || sr.sprite == null || concave)
                {
                    DestroyImmediate(piece);
                    continue;
                }
                piece.transform.SetParent(slot.transform, false);
                piece.transform.localPosition = position;
                piece.transform.localScale = scale;
                piece.name = "Wall_" + side;
                drawn.Add(pair);
            }
        }
    }

    static bool Has(Slot slot, Side side) => slot[side] != null;

    /// <summary>The outline table: which piece a side without neighbour gets, by the cell's other neighbours.</summary>
    static bool ChooseOutline(Slot slot, Side side, out int sprite, ref Vector3 position, ref Vector3 scale)
    {
        // The caller has already found the neighbour on this side missing, so the cases test only
        // the others. A result of -1 means that no piece belongs here.
        sprite = -1;
        switch (side)
        {
            // A straight piece spans this cell and the next one along the edge, so it is centred
            // between them. In a row of three cells, the first two each give a top piece and the
            // third gives none; the corner cases close both ends. The other straight sides follow
            // the same scheme, going round the cell.
            case Side.Top when Has(slot, Side.Right) && !Has(slot, Side.TopRight):
                sprite = 0; position = new(0.35f, 0.5f, 0); scale = new(0.6f, 0.38f, 1); break;
            case Side.Bottom when Has(slot, Side.Left) && !Has(slot, Side.BottomLeft):
                sprite = 1; position = new(-0.35f, -0.5f, 0); scale = new(0.6f, 0.38f, 1); break;
            case Side.Right when Has(slot, Side.Bottom) && !Has(slot, Side.BottomRight):
                sprite = 2; position = new(0.5f, -0.35f, 0); scale = new(0.38f, 0.6f, 1); break;
            case Side.Left when Has(slot, Side.Top) && !Has(slot, Side.TopLeft):
                sprite = 3; position = new(-0.5f, 0.35f, 0); scale = new(0.385f, 0.6f, 1); break;
            // With both adjacent cells missing this is an outer corner, with both present an inner
            // one. With just one present there is no corner, since the edge runs straight on and
            // the straight cases cover it. The other three diagonals mirror this.
            case Side.TopRight:
                if (!Has(slot, Side.Top) && !Has(slot, Side.Right)) { sprite = 4; position = new(0.184f, 0.184f, 0); }
                else if (Has(slot, Side.Top) && Has(slot, Side.Right)) { sprite = 8; position = new(0.5765f, 0.5765f, 0); }
                break;
            case Side.TopLeft:
                if (!Has(slot, Side.Top) && !Has(slot, Side.Left)) { sprite = 5; position = new(-0.184f, 0.184f, 0); }
                else if (Has(slot, Side.Top) && Has(slot, Side.Left)) { sprite = 9; position = new(-0.5765f, 0.5765f, 0); }
                break;
            case Side.BottomRight:
                if (!Has(slot, Side.Bottom) && !Has(slot, Side.Right)) { sprite = 6; position = new(0.184f, -0.184f, 0); }
                else if (Has(slot, Side.Bottom) && Has(slot, Side.Right)) { sprite = 10; position = new(0.5765f, -0.5765f, 0); }
                break;
            case Side.BottomLeft:
                if (!Has(slot, Side.Bottom) && !Has(slot, Side.Left)) { sprite = 7; position = new(-0.184f, -0.184f, 0); }
                else if (Has(slot, Side.Bottom) && Has(slot, Side.Left)) { sprite = 11; position = new(-0.5765f, -0.5765f, 0); }
                break;
        }
        // Corner pieces share one uniform scale, while straight pieces 0 to 3 keep the stretched
        // scale set in their case.
        if (sprite >= 4) scale = new(0.38f, 0.38f, 1);
        return sprite >= 0;
    }

    void DrawConcave(Slot slot, HashSet<Pair<int2>> drawn, int sprite, Vector3 position, int2 toward, string name)
    {
        // Keyed by the diagonal cell and not by the missing side, so the piece stands for the
        // contact between two existing cells.
        var pair = new Pair<int2>(slot.coord, slot.coord + toward);
        if (drawn.Contains(pair) || WallSprites[sprite] == null) return;
        var piece = Content.GetItem("Wall");
        var sr = piece?.GetComponent<SpriteRenderer>();
        if (piece == null || sr == null)
        {
            // The copy has no parent yet, so it would stay loose in the scene if it were not
            // removed here.
            if (piece != null) DestroyImmediate(piece);
            return;
        }
        sr.sprite = WallSprites[sprite];
        piece.transform.SetParent(slot.transform, false);
        piece.transform.localPosition = position;
        piece.transform.localScale = new Vector3(0.38f, 0.38f, 1);
        piece.name = name;
        drawn.Add(pair);
    }

    /// <summary>Interior walls: a piece on the cell's left or bottom edge, and the links across it cut both ways.</summary>
    void DrawInteriorWalls()
    {
        if (field == null) return;
        foreach (var c in field.wall_vertical)
        {
            var slot = Slot.GetSlot(c);
            if (slot == null) continue;
            AddWallPiece(slot, new Vector3(-0.352f, 0, 0), 0f, "Wall_InnerLeft");
            // The neighbour is fetched before SetWall, because afterwards the link to it may be
            // gone and its own side would stay open.
            var left = slot[Side.Left];
            slot.SetWall(Side.Left);
            left?.SetWall(Side.Right);
        }
        foreach (var c in field.wall_horizontal)
        {
            var slot = Slot.GetSlot(c);
            if (slot == null) continue;
            // The same sprite serves both directions, turned by 90 degrees for a bottom edge.
            AddWallPiece(slot, new Vector3(0, -0.352f, 0), 90f, "Wall_InnerBottom");
            var below = slot[Side.Bottom];
            slot.SetWall(Side.Bottom);
            below?.SetWall(Side.Top);
        }
    }

    void AddWallPiece(Slot slot, Vector3 position, float rotation, string name)
    {
        var piece = Content.GetItem("Wall");
        // Only the picture is skipped here; the caller still sets the walls on both cells.
        if (piece == null) return;
        var sr = piece.GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = WallSprites[12];
        piece.transform.SetParent(slot.transform, false);
        piece.transform.localPosition = position;
        piece.transform.localScale = new Vector3(0.38f, 0.46f, 1);
        piece.transform.localRotation = rotation;
        piece.name = name;
    }
}
