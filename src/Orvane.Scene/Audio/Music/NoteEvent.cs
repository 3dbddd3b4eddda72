namespace Orvane.Scene.Audio.Music;

/// <summary>One note of a part: start and length in beats, pitch as a MIDI number (drums: the drum's number).</summary>
internal readonly record struct NoteEvent(double Beat, double Length, double Midi, float Velocity = 1f);
