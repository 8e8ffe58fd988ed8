using System.Numerics;
using Pawsome.Content.Behaviours;
using Pawsome.Content.Characters;
using Pawsome.Game.Menus;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes;

/// <summary>
/// The 3D yard behind the main menu: a sunny lawn with a stone path, a picket fence, trees, bushes, a bench, and
/// the eight animals standing in a row facing the camera, each idling at its own phase. The ground and path are
/// simple shapes; everything else is an art-kit model. Each animal carries its voice, silent until the character
/// panel's camera arrives in front of it, and a soft spot on the lawn marks the animal the carousel shows.
/// </summary>
public static class MenuYard
{
    public const int AnimalCount = 8;

    /// <summary>The art-kit model of the animal with character index <paramref name="index"/>.</summary>
    public static string AnimalModel(int index) => $"animal.{index}";

    private const float AnimalSpacing = 0.92f;

    private static readonly ColorRgba Lawn = new(0.38f, 0.64f, 0.29f);
    private static readonly ColorRgba Stone = new(0.7f, 0.62f, 0.5f);

    /// <summary>Builds the yard into <paramref name="scene"/> and hands back what the menu's carousel drives.</summary>
    public static MenuYardObjects Build(Scene scene)
    {
        var camera = AddCamera(scene);
        AddSun(scene);

        var yard = scene.Add("Yard");
        Shape(yard, "Ground", PrimitiveMesh.Plane, new Vector3(0f, 0f, 4f), new Vector3(40f, 1f, 40f), Lawn, castShadows: false);
        Shape(yard, "Path", PrimitiveMesh.Cube, new Vector3(0f, 0.01f, -3f), new Vector3(1.6f, 0.02f, 6f), Stone, castShadows: false);
        AddGrass(yard);
        AddFence(yard);
        AddTree(yard, "TreeLeft", new Vector3(-6.2f, 0f, 5.5f), 1.1f);
        AddTree(yard, "TreeRight", new Vector3(6.8f, 0f, 6.5f), 1.3f);
        AddTree(yard, "TreeFarLeft", new Vector3(-10f, 0f, 10f), 1.5f);
        AddTree(yard, "TreeFarRight", new Vector3(10.5f, 0f, 3.5f), 1f);
        AddBush(yard, "BushLeft", new Vector3(-3.2f, 0f, 3.5f), 1f);
        AddBush(yard, "BushMiddle", new Vector3(1.6f, 0f, 3.6f), 0.8f);
        AddBush(yard, "BushRight", new Vector3(4.6f, 0f, 3.4f), 1.2f);
        AddBench(yard, new Vector3(-5f, 0f, 1.2f), yawDegrees: 35f);
        Model(yard, "FoodBowl", "misc.foodbowl", new Vector3(4.6f, 0f, -0.6f), new Vector3(0.3f, 0.12f, 0.3f));
        Model(yard, "Football", "item.football", new Vector3(-4.4f, 0.11f, -0.9f), new Vector3(0.22f, 0.22f, 0.22f));

        var animals = AddAnimals(scene);
        var spots = AddSpots(scene, animals);
        return new MenuYardObjects(camera, animals, spots);
    }

    private static SceneObject AddCamera(Scene scene)
    {
        var obj = scene.Add("MenuCamera");
        obj.Transform.LocalPosition = new Vector3(0f, 1.1f, -4.6f);
        obj.Transform.LookAt(new Vector3(0f, 0.38f, 0.3f));
        obj.AddComponent(new Camera
        {
            fieldOfView = 50f,
            clear = CameraClear.Sky,
            skyTopColor = new ColorRgba(0.33f, 0.6f, 0.95f),
            skyHorizonColor = new ColorRgba(0.8f, 0.9f, 0.98f),
        });
        return obj;
    }

