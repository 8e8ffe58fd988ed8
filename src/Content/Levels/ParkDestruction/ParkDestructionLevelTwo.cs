/*
 * Describes one small level as a static record: a row of bottles from a layout helper and three
 * watermelons placed by hand. LevelTable takes the start, the rewards and the mission from it, so
 * changing these values changes the level without touching any code.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.ParkDestruction.ParkFurniture;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>
/// ParkDestruction level 2: A bench by the path, a row of empty bottles along it and three watermelons on the lawn.
/// </summary>
public static class ParkDestructionLevelTwo
{
    /// <summary>
    /// The bottles at z -5 run 1.5 beyond the path at z -6.5, so the path and the row should move
    /// together. The watermelons are separate entries because they form a shallow arc, the middle
    /// one at z 4 and the outer two at z 3, which a straight Row couldn't give. That makes 5 + 3 =
    /// 8 targets, with the bottles first, nearest the start at z -10.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "ParkDestructionLevel2",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "Someone left their bottles by the path. Knock over every bottle and smash the watermelons!",
        Start = new(0f, -10f),
        Rewards = new(LevelComplete: 1200, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 13f,
            HalfDepth = 13f,
            Lawn = new(0.42f, 0.67f, 0.3f),
            Tufts = new(Count: 40, Seed: 302),
            Props =
            [
                PathAlongX("Path", 0f, -6.5f, length: 24f),
                Bench("Bench", 6f, -8.5f),
                Flowers("Flowers", -6f, 9f),
                Oak("OakNorth", 9f, 9f),
                Birch("BirchWest", -10f, -2f),
                Bush("BushEast", 10f, 0f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Row(TargetKind.Bottle, (-4f, -5f), (4f, -5f), 5),
                new(TargetKind.Watermelon, (-3f, 3f)),
                new(TargetKind.Watermelon, (0f, 4f)),
                new(TargetKind.Watermelon, (3f, 3f)),
            ],
            Coins = [(11f, 11f), (-11f, -11f)],
            KindRewards = [new(TargetKind.Bottle, 100), new(TargetKind.Watermelon, 150)],
        },
    };
}
