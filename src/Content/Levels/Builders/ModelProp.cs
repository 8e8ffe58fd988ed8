using System.Numerics;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// An art-kit model of <see cref="Size"/> standing at <see cref="At"/>, turned by <see cref="Yaw"/> degrees; a
/// solid one has a box of its size the animal cannot pass.
/// </summary>
public sealed record ModelProp(string Name, string Model, Vector3 At, Vector3 Size, float Yaw = 0f, bool Solid = false, bool CastShadows = true)
    : LevelProp(Name);
