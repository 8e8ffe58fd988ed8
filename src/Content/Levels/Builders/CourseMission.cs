using System.Globalization;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A checkpoint course: a start gate, any number of checkpoints (passed in order) and the finish. The finish only
/// counts when the start gate and every checkpoint were passed before it; running to it sooner fails the level.
/// The points are called "StartPoint", "MidPoint1", "MidPoint2" ... and "EndPoint". <see cref="FailingRuns"/> are
/// runs that skip something and must fail.
/// </summary>
public sealed record CourseMission : LevelMission
{
    public const string StartPointName = "StartPoint";
    public const string EndPointName = "EndPoint";

    public required GroundPoint StartGate { get; init; }

    public IReadOnlyList<GroundPoint> Checkpoints { get; init; } = [];

    public required GroundPoint Finish { get; init; }

    public IReadOnlyList<CourseRun> FailingRuns { get; init; } = [];

    public override LevelFamily Family => CourseBuilder.Instance;

    /// <summary>The entries the finish asks for: the start gate, each checkpoint and the finish's own.</summary>
    public int Registrations => Checkpoints.Count + 2;

    /// <summary>The name of checkpoint <paramref name="number"/>, counted from 1.</summary>
    public static string MidPointName(int number) => "MidPoint" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every point's name in the order the course is run.</summary>
    public IReadOnlyList<string> PointNames
    {
        get
        {
            var names = new List<string>(Registrations) { StartPointName };
            for (int i = 1; i <= Checkpoints.Count; i++)
                names.Add(MidPointName(i));
            names.Add(EndPointName);
            return names;
        }
    }
}
