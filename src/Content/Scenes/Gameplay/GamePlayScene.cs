using System.Numerics;
using Pawsome.Content.Characters;
using Pawsome.Content.Levels;
using Pawsome.Content.Ui;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// The gameplay scene every level is played in. Roots in creation order: "Holders" (level state, panel and object
/// registries), "PlayerCamera" (follows the animal), "Sun", "LevelWinScene" (the win cut-scene, away from the
/// levels), "Canvas" (head-up display, touch controls, briefings and panels, see <see cref="GameplayUi"/>), and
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

    /// <summary>The briefing panel of Training level <paramref name="levelIndex"/>.</summary>
    public static string TrainingBriefingPath(int levelIndex) => $"Canvas/Briefings/Training{levelIndex + 1}";

    public static string TrainingPlayButtonPath(int levelIndex) => TrainingBriefingPath(levelIndex) + "/PlayButton";

    /// <summary>The Training levels, in level order, with their briefings.</summary>
    public static readonly (ObjectTemplate Level, Func<SceneObject> StartPose, string Objective)[] TrainingLevels =
    [
        (TrainingLevelOne.Template, TrainingLevelOne.CreateStartPose, TrainingLevelOne.Objective),
        (TrainingLevelTwo.Template, TrainingLevelTwo.CreateStartPose, TrainingLevelTwo.Objective),
        (TrainingLevelThree.Template, TrainingLevelThree.CreateStartPose, TrainingLevelThree.Objective),
    ];

    public static void Build(Scene scene)
    {
        var holders = scene.Add("Holders");
        holders.AddComponent(new GameStateHandler());

        var camera = AddCamera(scene);
        AddSun(scene);
        var cutScene = WinCutScene.Build(scene);

        var ui = GameplayUi.Build(scene);
        holders.AddComponent(new GameObjectsContainer
        {
            prefabsContainer = CreatePrefabs(),
            playerCamera = camera,
            levelwinscene = cutScene,
            fill = ui.Fill,
        });
        holders.AddComponent(ui.Registry);

        scene.Add("GameController").AddComponent(new GameController { levelno = ui.LevelNumber });
    }

    private static PrefabsContainer CreatePrefabs()
    {
        var levels = new ObjectTemplate[TrainingLevels.Length];
        var poses = new SceneObject[TrainingLevels.Length];
        for (int i = 0; i < TrainingLevels.Length; i++)
        {
            levels[i] = TrainingLevels[i].Level;
            poses[i] = TrainingLevels[i].StartPose();
        }
        return new PrefabsContainer
        {
            prefabName = "Pawsome levels",
            playerPrefabs = CharacterTemplates.Create(),
            TrainingLevels = levels,
            TrainingLevelsSpawnPosition = poses,
        };
    }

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
