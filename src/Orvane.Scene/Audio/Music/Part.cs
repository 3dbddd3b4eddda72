namespace Orvane.Scene.Audio.Music;

/// <summary>One voice of a song: its notes, level, stereo position (−1 left … 1 right) and reverb send.</summary>
internal sealed record Part(string Name, Instrument Instrument, IReadOnlyList<NoteEvent> Notes, float Gain, float Pan, float ReverbSend);
