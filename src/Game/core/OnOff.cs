using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>The words a switch of the settings shows.</summary>
public static class OnOff
{
    public const string On = "On";
    public const string Off = "Off";

    public static void Show(UiText? label, bool on)
    {
        if (label is not null)
            label.Text = on ? On : Off;
    }
}
