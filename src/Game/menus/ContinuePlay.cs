using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Menus;

/// <summary>
/// The main panel's first button: one click plays on where the player left off, the highest unlocked level of the
/// environment played last, with the animal that played it. Before anything was played it says "Play" and starts
/// Training's first level with the first animal; afterwards it says "Continue". An environment without levels (or
/// an unknown one) counts as Training. It stores the choice as the level panel would and loads the gameplay scene
/// through the menu's loading panel. Main thread only.
/// </summary>
public sealed class ContinuePlay : Component
{
    public const string PlayLabel = "Play";
    public const string ContinueLabel = "Continue";

    /// <summary>How many levels each environment has, by environment number.</summary>
    public int[] levelCounts = [];

    /// <summary>The button's label.</summary>
    public UiText? label;

    public static bool HasPlayed => PlayerPrefsHandler.lastPlayedEnvironment >= 0;

    public void Continue()
    {
        ButtonClickSound.Play();
        int environment = PlayerPrefsHandler.lastPlayedEnvironment;
        if (LevelCount(environment) == 0)
            environment = 0;
        int count = LevelCount(environment);
        if (count == 0)
        {
            Engine.Log.Warning("No environment has levels; nothing to continue.");
            return;
        }
        PlayerPrefsHandler.characterselected = HasPlayed ? PlayerPrefsHandler.lastPlayedCharacter : 0;
        PlayerPrefsHandler.SelectedEnvironment = environment;
        PlayerPrefsHandler.SelectedLevelWRTEnv = Math.Clamp(PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv - 1, 0, count - 1);
        if (MainMenuController.Instance?.sceneLoader is not { } loader)
            return;
        loader.SceneObject.SetActive(true);
        loader.LoadScene(LevelSelectionHandler.GamePlayScene);
    }

    protected override void OnEnable()
    {
        if (label is not null)
            label.Text = HasPlayed ? ContinueLabel : PlayLabel;
    }

    private int LevelCount(int environment) => (uint)environment < (uint)levelCounts.Length ? levelCounts[environment] : 0;
}
