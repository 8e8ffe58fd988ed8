using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CourseMission;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Training;

/// <summary>
/// The first Training level: a checkpoint course in a fenced yard. The animal starts turned towards the start gate,
/// low on the −X side of the yard; once through it the arrow turns to the finish, far up the yard behind two
/// fences whose gaps sit on opposite sides (the first on the far +X side, the second on the far −X side), with a
/// slalom of cones and a bench in the lane between them.
/// </summary>
public static class TrainingLevelOne
{
    public static readonly LevelRecord Record = new()
    {
        Name = "TrainingLevel1",
        Environment = EnvironmentLevels.Training,
        Briefing = "Run through the start gate, then follow the arrow to the finish flag. Skip the start and you fail!",
        Start = new(2f, -13f),
        Rewards = new(LevelComplete: 1000, ObjectiveDone: 200),
        Place = new()
        {
            HalfWidth = 15f,
            HalfDepth = 16f,
            Lawn = new(0.38f, 0.64f, 0.29f),
            Tufts = new(Count: 30, Seed: 4711),
            Props =
            [
                Fence("FirstFence", (-15f, -3f), (7f, -3f)),
                Fence("SecondFence", (-7f, 5f), (15f, 5f)),

                Cone("Cone0", 6f, 0f),
                Cone("Cone1", 3f, 2.5f),
                Cone("Cone2", 0f, 0f),
                Cone("Cone3", -3f, 2.5f),
                Bench("Bench", -6f, 0.5f, yaw: 90f),
                Bush("Bush", 2f, 9f),

                Oak("OakSouthEast", -13f, -14f),
                Pine("PineSouthWest", 13f, -14f),
                Birch("BirchMiddle", -12.5f, -7f),
                Oak("OakNorth", -12.5f, 13.5f),
                Pine("PineNorth", 13f, 14f),
                Flowers("Flowers", -4f, -14.8f),
                PathAlongX("PathStart", -3.5f, -12f, length: 11f),
                PathAlongX("PathFinish", 1f, 12f, length: 16f),
            ],
        },
        Mission = new CourseMission
        {
            StartGate = (-9f, -11f),
            Finish = (9f, 12f),
            FailingRuns = [new("straight to the finish, past the start gate", [EndPointName])],
        },
    };
}
