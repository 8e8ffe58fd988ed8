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
/// The third Training level, the longest course: a deep yard cut into four lanes by three fences whose gaps
/// alternate sides, with a side path down its right edge behind a long fence. The start gate and the finish both
/// sit in the bottom lane; the arrow leads from the start gate up the zig-zag through three checkpoints, one in each
/// upper lane, then along the top and down the side path to the finish. The finish counts five registrations
/// (start gate, three checkpoints and its own entry), so the short run along the bottom lane fails the level.
/// </summary>
public static class TrainingLevelThree
{
    public const string Name = "TrainingLevel3";
    public const string StartPointName = "StartPoint";
    public const string FirstMidPointName = "MidPointOne";
    public const string SecondMidPointName = "MidPointTwo";
    public const string ThirdMidPointName = "MidPointThree";
    public const string EndPointName = "EndPoint";
    public const string Objective = "Run through the start gate, follow the arrow up the yard through all three checkpoints, then take the side path down to the finish flag. Miss a checkpoint and you fail!";

    /// <summary>Start gate, three checkpoints and the finish's own entry.</summary>
    public const int RequiredRegistrations = 5;
    public const int LevelCompleteReward = 1500;
    public const int ObjectiveDoneReward = 400;

    /// <summary>Where the animal stands when the level begins, in the level's space.</summary>
    public static readonly Vector3 StartPosition = new(4f, 0.05f, -17f);

    public static readonly Vector3 StartGatePosition = new(12f, 0f, -16f);
    public static readonly Vector3 FirstMidPosition = new(-8f, 0f, -5f);
    public static readonly Vector3 SecondMidPosition = new(12f, 0f, 5f);
    public static readonly Vector3 ThirdMidPosition = new(0f, 0f, 15.5f);
    public static readonly Vector3 FinishPosition = new(-15f, 0f, -16.5f);

    private const float HalfWidth = 18f;
    private const float HalfDepth = 20f;

    /// <summary>The long fence between the lanes and the side path; the path runs along −X beyond it.</summary>
    private const float SidePathX = -12f;

    private static readonly ColorRgba Lawn = new(0.36f, 0.6f, 0.31f);

    public static ObjectTemplate Template { get; } = new(Name, Build);

    /// <summary>The start pose marker: a detached object of which only the pose is read.</summary>
    public static SceneObject CreateStartPose() => LevelProps.StartPose(Name, StartPosition);

    public static SceneObject Build()
    {
        var root = LevelProps.LevelRoot(Name, RequiredRegistrations, LevelCompleteReward, ObjectiveDoneReward);

        var yard = LevelProps.Yard(root, HalfWidth, HalfDepth, Lawn);
        AddFences(yard);
        AddObstacles(yard);
        AddScenery(yard);

        var start = LevelProps.CoursePoint(root, StartPointName, StartGatePosition, LevelProps.StartColor, "countdownBeep");
        var first = LevelProps.CoursePoint(root, FirstMidPointName, FirstMidPosition, LevelProps.MidColor, "countdownBeep");
        var second = LevelProps.CoursePoint(root, SecondMidPointName, SecondMidPosition, LevelProps.MidColor, "countdownBeep");
        var third = LevelProps.CoursePoint(root, ThirdMidPointName, ThirdMidPosition, LevelProps.MidColor, "countdownBeep");
        var finish = LevelProps.CoursePoint(root, EndPointName, FinishPosition, LevelProps.FinishColor, "congrats");
        finish.AddComponent(new TrainingLevel1());
        LevelProps.FinishFlag(finish);

        var startRing = start.Children[0];
        var firstRing = first.Children[0];
        var secondRing = second.Children[0];
        var thirdRing = third.Children[0];
        var finishRing = finish.Children[0];
        firstRing.SetActive(false);
        secondRing.SetActive(false);
        thirdRing.SetActive(false);
        finishRing.SetActive(false);

        // The start gate points at the first checkpoint; each checkpoint asks it to point at the next one.
        var course = start.AddComponent(new startpoint15
        {
            cube1 = start,
            cube2 = first,
            mid1 = second,
            mid2 = third,
            endpoint = finish,
            zone1 = startRing,
            zone2 = firstRing,
        });
        first.AddComponent(new level15mid1 { mid = course, zone1 = firstRing, zone2 = secondRing });
        second.AddComponent(new level15mid2 { mid = course, zone1 = secondRing, zone2 = thirdRing });
        third.AddComponent(new level15mid3 { mid = course, zone1 = thirdRing, zone2 = finishRing });

        root.AddComponent(Solution());
        return root;
    }

