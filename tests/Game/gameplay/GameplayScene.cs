/*
 * Sets up a complete but tiny gameplay scene for the tests, with an engine, simulated input and a
 * captured log. The constructor only registers the menu and gameplay scenes; Load stores a
 * selection and loads the gameplay scene, which runs Build. Build creates the holders, templates,
 * panels, loader and finally the controller, and puts them in the public fields. Each later load
 * of that scene runs Build again and replaces those fields, so read them anew after a reload.
 * Dispose must be called, because it also clears a static callback.
 */
using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Timing;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Gameplay;

/// <summary>
/// A small gameplay scene built in code: the holders, a prefabs container with tiny level and character templates
/// (eight levels per environment unless told otherwise), the panels, a loading panel with a scene loader set to the
/// main menu, the player camera, the win cut-scene and the coin container; with <see cref="Briefings"/> also a
/// briefing panel per level for the environments that have them. Frames are 1/60 s unless told otherwise.
/// </summary>
internal sealed class GameplayScene : IDisposable, ILogSink
{
    /// <summary>
    /// A constant so that test attributes can use it. It sets the number of both character
    /// templates and cut-scene dogs, which keeps a character index valid in both lists.
    /// </summary>
    public const int Characters = 3;

    public readonly Engine Engine;
    public readonly ManualInput Input = new();
    /// <summary>
    /// Filled by Write from the engine's log, in the order the entries arrive.
    /// </summary>
    public readonly List<LogEntry> Log = new();

    /// <summary>Levels per environment 0 to 5.</summary>
    public int[] LevelCounts = [8, 8, 8, 8, 8, 8];

    /// <summary>Applied to every level controller before it is created.</summary>
    public Action<LevelController>? ConfigureLevel;

    /// <summary>Build the briefings (set before loading).</summary>
    public bool Briefings;

    /// <summary>
    /// This and the fields below are null until the first Load, in spite of their types. A
    /// reference copied from them before a reload still points at the old scene's object.
    /// </summary>
    public GameController Controller = null!;
    public GameObjectsContainer Objects = null!;
    public UiObjectsContainer Ui = null!;
    public GameStateHandler State = null!;
    public PrefabsContainer Prefabs = null!;
    public SceneLoader Loader = null!;
    public Camera PlayerCamera = null!;
    public LevelWinHandler WinHandler = null!;
    public ParkLevelWinHandler ParkWinHandler = null!;
    public CatFunLevelWinHandler CatFunWinHandler = null!;
    public levelwinCutsecene CutScene = null!;
    public UiText LevelNumber = null!;
    public UiText FailureReason = null!;
    public objectivePanel? Briefing;
    /// <summary>
    /// Counts the runs of Build. Reloading leaves the active scene's name unchanged, so waiting for
    /// this number is how a test sees that a reload is done.
    /// </summary>
    public int Builds;

    /// <summary>
    /// Nothing of the gameplay scene exists after this, so a test can still change LevelCounts,
    /// ConfigureLevel and Briefings before it calls Load.
    /// </summary>
    public GameplayScene(double frameSeconds = 1.0 / 60.0)
    {
        Engine = new Engine(new EngineOptions { ThrowComponentErrors = true, Clock = new FixedFrameClock(frameSeconds) });
        Engine.Log.AddSink(this);
        Engine.Input.AddSource(Input);
        Engine.Scenes.LoadFrames = 1;
        Engine.Scenes.Register(GameController.MainMenuScene, scene => scene.Add("MenuRoot"));
        Engine.Scenes.Register(GameController.GamePlayScene, Build);
    }

    public void Dispose()
    {
        // Show is static and would outlive this object, so a callback set by one test would
        // otherwise still be there in the next.
        RewardedVideoRequest.Show = null;
        Engine.Dispose();
    }

    public void Write(LogEntry entry) => Log.Add(entry);

    /// <summary>
    /// Read through Instance and not from a field set in Build, because the container is marked to
    /// survive loads and the copy a later build adds need not be the one in use.
    /// </summary>
    public Data_Container Coins => Data_Container.Instance!;

    /// <summary>
    /// Asks the holder at each use, so it follows a reload. The exclamation mark checks nothing:
    /// without a level the result is null and the caller fails on first use.
    /// </summary>
    public LevelController Level => Objects.currentLevelController_Script!;

