using Pawsome.Platform.Input;

namespace Pawsome.Game.Controls;

/// <summary>
/// The game's controls as they come out of the box, in the order the controls page lists them: movement, running,
/// jumping, the four action buttons, the fire test's own actions, the keys the pad stands in for, then the menus'
/// actions. The left stick always moves and the right stick always looks; they are not listed. Every key of the
/// keyboard also reaches the game as itself (P pauses, digits, function keys).
/// </summary>
public static class ControlBindings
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
        // The menus: a panel on top takes these, so Space presses its focused button instead of jumping.
        new("Menu up", BindingKind.Button, "UiUp", Key.UpArrow, Pad: PadControl.DPadUp, Context: BindingContext.Menu),
        new("Menu down", BindingKind.Button, "UiDown", Key.DownArrow, Pad: PadControl.DPadDown, Context: BindingContext.Menu),
        new("Menu left", BindingKind.Button, "UiLeft", Key.LeftArrow, Pad: PadControl.DPadLeft, Context: BindingContext.Menu),
        new("Menu right", BindingKind.Button, "UiRight", Key.RightArrow, Pad: PadControl.DPadRight, Context: BindingContext.Menu),
        new("Menu next", BindingKind.Button, "UiNext", Key.Tab, Pad: PadControl.Back, Context: BindingContext.Menu),
        new("Menu press", BindingKind.Button, "UiSubmit", Key.Enter, Key.Space, PadControl.A, BindingContext.Menu),
        new("Menu back", BindingKind.Button, "UiBack", Key.Escape, Key.Backspace, PadControl.B, BindingContext.Menu),
    ];
}
