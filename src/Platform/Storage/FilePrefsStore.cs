using System.Buffers;
using System.Globalization;
using Pawsome.Platform.Files;
using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Storage;

/// <summary>
/// The player's store on disk: <c>prefs.json</c> in the data folder, read once when the store is built and rewritten
/// whole by <see cref="Save"/>. A save never leaves a torn file behind, even when the game is killed in the middle of
/// it: the new text goes to a temporary file in the same folder, is flushed to the disk, and then replaces prefs.json
/// in one rename. Reading keeps every entry that reads as its type: an entry that does not is left out and logged, and
/// the original file is copied beside it (prefs.json.bad-&lt;time&gt;) before the next save drops the entry. A file that
/// is damaged as a whole (not JSON, or larger than any save) is moved aside there and the game starts from the
/// defaults. A file that is there but cannot be read (no permission, or a folder, pipe or device in its place) is
/// not damaged progress: it is left alone and the store throws <see cref="PrefsUnavailableException"/>.
/// Main thread only, like every store.
/// </summary>
public sealed class FilePrefsStore : IPrefsStore
{
    public const string FileName = "prefs.json";

    /// <summary>Where a save is written before it replaces the file; one left over from a killed save is deleted on load.</summary>
    public const string TemporaryFileName = FileName + ".tmp";

    /// <summary>The largest data file the game reads: a real save is a few kilobytes.</summary>
    public const long DefaultMaxFileBytes = 4 << 20;

    /// <summary>How many unreadable entries are named one by one in the log before the rest are only counted.</summary>
    private const int RejectedEntriesLogged = 5;

    private readonly GameLog log;
    private readonly Func<string, byte[]> readFile;
    private readonly PrefsData data = new();
    private readonly ArrayBufferWriter<byte> buffer = new(4096);

    /// <exception cref="PrefsUnavailableException">prefs.json is there but cannot be read.</exception>
    public FilePrefsStore(string dataDirectory, GameLog log, long maxFileBytes = DefaultMaxFileBytes)
        : this(dataDirectory, log, path => BoundedFileReader.ReadAllBytes(path, maxFileBytes))
    {
    }

    /// <summary>Reads prefs.json through <paramref name="readFile"/>: tests stand in faults a root user never meets.</summary>
    internal FilePrefsStore(string dataDirectory, GameLog log, Func<string, byte[]> readFile)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(readFile);
        this.log = log;
        this.readFile = readFile;
        Directory = System.IO.Path.GetFullPath(dataDirectory);
        System.IO.Directory.CreateDirectory(Directory);
        Path = System.IO.Path.Combine(Directory, FileName);
        TemporaryPath = System.IO.Path.Combine(Directory, TemporaryFileName);
        DeleteLeftoverTemporaryFile();
        Load();
    }

    public string Directory { get; }

    /// <summary>The full path of prefs.json.</summary>
    public string Path { get; }

    public string TemporaryPath { get; }

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => data.GetInt(Checked(key), defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => data.GetFloat(Checked(key), defaultValue);

    public string GetString(string key, string defaultValue = "") => data.GetString(Checked(key), defaultValue);

    public void SetInt(string key, int value)
    {
        data.SetInt(Checked(key), value);
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        data.SetFloat(Checked(key), value);
        IsDirty = true;
    }

    /// <summary>A missing text is stored as the empty text: JSON would keep it as null, and the file could not be read back.</summary>
    public void SetString(string key, string value)
    {
        data.SetString(Checked(key), value ?? string.Empty);
        IsDirty = true;
    }

    public bool HasKey(string key) => data.HasKey(Checked(key));

    public void DeleteKey(string key) => IsDirty |= data.Delete(Checked(key));

    public void DeleteAll()
    {
        data.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes every entry to prefs.json, durably: temporary file, flushed to the disk, renamed over the old file.
    /// A failure (full disk, no permission) is thrown as <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/>, leaves the old file as it was and the store dirty, so the next save
    /// tries again.
    /// </summary>
    public void Save()
    {
        PrefsFile.Write(data, buffer);
        using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.None))
        {
            stream.Write(buffer.WrittenSpan);
            stream.Flush(flushToDisk: true);
        }
        File.Move(TemporaryPath, Path, overwrite: true);
        IsDirty = false;
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private void DeleteLeftoverTemporaryFile()
    {
        // A save killed before its rename leaves this behind; prefs.json itself is still the last complete save.
        try
        {
            File.Delete(TemporaryPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"A temporary file of an interrupted save could not be removed ({TemporaryPath}): {ex.Message}");
        }
    }

    private void Load()
    {
        byte[]? bytes = ReadFile();
        if (bytes is null)
            return;
        var report = PrefsFile.Read(bytes, data);
        if (report.FileProblem is not null)
            MoveAside(report.FileProblem);
        else if (report.Rejected.Count > 0)
            KeepOriginalBeside(report.Rejected);
    }

    /// <summary>The file's bytes, or nothing when there is no file yet (or it was too large and has been moved aside).</summary>
    private byte[]? ReadFile()
    {
        try
        {
            return readFile(Path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (FileRefusedException ex) when (ex.Refusal == FileRefusal.TooLarge)
        {
            MoveAside(ex.Message);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            string reason = ex is FileRefusedException ? "it is not a regular file" : ex.Message.ReplaceLineEndings(" ");
            log.Error($"The player's data file {Path} cannot be read ({reason}); it is left as it is and the game does not start over it.");
            throw new PrefsUnavailableException($"the player's data file {Path} cannot be read ({reason}); it was left as it is", ex);
        }
    }

    private void MoveAside(string problem)
    {
        data.Clear();
        string badPath = FreeBadPath();
        try
        {
            File.Move(Path, badPath);
            log.Error($"The player's data file {Path} was damaged ({problem}); it was moved to {badPath} and the game starts from the defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The player's data file {Path} was damaged ({problem}) and could not be moved aside ({ex.Message}); the game starts from the defaults.");
        }
    }

    /// <summary>
    /// Entries that cannot be read are dropped from the store but not from the disk: the original file is copied
    /// beside prefs.json first. Only then is the store marked for a save that writes the good entries back; if the
    /// copy fails, the file stays as it is until the game writes something of its own.
    /// </summary>
    private void KeepOriginalBeside(List<string> rejected)
    {
        string badPath = FreeBadPath();
        string kept;
        try
        {
            File.Copy(Path, badPath);
            kept = $"the original file is kept as {badPath}";
            IsDirty = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            kept = $"the original file could not be copied aside ({ex.Message})";
        }
        for (int i = 0; i < Math.Min(rejected.Count, RejectedEntriesLogged); i++)
            log.Error($"The player's data file {Path}: {rejected[i]}, so it was left out and every other entry is used; {kept}.");
        if (rejected.Count > RejectedEntriesLogged)
            log.Error($"The player's data file {Path} had {rejected.Count} entries that could not be read; the first {RejectedEntriesLogged} are listed above.");
    }

    private string FreeBadPath()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = $"{Path}.bad-{stamp}";
        for (int n = 1; File.Exists(candidate); n++)
            candidate = $"{Path}.bad-{stamp}-{n}";
        return candidate;
    }
}
