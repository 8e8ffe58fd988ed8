/*
 * Describes one forest race as a static record, most of it scenery. The trees form two groups with
 * the track between them: a block inside the loop and a line along each edge of the lawn. Nothing
 * links the trees to the track in code, so a moved corner or a new tree has to be checked against
 * the other by hand. The mission then gives the corner points, the hurdles by stretch index and
 * the opponents.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using static Pawsome.Content.Levels.Builders.RaceScenery;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 5, the forest trail: 4 stretches between dense trees, 3 hurdles and 3 opponents.</summary>
public static class RaceLevelFive
{
    /// <summary>
    /// The inner block is 5 columns by 5 rows, 25 trees reaching 6.5 in x and 7 in z, so at least 6
    /// stays free before the track at 13. The 22 outer trees stand at 17.9, 4.9 beyond the track,
    /// and are 6 apart along each edge. Both groups repeat pine, oak, birch in number order. The
    /// two bushes come closer, 3.5 and 3.8 from the track line. Five points make 4 stretches, 26 +
    /// 26 + 26 + 18 = 96 long, and the hurdles sit halfway along the first three, at (-13, 0), (0,
    /// 13) and (13, 0). Start must match the first track point.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel5",
        Environment = EnvironmentLevels.Race,
        Briefing = "A trail through the woods with a hurdle on three sides. Keep to the arrow between the trees!",
        Start = new(-13f, -13f),
        Rewards = new(LevelComplete: 2300, ObjectiveDone: 700),
        Place = new()
        {
            HalfWidth = 19f,
            HalfDepth = 19f,
            Lawn = new(0.3f, 0.48f, 0.24f),
            Tufts = new(Count: 60, Seed: 4205),
            Props =
            [
                Pine("TreeInside1", -6.5f, -6.5f),
                Oak("TreeInside2", -6.5f, -3f),
                Birch("TreeInside3", -6.5f, 0.5f),
                Pine("TreeInside4", -6.5f, 4f),
                Oak("TreeInside5", -6.5f, 7f),
                Birch("TreeInside6", -3f, -6.5f),
                Pine("TreeInside7", -3f, -3f),
                Oak("TreeInside8", -3f, 0.5f),
                Birch("TreeInside9", -3f, 4f),
                Pine("TreeInside10", -3f, 7f),
                Oak("TreeInside11", 0.5f, -6.5f),
                Birch("TreeInside12", 0.5f, -3f),
                Pine("TreeInside13", 0.5f, 0.5f),
                Oak("TreeInside14", 0.5f, 4f),
                Birch("TreeInside15", 0.5f, 7f),
                Pine("TreeInside16", 4f, -6.5f),
                Oak("TreeInside17", 4f, -3f),
                Birch("TreeInside18", 4f, 0.5f),
                Pine("TreeInside19", 4f, 4f),
                Oak("TreeInside20", 4f, 7f),
                Birch("TreeInside21", 6.5f, -6.5f),
                Pine("TreeInside22", 6.5f, -3f),
                Oak("TreeInside23", 6.5f, 0.5f),
                Birch("TreeInside24", 6.5f, 4f),
                Pine("TreeInside25", 6.5f, 7f),
                Pine("TreeOutside1", -17.9f, -16f),
                Oak("TreeOutside2", -17.9f, -10f),
                Birch("TreeOutside3", -17.9f, -4f),
                Pine("TreeOutside4", -17.9f, 2f),
                Oak("TreeOutside5", -17.9f, 8f),
                Birch("TreeOutside6", -17.9f, 14f),
                Pine("TreeOutside7", 17.9f, -14f),
                Oak("TreeOutside8", 17.9f, -8f),
                Birch("TreeOutside9", 17.9f, -2f),
                Pine("TreeOutside10", 17.9f, 4f),
                Oak("TreeOutside11", 17.9f, 10f),
                Birch("TreeOutside12", 17.9f, 16f),
                Pine("TreeOutside13", -13f, 17.9f),
                Oak("TreeOutside14", -7f, 17.9f),
                Birch("TreeOutside15", -1f, 17.9f),
                Pine("TreeOutside16", 5f, 17.9f),
                Oak("TreeOutside17", 11f, 17.9f),
                Birch("TreeOutside18", -11f, -17.9f),
                Pine("TreeOutside19", -5f, -17.9f),
                Oak("TreeOutside20", 1f, -17.9f),
                Birch("TreeOutside21", 7f, -17.9f),
                Pine("TreeOutside22", 13f, -17.9f),
                Bush("BushSouth", 2f, -16.5f),
                Bush("BushNorth", -4f, 16.8f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-13f, -13f), (-13f, 13f), (13f, 13f), (13f, -13f), (-5f, -13f)],
            Hurdles = [new(0, 0.5f), new(1, 0.5f), new(2, 0.5f)],
            Opponents = [new(1, 6.83f, -2.3f), new(5, 8.7f, 2.3f, PaceProfile.FastStart), new(6, 9.48f, 3.2f, PaceProfile.StrongFinish)],
        },
    };
}
