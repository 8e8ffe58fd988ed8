using System.Numerics;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Turns a prop about the world's up axis by <see cref="curve"/> × <see cref="speed"/> degrees each frame, the curve
/// read at the time the prop has been running, so a designer can make it speed up, pause and swing back. It keeps
/// the prop upright: pitch and roll go back to 0. Every frame, main thread only.
/// </summary>
public sealed class Rotator : Component
{
    public AnimationCurve? curve;

    public float speed;

    private float runningTime;

    protected override void Update()
    {
        runningTime += Engine.Time.DeltaTime;
        float turn = (curve?.Evaluate(runningTime) ?? 0f) * speed;
        float yaw = Transform.EulerAnglesDegrees.Y;
        Transform.EulerAnglesDegrees = new Vector3(0f, yaw + turn, 0f);
    }
}
