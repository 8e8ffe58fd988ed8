using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// Keeps the buttons of environments that have no levels yet visible but not pressable. It sits on the environment
/// panel after the panel's own progress gate, so on enable it has the last word over a button that progress alone
/// would open. Main thread only.
/// </summary>
public sealed class EnvironmentGate : Component
{
    /// <summary>The environment buttons, by environment number.</summary>
    public UiButton?[] environmentButtons = [];

    protected override void OnEnable()
    {
        for (int i = 0; i < environmentButtons.Length; i++)
        {
            if (environmentButtons[i] is { } button && !MenuEnvironments.HasLevels(i))
                button.Interactable = false;
        }
    }
}
