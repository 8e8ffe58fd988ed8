namespace Pawsome.Desktop.Input;

/// <summary>The gamepad controls the bindings name, in the usual layout (A the bottom face button).</summary>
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
}
