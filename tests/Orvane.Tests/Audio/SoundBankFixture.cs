using Orvane.Scene.Audio;

namespace Orvane.Tests.Audio;

/// <summary>Synthesises the whole bank once for the tests that only inspect it.</summary>
public sealed class SoundBankFixture
{
    public IReadOnlyList<SynthSound> Sounds { get; } = SoundBank.SynthesizeAll();

    /// <summary>The first take of an effect, or a track.</summary>
    public SynthSound this[string name] => Sounds.First(s => s.Name == name);

    public IEnumerable<SynthSound> TakesOf(string name) => Sounds.Where(s => s.Name == name);
}
