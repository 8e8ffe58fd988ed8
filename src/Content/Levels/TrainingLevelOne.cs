using System.Numerics;
using Pawsome.Content.Audio;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels;

/// <summary>
/// The first Training level: a checkpoint course in a fenced yard. The animal starts facing up the yard, but the
/// start gate is behind it on the left; once through it the arrow turns to the finish, far up the yard behind two
/// fences whose gaps sit on opposite sides, with a row of cones and a bench in the lane between them. Running to
/// the finish without passing the start gate first fails the level. The course needs two registrations: the
/// start gate and the finish itself.
/// </summary>
public static class TrainingLevelOne
{
    public const string Name = "TrainingLevel1";
    public const string StartPointName = "StartPoint";
    public const string EndPointName = "EndPoint";
    public const string Objective = "Run through the start gate, then follow the arrow to the finish flag. Skip the start and you fail!";

    /// <summary>Where the animal stands when the level begins, in the level's space.</summary>
    public static readonly Vector3 StartPosition = new(2f, 0.05f, -13f);

    public static readonly Vector3 StartGatePosition = new(-9f, 0f, -11f);
    public static readonly Vector3 FinishPosition = new(9f, 0f, 12f);

    private const float HalfWidth = 15f;
    private const float HalfDepth = 16f;

    private static readonly ColorRgba Lawn = new(0.38f, 0.64f, 0.29f);

    public static ObjectTemplate Template { get; } = new(Name, Build);

    /// <summary>The start pose marker: a detached object of which only the pose is read.</summary>
    public static SceneObject CreateStartPose() => LevelProps.StartPose(Name, StartPosition);

    public static SceneObject Build()
    {
        var root = LevelProps.LevelRoot(Name, 2, 1000, 200);

        var yard = LevelProps.Yard(root, HalfWidth, HalfDepth, Lawn);
        AddInnerFences(yard);
        AddObstacles(yard);
        AddScenery(yard);

        var start = LevelProps.CoursePoint(root, StartPointName, StartGatePosition, LevelProps.StartColor, "countdownBeep");
        var finish = LevelProps.CoursePoint(root, EndPointName, FinishPosition, LevelProps.FinishColor, "congrats");
        finish.AddComponent(new TrainingLevel1());
        LevelProps.FinishFlag(finish);
        var startRing = start.Children[0];
        var finishRing = finish.Children[0];
        finishRing.SetActive(false);
        start.AddComponent(new startingPointBool { cube1 = start, cube2 = finish, zone1 = startRing, zone2 = finishRing });

        root.AddComponent(Solution());
        return root;
    }

    /// <summary>Close the briefing, pass the start gate, run round both fences to the finish, wait for the win panel.</summary>
    public static LevelSolution Solution() => LevelProps.CourseSolution(0, StartPointName, EndPointName);

    /// <summary>Two fences across the yard; the first leaves a gap on the far +X side, the second on the far −X side.</summary>
    private static void AddInnerFences(SceneObject yard)
    {
        var fences = new SceneObject("Fences", yard);
        LevelProps.Fence(fences, "FirstFence", new Vector3(-HalfWidth, 0f, -3f), new Vector3(7f, 0f, -3f));
        LevelProps.Fence(fences, "SecondFence", new Vector3(-7f, 0f, 5f), new Vector3(HalfWidth, 0f, 5f));
    }

    /// <summary>A slalom of cones and a bench in the lane between the fences.</summary>
    private static void AddObstacles(SceneObject yard)
    {
        var obstacles = new SceneObject("Obstacles", yard);
        var cone = new Vector3(0.5f, 0.7f, 0.5f);
        LevelProps.SolidModel(obstacles, "Cone0", "race.cone", new Vector3(6f, 0f, 0f), cone);
        LevelProps.SolidModel(obstacles, "Cone1", "race.cone", new Vector3(3f, 0f, 2.5f), cone);
        LevelProps.SolidModel(obstacles, "Cone2", "race.cone", new Vector3(0f, 0f, 0f), cone);
        LevelProps.SolidModel(obstacles, "Cone3", "race.cone", new Vector3(-3f, 0f, 2.5f), cone);
        LevelProps.SolidModel(obstacles, "Bench", "scenery.bench", new Vector3(-6f, 0f, 0.5f), new Vector3(1.6f, 0.9f, 0.5f), yawDegrees: 90f);
        LevelProps.SolidModel(obstacles, "Bush", "scenery.bush", new Vector3(2f, 0f, 9f), new Vector3(1.4f, 0.9f, 1.2f));
    }

    private static void AddScenery(SceneObject yard)
    {
        var scenery = new SceneObject("Scenery", yard);
        var tree = new Vector3(1.2f, 4.5f, 1.2f);
        LevelProps.SolidModel(scenery, "OakSouthEast", "scenery.tree.oak", new Vector3(-13f, 0f, -14f), tree);
        LevelProps.SolidModel(scenery, "PineSouthWest", "scenery.tree.pine", new Vector3(13f, 0f, -14f), tree);
        LevelProps.SolidModel(scenery, "BirchMiddle", "scenery.tree.birch", new Vector3(-12.5f, 0f, -7f), tree);
        LevelProps.SolidModel(scenery, "OakNorth", "scenery.tree.oak", new Vector3(-12.5f, 0f, 13.5f), tree);
        LevelProps.SolidModel(scenery, "PineNorth", "scenery.tree.pine", new Vector3(13f, 0f, 14f), tree);
        LevelProps.Model(scenery, "Flowers", "scenery.flowerbed", new Vector3(-4f, 0f, -14.8f), new Vector3(3f, 0.4f, 0.8f));
        LevelProps.Model(scenery, "PathStart", "ground.path", new Vector3(-3.5f, 0.01f, -12f), new Vector3(11f, 0.02f, 1.4f), castShadows: false);
        LevelProps.Model(scenery, "PathFinish", "ground.path", new Vector3(1f, 0.01f, 12f), new Vector3(16f, 0.02f, 1.4f), castShadows: false);
        var random = new GameRandom(4711);
        for (int i = 0; i < 30; i++)
        {
            var at = new Vector3(random.Range(-14f, 14f), 0f, random.Range(-15f, 15f));
            LevelProps.Model(scenery, $"Tuft{i}", "scenery.grasstuft", at, new Vector3(0.3f, 0.3f, 0.3f), random.Range(0f, 360f), castShadows: false);
        }
    }
}
