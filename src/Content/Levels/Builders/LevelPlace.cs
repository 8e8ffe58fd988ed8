using Pawsome.Platform.Rendering;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The place a level is played in: a fenced yard of twice <see cref="HalfWidth"/> by twice <see cref="HalfDepth"/>
/// metres centred on the level's origin, its lawn colour, the props in it (in building order) and a scatter of
/// grass tufts.
/// </summary>
public sealed record LevelPlace
{
    public required float HalfWidth { get; init; }

    public required float HalfDepth { get; init; }

    public required ColorRgba Lawn { get; init; }

    public IReadOnlyList<LevelProp> Props { get; init; } = [];

    public GrassTufts Tufts { get; init; }
}
