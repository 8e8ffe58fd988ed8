using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 2: 1 stretch of track, 1 hurdle and 2 opponents.</summary>
public static class RaceLevelTwo
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel2",
        Environment = EnvironmentLevels.Race,
        Briefing = "A hurdle stands across the track: run through its opening between the cones. Touch a bar and you are out!",
        Start = new(0f, -30f),
        Rewards = new(LevelComplete: 1300, ObjectiveDone: 400),
        Place = new()
        {
            HalfWidth = 14f,
            HalfDepth = 38f,
            Lawn = new(0.46f, 0.66f, 0.28f),
            Tufts = new(Count: 40, Seed: 4202),
            Props =
            [
                Birch("BirchWest", 11f, -24f),
                Oak("OakEast", -11f, -6f),
                Bush("BushEast", -10f, 22f),
                Bench("Bench", 10f, 8f, yaw: 90f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(0f, -30f), (0f, 30f)],
            Hurdles = [new(0, 0.5f, 0f)],
            Opponents = [new(2, 5.3f, -2.8f), new(4, 5.5f, 2.8f)],
        },
    };
}
