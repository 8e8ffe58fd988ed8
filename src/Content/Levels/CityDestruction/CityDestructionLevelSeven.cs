/*
 * Describes the evening market level as one static record, worked out from a few shared fields
 * when the class is first used. The stalls are both scenery and the source of the bottle
 * positions, the door points give the plant positions, and the start pose decides which target
 * heads the list. CityTargets.NearestFirst walks all the groups at once while the record is being
 * built. Static fields are set in the order they are written, so the start, stalls and doors must
 * stay above the record that reads them.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The seventh level, the evening market on Bottle Street: shops on both sides of a closed-off street, stalls
/// along both pavements with rows of bottles set out in front of them, plants either side of every shop door and a
/// pyramid of crates at the far end; the street between is the way through.
/// </summary>
public static class CityDestructionLevelSeven
{
    /// <summary>
    /// Shared by Start and by NearestFirst, so that the distances are measured from the place where
    /// the animal really begins. Moving it can change which target comes first.
    /// </summary>
    private static readonly StartPose StartAt = new(-22f, 0f);

    /// <summary>
    /// Each stall stands at the x of a shop in Props: -18, -9, 0 and 9 on the north side, -13, -4,
    /// 5 and 14 on the south. The north row is turned by 180 degrees so that the two rows face each
    /// other across the street. SetOutBefore works from these props, so a moved stall takes its
    /// bottles along, but not its shop.
    /// </summary>
    private static readonly CompoundProp[] Stalls =
    [
        MarketStall("StallNorth0", -18f, 4.6f, 4f, new(0.6f, 0.2f, 0.25f), yaw: 180f),
        MarketStall("StallNorth1", -9f, 4.6f, 4f, new(0.2f, 0.5f, 0.3f), yaw: 180f),
        MarketStall("StallNorth2", 0f, 4.6f, 4f, new(0.95f, 0.45f, 0.2f), yaw: 180f),
        MarketStall("StallNorth3", 9f, 4.6f, 4f, new(0.2f, 0.3f, 0.8f), yaw: 180f),
        MarketStall("StallSouth0", -13f, -4.6f, 4f, new(0.35f, 0.6f, 0.9f)),
        MarketStall("StallSouth1", -4f, -4.6f, 4f, new(0.85f, 0.2f, 0.2f)),
        MarketStall("StallSouth2", 5f, -4.6f, 4f, new(0.4f, 0.25f, 0.15f)),
        MarketStall("StallSouth3", 14f, -4.6f, 4f, new(0.9f, 0.3f, 0.6f)),
    ];

    /// <summary>The doors of the shops, north side then south, where the plants stand either side.</summary>
    private static readonly GroundPoint[] Doors = [(-21.3f, 6.8f), (-12.3f, 6.8f), (-3.3f, 6.8f), (5.7f, 6.8f), (-9.7f, -6.8f), (-0.7f, -6.8f), (8.3f, -6.8f), (17.3f, -6.8f)];

    /// <summary>
    /// Eight stalls with 7 bottles each ask for 56 bottles, laid at height 0, which is why no
    /// Tables are given. Doors are typed in, not read from the shops: they lie 3.3 west of a north
    /// shop's centre and 3.3 east of a south one's, as -18 gives -21.3 and -13 gives -9.7, so a
    /// moved shop needs its door moved too. Plants go 0.9 to each side, for the first door at x
    /// -22.2 and -20.4. KindRewards names each of the three kinds used in Targets.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel7",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "Bottle Street is closed for the evening market. Every stall has a row of bottles set out in front of it: clear them all, then the crates and the plants by the shop doors!",
        Start = StartAt,
        Rewards = new(LevelComplete: 2800, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 24f,
            HalfDepth = 14f,
            Lawn = Ground,
            Props =
            [
                StreetAlongX("BottleStreet", 0f, 0f, 48f, width: 6f),
                Pavement("NorthPavement", 0f, 5.5f, 48f, 5f, Kerbs.South),
                Pavement("SouthPavement", 0f, -5.5f, 48f, 5f, Kerbs.North),
                ShopFront("WineShop", -18f, 10.5f, 9f, new(0.6f, 0.2f, 0.25f), new(0.95f, 0.85f, 0.6f), yaw: 180f),
                ShopFront("Deli", -9f, 10.5f, 9f, new(0.95f, 0.9f, 0.75f), new(0.2f, 0.5f, 0.3f), yaw: 180f),
                ShopFront("Toyshop", 0f, 10.5f, 9f, new(0.6f, 0.8f, 0.95f), new(0.95f, 0.45f, 0.2f), yaw: 180f),
                ShopFront("Barber", 9f, 10.5f, 9f, new(0.9f, 0.9f, 0.92f), new(0.2f, 0.3f, 0.8f), yaw: 180f),
                ShopFront("Dairy", -13f, -10.5f, 9f, new(0.92f, 0.95f, 0.98f), new(0.35f, 0.6f, 0.9f)),
                ShopFront("Hardware", -4f, -10.5f, 9f, new(0.75f, 0.7f, 0.6f), new(0.85f, 0.2f, 0.2f)),
                ShopFront("Bistro", 5f, -10.5f, 9f, new(0.95f, 0.8f, 0.55f), new(0.4f, 0.25f, 0.15f)),
                ShopFront("Sweetshop", 14f, -10.5f, 9f, new(0.98f, 0.75f, 0.85f), new(0.9f, 0.3f, 0.6f)),
                .. Stalls,
                Bollard("BarrierWest0", -21f, 1.5f),
                Bollard("BarrierWest1", -21f, -1.5f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets = CityTargets.NearestFirst(
                StartAt,
                Stalls.SelectMany(stall => CityTargets.SetOutBefore(stall, TargetKind.Bottle, 7)),
                Doors.SelectMany(door => Row(TargetKind.Plant, (door.X - 0.9f, door.Z), (door.X + 0.9f, door.Z), 2)),
                Pyramid(TargetKind.Box, (20.5f, -1.5f), 4)),
            Coins = [(-23.4f, 11f), (23.3f, -11f), (-23f, -7f), (22f, 11f)],
            Obstacles =
            [
                Lamp("LampNorthWest", -13.5f, 3.4f),
                Lamp("LampNorthEast", 4.5f, 3.4f),
                Lamp("LampSouthWest", -8.5f, -3.4f),
                Lamp("LampSouthEast", 9.5f, -3.4f),
                Hard(Car("CarParked", 21f, 5.5f, new(0.2f, 0.35f, 0.8f))),
            ],
            KindRewards = [new(TargetKind.Bottle, 80), new(TargetKind.Plant, 150), new(TargetKind.Box, 120)],
        },
    };
}
