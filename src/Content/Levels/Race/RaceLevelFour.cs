using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 4: 3 stretches of track, 2 hurdles and 3 opponents.</summary>
public static class RaceLevelFour
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel4",
        Environment = EnvironmentLevels.Race,
        Briefing = "Up the left side, across the top and down the right: two hurdles on the way. Thread the openings and stay ahead!",
        Start = new(-11f, -13f),
        Rewards = new(LevelComplete: 2000, ObjectiveDone: 600),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.5f, 0.66f, 0.3f),
            Tufts = new(Count: 30, Seed: 4204),
            Props =
            [
                Oak("OakMiddle", 0f, 0f),
                Bench("Bench", 0f, -9f),
                Bush("BushMiddle", 4f, 6f),
                Flowers("Flowers", -4f, -6f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-11f, -13f), (-11f, 13f), (11f, 13f), (11f, -13f)],
            Hurdles = [new(0, 0.5f, -0.8f), new(2, 0.5f, 0.8f)],
            Opponents = [new(3, 5.7f, -2.3f), new(7, 5.9f, 2.3f), new(2, 5.8f, -3.2f)],
        },
    };
}
