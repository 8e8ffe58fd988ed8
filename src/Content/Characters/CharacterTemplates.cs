using Pawsome.Game.Menus;
using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Game.Modes;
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
/// death forwarder, the voice with its sound source, a carry point at the mouth and the bite (<see cref="BiteRig"/>). The big dogs have the longest
/// strides and the top speed; small dogs and cats are nimbler and patter faster; the big dogs are heavier and
/// tougher. A ball at the head keeps the nose out of walls and fences.
/// </summary>
public static class CharacterTemplates
{
    public const string PlayerTag = "Player";
    public const string CarryPointName = "CarryPoint";

    public static readonly AnimalBuild[] Animals =
    [
        //  name         model size                         capsule       walk  run   cycles      turn  jump  health mass  voice
        new("Goldie", new Vector3(0.42f, 0.68f, 0.9f), 0.24f, 0.7f, 4.6f, 9.4f, 2.6f, 5f, 16f, 5f, 140, 30f, "barkBig"),
        new("Domino", new Vector3(0.36f, 0.78f, 0.86f), 0.22f, 0.8f, 4.8f, 9.8f, 2.9f, 5.6f, 16f, 5.2f, 120, 26f, "barkBig"),
        new("Biscuit", new Vector3(0.3f, 0.42f, 0.84f), 0.2f, 0.45f, 4.2f, 8.4f, 1.9f, 3.6f, 22f, 4.4f, 100, 12f, "barkSmall"),
        new("Blizzard", new Vector3(0.4f, 0.68f, 0.88f), 0.23f, 0.7f, 4.7f, 9.6f, 2.6f, 5.1f, 16f, 5f, 130, 28f, "barkBig"),
        new("Bubbles", new Vector3(0.32f, 0.42f, 0.56f), 0.19f, 0.45f, 4.2f, 8.4f, 1.9f, 3.6f, 22f, 4.6f, 90, 10f, "barkSmall"),
        new("Marmalade", new Vector3(0.26f, 0.45f, 0.66f), 0.17f, 0.48f, 4.4f, 9f, 2.1f, 4.2f, 24f, 5.6f, 90, 5f, "meow"),
        new("Shadow", new Vector3(0.24f, 0.5f, 0.66f), 0.16f, 0.52f, 4.5f, 9.2f, 2.3f, 4.6f, 24f, 5.8f, 85, 4.5f, "meow"),
        new("Snowball", new Vector3(0.3f, 0.46f, 0.62f), 0.18f, 0.48f, 4.3f, 8.8f, 2f, 4f, 24f, 5.4f, 95, 5.5f, "meow"),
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

    /// <summary>
    /// The one-shots every animal plays over its walking and running: the stagger back from running into something
    /// hard, after which the controller's own state comes back. Shared by all animals; nothing changes it.
    /// </summary>
    public static readonly AnimatorController Reactions = new AnimatorController()
        .AddState(hardObjectCollision.KnockBackState, hardObjectCollision.KnockBackSeconds, loop: false);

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
        root.AddComponent(new Animator { controller = Reactions });

        // The body comes before the controller, so the controller takes this capsule instead of making its own.
        var body = root.AddComponent(new Rigidbody());
        body.Mass = animal.Mass;
        var capsule = root.AddComponent(new CapsuleCollider());
        capsule.Radius = animal.CapsuleRadius;
        capsule.Height = animal.CapsuleHeight;
        capsule.Center = new Vector3(0f, animal.CapsuleHeight * 0.5f, 0f);
        var (headRadius, headOffset) = HeadBall(animal);
        root.AddComponent(new ThirdPersonController
        {
            walkSpeed = animal.WalkSpeed,
            runSpeed = animal.RunSpeed,
            walkCycleSpeed = animal.WalkCycleSpeed,
            runCycleSpeed = animal.RunCycleSpeed,
            turnSharpness = animal.TurnSharpness,
            headRadius = headRadius,
            headOffset = headOffset,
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
        BiteRig.Add(root, animal.ModelSize);
        HitEffects.Add(root);
        return root;
    }

    /// <summary>
    /// The ball at the front of the model that keeps the head out of walls: about the head's size, at the front top,
    /// and never lower than stepping height, so it meets walls and never the ledges the feet step up.
    /// </summary>
    public static (float Radius, Vector3 Offset) HeadBall(AnimalBuild animal)
    {
        var size = animal.ModelSize;
        float radius = Math.Clamp(MathF.Min(size.X * 0.5f, size.Y * 0.3f), 0.08f, 0.2f);
        float height = MathF.Max(size.Y * 0.72f, ThirdPersonController.DefaultStepHeight + radius + 0.03f);
        return (radius, new Vector3(0f, height, size.Z * 0.5f - radius));
    }
}
