using System.Globalization;

namespace Orvane.Economy;

/// <summary>The wheel's rules that need no scene: the draw by weight, the prize text and the timer text.</summary>
public static class SpinWheelMath
{
    public const int Sectors = 8;
    public const float SectorAngle = 45f;

    /// <summary>
    /// The sector that a draw <paramref name="r"/> in [0, sum of weights) lands on: the first after whose weight
    /// the remaining draw falls below 0.
    /// </summary>
    public static int ChooseSector(IReadOnlyList<int> weights, int r)
    {
        for (int i = 0; i < weights.Count; i++)
        {
            r -= weights[i];
            if (r < 0) return i;
        }
        return weights.Count - 1;
    }

    /// <summary>Splits "name:count"; a missing or unreadable count counts as 1.</summary>
    public static (string name, int count) ParseItem(string entry)
    {
        int colon = entry.IndexOf(':');
        if (colon < 0) return (entry.Trim(), 1);
        var name = entry[..colon].Trim();
        return int.TryParse(entry[(colon + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? (name, n) : (name, 1);
    }

    /// <summary>The prize text: each item's phrase, with "(x" + count + ")" from two on, joined by ", ".</summary>
    public static string PrizeText(IEnumerable<string> items, Func<string, string> phraseOfItem)
    {
        var parts = new List<string>();
        foreach (var entry in items)
        {
            var (name, count) = ParseItem(entry);
            var text = phraseOfItem(name);
            if (count >= 2) text += "(x" + count.ToString(CultureInfo.InvariantCulture) + ")";
            parts.Add(text);
        }
        return string.Join(", ", parts);
    }

    /// <summary>Whole minutes (two digits at least) and seconds (two digits) of a count-down; a rounded 60 s is one more minute.</summary>
    public static (string minutes, string seconds) TimerParts(float t)
    {
        int minutes = (int)MathF.Floor(t / 60f);
        int seconds = (int)MathF.Round(t - minutes * 60f, MidpointRounding.AwayFromZero);
        if (seconds >= 60)
        {
            seconds = 0;
            minutes++;
        }
        return (minutes.ToString("00", CultureInfo.InvariantCulture), seconds.ToString("00", CultureInfo.InvariantCulture));
    }

    /// <summary>Hours, minutes and seconds of a wait of up to a day or more: "7:05:09".</summary>
    public static string ClockText(int seconds)
    {
        seconds = Math.Max(0, seconds);
        var c = CultureInfo.InvariantCulture;
        return (seconds / 3600).ToString(c) + ":" + (seconds / 60 % 60).ToString("00", c) + ":" + (seconds % 60).ToString("00", c);
    }

    /// <summary>The wheel's angle brought into [0, 360).</summary>
    public static float Normalize(float angle)
    {
        float a = angle % 360f;
        return a < 0 ? a + 360f : a;
    }

    /// <summary>Which sector boundary band the pointer is in: changes once each time a peg passes it.</summary>
    public static int PegIndex(float angle) => (int)MathF.Floor((angle + SectorAngle / 2f) / SectorAngle);
}
