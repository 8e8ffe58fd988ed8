using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// Keeps the buttons of environments that have no levels yet visible but not pressable, and has them say "Coming
/// soon" on the menu's message when tapped. It sits on the environment panel after the panel's own progress gate,
/// so it has the last word both on enable, over a button that progress alone would open, and on a tap, over the
/// progress gate's message. Main thread only.
/// </summary>
public sealed class EnvironmentGate : Component
{
    public const string ComingSoon = "Coming soon";

    /// <summary>The environment buttons, by environment number.</summary>
    public UiButton?[] environmentButtons = [];

    protected override void OnCreate()
    {
        for (int i = 0; i < environmentButtons.Length; i++)
        {
            if (environmentButtons[i] is { } button && !MenuEnvironments.HasLevels(i))
                button.OnRefusedClick.AddListener(static () => MainMenuController.Instance?.toast?.Show(ComingSoon));
        }
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < environmentButtons.Length; i++)
        {
            if (environmentButtons[i] is { } button && !MenuEnvironments.HasLevels(i))
                button.Interactable = false;
        }
    }
}
