using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// How a carried thing sits in the animal's mouth: its local rotation (Euler degrees), position and scale under the
/// carry point. Each item has its own, so that a ball, a bag and an umbrella each hang the right way round.
/// </summary>
public readonly record struct CarryPose(Vector3 Rotation, Vector3 Position, Vector3 Scale)
{
    public CarryPose(float rx, float ry, float rz, float px, float py, float pz, float scale)
        : this(new Vector3(rx, ry, rz), new Vector3(px, py, pz), new Vector3(scale))
    {
    }

    /// <summary>Hangs <paramref name="item"/> under <paramref name="carryPoint"/> in this pose.</summary>
    public void Apply(SceneObject item, SceneObject carryPoint)
    {
        item.SetParent(carryPoint, keepWorldPose: true);
        item.Transform.LocalRotation = EulerAngles.ToQuaternion(Rotation);
        item.Transform.LocalPosition = Position;
        item.Transform.LocalScale = Scale;
    }
}
