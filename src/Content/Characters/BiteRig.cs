using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Characters;

/// <summary>
/// The bite every animal carries: the bite itself low at the chest (so the ray meets a rat as well as a dog, and
/// starts inside the animal's own capsule, which it therefore passes through), the jaws at the mouth that hold a
/// bitten enemy, the close-up camera in front of the face, off until a bite, and the four bursts of the bite.
/// </summary>
public static class BiteRig
{
    public const string BiteName = "Bite";
    public const string JawsName = "Jaws";
    public const string CloseUpName = "BiteCloseUp";

    /// <summary>The height of the bite's ray: below the smallest animal's chin, above a rat's back.</summary>
    public const float RayHeight = 0.2f;

    /// <summary>Above the follow camera, below the win cut-scene's.</summary>
    private const float CloseUpDepth = 0.5f;

    private static readonly (string Name, ColorRgba Color)[] Bursts =
    [
        ("BiteStars", new ColorRgba(1f, 0.9f, 0.3f)),
        ("BiteHearts", new ColorRgba(1f, 0.4f, 0.55f)),
        ("BiteSparkles", new ColorRgba(0.6f, 0.9f, 1f)),
        ("BiteDust", new ColorRgba(0.75f, 0.7f, 0.6f)),
    ];

    public static rayCastBite Add(SceneObject animal, Vector3 modelSize)
    {
        var mouthAt = new Vector3(0f, modelSize.Y * 0.7f, modelSize.Z * 0.55f);
        var jaws = new SceneObject(JawsName, animal);
        jaws.Transform.LocalPosition = mouthAt;

        var closeUp = new SceneObject(CloseUpName, animal);
        var cameraAt = new Vector3(0.9f, modelSize.Y + 0.5f, modelSize.Z * 0.5f + 2f);
        closeUp.Transform.LocalPosition = cameraAt;
        closeUp.Transform.LocalRotation = EulerAngles.LookRotation(mouthAt - cameraAt, Vector3.UnitY);
        closeUp.AddComponent(new Camera { depth = CloseUpDepth, fieldOfView = 50f, clear = CameraClear.Sky });
        closeUp.SetActive(false);

        var part = new ParticleSystem?[Bursts.Length];
        for (int i = 0; i < Bursts.Length; i++)
        {
            var burst = new SceneObject(Bursts[i].Name, jaws);
            part[i] = burst.AddComponent(new ParticleSystem
            {
                playOnAwake = false,
                loop = false,
                duration = 0.3f,
                emissionRate = 0f,
                burstCount = 24,
                maxParticles = 24,
                startSpeed = 2.5f,
                startLifetime = 0.9f,
                startSize = 0.12f,
                startColor = Bursts[i].Color,
                gravity = 0.5f,
                spreadAngle = 80f,
            });
        }

        var bite = new SceneObject(BiteName, animal);
        bite.Transform.LocalPosition = new Vector3(0f, RayHeight, 0f);
        return bite.AddComponent(new rayCastBite
        {
            RaycastFrom = animal.Transform,
            turtl_head = jaws.Transform,
            RotationOfBull = animal.Transform,
            cam = closeUp,
            part = part,
        });
    }
}
