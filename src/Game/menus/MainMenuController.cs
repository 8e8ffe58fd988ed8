using Pawsome.Game.Core;
using Pawsome.Platform.Devices;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Menus;

/// <summary>
/// The main menu: owns the menu scene's panels and switches between them when a button is tapped (every button
/// operation here clicks first, except <see cref="AddCionsButtonClikced"/>). On creation it registers as the single
/// instance (a second one destroys its own object) and in either case starts the menu music; on start it keeps the
/// screen awake; on enable it shows the privacy-policy panel until the player has accepted the policy once.
/// Main thread only.
/// </summary>
public sealed class MainMenuController : Component
{
    public const string MenuMusic = "mainmenusound";

    public SceneObject? mainMenuPannel;
    public SceneObject? modeSelectionPannel;
    public SceneObject? levelSelectionPannel;
    public SceneObject? characterSelectionPannel;
    public SceneObject? settingPannel;
    public SceneObject? privacyPolicyPannel;
    public SceneObject? quitPannel;
    public SceneObject? insufficientCoins;
    public SceneObject? Shop;
    public SceneObject? AddCoins;
    public SceneObject? RateUs;

    /// <summary>The scene's loading panel; the level panel starts play through it.</summary>
    public SceneLoader? sceneLoader;

    /// <summary>The short message over the panels, e.g. why a locked button is locked.</summary>
    public MenuToast? toast;

    // Where the Back of the store and of the environment panel lead: the panel each was opened from.
    private SceneObject? storeOpenedFrom;
    private SceneObject? modeSelectionOpenedFrom;

    public static MainMenuController? instance;

    /// <summary>The registered controller, or the first one in the loaded scene when none is registered.</summary>
    public static MainMenuController? Instance => SceneSingleInstance.Resolve(ref instance);

    public void PlayButtonClick() => Switch(mainMenuPannel, characterSelectionPannel);

    public void CharacterSelectionButtonClick() => Switch(mainMenuPannel, characterSelectionPannel);

    public void ModeSelectionButtonClick() => Open(mainMenuPannel, modeSelectionPannel, out modeSelectionOpenedFrom);

    /// <summary>The character panel's select button.</summary>
    public void characterSelecte() => Open(characterSelectionPannel, modeSelectionPannel, out modeSelectionOpenedFrom);

    public void BackFromCharacterSelection() => Switch(characterSelectionPannel, mainMenuPannel);

    /// <summary>Back to the panel the environments were opened from, the character panel unless told otherwise.</summary>
    public void BackFromModeSelection() => Switch(modeSelectionPannel, Back(modeSelectionOpenedFrom, characterSelectionPannel));

    /// <summary>
    /// Stores the environment, then opens the level panel; the order matters, because the level panel reads the
    /// environment as it becomes active.
    /// </summary>
    public void SelectMode(int modeNo)
    {
        PlayerPrefsHandler.SelectedEnvironment = modeNo;
        Switch(modeSelectionPannel, levelSelectionPannel);
    }

    public void SettingsButtonClicked() => Switch(mainMenuPannel, settingPannel);

    public void BackFromSettingsPannel()
    {
        ButtonClickSound.Play();
        mainMenuPannel?.SetActive(true);
        settingPannel?.SetActive(false);
    }

    public void StoreButtonClicked() => Open(mainMenuPannel, Shop, out storeOpenedFrom);

    /// <summary>
    /// Opens the store in <paramref name="returnTo"/>'s place, hiding that panel; the store's Back then returns to
    /// it (the insufficient-coins panel opens the store this way from the character carousel).
    /// </summary>
    public void OpenStoreFrom(SceneObject? returnTo) => Open(returnTo, Shop, out storeOpenedFrom);

    /// <summary>Back to the panel the store was opened from, the main panel unless told otherwise.</summary>
    public void BackFromStore() => Switch(Shop, Back(storeOpenedFrom, mainMenuPannel));

    /// <summary>Opens the add-coins panel; the one menu button without a click.</summary>
    public void AddCionsButtonClikced() => AddCoins?.SetActive(true);

    public void DenyFromInsufficientCoins()
    {
        ButtonClickSound.Play();
        insufficientCoins?.SetActive(false);
    }

    public void PrivacyPolicyButtonClicked()
    {
        ButtonClickSound.Play();
        Engine.Device.OpenUrl(MenuAddresses.PrivacyPolicyPage(Engine));
    }

    /// <summary>Opens the page listing our other games.</summary>
    public void MoreGamesButtonClicked()
    {
        ButtonClickSound.Play();
        Engine.Device.OpenUrl(MenuAddresses.MoreGamesPage(Engine));
    }

    public void QuitButtonClicked() => Switch(mainMenuPannel, quitPannel);

    public void QuitButtonClickedYes()
    {
        ButtonClickSound.Play();
        Engine.Device.Quit();
    }

    /// <summary>Back from the quit question: to the main panel, or to the privacy-policy panel while it is not accepted.</summary>
    public void QuitButtonClickedNO()
    {
        ButtonClickSound.Play();
        if (PlayerPrefsHandler.privacyPolicy != 0)
        {
            mainMenuPannel?.SetActive(true);
            quitPannel?.SetActive(false);
        }
        else
        {
            quitPannel?.SetActive(false);
            privacyPolicyPannel?.SetActive(true);
        }
    }

    public void RateUsButtonClicked()
    {
        ButtonClickSound.Play();
        RateUs?.SetActive(true);
    }

    public void RateUsLater() => Switch(RateUs, mainMenuPannel);

    protected override void OnCreate()
    {
        SceneSingleInstance.Register(ref instance, this);
        Engine.Audio.PlayMusic(MenuMusic);
    }

    protected override void OnStart() => Engine.Device.SleepTimeout = DeviceServices.NeverSleep;

    protected override void OnEnable()
    {
        bool accepted = PlayerPrefsHandler.privacyPolicy != 0;
        privacyPolicyPannel?.SetActive(!accepted);
        mainMenuPannel?.SetActive(accepted);
    }

    /// <summary>Switches from <paramref name="from"/> to <paramref name="panel"/>, remembering where its Back leads.</summary>
    private static void Open(SceneObject? from, SceneObject? panel, out SceneObject? openedFrom)
    {
        openedFrom = from;
        Switch(from, panel);
    }

    private static SceneObject? Back(SceneObject? openedFrom, SceneObject? otherwise) => Live.IsAlive(openedFrom) ? openedFrom : otherwise;

    private static void Switch(SceneObject? hide, SceneObject? show)
    {
        ButtonClickSound.Play();
        hide?.SetActive(false);
        show?.SetActive(true);
    }
}
