/*
 * Declares a static level record that brings the fountain, market, shops and loading bay together
 * in one place. The stalls are built first into a shared array, which serves both as scenery and
 * as the source of positions for the bottles set out before them. Those bottles join the rings,
 * rows, grids and pyramid of other targets in CityTargets.NearestFirst, along with the start pose.
 * Lamps and cars are the mission's obstacles.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The ninth level, the town centre: the statue fountain in the middle of the square, a market on its west side,
/// shops along the top with plants before them, crates by the street, and a loading bay on the east with barrels
/// below its dock and pallets standing in a row before them.
/// </summary>
public static class CityDestructionLevelNine
{
    /// <summary>
    /// Comes before Record so that it is set by the time Record's initialiser uses it for Start and
    /// for the target order.
    /// </summary>
    private static readonly StartPose StartAt = new(0f, -13.5f);

    /// <summary>
    /// Kept in a field so that the props and the bottle targets work from the same stalls: move a
    /// stall here and its bottles are set out from the new position. It has to stand above Record,
    /// since a null array there would make the type's initialisation fail. The stalls are 6 metres
    /// apart along z, all turned by 90 degrees.
    /// </summary>
    private static readonly CompoundProp[] Stalls =
    [
        MarketStall("Stall0", -16f, 9f, 4f, new(0.85f, 0.25f, 0.25f), yaw: 90f),
        MarketStall("Stall1", -16f, 3f, 4f, new(0.25f, 0.5f, 0.85f), yaw: 90f),
        MarketStall("Stall2", -16f, -3f, 4f, new(0.95f, 0.7f, 0.15f), yaw: 90f),
        MarketStall("Stall3", -16f, -9f, 4f, new(0.3f, 0.65f, 0.35f), yaw: 90f),
    ];

    /// <summary>
    /// The plant ring starts at 191.25 degrees because 16 plants are 22.5 degrees apart: half a
    /// step past 180 sets each of the eight statues, 45 degrees apart from 180, midway between two
    /// plants. Its radius of 6.5 repeats the square's ringRadius, so change both together.
    /// SelectMany flattens the groups from the four stalls, with 8 bottles asked for at each, into
    /// one group of 32. The pallet row runs along z, 2 metres apart. A new kind of target needs its
    /// own KindRewards entry to keep the list matching.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel9",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "The whole town centre: statues round the fountain, bottles at the market stalls, plants along the shops and the deliveries in the loading bay. Leave nothing standing!",
        Start = StartAt,
        Rewards = new(LevelComplete: 3500, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 22f,
            HalfDepth = 18f,
            Lawn = Ground,
            Props =
            [
                Square("Square", 0f, 0f, 24f, ringRadius: 6.5f),
                Fountain("Fountain", 0f, 0f),
                StreetAlongX("Street", 0f, -14.5f, 44f),
                ShopFront("TownHall", -10f, 15.5f, 12f, new(0.9f, 0.86f, 0.76f), new(0.2f, 0.3f, 0.5f), yaw: 180f),
                ShopFront("Bank", 1f, 15.5f, 10f, new(0.8f, 0.82f, 0.85f), new(0.15f, 0.35f, 0.25f), yaw: 180f),
                ShopFront("Cinema", 11f, 15.5f, 10f, new(0.55f, 0.2f, 0.3f), new(0.95f, 0.8f, 0.2f), yaw: 180f),
                .. Stalls,
                Warehouse("Stores", 18f, 0f, 14f, new(0.72f, 0.5f, 0.38f), yaw: 270f),
                Bench("BenchSouth", -12f, -9.5f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets = CityTargets.NearestFirst(
                StartAt,
                Ring(TargetKind.Statue, (0f, 0f), 4f, 8, startDegrees: 180f),
                Ring(TargetKind.Plant, (0f, 0f), 6.5f, 16, startDegrees: 191.25f),
                Stalls.SelectMany(stall => CityTargets.SetOutBefore(stall, TargetKind.Bottle, 8)),
                Row(TargetKind.Barrel, (12.6f, -6f), (12.6f, 4f), 8),
                Row(TargetKind.Barrel, (11.7f, -5.5f), (11.7f, 3.5f), 7),
                Row(TargetKind.Pallet, (9.3f, -6f), (9.3f, 6f), 7, yaw: 90f),
                Grid(TargetKind.Box, (-6f, 9.5f), 4, 2, 0.75f, layers: 2),
                Pyramid(TargetKind.Box, (-6f, -9.5f), 4),
                Grid(TargetKind.Box, (4f, -9.3f), 3, 3, 0.75f, layers: 2),
                Row(TargetKind.Plant, (-15f, 11.5f), (9f, 11.5f), 9)),
            Coins = [(-21f, -9.5f), (21f, -10f), (19.5f, 16f), (-21f, 15f)],
            Obstacles =
            [
                Lamp("LampNorthWest", -7f, 7f),
                Lamp("LampNorthEast", 7f, 7f),
                Lamp("LampSouthWest", -7f, -7f),
                Lamp("LampSouthEast", 7f, -7f),
                Lamp("LampStreet", 0f, -10.6f),
                Hard(Car("CarRed", -14f, -15.8f, new(0.8f, 0.2f, 0.2f), yaw: 90f)),
                Hard(Car("CarSilver", 16f, -15.8f, new(0.75f, 0.76f, 0.78f), yaw: 270f)),
            ],
            KindRewards =
            [
                new(TargetKind.Bottle, 60), new(TargetKind.Box, 80), new(TargetKind.Barrel, 100),
                new(TargetKind.Pallet, 100), new(TargetKind.Plant, 120), new(TargetKind.Statue, 200),
            ],
        },
    };
}
