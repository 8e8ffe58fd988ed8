using System.Numerics;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Characters;

/// <summary>
/// The third-person character controller on the player's animal: camera-relative walking and running, turning,
/// jumping, stepping up small ledges, sliding along walls, its animation states, health and the heads-up text.
/// The object's position is the animal's feet; on creation it gets an upright capsule body if it has none. A long
/// animal's head reaches out past the capsule: the controller keeps a ball there (<see cref="headRadius"/>) out of
/// walls and fences as well, by steering and by not turning into them. The ball is not a collider, so triggers see
/// the animal exactly once. The animator plays walking and running faster or slower with the
/// ground speed (<see cref="walkCycleSpeed"/>, <see cref="runCycleSpeed"/>), so the paws keep up with the ground.
/// Call order: <see cref="Component.Update"/> reads the sticks and buttons and counts down the heads-up text;
/// every physics step (<see cref="Component.FixedUpdate"/>) checks the ground, steers the body by setting its
/// horizontal velocity, turns it and picks the animation state. Input read in a frame's update moves the body from
/// the next frame's steps on. Main thread only.
/// </summary>
public class ThirdPersonController : Component
{
    /// <summary>How tall a ledge the animal walks up without jumping, in metres.</summary>
    public const float DefaultStepHeight = 0.3f;

    private const float RunTilt = 0.95f;
    private const float DeadZone = 0.1f;
    private const float WalkableNormalY = 0.6f;
    private const float GroundTolerance = 0.08f;
    private const float JumpGroundLock = 0.15f;
    private const float MovingSpeed = 0.2f;
    private const float WallSkin = 0.03f;
    private const float MinAnimationPace = 0.3f;
    private const float MaxAnimationPace = 3f;

    /// <summary>Current health, a real number from 0 to <see cref="maxHealth"/>.</summary>
    public float currentHealth = 100f;

    public int maxHealth = 100;

    /// <summary>The camera the sticks steer relative to; the main camera when not set.</summary>
    public Transform? cameraTransform;

    /// <summary>Full walking and running speeds, in metres per second.</summary>
    public float walkSpeed = 4.5f;

    public float runSpeed = 9f;

    /// <summary>
    /// The ground speed at which the walk (run) cycle plays at its own pace, in metres per second: its stride, in
    /// effect. Walking at twice this plays the cycle twice as fast. 0 plays it at its own pace whatever the speed.
    /// </summary>
    public float walkCycleSpeed;

    public float runCycleSpeed;

    /// <summary>Seconds from standing to full running speed and back; short, so that moving feels tight.</summary>
    public float speedChangeTime = 0.1f;

    /// <summary>How sharply the animal turns toward where it goes: the share of the turn left that is done per second, roughly.</summary>
    public float turnSharpness = 18f;

    /// <summary>Upward speed at take-off, in metres per second (5 m/s clears about 1.2 m).</summary>
    public float jumpSpeed = 5f;

    public float stepHeight = DefaultStepHeight;

    /// <summary>The size of the capsule made on creation when the object has none.</summary>
    public float capsuleRadius = 0.3f;

    public float capsuleHeight = 1f;

    /// <summary>
    /// The ball kept out of walls at the head, from the feet in the animal's own frame; 0 leaves it all to the capsule.
    /// Keep it above <see cref="stepHeight"/>, so that it never meets the ledges the feet step up.
    /// </summary>
    public float headRadius;

    public Vector3 headOffset;

    /// <summary>The layers that count as walls and as ledges to step up.</summary>
    public int groundMask = PhysicsLayers.DefaultRaycastLayers;

    /// <summary>
    /// The layers the feet stand on. Apart from <see cref="groundMask"/>: loose things the wall tests look past (a
    /// fallen cup, so the animal runs into it rather than stopping short) still hold the animal up, and an animal
    /// standing on one can jump and step up from it.
    /// </summary>
    public int footingMask = PhysicsLayers.DefaultRaycastLayers;

    private Rigidbody? body;
    private CapsuleCollider? capsule;
    private readonly List<Collider> headTouches = new();
    private Animator? animator;
    private Vector3 moveInput;
    private bool runInput;
    private bool jumpQueued;
    private float groundLockLeft;
    private float hudTimeLeft;
    private bool deathRaised;

