using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.HouseInterior;
using static Pawsome.Content.Levels.CatFun.HouseTargets;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// The ninth CatFun level: the dishes were washed and stacked everywhere to dry. Piles of plates on the island, the
/// kitchen table and the coffee table, cups on the bed and bottles on the window seat.
/// </summary>
public static class CatFunLevelNine
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CatFunLevel9",
        Environment = EnvironmentLevels.CatFun,
        Briefing = "The washing-up is stacked everywhere to dry: piles of plates on the island, the tables and the bed. Bring every pile down!",
        Start = new(-1f, -6.5f),
        Rewards = new(LevelComplete: 3600, ObjectiveDone: 0),
        Place = HouseInterior.Place(),
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Crowd(TargetKind.Plate, CoffeeTable, 0.45f, 4, margin: 0.35f),
                .. Crowd(TargetKind.Plate, Island, 0.6f, 4),
                .. Crowd(TargetKind.Plate, DiningTable, 0.6f, 3),
                // On the head end of the bed, so nothing falls onto the blanket chest the animal climbs from.
                .. Crowd(TargetKind.Cup, Bed with { MinX = Bed.MinX + 0.5f }, 0.4f, 1),
                .. RowAlongZ(WindowSeat, TargetKind.Bottle, 5),
            ],
            Clutter = HouseClutter.ForLevel(9),
            Coins = [(-2.5f, -6.8f), (-11.2f, 6.6f), (6f, 6.6f), (3f, -7f)],
            KindRewards = [new(TargetKind.Plate, 180), new(TargetKind.Cup, 180), new(TargetKind.Bottle, 190)],
        },
    };
}
