/*
 * Builds a three-leg race round a barn in the middle of the yard. Place puts the farm props inside
 * the loop or along its outer edge, and Mission draws the loop through the gap left between them.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using static Pawsome.Content.Levels.Builders.RaceScenery;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 3, the farm: 3 stretches round the barn, 2 hurdles and 3 opponents.</summary>
public static class RaceLevelThree
{
    /// <summary>
    /// The first leg is 22 units long and the last is 20, ending at z = -11. That is why the hurdle
    /// fractions differ: 0.5 * 22 from z = -13 and 0.55 * 20 back from z = 9 both give z = -2,
    /// level with the barn. If either end of a leg moves, work out its fraction again.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel3",
        Environment = EnvironmentLevels.Race,
        Briefing = "Round the farmyard past the barn and the hay. Jump both hurdles and beat all three to the line!",
        Start = new(-11f, -13f),
        Rewards = new(LevelComplete: 1600, ObjectiveDone: 500),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.5f, 0.62f, 0.3f),
            Tufts = new(Count: 40, Seed: 4203),
            Props =
            [
                Barn("Barn", 0f, -2f),
                HayBale("HayNorth1", -2f, 3.2f),
                HayBale("HayNorth2", 0f, 3.4f, yaw: 20f),
                HayBale("HayWest", -16.3f, -2f, yaw: 90f),
                HayBale("HayWest2", -16.3f, 6f, yaw: 90f),
                HayBale("HayEast", 16.3f, 2f, yaw: 90f),
                Fence("PaddockSouth", (-6f, -13f), (6f, -13f)),
                Fence("PaddockEast", (6f, -13f), (6f, -8f)),
                CrateRow("Crates", -4f, -9.5f, 3),
                Oak("OakNorth", -15f, 15.5f),
                Oak("OakNorth2", 15f, 15.5f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-11f, -13f), (-11f, 9f), (11f, 9f), (11f, -11f)],
            Hurdles = [new(0, 0.5f), new(2, 0.55f)],
            Opponents = [new(1, 6.32f, -2.3f), new(5, 8.63f, 2.3f, PaceProfile.FastStart), new(6, 9.44f, 3.2f, PaceProfile.StrongFinish)],
        },
    };
}
