using Pawsome.Platform.Input;

namespace Pawsome.Desktop.Input;

/// <summary>The controls page's line for one binding.</summary>
public static class KeyBindingText
{
    /// <summary>The line the controls panel shows: "LT: Q", "Move forward: W / ↑", with the gamepad after it when asked.</summary>
    public static string Describe(this KeyBinding binding, bool withPad = false)
    {
        ArgumentNullException.ThrowIfNull(binding);
        string keys = binding.AlternateKey == Key.None
            ? KeyBindings.KeyLabel(binding.Key)
            : $"{KeyBindings.KeyLabel(binding.Key)} / {KeyBindings.KeyLabel(binding.AlternateKey)}";
        return withPad && binding.Pad != PadControl.None ? $"{binding.Label}: {keys}  (pad {KeyBindings.PadLabel(binding.Pad)})" : $"{binding.Label}: {keys}";
    }
}
