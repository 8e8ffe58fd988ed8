using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.Training;

/// <summary>
/// Tidying the garden: the owner's house stands at the top of the garden with the toy basket by its porch. The
/// football lies out on the lawn; each toy put in the basket brings out the next (broccoli by the vegetable bed,
/// the dog bowl by the shed crates, the teddy under the oak), and the arrow always shows the way.
/// </summary>
public static class TrainingLevelFive
{
    public static readonly LevelRecord Record = new()
    {
        Name = "TrainingLevel5",
        Environment = EnvironmentLevels.Training,
        Briefing = "Tidy up the garden! Walk to the toy the arrow shows and press Pick to take it in your mouth, then carry it to the basket by the house and press Drop. Four toys in all: football, broccoli, dog bowl and teddy bear.",
        Start = new(0f, -12f),
        Rewards = new(LevelComplete: 1700, ObjectiveDone: 300),
        Place = new()
        {
            HalfWidth = 15f,
            HalfDepth = 15f,
            Lawn = new(0.4f, 0.66f, 0.3f),
            Tufts = new(Count: 30, Seed: 505),
            Props =
            [
                House("House", 0f, 11.5f, 10f, new(0.93f, 0.86f, 0.72f), new(0.7f, 0.3f, 0.25f), yaw: 180f),
                PathAlongZ("GardenPath", 0f, -1f, length: 17f),
                Flowers("FlowersLeft", -4f, 8.2f),
                Flowers("FlowersRight", 4f, 8.2f),
                Flowers("VegetableBed", 10f, -3f),
                CrateRow("ShedCrates", -11f, -6f, count: 3, layers: 2, yaw: 90f),
                Bench("Bench", 9f, 5f, yaw: 90f),
                Oak("Oak", -9f, 4f),
                Birch("Birch", 12f, -12f),
                Pine("Pine", -12.5f, -12.5f),
                Bush("BushLeft", -13f, 8f),
                Bush("BushRight", 13f, 9f),
            ],
        },
        Mission = new CarryMission
        {
            Errands =
            [
                new CarryErrand
                {
                    Kind = CarryKind.ToyBasket,
                    Items = [(5f, -7f), (9f, -5.5f), (-8.5f, -8.5f), (-7f, 2f)],
                    Destination = (3f, 7f),
                    DestinationYaw = 180f,
                },
            ],
        },
    };
}
