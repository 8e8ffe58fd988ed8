using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Controls;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>
/// The sixth Carrier level, the dog fight: a park round a fountain where a bad-tempered dog guards the food bowl
/// by the top benches and nips whoever comes close. A bark (K) inside the red ring round it sends it running off
/// to the far corner; dawdling beside it costs health until the animal gives out.
/// </summary>
public static class CarrierLevelSix
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CarrierLevel6",
        Environment = EnvironmentLevels.Carrier,
        Briefing = "A grumpy dog has taken over the park and guards the food bowl. Follow the arrow into the red ring round it and bark (the Bark button) to scare it away. Don't hang about: it bites, and if your health runs out you fail!",
        Start = new(0f, -13f),
        Actions = [new ActionLabel(AttackPress.Button, ActionLabels.Bark)],
        Rewards = new(LevelComplete: 2600, ObjectiveDone: 500),
        Place = new()
        {
            HalfWidth = 16f,
            HalfDepth = 16f,
            Lawn = new(0.38f, 0.6f, 0.3f),
            Tufts = new(Count: 40, Seed: 606),
            Props =
            [
                Fountain("Fountain", 0f, 0f),
                PathAlongZ("PathSouth", 0f, -9f, length: 12f),
                PathAlongZ("PathNorth", 0f, 9f, length: 12f),
                PathAlongX("PathWest", -9f, 0f, length: 12f),
                PathAlongX("PathEast", 9f, 0f, length: 12f),
                Bench("BenchNorthWest", -3.5f, 10f, yaw: 90f),
                Bench("BenchNorthEast", 3.5f, 10f, yaw: 90f),
                Bench("BenchSouth", 3f, -10f, yaw: 90f),
                FoodBowl("GuardedBowl", 7f, 11.5f),
                Lamppost("LampWest", -2f, 5f),
                Lamppost("LampEast", 2f, -5f),
                Bin("Bin", -2f, -6f),
                Oak("OakNorthWest", -11f, 11f),
                Pine("PineNorthEast", 12f, 12.5f),
                Birch("BirchSouthWest", -12f, -11f),
                Oak("OakSouthEast", 11f, -12f),
                Bush("Bush0", -13f, 3f),
                Bush("Bush1", 13f, -3f),
                Flowers("FlowersWest", -6f, -4f),
                Flowers("FlowersEast", 6f, 4f),
            ],
        },
        Mission = new FightMission
        {
            Dog = new DogFight(At: (7f, 10f), RunsTo: (-13f, -13f), Yaw: 200f, Damage: 8),
            FailingRuns = [new("walk up to the dog and never bark", FightRunKind.StandByTheDog)],
        },
    };
}
