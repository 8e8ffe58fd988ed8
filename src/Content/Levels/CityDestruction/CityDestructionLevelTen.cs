using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The last level, the city's great market day: four rows of stalls fill the west side, every table lined with
/// bottles, walls of crates in the walk between the rows and along the street; the statue fountain stands in the square in the
/// middle, ringed by potted plants; and the wholesale yard on the east is stacked with crates, barrels and pallets
/// before the warehouse dock. The heaviest level of the game: three hundred targets and the twelve stall tables,
/// every one a body that falls, rolls, slides or shatters.
/// </summary>
public static class CityDestructionLevelTen
{
    private static readonly StartPose StartAt = new(0f, -13f);

    private static readonly CompoundProp[] Stalls =
    [
        MarketStall("StallA0", -22f, 12f, 4.5f, new(0.85f, 0.25f, 0.25f), yaw: 180f),
        MarketStall("StallA1", -16f, 12f, 4.5f, new(0.25f, 0.5f, 0.85f), yaw: 180f),
        MarketStall("StallA2", -10f, 12f, 4.5f, new(0.95f, 0.7f, 0.15f), yaw: 180f),
        MarketStall("StallB0", -22f, 5f, 4.5f, new(0.3f, 0.65f, 0.35f)),
        MarketStall("StallB1", -16f, 5f, 4.5f, new(0.85f, 0.25f, 0.25f)),
        MarketStall("StallB2", -10f, 5f, 4.5f, new(0.25f, 0.5f, 0.85f)),
        MarketStall("StallC0", -22f, -2f, 4.5f, new(0.95f, 0.7f, 0.15f), yaw: 180f),
        MarketStall("StallC1", -16f, -2f, 4.5f, new(0.3f, 0.65f, 0.35f), yaw: 180f),
        MarketStall("StallC2", -10f, -2f, 4.5f, new(0.85f, 0.25f, 0.25f), yaw: 180f),
        MarketStall("StallD0", -22f, -9f, 4.5f, new(0.25f, 0.5f, 0.85f)),
        MarketStall("StallD1", -16f, -9f, 4.5f, new(0.95f, 0.7f, 0.15f)),
        MarketStall("StallD2", -10f, -9f, 4.5f, new(0.3f, 0.65f, 0.35f)),
    ];

    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel10",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "The great market day! Bottles on every stall, the statues round the fountain and the wholesale yard stacked high with crates, barrels and pallets. Knock the whole city over!",
        Start = StartAt,
        Rewards = new(LevelComplete: 4000, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 26f,
            HalfDepth = 22f,
            Lawn = Ground,
            Props =
            [
                StreetAlongX("Street", 0f, -18.5f, 52f),
                Pavement("MarketPavement", -17f, 2.5f, 18f, 28f),
                Square("Square", 0f, 2f, 16f, ringRadius: 6f),
                Fountain("Fountain", 0f, 2f),
                CarPark("WholesaleYard", 17f, -1f, 18f, 26f, bays: 5),
                Warehouse("Wholesale", 17f, 18f, 18f, new(0.72f, 0.5f, 0.38f), yaw: 180f),
                ShopFront("Grocer", -19f, 19.5f, 12f, new(0.72f, 0.84f, 0.68f), new(0.2f, 0.55f, 0.3f), yaw: 180f),
                ShopFront("Florist", -5f, 19.5f, 12f, new(0.92f, 0.78f, 0.85f), new(0.8f, 0.3f, 0.55f), yaw: 180f),
                .. Stalls,
                BusShelter("BusStop", -5f, -13.6f, yaw: 180f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets = CityTargets.NearestFirst(
                StartAt,
                Ring(TargetKind.Statue, (0f, 2f), 3.4f, 8, startDegrees: 180f),
                Ring(TargetKind.Plant, (0f, 2f), 6.5f, 12, startDegrees: 195f),
                Stalls.SelectMany(stall => CityTargets.SetOutBefore(stall, TargetKind.Bottle, 6)),
                Grid(TargetKind.Box, (-16f, 1.5f), 6, 2, 0.75f, layers: 2),
                Grid(TargetKind.Box, (-17f, -12.5f), 8, 2, 0.75f, layers: 2),
                Row(TargetKind.Barrel, (-5f, -10.5f), (5f, -10.5f), 8),
                Row(TargetKind.Plant, (-24f, 15.5f), (2f, 15.5f), 10),
                Row(TargetKind.Barrel, (9.5f, 12.8f), (24.5f, 12.8f), 14),
                Row(TargetKind.Barrel, (9.5f, 11.9f), (24.5f, 11.9f), 14),
                Grid(TargetKind.Box, (17f, 4f), 5, 6, 0.75f, layers: 2),
                Row(TargetKind.Pallet, (10f, -5f), (24f, -5f), 10),
                Row(TargetKind.Pallet, (10f, -9f), (24f, -9f), 10),
                Pyramid(TargetKind.Box, (12.5f, -12f), 5),
                Pyramid(TargetKind.Box, (21.5f, -12f), 5)),
            Coins = [(-25f, -20f), (25f, -14f), (25.3f, 4.2f), (-25f, 17f), (7f, 17f), (-25f, -11f)],
            Obstacles =
            [
                Lamp("LampSquareNorthWest", -6f, 8f),
                Lamp("LampSquareNorthEast", 6f, 8f),
                Lamp("LampSquareSouthWest", -6f, -4f),
                Lamp("LampSquareSouthEast", 6f, -4f),
                Lamp("LampStreetWest", -20f, -14.5f),
                Lamp("LampStreetEast", 12f, -14.5f),
                Hard(ForkLift("ForkLiftNorth", 10f, 7f, new(0.95f, 0.72f, 0.12f), yaw: 90f)),
                Hard(ForkLift("ForkLiftSouth", 25f, 1f, new(0.9f, 0.35f, 0.15f))),
                Hard(Van("Van", 24f, 8f, new(0.25f, 0.45f, 0.8f))),
                Hard(Car("CarRed", -12f, -19.8f, new(0.8f, 0.2f, 0.2f), yaw: 90f)),
                Hard(Van("DeliveryVan", 14f, -19.6f, new(0.9f, 0.9f, 0.92f), yaw: 270f)),
            ],
            KindRewards =
            [
                new(TargetKind.Bottle, 40), new(TargetKind.Box, 60), new(TargetKind.Barrel, 80),
                new(TargetKind.Pallet, 80), new(TargetKind.Plant, 100), new(TargetKind.Statue, 150),
            ],
        },
    };
}
