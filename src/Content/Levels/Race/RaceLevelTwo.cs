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
        Start = new(0f, -15f),
        Rewards = new(LevelComplete: 1300, ObjectiveDone: 400),
        Place = new()
        {
            HalfWidth = 12f,
            HalfDepth = 20f,
            Lawn = new(0.46f, 0.66f, 0.28f),
            Tufts = new(Count: 30, Seed: 4202),
            Props =
            [
                Birch("BirchWest", 8f, -14f),
                Oak("OakEast", -8f, -4f),
                Bush("BushEast", -8f, 14f),
                Bench("Bench", 8f, 6f, yaw: 90f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(0f, -15f), (0f, 15f)],
            Hurdles = [new(0, 0.5f, 0f)],
            Opponents = [new(2, 5.3f, -2.3f), new(4, 5.5f, 2.3f)],
        },
    };
}
