using BenchmarkDotNet.Attributes;
using Pawsome.Content;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;

namespace Pawsome.Bench;

/// <summary>
/// One headless steady frame of the heaviest level of each mission family, the animal standing where it starts
/// once the opening and the first saves are over: the owner with the children and the swing (Training 10), the
/// house thieves (Carrier 1), the town errands (Carrier 9) and the waves of strays (Carrier 10), whose enemies
/// keep walking and nipping. The goal is no allocation in a steady frame.
/// </summary>
[MemoryDiagnoser]
public class MissionLevelFrameBenchmark
{
    private Engine engine = null!;

    [Params("Training10", "Carrier1", "Carrier9", "Carrier10")]
    public string Level { get; set; } = "Carrier10";

    [GlobalSetup]
    public void StartTheLevel()
    {
        int environment = Level.StartsWith("Training", StringComparison.Ordinal) ? EnvironmentLevels.Training : EnvironmentLevels.Carrier;
        int index = int.Parse(Level.AsSpan(Level.StartsWith("Training", StringComparison.Ordinal) ? "Training".Length : "Carrier".Length), System.Globalization.CultureInfo.InvariantCulture) - 1;
        engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false });
        engine.Prefs.SetInt("SelectedEnvironment", environment);
        engine.Prefs.SetInt("SelectedLevelWRTEnv" + environment.ToString(System.Globalization.CultureInfo.InvariantCulture), index);
        engine.Prefs.SetInt("UnlockLevelWRTEnv" + environment.ToString(System.Globalization.CultureInfo.InvariantCulture), index + 1);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(5);
        engine.Ui.ClickPath(GamePlayScene.BriefingPath(environment, index) + "/" + GamePlayScene.BriefingPlayButton);
        // Let the level settle: the opening, the first saves, the bodies at rest.
        engine.RunFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void Frame() => engine.RunFrame();
}
