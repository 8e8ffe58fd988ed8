using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// Where the animal stands when a level begins, and which way it faces (yaw in degrees, 0 = up the yard). A level
/// whose family has a first target faces it whatever yaw the record gives (see <see cref="LevelFamily.StartPose"/>).
/// </summary>
public readonly record struct StartPose(float X, float Z, float Yaw = 0f)
{
    /// <summary>The animal is set down a little above the ground and settles onto it.</summary>
    public const float Lift = 0.05f;

    public Vector3 Position => new(X, Lift, Z);

    public Quaternion Rotation => EulerAngles.ToQuaternion(0f, Yaw, 0f);
}
