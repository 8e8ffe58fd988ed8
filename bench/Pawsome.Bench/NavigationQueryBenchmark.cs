using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pawsome.Platform;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;

namespace Pawsome.Bench;

/// <summary>
/// Path queries on a built grid, as walkers ask for them every time they re-target: round an obstacle, towards an
/// unreachable pen, and the nearest walkable point. The goal is no allocation once the grid is built.
/// </summary>
[MemoryDiagnoser]
public class NavigationQueryBenchmark
{
    private readonly NavPath path = new();
    private Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        AddBox("Ground", new Vector3(0f, -0.2f, 0f), new Vector3(40f, 0f, 40f));
        AddBox("Crate", new Vector3(8f, 0f, 7f), new Vector3(12f, 1f, 13f));
        AddBox("Pen", new Vector3(25f, 0f, 25f), new Vector3(35f, 2f, 35f));
        engine.RunFrame();
        Queries();
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public bool Queries()
    {
        bool found = engine.Navigation.CalculatePath(new Vector3(5f, 0f, 10f), new Vector3(15f, 0f, 10f), path);
        found &= engine.Navigation.CalculatePath(new Vector3(5f, 0f, 10f), new Vector3(30f, 2f, 30f), path);
        found &= engine.Navigation.SamplePosition(new Vector3(10f, 0.5f, 10f), 5f, out _);
        return found;
    }

    private void AddBox(string name, Vector3 min, Vector3 max)
    {
        var obj = engine.CreateObject(name);
        obj.Transform.Position = (min + max) * 0.5f;
        obj.AddComponent(new BoxCollider { Size = max - min });
    }
}
