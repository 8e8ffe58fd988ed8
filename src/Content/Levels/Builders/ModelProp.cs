using System.Numerics;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// An art-kit model of <see cref="Size"/> standing at <see cref="At"/>, turned by <see cref="Yaw"/> degrees; a
/// solid one has a box of its size the animal cannot pass. A model drawn at its own measure (a floor tile, a wall
/// panel) is laid out to another by <see cref="Stretch"/>, how much its shape is drawn longer along each axis; the
/// <see cref="Size"/> is then the stretched one.
/// </summary>
public sealed record ModelProp(string Name, string Model, Vector3 At, Vector3 Size, float Yaw = 0f, bool Solid = false, bool CastShadows = true, Vector3? Stretch = null)
    : LevelProp(Name);
