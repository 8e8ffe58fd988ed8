using System.Numerics;
using Pawsome.Content.Audio;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels;

/// <summary>
/// The second Training level: a checkpoint course in a wide crate yard. A wall of stacked crates splits the yard
/// into a near half and a far lane, open at both ends. The start gate is on the animal's left; the arrow then leads
/// round the left end of the wall to the first checkpoint, along the far lane (past a bench, bushes and a bench of
/// crates) to the second, and back round the right end to the finish, which stands in the near half beyond a short
/// fence. The finish counts four registrations: start gate, both checkpoints and the finish itself, so running
/// straight from the start gate to the finish fails the level.
/// </summary>
public static class TrainingLevelTwo
{
    public const string Name = "TrainingLevel2";
    public const string StartPointName = "StartPoint";
    public const string FirstMidPointName = "MidPointOne";
    public const string SecondMidPointName = "MidPointTwo";
    public const string EndPointName = "EndPoint";
    public const string Objective = "Run through the start gate, then follow the arrow round the crate wall through both checkpoints to the finish flag. Miss a checkpoint and you fail!";

    /// <summary>Start gate, two checkpoints and the finish's own entry.</summary>
    public const int RequiredRegistrations = 4;
    public const int LevelCompleteReward = 1200;
    public const int ObjectiveDoneReward = 300;

    /// <summary>Where the animal stands when the level begins, in the level's space.</summary>
    public static readonly Vector3 StartPosition = new(2f, 0.05f, -10.5f);

    public static readonly Vector3 StartGatePosition = new(9f, 0f, -9f);
    public static readonly Vector3 FirstMidPosition = new(13.5f, 0f, 8f);
    public static readonly Vector3 SecondMidPosition = new(-13.5f, 0f, 8f);
    public static readonly Vector3 FinishPosition = new(-10f, 0f, -9f);

    private const float HalfWidth = 17f;
    private const float HalfDepth = 13f;

    private static readonly ColorRgba Lawn = new(0.42f, 0.62f, 0.27f);

    public static ObjectTemplate Template { get; } = new(Name, Build);

    /// <summary>The start pose marker: a detached object of which only the pose is read.</summary>
    public static SceneObject CreateStartPose() => LevelProps.StartPose(Name, StartPosition);

    public static SceneObject Build()
    {
        var root = LevelProps.LevelRoot(Name, RequiredRegistrations, LevelCompleteReward, ObjectiveDoneReward);

        var yard = LevelProps.Yard(root, HalfWidth, HalfDepth, Lawn);
        AddWalls(yard);
        AddObstacles(yard);
        AddScenery(yard);

        var start = LevelProps.CoursePoint(root, StartPointName, StartGatePosition, LevelProps.StartColor, "countdownBeep");
        var first = LevelProps.CoursePoint(root, FirstMidPointName, FirstMidPosition, LevelProps.MidColor, "countdownBeep");
        var second = LevelProps.CoursePoint(root, SecondMidPointName, SecondMidPosition, LevelProps.MidColor, "countdownBeep");
        var finish = LevelProps.CoursePoint(root, EndPointName, FinishPosition, LevelProps.FinishColor, "congrats");
        finish.AddComponent(new TrainingLevel1());
        LevelProps.FinishFlag(finish);

        var startRing = start.Children[0];
        var firstRing = first.Children[0];
        var secondRing = second.Children[0];
        var finishRing = finish.Children[0];
        firstRing.SetActive(false);
        secondRing.SetActive(false);
        finishRing.SetActive(false);

        var course = start.AddComponent(new startpoint11
        {
            cube1 = start,
            cube2 = first,
            mid1 = first,
            mid2 = second,
            endpoint = finish,
            zone1 = startRing,
            zone2 = firstRing,
        });
        first.AddComponent(new midpoints { mid = course, zone1 = firstRing, zone2 = secondRing });
        second.AddComponent(new midArrow2 { mid = course, zone1 = secondRing, zone2 = finishRing });

        root.AddComponent(Solution());
        return root;
    }

