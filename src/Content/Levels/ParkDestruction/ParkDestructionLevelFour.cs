/*
 * Defines one level as a static record that mixes helper-made groups of targets with two placed by
 * hand. The picnic table is declared once and used for both the bottles and the table under them,
 * so moving it moves both. LevelTable reads the finished record by its index in the level list.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.ParkDestruction.ParkFurniture;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>
/// ParkDestruction level 4: A picnic table with bottles on it, a row of barrels across the lawn and two statues by the far hedge.
/// </summary>
public static class ParkDestructionLevelFour
{
    /// <summary>
    /// Has to come before Record, whose initialiser reads it; static fields are set from top to
    /// bottom.
    /// </summary>
    private static readonly TableTop Picnic = new((0f, -5f), 2.6f);

    /// <summary>
    /// Targets stand in three bands at z -5, 2 and 9, so the player works up the lawn from z -12 to
    /// the hedge at z 12.5. They add up to 4 + 6 + 2 = 12. The statues are written singly because
    /// the second needs its own yaw of 180, a half turn from the first. Each kind among the targets
    /// has its entry in KindRewards; a new kind needs one too.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "ParkDestructionLevel4",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "A picnic in the park! Sweep the bottles off the table, roll the barrels and topple the two statues!",
        Start = new(0f, -12f),
        Rewards = new(LevelComplete: 1600, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 15f,
            HalfDepth = 15f,
            Lawn = new(0.39f, 0.64f, 0.3f),
            Tufts = new(Count: 40, Seed: 304),
            Props =
            [
                PathAlongZ("Path", 0f, 0f, length: 28f),
                Bench("Bench", -7f, -4f, yaw: 90f),
                Flowers("FlowersWest", -9f, 11f),
                Flowers("FlowersEast", 9f, 11f),
                Fence("Hedge", (-12f, 12.5f), (12f, 12.5f)),
                Oak("OakSouthEast", 12f, -12f),
                Pine("PineSouthWest", -12f, -12f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets =
            [
                .. OnTable(Picnic, TargetKind.Bottle, 4),
                .. Row(TargetKind.Barrel, (-6f, 2f), (6f, 2f), 6),
                new(TargetKind.Statue, (-5f, 9f)),
                new(TargetKind.Statue, (5f, 9f), Yaw: 180f),
            ],
            Tables = [Picnic],
            Coins = [(13f, -13f), (-13f, 5f)],
            KindRewards = [new(TargetKind.Bottle, 100), new(TargetKind.Barrel, 150), new(TargetKind.Statue, 300)],
        },
    };
}
