using System.Numerics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Effects;

/// <summary>
/// One flying piece of a broken object: it flies under gravity and tumbles, bounces to rest on the floor height
/// the object stood on, fades out over its last <see cref="fadeTime"/> seconds and vanishes when its
/// <see cref="lifetime"/> is over. Game time, so a paused game holds the pieces in the air. Main thread only.
/// <para>A piece <see cref="MeshFracture"/> threw is not destroyed when it vanishes: its object goes inactive and
/// waits in the fracture's pool for the next break (<see cref="Launch"/>), so breaking makes no new objects once
/// the scene has had its first breaks. A piece put together by hand destroys its object.</para>
/// </summary>
public sealed class FracturePiece : Component
{
    public Vector3 velocity;

    /// <summary>Tumbling, in degrees per second about each local axis.</summary>
    public Vector3 spin;

    public float lifetime = 3f;

    public float fadeTime = 1f;

    /// <summary>The height the piece comes to rest on.</summary>
    public float floorHeight;

    private float age;
    private MeshRenderer? meshRenderer;
    private float startAlpha = 1f;
    private MeshFracture? pool;
    private long holdFrame = -1;

    public float Age => age;

    /// <summary>
    /// Sends the piece off again from its object's current pose and its renderer's current colour, as a fresh
    /// piece would. A piece that went off during the frame calls first moves in the next frame, as a new piece's
    /// first frame call waits for its start call.
    /// </summary>
    internal void Launch(MeshFracture owner, Vector3 velocity, Vector3 spin, float lifetime, float fadeTime, float floorHeight)
    {
        pool = owner;
        this.velocity = velocity;
        this.spin = spin;
        this.lifetime = lifetime;
        this.fadeTime = fadeTime;
        this.floorHeight = floorHeight;
        age = 0f;
        meshRenderer = GetComponent<MeshRenderer>();
        startAlpha = meshRenderer?.color.A ?? 1f;
        holdFrame = Engine.Lifecycle.RunningUpdates ? Engine.Time.FrameCount : -1;
    }

    protected override void OnStart()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        startAlpha = meshRenderer?.color.A ?? 1f;
    }

    protected override void Update()
    {
        if (holdFrame == Engine.Time.FrameCount)
            return;
        float dt = Engine.Time.DeltaTime;
        age += dt;
        if (age >= lifetime)
        {
            Vanish();
            return;
        }
        Fly(dt);
        if (meshRenderer is not null && fadeTime > 0f)
            meshRenderer.color = meshRenderer.color.WithAlpha(startAlpha * Math.Clamp((lifetime - age) / fadeTime, 0f, 1f));
    }

    private void Vanish()
    {
        if (pool is null)
        {
            Engine.Destroy(SceneObject);
            return;
        }
        SceneObject.SetActive(false);
        pool.Return(this);
    }

    private void Fly(float dt)
    {
        velocity.Y -= ParticleSystem.Gravity * dt;
        var position = Transform.Position + velocity * dt;
        float halfHeight = Transform.LossyScale.Y * 0.5f;
        if (position.Y - halfHeight <= floorHeight)
        {
            // A dull bounce: most of the fall and some of the slide are lost; a slow piece just lies down.
            position.Y = floorHeight + halfHeight;
            velocity.Y = velocity.Y < -1f ? -velocity.Y * 0.3f : 0f;
            velocity.X *= 0.7f;
            velocity.Z *= 0.7f;
            spin *= 0.6f;
        }
        Transform.Position = position;
        if (spin != Vector3.Zero)
            Transform.LocalRotation *= EulerAngles.ToQuaternion(spin * dt);
    }
}
