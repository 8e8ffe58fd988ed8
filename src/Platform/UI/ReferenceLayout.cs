namespace Pawsome.Platform.UI;

/// <summary>
/// The screen the user interface is laid out for: 1280×720, Y down from the top-left. Pointer positions are given
/// in it too; the host scales it to its window.
/// </summary>
public static class ReferenceLayout
{
    public const float Width = 1280f;
    public const float Height = 720f;

    public static UiRectangle Rectangle => new(0f, 0f, Width, Height);
}
