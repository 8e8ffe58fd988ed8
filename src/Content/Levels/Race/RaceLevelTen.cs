using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 10: 7 stretches of track, 8 hurdles and 4 opponents.</summary>
public static class RaceLevelTen
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel10",
        Environment = EnvironmentLevels.Race,
        Briefing = "The championship: the full spiral with eight hurdles against the four best runners. Win it!",
        Start = new(-13f, -13f),
        Rewards = new(LevelComplete: 4000, ObjectiveDone: 1200),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.42f, 0.62f, 0.32f),
            Tufts = new(Count: 30, Seed: 4210),
            Props =
            [
                Flowers("FlowersMiddle", 0f, -6f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-13f, -13f), (-13f, 13f), (13f, 13f), (13f, -13f), (-5f, -13f), (-5f, 5f), (5f, 5f), (5f, -5f)],
            Hurdles = [new(0, 0.3f, 0f), new(0, 0.7f, -0.8f), new(1, 0.35f, 0f), new(1, 0.7f, 0.6f), new(2, 0.5f, -0.6f), new(3, 0.5f, 0.8f), new(4, 0.5f, 0f), new(5, 0.5f, 0.8f)],
            Opponents = [new(1, 6.0f, -2.3f), new(3, 6.05f, 2.3f), new(5, 6.0f, -3.2f), new(7, 6.05f, 3.2f)],
        },
    };
}
