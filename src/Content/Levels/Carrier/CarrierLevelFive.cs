using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>
/// The fifth Carrier level: an old lady lost in the park. She sits by the bench in the south-west corner; her house
/// is in the north-east. Two long hedges cut the park across, open at opposite ends (east, then west), so the way
/// home zig-zags and the animal must keep her in tow all the way.
/// </summary>
public static class CarrierLevelFive
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CarrierLevel5",
        Environment = EnvironmentLevels.Carrier,
        Briefing = "An old lady has lost her way in the park. Go to her and she will follow you. Lead her round the hedges to her house door in the far corner; walk slowly so she can keep up!",
        Start = new(-4f, -16f, -80f),
        Rewards = new(LevelComplete: 2800, ObjectiveDone: 700),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 19f,
            Lawn = new(0.34f, 0.62f, 0.28f),
            Tufts = new(Count: 44, Seed: 505),
            Props =
            [
                Solid("LadysHouse", "exterior.house", 11f, 15.5f, new Vector3(9f, 6f, 6f), yaw: 180f),
                Fence("SouthHedge", (-18f, -5f), (8f, -5f)),
                Fence("NorthHedge", (-6f, 5f), (18f, 5f)),
                Bench("LadysBench", -14f, -17f),
                Solid("Fountain", "park.fountain", 0f, -12f, new Vector3(3f, 1.4f, 3f)),
                PathAlongX("SouthPath", -3f, -10f, length: 26f),
                PathAlongX("MiddlePath", 3f, 0f, length: 26f),
                PathAlongX("NorthPath", 0f, 10f, length: 24f),
                Flowers("FlowersSouth", 4f, -16f),
                Flowers("FlowersMiddle", -10f, 2f),
                Flowers("FlowersNorth", 3f, 13f),
                Bench("MiddleBench", 4f, -2f),
                Oak("OakSouth", 14f, -15f),
                Pine("PineMiddle", -15f, 1f),
                Birch("BirchNorth", -14f, 15f),
                Bush("BushSouth", -6f, -8f),
                Bush("BushNorth", 14f, 9f),
                Solid("Lamppost", "city.lamppost", 9f, 11f, new Vector3(0.3f, 3.5f, 0.3f)),
            ],
        },
        Mission = new ThiefMission
        {
            Escort = new(At: (-13f, -15f), Destination: (11f, 11.5f), Yaw: 45f, Speed: 1.9f),
        },
    };
}
