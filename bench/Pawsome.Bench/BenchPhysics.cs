/*
 * Builds the ground and boxes through the engine's scene objects but runs no frames, so the caller
 * must run them before the boxes have landed.
 */
using System.Numerics;
using Pawsome.Platform;
using Pawsome.Platform.Physics;

namespace Pawsome.Bench;

/// <summary>Puts dynamic boxes on a static ground, in a loose grid so they land without piling up.</summary>
public static class BenchPhysics
{
    public static void AddRestingBoxes(Engine engine, int count)
    {
        var ground = engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(200f, 1f, 200f) });
        // Rounding up makes the square hold every box: 300 gives 18 a side.
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            var box = engine.CreateObject($"Box{i}");
            // Unit boxes 1.5 apart leave 0.5 gaps, and start 0.1 above the ground's top at zero.
            box.Transform.Position = new Vector3((i % side) * 1.5f - side * 0.75f, 0.6f, (i / side) * 1.5f - side * 0.75f);
            box.AddComponent(new BoxCollider { Size = Vector3.One });
            box.AddComponent(new Rigidbody { Mass = 1f });
        }
    }
}
