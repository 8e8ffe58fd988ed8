using BenchmarkDotNet.Attributes;
using Pawsome.Platform;
using Pawsome.Platform.Scenes;

namespace Pawsome.Bench;

/// <summary>
/// One frame of the engine loop in a busy scene: 1,000 objects with a few components each (one of them with a frame
/// call), and 300 dynamic boxes resting on a static ground. The goal is no allocation in the steady-state frame and
/// well under a millisecond.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private Engine engine = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [Params(300)]
    public int Bodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        BenchScene.Build(engine, Objects, Bodies);
        // Let the boxes land and settle before measuring.
        engine.RunFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void Frame() => engine.RunFrame();
}
