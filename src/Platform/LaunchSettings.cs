using System.Globalization;

namespace Pawsome.Platform;

/// <summary>
/// Settings given at launch (<c>--set key=value</c>) or by the host: the application identifier and version, server
/// addresses, forcing offline. Unknown keys are kept; readers name a default.
/// </summary>
public sealed class LaunchSettings
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public LaunchSettings Set(string key, string value)
    {
        values[key] = value;
        return this;
    }

    public string Get(string key, string fallback) => values.TryGetValue(key, out var value) ? value : fallback;

    public bool GetBool(string key, bool fallback) =>
        values.TryGetValue(key, out var value)
            ? value is "1" or "true" or "True" or "yes" or "on"
            : fallback;

    public int GetInt(string key, int fallback) =>
        values.TryGetValue(key, out var value) && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    public float GetFloat(string key, float fallback) =>
        values.TryGetValue(key, out var value) && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    public bool Has(string key) => values.ContainsKey(key);

    public IReadOnlyDictionary<string, string> All => values;
}
