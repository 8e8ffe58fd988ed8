namespace Pawsome.Platform.Input;

/// <summary>
/// The name of the key a host binds to each named button ("E" for "RT"), for the on-screen controls to show beside
/// what the button does. A host with a keyboard fills it; on a touch screen it stays empty and nothing is shown.
/// <see cref="Version"/> counts changes, so a reader only looks again when something changed. Main thread only.
/// </summary>
public sealed class BoundKeyNames
{
    private readonly Dictionary<string, string> names = new(StringComparer.Ordinal);

    /// <summary>Goes up with every change, starting from 0.</summary>
    public int Version { get; private set; }

    public void Set(string button, string keyName)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentException.ThrowIfNullOrEmpty(keyName);
        if (names.TryGetValue(button, out var old) && old == keyName)
            return;
        names[button] = keyName;
        Version++;
    }

    public void Clear(string button)
    {
        if (names.Remove(button))
            Version++;
    }

    /// <summary>The key shown for <paramref name="button"/>, or nothing when no key is bound to it.</summary>
    public string? For(string button) => names.TryGetValue(button, out var name) ? name : null;
}
