/*
 * Set turns cutoff and Q into coefficients and must run before Process, which advances two
 * integrator states by one sample per call; Set leaves those states alone, so the cutoff can move
 * mid-sound.
 */
namespace Orvane.Scene.Audio.Dsp;

/// <summary>
/// State-variable filter in the trapezoidal form: stays stable while the cutoff sweeps every sample.
/// </summary>
internal struct Svf
{
    private float _ic1, _ic2;
    private float _a1, _a2, _a3, _k;

    public void Set(double cutoff, double q)
    {
        // Stops at 19845 Hz, short of half the sample rate, where the tangent below blows up.
        double fc = Math.Clamp(cutoff, 10.0, Osc.SampleRate * 0.45);
        double g = Math.Tan(Math.PI * fc / Osc.SampleRate);
        double k = 1.0 / Math.Max(q, 0.05);
        double a1 = 1.0 / (1.0 + g * (g + k));
        _a1 = (float)a1;
        _a2 = (float)(g * a1);
        _a3 = (float)(g * g * a1);
        _k = (float)k;
    }

    public float Process(float v0, FilterKind kind)
    {
        float v3 = v0 - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        // Scaling by _k holds the bandpass peak at unity gain for any Q.
        return kind switch
        {
            FilterKind.Lowpass => v2,
            FilterKind.Bandpass => v1 * _k,
            FilterKind.Highpass => v0 - _k * v1 - v2,
            _ => v0,
        };
    }
}
