namespace Pawsome.Platform.Input;

/// <summary>
/// One line of an input script. <see cref="Target"/> is the button, key or axis name, or the object path of a click;
/// <see cref="Key"/> is the key the name stands for, or <see cref="Input.Key.None"/> when it names an on-screen button.
/// <see cref="Value"/> is an axis value, a wheel turn or the across part of a look; <see cref="SecondValue"/> the up-down
/// part of a look.
/// </summary>
public readonly record struct InputScriptEvent(
    int Line,
    long Frame,
    InputScriptAction Action,
    string Target,
    Key Key = Key.None,
    int Frames = 0,
    float Value = 0f,
    float SecondValue = 0f);
