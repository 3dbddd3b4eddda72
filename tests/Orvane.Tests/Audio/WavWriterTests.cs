/*
 * Checks the bytes that WavWriter.ToWav produces, reading header fields at fixed offsets and then
 * single samples from offset 44, where the data begins.
 */
using System.Buffers.Binary;
using System.Text;
using Orvane.Scene.Audio;

namespace Orvane.Tests.Audio;

public sealed class WavWriterTests
{
    [Fact]
    public void HeaderDescribesSixteenBitPcmOfTheSound()
    {
        // Six samples in two channels are three frames of 4 bytes, so the data takes 12 bytes and
        // the file 56. The RIFF size leaves out the first 8 bytes and is 48.
        var sound = new SynthSound("t", new float[6], 2, 44100, true);
        byte[] wav = WavWriter.ToWav(sound);

        Assert.Equal(44 + 12, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(44100 * 4, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
    }

    /// <summary>
    /// The scale is 32767 on both sides, so -1 gives -32767 and not -32768. A sample of 0.5 gives
    /// 16383.5, which must round to 16384 rather than be cut off, and values beyond full scale are
    /// clamped instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32767)]
    public void SamplesAreScaledAndClampedToSixteenBits(float sample, short expected)
    {
        byte[] wav = WavWriter.ToWav(new SynthSound("t", [sample], 1, 44100, false));
        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)));
    }
}
