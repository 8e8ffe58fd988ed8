/*
 * Starts the first training level headless and checks that the HUD follows the player's state.
 * Both tests choose the level through preferences, start the gameplay scene, press the briefing's
 * play button, and then change the controller or the fill object and read the HUD after a frame.
 */
using Pawsome.Content;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

public sealed class PlayerHudTests : IDisposable
{
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_hud_shows_the_animals_health_and_its_short_messages()
    {
        // Preferences must be set before the scene starts, since they choose the level it builds.
        engine.Prefs.SetInt("SelectedEnvironment", 0);
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", 0);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(3);
        Assert.True(engine.Ui.ClickPath(GamePlayScene.TrainingPlayButtonPath(0)));
        engine.RunFrames(3);
        var controller = GameObjectsContainer.Instance!.player_vThirdPersonController_Script!;
        var fill = engine.Find(GamePlayScene.HudPath + "/HealthBar/Fill")!.GetComponent<UiImage>()!;

        // The change is signed. From a full 100, taking 25 leaves 75, a fill of 0.75.
        controller.ChangeHealth(-(controller.maxHealth / 4));
        engine.RunFrame();
        Assert.Equal(0.75f, fill.FillAmount, 2);

        controller.ShowHudText("Health is Full");
        engine.RunFrame();
        Assert.Equal("Health is Full", engine.Find(GamePlayScene.HudPath + "/Message")?.GetComponent<UiText>()?.Text);
        // Three seconds at 60 frames each, by which time the message can no longer be found.
        engine.RunFrames(60 * 3);
        Assert.Null(engine.Find(GamePlayScene.HudPath + "/Message"));
    }

    [Fact]
    public void The_progress_bar_shows_its_track_only_while_it_fills()
    {
        engine.Prefs.SetInt("SelectedEnvironment", 0);
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", 0);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(3);
        Assert.True(engine.Ui.ClickPath(GamePlayScene.TrainingPlayButtonPath(0)));
        engine.RunFrames(3);
        var track = engine.Find(GamePlayScene.HudPath + "/FillBar")!.GetComponent<UiImage>()!;
        var bar = GameObjectsContainer.Instance!.fill!.barimg!;
        // Both images exist from the start and are hidden by zero alpha, so the test compares
        // colour, not presence.
        Assert.Equal(0f, track.Color.A);
        Assert.Equal(0f, bar.Color.A);

        // Setting the flag is enough; the next frame makes both images visible.
        GameObjectsContainer.Instance!.fill!.fillling = true;
        engine.RunFrame();

        Assert.True(track.Color.A > 0f);
        Assert.True(bar.Color.A > 0f);
    }
}
