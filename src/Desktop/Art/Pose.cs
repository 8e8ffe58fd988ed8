using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// A whole model's pose: a movement of the entire model about its ground point (for jumps,
/// falls and spins) and one <see cref="PartPose"/> per part. Made once per drawn model and
/// refilled every frame by <see cref="PoseAnimator"/> without allocating; main thread.
/// </summary>
public sealed class Pose
{
    public Pose(int partCount)
    {
        Parts = new PartPose[partCount];
        Reset();
    }

    public PartPose[] Parts { get; }
    public Quaternion RootRotation { get; set; }
    public Vector3 RootOffset { get; set; }

    /// <summary>Puts every part back at rest.</summary>
    public void Reset()
    {
        RootRotation = Quaternion.Identity;
        RootOffset = Vector3.Zero;
        Array.Fill(Parts, PartPose.Rest);
    }
}
