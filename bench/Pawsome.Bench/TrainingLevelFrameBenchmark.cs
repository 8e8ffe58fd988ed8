using BenchmarkDotNet.Attributes;
using Pawsome.Content;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Platform;

namespace Pawsome.Bench;

/// <summary>
/// One headless frame of the first Training level: the whole game's frame calls, physics, triggers and the HUD,
/// without drawing. <see cref="Frame"/> has the animal standing in the yard; <see cref="FrameWithAutopilot"/> has
/// the autopilot running it along the course (path queries, steering, a moving body and camera). The goal is no
/// allocation in either steady frame.
/// </summary>
[MemoryDiagnoser]
public class TrainingLevelFrameBenchmark
{
    /// <summary>
    /// Frames per autopilot iteration. The course is started afresh before each iteration and the frames counted
    /// all fall between the start gate and the finish, so no iteration sees a step change or the win.
    /// </summary>
    private const int AutopilotFrames = 400;

    private Engine engine = null!;

    [GlobalSetup(Target = nameof(Frame))]
    public void StandInTheYard()
    {
        engine = StartLevel();
        engine.RunFrames(5);
        engine.Ui.ClickPath(GamePlayScene.TrainingPlayButtonPath(0));
        // Let the level settle: the opening, the first saves, the bodies at rest.
        engine.RunFrames(600);
    }

    [IterationSetup(Target = nameof(FrameWithAutopilot))]
    public void RunTheCourse()
    {
        engine?.Dispose(); // the run of the iteration before
        engine = StartLevel();
        engine.Input.AddSource(new Autopilot(engine));
        // The autopilot closes the briefing and reaches the start gate; from there it heads for the finish.
        engine.RunFrames(200);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void Frame() => engine.RunFrame();

    [Benchmark, InvocationCount(AutopilotFrames)]
    public void FrameWithAutopilot() => engine.RunFrame();

    private static Engine StartLevel()
    {
        var started = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false });
        started.Prefs.SetInt("SelectedEnvironment", 0);
        started.Prefs.SetInt("SelectedLevelWRTEnv0", 0);
        GameContent.Start(started, GamePlayScene.Name);
        return started;
    }
}
