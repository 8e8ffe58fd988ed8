using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Characters;

/// <summary>
/// The camera that follows the player's animal: it orbits a point <see cref="height"/> above the target by the look
/// movement (yaw freely, pitch within limits), follows that point with a critically damped spring, keeps
/// <see cref="distance"/> away and never goes through walls: a ball swept from the target's head toward where the
/// camera wants to be stops it in front of the first solid thing met (the target's own colliders and triggers do not
/// count). It pulls in at once and eases back out. Runs in <see cref="Component.LateUpdate"/>, after the animal moved.
/// Main thread only.
/// </summary>
public sealed class FollowCamera : Component
{
    private const int MaxIgnoredHits = 4;
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>What the camera follows (the animal's transform).</summary>
    public Transform? target;

    /// <summary>How far behind the orbit point the camera stays, when nothing is in the way.</summary>
    public float distance = 4f;

    /// <summary>How far above the target's position the orbit point (its head) is.</summary>
    public float height = 1.2f;

    /// <summary>Degrees of turn per unit of look movement (a pixel of mouse travel).</summary>
    public float yawSensitivity = 0.2f;

    public float pitchSensitivity = 0.15f;

    /// <summary>Pitch limits in degrees; positive looks down on the animal.</summary>
    public float minPitch = -20f;

    public float maxPitch = 65f;

    /// <summary>Roughly how long the camera takes to catch up with the animal.</summary>
    public float followTime = 0.12f;

    /// <summary>How long the camera takes to ease back out after a wall no longer blocks it.</summary>
    public float returnTime = 0.3f;

    /// <summary>The ball swept to keep the camera off walls; about the size of the near plane.</summary>
    public float collisionRadius = 0.2f;

    /// <summary>Closest the camera comes to the orbit point when a wall pushes it in.</summary>
    public float minDistance = 0.3f;

    public int collisionMask = PhysicsLayers.DefaultRaycastLayers;

    private Vector3 pivot;
    private Vector3 pivotVelocity;
    private float currentDistance;
    private float distanceVelocity;
    private bool placed;

    /// <summary>Degrees about the vertical; 0 looks along +Z.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees, kept within <see cref="minPitch"/> and <see cref="maxPitch"/> when the camera moves.</summary>
    public float Pitch { get; set; } = 15f;

    /// <summary>Whether a wall held the camera closer than <see cref="distance"/> at the last update.</summary>
    public bool IsBlocked { get; private set; }

    /// <summary>Puts the camera behind the target at once, without easing (on start, after a teleport or a cut-scene).</summary>
    public void SnapToTarget()
    {
        if (target is null)
            return;
        var forward = target.Forward;
        if (forward.X * forward.X + forward.Z * forward.Z > 1e-8f)
            Yaw = MathF.Atan2(forward.X, forward.Z) / DegToRad;
        pivot = Head();
        pivotVelocity = Vector3.Zero;
        currentDistance = MathF.Max(distance, 0f);
        distanceVelocity = 0f;
        placed = true;
        Place(0f, snap: true);
    }

    protected override void LateUpdate()
    {
        if (target is null)
            return;
        if (!placed)
        {
            SnapToTarget();
            return;
        }
        float dt = Engine.Time.DeltaTime;
        var look = Engine.Input.LookDelta;
        Yaw = WrapDegrees(Yaw + look.X * yawSensitivity);
        // Moving the pointer up (screen y falls) looks up, which lowers the camera.
        Pitch += look.Y * pitchSensitivity;
        pivot = CriticalDamping.Follow(pivot, Head(), ref pivotVelocity, followTime, dt);
        Place(dt, snap: false);
    }

    private void Place(float dt, bool snap)
    {
        Pitch = Math.Clamp(Pitch, MathF.Min(minPitch, maxPitch), MathF.Max(minPitch, maxPitch));
        var rotation = Quaternion.CreateFromYawPitchRoll(Yaw * DegToRad, Pitch * DegToRad, 0f);
        var viewForward = Vector3.Transform(Vector3.UnitZ, rotation);
        float wanted = MathF.Max(distance, 0f);
        var desired = pivot - viewForward * wanted;

        // Line of sight from the real head, so a lagging orbit point never lets a wall slip in between.
        var head = Head();
        var toCamera = desired - head;
        float reach = toCamera.Length();
        float allowed = reach;
        IsBlocked = false;
        if (reach > 1e-4f)
        {
            var direction = toCamera / reach;
            if (CastPastTarget(head, direction, reach, out float hitDistance))
            {
                allowed = MathF.Max(MathF.Min(hitDistance, reach), MathF.Min(minDistance, reach));
                IsBlocked = true;
            }
            if (snap || allowed <= currentDistance || !IsBlocked && currentDistance >= reach)
            {
                currentDistance = allowed;
                distanceVelocity = 0f;
            }
            else
            {
                currentDistance = MathF.Min(CriticalDamping.Follow(currentDistance, allowed, ref distanceVelocity, returnTime, dt), allowed);
            }
            Transform.Position = head + direction * currentDistance;
        }
        else
        {
            currentDistance = 0f;
            Transform.Position = desired;
        }
        Transform.LookAt(Transform.Position + viewForward);
    }

    /// <summary>The first solid hit along the sweep that is not part of the target; false when the way is clear.</summary>
    private bool CastPastTarget(Vector3 origin, Vector3 direction, float reach, out float hitDistance)
    {
        float travelled = 0f;
        for (int i = 0; i < MaxIgnoredHits; i++)
        {
            var from = origin + direction * travelled;
            if (!Engine.Physics.SphereCast(from, collisionRadius, direction, reach - travelled, out var hit, collisionMask))
                break;
            if (!BelongsToTarget(hit.Collider))
            {
                hitDistance = travelled + hit.Distance;
                return true;
            }
            // Step just past the animal's own collider; a cast that starts inside it skips it.
            travelled += hit.Distance + 0.01f;
            if (travelled >= reach)
                break;
        }
        hitDistance = reach;
        return false;
    }

    private bool BelongsToTarget(Collider collider)
    {
        var root = target!.SceneObject;
        for (var o = collider.SceneObject; o is not null; o = o.Parent)
        {
            if (o == root)
                return true;
        }
        return collider.AttachedRigidbody is { } body && body.SceneObject == root;
    }

    private Vector3 Head() => target!.Position + new Vector3(0f, height, 0f);

    private static float WrapDegrees(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
