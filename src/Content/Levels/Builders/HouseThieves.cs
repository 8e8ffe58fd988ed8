namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// Two thieves in a house: the first stands at <see cref="First"/> (facing <see cref="FirstYaw"/>) until knocked
/// back; then the second shows up at the start of <see cref="SecondPath"/> and walks it at <see cref="SecondSpeed"/>.
/// With <see cref="Escapes"/> the path's last point is his way out, and reaching it fails the level; otherwise he
/// walks it round and round. Knocking the second thief down is the objective.
/// </summary>
public sealed record HouseThieves(GroundPoint First, float FirstYaw, IReadOnlyList<GroundPoint> SecondPath, float SecondSpeed, bool Escapes);
