/*
 * Checks WavEncoder by encoding samples, reading the bytes back through WavReader and comparing
 * header fields and samples. Sample conversion and the refusal of a bad rate are tested directly.
 */
using Pawsome.Desktop.Sound.Encoding;

namespace Pawsome.Desktop.Tests.Sound;

public class WavEncoderTests
{
    /// <summary>
    /// Length 0 must still give a complete header, with a data size of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 44100)]
    [InlineData(1, 44100)]
    [InlineData(3, 22050)]
    [InlineData(1000, 44100)]
    [InlineData(44101, 48000)]
    public void Header_describes_mono_16_bit_pcm_and_samples_round_trip(int length, int sampleRate)
    {
        var samples = new float[length];
        for (int i = 0; i < length; i++)
        {
            samples[i] = (float)Math.Sin(i * 0.37) * 0.9f;
        }

        var wav = WavReader.Read(WavEncoder.Encode(samples, sampleRate));

        Assert.Equal(("RIFF", "WAVE", "fmt ", "data"), (wav.Riff, wav.Wave, wav.Fmt, wav.Data));
        // The RIFF size counts what follows its own field: 4 bytes for WAVE, 24 for the fmt chunk
        // and 8 for the data header make 36, plus two per sample.
        Assert.Equal(36 + length * 2, wav.RiffSize);
        Assert.Equal(16, wav.FmtSize);
        Assert.Equal((short)1, wav.Format);
        Assert.Equal((short)1, wav.Channels);
        Assert.Equal(sampleRate, wav.SampleRate);
        Assert.Equal(sampleRate * 2, wav.ByteRate);
        Assert.Equal((short)2, wav.BlockAlign);
        Assert.Equal((short)16, wav.Bits);
        Assert.Equal(length * 2, wav.DataSize);
        Assert.Equal(length, wav.Samples.Length);
        for (int i = 0; i < length; i++)
        {
            // Rounding to 16 bits may move a sample, by at most one step.
            Assert.InRange(wav.Samples[i] / 32767.0 - samples[i], -1 / 32767.0, 1 / 32767.0);
        }
    }

    /// <summary>
    /// Full scale is 32767 both ways, so -1 gives -32767, not -32768. Half of it, 16383.5, rounds
    /// to 16384, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NegativeInfinity, -32767)]
    [InlineData(float.NaN, 0)]
    public void Out_of_range_and_invalid_samples_never_wrap_around(float sample, short expected)
    {
        Assert.Equal(expected, WavEncoder.ToPcm16(sample));
    }

    [Fact]
    public void A_non_positive_sample_rate_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => WavEncoder.Encode(new float[4], 0));
    }
}
