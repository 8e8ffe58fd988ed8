using System.Numerics;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A prop put together from coloured shapes (a house front, a shop, a parked car, a slide), standing at
/// <see cref="At"/> turned by <see cref="Yaw"/> degrees, with one solid box of <see cref="SolidSize"/> on the ground
/// round it (none when it is zero, for things only looked at such as a road).
/// </summary>
public sealed record CompoundProp(string Name, GroundPoint At, IReadOnlyList<ShapePart> Parts, Vector3 SolidSize, float Yaw = 0f) : LevelProp(Name);
