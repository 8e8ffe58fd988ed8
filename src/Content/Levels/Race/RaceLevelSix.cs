/*
 * Defines a spiral race that crosses two streams. Water and bridges are declared apart, the
 * streams as props in Place and the bridges by leg and fraction in Mission, so nothing here ties
 * them together but matching numbers.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using static Pawsome.Content.Levels.Builders.RaceScenery;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 6, the river meadow: a spiral of 6 stretches over two humped bridges, 4 hurdles and 4 opponents.</summary>
public static class RaceLevelSix
{
    /// <summary>
    /// A bridge at 0.27 of leg 0 is 0.27 * 26 = 7.02 units past z = -13, at about z = -6, where
    /// StreamWest lies. Leg 2 runs the other way, so the same fraction gives z = 6 for StreamEast.
    /// The hurdles at 0.77 follow 13 units after each bridge.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel6",
        Environment = EnvironmentLevels.Race,
        Briefing = "Over the streams and round the meadow: two bridges, four hurdles and four rivals. Take the bends tight!",
        Start = new(-13f, -13f),
        Rewards = new(LevelComplete: 2600, ObjectiveDone: 800),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.44f, 0.62f, 0.26f),
            Tufts = new(Count: 40, Seed: 4206),
            Props =
            [
                Stream("StreamWest", -13f, -6f, 10f),
                Stream("StreamEast", 13f, 6f, 10f),
                Oak("OakMiddle", 3f, -4f),
                Bush("BushMiddle", 6f, -7.5f),
                Flowers("FlowersMiddle", -4f, 8.5f),
                Flowers("Flowers", 16f, 15.5f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-13f, -13f), (-13f, 13f), (13f, 13f), (13f, -13f), (-4f, -13f), (-4f, 4f), (5f, 4f)],
            Hurdles = [new(0, 0.77f), new(1, 0.5f), new(2, 0.77f), new(3, 0.5f)],
            Bridges = [new(0, 0.27f), new(2, 0.27f)],
            Opponents = [new(2, 6.1f, -2.3f), new(3, 9.19f, 2.3f, PaceProfile.FastStart), new(4, 7.21f, -3.2f, PaceProfile.StrongFinish), new(7, 7.88f, 3.2f)],
        },
    };
}
