/*
 * Gives menu tests a working main menu without asset files. The constructor creates an engine over
 * an in-memory store and a recording address opener, and registers a builder for the menu scene
 * and a bare play scene. Load runs the builder, which makes the panels, wires the components to
 * them and publishes them through the properties. Tests then press methods or buttons and read the
 * results from the flag arrays, the click count, the store or the opener.
 */
using Pawsome.Game.Core;
using Pawsome.Game.Menus;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Storage;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Menus;

/// <summary>
/// A main-menu scene built in code, as a designer would lay it out: the controller on the canvas, every panel below
/// it, only the main panel shown. Each load of "MainMenu" builds it afresh and the properties follow the newest one.
/// </summary>
public sealed class MenuScene : IDisposable
{
    /// <summary>
    /// Sizes the button, glow, lock and marker arrays alike, so one index means the same level in
    /// each of them.
    /// </summary>
    public const int LevelCount = 10;
    public const string SceneName = "MainMenu";

    public MenuScene(LaunchSettings? settings = null)
    {
        // The store and the opener are set by property initialisers, which run before this body,
        // so both exist when the engine receives them.
        Engine = new Engine(new EngineOptions { Prefs = Store, Settings = settings ?? new LaunchSettings(), ThrowComponentErrors = true });
        Engine.Device.UrlOpener = Opener;
        // The sound and the music are registered before any scene loads, so their names are known
        // when the menu asks for them.
        Engine.Audio.RegisterSound(ButtonClickSound.Name);
        Engine.Audio.RegisterMusic(MainMenuController.MenuMusic);
        // Only the builder is handed over here; nothing is built until a load runs it.
        Engine.Scenes.Register(SceneName, Build);
        // The play scene holds a single object, just enough for a scene change to complete and be
        // seen in the active scene's name.
        Engine.Scenes.Register(LevelSelectionHandler.GamePlayScene, scene => scene.Add("Level"));
    }

    /// <summary>
    /// Belongs to this object and not to the loaded scene, so stored values survive a second Load.
    /// That is how a test can check what the menu remembers.
    /// </summary>
    public MemoryPrefsStore Store { get; } = new();
    public Engine Engine { get; }
    public RecordingUrlOpener Opener { get; } = new();

    /// <summary>
    /// The scene properties are null until the first Load, and each load replaces them. An object
    /// kept from before a reload belongs to the old menu, so read the property again.
    /// </summary>
    public MainMenuController Controller { get; private set; } = null!;
    public SceneObject Main { get; private set; } = null!;
    public SceneObject ModePanel { get; private set; } = null!;
    public SceneObject LevelPanel { get; private set; } = null!;
    public SceneObject CharacterPanel { get; private set; } = null!;
    public SceneObject SettingsPanel { get; private set; } = null!;
    public SceneObject PrivacyPanel { get; private set; } = null!;
    public SceneObject QuitPanel { get; private set; } = null!;
    public SceneObject InsufficientCoins { get; private set; } = null!;
    public SceneObject Shop { get; private set; } = null!;
    public SceneObject AddCoins { get; private set; } = null!;
    public SceneObject RateUs { get; private set; } = null!;
    public SceneLoader Loader { get; private set; } = null!;
    public MenuToast Toast { get; private set; } = null!;
    public PrivacyPolicyController Policy { get; private set; } = null!;
    public modeselection Modes { get; private set; } = null!;
    public UiButton Mode2Button { get; private set; } = null!;
    public LevelSelectionHandler Levels { get; private set; } = null!;
    /// <summary>
    /// The level arrays start empty rather than null, so before a load the flag arrays are simply
    /// empty too.
    /// </summary>
    public UiButton[] LevelButtons { get; private set; } = [];
    public SceneObject[] Glows { get; private set; } = [];
    public SceneObject[] Locks { get; private set; } = [];
    public SceneObject[] Markers { get; private set; } = [];

    /// <summary>Loads the menu scene at once, as a return from play would.</summary>
    public MenuScene Load()
    {
        // Returning the menu itself lets a test create and load it in one expression.
        Engine.Scenes.LoadSceneNow(SceneName);
        return this;
    }

    /// <summary>
    /// Counts the button click sounds among the recorded audio events, leaving out music and other
    /// effects. The number grows until a test clears the events, so clear them before the press to
    /// be measured.
    /// </summary>
    public int Clicks
    {
        get
        {
            int count = 0;
            foreach (var e in Engine.Audio.Events)
            {
                if (e.Kind == AudioEventKind.Effect && e.Name == ButtonClickSound.Name)
                    count++;
            }
            return count;
        }
    }