    /// <summary>Raised once when health reaches 0.</summary>
    public event Action? onDead;

    /// <summary>The short message the heads-up display shows now, or empty.</summary>
    public string HudText { get; private set; } = string.Empty;

    /// <summary>Off during cut-scenes: the animal ignores the controls, comes to a stop and stays put.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>The body's velocity, for the camera and the heads-up display.</summary>
    public Vector3 Velocity => body is { } b ? b.Velocity : Vector3.Zero;

    /// <summary>Whether the feet were on walkable ground at the last physics step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Whether the controls ask for running (the run button held or the stick fully tilted) while moving.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDead => currentHealth <= 0f;

    /// <summary>
    /// The animation state last played: "idle", "Walking", "Running", "jump" or "death". A one-shot of the animator's
    /// controller that the game plays over it (a stagger) plays its length first; then this state comes back.
    /// </summary>
    public string AnimationState { get; private set; } = string.Empty;

    /// <summary>The body this controller steers (made on creation when missing).</summary>
    public Rigidbody? Body => body;

    public CapsuleCollider? Capsule => capsule;

    /// <summary>
    /// Changes health by a whole amount (negative hurts), kept within 0 and the maximum. Reaching 0 kills the animal:
    /// <see cref="onDead"/> is raised once, "death" plays and it no longer moves. Death is final: later changes are ignored.
    /// </summary>
    public void ChangeHealth(int amount)
    {
        if (deathRaised)
            return;
        currentHealth = Math.Clamp(currentHealth + amount, 0f, MathF.Max(0f, maxHealth));
        if (currentHealth <= 0f)
            Die();
    }

    /// <summary>Shows a short text on the heads-up display for <paramref name="seconds"/> of game time; a new text replaces the old one.</summary>
    public void ShowHudText(string text, float seconds = 2.5f)
    {
        HudText = text ?? string.Empty;
        hudTimeLeft = float.IsFinite(seconds) ? seconds : 0f;
    }

    protected override void OnCreate()
    {
        capsule = GetComponent<CapsuleCollider>();
        if (capsule is null)
        {
            capsule = SceneObject.AddComponent<CapsuleCollider>();
            capsule.Radius = capsuleRadius;
            capsule.Height = capsuleHeight;
            capsule.Center = new Vector3(0f, capsuleHeight * 0.5f, 0f);
        }
        body = GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        body.CanSleep = false;
        body.Drag = 0f;
        body.AngularDrag = 0f;
        body.UseGravity = true;
        body.IsKinematic = false;
    }

    protected override void OnStart()
    {
        animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        if (currentHealth <= 0f)
            Die();
    }

    protected override void Update()
    {
        UpdateHud(Engine.Time.DeltaTime);
        if (!InputEnabled || IsDead)
        {
            moveInput = Vector3.Zero;
            runInput = false;
            jumpQueued = false;
            return;
        }
        var input = Engine.Input;
        float h = input.GetAxis("Horizontal");
        float v = input.GetAxis("Vertical");
        CameraBasis(out var forward, out var right);
        var move = forward * v + right * h;
        float tilt = move.Length();
        if (tilt < DeadZone)
            move = Vector3.Zero;
        else if (tilt > 1f)
            move /= tilt;
        moveInput = move;
        runInput = input.GetButton("Run") || tilt >= RunTilt;
        // A press while time stands still (a pause, a briefing) belongs to that panel, not to a jump once it closes;
        // so does the Space that pressed a panel's button and closed it in this very frame.
        if (input.GetButtonDown("Jump") && Engine.Time.TimeScale > 0f && !Engine.Ui.PanelTookKeysThisFrame)
            jumpQueued = true;
    }

