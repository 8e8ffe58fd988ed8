using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.HouseInterior;
using static Pawsome.Content.Levels.CatFun.HouseTargets;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// The first CatFun level: the owner has gone out and left tea things on the low coffee table. Two cups, a plate, a
/// vase on the television bench and the potted plant by the sofa: a handful, all in the living room and in view.
/// </summary>
public static class CatFunLevelOne
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CatFunLevel1",
        Environment = EnvironmentLevels.CatFun,
        Briefing = "The house is all yours! Jump on the coffee table and sweep off the cups and the plate, then knock over the vase and the plant.",
        Start = new(-2f, -5f),
        Rewards = new(LevelComplete: 1000, ObjectiveDone: 0),
        Place = HouseInterior.Place(),
        Mission = new DestructionMission
        {
            Targets =
            [
                new(TargetKind.Plant, (-2.2f, -1f)),
                On(CoffeeTable, TargetKind.Cup, -0.5f, 3f),
                On(CoffeeTable, TargetKind.Cup, 0.4f, 2.8f),
                On(CoffeeTable, TargetKind.Plate, 0f, 3.2f),
                On(TvBench, TargetKind.Vase, 1f, 7.75f),
            ],
            Clutter = HouseClutter.ForLevel(1),
            Coins = [(-3f, 5f), (2.5f, -6f)],
            KindRewards = [new(TargetKind.Cup, 100), new(TargetKind.Plate, 100), new(TargetKind.Vase, 150), new(TargetKind.Plant, 150)],
        },
    };
}
