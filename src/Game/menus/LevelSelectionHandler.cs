using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Menus;

/// <summary>
/// The level panel of the chosen environment: one button per level, unlocked (interactable, with its unlocked
/// marker) when its index is below the environment's stored unlocked count, locked otherwise. Every time the panel
/// opens it redraws from the store and highlights the highest unlocked level, without changing the stored choice;
/// a level button stores its index and moves the highlight; a locked one, tapped, says on the menu's message
/// which level unlocks it; Play loads the gameplay scene through the menu's loading panel. The unlocked count may
/// exceed the number of buttons; it is clamped wherever it picks a button. Main thread only.
/// </summary>
public sealed class LevelSelectionHandler : Component
{
    public const string GamePlayScene = "GamePlay";
    public const int EnvironmentCount = 6;

    public SceneObject? previousPannel;

    /// <summary>The level buttons by zero-based level index; each carries a button.</summary>
    public SceneObject?[] levelsButtons = [];

    public SceneObject?[] glowImages_levelsButtons = [];
    public SceneObject?[] LockImages_levelsButtons = [];
    public SceneObject?[] LevelCompelete_levelsButtons = [];

    public int totalNoOfLevels = 10;

    /// <summary>Redraws every level button from the stored unlocked count of the stored environment.</summary>
    public void CheckLevels()
    {
        int unlocked = PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv;
        for (int i = 0; i < totalNoOfLevels; i++)
        {
            unlocked = PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv;
            bool open = i < unlocked;
            if (At(levelsButtons, i)?.GetComponent<UiButton>() is { } button)
                button.Interactable = open;
            At(LockImages_levelsButtons, i)?.SetActive(!open);
            At(LevelCompelete_levelsButtons, i)?.SetActive(open);
            At(glowImages_levelsButtons, i)?.SetActive(false);
        }
        // The highest unlocked level, or the last button once every level is open. A count of 0 or less (only
        // damaged data) highlights nothing rather than reaching before the first button.
        int highlighted = Math.Min(unlocked, totalNoOfLevels) - 1;
        if (highlighted >= 0)
            At(glowImages_levelsButtons, highlighted)?.SetActive(true);
    }

    /// <summary>Stores the tapped level as the choice of this environment and highlights it alone.</summary>
    public void SelectLevel(int levelNo)
    {
        PlayerPrefsHandler.SelectedLevelWRTEnv = levelNo;
        for (int i = 0; i < totalNoOfLevels; i++)
            At(glowImages_levelsButtons, i)?.SetActive(i == levelNo);
    }

    /// <summary>
    /// Shows the loading panel and loads the gameplay scene, which builds the stored level of the stored environment.
    /// An environment outside 0 to 5 has no levels: the panel is then not shown at all, so it cannot hang on screen
    /// with nothing loading.
    /// </summary>
    public void Play()
    {
        ButtonClickSound.Play();
        int environment = PlayerPrefsHandler.SelectedEnvironment;
        if ((uint)environment >= EnvironmentCount)
        {
            Engine.Log.Warning($"No levels for environment {environment}; nothing to play.");
            return;
        }
        if (MainMenuController.Instance?.sceneLoader is not { } loader)
            return;
        loader.SceneObject.SetActive(true);
        loader.LoadScene(GamePlayScene);
    }

    /// <summary>Says which level to finish to open level <paramref name="levelNo"/>; nothing if it is open.</summary>
    public void ExplainLocked(int levelNo)
    {
        if (levelNo < PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv)
            return;
        // Winning the highest open level opens the next, so the one just before a locked level is the one to finish.
        string message = levelNo > 0 ? $"Finish level {levelNo} to unlock" : "This level is locked";
        MainMenuController.Instance?.toast?.Show(message);
    }

    public void Back()
    {
        ButtonClickSound.Play();
        previousPannel?.SetActive(true);
        SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        for (int i = 0; i < levelsButtons.Length; i++)
        {
            int level = i;
            levelsButtons[i]?.GetComponent<UiButton>()?.OnRefusedClick.AddListener(() => ExplainLocked(level));
        }
    }

    protected override void OnEnable() => CheckLevels();

    // The arrays are scene data and should hold totalNoOfLevels entries; a shorter one simply has nothing to draw there.
    private static SceneObject? At(SceneObject?[] objects, int index) => (uint)index < (uint)objects.Length ? objects[index] : null;
}
