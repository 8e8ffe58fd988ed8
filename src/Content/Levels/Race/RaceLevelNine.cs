using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 9: 7 stretches of track, 7 hurdles and 4 opponents.</summary>
public static class RaceLevelNine
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel9",
        Environment = EnvironmentLevels.Race,
        Briefing = "Seven hurdles, sharp corners and the fastest field yet. Run clean and run hard!",
        Start = new(13f, -13f),
        Rewards = new(LevelComplete: 3600, ObjectiveDone: 1100),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.46f, 0.6f, 0.3f),
            Tufts = new(Count: 30, Seed: 4209),
            Props =
            [
                Flowers("FlowersMiddle", 0f, -6f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(13f, -13f), (13f, 13f), (-13f, 13f), (-13f, -13f), (5f, -13f), (5f, 5f), (-5f, 5f), (-5f, -5f)],
            Hurdles = [new(0, 0.3f, 0f), new(0, 0.7f, 0.8f), new(1, 0.5f, 0.5f), new(2, 0.5f, -0.5f), new(3, 0.5f, 0.8f), new(4, 0.5f, 0f), new(5, 0.5f, -0.8f)],
            Opponents = [new(1, 5.9f, -2.3f), new(3, 6.0f, 2.3f), new(5, 5.9f, -3.2f), new(6, 6.0f, 3.2f)],
        },
    };
}
