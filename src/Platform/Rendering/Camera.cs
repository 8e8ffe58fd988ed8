using System.Numerics;

namespace Pawsome.Platform.Rendering;

/// <summary>
/// A view into the scene: it looks along its object's forward axis with a vertical field of view. The host draws
/// the enabled cameras on active objects from the lowest <see cref="depth"/> to the highest; the highest is the main
/// camera (<see cref="Main"/>). A camera also carries the scene's ears: while its <see cref="AudioListenerEnabled"/>
/// switch is on (and it runs), sound is heard. Screen points are in pixels from the bottom-left corner, y up, with z
/// the distance in front of the camera. Main thread only.
/// </summary>
public sealed class Camera : Scenes.Component
{
    /// <summary>The vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    public float nearClip = 0.3f;

    public float farClip = 1000f;

    /// <summary>Drawing order and priority: higher draws later and wins <see cref="Main"/>.</summary>
    public float depth;

    public CameraClear clear = CameraClear.Sky;

    public ColorRgba backgroundColor = new(0.19f, 0.3f, 0.47f);

    public ColorRgba skyTopColor = new(0.36f, 0.6f, 0.92f);

    public ColorRgba skyHorizonColor = new(0.78f, 0.87f, 0.95f);

    /// <summary>The audio listener on this camera; the win sequence switches it off to silence the level.</summary>
    public bool AudioListenerEnabled { get; set; } = true;

    /// <summary>True when this camera runs and its listener is on.</summary>
    public bool IsListening => AudioListenerEnabled && IsActiveAndEnabled;

    /// <summary>The main camera of the current engine, or nothing; see <see cref="FindMain"/>.</summary>
    public static Camera? Main => Engine.Current is { } engine ? FindMain(engine) : null;

    /// <summary>The enabled camera on an active object with the highest depth; among equals, the one enabled first.</summary>
    public static Camera? FindMain(Engine engine) => RenderQueries.For(engine).MainCamera;

    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateLookAt(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    /// <summary>
    /// The world point under a screen point, <paramref name="screenPoint"/>.Z units in front of the camera
    /// (measured along its forward axis), for a screen of <paramref name="screenSize"/> pixels.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint, Vector2 screenSize)
    {
        float halfHeight = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = screenSize.Y > 0f ? screenSize.X / screenSize.Y : 1f;
        float ndcX = screenSize.X > 0f ? screenPoint.X / screenSize.X * 2f - 1f : 0f;
        float ndcY = screenSize.Y > 0f ? screenPoint.Y / screenSize.Y * 2f - 1f : 0f;
        float distance = screenPoint.Z;
        return Transform.Position
            + Transform.Forward * distance
            + Transform.Right * (ndcX * halfHeight * aspect * distance)
            + Transform.Up * (ndcY * halfHeight * distance);
    }

    /// <summary>The screen point of a world point: pixels from the bottom-left, z its distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint, Vector2 screenSize)
    {
        var offset = worldPoint - Transform.Position;
        float distance = Vector3.Dot(offset, Transform.Forward);
        if (MathF.Abs(distance) < 1e-6f)
            return new Vector3(screenSize.X * 0.5f, screenSize.Y * 0.5f, 0f);
        float halfHeight = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = screenSize.Y > 0f ? screenSize.X / screenSize.Y : 1f;
        float ndcX = Vector3.Dot(offset, Transform.Right) / (distance * halfHeight * aspect);
        float ndcY = Vector3.Dot(offset, Transform.Up) / (distance * halfHeight);
        return new Vector3((ndcX + 1f) * 0.5f * screenSize.X, (ndcY + 1f) * 0.5f * screenSize.Y, distance);
    }

    protected override void OnEnable() => RenderQueries.For(Engine).Add(this);

    protected override void OnDisable() => RenderQueries.For(Engine).Remove(this);
}
