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

    /// <summary>How many takes an effect has (a track has one).</summary>
    public static int TakesOf(string name) => MusicNames.Contains(name) ? 1 : EffectLevels.Takes(name);

    /// <summary>Every take of every effect, then all music, in the order of <see cref="EffectNames"/> and <see cref="MusicNames"/>.</summary>
    public static IReadOnlyList<SynthSound> SynthesizeAll()
    {
        var effects = SynthesizeEffects();
        var music = new SynthSound[MusicNames.Count];
        Parallel.For(0, music.Length, i => music[i] = Synthesize(MusicNames[i]));
        return [.. effects, .. music];
    }

    /// <summary>Every take of every effect, in the order of <see cref="EffectNames"/>.</summary>
    public static IReadOnlyList<SynthSound> SynthesizeEffects()
    {
        var takes = EffectNames.SelectMany(n => Enumerable.Range(0, EffectLevels.Takes(n)).Select(t => (n, t))).ToArray();
        var sounds = new SynthSound[takes.Length];
        Parallel.For(0, takes.Length, i => sounds[i] = Synthesize(takes[i].n, takes[i].t));
        return sounds;
    }

    /// <summary>One take of an effect, or a music track, by its name.</summary>
    /// <exception cref="ArgumentException">The name is neither an effect nor a track.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The effect has no such take.</exception>
    public static SynthSound Synthesize(string name, int take = 0)
    {
        if (EffectCatalog.Recipes.TryGetValue(name, out var recipe))
        {
            if ((uint)take >= EffectLevels.Takes(name))
                throw new ArgumentOutOfRangeException(nameof(take), $"\"{name}\" has {EffectLevels.Takes(name)} take(s).");
            return recipe(new Take(name, take));
        }
        if (MusicNames.Contains(name))
        {
            if (take != 0)
                throw new ArgumentOutOfRangeException(nameof(take), $"Track \"{name}\" has one take.");
            return LoopRenderer.Render(SongBook.Get(name));
        }
        throw new ArgumentException($"No sound or track named \"{name}\".", nameof(name));
    }
}
