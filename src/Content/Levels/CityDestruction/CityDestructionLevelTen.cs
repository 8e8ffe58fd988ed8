using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The last level, the city's great market day: four rows of stalls fill the west side with bottles set out in
/// front of each and a wall of crates in the walk between the rows; the statue fountain stands in the square in the
/// middle, ringed by potted plants; and the wholesale yard on the east holds pallets and crates to knock over among
/// its stock (a block of crates three high, the barrels along the dock and the crates at the kerb), which falls and
/// rolls but counts for nothing. The heaviest level of the game: over three hundred bodies that fall, roll, slide or
/// shatter. The animal starts on the street facing the statues, which stand well apart, so the first seconds are
/// running between them rather than wading through rubble.
/// </summary>
public static class CityDestructionLevelTen
{
    private static readonly StartPose StartAt = new(0f, -16.5f);

    private static readonly CompoundProp[] Stalls =
    [
        MarketStall("StallA0", -19.5f, 9.5f, 4f, new(0.85f, 0.25f, 0.25f), yaw: 180f),
        MarketStall("StallA1", -14.5f, 9.5f, 4f, new(0.25f, 0.5f, 0.85f), yaw: 180f),
        MarketStall("StallA2", -9.5f, 9.5f, 4f, new(0.95f, 0.7f, 0.15f), yaw: 180f),
        MarketStall("StallB0", -19.5f, 3f, 4f, new(0.3f, 0.65f, 0.35f)),
        MarketStall("StallB1", -14.5f, 3f, 4f, new(0.85f, 0.25f, 0.25f)),
        MarketStall("StallB2", -9.5f, 3f, 4f, new(0.25f, 0.5f, 0.85f)),
        MarketStall("StallC0", -19.5f, -3.5f, 4f, new(0.95f, 0.7f, 0.15f), yaw: 180f),
        MarketStall("StallC1", -14.5f, -3.5f, 4f, new(0.3f, 0.65f, 0.35f), yaw: 180f),
        MarketStall("StallC2", -9.5f, -3.5f, 4f, new(0.85f, 0.25f, 0.25f), yaw: 180f),
        MarketStall("StallD0", -19.5f, -10f, 4f, new(0.25f, 0.5f, 0.85f)),
        MarketStall("StallD1", -14.5f, -10f, 4f, new(0.95f, 0.7f, 0.15f)),
        MarketStall("StallD2", -9.5f, -10f, 4f, new(0.3f, 0.65f, 0.35f)),
    ];

    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel10",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "The great market day! Bottles at every stall, the statues round the fountain, and pallets and crates among the wholesaler's stock. Knock the whole city over!",
        Start = StartAt,
        Rewards = new(LevelComplete: 4000, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 22f,
            HalfDepth = 18f,
            Lawn = Ground,
            Props =
            [
                StreetAlongX("Street", 0f, -14.5f, 44f),
                Pavement("MarketPavement", -15f, 0f, 14f, 22f),
                Square("Square", 0f, 1f, 14f, ringRadius: 4.5f),
                Fountain("Fountain", 0f, 1f),
                CarPark("WholesaleYard", 15f, -3f, 14f, 14f, bays: 4),
                Warehouse("Wholesale", 15f, 14f, 14f, new(0.72f, 0.5f, 0.38f), yaw: 180f),
                ShopFront("Grocer", -15f, 15.5f, 10f, new(0.72f, 0.84f, 0.68f), new(0.2f, 0.55f, 0.3f), yaw: 180f),
                ShopFront("Florist", -5.5f, 15.5f, 9f, new(0.92f, 0.78f, 0.85f), new(0.8f, 0.3f, 0.55f), yaw: 180f),
                .. Stalls,
            ],
        },
        Mission = new DestructionMission
        {
            Targets = CityTargets.NearestFirst(
                StartAt,
                Ring(TargetKind.Statue, (0f, 1f), 3.4f, 8, startDegrees: 180f),
                Ring(TargetKind.Plant, (0f, 1f), 5.5f, 12, startDegrees: 195f),
                Stalls.SelectMany(stall => CityTargets.SetOutBefore(stall, TargetKind.Bottle, 6)),
                Grid(TargetKind.Box, (-14.5f, -0.25f), 6, 2, 0.75f, layers: 2),
                Row(TargetKind.Plant, (-20f, 11.5f), (-1f, 11.5f), 8),
                Row(TargetKind.Pallet, (9f, -4f), (21f, -4f), 8),
                Row(TargetKind.Pallet, (9f, -7f), (21f, -7f), 8),
                Pyramid(TargetKind.Box, (12f, -9.5f), 5),
                Pyramid(TargetKind.Box, (19f, -9.5f), 5)),
            Clutter =
            [
                .. Grid(TargetKind.Box, (15.5f, 2f), 5, 6, 0.75f, layers: 3),
                .. Row(TargetKind.Barrel, (9f, 8.8f), (21f, 8.8f), 13),
                .. Row(TargetKind.Barrel, (9.5f, 7.9f), (20.5f, 7.9f), 12),
                .. Grid(TargetKind.Box, (-15f, -15.5f), 8, 2, 0.75f, layers: 2),
            ],
            Coins = [(-21f, -16.5f), (21f, -16.5f), (-21.2f, 12f), (3f, 15.5f)],
            Obstacles =
            [
                Lamp("LampSquareNorthWest", -5.5f, 6.5f),
                Lamp("LampSquareNorthEast", 5.5f, 6.5f),
                Lamp("LampSquareSouthWest", -5.5f, -4.5f),
                Lamp("LampSquareSouthEast", 5.5f, -4.5f),
                Hard(ForkLift("ForkLiftNorth", 10f, 4.5f, new(0.95f, 0.72f, 0.12f), yaw: 90f)),
                Hard(ForkLift("ForkLiftSouth", 21f, 0f, new(0.9f, 0.35f, 0.15f))),
                Hard(Car("CarRed", -6f, -16f, new(0.8f, 0.2f, 0.2f), yaw: 90f)),
                Hard(Van("DeliveryVan", 14f, -16f, new(0.9f, 0.9f, 0.92f), yaw: 270f)),
            ],
            KindRewards =
            [
                new(TargetKind.Bottle, 40), new(TargetKind.Box, 60), new(TargetKind.Pallet, 80),
                new(TargetKind.Plant, 100), new(TargetKind.Statue, 150),
            ],
        },
    };
}
