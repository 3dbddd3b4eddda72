using Orvane.Scene.Audio;

namespace Orvane.Tests.Audio;

/// <summary>Synthesises the whole bank once for the tests that only inspect it.</summary>
public sealed class SoundBankFixture
{
    public IReadOnlyList<SynthSound> Sounds { get; } = SoundBank.SynthesizeAll();

    public SynthSound this[string name] => Sounds.Single(s => s.Name == name);
}
