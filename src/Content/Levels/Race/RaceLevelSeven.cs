/*
 * Lays out a night race on an inward spiral, with lamps as the whole of its scenery. The lamp
 * positions follow the Track and its hurdles, so a change to the course in Mission calls for a
 * matching change in Place. Setting Sky to RaceSky.Night selects the night.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using static Pawsome.Content.Levels.Builders.RaceScenery;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 7, the night course: a spiral of 6 stretches under street lamps, 5 hurdles and 4 opponents.</summary>
public static class RaceLevelSeven
{
    /// <summary>
    /// The Track is that of RaceLevelSix mirrored in x. Each hurdle is halfway along its leg: leg 0
    /// puts one at (13, 0), with Lamp8 4 units further out at (17, 0). Lamp13 lies inside the
    /// spiral, 8.5 units from both x = -13 and x = 4. The last leg is 9 units long and has no
    /// hurdle.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel7",
        Environment = EnvironmentLevels.Race,
        Briefing = "A race by lamplight! Five hurdles in the dark: watch for the white bars and jump in time.",
        Start = new(13f, -13f),
        Rewards = new(LevelComplete: 3000, ObjectiveDone: 900),
        Place = new()
        {
            HalfWidth = 18.5f,
            HalfDepth = 18.5f,
            Lawn = new(0.36f, 0.52f, 0.3f),
            Tufts = new(Count: 30, Seed: 4207),
            Props =
            [
                Lamp("Lamp1", -17f, -9f),
                Lamp("Lamp2", -17f, 0f),
                Lamp("Lamp3", -17f, 9f),
                Lamp("Lamp4", -8f, 17f),
                Lamp("Lamp5", 0f, 17f),
                Lamp("Lamp6", 8f, 17f),
                Lamp("Lamp7", 17f, 9f),
                Lamp("Lamp8", 17f, 0f),
                Lamp("Lamp9", 17f, -9f),
                Lamp("Lamp10", 8f, -17f),
                Lamp("Lamp11", 0f, -17f),
                Lamp("Lamp12", -8f, -17f),
                Lamp("Lamp13", -4.5f, -4.5f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(13f, -13f), (13f, 13f), (-13f, 13f), (-13f, -13f), (4f, -13f), (4f, 4f), (-5f, 4f)],
            Hurdles = [new(0, 0.5f), new(1, 0.5f), new(2, 0.5f), new(3, 0.5f), new(4, 0.5f)],
            Opponents = [new(1, 7.57f, -2.3f), new(5, 7.44f, 2.3f, PaceProfile.FastStart), new(6, 9.52f, -3.2f, PaceProfile.StrongFinish), new(3, 5.97f, 3.2f)],
            Sky = RaceSky.Night,
        },
    };
}
