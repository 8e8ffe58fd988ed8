using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CourseMission;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Training;

/// <summary>
/// The third Training level, the longest course: a deep yard cut into four lanes by three fences whose gaps
/// alternate sides (+X, −X, +X), with a side path down its −X edge behind a long fence open at the bottom lane and
/// at the top. The start gate and the finish both sit in the bottom lane; the arrow leads from the start gate up
/// the zig-zag through three checkpoints, one in each upper lane, then along the top and down the side path to the
/// finish, so the short run along the bottom lane fails the level.
/// </summary>
public static class TrainingLevelThree
{
    public static readonly LevelRecord Record = new()
    {
        Name = "TrainingLevel3",
        Environment = EnvironmentLevels.Training,
        Briefing = "Run through the start gate, follow the arrow up the yard through all three checkpoints, then take the side path down to the finish flag. Miss a checkpoint and you fail!",
        Start = new(4f, -17f),
        Rewards = new(LevelComplete: 1500, ObjectiveDone: 400),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 20f,
            Lawn = new(0.36f, 0.6f, 0.31f),
            Tufts = new(Count: 40, Seed: 2718),
            Props =
            [
                Fence("FirstFence", (-12f, -10f), (12f, -10f)),
                Fence("SecondFence", (-6f, 0f), (18f, 0f)),
                Fence("ThirdFence", (-12f, 10f), (12f, 10f)),
                Fence("SidePathFence", (-12f, -13f), (-12f, 14f)),

                CrateRow("BottomCrates", 0f, -13.5f, count: 3, layers: 2, yaw: 90f),
                Bush("BottomBush", 7f, -18f),
                Bench("SecondLaneBench", 4f, -5f, yaw: 90f),
                CrateRow("SecondLaneCrates", 10f, -4f, count: 4, yaw: 90f),
                Bush("ThirdLaneBush0", -2f, 3.5f),
                Bush("ThirdLaneBush1", 4f, 6.5f),
                CrateRow("TopCrates", 8f, 15f, count: 3, layers: 2, yaw: 90f),
                Bench("TopBench", -6f, 17.5f),
                Cone("SideCone0", -14f, 6f),
                Cone("SideCone1", -16f, 0f),
                Cone("SideCone2", -14f, -6f),

                Pine("PineSouthWest", 16.5f, -18.5f),
                Oak("OakLane", -10f, 7.5f),
                Birch("BirchLane", 16f, -7f),
                Pine("PineNorth", 16.5f, 18.5f),
                Flowers("Flowers", 2f, 19.3f),
                PathAlongZ("SidePath", -15f, 0f, length: 30f),
            ],
        },
        Mission = new CourseMission
        {
            StartGate = (12f, -16f),
            Checkpoints = [(-8f, -5f), (12f, 5f), (0f, 15.5f)],
            Finish = (-15f, -16.5f),
            FailingRuns = [new("straight from the start gate to the finish", [StartPointName, EndPointName])],
        },
    };
}
