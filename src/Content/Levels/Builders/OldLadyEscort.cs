namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// An old lady at <see cref="At"/> who follows the animal, at <see cref="Speed"/>, once it reaches her; bringing her
/// to <see cref="Destination"/> is the objective.
/// </summary>
public sealed record OldLadyEscort(GroundPoint At, GroundPoint Destination, float Yaw = 0f, float Speed = 1.8f);
