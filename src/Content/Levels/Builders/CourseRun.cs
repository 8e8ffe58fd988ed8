namespace Pawsome.Content.Levels.Builders;

/// <summary>A run over a checkpoint course: the points, by name, that the animal runs to in this order.</summary>
public sealed record CourseRun(string Description, IReadOnlyList<string> Points)
{
    public override string ToString() => Description;
}
