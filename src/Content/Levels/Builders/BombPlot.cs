namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// An intruder walks <see cref="IntruderPath"/> while the opening camera at <see cref="CameraAt"/> watches him, and
/// plants a bomb at its last point, where he stays until the guard catches him.
/// </summary>
public sealed record BombPlot(IReadOnlyList<GroundPoint> IntruderPath, GroundPoint CameraAt);
