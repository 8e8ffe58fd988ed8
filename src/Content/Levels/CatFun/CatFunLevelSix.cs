/*
 * Declares one level as a static record that CatFunLevels.All lists in sixth place. The targets
 * are written in the order of the tour, from the window seat and bed by way of the living room to
 * the pantry shelf, and no sorting is applied here. Rows are worked out from a furniture Surface,
 * while single things use On with hand-picked coordinates.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.HouseInterior;
using static Pawsome.Content.Levels.CatFun.HouseTargets;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// The sixth CatFun level: a tour of the whole house, from the bedroom's window seat through the living room to the
/// kitchen, with something to knock over on every top.
/// </summary>
public static class CatFunLevelSix
{
    /// <summary>
    /// On takes only the height from its surface and doesn't check x and z, so a cup moved beyond
    /// the bed's edges would still be placed at bed height. Four bottles on the Island sit at
    /// fractions 0, 1/3, 2/3 and 1. The clutter count is 3 + 5 * 13 / 9 = 10.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "CatFunLevel6",
        Environment = EnvironmentLevels.CatFun,
        Briefing = "Time for a tour of the house. Start in the bedroom and leave nothing standing on your way to the kitchen: vases, cups, plates, bottles and the television.",
        Start = new(8f, -6f),
        Rewards = new(LevelComplete: 2400, ObjectiveDone: 0),
        Place = HouseInterior.Place(),
        Mission = new DestructionMission
        {
            Targets =
            [
                .. RowAlongZ(WindowSeat, TargetKind.Vase, 3),
                On(Bed, TargetKind.Cup, 10.75f, 0.75f),
                On(Bed, TargetKind.Cup, 11.25f, 0.75f),
                new(TargetKind.Plant, (5f, 7f)),
                On(TvBench, TargetKind.Tv, 0f, 7.75f, yaw: 180f),
                .. RowAlongX(CoffeeTable, TargetKind.Plate, 3),
                .. RowAlongZ(Sideboard, TargetKind.Vase, 3),
                .. RowAlongX(Island, TargetKind.Bottle, 4),
                .. RowAlongX(DiningTable, TargetKind.Cup, 4),
                .. RowAlongZ(PantryShelf, TargetKind.Bottle, 3),
            ],
            Clutter = HouseClutter.ForLevel(6),
            Coins = [(6f, -3f), (2f, 5f), (-2f, -6f), (-6f, 6f), (-10f, -1f)],
            KindRewards = [new(TargetKind.Vase, 210), new(TargetKind.Cup, 160), new(TargetKind.Plate, 160), new(TargetKind.Bottle, 170), new(TargetKind.Plant, 190), new(TargetKind.Tv, 420)],
        },
    };
}
