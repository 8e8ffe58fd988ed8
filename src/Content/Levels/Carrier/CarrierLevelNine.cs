using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>
/// Leaving for a trip from the garage yard: the owner by the car needs the phone, the family bag, the umbrella and
/// the car key, strewn round the yard behind cars and crates, each brought out by the delivery before it. Then a bomb
/// turns up by the far garage, and the security guard at the gate wants it carried to him.
/// </summary>
public static class CarrierLevelNine
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CarrierLevel9",
        Environment = EnvironmentLevels.Carrier,
        Briefing = "Your owner is leaving on a trip and can't find anything! Bring the phone, the family bag, the umbrella and the car key one at a time (Pick, then Drop by your owner at the car). Then carry the bomb someone left by the far garage to the security guard at the gate, before it goes off in the wrong hands!",
        Start = new(0f, -15f),
        Rewards = new(LevelComplete: 3800, ObjectiveDone: 600),
        Place = new()
        {
            HalfWidth = 20f,
            HalfDepth = 18f,
            Lawn = new(0.4f, 0.58f, 0.33f),
            Tufts = new(Count: 14, Seed: 909),
            Props =
            [
                Paving("Yard", 0f, 0f, 34f, 30f, new(0.55f, 0.55f, 0.56f)),
                Garage("GarageWest", -14f, 13f, new(0.85f, 0.8f, 0.72f), yaw: 180f),
                Garage("GarageMiddle", -6f, 13f, new(0.8f, 0.75f, 0.7f), yaw: 180f),
                Garage("GarageEast", 14f, 13f, new(0.75f, 0.8f, 0.85f), yaw: 180f),
                House("Lodge", 15f, -12f, 6f, new(0.9f, 0.9f, 0.85f), new(0.3f, 0.35f, 0.45f), yaw: -90f),
                Car("OwnersCar", 2f, -5f, new(0.9f, 0.75f, 0.2f)),
                Car("CarGrey", -12f, 2f, new(0.6f, 0.62f, 0.65f), yaw: 90f),
                Car("CarGreen", 8f, 5f, new(0.25f, 0.55f, 0.35f), yaw: 90f),
                CrateRow("CratesWest", -16f, -7f, count: 4, layers: 2, yaw: 90f),
                CrateRow("CratesMiddle", -2f, 5f, count: 5, layers: 2),
                Fence("YardFence", (6f, -10f), (6f, -18f)),
                Cone("Cone0", -6f, -10f),
                Cone("Cone1", -3f, -11f),
                Cone("Cone2", 12f, -3f),
                Pine("Pine0", -18f, -16f),
                Pine("Pine1", 18f, 3f),
                Bush("Bush0", -18f, 6f),
            ],
        },
        Mission = new CarryMission
        {
            Errands =
            [
                new CarryErrand
                {
                    Kind = CarryKind.OwnersThings,
                    Items = [(-14f, -12f), (-8f, 9f), (16f, 8f), (-17f, -1f)],
                    Destination = (4.5f, -5f),
                    DestinationYaw = 90f,
                },
                new CarryErrand { Kind = CarryKind.Bomb, Items = [(10f, 9.5f)], Destination = (11f, -12f), DestinationYaw = -90f },
            ],
        },
    };
}
