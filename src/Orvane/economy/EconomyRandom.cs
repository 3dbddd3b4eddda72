namespace Orvane.Economy;

/// <summary>
/// The random source of the rewards (the daily gifts' draw, the wheel's sector and start angle). It is apart from
/// the game's seeded one for the reason the audio has its own: a level played with a seed must play the same
/// whether or not a streak was drawn or the wheel turned before it. Tests seed it with <see cref="InitState"/>.
/// </summary>
public static class EconomyRandom
{
    static System.Random _random = new();

    public static void InitState(int seed) => _random = new System.Random(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)_random.Next(0, 16777216) / 16777215f;

    internal static void ResetStatics() => _random = new System.Random();
}
