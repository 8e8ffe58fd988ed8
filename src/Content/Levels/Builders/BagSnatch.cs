namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The owner walks <see cref="OwnerPath"/> to the thief standing at <see cref="ThiefAt"/>, who snatches the bag
/// while the opening camera at <see cref="CameraAt"/> watches, then runs <see cref="EscapePath"/> at
/// <see cref="ThiefSpeed"/>; its last point is his way out, and reaching it fails the level. The animal catching
/// him (only once he has the bag) makes him drop it and stop.
/// </summary>
public sealed record BagSnatch(IReadOnlyList<GroundPoint> OwnerPath, GroundPoint ThiefAt, IReadOnlyList<GroundPoint> EscapePath, float ThiefSpeed, GroundPoint CameraAt);
