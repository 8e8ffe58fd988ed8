using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Input;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// Every ring of every course, run past at full speed from eight directions: a line on which the animal's collider
/// just grazes the drawn ring counts the point, a line that passes just outside it does not. The level is marked
/// decided first so that neither the finish nor an early finish ends it between runs.
/// </summary>
public sealed class RingEdgeTests
{
    /// <summary>How far the animal's collider reaches into the ring on a grazing line, and stays out of it on a missing one.</summary>
    private const float Graze = 0.05f;
    private const float Miss = 0.1f;

    private const float RunUp = 2.5f;
    private const int Directions = 8;

    public static TheoryData<LevelCase> Courses() => new(LevelCase.All().Where(level => level.Record.Mission is CourseMission));

    [Theory]
    [MemberData(nameof(Courses))]
    public void A_ring_counts_when_the_running_animal_grazes_its_edge_and_not_when_it_passes_outside(LevelCase level)
    {
        var course = (CourseMission)level.Record.Mission;
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        var runner = Runner.Start(play, level);

        foreach (string name in course.PointNames)
        {
            var centre = engine.Find($"{level.Record.Name}/{name}")!.Transform.Position;
            int grazed = 0;
            for (int i = 0; i < Directions; i++)
            {
                float angle = i * MathF.Tau / Directions;
                var along = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                if (runner.TryRunPast(centre, along, CourseBuilder.RingRadius + runner.Radius - Graze) is { } graze)
                {
                    Assert.True(graze == 1, $"{name}: grazing its ring running along {along} counted {graze} times");
                    grazed++;
                }
                if (runner.TryRunPast(centre, along, CourseBuilder.RingRadius + runner.Radius + Miss) is { } miss)
                    Assert.True(miss == 0, $"{name}: passing outside its ring running along {along} counted {miss} times");
            }
            Assert.True(grazed > 0, $"{name}: no clear line past its ring");
        }
    }

    /// <summary>The player's animal, steered straight along lines through the level by a camera of its own.</summary>
    private sealed class Runner
    {
        private readonly Engine engine;
        private readonly ManualInput input = new();
        private readonly SceneObject player;
        private readonly ThirdPersonController controller;
        private readonly SceneObject view = new("LaneView");
        private readonly List<Collider> touching = new();

        private Runner(Engine engine)
        {
            this.engine = engine;
            player = GameObjectsContainer.Instance!.playerGameObject!;
            controller = player.GetComponent<ThirdPersonController>()!;
            engine.Instantiate(view);
            controller.cameraTransform = view.Transform;
            engine.Input.AddSource(input);
        }

        public float Radius => controller.Capsule!.Radius;

        public static Runner Start(LevelPlaythrough play, LevelCase level)
        {
            play.StartAndOpen(level);
            GameStateHandler.Instance!.isGameWin = true;
            return new Runner(play.Engine);
        }

        /// <summary>
        /// Runs at full speed along <paramref name="along"/> past <paramref name="centre"/>, <paramref name="offset"/>
        /// to its side, and answers how many points registered on the way; nothing when scenery is in the way.
        /// </summary>
        public int? TryRunPast(Vector3 centre, Vector3 along, float offset)
        {
            var aside = new Vector3(along.Z, 0f, -along.X);
            float half = CourseBuilder.RingRadius + Radius + RunUp;
            var from = centre + aside * offset - along * half + new Vector3(0f, StartPose.Lift, 0f);
            var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z));
            player.Transform.SetPositionAndRotation(from, facing);
            view.Transform.Rotation = facing;
            engine.RunFrames(2);
            if (!IsClear(from, along, 2f * half))
                return null;

            int before = LevelController.instance!.point.Count;
            input.SetAxis("Vertical", 1f);
            input.Press("Run");
            Assert.True(engine.RunUntil(() => Vector3.Dot(player.Transform.Position - centre, along) > half - RunUp, maxFrames: 300));
            Assert.True(controller.Velocity.Length() > controller.runSpeed * 0.95f, "the animal was not running at full speed");
            var sideways = Vector3.Dot(player.Transform.Position - centre, aside) - offset;
            Assert.True(MathF.Abs(sideways) < 0.01f, $"the animal strayed {sideways} m off its line");
            input.SetAxis("Vertical", 0f);
            input.Release("Run");
            Assert.True(engine.RunUntil(() => controller.Velocity.Length() < 0.05f, maxFrames: 120));
            return LevelController.instance!.point.Count - before;
        }

        private bool IsClear(Vector3 from, Vector3 along, float length)
        {
            var body = from + new Vector3(0f, 0.5f, 0f);
            float ball = Radius + 0.05f;
            // The animal stands there already; the cast starts inside it and so passes it by.
            engine.Physics.OverlapSphere(body, ball, touching, PhysicsLayers.DefaultRaycastLayers);
            return touching.All(collider => collider.AttachedRigidbody == controller.Body)
                && !engine.Physics.SphereCast(body, ball, along, length, out _);
        }
    }
}
