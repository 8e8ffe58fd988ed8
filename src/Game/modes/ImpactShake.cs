using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// A short jolt of the main camera when the animal smashes something: a few centimetres, dying away over
/// <see cref="seconds"/>, only while the player leaves camera shake on (<see cref="CameraOptions.Shake"/>). It runs
/// after the follow camera has placed itself for the frame and only offsets that place, so the camera's own
/// following is never disturbed. Main thread only; allocates nothing.
/// </summary>
public sealed class ImpactShake : Component
{
    public float seconds = 0.25f;

    public float amplitude = 0.08f;

    private float left;

    /// <summary>True while a shake is under way.</summary>
    public bool IsShaking => left > 0f;

    public void Shake()
    {
        if (CameraOptions.Shake)
            left = seconds;
    }

    protected override void LateUpdate()
    {
        if (left <= 0f)
            return;
        left -= Engine.Time.DeltaTime;
        if (Camera.FindMain(Engine) is not { } camera || seconds <= 0f)
            return;
        float strength = amplitude * MathF.Max(left, 0f) / seconds;
        // A quick wobble of unrelated frequencies rather than random numbers: the game's random draws stay the game's.
        float t = left * 60f;
        camera.Transform.Position += new Vector3(MathF.Sin(t * 1.7f), MathF.Sin(t * 2.3f + 1f), MathF.Sin(t * 1.3f + 2f)) * strength;
    }
}
