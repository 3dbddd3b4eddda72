/*
 * Builds the title's world objects from library sprites: a sky tied to the given camera, and a
 * root holding one drifting chip per table row.
 */
using Orvane.Scene.Art;

namespace Orvane.Scene.Start;

/// <summary>The world behind the first page: the sky and a few chips drifting under the title.</summary>
public static class TitleScreen
{
    /// <summary>
    /// Positions are relative to the root. Row order is also drawing order, so a later chip covers
    /// an earlier one.
    /// </summary>
    static readonly (string sprite, float x, float y, float scale)[] Chips =
    {
        (SpriteNames.ChipRed, -2.0f, 0.25f, 1.6f),
        (SpriteNames.ChipYellow, -0.7f, 0.55f, 1.4f),
        (SpriteNames.ChipBlue, 0.7f, 0.2f, 1.55f),
        (SpriteNames.ChipGreen, 2.0f, 0.5f, 1.35f),
        (SpriteNames.ChipPurple, -1.35f, -0.75f, 1.3f),
        (SpriteNames.ChipOrange, 1.4f, -0.7f, 1.35f),
    };

    public static GameObject BuildSky(Camera camera)
    {
        var sky = new GameObject("Sky");
        var sr = sky.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.Get(SpriteNames.Sky);
        sr.sortingLayerName = "Background";
        sky.AddComponent<SkyBackground>().view = camera;
        return sky;
    }

    public static GameObject Build()
    {
        var root = new GameObject("Title");
        root.transform.localPosition = new Vector3(0, -0.35f, 0);
        for (int i = 0; i < Chips.Length; i++)
        {
            var (sprite, x, y, scale) = Chips[i];
            // The holder carries the table's place and scale, which leaves the chip's own local
            // transform free for the drift.
            var holder = new GameObject("TitleChip" + i, root.transform);
            holder.transform.localPosition = new Vector3(x, y, 0);
            holder.transform.localScale = new Vector3(scale, scale, 1);
            var chip = new GameObject("Chip", holder.transform);
            var sr = chip.AddComponent<SpriteRenderer>();
            sr.sprite = ArtLibrary.Get(sprite);
            sr.sortingOrder = i;
            var f = chip.AddComponent<FloatingChip>();
            // Phase and speed differ per chip so they don't move in step: chip 0 gets 0 and 0.9,
            // chip 5 gets 8.5 and 1.5.
            f.phase = i * 1.7f;
            f.speed = 0.9f + 0.12f * i;
        }
        return root;
    }
}
