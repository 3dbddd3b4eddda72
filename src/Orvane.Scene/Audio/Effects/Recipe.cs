namespace Orvane.Scene.Audio.Effects;

/// <summary>Builds one take of an effect; name and take seed its noise, so every take has its own but fixed grain.</summary>
internal delegate SynthSound Recipe(Take take);

/// <summary>Which effect, and which of its takes (0 is the first).</summary>
internal readonly record struct Take(string Name, int Number = 0);
