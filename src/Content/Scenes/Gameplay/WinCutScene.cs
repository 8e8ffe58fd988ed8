using System.Numerics;
using Pawsome.Content.Characters;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// The win cut-scene: a little podium far from the levels with one figure per character (only the played one is
/// shown), its own camera, which outranks the player's while the cut-scene is on, the fireworks sound and a crowd
/// that cheers once as it comes on (a voice line, so it is captioned). Inactive until the level is won.
/// </summary>
public static class WinCutScene
{
    public const string Name = "LevelWinScene";
    public const string FireworksClip = "fireworks";
    public const string CheerClip = "crowdCheer";

    private static readonly Vector3 Place = new(0f, 0f, 200f);

    public static SceneObject Build(Scene scene)
    {
        var root = scene.Add(Name);
        root.Transform.LocalPosition = Place;
        root.AddComponent(new AudioSource { playOnEnable = false });
        new SceneObject("Crowd", root).AddComponent(new AudioSource { clip = CheerClip });

        var cameraObject = new SceneObject("CutSceneCamera", root);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.2f, -3.2f);
        cameraObject.Transform.LookAt(Place + new Vector3(0f, 0.5f, 0f));
        cameraObject.AddComponent(new Camera { depth = 1f, fieldOfView = 45f, clear = CameraClear.Sky });

        var podium = new SceneObject("Podium", root);
        podium.Transform.LocalScale = new Vector3(1.6f, 0.15f, 1.6f);
        podium.AddComponent(new MeshRenderer { mesh = PrimitiveMesh.Cylinder, color = new ColorRgba(0.95f, 0.78f, 0.25f) });

        var dogs = new SceneObject[CharacterTemplates.Count];
        for (int i = 0; i < dogs.Length; i++)
        {
            var figure = new SceneObject("Figure" + i, root);
            figure.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
            figure.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 200f, 0f);
            figure.AddComponent(new MeshRenderer { model = CharacterTemplates.Model(i), modelSize = CharacterTemplates.Animals[i].ModelSize });
            figure.AddComponent(new Animator());
            figure.SetActive(false);
            dogs[i] = figure;
        }
        root.AddComponent(new levelwinCutsecene { Dogs = dogs, fireworks = FireworksClip });
        root.SetActive(false);
        return root;
    }
}
