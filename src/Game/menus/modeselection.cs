using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Menus;

/// <summary>
/// The environment panel. Each time it opens (on enable) it resets the stored environment to Training and lets the
/// second environment's button be pressed only once four Training levels are unlocked; the environment buttons
/// themselves call <see cref="MainMenuController.SelectMode"/>. Main thread only.
/// </summary>
// The scenes know the panel by this all-lower-case name.
#pragma warning disable CS8981
public sealed class modeselection : Component
#pragma warning restore CS8981
{
    public const int TrainingLevelsForSecondEnvironment = 4;

    /// <summary>The object carrying the second environment's button.</summary>
    public SceneObject? mode2;

    protected override void OnEnable()
    {
        PlayerPrefsHandler.SelectedEnvironment = 0;
        int unlockedTraining = Engine.Prefs.GetInt(PlayerPrefsHandler.KeyFor(PlayerPrefsHandler.PP_unlockedLevelWRTEnv, 0), 1);
        if (mode2?.GetComponent<UiButton>() is { } button)
            button.Interactable = unlockedTraining >= TrainingLevelsForSecondEnvironment;
    }
}