    public SceneObject Player => Objects.playerGameObject!;

    /// <summary>Stores the selection and loads the gameplay scene at once; no frame has run yet.</summary>
    public void Load(int environment, int level, int character = 0, int unlocked = 1)
    {
        // The values are stored as given, with no range check, so tests can plant a character of
        // -1 or a level of 12. The level keys end in the environment number, as in
        // "SelectedLevelWRTEnv2".
        Engine.Prefs.SetInt("SelectedEnvironment", environment);
        Engine.Prefs.SetInt("SelectedLevelWRTEnv" + environment, level);
        Engine.Prefs.SetInt("UnlockLevelWRTEnv" + environment, unlocked);
        Engine.Prefs.SetInt("CharacterSelection", character);
        // Builds the scene before returning, so the fields can be read straight after Load.
        Engine.Scenes.LoadSceneNow(GameController.GamePlayScene);
    }

    /// <summary>
    /// A missing entry reads as level 0, while the unlocked count below reads as 1, since the first
    /// level is open from the start.
    /// </summary>
    public int StoredLevel(int environment) => Engine.Prefs.GetInt("SelectedLevelWRTEnv" + environment, 0);

    public int Unlocked(int environment) => Engine.Prefs.GetInt("UnlockLevelWRTEnv" + environment, 1);

    /// <summary>Runs the frames that make up <paramref name="seconds"/> of game time at time scale 1.</summary>
    public void RunSeconds(double seconds) => Engine.RunFrames((int)Math.Round(seconds * 60));

    /// <summary>The start pose of level <paramref name="level"/> of <paramref name="environment"/>, distinct per level.</summary>
    public static (Vector3 Position, Quaternion Rotation) StartPose(int environment, int level) =>
        (new Vector3(environment * 10 + level, 1f, -level), Quaternion.CreateFromYawPitchRoll(0.1f * level + environment, 0f, 0f));

