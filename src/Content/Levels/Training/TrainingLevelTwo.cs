using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CourseMission;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Training;

/// <summary>
/// The second Training level: a checkpoint course in a wide crate yard. A wall of stacked crates splits the yard
/// into a near half and a far lane, open for six metres at both ends. The start gate is on the animal's left; the
/// arrow then leads round the left end of the wall to the first checkpoint, along the far lane (past a bench,
/// bushes and a bench of crates) to the second, and back round the right end to the finish, which stands in the
/// near half beyond a short fence that the direct run from the start gate has to go round.
/// </summary>
public static class TrainingLevelTwo
{
    public static readonly LevelRecord Record = new()
    {
        Name = "TrainingLevel2",
        Environment = EnvironmentLevels.Training,
        Briefing = "Run through the start gate, then follow the arrow round the crate wall through both checkpoints to the finish flag. Miss a checkpoint and you fail!",
        Start = new(2f, -10.5f),
        Rewards = new(LevelComplete: 1200, ObjectiveDone: 300),
        Place = new()
        {
            HalfWidth = 17f,
            HalfDepth = 13f,
            Lawn = new(0.42f, 0.62f, 0.27f),
            Tufts = new(Count: 30, Seed: 1913),
            Props =
            [
                CrateRow("CrateWall", 0f, 0f, count: 27, layers: 2),
                Fence("Divider", (-2f, -13f), (-2f, -5f)),

                Bench("Bench", 7f, 7.5f, yaw: 90f),
                Bush("BushFar", 2f, 10.5f),
                Bush("BushNear", -1f, 4.5f),
                CrateRow("CrateBench", -6.5f, 8f, count: 4, yaw: 90f),
                Bush("BushYard", 5f, -4.5f),
                Cone("Cone0", 12f, -3f),
                Cone("Cone1", -12f, -3f),

                Pine("PineSouthWest", 15.5f, -11.5f),
                Oak("OakSouthEast", -15.5f, -11.5f),
                Birch("BirchNorth", 8f, 11.8f),
                Oak("OakNorth", -5f, 11.8f),
                Flowers("Flowers", 4f, -12.3f),
                PathAlongX("PathFar", 0f, 8f, length: 24f),
            ],
        },
        Mission = new CourseMission
        {
            StartGate = (9f, -9f),
            Checkpoints = [(13.5f, 8f), (-13.5f, 8f)],
            Finish = (-10f, -9f),
            FailingRuns = [new("straight from the start gate to the finish", [StartPointName, EndPointName])],
        },
    };
}
