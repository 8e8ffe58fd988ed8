using Pawsome.Content.Levels;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CourseMission;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// Courses with checkpoint counts no game level uses yet, in an open yard, as the Training levels of a catalog of
/// their own. Each course zig-zags so that the run skipping a checkpoint passes nowhere near it.
/// </summary>
internal static class TestCourses
{
    public static readonly LevelRecord OneCheckpoint = Course("OneCheckpointCourse",
        start: (-10f, -10f), checkpoints: [(10f, 0f)], finish: (-10f, 10f),
        new CourseRun("past the checkpoint straight to the finish", [StartPointName, EndPointName]));

    public static readonly LevelRecord FourCheckpoints = Course("FourCheckpointCourse",
        start: (-10f, -12f), checkpoints: [(10f, -12f), (10f, 0f), (-10f, 0f), (-10f, 12f)], finish: (10f, 12f),
        new CourseRun("skipping the second checkpoint", [StartPointName, MidPointName(1), MidPointName(3), MidPointName(4), EndPointName]),
        new CourseRun("skipping the last checkpoint", [StartPointName, MidPointName(1), MidPointName(2), MidPointName(3), EndPointName]));

    public static LevelCatalog Catalog { get; } = new(training: [OneCheckpoint, FourCheckpoints]);

    private static LevelRecord Course(string name, GroundPoint start, GroundPoint[] checkpoints, GroundPoint finish, params CourseRun[] failing) => new()
    {
        Name = name,
        Environment = EnvironmentLevels.Training,
        Briefing = $"Run the {name}.",
        Start = new(0f, -15f),
        Rewards = new(LevelComplete: 700, ObjectiveDone: 50),
        Place = new() { HalfWidth = 16f, HalfDepth = 18f, Lawn = new(0.4f, 0.6f, 0.3f) },
        Mission = new CourseMission { StartGate = start, Checkpoints = checkpoints, Finish = finish, FailingRuns = failing },
    };
}
