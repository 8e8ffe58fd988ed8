using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Pawsome.Platform;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Timing;

namespace Pawsome.Bench;

/// <summary>
/// Boxes on a static ground that never fall asleep: the cost of a destruction level's props while they are in play.
/// Resting, they only press on the ground; kicked, each one is thrown up and spun in turn, so that contacts begin and
/// end all the time. The same scene is built once through the engine and once on a bare Jitter2 world, kicked by
/// the same rule, so that the two can be compared in one run.
/// </summary>
public static class AwakeBoxes
{
    public const float GroundSize = 200f;

    /// <summary>Steps enough for the boxes to land and rest on the ground.</summary>
    public const int SettleSteps = 100;

    /// <summary>Every box is kicked once in this many steps, the boxes in turn.</summary>
    public const int KickPeriod = 50;

    public static readonly Vector3 KickVelocity = new(0f, 3f, 0f);
    public static readonly Vector3 KickSpin = new(2f, 0f, 1f);

    /// <summary>Where box <paramref name="index"/> of <paramref name="count"/> starts: a loose grid, just above the ground.</summary>
    public static Vector3 Place(int index, int count)
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        return new Vector3((index % side) * 1.5f - side * 0.75f, 0.5f, (index / side) * 1.5f - side * 0.75f);
    }

    public static bool KickedAt(int step, int index) => (step + index * 7) % KickPeriod == 0;

    /// <summary>An engine where one frame is one physics step, with the boxes landed (and, if kicked, already in play).</summary>
    public static Engine CreateEngine(int count, string threads, bool kicked = false)
    {
        var settings = new LaunchSettings().Set(PhysicsWorld.ThreadsSetting, threads);
        var engine = new Engine(new EngineOptions { Clock = new FixedFrameClock(0.02), Settings = settings });
        var ground = engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(GroundSize, 1f, GroundSize) });
        for (int i = 0; i < count; i++)
        {
            var box = engine.CreateObject($"Box{i}");
            box.Transform.Position = Place(i, count);
            box.AddComponent(new BoxCollider { Size = Vector3.One });
            box.AddComponent(new Rigidbody { Mass = 1f, CanSleep = false });
            if (kicked)
                box.AddComponent(new Kicker { Index = i });
        }
        engine.RunFrames(SettleSteps);
        return engine;
    }

    /// <summary>The same boxes on a world of their own, set up as the engine sets up its bodies.</summary>
    public static BareBoxes BuildBare(int count, bool kicked = false)
    {
        var world = new World { Gravity = new Vector3(0f, -9.81f, 0f), SolveMode = SolveMode.Deterministic };
        var ground = world.CreateRigidBody();
        ground.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddShape(new BoxShape(GroundSize, 1f, GroundSize));
        ground.MotionType = MotionType.Static;
        var boxes = new RigidBody[count];
        for (int i = 0; i < count; i++)
        {
            var body = world.CreateRigidBody();
            body.Position = Place(i, count);
            body.AddShape(new BoxShape(1f));
            body.SetMassInertia(1f);
            body.Damping = (0f, 0.001f);
            body.DeactivationTime = TimeSpan.MaxValue;
            boxes[i] = body;
        }
        var bare = new BareBoxes(world, boxes, kicked);
        for (int i = 0; i < SettleSteps; i++)
            bare.Step(multiThread: false);
        return bare;
    }

    /// <summary>A bare world and its boxes, kicked before each step by the rule the engine's boxes follow.</summary>
    public sealed class BareBoxes(World world, RigidBody[] boxes, bool kicked) : IDisposable
    {
        private int steps;

        public void Step(bool multiThread)
        {
            if (kicked)
            {
                for (int i = 0; i < boxes.Length; i++)
                {
                    if (KickedAt(steps, i))
                    {
                        boxes[i].Velocity += KickVelocity;
                        boxes[i].AngularVelocity += KickSpin;
                    }
                }
            }
            steps++;
            world.Step(0.02f, multiThread);
        }

        public void Dispose() => world.Dispose();
    }

    /// <summary>Kicks its box by the shared rule, in the step call (before the physics step, as the bare world does).</summary>
    private sealed class Kicker : Component
    {
        public int Index;
        private int steps;
        private Rigidbody body = null!;

        protected override void OnStart() => body = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate()
        {
            if (KickedAt(steps++, Index))
            {
                body.AddForce(KickVelocity, ForceMode.VelocityChange);
                body.AngularVelocity += KickSpin;
            }
        }
    }
}
