using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// Keeps its object (a camera) going round its parent at <see cref="radius"/> and <see cref="height"/>, looking at a
/// point <see cref="lookHeight"/> above the parent, <see cref="degreesPerSecond"/> of game time. It starts in front of
/// the parent, looking at its face, each time it is enabled. Late frame call, main thread only.
/// </summary>
public sealed class CircleAround : Component
{
    public float radius = 5.5f;
    public float height = 1.8f;
    public float lookHeight = 0.9f;
    public float degreesPerSecond = 30f;

    /// <summary>Degrees round the parent from its forward side.</summary>
    public float Angle { get; private set; }

    protected override void OnEnable()
    {
        Angle = 0f;
        Place();
    }

    protected override void LateUpdate()
    {
        Angle = (Angle + degreesPerSecond * Engine.Time.DeltaTime) % 360f;
        Place();
    }

    private void Place()
    {
        float radians = Angle * MathF.PI / 180f;
        Transform.LocalPosition = new Vector3(MathF.Sin(radians) * radius, height, MathF.Cos(radians) * radius);
        var centre = Transform.Parent is { } parent ? parent.Position : Vector3.Zero;
        Transform.LookAt(centre + new Vector3(0f, lookHeight, 0f));
    }
}