    protected override void FixedUpdate()
    {
        if (body is not { InWorld: true } b || capsule is null)
            return;
        float dt = Engine.Time.FixedDeltaTime;
        var position = b.Position;
        float radius = CapsuleRadius();
        float height = MathF.Max(CapsuleHeight(), 2f * radius);
        var feet = position + new Vector3(0f, capsule.Center.Y * MathF.Abs(Transform.LossyScale.Y) - CapsuleHeight() * 0.5f, 0f);

        groundLockLeft = MathF.Max(0f, groundLockLeft - dt);
        IsGrounded = groundLockLeft <= 0f && CheckGround(feet, radius, height);

        var velocity = b.Velocity;
        var horizontal = new Vector3(velocity.X, 0f, velocity.Z);
        var move = IsDead ? Vector3.Zero : moveInput;
        float tilt = move.Length();
        IsRunning = tilt > 0f && runInput;
        float targetSpeed = tilt <= 0f ? 0f : IsRunning ? runSpeed : walkSpeed * MathF.Min(1f, tilt / RunTilt);
        var wanted = tilt > 0f ? move / tilt * targetSpeed : Vector3.Zero;

        // Aim along the wall as well as moving along it, or speeding up would keep pushing into the wall and the
        // slide would crawl.
        wanted = SlideAlongWalls(feet, radius, height, b.Rotation, wanted, dt);
        float rate = MathF.Max(runSpeed, walkSpeed) / MathF.Max(speedChangeTime, 1e-3f);
        horizontal = MoveTowards(horizontal, wanted, rate * dt);
        if (IsDead)
            horizontal = Vector3.Zero;
        horizontal = SlideAlongWalls(feet, radius, height, b.Rotation, horizontal, dt);

        float vy = velocity.Y;
        if (jumpQueued)
        {
            jumpQueued = false;
            if (IsGrounded && !IsDead)
            {
                vy = jumpSpeed;
                IsGrounded = false;
                groundLockLeft = JumpGroundLock;
            }
        }
        else if (IsGrounded && tilt > 0f)
        {
            TryStepUp(b, feet, radius, horizontal, dt);
        }

        b.Velocity = new Vector3(horizontal.X, vy, horizontal.Z);
        Turn(b, feet, tilt > 0f ? move : Vector3.Zero, dt);
        PlayState(PickState(horizontal));
        PaceAnimation(horizontal.Length());
    }

    // ---- ground, walls and ledges ----

    /// <summary>A ball a little thinner than the capsule, swept down from its middle to just below the feet.</summary>
    private bool CheckGround(Vector3 feet, float radius, float height)
    {
        float probe = radius * 0.9f;
        var origin = feet + new Vector3(0f, height * 0.5f, 0f);
        float reach = height * 0.5f - probe + GroundTolerance;
        return Engine.Physics.SphereCast(origin, probe, -Vector3.UnitY, reach, out var hit, footingMask)
            && hit.Normal.Y >= WalkableNormalY
            && !IsOwn(hit.Collider);
    }

    /// <summary>
    /// Takes away the part of the motion that goes into a wall, above stepping height, so the animal slides along it
    /// at full speed instead of rubbing to a stop. It may still close the gap to the wall. The head ball, which
    /// reaches out in front, is kept off walls the same way.
    /// </summary>
    private Vector3 SlideAlongWalls(Vector3 feet, float radius, float height, Quaternion rotation, Vector3 horizontal, float dt)
    {
        // The ball stays clear of the ledges the feet step up: on a short animal, whose capsule is not much taller
        // than a step, it gets thinner rather than lower, or it would meet the step's face and hold the animal
        // against it for good once it had come to a stop there.
        float bottom = stepHeight + 0.02f;
        float probe = MathF.Max(0.02f, MathF.Min(radius * 0.9f, (height - bottom) * 0.5f));
        float originHeight = MathF.Min(bottom + probe, height - probe);
        horizontal = SlideBall(feet + new Vector3(0f, originHeight, 0f), probe, radius - probe, horizontal, dt);
        if (HeadBall(feet, rotation, out var centre, out float ball))
            horizontal = SlideBall(centre, ball * 0.9f, ball * 0.1f, horizontal, dt);
        return horizontal;
    }

