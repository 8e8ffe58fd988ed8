using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>
/// Something the host draws in the user interface: a text or an image, in its object's rectangle. A graphic that is a
/// raycast target catches the pointer: the topmost one under the pointer decides which button or slider it reaches.
/// </summary>
public abstract class UiGraphic : Component
{
    public UiColor Color { get; set; } = UiColor.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's rectangle in the reference layout now.</summary>
    public UiRectangle Rect => UiLayout.RectOf(SceneObject);
}
