using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;
using Pawsome.Platform.UI.Touch;

namespace Pawsome.Game.Controls;

/// <summary>
/// One on-screen action button as <see cref="ActionButtons"/> drives it: the touch button (its object is shown only
/// while the button has an action), and the badge beside it with the text that names the bound key.
/// </summary>
public sealed record ActionButtonParts(UiTouchButton Button, SceneObject KeyBadge, UiText KeyText)
{
    public string Name => Button.ButtonName;
}
