/*
 * Presses the pause controls through their UI paths and checks the time scale and which of the
 * pause panel and the play controls can be found. The level is chosen by prefs written before the
 * scene starts, and its briefing is closed before anything else is clicked.
 */
using Pawsome.Content;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content;

/// <summary>The gameplay scene's pause button and pause panel, on the first Training level.</summary>
public sealed class GameplayPauseTests : IDisposable
{
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("Canvas/Hud/PauseButton", 0f, true)]
    [InlineData("Canvas/PausePanel/Resume", 1f, false)]
    public void The_pause_button_and_resume_switch_time_and_the_pause_panel(string click, float timeScale, bool paused)
    {
        engine.Prefs.SetInt("SelectedEnvironment", 0);
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", 0);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(3);
        engine.Ui.ClickPath(GamePlayScene.TrainingPlayButtonPath(0));
        engine.RunFrame();
        // Resume is on the pause panel, so this case pauses first. Its expected scale of 1 then
        // shows a return from the pause.
        if (click.Contains("Resume", StringComparison.Ordinal))
            engine.Ui.ClickPath("Canvas/Hud/PauseButton");
        engine.Ui.ClickPath(click);
        engine.RunFrame();

        Assert.Equal(timeScale, engine.Time.TimeScale);
        Assert.Equal(paused, engine.Find(GamePlayScene.PausePanelPath) is not null);
        Assert.Equal(!paused, engine.Find(GamePlayScene.ControlsPath) is not null);
    }
}
