namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A stray pup that waits at <see cref="At"/> and tags along with the animal from the start. Brought to the
/// <see cref="Scent"/>, it picks up a trail: 3 s later the thief's lookout shows at <see cref="Lookout"/>, facing
/// <see cref="LookoutYaw"/>, and the pup reaching him corners him, one objective.
/// </summary>
public sealed record StrayHelper(GroundPoint At, GroundPoint Scent, GroundPoint Lookout, float LookoutYaw = 0f, float Speed = 8f);
