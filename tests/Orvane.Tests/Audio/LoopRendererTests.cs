/*
 * Renders short songs to interleaved stereo samples and measures the result, since a loop must
 * sound right across its own seam. Most tests build a one-bar song with OneBar and look at frame
 * ranges by beat. At 120 beats a minute a beat is 22050 frames, and frame f has its left sample at
 * 2 * f and its right one just after.
 */
using Orvane.Scene.Audio;
using Orvane.Scene.Audio.Music;

namespace Orvane.Tests.Audio;

public sealed class LoopRendererTests
{
    private static Song OneBar(params Part[] parts) => new("test", 120, 1, 4, parts);

    [Fact]
    public void NoteRunningPastTheLoopEndIsHeardAtTheLoopStart()
    {
        // Held from beat 3.5 for 1.5 beats: one beat of it belongs to the start of the next pass.
        var part = new Part("pad", new PadInstrument(attack: 0.01), [new NoteEvent(3.5, 1.5, 60)], 1f, 0f, 0f);
        var loop = LoopRenderer.Render(OneBar(part));

        int beat = 22050;
        double head = Rms(loop.Samples, 0, beat / 2);
        // The wrapped tail ends at beat 1, so measuring from beat 2 leaves a beat for the release
        // to die away.
        double middle = Rms(loop.Samples, 2 * beat, 3 * beat);
        Assert.True(head > 0.1, $"Loop start is silent (RMS {head:F4}); the held note was cut at the end.");
        Assert.True(middle < 1e-4, "Nothing should sound between the note's tail and its start.");
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(2.5)]
    public void DrumHitSoundsOnItsBeat(double beat)
    {
        var part = new Part("kick", new DrumKit(), [new NoteEvent(beat, 0.25, DrumKit.Kick)], 1f, 0f, 0f);
        var loop = LoopRenderer.Render(OneBar(part));

        int expected = (int)(beat * 22050);
        // Stays at -1 if nothing is loud enough, which then fails the range check.
        int first = -1;
        for (int f = 0; f < loop.FrameCount && first < 0; f++)
            if (MathF.Abs(loop.Samples[2 * f]) > 0.01f)
                first = f;
        // The hit may not come early, but gets 100 frames to rise above the threshold.
        Assert.InRange(first, expected, expected + 100);
    }

    [Fact]
    public void PanPlacesAPartToOneSide()
    {
        var part = new Part("bass", new BassInstrument(), [new NoteEvent(0, 2, 48)], 1f, -1f, 0f);
        var loop = LoopRenderer.Render(OneBar(part));

        double left = 0, right = 0;
        for (int f = 0; f < loop.FrameCount; f++)
        {
            left += loop.Samples[2 * f] * loop.Samples[2 * f];
            right += loop.Samples[2 * f + 1] * loop.Samples[2 * f + 1];
        }
        // The strict comparison also fails a silent render, where both sums are zero.
        Assert.True(right < left * 1e-6, "A part panned hard left leaks into the right channel.");
    }

    [Fact]
    public void LoopSoundsLikeTheSongPlayedOnWithoutEnd()
    {
        // Two passes rendered as one long loop: its second half is the music heard when the loop repeats.
        Song song = SongBook.Get(MusicTracks.Menu);
        // The copy of each note is moved on by the song's full length in beats, so the second pass
        // follows the first without a gap.
        var twice = song with
        {
            Bars = song.Bars * 2,
            Parts = song.Parts.Select(p => p with
            {
                Notes = p.Notes.Concat(p.Notes.Select(n => n with { Beat = n.Beat + song.Beats })).ToList(),
            }).ToList(),
        };

        float[] loop = LoopRenderer.Render(song).Samples;
        float[] longer = LoopRenderer.Render(twice).Samples;

        Assert.Equal(2 * loop.Length, longer.Length);
        float worst = 0;
        for (int i = 0; i < loop.Length; i++)
            worst = MathF.Max(worst, MathF.Abs(loop[i] - longer[loop.Length + i]));
        Assert.True(worst < 1e-3f, $"The loop differs from continuous play by up to {worst:F4}.");
    }

    /// <summary>
    /// With 22050 frames a beat at 120, a minute has 2,646,000 frames; dividing by 97 or 130 leaves
    /// a remainder.
    /// </summary>
    [Theory]
    [InlineData(97)]
    [InlineData(130)]
    public void TempoWhoseBeatIsNotWholeSamplesIsRefused(int bpm) =>
        Assert.Throws<ArgumentException>(() => LoopRenderer.FramesPerBeat(bpm));

    /// <summary>
    /// Takes frames from fromFrame up to but not including toFrame and averages over both channels;
    /// the range must not be empty, or the division has a zero divisor.
    /// </summary>
    private static double Rms(float[] stereo, int fromFrame, int toFrame)
    {
        double sum = 0;
        for (int i = 2 * fromFrame; i < 2 * toFrame; i++)
            sum += stereo[i] * stereo[i];
        return Math.Sqrt(sum / (2 * (toFrame - fromFrame)));
    }
}
