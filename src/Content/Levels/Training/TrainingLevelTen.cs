using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.OwnerMission;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Training;

/// <summary>
/// The last Training level, the playground: the owner walks the animal from the house at the bottom of the yard, with
/// a rest by the bench and a look about under the lamp post, up to the playground's gate at the top, where two
/// children are crying. The arrow points at the boy all along. Once the owner is through the gate the animal follows
/// it in and eats the treat the children put out beside the sandpit, and the children laugh. Running ahead to the
/// gate or wandering off fails, as on the park walk.
/// </summary>
public static class TrainingLevelTen
{
    public static readonly LevelRecord Record = new()
    {
        Name = "TrainingLevel10",
        Environment = EnvironmentLevels.Training,
        Briefing = "The children at the playground are sad. Walk there with your owner: stay close and let your owner go through the gate first. Then eat the treat the children left you (the Eat button, or N) to cheer them up!",
        Start = new(1.8f, -12.5f),
        Rewards = new(LevelComplete: 2800, ObjectiveDone: 700),
        Place = new()
        {
            HalfWidth = 16f,
            HalfDepth = 20f,
            Lawn = new(0.42f, 0.64f, 0.3f),
            Tufts = new(Count: 44, Seed: 1010),
            Props =
            [
                new ModelProp("House", "exterior.house", new(0f, 0f, -16.5f), new(6.2f, 5f, 5.2f), Solid: true),
                PathAlongZ("HousePath", 0f, -10f, length: 6f),
                PathAlongX("BenchPath", -3f, -6f, length: 7f),
                PathAlongZ("LampPath", -6f, -1f, length: 9f),
                PathAlongZ("GatePath", 0f, 7f, length: 6f),
                Bench("RestBench", -8f, -4f, yaw: 90f),
                Solid("Lamp", "city.lamppost", -7.5f, 3.5f, new(0.3f, 4.2f, 0.3f)),
                Flowers("HouseFlowers", 4.5f, -13.5f),
                Bush("BushHouse", -4.5f, -13.5f),
                Solid("Bin", "misc.bin", 6f, -8f, new(0.5f, 0.8f, 0.5f)),

                Fence("PlaygroundWest", (-16f, 8f), (-2f, 8f)),
                Fence("PlaygroundEast", (2f, 8f), (16f, 8f)),
                new ModelProp("Sandpit", "ground.sand", new(-6f, 0.01f, 14.5f), new(4f, 0.02f, 4f), CastShadows: false),
                new ModelProp("Pool", "misc.pool", new(9f, 0f, 16f), new(2.2f, 0.6f, 2.2f), Solid: true),
                new ModelProp("Football", "item.football", new(3.5f, 0f, 16.5f), new(0.25f, 0.25f, 0.25f)),
                new ModelProp("Teddy", "item.teddy", new(-8.5f, 0f, 16.5f), new(0.3f, 0.35f, 0.25f)),
                Bench("PlaygroundBench", 12f, 11f, yaw: 90f),

                Oak("OakWest", -12f, -8f),
                Pine("PineEast", 12f, -3f),
                Birch("BirchSouthWest", -13f, -17f),
                Oak("OakSouthEast", 12.5f, -16f),
                Birch("BirchPlaygroundWest", -14f, 17f),
                Pine("PinePlaygroundEast", 14f, 18f),
                Bush("BushFence0", 6f, 6.5f),
                Bush("BushFence1", -10f, 6.5f),
            ],
        },
        Mission = new OwnerMission
        {
            Owner = (0f, -13f),
            Walk = new(
                Route:
                [
                    new((0f, -8f)),
                    new((-6f, -5f), StopKind.Pause),
                    new((-6f, 3f), StopKind.LookAround),
                    new((0f, 5f)),
                ],
                End: (0f, 10f),
                WanderSpot: (13f, -12f),
                Shortcut: (-3f, 11.5f)),
            Feeding = new(Bowl: (-3f, 12.5f)),
            Children = new(Boy: (-4.5f, 16f), Girl: (-1.5f, 16.5f), Swing: (4f, 13.5f)),
            FailingRuns =
            [
                new("keep up, then dash ahead through the gate before the owner", OwnerRunKind.RunAhead),
                new("run off to the far side of the yard", OwnerRunKind.Stray),
            ],
        },
    };
}
