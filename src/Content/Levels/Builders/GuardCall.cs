namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A security guard at <see cref="At"/> (facing <see cref="Yaw"/>) who follows the animal once it reaches him, and
/// catches the level's intruder or bag thief when he is brought to him: the objective.
/// </summary>
public sealed record GuardCall(GroundPoint At, float Yaw = 0f, float Speed = 4.2f);
