using Pawsome.Game.Menus;
using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Characters;

/// <summary>
/// The eight playable animals, by character index 0 to 7: five dogs and three cats. Each template builds a root
/// tagged "Player" with the animal's model, an animator, the third-person controller on its own capsule body, the
/// death forwarder, the voice with its sound source, and a carry point at the mouth. Small dogs and cats are a bit
/// quicker on their feet; the big dogs are heavier and tougher.
/// </summary>
public static class CharacterTemplates
{
    public const string PlayerTag = "Player";
    public const string CarryPointName = "CarryPoint";

    public static readonly AnimalBuild[] Animals =
    [
        new("Goldie", new Vector3(0.42f, 0.68f, 0.9f), 0.24f, 0.7f, 2.4f, 5.4f, 5f, 140, 30f, "barkBig"),
        new("Domino", new Vector3(0.36f, 0.78f, 0.86f), 0.22f, 0.8f, 2.6f, 5.8f, 5.2f, 120, 26f, "barkBig"),
        new("Biscuit", new Vector3(0.3f, 0.42f, 0.84f), 0.2f, 0.45f, 2.6f, 5.6f, 4.4f, 100, 12f, "barkSmall"),
        new("Blizzard", new Vector3(0.4f, 0.68f, 0.88f), 0.23f, 0.7f, 2.5f, 5.6f, 5f, 130, 28f, "barkBig"),
        new("Bubbles", new Vector3(0.32f, 0.42f, 0.56f), 0.19f, 0.45f, 2.8f, 6f, 4.6f, 90, 10f, "barkSmall"),
        new("Marmalade", new Vector3(0.26f, 0.45f, 0.66f), 0.17f, 0.48f, 2.9f, 6.3f, 5.6f, 90, 5f, "meow"),
        new("Shadow", new Vector3(0.24f, 0.5f, 0.66f), 0.16f, 0.52f, 3f, 6.5f, 5.8f, 85, 4.5f, "meow"),
        new("Snowball", new Vector3(0.3f, 0.46f, 0.62f), 0.18f, 0.48f, 2.8f, 6.1f, 5.4f, 95, 5.5f, "meow"),
    ];

    public static int Count => Animals.Length;

    /// <summary>The art-kit model of the animal with character index <paramref name="index"/>.</summary>
    public static string Model(int index) => $"animal.{index}";

    public static ObjectTemplate[] Create()
    {
        var templates = new ObjectTemplate[Animals.Length];
        for (int i = 0; i < Animals.Length; i++)
        {
            int index = i;
            templates[i] = new ObjectTemplate(Animals[i].Name, () => Build(index));
        }
        return templates;
    }

    /// <summary>The material name of each animal's coat, by character index.</summary>
    public static readonly string[] CoatMaterials = ["coat.0", "coat.1", "coat.2", "coat.3", "coat.4", "coat.5", "coat.6", "coat.7"];

    /// <summary>A fresh, detached animal; its pose is the template's own (the level's start pose replaces it).</summary>
    public static SceneObject Build(int index)
    {
        var animal = Animals[index];
        var root = new SceneObject(animal.Name) { Tag = PlayerTag };
        // A skinned renderer, so the skin switch finds it and dresses the animal in the chosen coat.
        root.AddComponent(new SkinnedMeshRenderer { model = Model(index), modelSize = animal.ModelSize });
        root.AddComponent(new ChangeSkin { PlayerMaterial = CoatMaterials });
        root.AddComponent(new Animator());

        // The body comes before the controller, so the controller takes this capsule instead of making its own.
        var body = root.AddComponent(new Rigidbody());
        body.Mass = animal.Mass;
        var capsule = root.AddComponent(new CapsuleCollider());
        capsule.Radius = animal.CapsuleRadius;
        capsule.Height = animal.CapsuleHeight;
        capsule.Center = new Vector3(0f, animal.CapsuleHeight * 0.5f, 0f);
        root.AddComponent(new ThirdPersonController
        {
            walkSpeed = animal.WalkSpeed,
            runSpeed = animal.RunSpeed,
            jumpSpeed = animal.JumpSpeed,
            capsuleRadius = animal.CapsuleRadius,
            capsuleHeight = animal.CapsuleHeight,
            maxHealth = animal.MaxHealth,
            currentHealth = animal.MaxHealth,
        });
        root.AddComponent(new PlayerDead());

        root.AddComponent(new AudioSource { playOnEnable = false });
        root.AddComponent(new dogAudios { barkAudio = animal.Bark, eatAudio = "eating", AttackAudio = "growl" });

        // Carried things hang at the mouth: the front of the model, a little below its top.
        var carry = new SceneObject(CarryPointName, root);
        carry.Transform.LocalPosition = new Vector3(0f, animal.ModelSize.Y * 0.75f, animal.ModelSize.Z * 0.5f);
        carry.AddComponent(new ToDelete());
        return root;
    }
}
