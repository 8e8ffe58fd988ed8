using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>How far one part has moved from its rest pose: turned about its joint, then shifted.</summary>
public struct PartPose
{
    public Quaternion Rotation;
    public Vector3 Offset;

    public static PartPose Rest => new() { Rotation = Quaternion.Identity, Offset = Vector3.Zero };
}
