namespace Orvane.UI;

/// <summary>The map's pure rules: level numbering across segments, where the camera opens, and taps told from drags.</summary>
public static class MapMath
{
    /// <summary>L[0] = 0 and L[i + 1] = L[i] + the level count of segment i: the levels below each segment.</summary>
    public static int[] LevelNumbers(IReadOnlyList<int> counts)
    {
        var numbers = new int[counts.Count];
        for (int i = 1; i < counts.Count; i++) numbers[i] = numbers[i - 1] + counts[i - 1];
        return numbers;
    }

    /// <summary>The last segment, scanning up from 0, whose L entry is at most the focus level.</summary>
    public static int FocusSegment(int[] numbers, int focus)
    {
        int a = 0;
        for (int i = 0; i < numbers.Length; i++)
            if (numbers[i] <= focus) a = i;
        return a;
    }

    /// <summary>
    /// How far up its segment (0 = the lower connector, 1 = the upper one) the camera stands for the focus level.
    /// Level j of a segment of m levels sits at j / m, so the top level of one segment is the bottom of the next.
    /// </summary>
    public static float FocusFraction(int[] numbers, int focus)
    {
        int last = numbers.Length - 1;
        if (last <= 0) return 0f;
        int b = Math.Min(FocusSegment(numbers, focus) + 1, last);
        float m = numbers[b] - numbers[b - 1];
        if (m <= 0) return 0f;
        if (focus > numbers[last]) return Math.Clamp(focus - numbers[last], 0, m) / m;
        float f = 1f - (numbers[b] - focus) / m;
        return f == 1f ? 0f : f;
    }

    public const float TapSeconds = 0.3f;
    public const float TapDistance = 0.05f;

    /// <summary>A press and release count as a tap when quick (0.3 s at most) and short (5 % of the smaller screen side).</summary>
    public static bool IsTap(Vector2 press, float pressTime, Vector2 release, float releaseTime, float screenWidth, float screenHeight) =>
        releaseTime - pressTime <= TapSeconds
        && Vector2.Distance(press, release) <= TapDistance * MathF.Min(screenWidth, screenHeight);

    /// <summary>The fling speed after one frame of friction: its length shrinks towards 0, its direction is kept.</summary>
    public static Vector2 Decay(Vector2 inertion, float friction, float deltaTime)
    {
        float length = inertion.Length();
        if (length <= 0f) return Vector2.Zero;
        float next = MathF.Max(0f, length - friction * deltaTime);
        return inertion * (next / length);
    }
}
