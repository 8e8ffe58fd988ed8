/*
 * Decodes a byte array at fixed offsets into the header fields and samples of a WAV file. It
 * compares nothing with the format, so a wrong tag or size comes back as it stands for the test to
 * judge.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pawsome.Desktop.Tests.Sound;

/// <summary>Reads back the fields of a canonical 16-bit PCM WAV file, to check what the encoder wrote.</summary>
internal sealed record WavReader(
    string Riff, int RiffSize, string Wave, string Fmt, int FmtSize, short Format, short Channels,
    int SampleRate, int ByteRate, short BlockAlign, short Bits, string Data, int DataSize, short[] Samples)
{
    public static WavReader Read(byte[] file)
    {
        var s = file.AsSpan();
        // Reading bytes 40 to 43 first makes a file shorter than the 44-byte header throw here.
        int dataSize = BinaryPrimitives.ReadInt32LittleEndian(s[40..]);
        // Counted from the file's real length and not from DataSize, so a test can hold the two
        // against each other: 48 bytes give (48 - 44) / 2 = 2 samples.
        var samples = new short[(file.Length - 44) / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(44 + i * 2)..]);
        }
        return new WavReader(
            Tag(s, 0), BinaryPrimitives.ReadInt32LittleEndian(s[4..]), Tag(s, 8), Tag(s, 12),
            BinaryPrimitives.ReadInt32LittleEndian(s[16..]), BinaryPrimitives.ReadInt16LittleEndian(s[20..]),
            BinaryPrimitives.ReadInt16LittleEndian(s[22..]), BinaryPrimitives.ReadInt32LittleEndian(s[24..]),
            BinaryPrimitives.ReadInt32LittleEndian(s[28..]), BinaryPrimitives.ReadInt16LittleEndian(s[32..]),
            BinaryPrimitives.ReadInt16LittleEndian(s[34..]), Tag(s, 36), dataSize, samples);
    }

    private static string Tag(ReadOnlySpan<byte> s, int at) => Encoding.ASCII.GetString(s.Slice(at, 4));
}
