namespace Orvane.Session;

/// <summary>
/// The one place that turns score units into points and adds them to the level's score. Chips, cells and the
/// match pass all award through it, so every award is rounded the same way (halves to even).
/// </summary>
public static class ScorePoints
{
    /// <summary>Points for <paramref name="units"/> of score: units × <see cref="SessionAssistant.scoreC"/>, halves to even.</summary>
    public static int For(float units) => (int)Math.Round(SessionAssistant.scoreC * (double)units, MidpointRounding.ToEven);

    /// <summary>Adds the points for <paramref name="units"/> to the running level's score; returns them.</summary>
    public static int Award(float units)
    {
        int points = For(units);
        if (SessionAssistant.main != null) SessionAssistant.main.score += points;
        return points;
    }
}
