using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.HouseInterior;
using static Pawsome.Content.Levels.CatFun.HouseTargets;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// The second CatFun level: breakfast is laid on the kitchen table and two bottles stand on the pantry shelf. The
/// table is climbed from the footstool and the bench on its near side.
/// </summary>
public static class CatFunLevelTwo
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CatFunLevel2",
        Environment = EnvironmentLevels.CatFun,
        Briefing = "Breakfast is on the kitchen table! Hop up from the footstool and the bench, sweep the cups and plates off, then knock the bottles off the pantry shelf.",
        Start = new(-8f, -7.2f),
        Rewards = new(LevelComplete: 1200, ObjectiveDone: 0),
        Place = HouseInterior.Place(),
        Mission = new DestructionMission
        {
            Targets =
            [
                On(DiningTable, TargetKind.Cup, -8.5f, -3.75f),
                On(DiningTable, TargetKind.Plate, -9f, -3.5f),
                On(DiningTable, TargetKind.Cup, -8f, -3.4f),
                On(DiningTable, TargetKind.Plate, -7.5f, -3.75f),
                On(DiningTable, TargetKind.Cup, -7f, -3.6f),
                On(DiningTable, TargetKind.Plate, -8.25f, -4.1f),
                .. RowAlongZ(PantryShelf, TargetKind.Bottle, 2),
            ],
            Clutter = HouseClutter.ForLevel(2),
            Coins = [(-10.5f, -6f), (-5.5f, 0f), (-10f, 6f)],
            KindRewards = [new(TargetKind.Cup, 120), new(TargetKind.Plate, 120), new(TargetKind.Bottle, 150)],
        },
    };
}
