using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 1: 1 stretch of track, 0 hurdles and 2 opponents.</summary>
public static class RaceLevelOne
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel1",
        Environment = EnvironmentLevels.Race,
        Briefing = "Wait for the countdown, then race straight down the track and cross the finish line first!",
        Start = new(0f, -15f),
        Rewards = new(LevelComplete: 1000, ObjectiveDone: 300),
        Place = new()
        {
            HalfWidth = 12f,
            HalfDepth = 20f,
            Lawn = new(0.42f, 0.64f, 0.3f),
            Tufts = new(Count: 30, Seed: 4201),
            Props =
            [
                Oak("OakWest", 8f, -12f),
                Pine("PineEast", -8f, 4f),
                Bush("BushWest", 8f, 14f),
                Flowers("Flowers", -8f, -10f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(0f, -15f), (0f, 15f)],
            Hurdles = [],
            Opponents = [new(1, 5f, -2.3f), new(3, 5.2f, 2.3f)],
        },
    };
}
