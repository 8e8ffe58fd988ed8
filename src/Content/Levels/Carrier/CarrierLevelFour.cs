using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>
/// The fourth Carrier level: a bag snatch on the shopping street. The owner walks along the north pavement past the
/// shops; a thief waiting there grabs her bag and runs east along the shop fronts to the corner. The animal, across
/// the road, must catch him before the corner, then fetch the guard from the south pavement and bring him to the
/// thief. A stray pup tags along from the start; brought to the gap between the southern flats, it sniffs out the
/// thief's lookout hiding there.
/// </summary>
public static class CarrierLevelFour
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CarrierLevel4",
        Environment = EnvironmentLevels.Carrier,
        Briefing = "A thief will snatch your owner's bag! Chase him and run into him before he reaches the street corner. Then fetch the security guard and lead him to the thief. The stray pup that tags along can sniff out the thief's lookout: take it to the flats across the street. If the thief gets away, you fail!",
        Start = new(-8f, -3f, 20f),
        Rewards = new(LevelComplete: 2600, ObjectiveDone: 650),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 16f,
            Lawn = new(0.45f, 0.55f, 0.35f),
            Tufts = new(Count: 12, Seed: 404),
            Props =
            [
                .. Tiles("Road", "city.road", KitMeasures.Road, new Vector3(0f, 0.01f, 0f), new Vector3(6f, 0.03f, 36f), yaw: 90f, across: 1),
                .. Tiles("NorthPavement", "city.sidewalk", KitMeasures.Pavement, new Vector3(0f, 0.02f, 6f), new Vector3(36f, 0.05f, 6f), yaw: 180f, deep: 1),
                .. Tiles("SouthPavement", "city.sidewalk", KitMeasures.Pavement, new Vector3(0f, 0.02f, -6f), new Vector3(36f, 0.05f, 6f), deep: 1),
                Building("ShopWest", -12f, 12.5f, yaw: 180f, width: 8f, depth: 6f),
                Building("ShopMiddle", -2f, 12.5f, tall: true, yaw: 180f, width: 8f, depth: 6f),
                Building("ShopEast", 8f, 12.5f, yaw: 180f, width: 8f, depth: 6f),
                Building("FlatsSouthWest", -10f, -12.5f, tall: true, width: 10f, depth: 6f),
                Building("FlatsSouthEast", 6f, -12.5f, width: 10f, depth: 6f),
                Solid("LampNorth0", "city.lamppost", -8f, 8.6f, new Vector3(0.3f, 3.5f, 0.3f)),
                Solid("LampNorth1", "city.lamppost", 4f, 8.6f, new Vector3(0.3f, 3.5f, 0.3f)),
                Solid("LampSouth", "city.lamppost", -2f, -8.6f, new Vector3(0.3f, 3.5f, 0.3f)),
                Bench("BenchSouth", 2f, -8.3f),
                Solid("BinNorth", "misc.bin", -14f, 8.5f, new Vector3(0.6f, 0.9f, 0.6f)),
                Solid("BinSouth", "misc.bin", 12f, -8.5f, new Vector3(0.6f, 0.9f, 0.6f)),
                Cone("RoadworksCone0", 0f, 2f),
                Cone("RoadworksCone1", 1.5f, 2f),
                Cone("RoadworksCone2", -6f, -2f),
                Pine("CornerTree", 16f, 12f),
            ],
        },
        Mission = new ThiefMission
        {
            Snatch = new(
                OwnerPath: [(-15f, 4.5f), (-7f, 4.5f)],
                ThiefAt: (-6f, 6.5f),
                EscapePath: [(-6f, 6.5f), (0f, 8f), (10f, 8f), (15.5f, 4f)],
                ThiefSpeed: 3f,
                CameraAt: (-3f, -1f)),
            Guard = new(At: (9f, -8f), Yaw: 0f, Speed: 4.6f),
            Stray = new(At: (-10f, -3f), Scent: (-3.5f, -7.5f), Lookout: (-2f, -13.5f), LookoutYaw: 0f),
        },
    };
}
