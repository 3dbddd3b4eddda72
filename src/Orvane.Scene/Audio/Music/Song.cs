namespace Orvane.Scene.Audio.Music;

/// <summary>A loop: its tempo, length in bars and parts. The tempo keeps a beat a whole number of samples.</summary>
internal sealed record Song(string Name, int Bpm, int Bars, int BeatsPerBar, IReadOnlyList<Part> Parts)
{
    public int Beats => Bars * BeatsPerBar;
}
