using System.Numerics;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A place on a level's ground, in the level's space: X across, Z along (up the yard). Written in a level record
/// as a pair, <c>(12f, -16f)</c>.
/// </summary>
public readonly record struct GroundPoint(float X, float Z)
{
    public Vector3 OnGround => new(X, 0f, Z);

    public static implicit operator GroundPoint((float X, float Z) point) => new(point.X, point.Z);
}
