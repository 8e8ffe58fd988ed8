/*
 * Builds one race as a single LevelRecord, which RaceLevels.All lists fourth. Place describes the
 * ground and its props, Mission the course and the opponents. Both use the same x/z coordinates,
 * so the scenery has to be laid out around the Track. The record is created once, when the class
 * is initialised, and its readers share that instance.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using static Pawsome.Content.Levels.Builders.RaceScenery;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 4, the town: 3 stretches round a block of houses and shops, 2 hurdles and 3 opponents.</summary>
public static class RaceLevelFour
{
    /// <summary>
    /// Start repeats the first Track point, so move the two together. The four points give legs of
    /// 26, 22 and 26 units. A hurdle names a leg, counted from 0, and a fraction along it: new(2,
    /// 0.5f) is halfway from (11, 13) to (11, -13), at (11, 0). The buildings are centred within
    /// 3.5 units of x = 0 to stay clear of the legs at x = -11 and 11.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel4",
        Environment = EnvironmentLevels.Race,
        Briefing = "Through the streets of the town: up past the houses, along the shops and down again, over two hurdles!",
        Start = new(-11f, -13f),
        Rewards = new(LevelComplete: 2000, ObjectiveDone: 600),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.46f, 0.58f, 0.34f),
            Tufts = new(Count: 10, Seed: 4204),
            Props =
            [
                Townscape.Paving("Square", 0f, -1f, 13f, 19f),
                Townscape.House("HouseWest", -3.2f, 4.5f, 5f, new(0.92f, 0.84f, 0.66f), new(0.7f, 0.3f, 0.25f), yaw: -90f),
                Townscape.House("HouseWest2", -3.2f, -3.5f, 5f, new(0.74f, 0.84f, 0.9f), new(0.35f, 0.38f, 0.45f), yaw: -90f),
                Townscape.Shop("ShopEast", 3.4f, 3.5f, 5.5f, new(0.95f, 0.9f, 0.82f), new(0.2f, 0.6f, 0.4f), yaw: 90f),
                Townscape.Shop("ShopEast2", 3.4f, -4f, 5.5f, new(0.88f, 0.7f, 0.6f), new(0.85f, 0.3f, 0.3f), yaw: 90f),
                Townscape.RoadAlongX("RoadSouth", 0f, -16.2f, 36f),
                Townscape.Car("CarSouth", -4f, -10.5f, new(0.2f, 0.4f, 0.85f), yaw: 90f),
                Townscape.Car("CarSouth2", 3.5f, -10.5f, new(0.9f, 0.8f, 0.2f), yaw: 90f),
                Lamppost("LampNorthWest", -6f, 7.8f),
                Lamppost("LampNorthEast", 6f, 7.8f),
                Lamppost("LampWest", -16.5f, 0f),
                Lamppost("LampEast", 16.5f, 0f),
                Bin("Bin", 0.3f, 7.8f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-11f, -13f), (-11f, 13f), (11f, 13f), (11f, -13f)],
            Hurdles = [new(0, 0.5f), new(2, 0.5f)],
            Opponents = [new(3, 6.61f, -2.3f), new(7, 8.87f, 2.3f, PaceProfile.FastStart), new(2, 7.34f, -3.2f, PaceProfile.StrongFinish)],
        },
    };
}
