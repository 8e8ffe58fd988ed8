/*
 * Describes one level as a static record built round a fountain at the origin. The scenery and the
 * mission share no variables: the fountain in Props and the ring of statues in Targets agree just
 * because both give (0, 0) as their centre, so they have to be moved together.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.ParkDestruction.ParkFurniture;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>
/// ParkDestruction level 7: The fountain square: four statues round the fountain, a delivery of boxes stacked two high on the lawn and a bed of potted plants.
/// </summary>
public static class ParkDestructionLevelSeven
{
    /// <summary>
    /// Four statues on a radius of 4.5 stand 90 degrees apart, and starting at 45 puts them at
    /// about 3.18 in x and z (4.5 x 0.707), off both paths, which run along the axes. The grid
    /// gives 3 x 3 x 2 = 18 boxes, so the targets number 4 + 18 + 4 = 26. The bottles at z -11 lie
    /// right ahead of the start but are clutter: they have no reward entry and the briefing leaves
    /// them out.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "ParkDestructionLevel7",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "The statues round the fountain have to go! Topple all four, knock down every stacked box and the potted plants too.",
        Start = new(0f, -14f),
        Rewards = new(LevelComplete: 2400, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 17f,
            HalfDepth = 17f,
            Lawn = new(0.38f, 0.63f, 0.29f),
            Tufts = new(Count: 50, Seed: 307),
            Props =
            [
                Fountain("Fountain", 0f, 0f),
                PathAlongX("PathAcross", 0f, 0f, length: 32f),
                PathAlongZ("PathUp", 0f, -9f, length: 14f),
                Bench("BenchNorth", 0f, 7f),
                Flowers("FlowersNorthWest", -10f, 14f),
                Oak("OakNorthEast", 14f, 14f),
                Birch("BirchWest", -14f, -6f),
                Pine("PineSouthEast", 14f, -14f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Ring(TargetKind.Statue, (0f, 0f), 4.5f, 4, startDegrees: 45f),
                .. Grid(TargetKind.Box, (-9f, 8f), 3, 3, 0.8f, layers: 2),
                .. Row(TargetKind.Plant, (6f, -8f), (11f, -8f), 4),
            ],
            Clutter = [.. Row(TargetKind.Bottle, (-3f, -11f), (3f, -11f), 6)],
            Coins = [(15f, -15f), (-15f, -15f), (15f, 6f)],
            KindRewards = [new(TargetKind.Statue, 300), new(TargetKind.Box, 100), new(TargetKind.Plant, 150)],
        },
    };
}
