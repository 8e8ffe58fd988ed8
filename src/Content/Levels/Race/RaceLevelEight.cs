using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 8: 7 stretches of track, 6 hurdles and 4 opponents.</summary>
public static class RaceLevelEight
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel8",
        Environment = EnvironmentLevels.Race,
        Briefing = "Six hurdles on a tight spiral. The rivals are quick now: every wasted step counts!",
        Start = new(-13f, -13f),
        Rewards = new(LevelComplete: 3300, ObjectiveDone: 1000),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.4f, 0.6f, 0.28f),
            Tufts = new(Count: 30, Seed: 4208),
            Props =
            [
                Flowers("FlowersMiddle", 0f, -6f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-13f, -13f), (-13f, 13f), (13f, 13f), (13f, -13f), (-5f, -13f), (-5f, 5f), (5f, 5f), (5f, -5f)],
            Hurdles = [new(0, 0.3f, 0.5f), new(0, 0.7f, -0.5f), new(1, 0.5f, 0.8f), new(2, 0.3f, -0.8f), new(2, 0.7f, 0f), new(3, 0.5f, 0.5f)],
            Opponents = [new(2, 6.0f, -2.3f), new(4, 6.1f, 2.3f), new(7, 6.1f, -3.2f), new(1, 6.0f, 3.2f)],
        },
    };
}
