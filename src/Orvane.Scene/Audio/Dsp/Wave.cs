/*
 * Picks the oscillator shape that Osc.Shape evaluates at a phase.
 */
namespace Orvane.Scene.Audio.Dsp;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
