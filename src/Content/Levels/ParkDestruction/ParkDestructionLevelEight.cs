/*
 * Describes one level as data: a single shared record holding its start point, rewards, scenery
 * and mission. The tables are fields of their own because the mission uses each of them twice,
 * once to lay bottles on it and once to put the table itself in the level. Once listed in
 * ParkDestructionLevels.All, the record needs no further code here, since LevelTable reaches its
 * behaviour through Mission.Family.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.ParkDestruction.ParkFurniture;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>
/// ParkDestruction level 8: Market day: pallets stood on end, two lines of barrels, three tables of bottles and watermelons from the fruit stall.
/// </summary>
public static class ParkDestructionLevelEight
{
    /// <summary>
    /// Must stay above Record: static fields are initialised in textual order, so below it Record
    /// would be built from an unset table.
    /// </summary>
    private static readonly TableTop TableA = new((-7f, -4f), 2.6f);
    private static readonly TableTop TableB = new((0f, -4f), 2.6f);
    private static readonly TableTop TableC = new((7f, -4f), 2.6f);

    /// <summary>
    /// The target groups run from near to far, at z -10, -4, 6 and 11 from a start at z -15, and
    /// the watermelons come first because the start pose faces the first target. The counts give 6
    /// + 3 x 4 + 4 + 4 + 6 = 32 targets. The barrel rows end at x -1 and begin again at x 1,
    /// leaving a gap in the middle. Boxes appear just as clutter, so KindRewards has no entry for
    /// them.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "ParkDestructionLevel8",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "Market day in the park! Flip the pallets, roll the barrels, clear the three tables of bottles and smash the watermelons.",
        Start = new(0f, -15f),
        Rewards = new(LevelComplete: 2800, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.41f, 0.66f, 0.31f),
            Tufts = new(Count: 50, Seed: 308),
            Props =
            [
                Kiosk("Kiosk", -12f, 13f, yaw: 135f),
                PathAlongX("Path", 0f, 2f, length: 34f),
                Bench("Bench", 12f, 14f),
                Flowers("FlowersSouthWest", -13f, -13f),
                Flowers("FlowersSouthEast", 13f, -13f),
                Oak("OakEast", 15f, 5f),
                Pine("PineWest", -15f, -2f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Row(TargetKind.Watermelon, (-4f, -10f), (4f, -10f), 6),
                .. OnTable(TableA, TargetKind.Bottle, 4),
                .. OnTable(TableB, TargetKind.Bottle, 4),
                .. OnTable(TableC, TargetKind.Bottle, 4),
                .. Row(TargetKind.Barrel, (-8f, 6f), (-1f, 6f), 4),
                .. Row(TargetKind.Barrel, (1f, 6f), (8f, 6f), 4),
                .. Row(TargetKind.Pallet, (-7.5f, 11f), (7.5f, 11f), 6),
            ],
            Clutter = [.. Stack(TargetKind.Box, (-14f, -6f), 3), .. Stack(TargetKind.Box, (14f, -6f), 3)],
            Tables = [TableA, TableB, TableC],
            Coins = [(16f, -16f), (-16f, 8f), (16f, 8f)],
            KindRewards = [new(TargetKind.Watermelon, 150), new(TargetKind.Bottle, 100), new(TargetKind.Barrel, 150), new(TargetKind.Pallet, 200)],
        },
    };
}
