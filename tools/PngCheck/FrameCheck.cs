using SkiaSharp;

namespace Orvane.PngCheck;

/// <summary>
/// Whether a screenshot shows a board of chips. A loading screen, a flat colour or a pale page has plenty of
/// distinct colours (gradients, soft clouds) but few vivid ones; a board has vivid chips of several hues spread
/// over a good part of the picture.
/// </summary>
public static class FrameCheck
{
    /// <summary>Cells of the grid laid over the picture to see how far the vivid pixels spread.</summary>
    public const int Grid = 16;

    public const int MinDistinctColours = 16;

    /// <summary>Hues (of six) that must each cover this share of the picture: chips come in several colours.</summary>
    public const int MinHues = 3;
    public const double MinHueShare = 0.002;

    /// <summary>Share of grid cells holding vivid pixels: a board covers a good part of the screen, a title word does not.</summary>
    public const double MinSpread = 0.10;

    public sealed record Result(bool ok, string why, int distinctColours, int hues, double spread, double[] hueShares);

    public static Result Check(SKBitmap bitmap)
    {
        var colours = new HashSet<int>();
        var hueCounts = new int[6];
        var vividCells = new bool[Grid * Grid];
        int samples = 0;
        for (int y = 0; y < bitmap.Height; y += 2)
        {
            for (int x = 0; x < bitmap.Width; x += 2)
            {
                var c = bitmap.GetPixel(x, y);
                samples++;
                colours.Add((c.Red >> 3) << 10 | (c.Green >> 3) << 5 | (c.Blue >> 3));
                if (HueOfVivid(c) is not int hue) continue;
                hueCounts[hue]++;
                vividCells[y * Grid / bitmap.Height * Grid + x * Grid / bitmap.Width] = true;
            }
        }
        int hues = hueCounts.Count(n => n >= MinHueShare * samples);
        double spread = (double)vividCells.Count(v => v) / vividCells.Length;
        string why =
            colours.Count < MinDistinctColours ? "the picture is (nearly) one flat colour" :
            hues < MinHues ? $"only {hues} vivid hue(s) of the {MinHues} a board of chips shows" :
            spread < MinSpread ? $"vivid colour covers only {spread:P0} of the picture, not a board's {MinSpread:P0}" :
            "";
        return new Result(why.Length == 0, why, colours.Count, hues, spread, hueCounts.Select(n => (double)n / samples).ToArray());
    }

    /// <summary>The hue sector (red, yellow, green, cyan, blue, magenta) of a strong, saturated colour, else null.</summary>
    static int? HueOfVivid(SKColor c)
    {
        int max = Math.Max(c.Red, Math.Max(c.Green, c.Blue));
        int min = Math.Min(c.Red, Math.Min(c.Green, c.Blue));
        int range = max - min;
        if (max < 60 || range < 40 || range < max / 2) return null;
        double h =
            max == c.Red ? (c.Green - c.Blue) / (double)range :
            max == c.Green ? 2 + (c.Blue - c.Red) / (double)range :
            4 + (c.Red - c.Green) / (double)range;
        double degrees = (h * 60 + 360) % 360;
        return (int)((degrees + 30) / 60) % 6;
    }
}
