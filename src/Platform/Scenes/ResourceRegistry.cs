namespace Pawsome.Platform.Scenes;

/// <summary>Data assets and templates by name ("GameSettings", "PrefabsContainer" ...), filled in by the game's content at start.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    public void Register(string name, object asset) => assets[name] = asset;

    /// <summary>The asset of that name and type, or nothing.</summary>
    public T? Load<T>(string name) where T : class => assets.TryGetValue(name, out var asset) ? asset as T : null;

    public bool Has(string name) => assets.ContainsKey(name);
}
