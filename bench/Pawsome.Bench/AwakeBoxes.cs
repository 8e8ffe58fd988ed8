using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Pawsome.Platform;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Timing;

namespace Pawsome.Bench;

/// <summary>
/// Boxes that rest on a static ground and never fall asleep: the cost of a destruction level's props while they are
/// in play. The same scene is built once through the engine and once on a bare Jitter2 world, so that the two can be
/// compared in one run.
/// </summary>
public static class AwakeBoxes
{
    public const float GroundSize = 200f;

    /// <summary>Where box <paramref name="index"/> of <paramref name="count"/> starts: a loose grid, just above the ground.</summary>
    public static Vector3 Place(int index, int count)
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        return new Vector3((index % side) * 1.5f - side * 0.75f, 0.5f, (index / side) * 1.5f - side * 0.75f);
    }

    /// <summary>An engine where one frame is one physics step, with the boxes landed and at rest.</summary>
    public static Engine CreateEngine(int count, string threads)
    {
        var settings = new LaunchSettings().Set(PhysicsWorld.ThreadsSetting, threads);
        var engine = new Engine(new EngineOptions { Clock = new FixedFrameClock(0.02), Settings = settings });
        AddTo(engine, count);
        engine.RunFrames(SettleSteps);
        return engine;
    }

    /// <summary>Steps enough for the boxes to land and rest on the ground.</summary>
    public const int SettleSteps = 100;

    public static void AddTo(Engine engine, int count)
    {
        var ground = engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(GroundSize, 1f, GroundSize) });
        for (int i = 0; i < count; i++)
        {
            var box = engine.CreateObject($"Box{i}");
            box.Transform.Position = Place(i, count);
            box.AddComponent(new BoxCollider { Size = Vector3.One });
            box.AddComponent(new Rigidbody { Mass = 1f, CanSleep = false });
        }
    }

    /// <summary>The same boxes on a world of their own, set up as the engine sets up its bodies.</summary>
    public static World BuildBare(int count)
    {
        var world = new World { Gravity = new Vector3(0f, -9.81f, 0f), SolveMode = SolveMode.Deterministic };
        var ground = world.CreateRigidBody();
        ground.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddShape(new BoxShape(GroundSize, 1f, GroundSize));
        ground.MotionType = MotionType.Static;
        for (int i = 0; i < count; i++)
        {
            var body = world.CreateRigidBody();
            body.Position = Place(i, count);
            body.AddShape(new BoxShape(1f));
            body.SetMassInertia(1f);
            body.Damping = (0f, 0.001f);
            body.DeactivationTime = TimeSpan.MaxValue;
        }
        for (int i = 0; i < SettleSteps; i++)
            world.Step(0.02f, multiThread: false);
        return world;
    }
}
