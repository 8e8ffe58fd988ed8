using System.Numerics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Effects;

/// <summary>
/// One flying piece of a broken object: it flies under gravity and tumbles, bounces to rest on the floor height
/// the object stood on, fades out over its last <see cref="fadeTime"/> seconds and destroys its object when its
/// <see cref="lifetime"/> is over. Game time, so a paused game holds the pieces in the air. Main thread only.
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

    public float Age => age;

    protected override void OnStart()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        startAlpha = meshRenderer?.color.A ?? 1f;
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        age += dt;
        if (age >= lifetime)
        {
            Engine.Destroy(SceneObject);
            return;
        }
        Fly(dt);
        if (meshRenderer is not null && fadeTime > 0f)
            meshRenderer.color = meshRenderer.color.WithAlpha(startAlpha * Math.Clamp((lifetime - age) / fadeTime, 0f, 1f));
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
