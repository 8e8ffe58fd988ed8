using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.HouseInterior;
using static Pawsome.Content.Levels.CatFun.HouseTargets;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// The last CatFun level: every plate, cup and bottle in the house has come out. Piles of crockery cover the kitchen
/// island, the kitchen table and the floor between them, the coffee table and the bed; over three hundred things to
/// bring down, and the television to finish with.
/// </summary>
public static class CatFunLevelTen
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CatFunLevel10",
        Environment = EnvironmentLevels.CatFun,
        Briefing = "Every plate and cup in the house is out: the island, the tables, the floor, even the bed! Smash them all, and the television last.",
        Start = new(-5.5f, -6.5f),
        Rewards = new(LevelComplete: 4000, ObjectiveDone: 0),
        Place = HouseInterior.Place(),
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Grid(TargetKind.Plate, (-8f, -0.5f), 6, 3, 0.4f, layers: 3),
                .. Crowd(TargetKind.Cup, DiningTable, 0.35f, 2),
                .. Crowd(TargetKind.Plate, Island, 0.35f, 4),
                .. RowAlongZ(PantryShelf, TargetKind.Bottle, 8),
                .. Crowd(TargetKind.Plate, CoffeeTable, 0.35f, 4),
                .. RowAlongZ(Sideboard, TargetKind.Vase, 3),
                .. Crowd(TargetKind.Cup, Bed, 0.4f, 1),
                On(TvBench, TargetKind.Tv, 0f, 7.75f, yaw: 180f),
            ],
            Clutter = HouseClutter.ForLevel(10),
            Coins = [(-5f, -3f), (-5.5f, 5f), (-11f, -6f), (-2f, 1f), (2.5f, 6f), (6f, -5f), (8f, 5f)],
            KindRewards = [new(TargetKind.Plate, 20), new(TargetKind.Cup, 20), new(TargetKind.Bottle, 200), new(TargetKind.Vase, 250), new(TargetKind.Tv, 500)],
        },
    };
}
