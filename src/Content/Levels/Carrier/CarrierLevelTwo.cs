using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>
/// The second Carrier level: the bomb. The opening camera watches an intruder slip in at the west side of the front
/// garden and kneel by the house to plant a bomb. The security guard stands at the gate in the south-east corner;
/// the animal fetches him and leads him round the flowerbeds to the intruder, who is still at the house.
/// </summary>
public static class CarrierLevelTwo
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CarrierLevel2",
        Environment = EnvironmentLevels.Carrier,
        Briefing = "An intruder is planting a bomb by the house! Run to the security guard at the gate; he will follow you. Lead him to the intruder so that he can catch him.",
        Start = new(0f, -10f),
        Rewards = new(LevelComplete: 2200, ObjectiveDone: 550),
        Place = new()
        {
            HalfWidth = 16f,
            HalfDepth = 16f,
            Lawn = new(0.4f, 0.6f, 0.32f),
            Tufts = new(Count: 36, Seed: 202),
            Props =
            [
                House("House", 0f, 10.5f, yaw: 180f),
                PathAlongZ("DoorPath", 0f, -3f, length: 16f),
                PathAlongX("GatePath", 7f, -11f, length: 14f),
                Flowers("FlowerbedWest", -6f, 0f),
                Flowers("FlowerbedEast", 6f, 0f),
                Flowers("FlowerbedMiddle", -3f, -5f),
                Bench("Bench", 8f, 4f),
                Solid("Lamppost", "city.lamppost", 13f, -13f, new Vector3(0.3f, 3.5f, 0.3f)),
                Solid("Bin", "misc.bin", 10.5f, -13.5f, new Vector3(0.6f, 0.9f, 0.6f)),
                Fence("GateFenceWest", (-16f, -14f), (8f, -14f)),
                Bush("HedgeWest0", -12f, 4f),
                Bush("HedgeWest1", -12f, -2f),
                Bush("HedgeEast", 12f, 8f),
                Oak("OakNorthWest", -13f, 13f),
                Pine("PineNorthEast", 13f, 13f),
                Birch("BirchWest", -14f, -9f),
            ],
        },
        Mission = new ThiefMission
        {
            Bomb = new(IntruderPath: [(-11f, 0f), (-3.5f, 5.8f)], CameraAt: (-9f, -5f)),
            Guard = new(At: (12f, -12f), Yaw: -45f),
        },
    };
}
