/*
 * Describes one race as a static record: Place sets out the farm and Mission the course. The track
 * is an open line of corner points, and the hurdles refer to its stretches by index, so adding or
 * removing a corner shifts the hurdles behind it.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using static Pawsome.Content.Levels.Builders.RaceScenery;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 8, the big farm: a spiral of 7 stretches round the fields and the barn, 6 hurdles and 4 opponents.</summary>
public static class RaceLevelEight
{
    /// <summary>
    /// Eight points make 7 stretches of 26, 26, 26, 18, 18, 10 and 10, 134 in all. A hurdle names a
    /// stretch from 0 and a fraction along it: (0, 0.31) is 0.31 x 26 = 8.06 from the first corner,
    /// near z -4.9. Start repeats the first track point and has to change with it. The hay bales at
    /// 17.9 stand 4.9 outside the track's outer sides, while the barns and trees lie beyond the
    /// lawn's half size of 19. Two opponents name a pace profile and two leave it out.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel8",
        Environment = EnvironmentLevels.Race,
        Briefing = "Six hurdles on a long spiral round the fields. The rivals are quick now: every wasted step counts!",
        Start = new(-13f, -13f),
        Rewards = new(LevelComplete: 3300, ObjectiveDone: 1000),
        Place = new()
        {
            HalfWidth = 19f,
            HalfDepth = 19f,
            Lawn = new(0.52f, 0.62f, 0.28f),
            Tufts = new(Count: 50, Seed: 4208),
            Props =
            [
                Barn("Barn", 0f, 24.5f, yaw: 180f),
                Barn("BarnEast", 25f, -4f, yaw: -90f),
                HayBale("HayWest", -17.9f, -8f, yaw: 90f),
                HayBale("HayWest2", -17.9f, 0f, yaw: 90f),
                HayBale("HayWest3", -17.9f, 8f, yaw: 90f),
                HayBale("HayEast", 17.9f, 4f, yaw: 90f),
                HayBale("HayEast2", 17.9f, -6f, yaw: 90f),
                HayBale("HaySouth", -6f, -17.9f),
                HayBale("HaySouth2", 6f, -17.9f),
                HayBale("HayNorth", -8f, 17.9f),
                CrateRow("Crates", 0f, -7.5f, 2),
                Oak("OakNorthWest", -24f, 23f),
                Oak("OakNorthEast", 23f, 22f),
                Pine("PineSouth", -22f, -24f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-13f, -13f), (-13f, 13f), (13f, 13f), (13f, -13f), (-5f, -13f), (-5f, 5f), (5f, 5f), (5f, -5f)],
            Hurdles = [new(0, 0.31f), new(0, 0.81f), new(1, 0.5f), new(2, 0.31f), new(2, 0.81f), new(3, 0.5f)],
            Opponents = [new(2, 6.51f, -2.3f), new(4, 9.46f, 2.3f, PaceProfile.FastStart), new(7, 7.41f, -3.2f, PaceProfile.StrongFinish), new(1, 8.38f, 3.2f)],
        },
    };
}
