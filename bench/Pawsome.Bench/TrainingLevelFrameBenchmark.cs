using BenchmarkDotNet.Attributes;
using Pawsome.Content;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Platform;

namespace Pawsome.Bench;

/// <summary>
/// One headless frame of the first Training level while the animal stands in the yard: the whole game's frame
/// calls, physics, triggers and the HUD, without drawing. The goal is no allocation in the steady-state frame.
/// </summary>
[MemoryDiagnoser]
public class TrainingLevelFrameBenchmark
{
    private Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false });
        engine.Prefs.SetInt("SelectedEnvironment", 0);
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", 0);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(5);
        engine.Ui.ClickPath(GamePlayScene.TrainingPlayButtonPath(0));
        // Let the level settle: the opening, the first saves, the bodies at rest.
        engine.RunFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void Frame() => engine.RunFrame();
}
