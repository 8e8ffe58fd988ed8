using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Menus;

/// <summary>
/// The environment panel. Each time it opens (on enable) it resets the stored environment to Training and lets the
/// second environment's button be pressed only once four Training levels are unlocked; tapped before that, the
/// button says on the menu's message which Training level opens it. The environment buttons themselves call
/// <see cref="MainMenuController.SelectMode"/>. Main thread only.
/// </summary>
// The scenes know the panel by this all-lower-case name.
#pragma warning disable CS8981
public sealed class modeselection : Component
#pragma warning restore CS8981
{
    public const int TrainingLevelsForSecondEnvironment = 4;

    /// <summary>The object carrying the second environment's button.</summary>
    public SceneObject? mode2;

    /// <summary>Says which Training level to finish to open the second environment; nothing once it is open.</summary>
    public void ExplainLocked()
    {
        if (UnlockedTraining >= TrainingLevelsForSecondEnvironment)
            return;
        // The count reaches four when the third Training level is won.
        MainMenuController.Instance?.toast?.Show($"Finish Training level {TrainingLevelsForSecondEnvironment - 1} to unlock");
    }

    protected override void OnCreate() => mode2?.GetComponent<UiButton>()?.OnRefusedClick.AddListener(ExplainLocked);

    protected override void OnEnable()
    {
        PlayerPrefsHandler.SelectedEnvironment = 0;
        if (mode2?.GetComponent<UiButton>() is { } button)
            button.Interactable = UnlockedTraining >= TrainingLevelsForSecondEnvironment;
    }

    private int UnlockedTraining => Engine.Prefs.GetInt(PlayerPrefsHandler.KeyFor(PlayerPrefsHandler.PP_unlockedLevelWRTEnv, 0), 1);
}
