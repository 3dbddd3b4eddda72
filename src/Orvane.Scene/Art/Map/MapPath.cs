namespace Orvane.Scene.Art.Map;

/// <summary>
/// Where the road runs through one segment and where its level buttons sit, in segment pixels with y up from the
/// lower connector. Both connectors are at the middle of the picture, so every segment joins every other; level j
/// of m sits j / m of the way up, the last one on the upper connector.
/// </summary>
public static class MapPath
{
    public const int Width = 1536;
    public const int Height = 1400;
    public const int LevelsPerSegment = 5;
    public const float Middle = Width / 2f;

    static readonly float[] Swing = [250f, -240f, 230f, -220f];

    /// <summary>The button anchors of a segment; odd locations wind the other way.</summary>
    public static Vector2[] Anchors(int location)
    {
        var points = new Vector2[LevelsPerSegment];
        float side = location % 2 == 0 ? 1f : -1f;
        for (int j = 1; j <= LevelsPerSegment; j++)
        {
            float x = j < LevelsPerSegment ? Middle + side * Swing[(j - 1) % Swing.Length] : Middle;
            points[j - 1] = new Vector2(x, Height * j / (float)LevelsPerSegment);
        }
        return points;
    }

    /// <summary>The road as a dense polyline from the lower connector through every anchor to the upper one.</summary>
    public static List<Vector2> Road(int location, int stepsPerSpan = 24)
    {
        var knots = new List<Vector2> { new(Middle, -Height / (float)LevelsPerSegment), new(Middle, 0) };
        knots.AddRange(Anchors(location));
        knots.Add(new Vector2(Middle, Height + Height / (float)LevelsPerSegment));
        // the knots beyond both ends make the road leave each connector straight up, as its neighbour expects
        var road = new List<Vector2>();
        for (int i = 1; i < knots.Count - 2; i++)
            for (int s = 0; s < stepsPerSpan; s++)
                road.Add(CatmullRom(knots[i - 1], knots[i], knots[i + 1], knots[i + 2], s / (float)stepsPerSpan));
        road.Add(knots[^2]);
        return road;
    }

    static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>Distance from a point to the nearest point of the road.</summary>
    public static float DistanceToRoad(IReadOnlyList<Vector2> road, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < road.Count; i++)
        {
            var a = road[i];
            var ab = road[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-3f, ab.LengthSquared()), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + t * ab));
        }
        return best;
    }
}
