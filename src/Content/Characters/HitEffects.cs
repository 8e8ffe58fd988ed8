using System.Numerics;
using Pawsome.Game.Modes;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Characters;

/// <summary>
/// What every animal needs to knock things over: <see cref="DestructibleCollision"/> with its four hit bursts (each
/// with its own audio source, moved to where the hit was when it plays) and the camera's jolt; its controller runs
/// into props rather than round them.
/// </summary>
public static class HitEffects
{
    public const int BurstCount = 4;

    private static readonly ColorRgba[] BurstColors =
    [
        new(1f, 0.85f, 0.3f), new(1f, 1f, 1f), new(1f, 0.6f, 0.25f), new(0.8f, 0.95f, 1f),
    ];

    public static void Add(SceneObject animal)
    {
        var bursts = new SceneObject("HitBursts", animal);
        var part = new ParticleSystem?[BurstCount];
        for (int i = 0; i < BurstCount; i++)
        {
            var holder = new SceneObject("Burst" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), bursts);
            holder.Transform.LocalRotation = EulerAngles.ToQuaternion(-90f, 0f, 0f);
            part[i] = holder.AddComponent(new ParticleSystem
            {
                playOnAwake = false,
                loop = false,
                duration = 0.3f,
                emissionRate = 0f,
                burstCount = 28,
                maxParticles = 28,
                startSpeed = 3.5f,
                startLifetime = 0.7f,
                startSize = 0.09f,
                startColor = BurstColors[i],
                gravity = 1f,
                spreadAngle = 60f,
                shapeRadius = 0.15f,
            });
            holder.AddComponent(new AudioSource { clip = "breakWood", playOnEnable = false });
        }
        if (animal.GetComponent<Pawsome.Platform.Characters.ThirdPersonController>() is { } controller)
            controller.groundMask &= ~(1 << DestructibleTags.PropLayer);
        animal.AddComponent(new ImpactShake());
        animal.AddComponent(new DestructibleCollision { part = part });
    }
}
