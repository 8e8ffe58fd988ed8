/*
 * Builds one level as a static record, laid out almost symmetrically about the line x = 0 that the
 * start stands on. Targets are what the mission asks for, while Clutter and Obstacles fill the
 * same lawn without being part of that list. Mirrored groups are separate entries with the sign of
 * x changed, so a change to one side has to be made on the other as well.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.ParkDestruction.ParkFurniture;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>
/// ParkDestruction level 9: The park after the fair: two box pyramids, a line of statues, potted plants all along the path and bottles left on the lawn.
/// </summary>
public static class ParkDestructionLevelNine
{
    /// <summary>
    /// A pyramid of 4 holds 4 + 3 + 2 + 1 = 10 boxes, which makes 8 + 4 + 4 + 10 + 10 + 4 = 40
    /// targets. Yaw 90 gives both pyramids a quarter turn from the default. The bottles are listed
    /// first, 4 ahead of the start, and the start pose faces the first target. The barrels at x -14
    /// and 14 are clutter, hence their absence from KindRewards.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "ParkDestructionLevel9",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "The fair has left its mess. Bring down both box pyramids, topple the statues, knock over the plants and bottles. Leave nothing standing!",
        Start = new(0f, -16f),
        Rewards = new(LevelComplete: 3200, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.39f, 0.64f, 0.3f),
            Tufts = new(Count: 50, Seed: 309),
            Props =
            [
                Fountain("Fountain", 0f, 9f),
                Kiosk("Kiosk", 13f, 13f, yaw: 225f),
                PathAlongZ("Path", 0f, -4f, length: 22f),
                Bench("BenchWest", -13f, 6f, yaw: 90f),
                Flowers("FlowersNorthWest", -12f, 15f),
                Oak("OakSouthWest", -15f, -15f),
                Birch("BirchSouthEast", 15f, -15f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Row(TargetKind.Bottle, (-3.5f, -12f), (3.5f, -12f), 8),
                .. Row(TargetKind.Plant, (-2.2f, -8f), (-2.2f, 2f), 4),
                .. Row(TargetKind.Plant, (2.2f, -8f), (2.2f, 2f), 4),
                .. Pyramid(TargetKind.Box, (-8f, -3f), 4, yaw: 90f),
                .. Pyramid(TargetKind.Box, (8f, -3f), 4, yaw: 90f),
                .. Row(TargetKind.Statue, (-6f, 14f), (6f, 14f), 4),
            ],
            Clutter = [.. Row(TargetKind.Barrel, (-14f, -8f), (-14f, 0f), 4), .. Row(TargetKind.Barrel, (14f, -8f), (14f, 0f), 4)],
            Obstacles = [Pillar("PillarWest", -5f, 6f), Pillar("PillarEast", 5f, 6f)],
            Coins = [(16f, -16f), (-16f, -16f), (-16f, 12f), (16f, 2f)],
            KindRewards = [new(TargetKind.Bottle, 100), new(TargetKind.Plant, 150), new(TargetKind.Box, 100), new(TargetKind.Statue, 300)],
        },
    };
}
