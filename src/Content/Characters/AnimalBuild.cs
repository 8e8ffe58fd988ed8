using System.Numerics;

namespace Pawsome.Content.Characters;

/// <summary>
/// How one playable animal is built: its name in the carousel, the box its model fills, the upright capsule it
/// walks in, its speeds and jump, how much it can take, and its bark.
/// </summary>
public sealed record AnimalBuild(
    string Name,
    Vector3 ModelSize,
    float CapsuleRadius,
    float CapsuleHeight,
    float WalkSpeed,
    float RunSpeed,
    float JumpSpeed,
    int MaxHealth,
    float Mass,
    string Bark);
