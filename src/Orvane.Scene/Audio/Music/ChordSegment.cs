namespace Orvane.Scene.Audio.Music;

/// <summary>A chord held from <see cref="Beat"/> for <see cref="Length"/> beats.</summary>
internal readonly record struct ChordSegment(double Beat, double Length, Chord Chord);
