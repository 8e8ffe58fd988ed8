using System.Numerics;
using Pawsome.Content.Audio;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// Builds checkpoint courses. Each point is a ring (its zone marker), an arch, a trigger volume, a checkpoint
/// marker and a sound that stays off until the course turns it on; only the start ring shows at first. The start
/// point steers the guide arrow and each point hands it on to the next. Courses with no, two or three checkpoints
/// use the course components made for them, one checkpoint uses the two-checkpoint set without its first mid point,
/// and any other count chains <see cref="ChainedMidPoint"/>s behind a plain start point.
/// </summary>
public sealed class CourseBuilder : LevelFamily<CourseMission>
{
    public static readonly ColorRgba StartColor = new(0.3f, 0.75f, 1f);
    public static readonly ColorRgba MidColor = new(0.55f, 0.95f, 0.45f);
    public static readonly ColorRgba FinishColor = new(1f, 0.8f, 0.2f);
    public static readonly ColorRgba SparkColor = new(1f, 0.93f, 0.45f);

    /// <summary>The radius of a point's drawn ring, in metres.</summary>
    public const float RingRadius = 1.3f;

    /// <summary>How high above the ground a point's zone reaches: above the top of a jump.</summary>
    private const float ZoneHeight = 2f;

    private const string PointClip = "countdownBeep";
    private const string FinishClip = "congrats";

    public static CourseBuilder Instance { get; } = new();

    private CourseBuilder()
    {
    }

    protected override void AddMission(SceneObject root, LevelController controller, LevelRecord level, CourseMission mission)
    {
        controller.objectivesToDo = 1;
        controller.points = mission.Registrations;

        var points = new SceneObject[mission.Registrations];
        points[0] = Point(root, CourseMission.StartPointName, mission.StartGate, StartColor, PointClip);
        for (int i = 0; i < mission.Checkpoints.Count; i++)
            points[i + 1] = Point(root, CourseMission.MidPointName(i + 1), mission.Checkpoints[i], MidColor, PointClip);
        var finish = Point(root, CourseMission.EndPointName, mission.Finish, FinishColor, FinishClip);
        points[^1] = finish;
        finish.AddComponent(new TrainingLevel1());
        FinishFlag(finish);

        var progress = root.AddComponent(new CourseProgress { points = points, chime = GameSounds.CheckpointChime });
        foreach (var point in points)
            point.AddComponent(new CourseGate { progress = progress });

        var rings = new SceneObject[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            rings[i] = points[i].Children[0];
            rings[i].SetActive(i == 0);
        }
        Steer(points, rings);
    }

    protected override LevelSolution Solution(LevelRecord level, CourseMission mission, int index) =>
        LevelSolutions.ToSolution(Run(level, index, mission.PointNames).Append(LevelSolutions.AwaitWin(level.Environment)));

    protected override IReadOnlyList<FailingRun> FailingRuns(LevelRecord level, CourseMission mission, int index)
    {
        CheckRuns(level, mission);
        return [.. mission.FailingRuns.Select(run => new FailingRun(run.Description, [.. Run(level, index, run.Points), LevelSolutions.AwaitFailure()], TrainingLevel1.FailureReason))];
    }

    /// <summary>The course opens on its start gate.</summary>
    protected override GroundPoint? FirstTarget(CourseMission mission) => mission.StartGate;

    /// <summary>The level complete reward and the course's one objective.</summary>
    protected override int WinPay(LevelRecord level, CourseMission mission) => level.Rewards.LevelComplete + level.Rewards.ObjectiveDone;

    private static IEnumerable<SolutionStep> Run(LevelRecord level, int index, IEnumerable<string> points) =>
        LevelSolutions.Opening(level.Environment, index).Concat(points.Select(point => (SolutionStep)new GoToStep(point)));

    /// <summary>A run to a point the course does not have is a mistake in the record, not a way to fail the level.</summary>
    private static void CheckRuns(LevelRecord level, CourseMission mission)
    {
        var names = mission.PointNames;
        foreach (var run in mission.FailingRuns)
        {
            foreach (var point in run.Points)
            {
                if (!names.Contains(point))
                    throw new ArgumentException($"Level {level.Name}: the run '{run.Description}' goes to {point}, which the course does not have.", nameof(level));
            }
        }
    }

