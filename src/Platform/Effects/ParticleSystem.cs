using System.Numerics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Effects;

/// <summary>
/// A particle effect: while it emits, it sends particles out of its object along the forward axis (within
/// <see cref="spreadAngle"/>), a burst at the start of every cycle and a steady <see cref="emissionRate"/>; each
/// particle flies in a straight line bent by <see cref="gravity"/> and dies after its lifetime. The host draws
/// <see cref="LiveParticles"/>. The simulation runs in the frame call on game time, in a buffer made when the
/// effect joins the scene, so a frame allocates nothing. How many particles may live at once is
/// <see cref="maxParticles"/> cut down by the graphics quality (<see cref="BudgetPercent"/>).
/// An effect joins the scene stopped and empty (a copy too, whatever its original was doing); it plays when it is
/// enabled if <see cref="playOnAwake"/> is set. Disabling it (or its object) stops and clears it. Main thread only.
/// </summary>
public sealed class ParticleSystem : Component
{
    public bool playOnAwake = true;

    /// <summary>Start a new cycle when <see cref="duration"/> ends; otherwise stop emitting then.</summary>
    public bool loop = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 10f;

    /// <summary>Particles sent out at once at the start of each cycle.</summary>
    public int burstCount;

    /// <summary>Most particles alive at once at high quality.</summary>
    public int maxParticles = 100;

    /// <summary>Units per second at birth.</summary>
    public float startSpeed = 5f;

    /// <summary>Seconds a particle lives.</summary>
    public float startLifetime = 2f;

    public float startSize = 0.2f;

    public ColorRgba startColor = ColorRgba.White;

    /// <summary>How much of the world's gravity (9.81 down) pulls the particles; 0 floats, 1 falls.</summary>
    public float gravity;

    /// <summary>Half-angle in degrees of the cone around the forward axis that particles leave in; 180 sends them everywhere.</summary>
    public float spreadAngle = 25f;

    /// <summary>Particles are born anywhere within this distance of the object.</summary>
    public float shapeRadius;

    public const float Gravity = 9.81f;

    private Particle[] particles = [];
    private int liveCount;
    private bool playing;
    private bool emitting;
    private bool burstDue;
    private float cycleTime;
    private float emitCarry;
    private uint randomState;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a finished, non-looping effect has no particle left.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    /// <summary>
    /// True while it has live particles or will send out more; a finished effect can be removed when this goes false.
    /// (<see cref="Component.IsAlive"/> keeps its meaning: the component is not destroyed.)
    /// </summary>
    public bool IsEffectAlive => liveCount > 0 || emitting;

    public bool HasLiveParticles => liveCount > 0;

    public int LiveCount => liveCount;

    /// <summary>The live particles, for the host to draw this frame; valid until the next frame call.</summary>
    public ReadOnlySpan<Particle> LiveParticles => particles.AsSpan(0, liveCount);

    /// <summary>How many particles may live at once at the current graphics quality.</summary>
    public int Budget
    {
        get
        {
            int level = SceneObject.Engine?.Quality.Level ?? GraphicsQuality.High;
            return Math.Min(BudgetFor(maxParticles, level), particles.Length);
        }
    }

    /// <summary>The share of the particle count, in percent, each quality level draws: a quarter at low, 60 % at medium, all at high.</summary>
    public static int BudgetPercent(int qualityLevel) => qualityLevel switch
    {
        GraphicsQuality.Low => 25,
        GraphicsQuality.Medium => 60,
        _ => 100,
    };

    /// <summary>The share of <paramref name="maxParticles"/> for the quality level, rounded up (in whole numbers, so 60 % of 100 is exactly 60), at least 1.</summary>
    public static int BudgetFor(int maxParticles, int qualityLevel) =>
        maxParticles <= 0 ? 0 : Math.Max(1, (int)(((long)maxParticles * BudgetPercent(qualityLevel) + 99) / 100));

    /// <summary>Starts emitting from the beginning of a cycle; an effect that is emitting already goes on as it was.</summary>
    public void Play()
    {
        EnsureCapacity();
        if (emitting)
            return;
        playing = true;
        emitting = true;
        burstDue = true;
        cycleTime = 0f;
        emitCarry = 0f;
    }

    /// <summary>Stops emitting; the particles already out live to the end of their lifetime.</summary>
    public void Stop()
    {
        playing = false;
        emitting = false;
        burstDue = false;
    }

