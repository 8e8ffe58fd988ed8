namespace Pawsome.Platform.Input;

/// <summary>What a key binding drives.</summary>
public enum BindingKind
{
    /// <summary>A named button of the input layer ("Jump", "LT"), held while the key is.</summary>
    Button,
    /// <summary>Pushes the named axis towards +1 while held.</summary>
    AxisPositive,
    /// <summary>Pushes the named axis towards −1 while held.</summary>
    AxisNegative,
    /// <summary>A gamepad control that stands for a keyboard key (the key itself always reaches the game as well).</summary>
    Key,
}
