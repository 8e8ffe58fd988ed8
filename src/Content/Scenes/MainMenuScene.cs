using System.Numerics;
using Pawsome.Content.Scenes.Menu;
using Pawsome.Content.Ui;
using Pawsome.Game.Ads;
using Pawsome.Game.Menus;
using Pawsome.Game.Promo;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes;

/// <summary>
/// The main menu: the sunny yard with the eight animals behind, and on "Canvas" (which carries the menu controller,
/// so it starts the menu music, and the character carousel) its panels, later ones drawn over earlier ones:
/// "MainPanel", "CharacterPanel", "EnvironmentPanel", "LevelPanel", "SettingsPanel", "StorePanel", "QuitPanel",
/// "RatePanel", "AddCoinsPanel", "InsufficientCoinsPanel", "PrivacyPolicyPanel", "Toast" (the short message a
/// locked button gives) and "LoadingPanel". The way to play is Continue (one click), or Choose level, a character,
/// an environment, a level and Play. Each panel's builder names its controls.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    public const string CanvasName = "Canvas";

    /// <summary>The menu camera, relative to the shown animal, and how it is turned (Euler angles in radians).</summary>
    public static readonly Vector3 CameraOffset = new(0f, 0.8f, -2.6f);
    public static readonly Vector3 CameraRotation = new(0.16f, 0f, 0f);

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        engine.Time.TimeScale = 1f;

        var yard = MenuYard.Build(scene);
        var canvas = scene.Add(UiFactory.Canvas(CanvasName));
        // The bottom banner moves to the right, above the daily prize and clear of the two big buttons at the bottom.
        canvas.AddComponent(new BannerArea { offset = new Vector2(400f, -80f) });
        // The carousel lives beside the controller: the camera finds the controller next to it.
        var menu = canvas.AddComponent(new MainMenuController());
        var carousel = canvas.AddComponent(new CharacterSelection { playerSelected = 0 });
        yard.Camera.AddComponent(new SelectionCamera
        {
            offset = CameraOffset,
            Rot = CameraRotation,
            characterSelection = carousel,
        });

        var main = MainPanelBuilder.Build(canvas, menu);
        var characters = CharacterPanelBuilder.Build(canvas, menu, carousel, yard);
        var environments = EnvironmentPanelBuilder.Build(canvas, menu);
        var levels = LevelPanelBuilder.Build(canvas, environments, MenuEnvironments.MostLevels);
        var settings = SettingsPanelBuilder.Build(canvas, menu.BackFromSettingsPannel, onCloseClicks: true);
        settings.SetActive(false);
        var store = StorePanelsBuilder.BuildStore(canvas, menu);
        var quit = QuitPanelBuilder.Build(canvas, menu);
        var rate = RatePanelBuilder.Build(canvas, menu);
        var addCoins = StorePanelsBuilder.BuildAddCoins(canvas);
        var insufficientCoins = StorePanelsBuilder.BuildInsufficientCoins(canvas, menu);
        StorePanelsBuilder.AddStoreButton(insufficientCoins, characters, menu);
        characters.GetComponent<BuyCharacter>()!.insufficentCashPanel = insufficientCoins;
        var calendar = CalendarPanelBuilder.Build(canvas);
        UiFactory.Button(main, "DailyButton", MenuLayout.BottomRight, new Vector2(-120f, -45f), new Vector2(200f, 50f), "Daily prize", () => calendar.SetActive(true));
        UiFactory.Button(main, "MoreGamesButton", MenuLayout.BottomLeft, new Vector2(120f, -105f), new Vector2(200f, 50f), "More games",
            static () => CustomCrossPromotionalReferenceContainer.Instance?.chartboostManagersArray?[0]?.showchartBoost());
        var privacy = PrivacyPolicyPanelBuilder.Build(canvas, menu, main);
        var toast = MenuToastBuilder.Build(canvas);
        var loader = LoadingPanelBuilder.Build(canvas);

        // Back on each panel: close it, or leave to the screen before; on the main panel, ask to quit.
        MenuLayout.BackWith(main, "QuitButton", firstFocusPath: "ContinueButton");
        MenuLayout.BackWith(characters, "BackButton", firstFocusPath: "SelectButton");
        MenuLayout.BackWith(environments, "BackButton", firstFocusPath: EnvironmentPanelBuilder.ButtonName(0));
        MenuLayout.BackWith(levels, "BackButton", firstFocusPath: "PlayButton");
        MenuLayout.BackWith(store, "BackButton");
        MenuLayout.BackWith(quit, "NoButton", firstFocusPath: "NoButton");
        MenuLayout.BackWith(rate, "LaterButton");
        MenuLayout.BackWith(addCoins, "CloseButton");
        MenuLayout.BackWith(insufficientCoins, "OkButton");
        // The policy is the first screen: back asks whether to play without it or quit, and back again returns.
        MenuLayout.BackWith(privacy, "DeclineButton", firstFocusPath: "AcceptButton");
        var warning = privacy.Find("Warning")!;
        warning.GetComponent<UiPanel>()!.OnBack.AddListener(() => warning.SetActive(false));

        menu.mainMenuPannel = main;
        menu.modeSelectionPannel = environments;
        menu.levelSelectionPannel = levels;
        menu.characterSelectionPannel = characters;
        menu.settingPannel = settings;
        menu.privacyPolicyPannel = privacy;
        menu.quitPannel = quit;
        menu.insufficientCoins = insufficientCoins;
        menu.Shop = store;
        menu.AddCoins = addCoins;
        menu.RateUs = rate;
        menu.sceneLoader = loader;
        menu.toast = toast;
    }
}
