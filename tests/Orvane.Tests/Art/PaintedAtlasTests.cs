/*
 * Checks the painted atlas as raw data: where the regions lie, what their pixels hold and whether
 * a second paint matches. The tests read one atlas from the shared fixture, so none of them may
 * change its pixels or regions. Pixel rows run downwards, with row 0 of a region at the top of its
 * sprite, and each pixel takes four bytes with alpha last. Pixel checks go through the fixture's
 * Alpha and Pixel helpers or walk the byte array directly.
 */
using System.Reflection;
using Orvane.Scene.Art;

namespace Orvane.Tests.Art;

public sealed class PaintedAtlasTests(PaintedAtlasFixture fixture) : IClassFixture<PaintedAtlasFixture>
{
    private PaintedAtlas Atlas => fixture.Atlas;

    /// <summary>
    /// Reflection picks up public constants, so a new sprite name is tested without being listed
    /// here. Names ending in "Prefix" are left out, and any other public constant must be a string
    /// or the cast throws.
    /// </summary>
    private static IEnumerable<string> ConstantNames() =>
        typeof(SpriteNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && !f.Name.EndsWith("Prefix", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void EveryNamedSpriteHasARegionInsideTheAtlas()
    {
        // The lists and the constants may share names, so Distinct keeps each one from being
        // checked twice.
        var names = ConstantNames()
            .Concat(SpriteNames.All).Concat(SpriteNames.Chips).Concat(SpriteNames.WallSprites)
            .Concat(SpriteNames.Tiles).Concat(SpriteNames.JellyLayers).Concat(SpriteNames.BlockLevels)
            .Distinct().ToList();
        Assert.Equal(Atlas.Width * Atlas.Height * 4, Atlas.Pixels.Length);
        foreach (var name in names)
        {
            Assert.True(Atlas.Regions.TryGetValue(name, out var r), $"no region for {name}");
            Assert.Equal(name, r!.Name);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Width > 0 && r.Height > 0, name);
            Assert.True(r.X + r.Width <= Atlas.Width && r.Y + r.Height <= Atlas.Height, name);
            Assert.InRange(r.PivotX, 0f, 1f);
            Assert.InRange(r.PivotY, 0f, 1f);
        }
        // These counts are fixed on purpose: adding a wall piece or a chip colour means changing
        // them here.
        Assert.Equal(13, SpriteNames.WallSprites.Count);
        Assert.Equal(6, SpriteNames.Chips.Count);
        // Every listed name was found above, so with no repeats in the list, equal counts also
        // rule out a region that the list lacks.
        Assert.Equal(SpriteNames.All.Count, Atlas.Regions.Count);
    }

    [Fact]
    public void RegionsDoNotOverlapEvenWithTheirPadding()
    {
        const int pad = 2;
        var regions = Atlas.Regions.Values.ToArray();
        for (int i = 0; i < regions.Length; i++)
        {
            var a = regions[i];
            Assert.True(a.X >= pad && a.Y >= pad && a.X + a.Width + pad <= Atlas.Width && a.Y + a.Height + pad <= Atlas.Height, a.Name);
            for (int j = i + 1; j < regions.Length; j++)
            {
                var b = regions[j];
                // Both regions are grown by the padding, and a gap on one axis is enough. With a
                // at X 2 and 10 wide, b passes on the right from X 16: 2 + 10 + 2 <= 16 - 2.
                bool apart = a.X + a.Width + pad <= b.X - pad || b.X + b.Width + pad <= a.X - pad
                    || a.Y + a.Height + pad <= b.Y - pad || b.Y + b.Height + pad <= a.Y - pad;
                Assert.True(apart, $"{a.Name} overlaps {b.Name}");
            }
        }
    }

    [Fact]
    public void PaddingRepeatsTheEdgePixelsSoFilteringDoesNotBleed()
    {
        foreach (var r in Atlas.Regions.Values)
        {
            for (int y = 0; y < r.Height; y++)
            {
                // The left side samples the nearer padding pixel and the right side the farther
                // one; above and below, the top takes the farther row and the bottom the nearer.
                Assert.Equal(fixture.Pixel(r.X, r.Y + y), fixture.Pixel(r.X - 1, r.Y + y));
                Assert.Equal(fixture.Pixel(r.X + r.Width - 1, r.Y + y), fixture.Pixel(r.X + r.Width + 1, r.Y + y));
            }
            for (int x = 0; x < r.Width; x++)
            {
                Assert.Equal(fixture.Pixel(r.X + x, r.Y), fixture.Pixel(r.X + x, r.Y - 2));
                Assert.Equal(fixture.Pixel(r.X + x, r.Y + r.Height - 1), fixture.Pixel(r.X + x, r.Y + r.Height));
            }
            // The corner padding lies outside both loops, so it is sampled on the diagonal.
            Assert.Equal(fixture.Pixel(r.X, r.Y), fixture.Pixel(r.X - 2, r.Y - 2));
        }
    }

    [Fact]
    public void PixelsArePremultiplied()
    {
        var p = Atlas.Pixels;
        for (int o = 0; o < p.Length; o += 4)
        {
            byte a = p[o + 3];
            // Premultiplied colour cannot exceed alpha: red 200 with alpha 128 fails, and a fully
            // clear pixel must be all zero. The plain if avoids formatting a message for every
            // pixel.
            if (p[o] > a || p[o + 1] > a || p[o + 2] > a)
                Assert.Fail($"pixel {o / 4 % Atlas.Width},{o / 4 / Atlas.Width} has colour above its alpha");
        }
    }

    public static TheoryData<string> SolidSprites()
    {
        var data = new TheoryData<string>();
        foreach (var n in SpriteNames.Chips) data.Add(n);
        foreach (var n in new[] { SpriteNames.ChipStone, SpriteNames.ChipSugar, SpriteNames.ColorBomb, SpriteNames.UltraColorBomb,
                     SpriteNames.Ladybird, SpriteNames.RainbowHeart, SpriteNames.Block0, SpriteNames.Block3, SpriteNames.Weed })
            data.Add(n);
        for (int c = 0; c < SpriteNames.Colors.Count; c++)
        {
            data.Add(SpriteNames.LineBombHorizontal(c));
            data.Add(SpriteNames.CrossBomb(c));
            data.Add(SpriteNames.SimpleBomb(c));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SolidSprites))]
    public void ChipAndBlockerSpritesAreSolidInTheMiddleAndClearAtTheCorners(string name)
    {
        var r = Atlas.Regions[name];
        int opaque = 0;
        for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++)
                if (fixture.Alpha(r, x, y) > 230) opaque++;
        // More than a quarter of the area must be nearly opaque; a 100 x 100 sprite needs over
        // 2500 such pixels.
        Assert.True(opaque > r.Width * r.Height / 4, $"{name} has only {opaque} opaque pixels");
        Assert.True(fixture.Alpha(r, r.Width / 2, r.Height / 2) > 200, $"{name} is not solid in the middle");
        Assert.True(fixture.Alpha(r, 0, 0) < 40 && fixture.Alpha(r, r.Width - 1, 0) < 40, $"{name} is not clear at its top corners");
    }

    [Fact]
    public void TheSixChipColoursHaveClearlyDifferentSilhouettes()
    {
        var masks = SpriteNames.Chips.Select(Mask).ToArray();
        for (int i = 0; i < masks.Length; i++)
            for (int j = i + 1; j < masks.Length; j++)
            {
                int both = 0, either = 0;
                for (int k = 0; k < masks[i].Length; k++)
                {
                    if (masks[i][k] && masks[j][k]) both++;
                    if (masks[i][k] || masks[j][k]) either++;
                }
                // This is one minus intersection over union. With 85 shared pixels out of 100
                // covered by either chip, the result is 0.15 and passes; 90 shared gives 0.10 and
                // fails. The cast keeps the division from being done in integers.
                double differing = 1.0 - (double)both / either;
                Assert.True(differing > 0.12, $"{SpriteNames.Chips[i]} and {SpriteNames.Chips[j]} differ in only {differing:P0} of their shape");
            }
    }

    private bool[] Mask(string name)
    {
        var r = Atlas.Regions[name];
        // Masks are compared index by index, and an index means the same pixel in two masks only
        // if their rows are equally long.
        Assert.Equal(Atlas.Regions[SpriteNames.ChipRed].Width, r.Width);
        var mask = new bool[r.Width * r.Height];
        for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++)
                mask[y * r.Width + x] = fixture.Alpha(r, x, y) > 200;
        return mask;
    }

    [Fact]
    public void NineSliceBordersLeaveAMiddleToStretch()
    {
        var sliced = Atlas.Regions.Values.Where(r => r.Border.HasValue).ToList();
        // Naming two sprites that must be sliced keeps the loop below from passing on an empty
        // list.
        Assert.Contains(sliced, r => r.Name == SpriteNames.Panel);
        Assert.Contains(sliced, r => r.Name == SpriteNames.Button("Green"));
        foreach (var r in sliced)
        {
            var b = r.Border!.Value;
            Assert.True(b.L > 0 && b.R > 0 && b.T > 0 && b.B > 0, r.Name);
            // The strict comparison leaves at least one column and one row to stretch: borders of
            // 20 and 20 on a 40 pixel width fail.
            Assert.True(b.L + b.R < r.Width && b.B + b.T < r.Height, r.Name);
        }
    }

    [Fact]
    public void PaintingTwiceGivesTheSameAtlas()
    {
        var again = ArtPainter.PaintAll();
        Assert.Equal(Atlas.Width, again.Width);
        // Sorting by name makes this check independent of the order in which regions were added.
        Assert.Equal(Atlas.Regions.Values.OrderBy(r => r.Name), again.Regions.Values.OrderBy(r => r.Name));
        Assert.True(Atlas.Pixels.AsSpan().SequenceEqual(again.Pixels), "pixels differ between two paints");
    }

    [Fact]
    public void TheAtlasKeepsOnlyTheRowsItsSpritesUseInAPowerOfTwo()
    {
        const int pad = 2;
        int used = Atlas.Regions.Values.Max(r => r.Y + r.Height + pad);
        // Exactly one power of two lies between used and 2 * used - 1, so together with the next
        // check this demands the smallest that fits. With 1100 rows used, the range 1100 to 2199
        // admits only 2048.
        Assert.InRange(Atlas.Height, used, 2 * used - 1);
        // Clearing the lowest set bit leaves zero only for a power of two; the range above already
        // excludes zero.
        Assert.Equal(0, Atlas.Height & (Atlas.Height - 1));
        Assert.InRange(Atlas.Height, 1, Atlas.Width);
    }
}
