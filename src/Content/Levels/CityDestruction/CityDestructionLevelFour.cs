/*
 * Declares a static level record for a yard with one warehouse on its north side and the targets
 * spread out to the south of it. The place holds the fixed scenery, and the mission holds the
 * targets, coins, lamps and vehicles. Rows of barrels and pallets and a pyramid of crates pass
 * through CityTargets.NearestFirst, which is given the same start pose as the level.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The fourth level, the loading yard: a warehouse with its raised dock and ramp along the top, barrels lined up
/// below the dock, pallets standing in rows in the middle of the yard and crates by the delivery van, with the fork-lift
/// parked between them.
/// </summary>
public static class CityDestructionLevelFour
{
    /// <summary>
    /// Read by Record's initialiser for both the start and the target order, so it has to come
    /// first in the class; static fields initialise in the order they are written.
    /// </summary>
    private static readonly StartPose StartAt = new(-16f, -12f);

    /// <summary>
    /// The paired rows are staggered by half a step. Eight barrels from -14 to -4 are about 1.43
    /// apart, and the seven in front begin 0.7 further in, so each faces a gap; the pallets stand
    /// 2.5 apart with the second row shifted by 1.25. Change a count or an end in one row and the
    /// other needs the same care. The back barrels lie 5.4 from the warehouse's centre line (11 -
    /// 5.6).
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel4",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "The loading yard is full of deliveries. Bowl over the barrels below the dock, the pallets standing in the yard and the crates by the van. Mind the fork-lift!",
        Start = StartAt,
        Rewards = new(LevelComplete: 1900, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 20f,
            HalfDepth = 16f,
            Lawn = new(0.55f, 0.55f, 0.54f),
            Props =
            [
                Warehouse("Warehouse", -2f, 11f, 30f, new(0.72f, 0.5f, 0.38f), yaw: 180f),
                DockRamp("Ramp", 12f, 5.4f, yaw: 180f),
                CarPark("Yard", 0f, -6f, 40f, 16f, bays: 8),
                Bin("BinDock", 17.5f, 8.5f),
                Cone("Cone0", 14f, -1f),
                Cone("Cone1", 15.5f, -1f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets = CityTargets.NearestFirst(
                StartAt,
                Row(TargetKind.Barrel, (-14f, 5.6f), (-4f, 5.6f), 8),
                Row(TargetKind.Barrel, (-13.3f, 4.4f), (-4.7f, 4.4f), 7),
                Row(TargetKind.Pallet, (-3f, -1f), (7f, -1f), 5),
                Row(TargetKind.Pallet, (-1.75f, -5f), (5.75f, -5f), 4),
                Pyramid(TargetKind.Box, (-11f, -6.5f), 4)),
            Coins = [(-19f, -15f), (19f, -15f), (18f, 11f), (-19f, 1.5f)],
            Obstacles =
            [
                Lamp("LampWest", -18f, 5f),
                Lamp("LampEast", 18f, -2f),
                Hard(ForkLift("ForkLift", 10f, -4f, new(0.95f, 0.72f, 0.12f), yaw: 70f)),
                Hard(Van("Van", -16f, -3.5f, new(0.85f, 0.25f, 0.2f))),
            ],
            KindRewards = [new(TargetKind.Barrel, 150), new(TargetKind.Pallet, 150), new(TargetKind.Box, 120)],
        },
    };
}
