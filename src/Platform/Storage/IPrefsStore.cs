namespace Pawsome.Platform.Storage;

/// <summary>
/// The persistent key-value store: int, float and string values by key. A read names a default; an absent key gives
/// it and creates nothing. Writes replace the value and mark the store dirty; the engine saves a dirty store at the
/// end of the frame and on quit. Main thread only.
/// </summary>
public interface IPrefsStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>True when something was written since the last save.</summary>
    bool IsDirty { get; }

    /// <summary>Makes every write so far durable.</summary>
    void Save();
}
