using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Characters;

/// <summary>
/// The camera that follows the player's animal. It orbits a point <see cref="height"/> above the animal by the look
/// movement (moving the mouse or the right stick right turns the view right; up and down tilt it within limits),
/// follows that point on a critically damped spring and stays <see cref="distance"/> away, which the zoom wheel
/// changes between <see cref="minZoom"/> and <see cref="maxZoom"/>.
/// <para>
/// It keeps the animal in view without fighting the player: when still, solid scenery (a wall, a fence) is behind,
/// it pulls in smoothly in front of it and eases back out after; where pulling in would bring it closer than
/// <see cref="minDistance"/>, it rises over the obstacle instead. Trees, bushes and other see-through scenery never
/// push it; they fade while they stand between the camera and the animal. If the camera still ends up very close,
/// the animal fades rather than filling the screen. After <see cref="recentreDelay"/> seconds of moving without
/// looking around, it swings back behind the animal.
/// </para>
/// Runs in <see cref="Component.LateUpdate"/>, after the animal moved. Main thread only; allocates nothing per frame.
/// </summary>
public sealed class FollowCamera : Component
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RiseStep = 10f;
    private const float MovingSpeed = 0.5f;
    private const float TeleportDistance = 1f;

    /// <summary>What the camera follows (the animal's transform).</summary>
    public Transform? target;

    /// <summary>
    /// How far behind the orbit point the camera stays when nothing is in the way; the wheel changes it, and the
    /// camera eases to the new distance.
    /// </summary>
    public float distance = 4f;

    /// <summary>The zoom wheel's limits and how far one notch moves the camera, in metres.</summary>
    public float minZoom = 2f;

    public float maxZoom = 7f;

    public float zoomStep = 0.5f;

    /// <summary>How far above the target's position the orbit point (its head) is.</summary>
    public float height = 1.2f;

    /// <summary>Degrees of turn per unit of look movement (a pixel of mouse travel).</summary>
    public float yawSensitivity = 0.2f;

    public float pitchSensitivity = 0.15f;

    /// <summary>Pitch limits in degrees for looking around; positive looks down on the animal.</summary>
    public float minPitch = -20f;

    public float maxPitch = 65f;

    /// <summary>How steeply the camera may look down when it rises over an obstacle.</summary>
    public float maxRisePitch = 85f;

    /// <summary>
    /// Degrees the camera rises, at most, to keep a comfortable distance over a low obstacle; beyond that it rather
    /// pulls in, and it only rises further when that is the way to stay off the animal.
    /// </summary>
    public float riseBudget = 30f;

    /// <summary>Roughly how long the camera takes to catch up with the animal.</summary>
    public float followTime = 0.12f;

    /// <summary>The most the orbit point trails the running animal, in metres, so a sprint never pushes it aside in the view.</summary>
    public float maxLag = 0.5f;

    /// <summary>How long rising over an obstacle takes (it rises at once where it would otherwise come too close).</summary>
    public float riseTime = 0.1f;

    /// <summary>How long a turn of the zoom wheel takes to play out.</summary>
    public float zoomTime = 0.15f;

    /// <summary>How long the camera takes to ease back out, or to come down again after rising over something.</summary>
    public float returnTime = 0.35f;

    /// <summary>The ball swept to keep the camera off walls; about the size of the near plane.</summary>
    public float collisionRadius = 0.2f;

    /// <summary>The closest the camera comes to the orbit point: nearer than this it rises over the obstacle instead.</summary>
    public float minDistance = 1.1f;

    /// <summary>
    /// Pulled in to less than this share of the wanted distance, the camera would rather rise over a low obstacle
    /// (a fence) than sit tight against it.
    /// </summary>
    public float comfortShare = 0.45f;

    /// <summary>Seconds of moving without touching the look controls before the camera swings back behind the animal.</summary>
    public float recentreDelay = 1.2f;

    /// <summary>How briskly it swings back: roughly the share of the turn left that is done per second.</summary>
    public float recentreSharpness = 2.5f;

    /// <summary>Below this distance the animal starts to fade, down to <see cref="closeFade"/> at <see cref="minDistance"/> × 0.4.</summary>
    public float fadeDistance = 0.9f;

    public float closeFade = 0.15f;

    /// <summary>How solid see-through scenery stays while it stands between the camera and the animal.</summary>
    public float sceneryFade = 0.3f;

    /// <summary>See-through scenery this close in front of the camera fades as well, so a tree never fills the view.</summary>
    public float nearFadeRadius = 1.2f;

    public int collisionMask = PhysicsLayers.DefaultRaycastLayers;

    private CameraSightLine? sight;
    private readonly CameraFades fades = new();
    private Vector3 pivot;
    private Vector3 pivotVelocity;
    private float currentDistance;
    private float distanceVelocity;
    private float zoom;
    private float zoomVelocity;
    private float rise;
    private float riseVelocity;
    private float sinceLook;
    private Vector3 lastTargetPosition;
    private Vector3 lastHead;
    private bool catchingUp;
    private bool heldIn;
    private bool placed;

    /// <summary>Degrees about the vertical; 0 looks along +Z, growing turns the view to the right.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees, kept within <see cref="minPitch"/> and <see cref="maxPitch"/> when the camera moves.</summary>
    public float Pitch { get; set; } = 15f;

    /// <summary>Degrees the camera has risen above <see cref="Pitch"/> to see over something behind it.</summary>
    public float Rise => rise;

    /// <summary>Whether solid scenery held the camera closer than <see cref="distance"/> at the last update.</summary>
    public bool IsBlocked { get; private set; }

    /// <summary>How far the camera is from the orbit point now.</summary>
    public float CurrentDistance => currentDistance;

    /// <summary>Puts the camera behind the target at once, without easing (on start, after a teleport or a cut-scene).</summary>
    public void SnapToTarget()
    {
        if (target is null)
            return;
        var forward = target.Forward;
        if (forward.X * forward.X + forward.Z * forward.Z > 1e-8f)
            Yaw = HeadingOf(forward);
        pivot = Head();
        lastHead = pivot;
        catchingUp = false;
        pivotVelocity = Vector3.Zero;
        lastTargetPosition = target.Position;
        distance = ZoomLimit(distance);
        zoom = distance;
        zoomVelocity = 0f;
        currentDistance = distance;
        distanceVelocity = 0f;
        rise = 0f;
        riseVelocity = 0f;
        sinceLook = 0f;
        placed = true;
        Place(0f, snap: true);
    }

    protected override void OnDisable() => fades.RestoreAll();

    protected override void LateUpdate()
    {
        if (target is null || !target.SceneObject.IsAlive)
        {
            fades.RestoreAll();
            return;
        }
        if (!placed)
        {
            SnapToTarget();
            return;
        }
        float dt = Engine.Time.DeltaTime;
        var input = Engine.Input;
        var look = input.LookDelta;
        Yaw = WrapDegrees(Yaw + look.X * yawSensitivity);
        // Moving the pointer up (screen y falls) looks up, which lowers the camera.
        Pitch += look.Y * pitchSensitivity;
        if (input.WheelDelta != 0f)
            distance -= input.WheelDelta * zoomStep;
        distance = ZoomLimit(distance);
        zoom = CriticalDamping.Follow(zoom, distance, ref zoomVelocity, zoomTime, dt);
        Recentre(look, dt);
        var head = Head();
        float jumped = Vector3.Distance(head, lastHead);
        lastHead = head;
        pivot = CriticalDamping.Follow(pivot, head, ref pivotVelocity, followTime, dt);
        var lag = pivot - head;
        float trailing = lag.Length();
        // A teleport is followed smoothly all the way; running is not let to drag the view behind.
        if (jumped >= TeleportDistance)
            catchingUp = true;
        else if (trailing <= maxLag)
            catchingUp = false;
        if (!catchingUp && trailing > maxLag && trailing > 1e-5f)
            pivot = head + lag * (MathF.Max(maxLag, 0f) / trailing);
        Place(dt, snap: false);
    }

    /// <summary>After a while of moving without looking, turns the view back towards where the animal faces.</summary>
    private void Recentre(Vector2 look, float dt)
    {
        var position = target!.Position;
        var moved = position - lastTargetPosition;
        lastTargetPosition = position;
        if (look != Vector2.Zero)
        {
            sinceLook = 0f;
            return;
        }
        sinceLook += dt;
        float speed = dt > 0f ? new Vector2(moved.X, moved.Z).Length() / dt : 0f;
        if (sinceLook < recentreDelay || speed < MovingSpeed)
            return;
        var facing = target.Forward;
        if (facing.X * facing.X + facing.Z * facing.Z < 1e-6f)
            return;
        float turn = WrapDegrees(HeadingOf(facing) - Yaw);
        // Only while the animal heads away from the camera: coming towards it, a swing round would fight the
        // player, who steers relative to the view.
        float away = MathF.Cos(turn * DegToRad);
        if (away <= 0f)
            return;
        Yaw = WrapDegrees(Yaw + turn * (1f - MathF.Exp(-recentreSharpness * away * dt)));
    }

    private void Place(float dt, bool snap)
    {
        sight ??= new CameraSightLine(Engine);
        sight.Mask = collisionMask;
        sight.Follow(target!.SceneObject);
        Pitch = Math.Clamp(Pitch, MathF.Min(minPitch, maxPitch), MathF.Max(minPitch, maxPitch));
        float wanted = MathF.Max(zoom, 0f);
        // Line of sight from the real head, so a lagging orbit point never lets a wall slip in between.
        var head = Head();

        float goalRise = GoalRise(head, wanted);
        if (snap)
        {
            rise = goalRise;
            riseVelocity = 0f;
        }
        else
        {
            rise = CriticalDamping.Follow(rise, goalRise, ref riseVelocity, goalRise > rise ? riseTime : returnTime, dt);
        }
        var viewForward = ViewForward(Pitch + rise);
        float reach = Aim(head, viewForward, wanted, out var direction);
        float clear = reach > 1e-4f ? sight.Clearance(head, direction, reach, collisionRadius) : 0f;
        if (clear < MathF.Min(minDistance, reach) && goalRise != rise)
        {
            // Easing up (or down) would put the camera closer than its floor on the way: go there at once.
            rise = goalRise;
            riseVelocity = 0f;
            viewForward = ViewForward(Pitch + rise);
            reach = Aim(head, viewForward, wanted, out direction);
            clear = reach > 1e-4f ? sight.Clearance(head, direction, reach, collisionRadius) : 0f;
        }
        IsBlocked = clear < reach - 1e-3f;

        // In at once, so no wall ever slides in between; back out gently once held in. Unheld, it follows the
        // zoom, which eases by itself.
        if (snap || clear <= currentDistance || !heldIn && !IsBlocked)
        {
            currentDistance = clear;
            distanceVelocity = 0f;
        }
        else
        {
            currentDistance = CriticalDamping.Follow(currentDistance, clear, ref distanceVelocity, returnTime, dt);
        }
        // Never behind the wall, whatever the easing says.
        currentDistance = Math.Clamp(currentDistance, 0f, clear);
        heldIn = currentDistance < reach - 0.01f;
        Transform.Position = head + direction * currentDistance;
        Transform.LookAt(Transform.Position + viewForward);

        FadeWhatIsInTheWay(head, direction, currentDistance, viewForward, dt);
    }

    /// <summary>
    /// How far the camera should rise above the chosen pitch, in steps: none while the view is roomy enough; else the
    /// least rise within <see cref="riseBudget"/> that gives a comfortable distance (over a fence); else the least rise
    /// that keeps the floor (tight against a tall wall); else whatever gives the most room.
    /// </summary>
    private float GoalRise(Vector3 head, float wanted)
    {
        float comfortable = MathF.Min(wanted, MathF.Max(minDistance, comfortShare * wanted));
        float floor = MathF.Min(minDistance, wanted);
        float top = MathF.Max(maxRisePitch, Pitch);
        float aboveFloor = -1f;
        float bestRise = 0f;
        float bestClear = -1f;
        for (float step = 0f; Pitch + step <= top + 1e-3f; step += RiseStep)
        {
            float reach = Aim(head, ViewForward(Pitch + step), wanted, out var direction);
            float clear = reach > 1e-4f ? sight!.Clearance(head, direction, reach, collisionRadius) : 0f;
            bool withinBudget = step <= riseBudget + 1e-3f;
            if (withinBudget && clear >= comfortable - 1e-3f)
                return step;
            if (aboveFloor < 0f && clear >= floor - 1e-3f)
                aboveFloor = step;
            if (!withinBudget && aboveFloor >= 0f)
                break;
            if (clear > bestClear + 0.05f)
            {
                bestClear = clear;
                bestRise = step;
            }
        }
        return aboveFloor >= 0f ? aboveFloor : bestRise;
    }

    /// <summary>The way from the head to where the orbit puts the camera, and how far that is.</summary>
    private float Aim(Vector3 head, Vector3 viewForward, float wanted, out Vector3 direction)
    {
        var desired = pivot - viewForward * wanted;
        var toCamera = desired - head;
        float reach = toCamera.Length();
        direction = reach > 1e-4f ? toCamera / reach : -viewForward;
        return reach;
    }

    private void FadeWhatIsInTheWay(Vector3 head, Vector3 direction, float away, Vector3 viewForward, float dt)
    {
        fades.SceneryFade = sceneryFade;
        var camera = head + direction * away;
        // The body as well as the head: a low fence can hide the one and not the other.
        var body = target!.Position + new Vector3(0f, height * 0.35f, 0f);
        fades.MarkInTheWay(RenderQueries.For(Engine), camera, head, body, collisionRadius, camera + viewForward * (nearFadeRadius * 0.5f), nearFadeRadius);
        fades.EndFrame(dt <= 0f ? 1f : dt);

        float full = minDistance * 0.4f;
        float animalFade = away >= fadeDistance ? 1f
            : closeFade + (1f - closeFade) * Math.Clamp((away - full) / MathF.Max(fadeDistance - full, 1e-3f), 0f, 1f);
        fades.FadeAnimal(target!.SceneObject, animalFade);
    }

    private float ZoomLimit(float wanted)
    {
        float low = MathF.Min(minZoom, maxZoom);
        float high = MathF.Max(minZoom, maxZoom);
        return float.IsFinite(wanted) ? Math.Clamp(wanted, low, high) : high;
    }

    /// <summary>Where the camera looks for a yaw and pitch: yaw turns it to the right (towards −X from +Z), pitch down.</summary>
    private Vector3 ViewForward(float pitchDegrees)
    {
        float yaw = Yaw * DegToRad;
        float pitch = pitchDegrees * DegToRad;
        float across = MathF.Cos(pitch);
        return new Vector3(-MathF.Sin(yaw) * across, -MathF.Sin(pitch), MathF.Cos(yaw) * across);
    }

    /// <summary>The yaw that looks along a direction: the inverse of <see cref="ViewForward"/>.</summary>
    private static float HeadingOf(Vector3 forward) => MathF.Atan2(-forward.X, forward.Z) / DegToRad;

    private Vector3 Head() => target!.Position + new Vector3(0f, height, 0f);

    private static float WrapDegrees(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
