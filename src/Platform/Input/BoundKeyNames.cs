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

    /// <summary>
    /// Names every button of the play bindings by its first line's key, or by its pad control for the pad (a button
    /// the pad does not reach keeps its key).
    /// </summary>
    public void Fill(InputBindings bindings, InputDevice device)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        for (int i = 0; i < bindings.Count; i++)
        {
            var line = bindings[i];
            if (line.Kind != BindingKind.Button || line.Context != BindingContext.Play || bindings.IndexOfTarget(line.Target) != i)
                continue;
            if (device == InputDevice.Gamepad && line.Pad != PadControl.None)
                Set(line.Target, bindings.Labels.Pad(line.Pad));
            else if (line.Key != Key.None)
                Set(line.Target, bindings.Labels.Key(line.Key));
            else
                Clear(line.Target);
        }
    }

    /// <summary>The key shown for <paramref name="button"/>, or nothing when no key is bound to it.</summary>
    public string? For(string button) => names.TryGetValue(button, out var name) ? name : null;
}
