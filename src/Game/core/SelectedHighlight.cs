using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// The mark on the chosen one of a group of buttons (the quality level in the settings panel): while it is enabled
/// the host draws a glowing outline of <see cref="UiGraphic.Color"/> around its object's rectangle, <see cref="Width"/>
/// pixels wide. It never catches the pointer, so the button under it still gets the clicks.
/// </summary>
public sealed class SelectedHighlight : UiOutline
{
    public SelectedHighlight() => Color = new UiColor(1f, 0.85f, 0.25f);
}
