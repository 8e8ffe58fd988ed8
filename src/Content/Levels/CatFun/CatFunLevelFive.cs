using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.HouseInterior;
using static Pawsome.Content.Levels.CatFun.HouseTargets;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// The fifth CatFun level: the kitchen island, climbed by the cookbooks and the stool, is full of bottles and cups;
/// piles of plates wait on the table and more bottles on the pantry shelf.
/// </summary>
public static class CatFunLevelFive
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CatFunLevel5",
        Environment = EnvironmentLevels.CatFun,
        Briefing = "The kitchen island is full of bottles and cups. Up the cookbooks and the stool, clear the island, then the plate piles on the table and the pantry shelf.",
        Start = new(-6f, -1f),
        Rewards = new(LevelComplete: 2100, ObjectiveDone: 0),
        Place = HouseInterior.Place(),
        Mission = new DestructionMission
        {
            Targets =
            [
                .. RowAlongX(Island, TargetKind.Bottle, 4),
                On(Island, TargetKind.Cup, -9f, 3.3f),
                On(Island, TargetKind.Cup, -8f, 4.2f),
                On(Island, TargetKind.Cup, -7f, 3.3f),
                On(Island, TargetKind.Cup, -7.5f, 4.2f),
                .. Pile(TargetKind.Plate, -9f, -3.75f, 3, DiningTable),
                .. Pile(TargetKind.Plate, -8f, -3.75f, 3, DiningTable),
                .. Pile(TargetKind.Plate, -7f, -3.75f, 3, DiningTable),
                .. RowAlongZ(PantryShelf, TargetKind.Bottle, 4),
            ],
            Clutter = HouseClutter.ForLevel(5),
            Coins = [(-5f, 2f), (-10.5f, 5.5f), (-5.5f, -6.5f), (-11f, -5f)],
            KindRewards = [new(TargetKind.Bottle, 160), new(TargetKind.Cup, 150), new(TargetKind.Plate, 150)],
        },
    };
}
