namespace Pawsome.Platform.Files;

/// <summary>
/// An append-only file of the game's own (game.log, analytics.jsonl) that never grows past a cap: when a write would
/// take it past <see cref="MaxBytes"/>, the file first becomes <see cref="OldPath"/> (PATH.1, replacing the one
/// before) and writing goes on in a fresh file. So the two hold the latest entries, whole lines each, and never more
/// than about twice the cap together. Only a regular file is written: a named pipe in its place would block the game
/// until something read it, so anything but a file is refused (<see cref="FileRefusedException"/>). Not thread-safe:
/// the log writes under its own lock.
/// </summary>
public sealed class RotatingFile : IDisposable
{
    public const long DefaultMaxBytes = 4 << 20;

    /// <summary>Nothing after a rotation that could not reopen the file; the next write tries again.</summary>
    private FileStream? stream;

    /// <summary>The file's length as this writer knows it, so a write needs no question to the disk.</summary>
    private long length;

    /// <summary>Opens <paramref name="path"/> for appending, making its folder; throws as opening a file does.</summary>
    /// <exception cref="FileRefusedException">Something other than a file stands at <paramref name="path"/>.</exception>
    public RotatingFile(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        if (FileKinds.Of(Path) is FileKind.Other)
            throw new FileRefusedException(Path, FileRefusal.NotARegularFile, maxBytes);
        stream = Open(FileMode.Append);
    }

    public string Path { get; }

    public string OldPath => Path + ".1";

    public long MaxBytes { get; }

    /// <summary>Appends whole <paramref name="bytes"/> (a line or several), rotating first when they would not fit.</summary>
    public void Append(ReadOnlySpan<byte> bytes, bool flushToDisk = false)
    {
        stream ??= Open(FileMode.Append);
        if (length > 0 && length + bytes.Length > MaxBytes)
            stream = Rotate();
        stream.Write(bytes);
        length += bytes.Length;
        stream.Flush(flushToDisk);
    }

    public void Dispose() => stream?.Dispose();

    private FileStream Rotate()
    {
        stream?.Dispose();
        stream = null;
        var mode = FileMode.Append;
        try
        {
            File.Move(Path, OldPath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The old file cannot be put aside (a folder in the way of PATH.1): start the file over rather than let
            // it fill the disk.
            mode = FileMode.Create;
        }
        return Open(mode);
    }

    private FileStream Open(FileMode mode)
    {
        var opened = new FileStream(Path, mode, FileAccess.Write, FileShare.ReadWrite);
        length = opened.Length;
        return opened;
    }
}
