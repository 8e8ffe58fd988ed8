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
/// <see cref="Overlay"/> knows which panel is on top: P and Escape pause and resume only the level being played,
/// and so does losing the window's focus (<see cref="OnFocusLost"/>, called by the host); Next, Restart and Menu
/// always load, whatever is up, and only the first of them counts. Every button that acts clicks first. Main thread only.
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
    private PausedView pausedView = new(1f, true, true);

    /// <summary>The registered controller, found by type when none is registered.</summary>
    public static GameController? Instance => SceneSingleInstance.Resolve(ref instance);

    /// <summary>The level index this controller built (after any correction of the stored one).</summary>
    public int LevelSelected => levelSelected;

    public int ModeSelected => modeSelected;

    public int PlayerSelected => playerselected;

    /// <summary>Which panel is on top of the scene; the briefing and the level controller report to it too.</summary>
    public GameplayOverlay Overlay { get; } = new();

    /// <summary>
    /// Stops time and puts the pause panel up over the level being played; on any other panel it does nothing, so
    /// the pause never hides under a panel nor stacks on one.
    /// </summary>
    public void PauseButtonPressed()
    {
        if (!Overlay.CanPause)
            return;
        ButtonClickSound.Play();
        var ui = UiObjectsContainer.Instance;
        pausedView = new PausedView(Engine.Time.TimeScale, ui?.playerControlsPanel?.ActiveSelf ?? false, ui?.gamePlayHudPanel?.ActiveSelf ?? false);
        Overlay.Pause();
        Engine.Time.TimeScale = 0f;
        if (GameStateHandler.Instance is { } state)
            state.isGameInPauseState = true;
        ui?.pausePanel?.SetActive(true);
        ui?.playerControlsPanel?.SetActive(false);
        ui?.gamePlayHudPanel?.SetActive(false);
    }

    /// <summary>
    /// Takes the pause panel away and gives back exactly what it covered: the time scale and whichever of the
    /// controls and the head-up display were shown (a level opening may have hidden them). Nothing unless paused.
    /// </summary>
    public void ResumeButtonPressed()
    {
        if (!Overlay.Resume())
            return;
        ButtonClickSound.Play();
        // Paused from a standstill would resume into one with no panel to leave it by: play on at normal speed.
        Engine.Time.TimeScale = pausedView.TimeScale > 0f ? pausedView.TimeScale : 1f;
        if (GameStateHandler.Instance is { } state)
            state.isGameInPauseState = false;
        var ui = UiObjectsContainer.Instance;
        ui?.pausePanel?.SetActive(false);
        ui?.playerControlsPanel?.SetActive(pausedView.ControlsShown);
        ui?.gamePlayHudPanel?.SetActive(pausedView.HudShown);
    }

    /// <summary>Plays the same level again from scratch by reloading the active scene under its own name.</summary>
    public void RestartButtonPressed()
    {
        if (!Overlay.StartLoading())
            return;
        ButtonClickSound.Play();
        Load(Engine.Scenes.ActiveSceneName);
    }

    /// <summary>Loads the loader's own scene, which the gameplay scene sets to the main menu.</summary>
    public void MainMenuButtonPressed()
    {
        if (!Overlay.StartLoading())
            return;
        ButtonClickSound.Play();
        Load(sceneName: null);
    }

    /// <summary>
    /// Moves the stored level on by one and loads it; after the environment's last level it stays on that level and
    /// goes to the main menu. The unlocked count is left to whoever decided the level was passed.
    /// </summary>
    public void NextButtonPressed()
    {
        if (!Overlay.StartLoading())
            return;
        ButtonClickSound.Play();
        PlayerPrefsHandler.SelectedLevelWRTEnv += 1;
        var ui = UiObjectsContainer.Instance;
        string? scene = null;
        var levels = EnvironmentLevels.Levels(Prefabs, PlayerPrefsHandler.SelectedEnvironment);
        if (levels is not null)
        {
            int last = Math.Max(0, levels.Length - 1);
            bool pastLast = PlayerPrefsHandler.SelectedLevelWRTEnv > last;
            if (pastLast)
                PlayerPrefsHandler.SelectedLevelWRTEnv = last;
            scene = pastLast ? MainMenuScene : GamePlayScene;
        }
        ui?.levelWinPanel?.SetActive(false);
        Load(scene);
    }

    /// <summary>The host calls this when the game window loses focus: a level being played pauses; any panel stays as it is.</summary>
    public void OnFocusLost() => PauseButtonPressed();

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
        // P and Escape both toggle on the press, so holding either keeps the state it made.
        var input = Engine.Input;
        if (!input.GetKeyDown(Key.P) && !input.GetKeyDown(Key.Escape))
            return;
        if (Overlay.IsPaused)
            ResumeButtonPressed();
        else
            PauseButtonPressed();
    }

    /// <summary>
    /// Every way out of the scene: the loading panel over everything, with time running, because the loader counts
    /// its minimum display time in game time and a pause or a briefing left at a standstill would hold it forever.
    /// A null scene keeps the loader's own (the main menu).
    /// </summary>
    private void Load(string? sceneName)
    {
        Engine.Time.TimeScale = 1f;
        if (GameStateHandler.Instance is { } state)
            state.isGameInPauseState = false;
        var ui = UiObjectsContainer.Instance;
        ui?.pausePanel?.SetActive(false);
        ui?.playerControlsPanel?.SetActive(false);
        ui?.gamePlayHudPanel?.SetActive(false);
        var panel = ui?.loadingPanel;
        panel?.SetActive(true);
        if (panel?.GetComponent<SceneLoader>() is not { } loader)
            return;
        if (sceneName is not null)
            loader.sceneName_s = sceneName;
        loader.LoadScene();
    }

    private static PrefabsContainer? Prefabs => GameObjectsContainer.Instance?.prefabsContainer;

    /// <summary>What the pause panel covered, given back on resume.</summary>
    private readonly record struct PausedView(float TimeScale, bool ControlsShown, bool HudShown);
}
