/*
 * Describes the closing race of RaceLevels.All, run at dusk on the same Track points as
 * RaceLevelNine. The points are written out in both classes, so a change to one course leaves the
 * other as it was. Trees ring the course in two bands, and Mission adds the hurdles, the opponents
 * and the sky.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using static Pawsome.Content.Levels.Builders.RaceScenery;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 10, the championship at dusk: the long spiral with 8 hurdles against the 4 fastest rivals.</summary>
public static class RaceLevelTen
{
    /// <summary>
    /// Fractions 0.31 and 0.81 on the three 26-unit legs space six hurdles evenly, even round the
    /// corners: 4.94 units remain after 0.81, and the next hurdle is 8.06 into the new leg, 13 in
    /// all. Legs 3 and 4 have one each at the middle, (4, -13) and (-5, -4). The inner trees, 17.9
    /// out, fall inside the half size of 19; the TreeOut props stand beyond it as background.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel10",
        Environment = EnvironmentLevels.Race,
        Briefing = "The championship at sundown: the long spiral, eight hurdles and the four best runners. Win it!",
        Start = new(-13f, -13f),
        Rewards = new(LevelComplete: 4000, ObjectiveDone: 1200),
        Place = new()
        {
            HalfWidth = 19f,
            HalfDepth = 19f,
            Lawn = new(0.44f, 0.6f, 0.3f),
            Tufts = new(Count: 40, Seed: 4210),
            Props =
            [
                Pine("Tree1", -17.9f, -12f),
                Oak("Tree2", -17.9f, -4f),
                Birch("Tree3", -17.9f, 4f),
                Pine("Tree4", -17.9f, 12f),
                Oak("Tree5", 17.9f, -12f),
                Birch("Tree6", 17.9f, -4f),
                Pine("Tree7", 17.9f, 4f),
                Oak("Tree8", 17.9f, 12f),
                Birch("Tree9", -8f, 17.9f),
                Pine("Tree10", 0f, 17.9f),
                Oak("Tree11", 8f, 17.9f),
                Birch("Tree12", -8f, -17.9f),
                Pine("Tree13", 0f, -17.9f),
                Oak("Tree14", 8f, -17.9f),
                Flowers("FlowersMiddle", 0f, -6f),
                Flowers("FlowersMiddle2", 0f, -2f),
                Pine("TreeOut1", -25f, 10f),
                Oak("TreeOut2", -24f, -6f),
                Birch("TreeOut3", 24f, -10f),
                Pine("TreeOut4", 25f, 8f),
                Oak("TreeOut5", -8f, 25f),
                Birch("TreeOut6", 10f, 24f),
                Pine("TreeOut7", 0f, -25f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-13f, -13f), (-13f, 13f), (13f, 13f), (13f, -13f), (-5f, -13f), (-5f, 5f), (5f, 5f), (5f, -5f)],
            Hurdles = [new(0, 0.31f), new(0, 0.81f), new(1, 0.31f), new(1, 0.81f), new(2, 0.31f), new(2, 0.81f), new(3, 0.5f), new(4, 0.5f)],
            Opponents = [new(1, 6.05f, -2.3f), new(3, 9.65f, 2.3f, PaceProfile.FastStart), new(5, 7.33f, -3.2f, PaceProfile.StrongFinish), new(7, 8.54f, 3.2f)],
            Sky = RaceSky.Dusk,
        },
    };
}
