using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 7: 6 stretches of track, 5 hurdles and 4 opponents.</summary>
public static class RaceLevelSeven
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel7",
        Environment = EnvironmentLevels.Race,
        Briefing = "The spiral the other way round, now with five hurdles. Don't let the others sneak ahead!",
        Start = new(13f, -13f),
        Rewards = new(LevelComplete: 3000, ObjectiveDone: 900),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.48f, 0.64f, 0.34f),
            Tufts = new(Count: 30, Seed: 4207),
            Props =
            [
                Flowers("Flowers", -5f, -5f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(13f, -13f), (13f, 13f), (-13f, 13f), (-13f, -13f), (4f, -13f), (4f, 4f), (-5f, 4f)],
            Hurdles = [new(0, 0.3f, 0f), new(0, 0.7f, 0.8f), new(1, 0.5f, -0.8f), new(2, 0.5f, 0f), new(3, 0.5f, 0.6f)],
            Opponents = [new(1, 6.0f, -2.3f), new(5, 6.1f, 2.3f), new(6, 6.0f, -3.2f), new(3, 6.0f, 3.2f)],
        },
    };
}
