namespace Pawsome.Platform.UI;

/// <summary>How the host draws a button or slider.</summary>
public enum SelectionState
{
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>The pointer went down on it and is still over it.</summary>
    Pressed,
    /// <summary>It is not interactable.</summary>
    Disabled,
}
