namespace Orvane.Scene.Audio.Effects;

/// <summary>Builds one effect; the name seeds its noise so every effect has its own but fixed grain.</summary>
internal delegate SynthSound Recipe(string name);
