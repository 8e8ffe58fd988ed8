using System.Numerics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Platform.Effects;

/// <summary>One live particle, in world space; the host draws it as a camera-facing square of <see cref="Size"/>.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public ColorRgba Color;

    /// <summary>How far through its life the particle is, 0 to 1; the host fades it out towards 1.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
