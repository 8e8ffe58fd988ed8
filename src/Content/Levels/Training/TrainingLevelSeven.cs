using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.Training;

/// <summary>
/// The playground: the kids wait by the slide while their four footballs float in the paddling pool across the
/// sandpit. The ground rings lead from ball to ball; each ball goes to the kids on its own.
/// </summary>
public static class TrainingLevelSeven
{
    public static readonly LevelRecord Record = new()
    {
        Name = "TrainingLevel7",
        Environment = EnvironmentLevels.Training,
        Briefing = "The kids' footballs fell into the paddling pool! Wade in, stand by the ball the ring shows and press Pick, then carry it to the kids by the slide and press Drop. Bring back all four balls, one at a time.",
        Start = new(0f, -10f, 0f),
        Rewards = new(LevelComplete: 1900, ObjectiveDone: 300),
        Place = new()
        {
            HalfWidth = 16f,
            HalfDepth = 14f,
            Lawn = new(0.45f, 0.68f, 0.32f),
            Tufts = new(Count: 24, Seed: 707),
            Props =
            [
                Sandpit("Sandpit", 0f, 1f, 5f),
                Slide("Slide", -10f, 8f, yaw: 90f),
                Bench("BenchPool", 11f, -3f, yaw: 90f),
                Bench("BenchSlide", -6f, 12.5f),
                Fence("PlayFence", (-16f, -4f), (-6f, -4f)),
                Cone("Cone0", 4f, -6f),
                Cone("Cone1", -3f, -7f),
                Oak("OakNorth", 12f, 11f),
                Birch("BirchWest", -14f, 11f),
                Pine("PineSouth", 14f, -12f),
                Bush("BushSouth", -12f, -11f),
                Flowers("Flowers", 6f, 12.8f),
            ],
        },
        Mission = new CarryMission
        {
            Errands =
            [
                new CarryErrand
                {
                    Kind = CarryKind.PoolBalls,
                    Pool = (9f, 6f),
                    // Delivery order: first, third, fourth and second ball.
                    Items = [(7.8f, 5f), (10.3f, 7.2f), (8.2f, 7.4f), (10.1f, 4.8f)],
                    Destination = (-7f, 6f),
                    DestinationYaw = 90f,
                },
            ],
        },
    };
}
