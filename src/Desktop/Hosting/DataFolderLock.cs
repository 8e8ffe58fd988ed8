namespace Pawsome.Desktop.Hosting;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy already uses: two copies would each keep their
/// own coins in memory and overwrite each other's saves. The hold is an exclusive operating-system lock on
/// "pawsome.lock" in the folder, kept open for the whole run and let go when the process ends, however it ends; so a
/// lock file left by a killed copy blocks nobody. The file is never deleted: removing it while another copy waits
/// on it would let two copies hold two different files.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pawsome.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the folder (making it if needed); answers null when another copy of the game holds it.</summary>
    /// <exception cref="IOException">The folder or its lock file cannot be made or opened for another reason.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static DataFolderLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return null;
        }
        // Who holds it, for a person looking at the folder; nothing reads it.
        file.SetLength(0);
        using (var writer = new StreamWriter(file, leaveOpen: true))
            writer.WriteLine(Environment.ProcessId);
        return new DataFolderLock(file);
    }

    public void Dispose() => file.Dispose();

    /// <summary>
    /// Whether opening failed because the file is locked: on Linux and macOS the lock call says "would block"
    /// (EWOULDBLOCK, 11 and 35), on Windows the open reports a sharing or lock violation.
    /// </summary>
    private static bool IsHeldElsewhere(IOException ex) => OperatingSystem.IsWindows()
        ? (ex.HResult & 0xFFFF) is 32 or 33
        : ex.HResult is 11 or 35;
}
