/*
 * Selects which output Svf.Process returns; None passes the input through unchanged.
 */
namespace Orvane.Scene.Audio.Dsp;

internal enum FilterKind
{
    None,
    Lowpass,
    Bandpass,
    Highpass,
}
