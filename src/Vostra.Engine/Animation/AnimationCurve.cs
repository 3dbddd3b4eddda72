/*
 * Evaluates a value over time from keyframes kept sorted by time. The static factories differ only
 * in the tangents they give the keys, and Evaluate turns the two keys around a time into a cubic.
 * Clips use duration for their length, and ClipSampler calls Evaluate for each curve it applies.
 */
namespace Vostra.Engine;

public struct Keyframe
{
    public float time;
    public float value;
    /// <summary>
    /// Tangents are slopes in value per unit of time: inTangent shapes the segment that ends at
    /// this key, outTangent the one that starts there.
    /// </summary>
    public float inTangent;
    public float outTangent;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}

/// <summary>A cubic Hermite curve through keyframes; outside the keys it holds the end values.</summary>
public sealed class AnimationCurve
{
    /// <summary>
    /// Sorted by time; duration and the search in Evaluate depend on it.
    /// </summary>
    Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = keys.OrderBy(k => k.time).ToArray();
    }

    public Keyframe[] keys
    {
        // Both accessors copy, so changing a returned or assigned array cannot break the order. To
        // edit keys, assign the whole array back.
        get => (Keyframe[])_keys.Clone();
        set => _keys = value.OrderBy(k => k.time).ToArray();
    }

    public int length => _keys.Length;
    /// <summary>
    /// The time of the last key, not the span: keys at 1 and 3 give 3.
    /// </summary>
    public float duration => _keys.Length == 0 ? 0 : _keys[^1].time;

    public static AnimationCurve Constant(float t0, float t1, float value) => new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>A straight line between two keys.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        // Two tangents equal to the slope reduce the cubic to a straight line. Equal times get
        // slope 0 to avoid dividing by zero.
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0, slope), new Keyframe(t1, v1, slope, 0));
    }

    /// <summary>An ease in and out between two keys.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Keys joined by straight lines.</summary>
    public static AnimationCurve Polyline(params (float time, float value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            // Slopes come from neighbours in the order given, before the constructor sorts, so
            // points must be passed in ascending time.
            float inT = i > 0 ? Slope(points[i - 1], points[i]) : 0;
            float outT = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0;
            keys[i] = new Keyframe(points[i].time, points[i].value, inT, outT);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>Keys with smooth (Catmull-Rom style) tangents; ends flat.</summary>
    public static AnimationCurve Smooth(params (float time, float value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float t = 0;
            // An inner key takes the slope between its two neighbours: for (0,0), (1,2), (2,2) the
            // middle tangent is 1.
            if (i > 0 && i < points.Length - 1) t = Slope(points[i - 1], points[i + 1]);
            keys[i] = new Keyframe(points[i].time, points[i].value, t, t);
        }
        return new AnimationCurve(keys);
    }

    static float Slope((float time, float value) a, (float time, float value) b)
        => b.time == a.time ? 0 : (b.value - a.value) / (b.time - a.time);

    public float Evaluate(float time)
    {
        var k = _keys;
        if (k.Length == 0) return 0;
        if (time <= k[0].time) return k[0].value;
        if (time >= k[^1].time) return k[^1].value;
        // Stops at the last segment at the latest, so k[i + 1] exists. Where keys share a time the
        // later one wins, which makes a step.
        int i = 0;
        while (i < k.Length - 2 && time >= k[i + 1].time) i++;
        var a = k[i];
        var b = k[i + 1];
        float dt = b.time - a.time;
        if (dt <= 0) return b.value;
        float t = (time - a.time) / dt;
        float t2 = t * t, t3 = t2 * t;
        // Hermite weights; tangents are scaled by dt because t runs from 0 to 1. For flat keys
        // from 0 to 1, t = 0.25 gives h01 = 0.15625, a slow start.
        float h00 = 2 * t3 - 3 * t2 + 1, h10 = t3 - 2 * t2 + t, h01 = -2 * t3 + 3 * t2, h11 = t3 - t2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }
}