    private static void AddSun(Scene scene)
    {
        var obj = scene.Add("Sun");
        obj.Transform.LocalRotation = EulerAngles.LookRotation(Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f)), Vector3.UnitY);
        obj.AddComponent(new Light
        {
            color = new ColorRgba(1f, 0.95f, 0.84f),
            intensity = 1.15f,
            ambientSkyColor = new ColorRgba(0.6f, 0.68f, 0.8f),
            ambientGroundColor = new ColorRgba(0.34f, 0.36f, 0.26f),
        });
    }

    private static SceneObject[] AddAnimals(Scene scene)
    {
        var animals = new SceneObject[AnimalCount];
        var row = scene.Add("Animals");
        float left = -(AnimalCount - 1) * AnimalSpacing * 0.5f;
        for (int i = 0; i < AnimalCount; i++)
        {
            var animal = new SceneObject($"Animal{i}", row);
            // The camera looks along +Z, so the first animal stands at +X to appear on the left.
            float x = -(left + i * AnimalSpacing);
            animal.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            // They face the camera, a little turned towards the middle of the row.
            animal.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 180f + x * 4f, 0f);
            animal.AddComponent(new MeshRenderer { model = AnimalModel(i), modelSize = new Vector3(0.4f, 0.65f, 0.85f) });
            // Slightly different speeds and starts, so the row never breathes in step.
            animal.AddComponent(new Animator { Speed = 0.9f + 0.03f * ((i * 5) % AnimalCount) });
            animal.AddComponent(new StaggeredIdle { delay = 0.17f * ((i * 3) % AnimalCount) });
            // The animal speaks up once when the carousel's camera has come to it.
            var voice = animal.AddComponent(new AudioSource { clip = CharacterTemplates.Animals[i].Bark, playOnEnable = true });
            voice.Enabled = false;
            animals[i] = animal;
        }
        return animals;
    }

    // One soft disc under each animal; the spot controller shows only the shown animal's.
    private static SceneObject AddSpots(Scene scene, SceneObject[] animals)
    {
        var spots = scene.Add("Spots");
        for (int i = 0; i < animals.Length; i++)
        {
            var spot = new SceneObject($"Spot{i}", spots);
            var at = animals[i].Transform.LocalPosition;
            spot.Transform.LocalPosition = new Vector3(at.X, 0.005f, at.Z);
            spot.Transform.LocalScale = new Vector3(0.8f, 0.01f, 0.8f);
            spot.AddComponent(new MeshRenderer { mesh = PrimitiveMesh.Cylinder, color = new ColorRgba(1f, 0.93f, 0.6f), castShadows = false });
        }
        spots.AddComponent(new ModelController());
        return spots;
    }

    private static void AddGrass(SceneObject yard)
    {
        var grass = new SceneObject("Grass", yard);
        // Its own generator: the yard looks the same on every run and the game's random numbers are untouched.
        var random = new GameRandom(20240);
        for (int i = 0; i < 40; i++)
        {
            float x = random.Range(-9f, 9f);
            float z = random.Range(-4.5f, 3f);
            if ((MathF.Abs(x) < 1.1f && z < 0f) || MathF.Abs(z) < 0.7f)
                continue; // Keep the path and the animals' row clear.
            Model(grass, $"Tuft{i}", "scenery.grasstuft", new Vector3(x, 0f, z), new Vector3(0.3f, 0.3f, 0.3f), yawDegrees: random.Range(0f, 360f), castShadows: false);
        }
        Model(grass, "FlowersLeft", "scenery.flowerbed", new Vector3(-2.2f, 0f, 3.3f), new Vector3(1.6f, 0.4f, 0.8f));
        Model(grass, "FlowersRight", "scenery.flowerbed", new Vector3(3.1f, 0f, 3.3f), new Vector3(1.6f, 0.4f, 0.8f));
    }

    private static void AddFence(SceneObject yard)
    {
        var fence = new SceneObject("Fence", yard);
        const float z = 4.2f;
        // Two-metre runs of pickets.
        for (int i = 0; i < 9; i++)
            Model(fence, $"Run{i}", "scenery.fence", new Vector3(-8f + i * 2f, 0f, z), new Vector3(2f, 0.85f, 0.1f));
    }

    private static void AddTree(SceneObject yard, string name, Vector3 at, float size)
    {
        string kind = (name.Length % 3) switch
        {
            0 => "scenery.tree.oak",
            1 => "scenery.tree.pine",
            _ => "scenery.tree.birch",
        };
        var tree = Model(yard, name, kind, at, new Vector3(2.4f, 4.5f, 2.4f), yawDegrees: at.X * 17f);
        tree.Transform.LocalScale = new Vector3(size);
    }

    private static void AddBush(SceneObject yard, string name, Vector3 at, float size)
    {
        var bush = Model(yard, name, "scenery.bush", at, new Vector3(1.2f, 0.8f, 1f), yawDegrees: at.X * 40f);
        bush.Transform.LocalScale = new Vector3(size);
    }

    private static void AddBench(SceneObject yard, Vector3 at, float yawDegrees) =>
        Model(yard, "Bench", "scenery.bench", at, new Vector3(1.6f, 0.9f, 0.5f), yawDegrees);

    private static void Shape(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 at, Vector3 scale, ColorRgba color, bool castShadows = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer { mesh = mesh, color = color, castShadows = castShadows });
    }

    private static SceneObject Model(SceneObject parent, string name, string model, Vector3 at, Vector3 size, float yawDegrees = 0f, bool castShadows = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, yawDegrees, 0f);
        obj.AddComponent(new MeshRenderer { model = model, modelSize = size, castShadows = castShadows });
        return obj;
    }
}
