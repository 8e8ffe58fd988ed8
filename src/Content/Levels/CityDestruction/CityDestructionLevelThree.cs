/*
 * Sets up the market day level as one static record built around two facing rows of stalls. The
 * same stall array is spread into the scenery and turned into bottle targets by
 * CityTargets.SetOutBefore, so the two cannot drift apart. NearestFirst then merges the bottles
 * with the two box stacks, measuring from the shared start pose. The record reads the other two
 * fields while it is being initialized, so it has to come after them.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The third level, market day: two rows of stalls face each other across an aisle, bottles of juice and oil set out
/// on the ground in front of them and crates of produce at both ends of the aisle; the shops close the market at the top, the street at
/// the bottom.
/// </summary>
public static class CityDestructionLevelThree
{
    /// <summary>
    /// One value serves as the spawn point and as the origin for sorting out the nearest target, so
    /// change it here rather than in the record.
    /// </summary>
    private static readonly StartPose StartAt = new(-18.5f, 0f);

    /// <summary>
    /// Both rows use the same x values, 7 apart, with stalls 4.5 wide, which leaves gaps of 2.5 to
    /// run through. The north row has yaw 180 so that its fronts look south into the aisle; without
    /// it the bottles, placed from each stall's table, would land on the wrong side.
    /// </summary>
    private static readonly CompoundProp[] Stalls =
    [
        MarketStall("StallNorth0", -10f, 4f, 4.5f, new(0.85f, 0.25f, 0.25f), yaw: 180f),
        MarketStall("StallNorth1", -3f, 4f, 4.5f, new(0.25f, 0.5f, 0.85f), yaw: 180f),
        MarketStall("StallNorth2", 4f, 4f, 4.5f, new(0.95f, 0.7f, 0.15f), yaw: 180f),
        MarketStall("StallNorth3", 11f, 4f, 4.5f, new(0.3f, 0.65f, 0.35f), yaw: 180f),
        MarketStall("StallSouth0", -10f, -4f, 4.5f, new(0.3f, 0.65f, 0.35f)),
        MarketStall("StallSouth1", -3f, -4f, 4.5f, new(0.95f, 0.7f, 0.15f)),
        MarketStall("StallSouth2", 4f, -4f, 4.5f, new(0.85f, 0.25f, 0.25f)),
        MarketStall("StallSouth3", 11f, -4f, 4.5f, new(0.25f, 0.5f, 0.85f)),
    ];

    /// <summary>
    /// The pavement is 20.5 deep around z 1.25, so it spans -9 to 11.5 and the lamps at -8.5 stand
    /// just inside its southern edge. Eight stalls with 3 bottles each ask for 24 bottles. Seen
    /// from the start, the west stack at (-14.5, 0.8) has a squared distance of 16 + 0.64 = 16.64
    /// and the east one 1089.64. Height plays no part in that distance, and on a tie the target
    /// listed earlier stays ahead.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel3",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "It's market day! Run down the aisle between the stalls, knock over the bottles set out in front of them and topple the crates at both ends of the aisle!",
        Start = StartAt,
        Rewards = new(LevelComplete: 1600, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 20f,
            HalfDepth = 16f,
            Lawn = Ground,
            Props =
            [
                StreetAlongX("Street", 0f, -12.5f, 40f),
                Pavement("MarketPavement", 0f, 1.25f, 40f, 20.5f, Kerbs.South),
                ShopFront("Cheesemonger", -13f, 13.5f, 9f, new(0.96f, 0.88f, 0.6f), new(0.9f, 0.6f, 0.15f), yaw: 180f),
                ShopFront("Butcher", -4f, 13.5f, 9f, new(0.92f, 0.92f, 0.9f), new(0.8f, 0.15f, 0.2f), yaw: 180f),
                ShopFront("Baker", 5f, 13.5f, 9f, new(0.9f, 0.75f, 0.6f), new(0.45f, 0.3f, 0.2f), yaw: 180f),
                ShopFront("Chemist", 13.5f, 13.5f, 8f, new(0.78f, 0.9f, 0.9f), new(0.15f, 0.6f, 0.55f), yaw: 180f),
                .. Stalls,
                Bin("Bin", -16f, 8.5f),
                Bench("BenchEast", 17.5f, 2f, yaw: 90f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets = CityTargets.NearestFirst(
                StartAt,
                Stack(TargetKind.Box, (-14.5f, 0.8f), 2),
                Stack(TargetKind.Box, (14.5f, -0.8f), 2),
                Stalls.SelectMany(stall => CityTargets.SetOutBefore(stall, TargetKind.Bottle, 3))),
            Coins = [(-18.5f, 9f), (18.5f, -9f), (0f, 9.5f)],
            Obstacles =
            [
                Lamp("LampWest", -16f, -8.5f),
                Lamp("LampMiddle", 0.5f, -8.5f),
                Lamp("LampEast", 16f, -8.5f),
                Hard(Car("CarYellow", -6f, -14f, new(0.95f, 0.8f, 0.2f), yaw: 90f)),
                Hard(Van("Van", 9f, -14f, new(0.8f, 0.3f, 0.2f), yaw: 270f)),
            ],
            KindRewards = [new(TargetKind.Bottle, 100), new(TargetKind.Box, 150)],
        },
    };
}
