/*
 * Builds the café corner level as one static record, with a terrace between two roads and a
 * counter that carries bottles. Unlike bottles set out on the ground, these keep the height that
 * OnTable gives them, so the mission also lists the table they stand on. The counter is therefore
 * one shared field, read for the scenery, the bottles and the table. CityTargets.NearestFirst puts
 * the three target groups into one list, starting from the shared start pose.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The second level, the café corner: a side street meets the main road at the bottom right, the café and the
/// bookshop look down onto a terrace with a drinks counter, and the bus shelter waits on the kerb.
/// </summary>
public static class CityDestructionLevelTwo
{
    /// <summary>
    /// Used for both Start and the nearest-target search, which runs while Record is being
    /// initialized, so it has to be declared first.
    /// </summary>
    private static readonly StartPose StartAt = new(-15f, 0f);

    /// <summary>
    /// Read three times by Record: as a prop, for the bottle positions and for Tables. Keeping it
    /// in one field means that moving or turning the counter moves all three together.
    /// </summary>
    private static readonly CompoundProp DrinksCounter = MarketStall("DrinksCounter", -11f, 7f, 4.5f, new(0.2f, 0.3f, 0.6f), yaw: 180f);

    /// <summary>
    /// StreetAlongX only lays a street along X, so the side street is a copy with Yaw 90. Its 24.5
    /// length around z 3.75 runs from -8.5, the pavement's southern edge, up to 16, which is
    /// HalfDepth. The pavement ends at x 8.5 in the east, hence kerbs on the two sides that meet a
    /// road. From the start, the plant row's first point (-12, -4) has a squared distance of 9 + 16
    /// = 25, against 65 for the counter's centre and 277 for the pyramid point.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel2",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "The café on the corner has set out its terrace. Knock over the bottles on the drinks counter, the potted plants and the stack of boxes by the bookshop!",
        Start = StartAt,
        Rewards = new(LevelComplete: 1300, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 16f,
            Lawn = Ground,
            Props =
            [
                StreetAlongX("MainRoad", 0f, -12f, 36f),
                StreetAlongX("SideStreet", 12f, 3.75f, 24.5f) with { Yaw = 90f },
                ZebraCrossing("Crossing", -2f, -12f),
                Pavement("Pavement", -4.75f, 3.75f, 26.5f, 24.5f, Kerbs.South | Kerbs.East),
                ShopFront("Cafe", -11.5f, 13.5f, 10f, new(0.96f, 0.9f, 0.72f), new(0.2f, 0.3f, 0.6f), yaw: 180f),
                ShopFront("Bookshop", -2f, 13.5f, 9f, new(0.78f, 0.72f, 0.9f), new(0.55f, 0.2f, 0.5f), yaw: 180f),
                DrinksCounter,
                BusShelter("BusStop", -9f, -7.6f, yaw: 180f),
                Planter("PlanterCorner", 5.5f, -4f),
                Bench("Bench", -4f, -6.5f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets = CityTargets.NearestFirst(
                StartAt,
                Row(TargetKind.Plant, (-12f, -4f), (0f, -4f), 4),
                OnTable(StallTable(DrinksCounter), TargetKind.Bottle, 5),
                Pyramid(TargetKind.Box, (-1f, 9f), 3)),
            Tables = [StallTable(DrinksCounter)],
            Coins = [(16.5f, -14.5f), (-17f, 9f), (5.5f, 14.5f)],
            Obstacles =
            [
                Lamp("LampWest", -16f, -7.7f),
                Lamp("LampMiddle", 0.5f, -7.7f),
                Lamp("LampCorner", 7.7f, -7.7f),
                Lamp("LampSide", 7.7f, 6f),
                Hard(Car("CarGreen", 13.8f, 5f, new(0.25f, 0.6f, 0.35f))),
                Hard(Car("CarWhite", 13.8f, -1.5f, new(0.9f, 0.9f, 0.92f))),
                Hard(Car("CarBlue", -12f, -13.8f, new(0.2f, 0.35f, 0.8f), yaw: 90f)),
            ],
            KindRewards = [new(TargetKind.Bottle, 120), new(TargetKind.Box, 150), new(TargetKind.Plant, 200)],
        },
    };
}
