using System.Buffers.Binary;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// Looks at a picture's bytes before they reach the native decoder: downloaded icons are outside input, so only a
/// PNG with a sane size header is decoded. Pure, any thread.
/// </summary>
public static class PngCheck
{
    public const int MaxSide = 4096;
    public const int MaxBytes = 16 * 1024 * 1024;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Whether the bytes start as a PNG whose width and height are 1..<see cref="MaxSide"/>.</summary>
    public static bool LooksDecodable(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 33 || bytes.Length > MaxBytes || !bytes[..8].SequenceEqual(Signature))
            return false;
        // The first chunk must be the header: length 13, type "IHDR", then width and height, big-endian.
        if (BinaryPrimitives.ReadUInt32BigEndian(bytes[8..]) != 13 || !bytes[12..16].SequenceEqual("IHDR"u8))
            return false;
        uint width = BinaryPrimitives.ReadUInt32BigEndian(bytes[16..]);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(bytes[20..]);
        return width is >= 1 and <= MaxSide && height is >= 1 and <= MaxSide;
    }
}
