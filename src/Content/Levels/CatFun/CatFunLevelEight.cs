using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.HouseInterior;
using static Pawsome.Content.Levels.CatFun.HouseTargets;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// The eighth CatFun level: a party was planned. Cups and plates crowd the kitchen table and the coffee table, bottles
/// line the island and the pantry shelf, and the television is on.
/// </summary>
public static class CatFunLevelEight
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CatFunLevel8",
        Environment = EnvironmentLevels.CatFun,
        Briefing = "The party is off! Cups and plates crowd the kitchen table and the coffee table, bottles line the island and the pantry shelf. Knock over every one of them, and the television too.",
        Start = new(-5f, -6.5f),
        Rewards = new(LevelComplete: 3200, ObjectiveDone: 0),
        Place = HouseInterior.Place(),
        Mission = new DestructionMission
        {
            Targets =
            [
                .. RowAlongZ(Sideboard, TargetKind.Bottle, 3),
                .. Crowd(TargetKind.Cup, DiningTable, 0.55f, 1),
                .. Crowd(TargetKind.Plate, CoffeeTable, 0.5f, 2),
                .. RowAlongX(Island, TargetKind.Bottle, 5),
                .. RowAlongZ(PantryShelf, TargetKind.Bottle, 5),
                On(TvBench, TargetKind.Tv, 0f, 7.75f, yaw: 180f),
            ],
            Clutter = HouseClutter.ForLevel(8),
            Coins = [(6f, -6f), (8f, 5f), (10.5f, -2f), (6.5f, 2f)],
            KindRewards = [new(TargetKind.Cup, 170), new(TargetKind.Plate, 170), new(TargetKind.Bottle, 180), new(TargetKind.Tv, 450)],
        },
    };
}