    /// <summary>
    /// Runs on each load of the gameplay scene. The order follows the references: panels and
    /// cut-scene come before the containers that point at them, and the controller comes last.
    /// </summary>
    private void Build(Scene scene)
    {
        Builds++;
        var holders = scene.Add("Holders");
        State = holders.AddComponent<GameStateHandler>();

        // Environment numbers 0 to 5 map to training, carrier, race, park, city and cat fun. Each
        // level list is paired with a pose list of the same length, so one index selects both.
        Prefabs = new PrefabsContainer
        {
            playerPrefabs = CharacterTemplates(),
            TrainingLevels = LevelTemplates(0), TrainingLevelsSpawnPosition = Poses(0),
            CarrierLevels = LevelTemplates(1), CarrierLevelsSpawnPosition = Poses(1),
            RaceLevels = LevelTemplates(2), RaceLevelsSpawnPosition = Poses(2),
            ParkDestructionLevels = LevelTemplates(3), ParkDestructionLevelsSpawnPosition = Poses(3),
            CityDestructionLevels = LevelTemplates(4), CityDestructionLevelsSpawnPosition = Poses(4),
            CatFunLevels = LevelTemplates(5), CatFunLevelsSpawnPosition = Poses(5),
        };

        var cameraObject = scene.Add("PlayerCamera");
        PlayerCamera = cameraObject.AddComponent<Camera>();

        var cutScene = scene.Add("LevelWinScene");
        cutScene.AddComponent(new AudioSource { playOnEnable = false });
        var dogs = new SceneObject[Characters];
        for (int i = 0; i < Characters; i++)
        {
            // The dogs are hidden one by one, apart from the cut-scene object itself, so showing
            // the scene does not show a dog until one is activated.
            dogs[i] = new SceneObject("Dog" + i, cutScene);
            dogs[i].SetActive(false);
        }
        CutScene = cutScene.AddComponent(new levelwinCutsecene { Dogs = dogs, fireworks = "Fireworks" });
        // Switched off only after its children and components are in place, so it waits complete
        // until the game shows it.
        cutScene.SetActive(false);

        var canvas = scene.Add("Canvas");
        var hud = new SceneObject("Hud", canvas);
        // Sits below the HUD and so is hidden together with it.
        LevelNumber = new SceneObject("LevelNumber", hud).AddComponent(new UiText());
        var controls = new SceneObject("Controls", canvas);
        var pause = Panel(canvas, "PausePanel");
        var win = Panel(canvas, "LevelWinPanel");
        // Each Text call makes a separate label, so the handler's amounts do not overwrite each
        // other. The park and cat fun panels below follow the same pattern.
        WinHandler = win.AddComponent(new LevelWinHandler
        {
            ObjectivesCount = Text(win), objectivesRewardText = Text(win), levelCompleteRewardText = Text(win),
            totalRewardText = Text(win), doubleReward = Text(win), buttonsToDisable = [new SceneObject("Next", win)],
        });
        var park = Panel(canvas, "ParkWinPanel");
        ParkWinHandler = park.AddComponent(new ParkLevelWinHandler
        {
            WaterMellonsDestroyed = Text(park), WaterMellonsDestroyedRewardText = Text(park), PlantsDestroyedRewardText = Text(park),
            BottlesDestroyedRewardText = Text(park), BarrelsDestroyedRewardText = Text(park), BoxesDestroyedRewardText = Text(park),
            PaltesDestroyedRewardText = Text(park), levelCompleteRewardText = Text(park), totalRewardText = Text(park),
            doubleReward = Text(park), buttonsToDisable = [new SceneObject("Next", park)],
        });
        var catFun = Panel(canvas, "CatFunWinPanel");
        CatFunWinHandler = catFun.AddComponent(new CatFunLevelWinHandler
        {
            WaterMellonsDestroyed = Text(catFun), WaterMellonsDestroyedRewardText = Text(catFun), CupsDestroyedRewardText = Text(catFun),
            BottlesDestroyedRewardText = Text(catFun), VaseDestroyedRewardText = Text(catFun), PlatesDestroyedRewardText = Text(catFun),
            StatuesDestroyedRewardText = Text(catFun), levelCompleteRewardText = Text(catFun), totalRewardText = Text(catFun),
            doubleReward = Text(catFun), buttonsToDisable = [new SceneObject("Next", catFun)],
        });
        var fail = Panel(canvas, "LevelFailPanel");
        FailureReason = Text(fail);
        fail.AddComponent(new LevelFailReason { reasonText = FailureReason });
        // Stays null unless Briefings was set before the load, in which case the game runs with no
        // briefing at all.
        Briefing = Briefings ? AddBriefings(canvas, controls, hud) : null;
        var loading = Panel(canvas, "LoadingPanel");
        // The loader sits on the hidden loading panel. Its target is the main menu until the
        // controller names another scene, and its wait of 0.1 seconds of game time is six frames
        // at 1/60 s.
        Loader = loading.AddComponent(new SceneLoader
        {
            sceneName_s = GameController.MainMenuScene, autoLoadNextSceneOnComplete = true, waitTimeToLoad = 0.1f,
        });

        Ui = holders.AddComponent(new UiObjectsContainer
        {
            playerControlsPanel = controls, gamePlayHudPanel = hud, pausePanel = pause, levelWinPanel = win,
            levelWinPark_CityPanel = park, levelWinCatFunPanel = catFun, levelFailPanel = fail, loadingPanel = loading,
        });
        // The current level, the player and the carry point are left unset here, because the
        // controller's own building work is expected to fill them.
        Objects = holders.AddComponent(new GameObjectsContainer
        {
            prefabsContainer = Prefabs, playerCamera = cameraObject, levelwinscene = cutScene,
        });

        // The coin container has a root object to itself, so keeping it across loads keeps nothing
        // else of this scene alive.
        var coins = scene.Add("Coins");
        coins.AddComponent(new Data_Container { dontDestroyOnLoad = true });

        // Added after the rest because it works from the holders, templates and panels above.
        var game = scene.Add("GameController");
        Controller = game.AddComponent(new GameController { levelno = LevelNumber });
    }

