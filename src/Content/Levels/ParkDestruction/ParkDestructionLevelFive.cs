/*
 * Holds one level as a static record, with no logic of its own: Place describes the ground and
 * scenery, Mission the things to knock over. The layout helpers return groups of targets, which
 * the spreads splice into one flat list in the order written. LevelTable later reads the record
 * through its mission's family.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.ParkDestruction.ParkFurniture;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>
/// ParkDestruction level 5: Pallets stood on end by the kiosk, a pyramid of boxes and a ring of watermelons from the fruit stall.
/// </summary>
public static class ParkDestructionLevelFive
{
    /// <summary>
    /// The watermelon ring at (5, -4) and the box pyramid at (-5, -4) mirror each other about the
    /// line of the start. A pyramid of 3 is 3 + 2 + 1 = 6 boxes, so the level has 5 + 6 + 4 = 15
    /// targets. Yaw 180 turns the kiosk's counter from +Z to -Z: its centre moves from z 11 to
    /// 9.75, facing the pallets at z 6 and the start.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "ParkDestructionLevel5",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "The kiosk's delivery came early. Flip the pallets, bring down the box pyramid and smash the ring of watermelons!",
        Start = new(0f, -12f),
        Rewards = new(LevelComplete: 1800, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 15f,
            HalfDepth = 15f,
            Lawn = new(0.41f, 0.66f, 0.29f),
            Tufts = new(Count: 40, Seed: 305),
            Props =
            [
                Kiosk("Kiosk", 0f, 11f, yaw: 180f),
                PathAlongX("Path", 0f, 1f, length: 28f),
                Bench("Bench", -9f, -9f),
                Flowers("Flowers", 9f, -11f),
                Oak("OakWest", -12f, 6f),
                Birch("BirchEast", 12f, 6f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Ring(TargetKind.Watermelon, (5f, -4f), 1.5f, 5),
                .. Pyramid(TargetKind.Box, (-5f, -4f), 3),
                .. Row(TargetKind.Pallet, (-6f, 6f), (6f, 6f), 4),
            ],
            Coins = [(13f, -13f), (-13f, 13f)],
            KindRewards = [new(TargetKind.Pallet, 200), new(TargetKind.Box, 150), new(TargetKind.Watermelon, 150)],
        },
    };
}
