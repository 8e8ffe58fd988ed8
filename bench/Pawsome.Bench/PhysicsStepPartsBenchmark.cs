using BenchmarkDotNet.Attributes;
using Pawsome.Platform;
using Pawsome.Platform.Physics;

namespace Pawsome.Bench;

/// <summary>
/// The parts of a physics step among 300 awake boxes, one by one, single-threaded: where the engine spends its time
/// beside the library's own step. Each part can run on its own in a steady scene (nothing moved, nothing pending).
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepPartsBenchmark
{
    private Engine engine = null!;
    private PhysicsWorld physics = null!;

    [Params(300)]
    public int Boxes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = AwakeBoxes.CreateEngine(Boxes, threads: "1");
        physics = engine.Physics;
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    /// <summary>The whole step as the engine runs it.</summary>
    [Benchmark(Baseline = true)]
    public void Step()
    {
        physics.Step(0.02f);
        physics.DispatchContacts();
    }

    /// <summary>The library's step alone, with the engine's filter and contact handlers installed.</summary>
    [Benchmark]
    public void Simulate() => physics.Simulation.Step(0.02f, multiThread: false);

    /// <summary>Moved transforms and pending forces pushed in.</summary>
    [Benchmark]
    public void PushIn() => physics.Registry.BeforeStep(0.02f);

    /// <summary>Poses of the awake bodies written back to their transforms.</summary>
    [Benchmark]
    public void WriteBack() => physics.Registry.AfterStep();

    /// <summary>The new collisions sorted out, the trigger pairs diffed, and the contact calls dispatched.</summary>
    [Benchmark]
    public void Contacts()
    {
        physics.Collisions.EndStep();
        physics.Triggers.EndStep();
        physics.DispatchContacts();
    }
}
