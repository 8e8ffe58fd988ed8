namespace Pawsome.Platform.Input;

/// <summary>
/// The gamepad controls the bindings name, in the usual layout (A the bottom face button). The host reports each one
/// as it goes down and up; the d-pad directions are also held while the left stick is pushed well that way, so the
/// stick works the menus too.
/// </summary>
public enum PadControl
{
    None,
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,
    LeftStickPress,
    Start,
    Back,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    RightStickPress,
}
