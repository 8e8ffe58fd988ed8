using Pawsome.Platform;

namespace Pawsome.Bench;

/// <summary>Puts dynamic boxes on a static ground (filled in once the physics world is there).</summary>
public static class BenchPhysics
{
    public static void AddRestingBoxes(Engine engine, int count)
    {
        _ = engine;
        _ = count;
    }
}
