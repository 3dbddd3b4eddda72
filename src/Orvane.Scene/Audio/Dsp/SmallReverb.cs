namespace Orvane.Scene.Audio.Dsp;

/// <summary>
/// A small Schroeder room (four damped combs into two all-passes) for a touch of space.
/// Only the wet signal comes out; the caller mixes it in.
/// </summary>
internal sealed class SmallReverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassLengths = [556, 441];

    private readonly float[][] _combs;
    private readonly int[] _combPos;
    private readonly float[] _combLow;
    private readonly float[][] _allpasses;
    private readonly int[] _allpassPos;
    private readonly float _feedback;
    private readonly float _damp;

    /// <param name="size">0 … 1: longer tail for larger values.</param>
    /// <param name="damping">0 … 1: darker tail for larger values.</param>
    /// <param name="spread">Extra delay in samples, so that two instances make a stereo pair.</param>
    public SmallReverb(float size, float damping, int spread = 0)
    {
        _feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        _damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        _combs = CombLengths.Select(n => new float[n + spread]).ToArray();
        _combPos = new int[_combs.Length];
        _combLow = new float[_combs.Length];
        _allpasses = AllpassLengths.Select(n => new float[n + spread]).ToArray();
        _allpassPos = new int[_allpasses.Length];
    }

    public float Process(float input)
    {
        float x = input * 0.25f;
        float sum = 0f;
        for (int c = 0; c < _combs.Length; c++)
        {
            float[] line = _combs[c];
            int p = _combPos[c];
            float y = line[p];
            _combLow[c] = y * (1f - _damp) + _combLow[c] * _damp;
            line[p] = x + _combLow[c] * _feedback;
            _combPos[c] = p + 1 == line.Length ? 0 : p + 1;
            sum += y;
        }
        for (int a = 0; a < _allpasses.Length; a++)
        {
            float[] line = _allpasses[a];
            int p = _allpassPos[a];
            float b = line[p];
            line[p] = sum + b * 0.5f;
            sum = b - sum;
            _allpassPos[a] = p + 1 == line.Length ? 0 : p + 1;
        }
        return sum;
    }
}
