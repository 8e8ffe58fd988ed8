namespace Pawsome.Platform.UI;

/// <summary>
/// One graphic to draw, in drawing order: its rectangle in the reference layout, the canvas it belongs to, its depth
/// below the canvas object and the button or slider on its own object (whose <see cref="UiSelectable.State"/> the
/// host shows, for instance as a tint), if any.
/// </summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, UiRectangle Rect, Canvas Canvas, int Depth, UiSelectable? Selectable);
