/*
 * Holds one level as a static record whose targets are two stacks and a ring, all made by layout
 * helpers and spliced into one list. The ring of plants is centred on the fountain by repeating
 * its position, (0, 4), so moving the fountain means changing both. Members the mission doesn't
 * set, such as Tables and Clutter, keep their defaults.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.ParkDestruction.ParkFurniture;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>
/// ParkDestruction level 3: The fountain in the middle, potted plants round it and two stacks of boxes on the way there.
/// </summary>
public static class ParkDestructionLevelThree
{
    /// <summary>
    /// Two stacks of 3 and a ring of 4 make 10 targets. With radius 3.6 and a start at 45 degrees
    /// the plants stand about 2.55 (3.6 x 0.707) from the fountain's centre in x and z, near z 1.45
    /// and 6.55, which keeps them clear of the benches at x -7 and 7. The left stack is listed
    /// first, and the start pose faces the first target.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "ParkDestructionLevel3",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "The gardeners stacked their boxes by the fountain. Topple both stacks and knock over the plants round the fountain!",
        Start = new(0f, -11f),
        Rewards = new(LevelComplete: 1400, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 14f,
            HalfDepth = 14f,
            Lawn = new(0.4f, 0.65f, 0.31f),
            Tufts = new(Count: 40, Seed: 303),
            Props =
            [
                Fountain("Fountain", 0f, 4f),
                PathAlongZ("Path", 0f, -7f, length: 12f),
                Bench("BenchWest", -7f, 4f, yaw: 90f),
                Bench("BenchEast", 7f, 4f, yaw: 90f),
                Flowers("FlowersNorth", 0f, 11f),
                Oak("OakNorthWest", -11f, 11f),
                Pine("PineNorthEast", 11f, 11f),
                Birch("BirchSouth", -11f, -11f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Stack(TargetKind.Box, (-4f, -4f), 3),
                .. Stack(TargetKind.Box, (4f, -4f), 3),
                .. Ring(TargetKind.Plant, (0f, 4f), 3.6f, 4, startDegrees: 45f),
            ],
            Coins = [(12f, -12f), (-12f, 1f)],
            KindRewards = [new(TargetKind.Box, 150), new(TargetKind.Plant, 200)],
        },
    };
}
