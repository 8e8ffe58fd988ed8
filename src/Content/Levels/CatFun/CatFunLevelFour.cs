using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.HouseInterior;
using static Pawsome.Content.Levels.CatFun.HouseTargets;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// The fourth CatFun level: the living room's television on its low bench with a plant at each end, vases on the
/// sideboard (up from the ottoman), cups on the coffee table and two statues by the sofa.
/// </summary>
public static class CatFunLevelFour
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CatFunLevel4",
        Environment = EnvironmentLevels.CatFun,
        Briefing = "The television has to go! Knock it off its bench, then the plants beside it, the vases on the sideboard, the cups on the coffee table and the two statues.",
        Start = new(0f, -5f),
        Rewards = new(LevelComplete: 1800, ObjectiveDone: 0),
        Place = HouseInterior.Place(),
        Mission = new DestructionMission
        {
            Targets =
            [
                new(TargetKind.Statue, (-2f, -2f)),
                new(TargetKind.Statue, (2f, -2f)),
                .. RowAlongX(CoffeeTable, TargetKind.Cup, 3),
                On(TvBench, TargetKind.Tv, 0f, 7.75f, yaw: 180f),
                On(TvBench, TargetKind.Plant, -1.15f, 7.75f),
                On(TvBench, TargetKind.Plant, 1.15f, 7.75f),
                .. RowAlongZ(Sideboard, TargetKind.Vase, 3),
            ],
            Clutter = HouseClutter.ForLevel(4),
            Coins = [(3f, -6.5f), (-3f, 1.5f), (3f, 5f)],
            KindRewards = [new(TargetKind.Cup, 140), new(TargetKind.Vase, 200), new(TargetKind.Plant, 180), new(TargetKind.Statue, 260), new(TargetKind.Tv, 400)],
        },
    };
}
