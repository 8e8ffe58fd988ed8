using System.Numerics;

namespace Pawsome.Platform.Navigation;

/// <summary>The answer of <see cref="NavigationSystem.SamplePosition"/>: the walkable point found and how far it lies from the point asked about.</summary>
public readonly record struct NavHit(Vector3 Position, float Distance, bool Hit)
{
    public static NavHit None => new(Vector3.Zero, float.PositiveInfinity, false);
}
