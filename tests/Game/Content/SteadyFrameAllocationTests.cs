using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// A steady frame allocates nothing, so a long session never stutters on garbage collections. The real scenes run
/// headless; after a warm-up (scene built, opening played, scenery settled) a few hundred frames are counted in
/// bytes allocated on this thread. In the longest Training level the counted frames lie between the start gate and the
/// finish, while the autopilot is steering the animal along its path; the few frames in which it passes a checkpoint and
/// takes its next step are changes, not steady frames, and are left out.
/// </summary>
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private const int WarmUpFrames = 200;
    private const int CountedFrames = 400;

    /// <summary>The longest course: the autopilot is still on its way through it when the counting ends.</summary>
    private const int Level = 2;


    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(MainMenuScene.Name, false)]
    [InlineData(MainMenuScene.Name, true)]
    [InlineData(GamePlayScene.Name, false)]
    [InlineData(GamePlayScene.Name, true)]
    public void A_steady_frame_allocates_nothing(string scene, bool autopilot)
    {
        Autopilot? pilot = null;
        if (autopilot)
        {
            pilot = new Autopilot(engine);
            engine.Input.AddSource(pilot);
        }
        engine.Prefs.SetInt("SelectedEnvironment", 0);
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", Level);
        GameContent.Start(engine, scene);
        engine.RunFrames(5);
        if (scene == GamePlayScene.Name && !autopilot)
            Assert.True(engine.Ui.ClickPath(GamePlayScene.TrainingPlayButtonPath(Level)));
        engine.RunFrames(WarmUpFrames);
        if (scene == GamePlayScene.Name && pilot is not null)
            Assert.IsType<GoToStep>(pilot.CurrentStep);

        // A passed checkpoint is a change: its next ring wakes, the arrow turns and the next step begins and says so.
        var count = SteadyFrameCount.Run(engine, CountedFrames, () => (pilot?.CurrentStep, PassedPoints()));

        Assert.Null(pilot?.Failure);
        if (scene == GamePlayScene.Name && pilot is not null)
            Assert.IsType<GoToStep>(pilot.CurrentStep); // still on the way: no win inside the counted frames
        Assert.True(count.Changes <= 6, $"{count.Changes} step changes: the counted frames were not mostly steady");
        Assert.True(count.Total == 0, count.Describe());
    }

    private static int PassedPoints() => Pawsome.Game.Gameplay.LevelController.instance is { IsAlive: true } level ? level.point.Count : 0;
}
