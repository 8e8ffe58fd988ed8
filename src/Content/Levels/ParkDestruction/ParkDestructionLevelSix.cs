/*
 * Sets out one level as a static record with two tables, a ring of plants and a gate of two
 * pillars in front of the start. Each table is a field read by both the bottle layout and the
 * mission's Tables list, which keeps bottles and table top in the same spot. The pillars go in
 * Obstacles, apart from the targets.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.ParkDestruction.ParkFurniture;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>
/// ParkDestruction level 6: The kiosk at the top of the park, two picnic tables laid with bottles, a row of barrels and a ring of potted plants by the gate pillars.
/// </summary>
public static class ParkDestructionLevelSix
{
    /// <summary>
    /// Both tables are declared ahead of Record, because its initialiser reads them and static
    /// fields are filled in textual order.
    /// </summary>
    private static readonly TableTop West = new((-5f, -1f), 2.6f);
    private static readonly TableTop East = new((5f, -1f), 2.6f);

    /// <summary>
    /// The pillars are 0.7 wide and centred at x -3 and 3, which leaves a gate 5.3 wide on the way
    /// up from z -13. The plant ring behind it, radius 2.5 round (0, -7), reaches x 2.5 and z -9.5
    /// at most, just inside the pillars' faces at x 2.65 and z -9.65; a wider ring could put plants
    /// into the stone. Targets come to 6 + 4 + 4 + 6 = 20.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "ParkDestructionLevel6",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "Lunchtime at the kiosk! Clear both picnic tables, roll every barrel and knock over the plants by the gate. Mind the stone pillars!",
        Start = new(0f, -13f),
        Rewards = new(LevelComplete: 2000, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 16f,
            HalfDepth = 16f,
            Lawn = new(0.4f, 0.65f, 0.3f),
            Tufts = new(Count: 50, Seed: 306),
            Props =
            [
                Kiosk("Kiosk", 0f, 12f, yaw: 180f),
                PathAlongZ("Path", 0f, 0f, length: 30f),
                Bench("BenchWest", -9f, 8f),
                Bench("BenchEast", 9f, 8f),
                Flowers("FlowersWest", -12f, -4f),
                Flowers("FlowersEast", 12f, -4f),
                Oak("OakNorthWest", -13f, 13f),
                Birch("BirchNorthEast", 13f, 13f),
                Pine("PineSouthEast", 13f, -13f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Ring(TargetKind.Plant, (0f, -7f), 2.5f, 6),
                .. OnTable(West, TargetKind.Bottle, 4),
                .. OnTable(East, TargetKind.Bottle, 4),
                .. Row(TargetKind.Barrel, (-7.5f, 5f), (7.5f, 5f), 6),
            ],
            Tables = [West, East],
            Obstacles = [Pillar("PillarWest", -3f, -10f), Pillar("PillarEast", 3f, -10f)],
            Coins = [(14f, -14f), (-14f, -14f), (-14f, 3f)],
            KindRewards = [new(TargetKind.Plant, 150), new(TargetKind.Bottle, 100), new(TargetKind.Barrel, 150)],
        },
    };
}
