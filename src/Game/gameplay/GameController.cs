using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Platform.Input;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// Builds the play of the gameplay scene and owns its pause, resume, restart, next and menu buttons. On creation it
/// creates the stored character, places it on the stored level's start pose, instantiates that level (whose own
/// controller is created during that call, with the character already there) and hangs the character below it.
/// Every frame: P held pauses; Escape pauses, or resumes while paused. Losing the window's focus pauses
/// (<see cref="OnFocusLost"/>, called by the host). Every button clicks first. Main thread only.
/// </summary>
public sealed class GameController : Component
{
    public const string MainMenuScene = "MainMenu";
    public const string GamePlayScene = "GamePlay";

    /// <summary>Shows the level number the player sees (index plus one).</summary>
    public UiText? levelno;

    private static GameController? instance;
    private int levelSelected;
    private int modeSelected;
    private int playerselected;

    /// <summary>The registered controller, found by type when none is registered.</summary>
    public static GameController? Instance => SceneSingleInstance.Resolve(ref instance);

    /// <summary>The level index this controller built (after any correction of the stored one).</summary>
    public int LevelSelected => levelSelected;

    public int ModeSelected => modeSelected;

    public int PlayerSelected => playerselected;

    public void PauseButtonPressed()
    {
        ButtonClickSound.Play();
        Engine.Time.TimeScale = 0f;
        if (GameStateHandler.Instance is { } state)
            state.isGameInPauseState = true;
        var ui = UiObjectsContainer.Instance;
        ui?.pausePanel?.SetActive(true);
        ui?.playerControlsPanel?.SetActive(false);
        ui?.gamePlayHudPanel?.SetActive(false);
    }

    public void ResumeButtonPressed()
    {
        ButtonClickSound.Play();
        Engine.Time.TimeScale = 1f;
        if (GameStateHandler.Instance is { } state)
            state.isGameInPauseState = false;
        var ui = UiObjectsContainer.Instance;
        ui?.pausePanel?.SetActive(false);
        ui?.playerControlsPanel?.SetActive(true);
        ui?.gamePlayHudPanel?.SetActive(true);
    }

    /// <summary>Plays the same level again from scratch by reloading the active scene under its own name.</summary>
    public void RestartButtonPressed()
    {
        ButtonClickSound.Play();
        Engine.Time.TimeScale = 1f;
        var panel = UiObjectsContainer.Instance?.loadingPanel;
        panel?.SetActive(true);
        if (panel?.GetComponent<SceneLoader>() is { } loader)
        {
            loader.sceneName_s = Engine.Scenes.ActiveSceneName;
            loader.LoadScene();
        }
    }

    /// <summary>Loads the loader's own scene, which the gameplay scene sets to the main menu.</summary>
    public void MainMenuButtonPressed()
    {
        ButtonClickSound.Play();
        Engine.Time.TimeScale = 1f;
        var panel = UiObjectsContainer.Instance?.loadingPanel;
        panel?.SetActive(true);
        panel?.GetComponent<SceneLoader>()?.LoadScene();
    }

    /// <summary>
    /// Moves the stored level on by one and loads it; after the environment's last level it stays on that level and
    /// goes to the main menu. The unlocked count is left to whoever decided the level was passed.
    /// </summary>
    public void NextButtonPressed()
    {
        ButtonClickSound.Play();
        PlayerPrefsHandler.SelectedLevelWRTEnv += 1;
        var ui = UiObjectsContainer.Instance;
        var loader = ui?.loadingPanel?.GetComponent<SceneLoader>();
        var levels = EnvironmentLevels.Levels(Prefabs, PlayerPrefsHandler.SelectedEnvironment);
        if (levels is not null)
        {
            int last = Math.Max(0, levels.Length - 1);
            bool pastLast = PlayerPrefsHandler.SelectedLevelWRTEnv > last;
            if (pastLast)
                PlayerPrefsHandler.SelectedLevelWRTEnv = last;
            if (loader is not null)
                loader.sceneName_s = pastLast ? MainMenuScene : GamePlayScene;
        }
        ui?.levelWinPanel?.SetActive(false);
        ui?.loadingPanel?.SetActive(true);
        loader?.LoadScene();
    }

    /// <summary>The host calls this when the game window loses focus: the game pauses unless it is paused already.</summary>
    public void OnFocusLost()
    {
        if (GameStateHandler.Instance is { isGameInPauseState: true })
            return;
        PauseButtonPressed();
    }

    protected override void OnCreate()
    {
        StoredSelection.Correct(Prefabs, Engine.Log);
        if (levelno is not null)
            levelno.Text = (PlayerPrefsHandler.SelectedLevelWRTEnv + 1).ToString(CultureInfo.InvariantCulture);
        Engine.Time.TimeScale = 1f;
        SceneSingleInstance.Register(ref instance, this); // A copy destroys its object but still builds below.

        playerselected = PlayerPrefsHandler.characterselected;
        modeSelected = PlayerPrefsHandler.SelectedEnvironment;
        levelSelected = PlayerPrefsHandler.SelectedLevelWRTEnv;

        var objects = GameObjectsContainer.Instance;
        var prefabs = objects?.prefabsContainer;
        if (objects is null || prefabs is null || prefabs.playerPrefabs.Length == 0)
        {
            Engine.Log.Error("The gameplay scene has no character templates; nothing is built.");
            return;
        }

        var player = Engine.Instantiate(prefabs.playerPrefabs[playerselected]);
        objects.playerGameObject = player;

        var levels = EnvironmentLevels.Levels(prefabs, modeSelected);
        var poses = EnvironmentLevels.StartPoses(prefabs, modeSelected);
        if (levels is null || poses is null || levels.Length == 0)
            return;

        if (levelSelected < poses.Length)
        {
            var pose = poses[levelSelected].Transform;
            player.Transform.Position = pose.Position;
            player.Transform.Rotation = pose.Rotation;
        }
        else
        {
            Engine.Log.Warning($"Level {levelSelected} of environment {modeSelected} has no start pose; the character keeps its own.");
        }
        var level = Engine.Instantiate(levels[levelSelected]);
        objects.currentLevelControllerGameObject = level;
        // What the main menu's Continue picks up again.
        PlayerPrefsHandler.lastPlayedEnvironment = modeSelected;
        PlayerPrefsHandler.lastPlayedCharacter = playerselected;
        player.SetParent(level, keepWorldPose: true);
    }

    protected override void OnEnable()
    {
        var player = GameObjectsContainer.Instance?.playerGameObject;
        if (player?.GetComponentInChildren<ToDelete>() is { } carryPoint)
            GameObjectsContainer.Instance!.pickUpPoint = carryPoint.SceneObject;
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKey(Key.P))
            PauseButtonPressed();
        if (input.GetKeyDown(Key.Escape))
        {
            if (GameStateHandler.Instance is { isGameInPauseState: true })
                ResumeButtonPressed();
            else
                PauseButtonPressed();
        }
    }

    private static PrefabsContainer? Prefabs => GameObjectsContainer.Instance?.prefabsContainer;
}
