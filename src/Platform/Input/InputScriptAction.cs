namespace Pawsome.Platform.Input;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptAction
{
    /// <summary>A button or key goes down on the frame and is held for that one frame.</summary>
    Press,
    /// <summary>A button or key goes down on the frame and is held for a number of frames.</summary>
    Hold,
    /// <summary>An axis takes a value, kept until a later line changes it.</summary>
    Axis,
    /// <summary>Camera-look movement for that one frame, across and up-down, in look units (pixels of mouse travel).</summary>
    Look,
    /// <summary>A turn of the zoom wheel for that one frame, in notches (positive zooms in).</summary>
    Wheel,
    /// <summary>A click on the user-interface element at an object path.</summary>
    Click,
    /// <summary>The game is asked to quit.</summary>
    Quit,
}
