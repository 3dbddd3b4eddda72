/*
 * Pins down how short music texts turn into timed notes and chords. Times and lengths are in
 * beats, and pitches are MIDI numbers. The expected lists are worked out by hand from the input
 * text.
 */
using Orvane.Scene.Audio.Music;

namespace Orvane.Tests.Audio;

public sealed class ArrangerTests
{
    [Fact]
    public void MelodyTextBecomesNotesWithRestsAdvancingTime()
    {
        var notes = Arranger.Melody("C5:1 r:0.5 F#4:0.5 Bb3:2", gate: 1.0);

        // C5 fills beat 0 to 1 and the rest runs to 1.5, so F#4 starts there and Bb3 at 2.
        Assert.Equal([0.0, 1.5, 2.0], notes.Select(n => n.Beat));
        Assert.Equal([72.0, 66.0, 58.0], notes.Select(n => n.Midi));
        Assert.Equal([1.0, 0.5, 2.0], notes.Select(n => n.Length));
        Assert.Equal(4.0, Arranger.MelodyBeats("C5:1 r:0.5 F#4:0.5 Bb3:2"));
    }

    [Theory]
    [InlineData("C", 60, new[] { 60, 64, 67 })]
    [InlineData("F", 60, new[] { 60, 65, 69 })]
    [InlineData("Dm", 60, new[] { 62, 65, 69 })]
    [InlineData("F#m", 60, new[] { 61, 66, 69 })]
    [InlineData("Bb", 53, new[] { 53, 58, 62 })]
    public void ChordTonesStayWithinTheOctaveAboveTheLowNote(string symbol, int low, int[] expected) =>
        Assert.Equal(expected, Chord.Parse(symbol).TonesFrom(low));

    [Fact]
    public void CommaSplitsABarBetweenTwoChords()
    {
        var segments = Arranger.Progression("G Am,D", 4);

        Assert.Equal([0.0, 4.0, 6.0], segments.Select(s => s.Beat));
        Assert.Equal([4.0, 2.0, 2.0], segments.Select(s => s.Length));
        Assert.Equal(Chord.Parse("D"), segments[2].Chord);
    }

    [Fact]
    public void DrumFillReplacesOnlyTheLastBar()
    {
        var notes = Arranger.Drum(DrumKit.Snare, 2, 4, "....X.......X...", "XXXX............");

        // Sixteen steps fill four beats, so step 4 falls on beat 1 and step 12 on beat 3.
        Assert.Equal([1.0, 3.0, 4.0, 4.25, 4.5, 4.75], notes.Select(n => n.Beat));
    }

    [Fact]
    public void BassStepsOutsideAShortChordAreDropped()
    {
        var notes = Arranger.Bass(Arranger.Progression("C,G", 4), 36, [(0, 0, 1), (3, 7, 1)]);

        // Each chord lasts two beats, so the step at beat 3 fits in neither.
        Assert.Equal([0.0, 2.0], notes.Select(n => n.Beat));
        Assert.Equal([36.0, 43.0], notes.Select(n => n.Midi));
    }
}
