/*
 * Describes a race whose course winds inwards, with the town standing outside it. The Track runs
 * round three sides of a square at 13 units from the centre, then turns in along z = -13 and coils
 * to its end at (5, -5). Place and Mission share one coordinate system, so a prop inside the
 * square must avoid the inner legs as well as the outer ones. RaceLevels.All takes the finished
 * record.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using static Pawsome.Content.Levels.Builders.RaceScenery;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 9, the town square: a spiral of 7 stretches round the houses and shops, 7 hurdles and 4 opponents.</summary>
public static class RaceLevelNine
{
    /// <summary>
    /// Houses, shops and the garage are centred 22.5 or 23 units out, beyond the half size of 19,
    /// while the lampposts at 17.9 stay inside it. Hurdles give a leg index from 0 and a fraction
    /// of that leg. On a 26-unit leg, 0.31 and 0.81 are 8.06 and 21.06 units along, so the pair
    /// stands 13 apart. The two last legs, 5 and 6, are 10 units long and have no hurdle. Start
    /// must match the first Track point.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel9",
        Environment = EnvironmentLevels.Race,
        Briefing = "Seven hurdles through the town, sharp corners and the fastest field yet. Run clean and run hard!",
        Start = new(-13f, -13f),
        Rewards = new(LevelComplete: 3600, ObjectiveDone: 1100),
        Place = new()
        {
            HalfWidth = 19f,
            HalfDepth = 19f,
            Lawn = new(0.46f, 0.58f, 0.34f),
            Tufts = new(Count: 10, Seed: 4209),
            Props =
            [
                Townscape.House("HouseNorth1", -12f, 23f, 6f, new(0.92f, 0.8f, 0.62f), new(0.68f, 0.28f, 0.22f), yaw: 180f),
                Townscape.House("HouseNorth2", -4f, 23f, 6f, new(0.74f, 0.84f, 0.9f), new(0.35f, 0.38f, 0.45f), yaw: 180f),
                Townscape.Shop("ShopNorth", 4.5f, 22.5f, 7f, new(0.95f, 0.9f, 0.82f), new(0.2f, 0.6f, 0.4f), yaw: 180f),
                Townscape.House("HouseNorth3", 13f, 23f, 6f, new(0.9f, 0.72f, 0.72f), new(0.5f, 0.3f, 0.25f), yaw: 180f),
                Townscape.Shop("ShopSouth1", -10f, -22.5f, 7f, new(0.86f, 0.9f, 0.95f), new(0.25f, 0.45f, 0.85f)),
                Townscape.Shop("ShopSouth2", 0f, -22.5f, 7f, new(0.98f, 0.86f, 0.7f), new(0.85f, 0.3f, 0.3f)),
                Townscape.Garage("Garage", 10f, -23f, new(0.8f, 0.8f, 0.78f)),
                Townscape.House("HouseWest", -23f, 0f, 6f, new(0.85f, 0.88f, 0.7f), new(0.3f, 0.45f, 0.3f), yaw: 90f),
                Townscape.House("HouseEast", 23f, 2f, 6f, new(0.95f, 0.82f, 0.6f), new(0.6f, 0.3f, 0.2f), yaw: -90f),
                Townscape.Car("CarEast", 21f, -8f, new(0.85f, 0.2f, 0.2f)),
                Lamppost("LampWest", -17.9f, -8f),
                Lamppost("LampWest2", -17.9f, 8f),
                Lamppost("LampEast", 17.9f, -8f),
                Lamppost("LampEast2", 17.9f, 8f),
                Lamppost("LampNorth", 0f, 17.9f),
                Lamppost("LampSouth", 0f, -17.9f),
                Bin("Bin", 17.9f, 0f),
                Flowers("FlowersMiddle", 0f, -6f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-13f, -13f), (-13f, 13f), (13f, 13f), (13f, -13f), (-5f, -13f), (-5f, 5f), (5f, 5f), (5f, -5f)],
            Hurdles = [new(0, 0.31f), new(0, 0.81f), new(1, 0.31f), new(1, 0.81f), new(2, 0.5f), new(3, 0.5f), new(4, 0.5f)],
            Opponents = [new(1, 6.27f, -2.3f), new(3, 10.01f, 2.3f, PaceProfile.FastStart), new(5, 7.13f, -3.2f, PaceProfile.StrongFinish), new(6, 8.32f, 3.2f)],
        },
    };
}
