/*
 * Plays the game through its own buttons and reads back what the first menu button says and which
 * level it starts. A new engine is made for each test and disposed after it, so progress carries
 * over only within one test. The helpers assert for themselves: Click fails when a path cannot be
 * clicked, and RunUntilScene when a scene is never reached. A click on a menu panel therefore has
 * to come after RunUntilScene has seen the menu.
 */
using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Content.Ui;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>The main menu's first button, in the real game from a fresh installation: play at once, and carry on after a win.</summary>
public sealed class ContinueTests : IDisposable
{
    private const string ContinueButton = "Canvas/MainPanel/ContinueButton";

    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    private void Click(string path) => Assert.True(engine.Ui.ClickPath(path), $"'{path}' could not be clicked.");

    /// <summary>
    /// The scene's name alone is not enough: the loading panel must be gone as well, or the next
    /// click could come while it is still up.
    /// </summary>
    private void RunUntilScene(string name) =>
        Assert.True(engine.RunUntil(() => engine.Scenes.ActiveSceneName == name && engine.Find("Canvas/LoadingPanel") is null, 3000), $"never reached {name}");

    /// <summary>
    /// Looked up anew on each read, so it follows the menu as it is rebuilt. The button must be on
    /// show, or the lookup gives null and the read throws.
    /// </summary>
    private string ContinueLabel => engine.Find(ContinueButton + "/Label")!.GetComponent<UiText>()!.Text;

    [Fact]
    public void On_a_fresh_installation_the_first_button_says_play_and_starts_the_first_training_level()
    {
        StartupConsent.StartAndAnswer(engine);
        RunUntilScene(MainMenuScene.Name);
        Click("Canvas/PrivacyPolicyPanel/AcceptButton");
        engine.RunFrame();
        Assert.Equal("Play", ContinueLabel);

        Click(ContinueButton);
        RunUntilScene(GamePlayScene.Name);

        var game = GameController.Instance!;
        // All three are counted from zero, so this is the first mode, its first level and the
        // first animal.
        Assert.Equal((0, 0, 0), (game.ModeSelected, game.LevelSelected, game.PlayerSelected));
    }

    [Fact]
    public void After_winning_training_one_continue_plays_training_two_in_one_click()
    {
        // Stored before the start, so the menu opens without the policy panel and Continue can be
        // clicked straight away.
        engine.Prefs.SetInt("PrivacyPolicy", 1);
        StartupConsent.StartAndAnswer(engine);
        RunUntilScene(MainMenuScene.Name);
        Click(ContinueButton);
        RunUntilScene(GamePlayScene.Name);
        engine.RunFrames(5);
        var autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);
        // The crowd cheering the win is a voice line: its caption shows.
        string cheer = engine.Audio.FindSound("crowdCheer")!.Caption;
        // A failure of the autopilot ends the wait too, so the next assertion reports its reason
        // instead of a timeout. The limit is 60 * 90 = 5400 frames, a minute and a half of play.
        Assert.True(engine.RunUntil(() => engine.Find(MessageCanvas.CaptionTextPath)?.GetComponent<UiText>()?.Text == cheer || autopilot.Failure is not null, 60 * 90),
            "the win was never cheered");
        Assert.Null(autopilot.Failure);
        Assert.True(engine.RunUntil(() => autopilot.Finished, 600));
        // Taken out before the menu is used, so that only the test's own clicks act from here on.
        engine.Input.RemoveSource(autopilot);
        Assert.True(engine.RunUntil(() => engine.Find(GamePlayScene.LevelWinPanelPath + "/Buttons/Menu") is not null, 600), "the win panel never showed");

        Click(GamePlayScene.LevelWinPanelPath + "/Buttons/Menu");
        RunUntilScene(MainMenuScene.Name);
        engine.RunFrame();
        Assert.Equal("Continue", ContinueLabel);
        // Looking at another animal in the carousel is not choosing it for Continue.
        Click("Canvas/MainPanel/PlayButton");
        Click("Canvas/CharacterPanel/NextButton");
        Click("Canvas/CharacterPanel/BackButton");
        engine.RunFrame();

        Click(ContinueButton);
        RunUntilScene(GamePlayScene.Name);

        var game = GameController.Instance!;
        // The level went from 0 to 1 through the win, while the animal is still 0 although the
        // carousel was moved on by one.
        Assert.Equal((0, 1, 0), (game.ModeSelected, game.LevelSelected, game.PlayerSelected));
    }
}
