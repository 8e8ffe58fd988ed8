using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 6: 6 stretches of track, 4 hurdles and 4 opponents.</summary>
public static class RaceLevelSix
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel6",
        Environment = EnvironmentLevels.Race,
        Briefing = "A long spiral with four hurdles and four rivals. Take the bends tight and the openings straight!",
        Start = new(-13f, -13f),
        Rewards = new(LevelComplete: 2600, ObjectiveDone: 800),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.44f, 0.62f, 0.26f),
            Tufts = new(Count: 30, Seed: 4206),
            Props =
            [
                Flowers("Flowers", 5f, -5f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-13f, -13f), (-13f, 13f), (13f, 13f), (13f, -13f), (-4f, -13f), (-4f, 4f), (5f, 4f)],
            Hurdles = [new(0, 0.5f, 0.5f), new(1, 0.5f, -0.5f), new(2, 0.5f, 0.8f), new(3, 0.5f, 0f)],
            Opponents = [new(2, 5.9f, -2.3f), new(3, 6.0f, 2.3f), new(4, 5.9f, -3.2f), new(7, 6.0f, 3.2f)],
        },
    };
}
