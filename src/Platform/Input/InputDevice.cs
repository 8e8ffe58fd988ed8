namespace Pawsome.Platform.Input;

/// <summary>Which of the player's devices the prompts speak of.</summary>
public enum InputDevice
{
    KeyboardAndMouse,
    Gamepad,
}