    /// <summary>One ball's share of <see cref="SlideAlongWalls"/>: <paramref name="startGap"/> is how far inside the collider's skin it starts.</summary>
    private Vector3 SlideBall(Vector3 origin, float probe, float startGap, Vector3 horizontal, float dt)
    {
        float speed = horizontal.Length();
        if (speed < 1e-4f)
            return horizontal;
        float reach = startGap + speed * dt + WallSkin;
        for (int pass = 0; pass < 2; pass++)
        {
            var direction = horizontal / speed;
            if (!Engine.Physics.SphereCast(origin, probe, direction, reach, out var hit, groundMask) || IsOwn(hit.Collider))
                return horizontal;
            var normal = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
            if (MathF.Abs(hit.Normal.Y) >= WalkableNormalY || normal.LengthSquared() < 1e-8f)
                return horizontal;
            normal = Vector3.Normalize(normal);
            float into = -Vector3.Dot(horizontal, normal);
            if (into <= 0f)
                return horizontal;
            // The cast measures along the motion; what may still be closed is the gap along the wall's normal.
            float towardWall = Vector3.Dot(direction, -normal);
            float gap = MathF.Max(0f, hit.Distance * towardWall - startGap - WallSkin);
            horizontal += normal * (into - MathF.Min(into, gap / dt));
            speed = horizontal.Length();
            if (speed < 1e-4f)
                return horizontal;
        }
        return horizontal;
    }

    /// <summary>Lifts the animal onto a ledge it walks into when the ledge's top is no higher than <see cref="stepHeight"/>.</summary>
    private void TryStepUp(Rigidbody b, Vector3 feet, float radius, Vector3 horizontal, float dt)
    {
        float speed = horizontal.Length();
        if (speed < MovingSpeed || stepHeight <= 0f)
            return;
        var direction = horizontal / speed;
        var low = feet + new Vector3(0f, 0.05f, 0f);
        float reach = radius + speed * dt + 0.05f;
        if (!Engine.Physics.Raycast(low, direction, reach, out var face, groundMask) || IsOwn(face.Collider)
            || face.Normal.Y >= WalkableNormalY)
            return;
        var above = face.Point + direction * 0.05f + new Vector3(0f, feet.Y + stepHeight + 0.05f - face.Point.Y, 0f);
        if (!Engine.Physics.Raycast(above, -Vector3.UnitY, stepHeight + 0.05f, out var top, groundMask)
            || top.Normal.Y < WalkableNormalY || IsOwn(top.Collider))
            return;
        float rise = top.Point.Y - feet.Y;
        if (rise <= 0.01f || rise > stepHeight + 0.01f)
            return;
        b.MovePosition(b.Position + new Vector3(0f, rise + 0.01f, 0f));
    }

    private bool IsOwn(Collider collider) => collider.AttachedRigidbody == body && body is not null;

    // ---- turning and animation ----

    private void Turn(Rigidbody b, Vector3 feet, Vector3 direction, float dt)
    {
        if (direction.LengthSquared() < 1e-8f)
            return;
        float target = MathF.Atan2(direction.X, direction.Z);
        var forward = Vector3.Transform(Vector3.UnitZ, b.Rotation);
        float current = MathF.Atan2(forward.X, forward.Z);
        float delta = WrapAngle(target - current);
        float share = 1f - MathF.Exp(-turnSharpness * dt);
        float yaw = current + delta * share;
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        // The head swings as the body turns: never into a wall (it turns once the feet have moved it clear).
        if (headRadius > 0f && HeadBlocked(feet, turned) && !HeadBlocked(feet, b.Rotation))
            return;
        b.MoveRotation(turned);
    }

    private string PickState(Vector3 horizontal)
    {
        if (IsDead)
            return "death";
        if (!IsGrounded)
            return "jump";
        // Letting go shows idle at once rather than walking through the last few centimetres of a stop.
        if (moveInput == Vector3.Zero || horizontal.Length() < MovingSpeed)
            return Animator.IdleState;
        return IsRunning ? "Running" : "Walking";
    }

