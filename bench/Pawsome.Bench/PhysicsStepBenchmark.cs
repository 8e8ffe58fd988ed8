using BenchmarkDotNet.Attributes;
using Pawsome.Platform;

namespace Pawsome.Bench;

/// <summary>
/// One headless frame with one physics step among awake boxes, against a bare Jitter2 world with the same boxes
/// stepped the same way (the baseline), so that the ratio of the two comes from one run. Resting boxes show the
/// cost of carrying the bodies; kicked ones add contacts that begin and end every step. The goals: 300 boxes under
/// 1 ms with nothing allocated; 1,000 boxes within 1.5 times the bare world.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private Engine engine = null!;
    private AwakeBoxes.BareBoxes bare = null!;

    [Params(300, 1000)]
    public int Boxes { get; set; }

    [Params(false, true)]
    public bool MultiThread { get; set; }

    [Params(false, true)]
    public bool Kicked { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = AwakeBoxes.CreateEngine(Boxes, MultiThread ? "auto" : "1", Kicked);
        bare = AwakeBoxes.BuildBare(Boxes, Kicked);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        bare.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareJitter() => bare.Step(MultiThread);

    [Benchmark]
    public void EngineFrame() => engine.RunFrame();
}
