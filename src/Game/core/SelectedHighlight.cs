using Pawsome.Platform.Scenes;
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

    /// <summary>Marks the chosen one of a row of buttons and unmarks the rest; -1 marks none.</summary>
    public static void MarkChosen(SceneObject?[] buttons, int chosen)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i]?.GetComponent<SelectedHighlight>() is { } highlight)
                highlight.Enabled = i == chosen;
        }
    }
}
