using Orvane.Scene.Audio.Effects;
using Orvane.Scene.Audio.Music;

namespace Orvane.Scene.Audio;

/// <summary>
/// Synthesises every effect and music loop of the game into PCM (44.1 kHz, samples in −1 … 1).
/// Effects are mono, music loops stereo and seamless. The same call always gives the same samples.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    public static IReadOnlyList<string> EffectNames => SoundNames.All;

    public static IReadOnlyList<string> MusicNames => MusicTracks.All;

    /// <summary>All effects, then all music, in the order of <see cref="EffectNames"/> and <see cref="MusicNames"/>.</summary>
    public static IReadOnlyList<SynthSound> SynthesizeAll()
    {
        var names = EffectNames.Concat(MusicNames).ToArray();
        var sounds = new SynthSound[names.Length];
        // Music first in the queue: the loops take longest, so they should not start last.
        var order = Enumerable.Range(0, names.Length).OrderBy(i => i < EffectNames.Count ? 1 : 0).ToArray();
        Parallel.ForEach(order, i => sounds[i] = Synthesize(names[i]));
        return sounds;
    }

    /// <summary>One effect or music track by its name.</summary>
    /// <exception cref="ArgumentException">The name is neither an effect nor a track.</exception>
    public static SynthSound Synthesize(string name)
    {
        if (EffectCatalog.Recipes.TryGetValue(name, out var recipe))
            return recipe(name);
        if (MusicNames.Contains(name))
            return LoopRenderer.Render(SongBook.Get(name));
        throw new ArgumentException($"No sound or track named \"{name}\".", nameof(name));
    }
}
