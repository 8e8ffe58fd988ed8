using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>
/// A shopping street: the owner waits outside the shops and first wants the bag left by the far bench. Then three
/// phones that look just the same turn up on the pavement; only the owner's is right (the one the arrow points at),
/// and picking either of the others fails the level.
/// </summary>
public static class CarrierLevelThree
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CarrierLevel3",
        Environment = EnvironmentLevels.Carrier,
        Briefing = "Your owner is out shopping. First bring the bag from the bench at the end of the street (Pick, then Drop by your owner). Then your owner's phone is lost: three phones that look alike lie on the pavement. Only the one the arrow points at is your owner's. Pick a wrong phone and you fail!",
        Start = new(-12f, -4f, 90f),
        Rewards = new(LevelComplete: 2600, ObjectiveDone: 500),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 13f,
            Lawn = new(0.42f, 0.6f, 0.34f),
            Tufts = new(Count: 12, Seed: 303),
            Props =
            [
                RoadAlongX("Road", 0f, -8.5f, 36f),
                Paving("Pavement", 0f, 1.5f, 36f, 14f),
                Shop("Bakery", -11f, 9.5f, 8f, new(0.95f, 0.82f, 0.6f), new(0.85f, 0.25f, 0.25f), yaw: 180f),
                Shop("Grocer", -2f, 9.5f, 8f, new(0.75f, 0.85f, 0.7f), new(0.25f, 0.6f, 0.3f), yaw: 180f),
                Shop("Bookshop", 7f, 9.5f, 8f, new(0.8f, 0.78f, 0.9f), new(0.3f, 0.35f, 0.8f), yaw: 180f),
                Car("CarRed", -6f, -8.5f, new(0.8f, 0.2f, 0.2f), yaw: 90f),
                Car("CarBlue", 9f, -8.5f, new(0.2f, 0.35f, 0.8f), yaw: 90f),
                Bench("BenchEast", 15.5f, 3f, yaw: 90f),
                Bench("BenchShops", 2.5f, 6.5f),
                Cone("Cone0", 0f, -4f),
                Cone("Cone1", 4f, -4.5f),
                Oak("StreetOakWest", -16f, 2f),
                Birch("StreetBirch", 13f, -3.5f),
                Pine("StreetPine", -15.5f, -11.5f),
            ],
        },
        Mission = new CarryMission
        {
            Errands =
            [
                new CarryErrand { Kind = CarryKind.Bag, Items = [(14.5f, 5f)], Destination = (-6.5f, 5f), DestinationYaw = 180f },
                new CarryErrand { Kind = CarryKind.Phones, Items = [(5f, -1.5f), (1.5f, -2.5f), (8.5f, -0.5f)], Destination = (-6.5f, 5f), DestinationYaw = 180f },
            ],
            FailingRuns =
            [
                new("picks up the second phone", 2, "Phone2"),
                new("picks up the third phone", 2, "Phone3"),
            ],
        },
    };
}
