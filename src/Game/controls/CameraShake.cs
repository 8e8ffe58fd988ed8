using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Shakes the camera a while after the "RB" action: <see cref="DelayAfterPress"/> seconds after the press the camera
/// jitters every <see cref="ShakePeriod"/> seconds for <see cref="shakeTime"/> seconds, each jolt a fresh offset of
/// −<see cref="shakeMagnetude"/> to 2 × <see cref="shakeMagnetude"/> along world x and y from where the camera
/// rests, and then it is back at rest. Nothing shakes while the player has turned camera shake off.
/// <para>
/// The shake is an offset laid over wherever the camera's owner puts it, so it shows on a camera that the follow
/// camera moves every late frame and never drags that camera back to where the shake began: its late frame call runs
/// after the follow camera's (it is added after it) and puts the offset back on. On a camera nothing else moves, the
/// rest is simply where the shake began. A second press that lands during a shake keeps the first one's rest, so
/// the camera never stays where a jolt left it; the first shake's end stops all shaking.
/// </para>
/// Frame call, delayed calls on game time, late frame call; main thread only.
/// </summary>
public sealed class CameraShake : Component
{
    public const string ShakeButton = "RB";
    public const float DelayAfterPress = 2f;
    public const float ShakePeriod = 0.005f;

    private Vector3 cameraInitialPosition;

    public float shakeMagnetude = 2f;

    public float shakeTime = 1f;

    /// <summary>The camera to shake; the camera on this component's object when not set.</summary>
    public Camera? mainCamera;

    private Vector3 shakeOffset;
    private Vector3 appliedOffset;
    private Vector3 placedAt;
    private Vector3 rest;
    private bool shaking;

    /// <summary>Where the camera stood when the shake running now began.</summary>
    public Vector3 InitialPosition => cameraInitialPosition;

    public bool IsShaking => shaking;

    protected override void Update()
    {
        if (Engine.Input.GetButtonDown(ShakeButton))
            Invoke(nameof(ShakeIt), DelayAfterPress);
    }

    protected override void LateUpdate() => Apply();

    protected override void OnDisable()
    {
        shaking = false;
        shakeOffset = Vector3.Zero;
        Apply();
    }

    private void ShakeIt()
    {
        if (!CameraOptions.Shake || Shaken() is not { } camera)
            return;
        if (!shaking)
            cameraInitialPosition = camera.Position;
        shaking = true;
        InvokeRepeating(nameof(StartCameraShaking), 0f, ShakePeriod);
        Invoke(nameof(StopCameraShaking), shakeTime);
    }

    private void StartCameraShaking()
    {
        var random = Engine.Random;
        float r1 = random.Value;
        float r2 = random.Value;
        shakeOffset = new Vector3(r1 * shakeMagnetude * 3f - shakeMagnetude, r2 * shakeMagnetude * 3f - shakeMagnetude, 0f);
        Apply();
    }

    private void StopCameraShaking()
    {
        CancelInvoke(nameof(StartCameraShaking));
        shaking = false;
        shakeOffset = Vector3.Zero;
        Apply();
    }

    /// <summary>Puts the camera at its rest plus the offset; a camera moved by someone else since rests where it was put.</summary>
    private void Apply()
    {
        // At rest with nothing laid over, there is nothing to do: the common case, every late frame.
        if (appliedOffset == Vector3.Zero && shakeOffset == Vector3.Zero || Shaken() is not { } camera)
            return;
        var position = camera.Position;
        if (position != placedAt)
            rest = position;
        camera.Position = rest + shakeOffset;
        appliedOffset = shakeOffset;
        placedAt = camera.Position;
    }

    private Transform? Shaken() => (mainCamera ?? GetComponent<Camera>()) is { IsAlive: true } camera ? camera.Transform : null;
}
