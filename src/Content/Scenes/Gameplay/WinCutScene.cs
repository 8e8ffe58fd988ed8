using System.Numerics;
using Pawsome.Content.Characters;
using Pawsome.Game.Controls;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// The win cut-scene: one figure per character (only the played one is shown), set down where the animal stood
/// when the level was won (<see cref="StandInForPlayer"/>), a camera of its own that circles it (keeping clear of solid props) and outranks the
/// player's while the cut-scene is on, fireworks going up round it, the fireworks sound and a crowd that cheers once as it comes on (a
/// voice line, so it is captioned). Inactive until the level is won.
/// </summary>
public static class WinCutScene
{
    public const string Name = "LevelWinScene";
    public const string FireworksClip = "fireworks";
    public const string CheerClip = "crowdCheer";
    public const string CameraName = "CutSceneCamera";

    private static readonly ColorRgba[] RocketColors =
    [
        new(1f, 0.35f, 0.3f), new(1f, 0.85f, 0.3f), new(0.4f, 0.7f, 1f), new(0.75f, 0.45f, 1f),
    ];

    public static SceneObject Build(Scene scene)
    {
        var root = scene.Add(Name);
        root.AddComponent(new AudioSource { playOnEnable = false });
        new SceneObject("Crowd", root).AddComponent(new AudioSource { clip = CheerClip });
        root.AddComponent(new StandInForPlayer());

        AddCamera(root);

        var dogs = new SceneObject[CharacterTemplates.Count];
        for (int i = 0; i < dogs.Length; i++)
        {
            var figure = new SceneObject("Figure" + i, root);
            figure.AddComponent(new MeshRenderer { model = CharacterTemplates.Model(i), modelSize = CharacterTemplates.Animals[i].ModelSize });
            figure.AddComponent(new Animator());
            figure.SetActive(false);
            dogs[i] = figure;
        }
        AddFireworks(root);
        root.AddComponent(new levelwinCutsecene { Dogs = dogs, fireworks = FireworksClip });
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The camera rig goes round the figure once in 12 s, looking at its middle; the camera rides it but stays on the
    /// near side of any solid prop (a sofa, a wall) that the circle passes behind.
    /// </summary>
    private static void AddCamera(SceneObject root)
    {
        var lookPoint = new SceneObject("LookPoint", root);
        lookPoint.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var rig = new SceneObject("CameraRig", root);
        rig.Transform.LocalPosition = new Vector3(0f, 1.8f, 5.5f);
        rig.AddComponent(new SlowMoCamera { target = lookPoint.Transform, speed = 30f });
        var cameraObject = new SceneObject(CameraName, rig);
        cameraObject.AddComponent(new Camera { depth = 1f, fieldOfView = 50f, clear = CameraClear.Sky });
        cameraObject.AddComponent(new StayInSight { target = lookPoint.Transform });
    }

    /// <summary>Rockets bursting in turn in a ring round the figure, low enough for the circling camera to see over it.</summary>
    private static void AddFireworks(SceneObject root)
    {
        var fireworks = new SceneObject("Fireworks", root);
        for (int i = 0; i < RocketColors.Length; i++)
        {
            float angle = i * MathF.Tau / RocketColors.Length + 0.4f;
            var rocket = new SceneObject("Rocket" + i, fireworks);
            rocket.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * 7f, 3.6f + 0.8f * (i % 2), MathF.Cos(angle) * 7f);
            rocket.AddComponent(new ParticleSystem
            {
                loop = true,
                duration = 1.2f + i * 0.25f,
                emissionRate = 0f,
                burstCount = 60,
                maxParticles = 60,
                startSpeed = 4f,
                startLifetime = 1.1f,
                startSize = 0.18f,
                startColor = RocketColors[i],
                gravity = 0.25f,
                spreadAngle = 180f,
            });
        }
    }
}
