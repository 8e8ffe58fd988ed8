using System.Text;
using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// A steady frame allocates nothing, so a long session never stutters on garbage collections. The real scenes run
/// headless; after a warm-up (scene built, opening played, scenery settled) a few hundred frames are counted in
/// bytes allocated on this thread. In the Training level the counted frames lie between the start gate and the
/// finish, while the autopilot is steering the animal along its path.
/// </summary>
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private const int WarmUpFrames = 200;
    private const int CountedFrames = 400;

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
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", 0);
        GameContent.Start(engine, scene);
        engine.RunFrames(5);
        if (scene == GamePlayScene.Name && !autopilot)
            Assert.True(engine.Ui.ClickPath(GamePlayScene.TrainingPlayButtonPath(0)));
        engine.RunFrames(WarmUpFrames);
        if (scene == GamePlayScene.Name && pilot is not null)
            Assert.IsType<GoToStep>(pilot.CurrentStep);

        var allocated = new long[CountedFrames];
        for (int i = 0; i < CountedFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.RunFrame();
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Null(pilot?.Failure);
        if (scene == GamePlayScene.Name && pilot is not null)
            Assert.IsType<GoToStep>(pilot.CurrentStep); // still on the way: no step change, no win inside the counted frames
        Assert.True(allocated.Sum() == 0, Describe(allocated));
    }

    private static string Describe(long[] allocated)
    {
        var text = new StringBuilder($"{allocated.Sum()} B allocated over {allocated.Length} steady frames:");
        int shown = 0;
        for (int i = 0; i < allocated.Length && shown < 10; i++)
        {
            if (allocated[i] == 0)
                continue;
            text.Append($" counted frame {i + 1}: {allocated[i]} B;");
            shown++;
        }
        return text.ToString();
    }
}
