namespace Pawsome.Platform.Storage;

/// <summary>A store that lives only in memory: tests, and runs that must not touch the player's data.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    public PrefsData Data { get; } = new();

    public bool IsDirty { get; private set; }

    /// <summary>How many times a save was asked for; tests check that writes are flushed once a frame.</summary>
    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => Data.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Data.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Data.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Data.SetInt(key, value);
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        Data.SetFloat(key, value);
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        Data.SetString(key, value);
        IsDirty = true;
    }

    public bool HasKey(string key) => Data.HasKey(key);

    public void DeleteKey(string key) => IsDirty |= Data.Delete(key);

    public void DeleteAll()
    {
        Data.Clear();
        IsDirty = true;
    }

    public void Save()
    {
        SaveCount++;
        IsDirty = false;
    }
}
