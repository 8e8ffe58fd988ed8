using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.OwnerMission;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Training;

/// <summary>
/// The sixth Training level, a walk in the park with the owner: in at the bottom gate, up the east lawn to rest at a
/// bench, round the fountain at the top, where the owner looks about, along the top path and down the west path,
/// with a short stop by the flowers, to the park gate at the bottom left. The animal must keep close (the owner calls
/// it back beyond 5 m, and 10 m loses it) and must let the owner reach the gate first.
/// </summary>
public static class TrainingLevelSix
{
    public static readonly LevelRecord Record = new()
    {
        Name = "TrainingLevel6",
        Environment = EnvironmentLevels.Training,
        Briefing = "Walkies! Stay close to your owner all the way round the park. If you wander too far you get lost, and don't run ahead: let your owner reach the gate first!",
        Start = new(1.8f, -15f),
        Rewards = new(LevelComplete: 2000, ObjectiveDone: 500),
        Place = new()
        {
            HalfWidth = 16f,
            HalfDepth = 18f,
            Lawn = new(0.36f, 0.62f, 0.28f),
            Tufts = new(Count: 40, Seed: 606),
            Props =
            [
                PathAlongZ("EastPath", 5f, -7f, length: 18f),
                PathAlongX("TopPath", -1f, 11f, length: 16f),
                PathAlongZ("WestPath", -9f, 1f, length: 18f),
                new ModelProp("Fountain", "park.fountain", new(2f, 0f, 5f), new(3.2f, 1.6f, 3.2f), Solid: true),
                Bench("RestBench", 7.5f, -4f, yaw: 90f),
                Bench("TopBench", -3f, 13f),
                Flowers("WestFlowers0", -11.5f, 3f),
                Flowers("WestFlowers1", -11.5f, 0f),
                Solid("Lamp0", "city.lamppost", 7f, 8f, new(0.3f, 4.2f, 0.3f)),
                Solid("Lamp1", "city.lamppost", -7f, -6f, new(0.3f, 4.2f, 0.3f)),
                Solid("Bin", "misc.bin", -3.5f, -12f, new(0.5f, 0.8f, 0.5f)),
                Fence("GateFenceWest", (-16f, -10f), (-11f, -10f)),
                Fence("GateFenceEast", (-7f, -10f), (-2f, -10f)),

                Oak("OakMiddle0", -2f, -2f),
                Pine("PineMiddle", -3f, 4f),
                Birch("BirchMiddle", 0f, -6f),
                Oak("OakEast", 13f, 2f),
                Pine("PineNorthEast", 13f, 15f),
                Birch("BirchNorthWest", -13f, 15f),
                Oak("OakSouthEast", 13f, -15f),
                Bush("BushEast0", 11f, -9f),
                Bush("BushTop", 9f, 15f),
            ],
        },
        Mission = new OwnerMission
        {
            Owner = (0f, -13.5f),
            Walk = new(
                Route:
                [
                    new((5f, -11f)),
                    new((5.5f, -4f), StopKind.Pause),
                    new((5f, 3f)),
                    new((4f, 9.5f), StopKind.LookAround),
                    new((-8f, 11f)),
                    new((-9f, 3f), StopKind.Pause),
                ],
                End: (-9f, -8f),
                WanderSpot: (-14f, -16f),
                Shortcut: (-4f, -7f)),
            FailingRuns =
            [
                new("keep up, then dash ahead to the gate before the owner", OwnerRunKind.RunAhead),
                new("run off to the far corner of the park", OwnerRunKind.Stray),
            ],
        },
    };
}
