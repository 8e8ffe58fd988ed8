using BenchmarkDotNet.Attributes;
using Pawsome.Content;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using Pawsome.Platform;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Bench;

/// <summary>
/// One headless frame of the heaviest park level (over 300 props on their own bodies: targets, clutter, tables),
/// the animal standing at the start: with every prop in the air and falling (each iteration lifts them all 1.5 m
/// and lets them drop, so they fall, land and tumble through its frames), and with them all settled and asleep. The
/// goal is no allocation in either.
/// </summary>
[MemoryDiagnoser]
public class DestructionLevelFrameBenchmark
{
    private const int FramesPerIteration = 50;

    private readonly List<Rigidbody> props = new();
    private Engine engine = null!;

    [Params(false, true)]
    public bool Falling { get; set; }

    [GlobalSetup]
    public void StartTheLevel()
    {
        const int environment = EnvironmentLevels.ParkDestruction;
        const int index = 9;
        engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false });
        engine.Prefs.SetInt("SelectedEnvironment", environment);
        engine.Prefs.SetInt("SelectedLevelWRTEnv3", index);
        engine.Prefs.SetInt("UnlockLevelWRTEnv3", index + 1);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(5);
        engine.Ui.ClickPath(GamePlayScene.BriefingPath(environment, index) + "/" + GamePlayScene.BriefingPlayButton);
        // Long enough for every prop to come to rest and fall asleep.
        engine.RunFrames(600);
        foreach (var root in engine.Roots)
            Collect(root);
        Console.WriteLine($"// {props.Count} props, {Asleep()} asleep");
    }

    [IterationSetup]
    public void LiftThem()
    {
        if (!Falling)
            return;
        foreach (var prop in props)
        {
            prop.Transform.Position += new System.Numerics.Vector3(0f, 1.5f, 0f);
            prop.WakeUp();
        }
        engine.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void Frame()
    {
        for (int i = 0; i < FramesPerIteration; i++)
            engine.RunFrame();
    }

    private int Asleep() => props.Count(p => p.IsSleeping);

    private void Collect(SceneObject obj)
    {
        if (obj.Layer == DestructibleTags.PropLayer && obj.GetComponent<Rigidbody>() is { } body)
            props.Add(body);
        foreach (var child in obj.Children)
            Collect(child);
    }
}
