/*
 * Declares one level as a single static record, built once when the type is first initialised and
 * picked up from there by CatFunLevels.All. The room comes from the shared HouseInterior, so only
 * the start, the targets, the coins and the rewards are set here. Floor targets are given by plain
 * coordinates, while vases take their position and height from a furniture Surface through the
 * HouseTargets row helpers.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.HouseInterior;
using static Pawsome.Content.Levels.CatFun.HouseTargets;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// The seventh CatFun level: the owner collects statues and vases. Statues across the living room and in the
/// bedroom, vases on every low top and potted plants about the floor.
/// </summary>
public static class CatFunLevelSeven
{
    /// <summary>
    /// The row helpers spread vases from end to end of a top: three on the TvBench sit at fractions
    /// 0, 0.5 and 1, turned 0, 25 and 50 degrees. ForLevel(7) gives 3 + 6 * 13 / 9 = 11 loose
    /// things, as the integer division drops the remainder.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "CatFunLevel7",
        Environment = EnvironmentLevels.CatFun,
        Briefing = "The owner's collection is on show: statues in the living room and the bedroom, vases on every shelf and plants all over. Topple the lot!",
        Start = new(0f, -6.5f),
        Rewards = new(LevelComplete: 2800, ObjectiveDone: 0),
        Place = HouseInterior.Place(),
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Row(TargetKind.Statue, (-2.5f, -4f), (2.5f, -4f), 3),
                new(TargetKind.Statue, (6.5f, -3f)),
                new(TargetKind.Statue, (6.5f, 3.5f)),
                .. RowAlongX(CoffeeTable, TargetKind.Vase, 2),
                .. RowAlongX(TvBench, TargetKind.Vase, 3),
                .. RowAlongZ(Sideboard, TargetKind.Vase, 3),
                .. RowAlongZ(WindowSeat, TargetKind.Vase, 3),
                new(TargetKind.Plant, (2.8f, -6.5f)),
                new(TargetKind.Plant, (-1.8f, 5.6f)),
                new(TargetKind.Plant, (6.5f, 5.8f)),
                new(TargetKind.Plant, (8.5f, -5.5f)),
            ],
            Clutter = HouseClutter.ForLevel(7),
            Coins = [(-8f, -6f), (-10f, 5f), (-6f, 1f)],
            KindRewards = [new(TargetKind.Statue, 300), new(TargetKind.Vase, 220), new(TargetKind.Plant, 200)],
        },
    };
}
