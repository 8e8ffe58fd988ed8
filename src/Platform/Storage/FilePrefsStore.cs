using System.Buffers;
using System.Globalization;
using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Storage;

/// <summary>
/// The player's store on disk: <c>prefs.json</c> in the data folder, read once when the store is built and rewritten
/// whole by <see cref="Save"/>. A save never leaves a torn file behind, even when the game is killed in the middle of
/// it: the new text goes to a temporary file in the same folder, is flushed to the disk, and then replaces prefs.json
/// in one rename. A file that cannot be read is moved aside (prefs.json.bad-&lt;time&gt;), logged, and the game starts
/// from the defaults rather than losing the next save to it. Main thread only, like every store.
/// </summary>
public sealed class FilePrefsStore : IPrefsStore
{
    public const string FileName = "prefs.json";

    /// <summary>Where a save is written before it replaces the file; one left over from a killed save is deleted on load.</summary>
    public const string TemporaryFileName = FileName + ".tmp";

    private readonly GameLog log;
    private readonly PrefsData data = new();
    private readonly ArrayBufferWriter<byte> buffer = new(4096);

    public FilePrefsStore(string dataDirectory, GameLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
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
        byte[] bytes;
        try
        {
            if (!File.Exists(Path))
                return;
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SetAside($"it could not be read: {ex.Message}");
            return;
        }

        string? problem = PrefsFile.TryRead(bytes, data);
        if (problem is not null)
            SetAside(problem);
    }

    private void SetAside(string problem)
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

    private string FreeBadPath()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = $"{Path}.bad-{stamp}";
        for (int n = 1; File.Exists(candidate); n++)
            candidate = $"{Path}.bad-{stamp}-{n}";
        return candidate;
    }
}
