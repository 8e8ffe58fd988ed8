using System.Text;

namespace Pawsome.Platform.Files;

/// <summary>
/// The one way the game reads a file whole: only a regular file, and only up to a size cap. A named pipe in place of
/// a file would hang the start and a device such as /dev/zero would fill the memory, so both are refused before
/// they are opened; the cap is checked while reading, so a file that grows under the reader is refused too.
/// A missing file throws <see cref="FileNotFoundException"/> as file reads do; a refused one
/// <see cref="FileRefusedException"/>. Any thread.
/// </summary>
public static class BoundedFileReader
{
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                throw new FileNotFoundException($"{path} does not exist", path);
            case FileKind.Other:
                throw new FileRefusedException(path, FileRefusal.NotARegularFile, maxBytes);
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        using var content = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (content.Length + read > maxBytes)
                throw new FileRefusedException(path, FileRefusal.TooLarge, maxBytes);
            content.Write(chunk, 0, read);
        }
        return content.ToArray();
    }

    /// <summary>Reads UTF-8 text (a byte-order mark in front is dropped).</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        byte[] bytes = ReadAllBytes(path, maxBytes);
        var span = bytes.AsSpan();
        if (span.StartsWith(Utf8ByteOrderMark))
            span = span[Utf8ByteOrderMark.Length..];
        return Encoding.UTF8.GetString(span);
    }

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];
}
