using Orvane.Scene.Audio.Dsp;

namespace Orvane.Tests.Audio;

/// <summary>The loudness meter against the reference signals of the broadcast loudness test set.</summary>
public sealed class LoudnessTests
{
    const int Rate = 44100;

    static float[] Sine(double seconds, double dbfs, double hz = 1000, int channels = 2, double phase = 0)
    {
        int frames = (int)(seconds * Rate);
        var s = new float[frames * channels];
        double a = Math.Pow(10, dbfs / 20);
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++)
                s[i * channels + c] = (float)(a * Math.Sin(2 * Math.PI * hz * i / Rate + phase));
        return s;
    }

    [Theory]
    [InlineData(-23.0)]
    [InlineData(-33.0)]
    [InlineData(-18.0)]
    public void StereoSineAt1kHzMeasuresItsLevel(double dbfs)
    {
        Assert.Equal(dbfs, Loudness.Integrated(Sine(20, dbfs), 2), 1);
    }

    [Fact]
    public void QuietPassagesUnderTheRelativeGateDoNotCount()
    {
        // 10 s at −36, 60 s at −23, 10 s at −36: the quiet ends fall under the relative gate.
        float[] signal = [.. Sine(10, -36), .. Sine(60, -23), .. Sine(10, -36)];
        Assert.Equal(-23.0, Loudness.Integrated(signal, 2), 1);
    }

    [Fact]
    public void SilenceUnderTheAbsoluteGateDoesNotLowerTheLoudness()
    {
        // only the few blocks that straddle an edge pull it down a little
        float[] signal = [.. new float[2 * 5 * Rate], .. Sine(5, -20), .. new float[2 * 5 * Rate]];
        Assert.InRange(Loudness.Integrated(signal, 2), -20.5, -19.9);
        Assert.True(double.IsNegativeInfinity(Loudness.Integrated(new float[2 * Rate], 2)));
    }

    [Fact]
    public void MonoCountsAsPlayedOnBothSpeakers()
    {
        Assert.Equal(Loudness.Integrated(Sine(3, -20), 2), Loudness.Integrated(Sine(3, -20, channels: 1), 1), 2);
    }

    [Fact]
    public void LowFrequenciesWeighLessThanTheMiddle()
    {
        // The K filter: a 40 Hz tone reads lower than a 1 kHz tone of the same level.
        double low = Loudness.Integrated(Sine(3, -20, hz: 40), 2);
        Assert.True(low < -21.0, $"40 Hz at −20 dBFS measured {low:F2} LUFS.");
    }

    [Fact]
    public void ShortSoundIsMeasuredAsOneBlock()
    {
        Assert.Equal(-20.0, Loudness.Integrated(Sine(0.1, -20), 2), 1);
    }

    [Fact]
    public void TruePeakFindsThePeakBetweenSamples()
    {
        // A quarter-rate sine shifted by 45°: every sample sits at 0.707, the wave itself reaches 1.
        float[] s = Sine(0.5, 0, hz: Rate / 4.0, channels: 1, phase: Math.PI / 4);
        Assert.InRange(s.Max(MathF.Abs), 0.70f, 0.71f);
        Assert.InRange(Loudness.TruePeakDb(s, 1), -0.3, 0.2);
    }
}
