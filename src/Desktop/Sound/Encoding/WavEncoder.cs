using System.Buffers.Binary;

namespace Pawsome.Desktop.Sound.Encoding;

/// <summary>
/// Writes mono float samples as a canonical 44-byte-header, 16-bit PCM WAV file (little-endian), the form the
/// desktop audio loader reads from memory and any sound tool opens. Samples outside [-1, 1] are clamped and
/// NaN is written as silence, so a faulty sample can never wrap around into a loud crack.
/// </summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;
    private const int BytesPerSample = 2;

    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        long dataBytes = (long)samples.Length * BytesPerSample;
        if (HeaderSize + dataBytes > int.MaxValue)
        {
            throw new ArgumentException("Too many samples for one WAV file.", nameof(samples));
        }
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], (int)(36 + dataBytes));
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], (int)dataBytes);
        var data = span[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * BytesPerSample)..], ToPcm16(samples[i]));
        }
        return bytes;
    }

    /// <summary>The 16-bit value a float sample is stored as.</summary>
    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample))
        {
            return 0;
        }
        return (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }

    private static void WriteTag(Span<byte> span, int offset, string tag)
    {
        for (int i = 0; i < 4; i++)
        {
            span[offset + i] = (byte)tag[i];
        }
    }
}