    /// <summary>Close the briefing, pass the start gate and both checkpoints, run to the finish, wait for the win panel.</summary>
    public static LevelSolution Solution() => LevelProps.CourseSolution(1, StartPointName, FirstMidPointName, SecondMidPointName, EndPointName);

    /// <summary>
    /// The crate wall across the middle, two crates high, open for six metres at each end; and a short fence between
    /// the start gate and the finish that the direct run has to go round.
    /// </summary>
    private static void AddWalls(SceneObject yard)
    {
        var walls = new SceneObject("Walls", yard);
        LevelProps.CrateRow(walls, "CrateWall", Vector3.Zero, count: 27, layers: 2);
        LevelProps.Fence(walls, "Divider", new Vector3(-2f, 0f, -HalfDepth), new Vector3(-2f, 0f, -5f));
    }

    /// <summary>The far lane's bench, bushes and bench of crates, and a bush and cones in the near half.</summary>
    private static void AddObstacles(SceneObject yard)
    {
        var obstacles = new SceneObject("Obstacles", yard);
        var bush = new Vector3(1.4f, 0.9f, 1.2f);
        var cone = new Vector3(0.5f, 0.7f, 0.5f);
        LevelProps.SolidModel(obstacles, "Bench", "scenery.bench", new Vector3(7f, 0f, 7.5f), new Vector3(1.6f, 0.9f, 0.5f), yawDegrees: 90f);
        LevelProps.SolidModel(obstacles, "BushFar", "scenery.bush", new Vector3(2f, 0f, 10.5f), bush);
        LevelProps.SolidModel(obstacles, "BushNear", "scenery.bush", new Vector3(-1f, 0f, 4.5f), bush);
        LevelProps.CrateRow(obstacles, "CrateBench", new Vector3(-6.5f, 0f, 8f), count: 4, yawDegrees: 90f);
        LevelProps.SolidModel(obstacles, "BushYard", "scenery.bush", new Vector3(5f, 0f, -4.5f), bush);
        LevelProps.SolidModel(obstacles, "Cone0", "race.cone", new Vector3(12f, 0f, -3f), cone);
        LevelProps.SolidModel(obstacles, "Cone1", "race.cone", new Vector3(-12f, 0f, -3f), cone);
    }

    private static void AddScenery(SceneObject yard)
    {
        var scenery = new SceneObject("Scenery", yard);
        var tree = new Vector3(1.2f, 4.5f, 1.2f);
        LevelProps.SolidModel(scenery, "PineSouthWest", "scenery.tree.pine", new Vector3(15.5f, 0f, -11.5f), tree);
        LevelProps.SolidModel(scenery, "OakSouthEast", "scenery.tree.oak", new Vector3(-15.5f, 0f, -11.5f), tree);
        LevelProps.SolidModel(scenery, "BirchNorth", "scenery.tree.birch", new Vector3(8f, 0f, 11.8f), tree);
        LevelProps.SolidModel(scenery, "OakNorth", "scenery.tree.oak", new Vector3(-5f, 0f, 11.8f), tree);
        LevelProps.Model(scenery, "Flowers", "scenery.flowerbed", new Vector3(4f, 0f, -12.3f), new Vector3(3f, 0.4f, 0.8f));
        LevelProps.Model(scenery, "PathFar", "ground.path", new Vector3(0f, 0.01f, 8f), new Vector3(24f, 0.02f, 1.4f), castShadows: false);
        var random = new GameRandom(1913);
        for (int i = 0; i < 30; i++)
        {
            var at = new Vector3(random.Range(-16f, 16f), 0f, random.Range(-12f, 12f));
            LevelProps.Model(scenery, $"Tuft{i}", "scenery.grasstuft", at, new Vector3(0.3f, 0.3f, 0.3f), random.Range(0f, 360f), castShadows: false);
        }
    }
}
