using System.Globalization;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>Writes a whole number into a text only when it differs from the one shown, so a steady counter makes no new strings.</summary>
public static class NumberText
{
    public static void Show(UiText? text, int value, ref int shown)
    {
        if (text is null || value == shown)
            return;
        shown = value;
        text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
