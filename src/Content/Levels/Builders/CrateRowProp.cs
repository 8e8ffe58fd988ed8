namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// <see cref="Count"/> crates side by side along X (turned by <see cref="Yaw"/>), <see cref="Layers"/> high, centred
/// on <see cref="At"/>: one solid block to run round.
/// </summary>
public sealed record CrateRowProp(string Name, GroundPoint At, int Count, int Layers = 1, float Yaw = 0f) : LevelProp(Name);
