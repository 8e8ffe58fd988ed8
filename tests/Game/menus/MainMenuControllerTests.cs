/*
 * Presses the main menu's buttons by calling the controller and the policy controller directly,
 * then checks which panels are active, how many clicks sounded and what was stored. Most button
 * tests are tables of delegates: one presses the button and others pick the panels from the scene.
 * A test loads the menu, forces a starting state, clears the audio events so that only the press
 * is counted, and then presses. Other tests cover consent across loads, quitting, the menu music
 * and the single shared controller instance.
 */
using Pawsome.Game.Core;
using Pawsome.Game.Menus;
using Pawsome.Platform;
using Pawsome.Platform.Devices;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Menus;

public sealed class MainMenuControllerTests : IDisposable
{
    private readonly MenuScene menu = new();

    public void Dispose() => menu.Dispose();

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void Entering_the_menu_shows_the_policy_panel_until_it_was_accepted(int? stored, bool accepted)
    {
        // Null leaves the key out, which has to count as not accepted, just like a stored 0; both
        // 1 and 7 count as accepted.
        if (stored is { } value)
            menu.Store.SetInt("PrivacyPolicy", value);

        menu.Load();

        Assert.Equal(!accepted, menu.PrivacyPanel.ActiveSelf);
        Assert.Equal(accepted, menu.Main.ActiveSelf);
    }

    [Fact]
    public void Accepting_the_policy_is_remembered_so_the_next_menu_load_goes_straight_to_the_main_panel()
    {
        menu.Load();

        menu.Policy.AcceptPrivacyPolicy();

        Assert.Equal(1, menu.Store.GetInt("PrivacyPolicy", 0));
        Assert.True(menu.Main.ActiveSelf);
        Assert.False(menu.PrivacyPanel.ActiveSelf);

        // The second load builds new panels, and the scene's properties then point at those. Only
        // the preference store outlives the first menu, so the main panel can open here only
        // because consent was stored.
        menu.Load();
        Assert.True(menu.Main.ActiveSelf);
        Assert.False(menu.PrivacyPanel.ActiveSelf);
    }

    /// <summary>
    /// The delegates take the controller as an argument because the table is made before any menu
    /// exists.
    /// </summary>
    public static TheoryData<string, Action<PrivacyPolicyController>> LeavingWithoutConsent => new()
    {
        { "accept from the warning", p => p.AcceptPrivacyPolicyFromWarning() },
        { "back", p => p.BackFromPrivacyPolicyPannel() },
    };

    [Theory]
    [MemberData(nameof(LeavingWithoutConsent))]
    public void Leaving_the_policy_panel_any_other_way_opens_the_menu_for_this_visit_only(string way, Action<PrivacyPolicyController> leave)
    {
        // The text serves to name the case in the test results; the discard marks it as
        // deliberately unused.
        _ = way;
        menu.Load();

        leave(menu.Policy);

        Assert.True(menu.Main.ActiveSelf);
        Assert.False(menu.PrivacyPanel.ActiveSelf);
        Assert.False(menu.Store.HasKey("PrivacyPolicy"));

        // Nothing was stored, so a fresh load has to ask again: the choice lasted only as long as
        // the panels did.
        menu.Load();
        Assert.True(menu.PrivacyPanel.ActiveSelf);
        Assert.False(menu.Main.ActiveSelf);
    }

