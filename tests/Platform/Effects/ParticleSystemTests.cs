/*
 * Checks how a particle system emits, ages, stops and repeats its particles. An effect is made by
 * adding a design to an object, and with playOnAwake it begins at once; frames then emit and move
 * its particles, and LiveCount, LiveParticles and the playing flags show the outcome. Stop ends
 * emission and leaves the live particles to age, Clear removes them and leaves the effect playing,
 * and deactivating the object does both. The expected counts rest on 60 frames to the second and
 * on lifetimes chosen so that nothing expires before it should.
 */
using System.Numerics;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;

namespace Pawsome.Platform.Tests.Effects;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The effect may already be playing when this returns, so a test that wants it idle must
    /// switch playOnAwake off in the design.
    /// </summary>
    private ParticleSystem CreateEffect(ParticleSystem design, string name = "Sparks") =>
        engine.CreateObject(name).AddComponent(design);

    /// <summary>
    /// The same game seed plays the same sparks in every launch: the first spark of a fresh burst lands where it
    /// landed when this was written. A seed taken from a per-process salted hash moves it in every new test run.
    /// </summary>
    [Fact]
    public void The_same_seed_plays_the_same_sparks_in_every_launch()
    {
        // With no emission rate the burst is the only source of particles, and the long lifetime
        // keeps its first spark at index 0.
        var effect = CreateEffect(new ParticleSystem { burstCount = 3, emissionRate = 0f, startLifetime = 10f, startSpeed = 2f });

        engine.RunFrames(1);

        var first = effect.LiveParticles[0].Velocity;
        // Compared axis by axis to four decimals, which forgives rounding differences but not
        // another random sequence.
        Assert.Equal(RecordedVelocity.X, first.X, 4);
        Assert.Equal(RecordedVelocity.Y, first.Y, 4);
        Assert.Equal(RecordedVelocity.Z, first.Z, 4);
    }

    /// <summary>
    /// The length of this vector is 2, the start speed set in the test; only the direction comes
    /// from the random numbers. A change to the order or number of random draws moves it, and then
    /// the value has to be recorded again.
    /// </summary>
    private static readonly Vector3 RecordedVelocity = new(0.75227f, 0.19613f, 1.84272f);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Plays_when_enabled_only_if_it_plays_on_awake(bool playOnAwake, bool playing)
    {
        var effect = CreateEffect(new ParticleSystem { playOnAwake = playOnAwake, emissionRate = 60f });
        engine.RunFrames(10);

        Assert.Equal(playing, effect.IsPlaying);
        Assert.Equal(playing, effect.LiveCount > 0);
    }

    [Fact]
    public void Emits_a_burst_at_the_start_then_its_rate()
    {
        var effect = CreateEffect(new ParticleSystem { burstCount = 12, emissionRate = 30f, startLifetime = 10f });

        engine.RunFrame();
        // One frame at 30 per second is only half a particle, so the burst stands alone.
        Assert.Equal(12, effect.LiveCount);
        engine.RunFrames(59);

        // 60 frames make one second, which adds 30 particles to the burst of 12, and none has
        // reached its 10 seconds.
        Assert.Equal(12 + 30, effect.LiveCount);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_the_particles_live_out_their_lifetime()
    {
        var effect = CreateEffect(new ParticleSystem { emissionRate = 60f, startLifetime = 1f });
        // Half a second in, the oldest particle is only halfway through its life, so the count
        // taken here cannot drop in the next frame through expiry.
        engine.RunFrames(30);
        int alive = effect.LiveCount;

        effect.Stop();
        engine.RunFrame();

        Assert.False(effect.IsPlaying);
        Assert.False(effect.IsEmitting);
        Assert.Equal(alive, effect.LiveCount);
        Assert.True(effect.IsEffectAlive);
        // Longer than the one-second lifetime, so even the particle emitted last before the stop
        // has gone.
        engine.RunFrames(61);
        Assert.Equal(0, effect.LiveCount);
        Assert.False(effect.IsEffectAlive);
    }

    [Fact]
    public void Clear_removes_the_particles_at_once_and_keeps_it_playing()
    {
        var effect = CreateEffect(new ParticleSystem { emissionRate = 60f });
        engine.RunFrames(10);

        effect.Clear();

        // Read before another frame runs, as the effect is still playing and would emit again.
        Assert.Equal(0, effect.LiveCount);
        Assert.True(effect.IsPlaying);
        engine.RunFrames(10);
        Assert.True(effect.LiveCount > 0);
    }

    [Fact]
    public void A_single_cycle_stops_emitting_after_its_duration_and_stops_playing_with_its_last_particle()
    {
        var effect = CreateEffect(new ParticleSystem { loop = false, duration = 0.5f, emissionRate = 60f, startLifetime = 0.5f });

        // 31 frames just pass the half-second cycle. Emission is over, but particles from its end
        // are still alive, so the effect counts as playing.
        engine.RunFrames(31);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);

        // The last particle is born by 0.5 s and lives 0.5 s, so all are gone after 62 frames, a
        // little over one second.
        engine.RunFrames(31);
        Assert.False(effect.IsPlaying);
        Assert.False(effect.IsEffectAlive);
    }

    [Fact]
    public void A_looping_effect_bursts_again_at_each_cycle()
    {
        var effect = CreateEffect(new ParticleSystem { loop = true, duration = 0.5f, emissionRate = 0f, burstCount = 5, startLifetime = 10f });

        // The frames cross one cycle boundary at 0.5 s: 5 particles at the start and 5 at the
        // second cycle make 10.
        engine.RunFrames(31);

        Assert.Equal(10, effect.LiveCount);
        Assert.True(effect.IsEmitting);
    }

    [Fact]
    public void A_copy_plays_on_its_own_and_keeps_playing_when_the_original_stops()
    {
        var original = CreateEffect(new ParticleSystem { emissionRate = 30f });
        engine.RunFrames(10);

        // Copied while the original is playing. Stopping and clearing the original afterwards
        // shows that the two share neither particles nor playing state.
        var copy = engine.Instantiate(original.SceneObject, new Vector3(5f, 0f, 0f), Quaternion.Identity).GetComponent<ParticleSystem>()!;
        original.Stop();
        original.Clear();
        engine.RunFrames(20);

        Assert.False(original.IsPlaying);
        Assert.Equal(0, original.LiveCount);
        Assert.True(copy.IsPlaying);
        Assert.True(copy.LiveCount > 0);
        // The copy stands 5 units from the original, so staying within 5 of the copy shows that
        // its particles start from its own place.
        Assert.All(copy.LiveParticles.ToArray(), p => Assert.True(Vector3.Distance(p.Position, new Vector3(5f, 0f, 0f)) < 5f));
    }

    /// <summary>
    /// The budget is a share of maxParticles: 25, 60 or all 100 of the 100 allowed.
    /// </summary>
    [Theory]
    [InlineData(GraphicsQuality.Low, 25)]
    [InlineData(GraphicsQuality.Medium, 60)]
    [InlineData(GraphicsQuality.High, 100)]
    public void The_particle_budget_follows_the_graphics_quality(int level, int expected)
    {
        engine.Quality.Level = level;
        // The burst of 1000 exceeds each of the budgets, so the live count shows the cap and not
        // how much was emitted.
        var effect = CreateEffect(new ParticleSystem { maxParticles = 100, burstCount = 1000, emissionRate = 600f, startLifetime = 10f });

        engine.RunFrames(30);

        Assert.Equal(expected, effect.LiveCount);
        Assert.Equal(expected, effect.Budget);
    }

    [Fact]
    public void Particles_fly_along_the_forward_axis_and_fall_with_gravity()
    {
        // One particle emitted by hand, with no spread, makes the path exact. A gravity of 1
        // applies the Gravity constant unscaled.
        var effect = CreateEffect(new ParticleSystem { playOnAwake = false, spreadAngle = 0f, startSpeed = 2f, gravity = 1f, startLifetime = 5f });
        effect.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f); // forward is +X
        effect.Emit(1);

        // One second of flight: 2 units along X at speed 2, and a downward speed equal to the
        // constant.
        engine.RunFrames(60);

        var particle = effect.LiveParticles[0];
        Assert.Equal(2f, particle.Velocity.X, 3);
        Assert.Equal(-ParticleSystem.Gravity, particle.Velocity.Y, 2);
        Assert.Equal(2f, particle.Position.X, 2);
        Assert.InRange(particle.Position.Y, -5.1f, -4.8f); // about half of g t²
        Assert.Equal(0f, particle.Position.Z, 3);
    }

    [Fact]
    public void Nothing_moves_while_game_time_stands_still()
    {
        var effect = CreateEffect(new ParticleSystem { emissionRate = 60f, startSpeed = 3f });
        engine.RunFrames(10);
        // ToArray copies the particles, so the frames below cannot change what they are compared
        // with.
        var before = effect.LiveParticles.ToArray();

        engine.Time.TimeScale = 0f;
        engine.RunFrames(30);

        // Equal arrays mean equal counts too: at 60 per second, 30 running frames would have added
        // 30 particles.
        Assert.Equal(before, effect.LiveParticles.ToArray());
    }

    [Fact]
    public void Disabling_the_object_stops_and_clears_it_and_enabling_plays_it_afresh()
    {
        var effect = CreateEffect(new ParticleSystem { emissionRate = 60f });
        engine.RunFrames(10);

        // The checks follow without a frame between them, so the switch must take effect during
        // the call, including leaving the list that rendering reads.
        effect.SceneObject.SetActive(false);
        Assert.Equal(0, effect.LiveCount);
        Assert.False(effect.IsPlaying);
        Assert.DoesNotContain(effect, RenderQueries.For(engine).ParticleSystems);

        effect.SceneObject.SetActive(true);
        Assert.True(effect.IsPlaying);
        Assert.Contains(effect, RenderQueries.For(engine).ParticleSystems);
    }

    [Fact]
    public void The_same_seed_plays_the_same_particles()
    {
        static Particle[] Run()
        {
            using var engine = new Engine(new EngineOptions { ThrowComponentErrors = true, Seed = 7 });
            // Spread and radius are both above zero, so that random numbers decide where a
            // particle starts as well as where it flies.
            var effect = engine.CreateObject("Sparks").AddComponent(new ParticleSystem { emissionRate = 60f, spreadAngle = 60f, shapeRadius = 1f });
            engine.RunFrames(20);
            return effect.LiveParticles.ToArray();
        }

        Assert.Equal(Run(), Run());
    }
}
