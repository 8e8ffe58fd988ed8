using System.Numerics;
using Jitter2.Dynamics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Physics;

/// <summary>
/// Makes its object a moving body of the physics world: the colliders on the object and below it (down to the next
/// body) make its shape. Dynamic bodies fall, are pushed and push back; after every physics step their pose is
/// written to the transform. A kinematic body moves only where it is put (by its transform, <see cref="MovePosition"/>
/// or its velocity) and pushes dynamic bodies out of the way. Moving the transform of any body teleports it at the
/// next step. Enabling, disabling or destroying the component, or (de)activating its object, adds and removes the body;
/// its colliders then become static scenery or join a body further up. Main thread only.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool useGravity = true;
    private bool isKinematic;
    private float drag;
    private float angularDrag = 0.05f;
    private bool freezeRotation;
    private bool canSleep = true;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    // Bookkeeping of the physics world; see BodyRegistry.
    internal PhysicsWorld? World;
    internal RigidBody? Body;
    internal int RegistryIndex = -1;
    internal List<Collider> Colliders = new();
    internal int TrackedVersion;
    internal bool MassDirty;
    internal bool SettingsDirty;
    internal Vector3 PendingAcceleration;
    internal Vector3? PendingPosition;
    internal Quaternion? PendingRotation;
    internal bool RestoreVelocityAfterStep;
    internal Vector3 VelocityToRestore;
    internal TimeSpan SleepDelay;

    /// <summary>Whether the body is in the physics world now (enabled on an active object).</summary>
    /// <remarks>Asks the world rather than trusting the fields: a copy made by instantiation carries the original's values.</remarks>
    internal bool InWorld => World is { } world && world.Registry.Holds(this);

    /// <summary>Clears the world's bookkeeping, for a body that joins (it may be a copy of one that is in the world).</summary>
    internal void ResetPhysicsState()
    {
        World = null;
        Body = null;
        RegistryIndex = -1;
        Colliders = new List<Collider>();
        MassDirty = false;
        RestoreVelocityAfterStep = false;
    }

    /// <summary>In kilograms; spread over the colliders by their volume.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a positive number.");
            mass = value;
            MassDirty = true;
            World?.Registry.BodyChanged(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; SettingsChanged(); }
    }

    /// <summary>A kinematic body is moved by the game, not by forces, gravity or contacts.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set { isKinematic = value; SettingsChanged(); }
    }

    /// <summary>How fast the body's motion dies away by itself, per second (0 = never); each step divides the velocity by 1 + drag × step.</summary>
    public float Drag
    {
        get => drag;
        set { drag = NonNegative(value); SettingsChanged(); }
    }

    /// <summary>The same for spinning.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = NonNegative(value); SettingsChanged(); }
    }

    /// <summary>Keeps the body from turning at all (an upright character): contacts and forces only move it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; SettingsChanged(); }
    }

    /// <summary>A body that may sleep stops being simulated after resting for a while; a character that should react at once turns this off.</summary>
    public bool CanSleep
    {
        get => canSleep;
        set { canSleep = value; SettingsChanged(); }
    }

    /// <summary>In units per second, in the world.</summary>
    public Vector3 Velocity
    {
        get => Body is { } body ? body.Velocity : velocity;
        set
        {
            if (Body is { } body)
                body.Velocity = value;
            else
                velocity = value;
        }
    }

    /// <summary>In radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } body ? body.AngularVelocity : angularVelocity;
        set
        {
            if (Body is { } body)
                body.AngularVelocity = value;
            else
                angularVelocity = value;
        }
    }

    /// <summary>Where the body is in the simulation (the transform follows after each step).</summary>
    public Vector3 Position => Body is { } body ? body.Position : Transform.Position;

    public Quaternion Rotation => Body is { } body ? body.Orientation : Transform.Rotation;

    /// <summary>True while the body rests and is not simulated; a push, a force or a move wakes it.</summary>
    public bool IsSleeping => Body is { } body && !body.IsActive;

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Puts the body to sleep from the next step on.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    /// <summary>Pushes the body; see <see cref="ForceMode"/>. A kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
        WakeUp();
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next step. A kinematic body travels there with the
    /// matching velocity, so it pushes what is in the way; a dynamic body is put there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (IsFinite(position))
            PendingPosition = position;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> at the next step.</summary>
    public void MoveRotation(Quaternion rotation) => PendingRotation = Quaternion.Normalize(rotation);

    protected override void OnEnable() => Engine.Physics.Registry.AddBody(this);

    protected override void OnDisable() => World?.Registry.RemoveBody(this);

    /// <summary>Copies the settings onto the simulated body; called when it is made and whenever one changed.</summary>
    internal void ApplySettings(float stepLength)
    {
        if (Body is not { } body)
            return;
        var wanted = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != wanted)
        {
            body.MotionType = wanted;
            if (wanted == MotionType.Kinematic)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }
        body.AffectedByGravity = useGravity;
        body.Damping = (StepLoss(drag, stepLength), StepLoss(angularDrag, stepLength));
        var motion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (body.AllowedMotion != motion)
            body.AllowedMotion = motion;
        body.DeactivationTime = canSleep ? SleepDelay : TimeSpan.MaxValue;
        SettingsDirty = false;
    }

    /// <summary>Keeps the velocity the body had, for when it is added again.</summary>
    internal void RememberMotion()
    {
        if (Body is not { } body)
            return;
        velocity = body.Velocity;
        angularVelocity = body.AngularVelocity;
    }

    /// <summary>Starts the new simulated body with the velocity this component held while out of the world.</summary>
    internal void RestoreMotion()
    {
        if (Body is not { } body || isKinematic)
            return;
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
    }

    private void SettingsChanged()
    {
        SettingsDirty = true;
        World?.Registry.BodyChanged(this);
    }

    private static float StepLoss(float perSecond, float stepLength)
    {
        float x = perSecond * stepLength;
        return Math.Clamp(x / (1f + x), 0f, 1f);
    }

    private static float NonNegative(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
