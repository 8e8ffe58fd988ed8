using Pawsome.Platform.Input;

namespace Pawsome.Desktop.Input;

/// <summary>
/// One line of the controls table: what it drives (<see cref="Target"/> is a button or axis name, or the key's own
/// name for <see cref="BindingKind.Key"/>), the keys that work it and the gamepad control that does the same.
/// </summary>
public sealed record KeyBinding(string Label, BindingKind Kind, string Target, Key Key, Key AlternateKey = Key.None, PadControl Pad = PadControl.None)
{
    /// <summary>The line the controls panel shows: "LT: Q", "Move forward: W / ↑", with the gamepad after it when asked.</summary>
    public string Describe(bool withPad = false)
    {
        string keys = AlternateKey == Key.None ? KeyBindings.KeyLabel(Key) : $"{KeyBindings.KeyLabel(Key)} / {KeyBindings.KeyLabel(AlternateKey)}";
        return withPad && Pad != PadControl.None ? $"{Label}: {keys}  (pad {KeyBindings.PadLabel(Pad)})" : $"{Label}: {keys}";
    }
}
