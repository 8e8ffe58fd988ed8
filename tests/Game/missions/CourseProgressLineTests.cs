using Pawsome.Game.Missions;

namespace Pawsome.Game.Tests.Missions;

/// <summary>The cheer at each point numbers the checkpoints between the start gate and the finish, as the objective line does.</summary>
public sealed class CourseProgressLineTests
{
    [Theory]
    [InlineData(1, 5, "Go!")]
    [InlineData(2, 5, "Checkpoint 1 of 3")]
    [InlineData(4, 5, "Checkpoint 3 of 3")]
    [InlineData(5, 5, "Finish!")]
    [InlineData(1, 2, "Go!")] // a course with no checkpoints
    [InlineData(2, 2, "Finish!")]
    public void Each_point_says_where_the_animal_stands(int passed, int total, string line)
    {
        Assert.Equal(line, CourseProgress.LineFor(passed, total));
        if (passed > 1 && passed < total)
            Assert.Equal(CourseObjective.CheckpointLine(passed - 1, total - 2)[7..], line[0..1].ToLowerInvariant() + line[1..]);
    }
}
