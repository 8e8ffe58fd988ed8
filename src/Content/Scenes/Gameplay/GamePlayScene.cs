using System.Numerics;
using Pawsome.Content.Characters;
using Pawsome.Content.Levels;
using Pawsome.Content.Ui;
using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// The gameplay scene every level is played in. Roots in creation order: "Holders" (level state, panel and object
/// registries, the action buttons' registry and the gate that hides the controls after an action), "PlayerCamera"
/// (follows the animal), "Sun", "LevelWinScene" (the win cut-scene, which moves to where the animal won), "Canvas"
/// (head-up display, touch controls, briefings and panels, see <see cref="GameplayUi"/>), and
/// last "GameController", which builds the chosen animal and level when it is created.
/// </summary>
public static class GamePlayScene
{
    public const string Name = GameController.GamePlayScene;

    public const string LevelWinPanelPath = "Canvas/LevelWinPanel";
    public const string LevelFailPanelPath = "Canvas/LevelFailPanel";
    public const string PausePanelPath = "Canvas/PausePanel";
    public const string HudPath = "Canvas/Hud";
    public const string ControlsPath = "Canvas/Controls";

    /// <summary>The Play button's name inside every briefing panel.</summary>
    public const string BriefingPlayButton = "PlayButton";

    /// <summary>The briefing panel of Training level <paramref name="levelIndex"/>.</summary>
    public static string TrainingBriefingPath(int levelIndex) => BriefingPath(EnvironmentLevels.Training, levelIndex)!;

    public static string TrainingPlayButtonPath(int levelIndex) => TrainingBriefingPath(levelIndex) + "/" + BriefingPlayButton;

    /// <summary>
    /// The briefing panel shown for level <paramref name="levelIndex"/> of <paramref name="environment"/>, or nothing
    /// for an environment without briefings (Race). Each environment has its own list of panels.
    /// </summary>
    public static string? BriefingPath(int environment, int levelIndex) =>
        BriefingListName(environment) is { } list ? $"Canvas/Briefings/{list}{levelIndex + 1}" : null;

    /// <summary>The name the panels of an environment's briefing list start with, or nothing for no briefings.</summary>
    public static string? BriefingListName(int environment) => environment switch
    {
        EnvironmentLevels.Training => "Training",
        EnvironmentLevels.Carrier => "Carrier",
        EnvironmentLevels.ParkDestruction => "Destruction",
        EnvironmentLevels.CityDestruction => "CityDestruction",
        EnvironmentLevels.CatFun => "CatFun",
        _ => null,
    };

    public static void Build(Scene scene) => Build(scene, LevelCatalog.Game);

    /// <summary>Builds the scene with the levels of <paramref name="levels"/>: the game's own, or a test's.</summary>
    public static void Build(Scene scene, LevelCatalog levels)
    {
        var holders = scene.Add("Holders");
        holders.AddComponent(new GameStateHandler());

        var camera = AddCamera(scene);
        AddSun(scene);
        var cutScene = WinCutScene.Build(scene);

        var ui = GameplayUi.Build(scene, levels);
        holders.AddComponent(new GameObjectsContainer
        {
            prefabsContainer = CreatePrefabs(levels),
            playerCamera = camera,
            levelwinscene = cutScene,
            fill = ui.Fill,
        });
        holders.AddComponent(ui.Registry);
        holders.AddComponent(ui.ActionButtons);
        holders.AddComponent(new InputDelays());

        scene.Add("GameController").AddComponent(new GameController { levelno = ui.LevelNumber });
    }

    private static PrefabsContainer CreatePrefabs(LevelCatalog levels) => new()
    {
        prefabName = "Pawsome levels",
        playerPrefabs = CharacterTemplates.Create(),
        TrainingLevels = levels.Training.Templates(),
        TrainingLevelsSpawnPosition = levels.Training.CreateStartPoses(),
        CarrierLevels = levels.Carrier.Templates(),
        CarrierLevelsSpawnPosition = levels.Carrier.CreateStartPoses(),
        RaceLevels = levels.Race.Templates(),
        RaceLevelsSpawnPosition = levels.Race.CreateStartPoses(),
        ParkDestructionLevels = levels.ParkDestruction.Templates(),
        ParkDestructionLevelsSpawnPosition = levels.ParkDestruction.CreateStartPoses(),
        CityDestructionLevels = levels.CityDestruction.Templates(),
        CityDestructionLevelsSpawnPosition = levels.CityDestruction.CreateStartPoses(),
        CatFunLevels = levels.CatFun.Templates(),
        CatFunLevelsSpawnPosition = levels.CatFun.CreateStartPoses(),
    };

    private static SceneObject AddCamera(Scene scene)
    {
        var obj = scene.Add("PlayerCamera");
        obj.Transform.LocalPosition = new Vector3(0f, 3f, -6f);
        obj.AddComponent(new Camera
        {
            fieldOfView = 55f,
            clear = CameraClear.Sky,
            skyTopColor = new ColorRgba(0.33f, 0.6f, 0.95f),
            skyHorizonColor = new ColorRgba(0.8f, 0.9f, 0.98f),
        });
        obj.AddComponent(new FollowCamera { distance = 3.6f, height = 0.9f, Pitch = 18f });
        obj.AddComponent(new FollowPlayer());
        return obj;
    }

    private static void AddSun(Scene scene)
    {
        var obj = scene.Add("Sun");
        obj.Transform.LocalRotation = EulerAngles.LookRotation(Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f)), Vector3.UnitY);
        obj.AddComponent(new Light
        {
            color = new ColorRgba(1f, 0.95f, 0.84f),
            intensity = 1.15f,
            ambientSkyColor = new ColorRgba(0.6f, 0.68f, 0.8f),
            ambientGroundColor = new ColorRgba(0.34f, 0.36f, 0.26f),
        });
    }
}
