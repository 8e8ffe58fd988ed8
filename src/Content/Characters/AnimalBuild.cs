using System.Numerics;

namespace Pawsome.Content.Characters;

/// <summary>
/// How one playable animal is built: its name in the carousel, the box its model fills, the upright capsule it
/// walks in, its speeds (metres per second) and jump, how much it can take, and its bark. The cycle speeds are the
/// ground speeds at which its walk and run cycles play at their own pace (its stride, in effect): short legs have a
/// short stride and so patter faster at the same speed. Turn sharpness is how nimbly it turns.
/// </summary>
public sealed record AnimalBuild(
    string Name,
    Vector3 ModelSize,
    float CapsuleRadius,
    float CapsuleHeight,
    float WalkSpeed,
    float RunSpeed,
    float WalkCycleSpeed,
    float RunCycleSpeed,
    float TurnSharpness,
    float JumpSpeed,
    int MaxHealth,
    float Mass,
    string Bark);
