using Orvane.Scene.Art;

namespace Orvane.Tests.Art;

/// <summary>
/// Colour is never the only cue: within every kind of piece, each colour has a shape of its own. Chips, line bombs
/// and cross bombs show it in their outline; parcels and ladybirds, whose outline is the same for every colour,
/// carry it as a seal. Shapes are compared pairwise as masks; two count as alike when they overlap by more than
/// <see cref="MaxOverlap"/> (intersection over union).
/// </summary>
public sealed class ChipSilhouetteTests(PaintedAtlasFixture fixture) : IClassFixture<PaintedAtlasFixture>
{
    const double MaxOverlap = 0.95;
    const int Colors = 6;

    public static TheoryData<string> OutlineKinds() => new() { "Chip", "LineBombHorizontal", "LineBombVertical", "CrossBomb" };

    public static TheoryData<string> SealKinds() => new() { "SimpleBomb", "Ladybird" };

    static string Name(string kind, int color) => kind switch
    {
        "Chip" => SpriteNames.Chips[color],
        "LineBombHorizontal" => SpriteNames.LineBombHorizontal(color),
        "LineBombVertical" => SpriteNames.LineBombVertical(color),
        "CrossBomb" => SpriteNames.CrossBomb(color),
        "SimpleBomb" => SpriteNames.SimpleBomb(color),
        _ => SpriteNames.LadybirdOf(color),
    };

    /// <summary>The opaque pixels of the whole sprite.</summary>
    bool[] Silhouette(string name)
    {
        var r = fixture.Atlas.Regions[name];
        var mask = new bool[r.Width * r.Height];
        for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++)
                mask[y * r.Width + x] = fixture.Alpha(r, x, y) >= 128;
        return mask;
    }

    /// <summary>The shape on a seal: the pixels inside the white disc that are not white.</summary>
    bool[] Seal(string name, float cx, float cy, float radius)
    {
        var r = fixture.Atlas.Regions[name];
        var mask = new bool[r.Width * r.Height];
        float inner = radius - 3f;
        for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                if (dx * dx + dy * dy > inner * inner) continue;
                uint p = fixture.Pixel(r.X + x, r.Y + y);
                byte red = (byte)p, green = (byte)(p >> 8), blue = (byte)(p >> 16);
                mask[y * r.Width + x] = Math.Min(red, Math.Min(green, blue)) < 200;
            }
        return mask;
    }

    static double Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        return either == 0 ? 1 : both / (double)either;
    }

    static void AllPairsDiffer(string kind, Func<int, bool[]> shapeOf)
    {
        var shapes = Enumerable.Range(0, Colors).Select(shapeOf).ToArray();
        foreach (var s in shapes) Assert.True(s.Count(v => v) > 40, $"{kind}: a shape is nearly empty");
        for (int a = 0; a < Colors; a++)
            for (int b = a + 1; b < Colors; b++)
            {
                double overlap = Overlap(shapes[a], shapes[b]);
                Assert.True(overlap <= MaxOverlap, $"{kind}: {SpriteNames.Colors[a]} and {SpriteNames.Colors[b]} have the same shape (overlap {overlap:0.00})");
            }
    }

    [Theory]
    [MemberData(nameof(OutlineKinds))]
    public void EachColourHasItsOwnOutline(string kind) => AllPairsDiffer(kind, c => Silhouette(Name(kind, c)));

    [Theory]
    [MemberData(nameof(SealKinds))]
    public void PiecesOfOneOutlineCarryTheirColoursShapeOnASeal(string kind)
    {
        // the outline alone does not tell these colours apart...
        Assert.True(Overlap(Silhouette(Name(kind, 0)), Silhouette(Name(kind, 5))) > MaxOverlap);
        // ...so the seal must
        var (x, y, r) = kind == "SimpleBomb"
            ? (PowerUpPainter.SealX, PowerUpPainter.SealY, PowerUpPainter.SealRadius)
            : (LadybirdPainter.BadgeX, LadybirdPainter.BadgeY, LadybirdPainter.BadgeRadius);
        AllPairsDiffer(kind + " seal", c => Seal(Name(kind, c), x, y, r));
    }

    [Fact]
    public void TheSpecialPiecesDifferFromEachOther()
    {
        string[] singles = { SpriteNames.ChipStone, SpriteNames.ChipSugar, SpriteNames.ColorBomb, SpriteNames.UltraColorBomb, SpriteNames.Ladybird, SpriteNames.RainbowHeart };
        for (int a = 0; a < singles.Length; a++)
            for (int b = a + 1; b < singles.Length; b++)
            {
                double overlap = Overlap(Silhouette(singles[a]), Silhouette(singles[b]));
                Assert.True(overlap <= MaxOverlap, $"{singles[a]} and {singles[b]} have the same outline (overlap {overlap:0.00})");
            }
    }
}