    [Fact]
    public void Declining_the_policy_quits_at_once()
    {
        menu.Load();

        menu.Policy.DeclinedPrivacyPolicy();

        Assert.True(menu.Engine.Device.QuitRequested);
        Assert.False(menu.Store.HasKey("PrivacyPolicy"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Answering_no_to_quit_returns_to_the_main_panel_or_before_consent_to_the_policy_panel(bool accepted)
    {
        if (accepted)
            menu.Store.SetInt("PrivacyPolicy", 1);
        menu.Load();
        // The two panels are set by hand so that quitting starts from the main panel in both rows.
        // Without consent, the answer then has to bring back a policy panel that was hidden, not
        // merely leave it open.
        menu.Main.SetActive(true);
        menu.PrivacyPanel.SetActive(false);
        menu.Controller.QuitButtonClicked();
        Assert.True(menu.QuitPanel.ActiveSelf);
        // Opening the quit panel clicks as well, so the events are cleared to count the No button
        // alone.
        menu.Engine.Audio.ClearEvents();

        menu.Controller.QuitButtonClickedNO();

        Assert.False(menu.QuitPanel.ActiveSelf);
        Assert.Equal(!accepted, menu.PrivacyPanel.ActiveSelf);
        Assert.Equal(accepted, menu.Main.ActiveSelf);
        Assert.Equal(1, menu.Clicks);
        Assert.False(menu.Engine.Device.QuitRequested);
    }

    [Fact]
    public void Answering_yes_to_quit_clicks_and_quits()
    {
        menu.Load();

        menu.Controller.QuitButtonClickedYes();

        Assert.Equal(1, menu.Clicks);
        Assert.True(menu.Engine.Device.QuitRequested);
    }

    /// <summary>
    /// Each row holds a name, the press, the panel that must close and the panel that must open.
    /// Panels are given as functions because each load replaces the objects behind the scene's
    /// properties. The rows for going back press Back without having opened the screen first, so
    /// they fix where it leads by default: from environments to the characters, from the store to
    /// the main panel.
    /// </summary>
    public static TheoryData<string, Action<MainMenuController>, Func<MenuScene, SceneObject>, Func<MenuScene, SceneObject>> PanelSwitches => new()
    {
        { "play", c => c.PlayButtonClick(), m => m.Main, m => m.CharacterPanel },
        { "characters", c => c.CharacterSelectionButtonClick(), m => m.Main, m => m.CharacterPanel },
        { "environments", c => c.ModeSelectionButtonClick(), m => m.Main, m => m.ModePanel },
        { "select character", c => c.characterSelecte(), m => m.CharacterPanel, m => m.ModePanel },
        { "back from characters", c => c.BackFromCharacterSelection(), m => m.CharacterPanel, m => m.Main },
        { "back from environments", c => c.BackFromModeSelection(), m => m.ModePanel, m => m.CharacterPanel },
        { "settings", c => c.SettingsButtonClicked(), m => m.Main, m => m.SettingsPanel },
        { "back from settings", c => c.BackFromSettingsPannel(), m => m.SettingsPanel, m => m.Main },
        { "store", c => c.StoreButtonClicked(), m => m.Main, m => m.Shop },
        { "back from store", c => c.BackFromStore(), m => m.Shop, m => m.Main },
        { "quit", c => c.QuitButtonClicked(), m => m.Main, m => m.QuitPanel },
        { "rate later", c => c.RateUsLater(), m => m.RateUs, m => m.Main },
    };

    [Theory]
    [MemberData(nameof(PanelSwitches))]
    public void A_menu_button_clicks_hides_its_panel_and_shows_the_next(
        string button, Action<MainMenuController> press, Func<MenuScene, SceneObject> hidden, Func<MenuScene, SceneObject> shown)
    {
        _ = button;
        menu.Store.SetInt("PrivacyPolicy", 1);
        menu.Load();
        // Both panels start opposite to the expected result. Otherwise a row such as the one for
        // going back to the main panel, which is already shown after a load, could pass without
        // the button doing anything.
        hidden(menu).SetActive(true);
        shown(menu).SetActive(false);
        menu.Engine.Audio.ClearEvents();

        press(menu.Controller);

        Assert.False(hidden(menu).ActiveSelf);
        Assert.True(shown(menu).ActiveSelf);
        Assert.Equal(1, menu.Clicks);
    }

    /// <summary>
    /// The same Back method appears with two different ways in, so its target has to depend on how
    /// the screen was opened. BackFromModeSelection, for example, leads to the characters after
    /// characterSelecte but to the main panel after ModeSelectionButtonClick.
    /// </summary>
    public static TheoryData<string, Action<MainMenuController>, Action<MainMenuController>, Func<MenuScene, SceneObject>, Func<MenuScene, SceneObject>> BackCases => new()
    {
        // way in, Back, panel it was opened from, panel the Back leaves
        { "store from the main panel", c => c.StoreButtonClicked(), c => c.BackFromStore(), m => m.Main, m => m.Shop },
        { "store from the characters", c => c.OpenStoreFrom(c.characterSelectionPannel), c => c.BackFromStore(), m => m.CharacterPanel, m => m.Shop },
        { "environments from the characters", c => c.characterSelecte(), c => c.BackFromModeSelection(), m => m.CharacterPanel, m => m.ModePanel },
        { "environments from the main panel", c => c.ModeSelectionButtonClick(), c => c.BackFromModeSelection(), m => m.Main, m => m.ModePanel },
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void Back_returns_to_the_panel_the_screen_was_opened_from(
        string way, Action<MainMenuController> open, Action<MainMenuController> back, Func<MenuScene, SceneObject> from, Func<MenuScene, SceneObject> screen)
    {
        _ = way;
        menu.Store.SetInt("PrivacyPolicy", 1);
        menu.Load();
        // A load shows the main panel, so it is hidden first; the next line shows it again in the
        // rows that start there.
        menu.Main.SetActive(false);
        from(menu).SetActive(true);

        open(menu.Controller);
        Assert.True(screen(menu).ActiveSelf);
        Assert.False(from(menu).ActiveSelf);
        back(menu.Controller);

        Assert.True(from(menu).ActiveSelf);
        Assert.False(screen(menu).ActiveSelf);
        // Both possible origins are checked, so a Back that shows the right panel and also the
        // wrong one fails.
        Assert.Equal(from(menu) == menu.Main, menu.Main.ActiveSelf);
        Assert.Equal(from(menu) == menu.CharacterPanel, menu.CharacterPanel.ActiveSelf);
    }

    /// <summary>
    /// The last two columns are the state the panel must end in and the number of clicks expected.
    /// Adding coins is the one row that expects silence.
    /// </summary>
    public static TheoryData<string, Action<MainMenuController>, Func<MenuScene, SceneObject>, bool, int> SinglePanelButtons => new()
    {
        { "add coins", c => c.AddCionsButtonClikced(), m => m.AddCoins, true, 0 },
        { "rate us", c => c.RateUsButtonClicked(), m => m.RateUs, true, 1 },
        { "close insufficient coins", c => c.DenyFromInsufficientCoins(), m => m.InsufficientCoins, false, 1 },
    };

    [Theory]
    [MemberData(nameof(SinglePanelButtons))]
    public void A_button_that_opens_or_closes_one_panel_clicks_unless_it_is_add_coins(
        string button, Action<MainMenuController> press, Func<MenuScene, SceneObject> panel, bool shows, int clicks)
    {
        _ = button;
        menu.Store.SetInt("PrivacyPolicy", 1);
        menu.Load();
        // Starting from the opposite state means the press itself has to change the panel.
        panel(menu).SetActive(!shows);
        menu.Engine.Audio.ClearEvents();

        press(menu.Controller);

        Assert.Equal(shows, panel(menu).ActiveSelf);
        Assert.Equal(clicks, menu.Clicks);
    }

    [Fact]
    public void Selecting_an_environment_stores_it_before_the_level_panel_draws_that_environments_levels()
    {
        menu.Store.SetInt("PrivacyPolicy", 1);
        menu.Store.SetInt("UnlockLevelWRTEnv0", 2);
        menu.Store.SetInt("UnlockLevelWRTEnv3", 5);
        menu.Load();
        menu.ModePanel.SetActive(true);
        menu.Engine.Audio.ClearEvents();

        // The order inside this call matters. If the level panel were shown before environment 3
        // was stored, it would still draw environment 0 and open two levels; the five open levels
        // checked below prove that the store was written first.
        menu.Controller.SelectMode(3);

        Assert.Equal(3, menu.Store.GetInt("SelectedEnvironment", -1));
        Assert.False(menu.ModePanel.ActiveSelf);
        Assert.True(menu.LevelPanel.ActiveSelf);
        Assert.Equal([true, true, true, true, true, false, false, false, false, false], menu.Interactable);
        Assert.Equal(1, menu.Clicks);
    }

    [Fact]
    public void The_menu_starts_its_music_and_keeps_the_screen_awake()
    {
        menu.Load();
        menu.Engine.RunFrame();

        Assert.Equal(MainMenuController.MenuMusic, menu.Engine.Audio.CurrentMusic?.Name);
        Assert.Equal(DeviceServices.NeverSleep, menu.Engine.Device.SleepTimeout);
        Assert.Same(menu.Controller, MainMenuController.Instance);
    }

    [Fact]
    public void A_second_controller_destroys_its_object_but_still_asks_for_the_music()
    {
        menu.Load();
        // Music already started with the first controller. Stopping it and clearing the events
        // leaves the second controller as the one that has to ask for it.
        menu.Engine.Audio.StopMusic();
        menu.Engine.Audio.ClearEvents();

        var second = menu.Engine.CreateObject("SecondMenu").AddComponent(new MainMenuController());
        // A frame runs before the check, so the test does not demand that the object is gone the
        // moment the component is added.
        menu.Engine.RunFrame();

        Assert.False(second.IsAlive);
        // The first controller must stay registered; a second one that took its place would leave
        // the instance pointing at a destroyed object.
        Assert.Same(menu.Controller, MainMenuController.Instance);
        Assert.Contains(menu.Engine.Audio.Events, e => e.Kind == AudioEventKind.Music && e.Name == MainMenuController.MenuMusic);
    }

    [Fact]
    public void The_instance_is_found_in_the_scene_when_none_registered()
    {
        // The field is static and outlives a single menu, so whatever an earlier one left there is
        // dropped before loading.
        MainMenuController.instance = null;
        menu.Load();
        // Clearing it again after the load removes any registration made while loading, so the
        // property has to search the scene for the controller.
        MainMenuController.instance = null;

        Assert.Same(menu.Controller, MainMenuController.Instance);
    }
}