    /// <summary>Walking and running play at the pace the ground goes by; everything else at its own.</summary>
    private void PaceAnimation(float groundSpeed)
    {
        if (animator is null)
            return;
        if (PlayingReaction(animator))
        {
            animator.Speed = 1f;
            return;
        }
        float cycle = AnimationState switch
        {
            "Walking" => walkCycleSpeed,
            "Running" => runCycleSpeed,
            _ => 0f,
        };
        animator.Speed = cycle > 0f ? Math.Clamp(groundSpeed / cycle, MinAnimationPace, MaxAnimationPace) : 1f;
    }

    private void PlayState(string state)
    {
        if (animator is not null && PlayingReaction(animator))
        {
            // Dying cuts it short; anything else waits for it to play its length, then comes back.
            if (state != "death" && animator.StateTime < animator.CurrentDefinition!.Length)
                return;
        }
        else if (string.Equals(state, AnimationState, StringComparison.Ordinal))
        {
            return;
        }
        AnimationState = state;
        animator?.Play(state);
    }

    /// <summary>
    /// A one-shot of the animator's own controller that something else played over this controller's state (a
    /// stagger from running into something hard): it plays out whatever the legs do meanwhile.
    /// </summary>
    private bool PlayingReaction(Animator playing) =>
        playing.CurrentDefinition is { Loop: false, Length: > 0f } && !string.Equals(playing.CurrentState, AnimationState, StringComparison.Ordinal);

    private void Die()
    {
        if (deathRaised)
            return;
        deathRaised = true;
        currentHealth = 0f;
        moveInput = Vector3.Zero;
        jumpQueued = false;
        if (body is { InWorld: true } b)
            b.Velocity = new Vector3(0f, b.Velocity.Y, 0f);
        PlayState("death");
        onDead?.Invoke();
    }

    private void UpdateHud(float dt)
    {
        if (HudText.Length == 0)
            return;
        hudTimeLeft -= dt;
        if (hudTimeLeft <= 0f)
            HudText = string.Empty;
    }

    private void CameraBasis(out Vector3 forward, out Vector3 right)
    {
        var view = cameraTransform ?? Camera.FindMain(Engine)?.Transform;
        forward = Vector3.UnitZ;
        right = -Vector3.UnitX;
        if (view is null)
            return;
        var f = view.Forward;
        f.Y = 0f;
        if (f.LengthSquared() < 1e-8f)
        {
            // Looking straight down: the camera's up points where it faces.
            f = view.Up;
            f.Y = 0f;
            if (f.LengthSquared() < 1e-8f)
                return;
        }
        forward = Vector3.Normalize(f);
        right = Vector3.Cross(forward, Vector3.UnitY); // -X for a camera facing +Z, matching the transform's Right
    }

    /// <summary>Where the head ball is for a pose of the body, and how big; false when there is none.</summary>
    private bool HeadBall(Vector3 feet, Quaternion rotation, out Vector3 centre, out float radius)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        radius = MathF.Abs(headRadius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        centre = feet + Vector3.Transform(headOffset * scale, rotation);
        return radius > 1e-4f;
    }

    /// <summary>Whether the head ball would be inside something solid (a wall, a fence) with the body turned so.</summary>
    private bool HeadBlocked(Vector3 feet, Quaternion rotation)
    {
        if (!HeadBall(feet, rotation, out var centre, out float radius))
            return false;
        Engine.Physics.OverlapSphere(centre, radius, headTouches, groundMask);
        bool blocked = false;
        foreach (var touched in headTouches)
        {
            if (!IsOwn(touched))
            {
                blocked = true;
                break;
            }
        }
        headTouches.Clear();
        return blocked;
    }

    private float CapsuleRadius()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        return MathF.Abs(capsule!.Radius) * MathF.Max(scale.X, scale.Z);
    }

    private float CapsuleHeight() => MathF.Abs(capsule!.Height) * MathF.Abs(Transform.LossyScale.Y);

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var offset = target - current;
        float distance = offset.Length();
        return distance <= maxStep || distance < 1e-6f ? target : current + offset / distance * maxStep;
    }

    private static float WrapAngle(float radians)
    {
        while (radians > MathF.PI)
            radians -= 2f * MathF.PI;
        while (radians < -MathF.PI)
            radians += 2f * MathF.PI;
        return radians;
    }
}