    /// <summary>Removes every live particle at once; whether it emits does not change.</summary>
    public void Clear() => liveCount = 0;

    /// <summary>Sends out <paramref name="count"/> particles now (as many as the budget allows), playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        int budget = Budget;
        for (int i = 0; i < count && liveCount < budget; i++)
            Spawn();
    }

    protected override void OnCreate()
    {
        particles = new Particle[Math.Max(0, maxParticles)];
        liveCount = 0;
        playing = false;
        emitting = false;
        // Seeded by creation order and the game's seed: the same run plays the same sparks, without drawing from the game's numbers.
        // A fixed mix rather than HashCode, which is salted afresh in every process and would change the sparks between launches.
        randomState = MixSeed((uint)Serial, (uint)Engine.Random.Seed) | 1u;
    }

    protected override void OnEnable()
    {
        RenderQueries.For(Engine).Add(this);
        if (playOnAwake)
            Play();
    }

    protected override void OnDisable()
    {
        RenderQueries.For(Engine).Remove(this);
        Stop();
        Clear();
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        Simulate(dt);
        if (emitting)
            EmitOverTime(dt);
        if (playing && !emitting && liveCount == 0)
            playing = false;
    }

    private void Simulate(float dt)
    {
        var pull = new Vector3(0f, -Gravity * gravity * dt, 0f);
        int i = 0;
        while (i < liveCount)
        {
            ref var particle = ref particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                // The last live particle takes the dead one's slot, so the live ones stay packed at the front.
                particle = particles[--liveCount];
                continue;
            }
            particle.Velocity += pull;
            particle.Position += particle.Velocity * dt;
            i++;
        }
    }

    private void EmitOverTime(float dt)
    {
        int budget = Budget;
        if (burstDue)
        {
            burstDue = false;
            for (int b = 0; b < burstCount && liveCount < budget; b++)
                Spawn();
        }
        emitCarry += Math.Max(0f, emissionRate) * dt;
        while (emitCarry >= 1f)
        {
            emitCarry -= 1f;
            if (liveCount < budget)
                Spawn();
        }
        cycleTime += dt;
        if (duration <= 0f || cycleTime < duration)
            return;
        if (loop)
        {
            cycleTime %= duration;
            burstDue = true;
        }
        else
        {
            emitting = false;
        }
    }

    private void Spawn()
    {
        ref var particle = ref particles[liveCount++];
        var direction = RandomDirectionInCone();
        var worldDirection = Vector3.Transform(direction, Transform.Rotation);
        var offset = Vector3.Zero;
        if (shapeRadius > 0f)
            offset = Vector3.Transform(RandomDirectionInCone(180f), Transform.Rotation) * (shapeRadius * MathF.Cbrt(ParticleRandom.Next(ref randomState)));
        particle.Position = Transform.Position + offset;
        particle.Velocity = worldDirection * startSpeed;
        particle.Age = 0f;
        particle.Lifetime = Math.Max(startLifetime, 1e-3f);
        particle.Size = startSize;
        particle.Color = startColor;
    }

    private Vector3 RandomDirectionInCone() => RandomDirectionInCone(spreadAngle);

    /// <summary>A direction around local +Z, spread evenly over the cap of the given half-angle.</summary>
    private Vector3 RandomDirectionInCone(float halfAngleDegrees)
    {
        float cosLimit = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * MathF.PI / 180f);
        float cosTheta = 1f - ParticleRandom.Next(ref randomState) * (1f - cosLimit);
        float sinTheta = MathF.Sqrt(Math.Max(0f, 1f - cosTheta * cosTheta));
        float phi = ParticleRandom.Next(ref randomState) * MathF.Tau;
        return new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
    }

    private void EnsureCapacity()
    {
        if (particles.Length >= maxParticles)
            return;
        // A designer raised the count after the effect joined the scene; keep what is alive.
        var larger = new Particle[maxParticles];
        particles.AsSpan(0, liveCount).CopyTo(larger);
        particles = larger;
    }

    /// <summary>Two numbers mixed into one well-spread seed (the finaliser of a well-known 32-bit hash).</summary>
    internal static uint MixSeed(uint a, uint b)
    {
        uint h = a * 0x9E3779B1u ^ b;
        h ^= h >> 16;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return h;
    }
}