    /// <summary>The briefing panels of one environment, named by their list's field and level ("Panel2_1").</summary>
    private SceneObject[] BriefingPanels(SceneObject briefings, string list, int environment)
    {
        // Sized by the environment's level count, so the panel at index i belongs to level i. A
        // count changed after the load does not reach it.
        var panels = new SceneObject[LevelCounts[environment]];
        for (int i = 0; i < panels.Length; i++)
            panels[i] = Panel(briefings, $"{list}_{i}");
        return panels;
    }

    private objectivePanel AddBriefings(SceneObject canvas, SceneObject controls, SceneObject hud)
    {
        var briefings = new SceneObject("Briefings", canvas);
        // The field numbers do not match the environment numbers: Panel2 serves environment 0 and
        // Panel serves 1. Environment 2 gets no briefings.
        return briefings.AddComponent(new objectivePanel
        {
            cf2 = controls, ui = hud,
            Panel2 = BriefingPanels(briefings, "Panel2", 0),
            Panel = BriefingPanels(briefings, "Panel", 1),
            Panel3 = BriefingPanels(briefings, "Panel3", 3),
            Panel4 = BriefingPanels(briefings, "Panel4", 4),
            Panel5 = BriefingPanels(briefings, "Panel5", 5),
        });
    }

    /// <summary>
    /// Panels start hidden, so when a test finds one active, the game or the test itself has shown
    /// it.
    /// </summary>
    private static SceneObject Panel(SceneObject canvas, string name)
    {
        var panel = new SceneObject(name, canvas);
        panel.SetActive(false);
        return panel;
    }

    private static UiText Text(SceneObject panel) => new SceneObject("Text", panel).AddComponent(new UiText());

    private ObjectTemplate[] CharacterTemplates()
    {
        var templates = new ObjectTemplate[Characters];
        for (int i = 0; i < Characters; i++)
        {
            // Declared inside the loop so that each factory keeps its own name. The loop variable
            // is shared, and factories using it directly would all see its final value, 3.
            string name = "Character" + i;
            templates[i] = new ObjectTemplate(name, () =>
            {
                var root = new SceneObject(name);
                root.Tag = "Player";
                // Away from all start poses, whose x reaches only 57 with the standard eight
                // levels, so a character left at its own position is easy to tell from a placed
                // one.
                root.Transform.LocalPosition = new Vector3(100f, 0f, 100f);
                root.AddComponent<ThirdPersonController>();
                root.AddComponent<PlayerDead>();
                var body = new SceneObject("Body", root);
                // Placed two levels below the root, so the game has to search deeper than the
                // character's direct children to find the carry point.
                new SceneObject("CarryPoint", body).AddComponent<ToDelete>();
                return root;
            });
        }
        return templates;
    }

    private ObjectTemplate[] LevelTemplates(int environment)
    {
        // Takes its length from LevelCounts while the scene is being built; a count of 0 gives an
        // empty list, which is how tests make an environment without levels.
        var templates = new ObjectTemplate[LevelCounts[environment]];
        for (int i = 0; i < templates.Length; i++)
        {
            string name = $"Level{environment}_{i}";
            templates[i] = new ObjectTemplate(name, () =>
            {
                var root = new SceneObject(name);
                // The level is moved off the origin on purpose of the checks: the character
                // becomes its child, and a world pose wrongly applied as a local one would end up
                // 5 units off in x and 3 in z.
                root.Transform.LocalPosition = new Vector3(-5f, 0f, 3f);
                root.AddComponent(new AudioSource { clip = "LevelSound", loop = true });
                var controller = new LevelController();
                // Runs before the controller joins its object, so the test's settings are in place
                // when the component starts. It runs for each level built, reloads included.
                ConfigureLevel?.Invoke(controller);
                root.AddComponent(controller);
                return root;
            });
        }
        return templates;
    }

    private SceneObject[] Poses(int environment)
    {
        var poses = new SceneObject[LevelCounts[environment]];
        for (int i = 0; i < poses.Length; i++)
        {
            // Uses the same formula the tests compare with. Environment 3, level 2 gives the
            // position (32, 1, -2) and a yaw of 3.2 radians.
            var (position, rotation) = StartPose(environment, i);
            // These objects only carry a pose: they get no parent and are not added to the scene
            // here.
            poses[i] = new SceneObject($"Start{environment}_{i}");
            poses[i].Transform.SetPositionAndRotation(position, rotation);
        }
        return poses;
    }
}
