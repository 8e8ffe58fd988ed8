/*
 * Clicks through the main menu by scene path and reads the outcome from the objects that can be
 * found, their texts and the stored preferences. The start helpers build on each other: reach the
 * menu, accept the policy, open the character panel; each test begins with one of them. Coins or
 * progress a test needs are written to the store before that start. Clicks go straight to a
 * control by its path, while the pointer tests ask what lies at a control's centre, so layout and
 * covering panels count there.
 */
using System.Numerics;
using Pawsome.Content;
using Pawsome.Content.Levels;
using Pawsome.Content.Scenes;
using Pawsome.Content.Scenes.Menu;
using Pawsome.Game.Tests.Menus;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>The real main menu, headless, from a fresh installation: every panel reached by clicking its buttons.</summary>
public sealed class MainMenuFlowTests : IDisposable
{
    private const string Main = "Canvas/MainPanel";
    private const string Privacy = "Canvas/PrivacyPolicyPanel";
    private const string Characters = "Canvas/CharacterPanel";
    private const string Environments = "Canvas/EnvironmentPanel";
    private const string Levels = "Canvas/LevelPanel";
    /// <summary>
    /// The path goes down to the text inside the toast, so one constant serves both to see whether
    /// it is shown and to read its message.
    /// </summary>
    private const string Toast = "Canvas/" + MenuToastBuilder.Name + "/Text";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has an engine of
    /// its own and nothing stored leaks into the next.
    /// </summary>
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });
    private readonly RecordingUrlOpener opener = new();

    /// <summary>
    /// Pages the menu opens end up in the opener's list, where a test can count them.
    /// </summary>
    public MainMenuFlowTests() => engine.Device.UrlOpener = opener;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// May be called again on the same engine: the menu then starts afresh while the stored
    /// preferences remain, which is how the tests play a second visit.
    /// </summary>
    private void StartAndReachTheMenu()
    {
        StartupConsent.StartAndAnswer(engine);
        Assert.True(engine.RunUntil(() => engine.Scenes.ActiveSceneName == MainMenuScene.Name, 2000), "The splash never led to the menu.");
        engine.RunFrame();
    }

    /// <summary>
    /// Fits a start on which the policy has not been accepted; once it has, the panel is gone and
    /// the click would fail.
    /// </summary>
    private void StartAndAccept()
    {
        StartAndReachTheMenu();
        Click(Privacy + "/AcceptButton");
    }

    /// <summary>
    /// ClickPath answers false for a control that is hidden or locked, so a click that cannot
    /// happen fails here with its path instead of at a later check.
    /// </summary>
    private void Click(string path) => Assert.True(engine.Ui.ClickPath(path), $"'{path}' could not be clicked.");

    /// <summary>
    /// Rests on Find returning nothing for an object that is switched off, and so covers hidden
    /// parents as well as the object itself.
    /// </summary>
    private bool IsShown(string path) => engine.Find(path) is not null;

    private string Text(string path) => (engine.Find(path) ?? throw new Xunit.Sdk.XunitException($"'{path}' is not shown.")).GetComponent<UiText>()!.Text;

    /// <summary>
    /// The default of -1 tells a key that was never written from a stored 0, which is a real value
    /// for the first animal, environment and level.
    /// </summary>
    private int Stored(string key) => engine.Prefs.GetInt(key, -1);

    /// <summary>
    /// The extra frame lets the panel's components update before a test reads them.
    /// </summary>
    private void OpenCharacters()
    {
        StartAndAccept();
        Click(Main + "/PlayButton");
        engine.RunFrame();
    }

    [Fact]
    public void The_privacy_policy_is_asked_on_the_first_run_only_once_accepted()
    {
        StartAndReachTheMenu();
        Assert.True(IsShown(Privacy));
        Assert.False(IsShown(Main));
        // The warning belongs to declining and has to be hidden while the question is first asked.
        Assert.False(IsShown(Privacy + "/Warning"));

        Click(Privacy + "/AcceptButton");
        Assert.Equal(1, Stored("PrivacyPolicy"));
        Assert.True(IsShown(Main));
        Assert.False(IsShown(Privacy));

        // The next start with the same store goes straight to the main panel.
        StartAndReachTheMenu();
        Assert.True(IsShown(Main + "/PlayButton"));
        Assert.False(IsShown(Privacy));
    }

    [Fact]
    public void Declining_warns_and_continuing_from_the_warning_lets_the_player_in_for_this_visit_only()
    {
        StartAndReachTheMenu();
        Click(Privacy + "/DeclineButton");
        Assert.True(IsShown(Privacy + "/Warning"));
        // Declining by itself does not quit; that takes the warning's own quit button.
        Assert.False(engine.Device.QuitRequested);

        Click(Privacy + "/Warning/AcceptButton");
        Assert.True(IsShown(Main));
        Assert.False(IsShown(Privacy));
        // Nothing is written on this way in, and that is why the next start asks again.
        Assert.Equal(-1, Stored("PrivacyPolicy"));

        StartAndReachTheMenu();
        Assert.True(IsShown(Privacy));
        Assert.False(IsShown(Privacy + "/Warning")); // every visit starts from the question itself
    }

    [Fact]
    public void Quitting_from_the_warning_ends_the_game()
    {
        StartAndReachTheMenu();
        Click(Privacy + "/DeclineButton");
        Click(Privacy + "/Warning/QuitButton");
        Assert.True(engine.Device.QuitRequested);
    }

    [Fact]
    public void Read_policy_opens_the_privacy_page()
    {
        StartAndReachTheMenu();
        Click(Privacy + "/ReadButton");
        Assert.Equal(["https://example.com/pawsome/privacy-policy"], opener.Opened);
        // Reading the policy is no answer: the question stays open.
        Assert.True(IsShown(Privacy));
    }

    [Fact]
    public void Play_through_a_character_Training_and_its_first_level_loads_the_gameplay_scene()
    {
        OpenCharacters();
        Assert.False(IsShown(Main));
        Assert.Equal("Goldie", Text(Characters + "/NameText"));
        Assert.True(IsShown(Characters + "/SelectButton"));
        Assert.False(IsShown(Characters + "/BuyButton"));
        Assert.False(IsShown(Characters + "/LockImage"));
        // The first animal is owned from the start, and opening the panel has that on record in
        // the store.
        Assert.Equal(1, Stored("Player01"));

        // Next walks through all eight and wraps round; Previous wraps the other way.
        var names = new List<string>();
        // Each name is read after its click, so the list starts with the second animal, and the
        // eighth click comes back to Goldie at index 0.
        for (int i = 0; i < 8; i++)
        {
            Click(Characters + "/NextButton");
            names.Add(Text(Characters + "/NameText"));
        }
        Assert.Equal(["Domino", "Biscuit", "Blizzard", "Bubbles", "Marmalade", "Shadow", "Snowball", "Goldie"], names);
        Assert.Equal(0, Stored("CharacterSelection"));
        Click(Characters + "/PreviousButton");
        Assert.Equal("Snowball", Text(Characters + "/NameText"));
        // One step back from index 0 wraps to 7, and browsing alone stores it, before anything is
        // selected.
        Assert.Equal(7, Stored("CharacterSelection"));
        Assert.Equal("portrait.animal.7", engine.Find(Characters + "/PortraitFrame/Portrait")!.GetComponent<UiImage>()!.Sprite!.Name);
        // Back to index 0, the owned animal: the select button has to be there for the next click,
        // and the stored selection is checked again at the end.
        Click(Characters + "/NextButton");
        engine.RunFrame();

        Click(Characters + "/SelectButton");
        Assert.False(IsShown(Characters));
        Assert.True(IsShown(Environments));

        Click(Environments + "/TrainingButton");
        Assert.True(IsShown(Levels));
        Assert.Equal(0, Stored("SelectedEnvironment"));
        // The loop runs to the highest level count of any panel, so surplus buttons are checked as
        // hidden too: with three levels, i = 2 is shown and i = 3 is not.
        int levelCount = MenuEnvironments.LevelCount(0);
        for (int i = 0; i < MenuEnvironments.MostLevels; i++)
            Assert.Equal(i < levelCount, IsShown($"{Levels}/Level{i + 1}"));
        // A fresh installation: the first level open and highlighted, every other one locked.
        Assert.True(IsShown(Levels + "/Level1/Unlocked"));
        Assert.True(IsShown(Levels + "/Level1/Glow"));
        Assert.False(IsShown(Levels + "/Level1/Lock"));
        // A locked level refuses the click; the guard skips this where there is no second level.
        if (levelCount > 1)
            Assert.False(engine.Ui.ClickPath(Levels + "/Level2"));

        Click(Levels + "/Level1");
        Click(Levels + "/PlayButton");
        Assert.True(IsShown("Canvas/LoadingPanel"));
        // The loading panel comes up while the menu is still the active scene; the change follows
        // within 600 frames.
        Assert.Equal(MainMenuScene.Name, engine.Scenes.ActiveSceneName);
        Assert.True(engine.RunUntil(() => engine.Scenes.ActiveSceneName == "GamePlay", 600), "The loading panel never led to the gameplay scene.");

        Assert.Equal(0, Stored("CharacterSelection"));
        Assert.Equal(0, Stored("SelectedEnvironment"));
        // Levels are stored from zero under a key ending in the environment's number, so Level1 of
        // environment 0 is kept as 0.
        Assert.Equal(0, Stored("SelectedLevelWRTEnv0"));
    }

    [Fact]
    public void The_camera_glides_to_the_shown_animal_which_speaks_once_it_has_arrived()
    {
        OpenCharacters();
        // Two steps from index 0 show the animal at index 2, hence Animal2 and the third spot
        // below.
        Click(Characters + "/NextButton");
        Click(Characters + "/NextButton");
        var animal = engine.Find("Animals/Animal2")!;
        var voice = animal.GetComponent<AudioSource>()!;
        var camera = engine.Find("MenuCamera")!.Transform;

        // Five frames are too few for the glide to end, and the voice has to stay off until it
        // does.
        engine.RunFrames(5);
        Assert.False(voice.Enabled); // still on its way

        engine.RunFrames(120);
        // The camera's goal is the animal's position plus a fixed offset, reached here to within
        // 0.01.
        Assert.True(Vector3.Distance(camera.Position, animal.Transform.Position + MainMenuScene.CameraOffset) < 0.01f);
        Assert.True(voice.Enabled);
        // Only the shown animal's spot on the lawn is lit.
        Assert.Equal([false, false, true, false, false, false, false, false],
            Enumerable.Range(0, 8).Select(i => engine.Find($"Spots/Spot{i}") is not null));

        // Leaving the panel silences it.
        Click(Characters + "/BackButton");
        engine.RunFrame();
        Assert.False(voice.Enabled);
        Assert.True(IsShown(Main));
    }

    /// <summary>
    /// The two cases sit on either side of the price of 30000: the exact sum buys and leaves 0, one
    /// coin less buys nothing and keeps all 29999.
    /// </summary>
    [Theory]
    [InlineData(30000, true, 0)]
    [InlineData(29999, false, 29999)]
    public void Buying_the_second_animal_takes_its_price_only_when_the_coins_suffice(int coins, bool bought, int coinsLeft)
    {
        engine.Prefs.SetInt("Coins", coins);
        OpenCharacters();
        Click(Characters + "/NextButton");
        engine.RunFrame();
        Assert.True(IsShown(Characters + "/LockImage"));
        Assert.False(IsShown(Characters + "/SelectButton"));
        Assert.Equal("30000", Text(Characters + "/BuyButton/Label"));
        // The invariant culture gives plain digits, so the expected text does not depend on the
        // machine's settings.
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(Characters + "/CoinBar/CoinsText"));

        Click(Characters + "/BuyButton");
        engine.RunFrame();

        Assert.Equal(coinsLeft, Stored("Coins"));
        // Read with a default of 0 rather than through Stored, so that a missing key and a stored
        // 0 both mean not bought.
        Assert.Equal(bought ? 1 : 0, engine.Prefs.GetInt("Player02", 0));
        Assert.Equal(bought, IsShown(Characters + "/SelectButton"));
        Assert.Equal(!bought, IsShown(Characters + "/LockImage"));
        Assert.Equal(!bought, IsShown("Canvas/InsufficientCoinsPanel"));
        Assert.Equal(coinsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(Characters + "/CoinBar/CoinsText"));
        // What follows concerns the dialog for too few coins, which a successful purchase does not
        // open.
        if (bought)
            return;

        Click("Canvas/InsufficientCoinsPanel/OkButton");
        Assert.False(IsShown("Canvas/InsufficientCoinsPanel"));
        Assert.True(IsShown(Characters));

        // The store button closes both panels and opens the store, whose Back returns to the same animal.
        Click(Characters + "/BuyButton");
        // The dialog was closed above, so the purchase is tried once more to bring it back before
        // its store button is clicked.
        Click("Canvas/InsufficientCoinsPanel/StoreButton");
        Assert.False(IsShown(Characters));
        Assert.False(IsShown("Canvas/InsufficientCoinsPanel"));
        Assert.True(IsShown("Canvas/StorePanel"));
        Click("Canvas/StorePanel/BackButton");
        Assert.False(IsShown("Canvas/StorePanel"));
        Assert.False(IsShown(Main));
        Assert.True(IsShown(Characters));
        // The second animal is still the one shown: the detour through the store has not reset the
        // browsing.
        Assert.Equal("Domino", Text(Characters + "/NameText"));

        // Opened from the main panel again, Back leads there.
        Click(Characters + "/BackButton");
        // The same Back button now has to lead to the main panel, so the store must go by where it
        // was opened from this time.
        Click(Main + "/StoreButton");
        Click("Canvas/StorePanel/BackButton");
        Assert.True(IsShown(Main));
        Assert.False(IsShown(Characters));
    }

    /// <summary>
    /// Environments whose table is empty give no case, since their panel would have no level button
    /// to count.
    /// </summary>
    public static TheoryData<int> EnvironmentsWithLevels() =>
        new(LevelCatalog.Game.Tables.Where(table => table.Count > 0).Select(table => table.Environment));

    [Theory]
    [MemberData(nameof(EnvironmentsWithLevels))]
    public void The_level_panel_shows_one_button_per_level_of_the_environments_table(int environment)
    {
        var table = LevelCatalog.Game.For(environment)!;
        engine.Prefs.SetInt("UnlockLevelWRTEnv0", 4); // Training progress that opens the gated environment
        OpenCharacters();
        Click(Characters + "/SelectButton");

        Click($"{Environments}/{EnvironmentPanelBuilder.ButtonName(environment)}");

        Assert.True(IsShown(Levels));
        Assert.Equal(environment, Stored("SelectedEnvironment"));
        // Buttons past the end of the table have to be hidden, so a button left over from a longer
        // environment fails as well.
        for (int i = 0; i < MenuEnvironments.MostLevels; i++)
            Assert.Equal(i < table.Count, IsShown($"{Levels}/{LevelPanelBuilder.ButtonName(i)}"));
    }

    [Fact]
    public void Every_environment_has_levels_and_none_says_coming_soon()
    {
        // Stored before the menu starts, so that the gate on later environments is open when their
        // panel is checked.
        engine.Prefs.SetInt("UnlockLevelWRTEnv0", 10);
        OpenCharacters();
        Click(Characters + "/SelectButton");

        for (int environment = 0; environment < MenuEnvironments.Count; environment++)
        {
            Assert.True(MenuEnvironments.HasLevels(environment), $"environment {environment} has no levels");
            string button = $"{Environments}/{EnvironmentPanelBuilder.ButtonName(environment)}";
            Assert.True(IsShown(button));
            Assert.False(IsShown(button + "/ComingSoon"), $"environment {environment} says coming soon");
        }
    }

    /// <summary>
    /// The message names the level just before the tapped one, not the next one the player can
    /// finish: with level 1 open, tapping level 3 names level 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Finish level 1 to unlock")]
    [InlineData(1, 3, "Finish level 2 to unlock")]
    [InlineData(2, 3, "Finish level 2 to unlock")]
    public void A_locked_level_says_which_level_opens_it_for_a_moment_and_stays_unpicked(int unlocked, int level, string message)
    {
        // Guards the cases themselves: with a shorter table the tapped button would not exist.
        Assert.True(level <= MenuEnvironments.LevelCount(0));
        engine.Prefs.SetInt("UnlockLevelWRTEnv0", unlocked);
        OpenCharacters();
        Click(Characters + "/SelectButton");
        Click(Environments + "/TrainingButton");
        Assert.False(IsShown(Toast));

        // The tap goes through the pointer, as the player's would.
        var input = new Pawsome.Platform.Input.ManualInput();
        // A click by path is refused by a locked level, so the tap has to come in as pointer input
        // to reach the message.
        engine.Input.AddSource(input);
        var centre = engine.Find($"{Levels}/Level{level}")!.GetComponent<UiRect>()!.Rect.Center;
        input.MovePointer(centre);
        // Press and release each get a frame of their own, so the UI sees the button go down and
        // then up over the same spot.
        input.PressPointer();
        engine.RunFrame();
        input.ReleasePointer();
        engine.RunFrame();

        Assert.Equal(message, Text(Toast));
        // Still unwritten: the tap on a locked level has not picked it, and the glow stays on the
        // last open one.
        Assert.Equal(-1, Stored("SelectedLevelWRTEnv0"));
        Assert.True(IsShown($"{Levels}/Level{unlocked}/Glow"));

        // The message is still there about 60 frames after the tap and has to be gone by 180,
        // while the level panel stays.
        engine.RunFrames(60);
        Assert.True(IsShown(Toast));
        engine.RunFrames(120);
        Assert.False(IsShown(Toast));
        Assert.True(IsShown(Levels));
    }

    /// <summary>
    /// Both cases reach the main panel, but in the second the policy was declined and the warning
    /// passed, so nothing is stored and No leads back to the question.
    /// </summary>
    [Theory]
    [InlineData(true, Main)]
    [InlineData(false, Privacy)]
    public void No_on_the_quit_question_returns_to_the_main_panel_or_while_the_policy_is_not_accepted_to_the_question(bool accepted, string back)
    {
        StartAndReachTheMenu();
        Click(accepted ? Privacy + "/AcceptButton" : Privacy + "/DeclineButton");
        if (!accepted)
            Click(Privacy + "/Warning/AcceptButton");

        Click(Main + "/QuitButton");
        Assert.True(IsShown("Canvas/QuitPanel"));
        Assert.False(IsShown(Main));
        Click("Canvas/QuitPanel/NoButton");

        Assert.False(IsShown("Canvas/QuitPanel"));
        Assert.True(IsShown(back));
        Assert.False(engine.Device.QuitRequested);
    }

    [Fact]
    public void Yes_on_the_quit_question_ends_the_game()
    {
        StartAndAccept();
        Click(Main + "/QuitButton");
        Click("Canvas/QuitPanel/YesButton");
        Assert.True(engine.Device.QuitRequested);
    }

    /// <summary>
    /// Four is the lowest rating that opens the page; three is the highest that just thanks the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void Rating_lights_the_stars_and_opens_the_store_page_only_for_four_or_five(int stars, bool opensStore)
    {
        StartAndAccept();
        Click(Main + "/RateButton");
        // There is nothing to send yet: the rate button appears once a star has been picked.
        Assert.False(IsShown("Canvas/RatePanel/RateButton"));
        Assert.False(IsShown("Canvas/RatePanel/Star1/Lit"));

        Click($"Canvas/RatePanel/Star{stars}");
        // Compares all five stars in order: for a rating of 3 the expected row is lit, lit, lit,
        // unlit, unlit.
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i <= stars), Enumerable.Range(1, 5).Select(i => IsShown($"Canvas/RatePanel/Star{i}/Lit")));
        Click("Canvas/RatePanel/RateButton");
        Assert.True(IsShown("Canvas/RatePanel/ThanksWindow"));

        // The thanks close the whole panel by themselves within 40 frames; the count of opened
        // pages is read after that, so a late opening is included.
        engine.RunFrames(40);
        Assert.False(IsShown("Canvas/RatePanel"));
        Assert.Equal(opensStore ? 1 : 0, opener.Opened.Count);
        Assert.True(IsShown(Main + "/PlayButton"));
    }

    /// <summary>
    /// Each row lists the clicks that lead from the main panel to a control, then the control. The
    /// buy button needs a step to the next animal because the first is already owned, and
    /// NotNowButton is reached after picking a star.
    /// </summary>
    public static TheoryData<string[], string> ControlsOnTheirPanels() => new()
    {
        { [], Main + "/PlayButton" },
        { [], Main + "/SettingsButton" },
        { [], Main + "/RateButton" },
        { [], Main + "/StoreButton" },
        { [], Main + "/QuitButton" },
        { [], Main + "/PrivacyButton" },
        { [], Main + "/CoinBar/AddCoinsButton" },
        { [Main + "/PlayButton"], Characters + "/PreviousButton" },
        { [Main + "/PlayButton"], Characters + "/NextButton" },
        { [Main + "/PlayButton"], Characters + "/SelectButton" },
        { [Main + "/PlayButton"], Characters + "/BackButton" },
        { [Main + "/PlayButton", Characters + "/NextButton"], Characters + "/BuyButton" },
        { [Main + "/PlayButton", Characters + "/SelectButton"], Environments + "/TrainingButton" },
        { [Main + "/PlayButton", Characters + "/SelectButton"], Environments + "/BackButton" },
        { [Main + "/PlayButton", Characters + "/SelectButton", Environments + "/TrainingButton"], Levels + "/Level1" },
        { [Main + "/PlayButton", Characters + "/SelectButton", Environments + "/TrainingButton"], Levels + "/PlayButton" },
        { [Main + "/PlayButton", Characters + "/SelectButton", Environments + "/TrainingButton"], Levels + "/BackButton" },
        { [Main + "/RateButton"], "Canvas/RatePanel/Star3" },
        { [Main + "/RateButton"], "Canvas/RatePanel/LaterButton" },
        { [Main + "/RateButton", "Canvas/RatePanel/Star2"], "Canvas/RatePanel/NotNowButton" },
        { [Main + "/QuitButton"], "Canvas/QuitPanel/YesButton" },
        { [Main + "/QuitButton"], "Canvas/QuitPanel/NoButton" },
        { [Main + "/StoreButton"], "Canvas/StorePanel/BackButton" },
        { [Main + "/CoinBar/AddCoinsButton"], "Canvas/AddCoinsPanel/CloseButton" },
    };

    [Theory]
    [MemberData(nameof(ControlsOnTheirPanels))]
    public void Every_control_is_where_the_pointer_finds_it(string[] opening, string control)
    {
        StartAndAccept();
        foreach (var step in opening)
        {
            // A frame after each click lets the newly opened panel settle before the next path is
            // clicked or the layout is read.
            Click(step);
            engine.RunFrame();
        }

        var target = engine.Find(control) ?? throw new Xunit.Sdk.XunitException($"'{control}' is not shown.");
        // Asks for whatever the pointer would hit at the control's centre, so a control that is
        // misplaced or covered by another one fails although a click by path would work.
        Assert.Same(target.GetComponent<UiButton>(), engine.Ui.SelectableAt(target.GetComponent<UiRect>()!.Rect.Center));
    }

    [Fact]
    public void A_dialog_over_the_main_panel_keeps_the_pointer_off_the_buttons_behind_it()
    {
        StartAndAccept();
        // Taken before the dialog opens, so the check does not depend on whether Find still
        // returns the button behind it.
        var play = engine.Find(Main + "/PlayButton")!;
        Click(Main + "/RateButton");

        // The dialog may offer a control of its own or nothing at that point; what counts is that
        // it is not the play button.
        Assert.NotSame(play.GetComponent<UiButton>(), engine.Ui.SelectableAt(play.GetComponent<UiRect>()!.Rect.Center));
    }

    [Fact]
    public void The_privacy_question_shows_the_policy_buttons_and_the_first_run_has_no_main_panel_buttons_to_press()
    {
        StartAndReachTheMenu();
        foreach (var name in new[] { "AcceptButton", "DeclineButton", "ReadButton" })
        {
            // The policy's own buttons have to be the topmost controls at their centres, which a
            // click by path would not show.
            var control = engine.Find(Privacy + "/" + name)!;
            Assert.Same(control.GetComponent<UiButton>(), engine.Ui.SelectableAt(control.GetComponent<UiRect>()!.Rect.Center));
        }
        // With the question open the main panel is hidden, so its play button refuses even a click
        // by path.
        Assert.False(engine.Ui.ClickPath(Main + "/PlayButton"));
    }
}
