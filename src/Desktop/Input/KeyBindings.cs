using Pawsome.Game.Controls;
using Pawsome.Platform.Input;

namespace Pawsome.Desktop.Input;

/// <summary>
/// The desktop controls in one table, for the input source to follow and the controls panel to show. Every key of
/// the keyboard that the game knows also reaches it as itself (P pauses, digits, function keys); the table adds
/// what keys and gamepad controls mean beyond that: movement axes, running, jumping, the four action buttons and the
/// actions that have keys of their own.
/// The left stick always moves and the right stick always looks; they are not listed.
/// </summary>
public static class KeyBindings
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    public static IReadOnlyList<KeyBinding> Default { get; } =
    [
        new("Move forward", BindingKind.AxisPositive, Vertical, Key.W, Key.UpArrow),
        new("Move back", BindingKind.AxisNegative, Vertical, Key.S, Key.DownArrow),
        new("Move left", BindingKind.AxisNegative, Horizontal, Key.A, Key.LeftArrow),
        new("Move right", BindingKind.AxisPositive, Horizontal, Key.D, Key.RightArrow),
        new("Run", BindingKind.Button, "Run", Key.LeftShift, Key.RightShift, PadControl.LeftStickPress),
        new("Jump", BindingKind.Button, "Jump", Key.Space, Pad: PadControl.A),
        new("LT", BindingKind.Button, "LT", Key.Q, Pad: PadControl.LeftTrigger),
        new("RT", BindingKind.Button, "RT", Key.E, Pad: PadControl.RightTrigger),
        new("LB", BindingKind.Button, "LB", Key.R, Pad: PadControl.LeftBumper),
        new("RB", BindingKind.Button, "RB", Key.F, Pad: PadControl.RightBumper),
        // The fire test's own actions: the keys it was first tried with also walk back (S) and jump (Space).
        new("Light a fire", BindingKind.Button, SetFire.FireButton, Key.G),
        new("Stop the fire", BindingKind.Button, SetFire.StopFireButton, Key.H),
        new("K", BindingKind.Key, "K", Key.K, Pad: PadControl.X),
        new("N", BindingKind.Key, "N", Key.N, Pad: PadControl.Y),
        new("Pause", BindingKind.Key, "P", Key.P, Pad: PadControl.Start),
        new("Back", BindingKind.Key, "Escape", Key.Escape, Pad: PadControl.B),
    ];

    /// <summary>
    /// Tells the game which key works each named button, for the on-screen buttons to show beside what they do
    /// ("RT" shows "E"). A button worked by several keys shows the first line's key.
    /// </summary>
    public static void Publish(IReadOnlyList<KeyBinding> bindings, BoundKeyNames names)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(names);
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var binding in bindings)
        {
            if (binding.Kind == BindingKind.Button && binding.Key != Key.None && named.Add(binding.Target))
                names.Set(binding.Target, KeyLabel(binding.Key));
        }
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
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Alt",
        Key.RightAlt => "Right Alt",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    public static string PadLabel(PadControl pad) => pad switch
    {
        PadControl.LeftBumper => "LB",
        PadControl.RightBumper => "RB",
        PadControl.LeftTrigger => "LT",
        PadControl.RightTrigger => "RT",
        PadControl.LeftStickPress => "left stick press",
        _ => pad.ToString(),
    };
}