    /// <summary>Wires the course components: <paramref name="points"/> run start, checkpoints, finish; each ring is its point's zone.</summary>
    private static void Steer(SceneObject[] points, SceneObject[] rings)
    {
        var start = points[0];
        var finish = points[^1];
        switch (points.Length - 2)
        {
            case 0:
                start.AddComponent(new startingPointBool { cube1 = start, cube2 = finish, zone1 = rings[0], zone2 = rings[1] });
                break;
            case 1:
            {
                // The two-checkpoint start point without its first mid point: the one checkpoint hands the arrow to the finish.
                var course = start.AddComponent(new startpoint11
                {
                    cube1 = start, cube2 = points[1], mid1 = points[1], mid2 = points[1], endpoint = finish, zone1 = rings[0], zone2 = rings[1],
                });
                points[1].AddComponent(new midArrow2 { mid = course, zone1 = rings[1], zone2 = rings[2] });
                break;
            }
            case 2:
            {
                var course = start.AddComponent(new startpoint11
                {
                    cube1 = start, cube2 = points[1], mid1 = points[1], mid2 = points[2], endpoint = finish, zone1 = rings[0], zone2 = rings[1],
                });
                points[1].AddComponent(new midpoints { mid = course, zone1 = rings[1], zone2 = rings[2] });
                points[2].AddComponent(new midArrow2 { mid = course, zone1 = rings[2], zone2 = rings[3] });
                break;
            }
            case 3:
            {
                // The start gate points at the first checkpoint; each checkpoint asks it to point at the next one.
                var course = start.AddComponent(new startpoint15
                {
                    cube1 = start, cube2 = points[1], mid1 = points[2], mid2 = points[3], endpoint = finish, zone1 = rings[0], zone2 = rings[1],
                });
                points[1].AddComponent(new level15mid1 { mid = course, zone1 = rings[1], zone2 = rings[2] });
                points[2].AddComponent(new level15mid2 { mid = course, zone1 = rings[2], zone2 = rings[3] });
                points[3].AddComponent(new level15mid3 { mid = course, zone1 = rings[3], zone2 = rings[4] });
                break;
            }
            default:
            {
                start.AddComponent(new startingPointBool { cube1 = start, cube2 = points[1], zone1 = rings[0], zone2 = rings[1] });
                var chime = start.GetComponent<AudioSource>();
                for (int i = 1; i < points.Length - 1; i++)
                    points[i].AddComponent(new ChainedMidPoint { next = points[i + 1], chime = chime, zone1 = rings[i], zone2 = rings[i + 1] });
                break;
            }
        }
    }

    /// <summary>A point of the course; its ring is always its first child.</summary>
    private static SceneObject Point(SceneObject root, string name, GroundPoint at, ColorRgba color, string clip)
    {
        var point = new SceneObject(name, root);
        point.Transform.LocalPosition = at.OnGround;
        LevelProps.Shape(point, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(RingRadius * 2f, 0.01f, RingRadius * 2f), color, castShadows: false);
        LevelProps.Model(point, "Arch", "race.arch", Vector3.Zero, new Vector3(3.2f, 2.4f, 0.3f));
        point.AddComponent(Zone());
        point.AddComponent(new AudioSource { clip = clip }).Enabled = false;
        Burst(point);
        point.AddComponent(new PointsTriggerScript());
        return point;
    }

    /// <summary>
    /// The point's trigger: round and exactly the ring's size, so that the point counts wherever the animal touches
    /// the drawn ring and nowhere else (a square zone would also count on the grass beyond the ring's rim along its
    /// diagonals). A standing capsule whose straight middle runs from the ground to above a jump is that cylinder;
    /// its lower cap sinks into the ground, which triggers never report.
    /// </summary>
    private static CapsuleCollider Zone() => new()
    {
        IsTrigger = true,
        Radius = RingRadius,
        Height = ZoneHeight + 2f * RingRadius,
        Center = new Vector3(0f, ZoneHeight * 0.5f, 0f),
    };

    /// <summary>Gold sparks thrown up off the ring when the point is passed: gold reads against any lawn and any ring.</summary>
    private static void Burst(SceneObject point)
    {
        var burst = new SceneObject("Burst", point);
        burst.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        burst.Transform.LocalRotation = EulerAngles.ToQuaternion(-90f, 0f, 0f);
        burst.AddComponent(new ParticleSystem
        {
            playOnAwake = false,
            loop = false,
            duration = 0.6f,
            emissionRate = 0f,
            burstCount = 48,
            maxParticles = 48,
            startSpeed = 4.5f,
            startLifetime = 0.9f,
            startSize = 0.1f,
            startColor = SparkColor,
            gravity = 1f,
            spreadAngle = 30f,
            shapeRadius = RingRadius,
        });
    }

    /// <summary>The finish flag beside the end point.</summary>
    private static void FinishFlag(SceneObject finish)
    {
        LevelProps.Shape(finish, "FlagPole", PrimitiveMesh.Cylinder, new Vector3(1.4f, 1f, 0f), new Vector3(0.06f, 1f, 0.06f), new ColorRgba(0.9f, 0.9f, 0.9f));
        LevelProps.Shape(finish, "Flag", PrimitiveMesh.Cube, new Vector3(1.7f, 1.75f, 0f), new Vector3(0.6f, 0.4f, 0.03f), new ColorRgba(0.95f, 0.25f, 0.2f));
    }
}
