namespace Pawsome.Platform.Storage;

/// <summary>
/// Replaces a small file so that a kill at any moment leaves the old or the new content, never a torn one: the new
/// bytes go to "name.tmp" in the same folder, are flushed to the disk, and the temporary file is renamed over the old.
/// Failures throw <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> and leave the old file.
/// </summary>
public static class AtomicFile
{
    public static string TemporaryPathOf(string path) => path + ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = TemporaryPathOf(path);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
