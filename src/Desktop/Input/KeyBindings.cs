using Pawsome.Game.Controls;
using Pawsome.Platform.Input;

namespace Pawsome.Desktop.Input;

/// <summary>
/// The desktop's names for the game's controls table (<see cref="ControlBindings"/>): how each key and pad control
/// is shown to the player, and the lines of the controls page.
/// </summary>
public sealed class KeyBindings : IControlLabels
{
    public const string Horizontal = ControlBindings.Horizontal;
    public const string Vertical = ControlBindings.Vertical;

    public static KeyBindings Labels { get; } = new();

    public static IReadOnlyList<KeyBinding> Default => ControlBindings.Default;

    /// <summary>
    /// Tells the game which key works each named button, for the on-screen buttons to show beside what they do
    /// ("RT" shows "E"). A button worked by several keys shows the first line's key.
    /// </summary>
    public static void Publish(IReadOnlyList<KeyBinding> bindings, BoundKeyNames names)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(names);
        names.Fill(new InputBindings(bindings) { HostLabels = Labels }, InputDevice.KeyboardAndMouse);
    }

    /// <summary>The name a key is shown by: letters and digits as themselves, arrows as arrows.</summary>
    public static string KeyLabel(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.UpArrow => "↑",
        Key.DownArrow => "↓",
        Key.LeftArrow => "←",
        Key.RightArrow => "→",
        Key.LeftShift => "Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "Alt",
        Key.RightAlt => "R Alt",
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        _ => key.ToString(),
    };

    public static string PadLabel(PadControl pad) => pad switch
    {
        PadControl.LeftBumper => "LB",
        PadControl.RightBumper => "RB",
        PadControl.LeftTrigger => "LT",
        PadControl.RightTrigger => "RT",
        PadControl.LeftStickPress => "L3",
        PadControl.RightStickPress => "R3",
        PadControl.DPadUp => "D-pad ↑",
        PadControl.DPadDown => "D-pad ↓",
        PadControl.DPadLeft => "D-pad ←",
        PadControl.DPadRight => "D-pad →",
        _ => pad.ToString(),
    };

    string IControlLabels.Key(Key key) => KeyLabel(key);

    string IControlLabels.Pad(PadControl pad) => PadLabel(pad);
}
