namespace Pawsome.Platform.Input;

/// <summary>The buttons of the pointer: a touch or the left mouse button is <see cref="Primary"/>.</summary>
public enum PointerButton
{
    Primary = 0,
    Secondary = 1,
    Middle = 2,
}
