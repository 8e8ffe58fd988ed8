/*
 * Describes the largest of these park levels as one static record. The mission splits its loose
 * objects into two lists: Targets, which the player has to bring down, and Clutter, which is there
 * to be knocked about. Both lists use boxes, barrels and bottles, so it is the list an object is
 * in, not its kind, that decides whether it counts. The three tables are fields so that the
 * bottles and the tables beneath them share one position.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.ParkDestruction.ParkFurniture;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>
/// ParkDestruction level 10, the big one: the park the night before the festival. Fifty targets across the lawns
/// (box pyramids, barrels, tables of bottles, statues by the fountain, watermelons) and, stacked in the four corners
/// and along the hedges, a few hundred more crates, barrels and bottles waiting to be set up, which fly about with
/// everything else but count for nothing.
/// </summary>
public static class ParkDestructionLevelTen
{
    /// <summary>
    /// The table fields stand before Record because its initialiser copies from them, and static
    /// fields are initialised from top to bottom.
    /// </summary>
    private static readonly TableTop TableWest = new((-8f, -6f), 2.6f);
    /// <summary>
    /// Stands at z -7, one nearer the start than the tables on either side.
    /// </summary>
    private static readonly TableTop TableMiddle = new((0f, -7f), 2.6f);
    private static readonly TableTop TableEast = new((8f, -6f), 2.6f);

    /// <summary>
    /// Targets: 4 watermelons, 3 x 4 bottles, two pyramids of 10 boxes, 10 barrels and 4 statues
    /// make the promised 50, so a changed count makes the summary wrong. Clutter: four grids of 4 x
    /// 4 x 3 are 192 boxes, with 16 barrels and 44 bottles that is 252 more objects, which makes
    /// this the list to watch for load. The statue ring repeats the fountain's centre (0, 8) by
    /// hand. The watermelon row ends at x -3 and 3, directly behind the two pillars, whose rear
    /// faces are at z -13.65.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "ParkDestructionLevel10",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "Festival eve and the whole park is set up. Smash the lot: pyramids, barrels, bottles, statues and watermelons. Leave the crates in the corners flying!",
        Start = new(0f, -15.5f),
        Rewards = new(LevelComplete: 4000, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.4f, 0.65f, 0.3f),
            Tufts = new(Count: 60, Seed: 310),
            Props =
            [
                Fountain("Fountain", 0f, 8f),
                Kiosk("Kiosk", -14.5f, 3f, yaw: 90f),
                PathAlongX("PathAcross", 0f, 1f, length: 34f),
                PathAlongZ("PathUp", 0f, -10f, length: 18f),
                Bench("BenchNorthWest", -6f, 14f),
                Bench("BenchNorthEast", 6f, 14f),
                Flowers("FlowersWest", -11f, -15f),
                Flowers("FlowersEast", 11f, -15f),
                Oak("OakNorthWest", -16f, 16f),
                Pine("PineNorthEast", 16f, 16f),
                Birch("BirchEast", 16f, 3f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Row(TargetKind.Watermelon, (-3f, -13f), (3f, -13f), 4),
                .. OnTable(TableMiddle, TargetKind.Bottle, 4),
                .. OnTable(TableWest, TargetKind.Bottle, 4),
                .. OnTable(TableEast, TargetKind.Bottle, 4),
                .. Pyramid(TargetKind.Box, (-10f, -1f), 4, yaw: 90f),
                .. Pyramid(TargetKind.Box, (10f, -1f), 4, yaw: 90f),
                .. Row(TargetKind.Barrel, (-7f, 4f), (-3f, 4f), 5),
                .. Row(TargetKind.Barrel, (3f, 4f), (7f, 4f), 5),
                .. Ring(TargetKind.Statue, (0f, 8f), 4.5f, 4, startDegrees: 45f),
            ],
            Clutter =
            [
                .. Grid(TargetKind.Box, (-14.5f, -14.5f), 4, 4, 0.75f, layers: 3),
                .. Grid(TargetKind.Box, (14.5f, -14.5f), 4, 4, 0.75f, layers: 3),
                .. Grid(TargetKind.Box, (-14f, 14f), 4, 4, 0.75f, layers: 3),
                .. Grid(TargetKind.Box, (14f, 14f), 4, 4, 0.75f, layers: 3),
                .. Row(TargetKind.Barrel, (-16.3f, -9f), (-16.3f, -3f), 8),
                .. Row(TargetKind.Barrel, (16.3f, -9f), (16.3f, -3f), 8),
                .. Row(TargetKind.Bottle, (-11f, 16.5f), (-4f, 16.5f), 16),
                .. Row(TargetKind.Bottle, (4f, 16.5f), (11f, 16.5f), 16),
                .. Row(TargetKind.Bottle, (16.5f, 6f), (16.5f, 11f), 12),
            ],
            Tables = [TableWest, TableMiddle, TableEast],
            Obstacles = [Pillar("PillarWest", -3f, -14f), Pillar("PillarEast", 3f, -14f)],
            Coins = [(16.8f, -16.8f), (-16.8f, -16.8f), (-16.8f, 16.8f), (16.8f, 16.8f), (0f, 17f)],
            KindRewards =
            [
                new(TargetKind.Watermelon, 150), new(TargetKind.Bottle, 100), new(TargetKind.Box, 100),
                new(TargetKind.Barrel, 150), new(TargetKind.Statue, 300),
            ],
        },
    };
}
