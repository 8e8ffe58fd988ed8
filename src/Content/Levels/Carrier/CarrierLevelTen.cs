using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Controls;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>
/// The tenth Carrier level, the hardest fight: a back street between the shops, with two burrows at opposite
/// corners. Stray dogs and rats come out of both at once and go for the animal, nipping as they come; every bite
/// heals, so the way through is to keep biting. Both waves over wins; running out of health fails. A burglar at the
/// west shop's back door runs off when the animal goes for him; he counts nothing.
/// </summary>
public static class CarrierLevelTen
{
    private static readonly EnemyKind[] Strays = [EnemyKind.Dog(4f, damage: 6), EnemyKind.Rat(4.5f, damage: 4)];

    public static readonly LevelRecord Record = new()
    {
        Name = "CarrierLevel10",
        Environment = EnvironmentLevels.Carrier,
        Briefing = "Two gangs of stray dogs and rats are coming for you from both ends of the street! They bite, so keep biting back (RT): every bite heals you. Beat both waves to win. A burglar is trying the shop's back door: go for him too (RT). If your health runs out, you fail!",
        Start = new(0f, 0f),
        Rewards = new(LevelComplete: 4000, ObjectiveDone: 700),
        Actions = [new ActionLabel("RT", ActionLabels.Bite)],
        Place = new()
        {
            HalfWidth = 14f,
            HalfDepth = 15f,
            Lawn = new(0.45f, 0.55f, 0.33f),
            Tufts = new(Count: 20, Seed: 1010),
            Props =
            [
                Building("ShopWest", -9.5f, 4f, yaw: 90f),
                Building("FlatsEast", 9.5f, -4f, tall: true, yaw: -90f),
                PathAlongZ("Alley", 0f, 0f, length: 28f),
                Lamppost("LampNorth", -3f, 9f),
                Lamppost("LampSouth", 3f, -9f),
                Bin("BinWest", -4.5f, -3f),
                Bin("BinEast", 4.5f, 3f),
                CrateRow("Crates", -10f, -9f, count: 3, layers: 2),
                Bench("Bench", 10f, 8f, yaw: 90f),
                Bush("BushNorth", 12f, 13f),
                Bush("BushSouth", -12f, -13f),
            ],
        },
        Mission = new FightMission
        {
            Waves =
            [
                new EnemyWave(At: (-7f, 11f), Kinds: Strays, Count: 6, AtATime: 3, Interval: 2.5f, FirstAfter: 3f, Radius: 2f) { ChasePlayer = true },
                new EnemyWave(At: (7f, -11f), Kinds: Strays, Count: 6, AtATime: 3, Interval: 2.5f, FirstAfter: 4f, Radius: 2f) { ChasePlayer = true },
            ],
            Burglar = new Burglar(At: (-5.9f, 2f), Yaw: -90f),
            FailingRuns = [new("stand still and let the strays bite", FightRunKind.StandStill)],
        },
    };
}