    /// <summary>Close the briefing, pass the start gate and the three checkpoints, run down to the finish, wait for the win panel.</summary>
    public static LevelSolution Solution() => LevelProps.CourseSolution(2, StartPointName, FirstMidPointName, SecondMidPointName, ThirdMidPointName, EndPointName);

    /// <summary>
    /// Three fences across the lanes, gaps on the +X, −X and +X side in turn, and the long side-path fence, open at
    /// the bottom lane and at the top.
    /// </summary>
    private static void AddFences(SceneObject yard)
    {
        var fences = new SceneObject("Fences", yard);
        LevelProps.Fence(fences, "FirstFence", new Vector3(SidePathX, 0f, -10f), new Vector3(12f, 0f, -10f));
        LevelProps.Fence(fences, "SecondFence", new Vector3(-6f, 0f, 0f), new Vector3(HalfWidth, 0f, 0f));
        LevelProps.Fence(fences, "ThirdFence", new Vector3(SidePathX, 0f, 10f), new Vector3(12f, 0f, 10f));
        LevelProps.Fence(fences, "SidePathFence", new Vector3(SidePathX, 0f, -13f), new Vector3(SidePathX, 0f, 14f));
    }

    /// <summary>Something to run round in every lane: benches of crates, a bench, bushes and cones.</summary>
    private static void AddObstacles(SceneObject yard)
    {
        var obstacles = new SceneObject("Obstacles", yard);
        var bush = new Vector3(1.4f, 0.9f, 1.2f);
        var cone = new Vector3(0.5f, 0.7f, 0.5f);
        LevelProps.CrateRow(obstacles, "BottomCrates", new Vector3(0f, 0f, -13.5f), count: 3, layers: 2, yawDegrees: 90f);
        LevelProps.SolidModel(obstacles, "BottomBush", "scenery.bush", new Vector3(7f, 0f, -18f), bush);
        LevelProps.SolidModel(obstacles, "SecondLaneBench", "scenery.bench", new Vector3(4f, 0f, -5f), new Vector3(1.6f, 0.9f, 0.5f), yawDegrees: 90f);
        LevelProps.CrateRow(obstacles, "SecondLaneCrates", new Vector3(10f, 0f, -4f), count: 4, yawDegrees: 90f);
        LevelProps.SolidModel(obstacles, "ThirdLaneBush0", "scenery.bush", new Vector3(-2f, 0f, 3.5f), bush);
        LevelProps.SolidModel(obstacles, "ThirdLaneBush1", "scenery.bush", new Vector3(4f, 0f, 6.5f), bush);
        LevelProps.CrateRow(obstacles, "TopCrates", new Vector3(8f, 0f, 15f), count: 3, layers: 2, yawDegrees: 90f);
        LevelProps.SolidModel(obstacles, "TopBench", "scenery.bench", new Vector3(-6f, 0f, 17.5f), new Vector3(1.6f, 0.9f, 0.5f));
        LevelProps.SolidModel(obstacles, "SideCone0", "race.cone", new Vector3(-14f, 0f, 6f), cone);
        LevelProps.SolidModel(obstacles, "SideCone1", "race.cone", new Vector3(-16f, 0f, 0f), cone);
        LevelProps.SolidModel(obstacles, "SideCone2", "race.cone", new Vector3(-14f, 0f, -6f), cone);
    }

    private static void AddScenery(SceneObject yard)
    {
        var scenery = new SceneObject("Scenery", yard);
        var tree = new Vector3(1.2f, 4.5f, 1.2f);
        LevelProps.SolidModel(scenery, "PineSouthWest", "scenery.tree.pine", new Vector3(16.5f, 0f, -18.5f), tree);
        LevelProps.SolidModel(scenery, "OakLane", "scenery.tree.oak", new Vector3(-10f, 0f, 7.5f), tree);
        LevelProps.SolidModel(scenery, "BirchLane", "scenery.tree.birch", new Vector3(16f, 0f, -7f), tree);
        LevelProps.SolidModel(scenery, "PineNorth", "scenery.tree.pine", new Vector3(16.5f, 0f, 18.5f), tree);
        LevelProps.Model(scenery, "Flowers", "scenery.flowerbed", new Vector3(2f, 0f, 19.3f), new Vector3(3f, 0.4f, 0.8f));
        LevelProps.Model(scenery, "SidePath", "ground.path", new Vector3(-15f, 0.01f, 0f), new Vector3(1.4f, 0.02f, 30f), castShadows: false);
        var random = new GameRandom(2718);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(random.Range(-17f, 17f), 0f, random.Range(-19f, 19f));
            LevelProps.Model(scenery, $"Tuft{i}", "scenery.grasstuft", at, new Vector3(0.3f, 0.3f, 0.3f), random.Range(0f, 360f), castShadows: false);
        }
    }
}
