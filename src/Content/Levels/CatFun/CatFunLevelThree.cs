using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.HouseInterior;
using static Pawsome.Content.Levels.CatFun.HouseTargets;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// The third CatFun level: the bedroom. Breakfast in bed (cups and plates on the duvet, up over the blanket chest),
/// vases along the window seat, a plant and a small statue by the dresser.
/// </summary>
public static class CatFunLevelThree
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CatFunLevel3",
        Environment = EnvironmentLevels.CatFun,
        Briefing = "Someone had breakfast in bed. Climb onto the bed over the blanket chest and clear it, then topple the vases on the window seat, the plant and the statue.",
        Start = new(7f, -6.5f),
        Rewards = new(LevelComplete: 1500, ObjectiveDone: 0),
        Place = HouseInterior.Place(),
        Mission = new DestructionMission
        {
            Targets =
            [
                new(TargetKind.Plant, (8f, -3f)),
                On(Bed, TargetKind.Cup, 10.75f, 0.75f),
                On(Bed, TargetKind.Plate, 11.1f, 0.5f),
                On(Bed, TargetKind.Cup, 11.25f, 1f),
                On(Bed, TargetKind.Plate, 10.5f, 1.1f),
                .. RowAlongZ(WindowSeat, TargetKind.Vase, 3),
                new(TargetKind.Statue, (5.5f, 6.5f)),
            ],
            Clutter = HouseClutter.ForLevel(3),
            Coins = [(5f, -7f), (9f, 4f), (6f, 2f)],
            KindRewards = [new(TargetKind.Cup, 130), new(TargetKind.Plate, 130), new(TargetKind.Vase, 180), new(TargetKind.Plant, 160), new(TargetKind.Statue, 250)],
        },
    };
}
