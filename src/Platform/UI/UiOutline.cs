namespace Pawsome.Platform.UI;

/// <summary>
/// A glowing rounded outline around its object's rectangle, <see cref="Width"/> reference pixels wide, in its colour:
/// the mark on the chosen one of a group of buttons. It never catches the pointer.
/// </summary>
public class UiOutline : UiGraphic
{
    public UiOutline() => RaycastTarget = false;

    public float Width { get; set; } = 4f;
}
