/*
 * Declares a static level record with its own scenery, built from the CityScenery and Scenery
 * helpers instead of a shared interior. The layout helpers each yield a group of targets, and
 * CityTargets.NearestFirst takes those groups together with the start pose to make the mission's
 * list. Buildings, ramps and cones belong to the place, while lamps and vehicles are the mission's
 * obstacles.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The eighth level, the freight depot: two warehouses face each other across a wide yard, their docks lined with
/// barrels, two walls of crates and rows of pallets down the middle, a ramp at each dock and two fork-lifts parked
/// out of the way.
/// </summary>
public static class CityDestructionLevelEight
{
    /// <summary>
    /// Stays above Record because static fields initialise in textual order; below it, Record would
    /// read the default value. Both Start and NearestFirst use it, so moving the start also changes
    /// what the targets are ordered by.
    /// </summary>
    private static readonly StartPose StartAt = new(-20f, -4f);

    /// <summary>
    /// The two sides are a half turn of each other: NorthRamp at (16.5, 8.4) answers SouthRamp at
    /// (-16.5, -8.4), and the barrel rows run from -12 to 10 and from -10 to 12, 2 metres apart,
    /// each stopping short of its own ramp. Barrels lie 5.4 from their warehouse's centre line (14
    /// - 8.6), so a moved warehouse needs its ramp and row moved too. The yard's 44 is twice
    /// HalfWidth.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel8",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "The freight depot! Barrels line both docks and crates and pallets fill the yard between the warehouses. Knock the whole depot over before the lorries come!",
        Start = StartAt,
        Rewards = new(LevelComplete: 3100, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 22f,
            HalfDepth = 18f,
            Lawn = new(0.55f, 0.55f, 0.54f),
            Props =
            [
                Warehouse("NorthWarehouse", 0f, 14f, 36f, new(0.62f, 0.66f, 0.72f), yaw: 180f),
                Warehouse("SouthWarehouse", 0f, -14f, 36f, new(0.72f, 0.5f, 0.38f)),
                DockRamp("NorthRamp", 16.5f, 8.4f, yaw: 180f),
                DockRamp("SouthRamp", -16.5f, -8.4f),
                CarPark("Yard", 0f, 0f, 44f, 16f, bays: 11),
                Cone("Cone0", 14f, 5.5f),
                Cone("Cone1", 15.5f, 5.5f),
                Cone("Cone2", -14f, -5.5f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets = CityTargets.NearestFirst(
                StartAt,
                Grid(TargetKind.Box, (-12f, 0f), 2, 6, 0.75f, layers: 2),
                Grid(TargetKind.Box, (12f, 0f), 2, 6, 0.75f, layers: 2),
                Row(TargetKind.Barrel, (-12f, 8.6f), (10f, 8.6f), 12),
                Row(TargetKind.Barrel, (-10f, -8.6f), (12f, -8.6f), 12),
                Row(TargetKind.Pallet, (-4f, 2.5f), (4f, 2.5f), 4),
                Row(TargetKind.Pallet, (-4f, -2.5f), (4f, -2.5f), 4),
                Pyramid(TargetKind.Box, (0f, 5.8f), 3),
                Pyramid(TargetKind.Box, (0f, -5.8f), 3)),
            Coins = [(-21.2f, 3f), (21.2f, -2f), (21.2f, 11f), (-21.3f, -12f)],
            Obstacles =
            [
                Lamp("LampWest", -21f, 7f),
                Lamp("LampEast", 21f, -7f),
                Hard(ForkLift("ForkLiftWest", -18f, -6.5f, new(0.95f, 0.72f, 0.12f), yaw: 90f)),
                Hard(ForkLift("ForkLiftEast", 18f, 5f, new(0.9f, 0.35f, 0.15f), yaw: 250f)),
            ],
            KindRewards = [new(TargetKind.Box, 100), new(TargetKind.Barrel, 120), new(TargetKind.Pallet, 150)],
        },
    };
}