    /// <summary>
    /// This and the next three build a new array on each read, in level order. They are snapshots:
    /// one taken before a press does not change afterwards.
    /// </summary>
    public bool[] Interactable => [.. LevelButtons.Select(b => b.Interactable)];
    public bool[] Locked => [.. Locks.Select(o => o.ActiveSelf)];
    public bool[] Unlocked => [.. Markers.Select(o => o.ActiveSelf)];
    public bool[] Highlighted => [.. Glows.Select(o => o.ActiveSelf)];

    public void Dispose() => Engine.Dispose();

    /// <summary>
    /// The order counts: panels come first because the components take them as references, and the
    /// finished canvas joins the scene at the very end, with its fields already filled.
    /// </summary>
    private void Build(Scene scene)
    {
        var canvas = new SceneObject("Canvas");
        Main = Panel("MainMenu", canvas, active: true);
        ModePanel = Panel("ModeSelection", canvas);
        LevelPanel = Panel("LevelSelection", canvas);
        CharacterPanel = Panel("CharacterSelection", canvas);
        SettingsPanel = Panel("Settings", canvas);
        PrivacyPanel = Panel("PrivacyPolicy", canvas);
        QuitPanel = Panel("Quit", canvas);
        InsufficientCoins = Panel("InsufficientCoins", canvas);
        Shop = Panel("Shop", canvas);
        AddCoins = Panel("AddCoins", canvas);
        RateUs = Panel("RateUs", canvas);
        var loaderObject = Panel("Loading", canvas);
        // Half a second passes between starting the loader and the scene change, so a test has to
        // run frames before it checks the active scene.
        Loader = loaderObject.AddComponent(new SceneLoader { autoLoadNextSceneOnComplete = true, waitTimeToLoad = 0.5f });

        var toast = Panel("Toast", canvas);
        // The inner call runs first, so the text component is already on the toast object when the
        // toast receives it.
        Toast = toast.AddComponent(new MenuToast { text = toast.AddComponent(new UiText()) });

        Policy = PrivacyPanel.AddComponent(new PrivacyPolicyController { mainMenuPannel = Main });

        var mode2 = new SceneObject("Mode2", ModePanel);
        Mode2Button = mode2.AddComponent(new UiButton());
        Modes = ModePanel.AddComponent(new modeselection { mode2 = mode2 });

        LevelButtons = new UiButton[LevelCount];
        Glows = new SceneObject[LevelCount];
        Locks = new SceneObject[LevelCount];
        Markers = new SceneObject[LevelCount];
        var buttonObjects = new SceneObject[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            // Names count from one, so level index 0 is found at Canvas/LevelSelection/Level1.
            buttonObjects[i] = new SceneObject($"Level{i + 1}", LevelPanel);
            LevelButtons[i] = buttonObjects[i].AddComponent(new UiButton());
            // The loop variable is shared by the lambdas, so without this copy each button would
            // select level 10, the value left after the loop. Levels itself is read only at the
            // click, which is why it may be assigned further down.
            int level = i;
            LevelButtons[i].OnClick.AddListener(() => Levels.SelectLevel(level));
            Glows[i] = new SceneObject("Glow", buttonObjects[i]);
            Locks[i] = new SceneObject("Lock", buttonObjects[i]);
            Markers[i] = new SceneObject("Unlocked", buttonObjects[i]);
        }
        Levels = LevelPanel.AddComponent(new LevelSelectionHandler
        {
            previousPannel = ModePanel,
            levelsButtons = buttonObjects,
            glowImages_levelsButtons = Glows,
            LockImages_levelsButtons = Locks,
            LevelCompelete_levelsButtons = Markers,
        });

        // The controller receives the same objects that the properties expose, so a test that
        // reads a panel sees exactly what the controller switched.
        Controller = canvas.AddComponent(new MainMenuController
        {
            mainMenuPannel = Main,
            modeSelectionPannel = ModePanel,
            levelSelectionPannel = LevelPanel,
            characterSelectionPannel = CharacterPanel,
            settingPannel = SettingsPanel,
            privacyPolicyPannel = PrivacyPanel,
            quitPannel = QuitPanel,
            insufficientCoins = InsufficientCoins,
            Shop = Shop,
            AddCoins = AddCoins,
            RateUs = RateUs,
            sceneLoader = Loader,
            toast = Toast,
        });
        scene.Add(canvas);
    }

    private static SceneObject Panel(string name, SceneObject parent, bool active = false)
    {
        var panel = new SceneObject(name, parent);
        // The state is set before any component is added, so panels other than the main one stay
        // hidden until a test or the menu shows them.
        panel.SetActive(active);
        return panel;
    }
}
