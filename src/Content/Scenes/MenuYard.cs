using System.Numerics;
using Pawsome.Content.Behaviours;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes;

/// <summary>
/// The 3D yard behind the main menu: a sunny lawn with a stone path, a picket fence, trees, bushes, a bench, and
/// the eight animals standing in a row facing the camera, each idling at its own phase. Scenery is made of the
/// host's simple shapes; the animals and the props are art-kit models.
/// </summary>
public static class MenuYard
{
    public const int AnimalCount = 8;

    /// <summary>The art-kit model of the animal with character index <paramref name="index"/>.</summary>
    public static string AnimalModel(int index) => $"animal.{index}";

    private const float AnimalSpacing = 1.05f;

    private static readonly ColorRgba Lawn = new(0.38f, 0.64f, 0.29f);
    private static readonly ColorRgba GrassTuft = new(0.3f, 0.56f, 0.22f);
    private static readonly ColorRgba Stone = new(0.84f, 0.78f, 0.66f);
    private static readonly ColorRgba FenceWhite = new(0.95f, 0.94f, 0.9f);
    private static readonly ColorRgba Bark = new(0.45f, 0.3f, 0.18f);
    private static readonly ColorRgba Leaves = new(0.24f, 0.5f, 0.2f);
    private static readonly ColorRgba LeavesLight = new(0.36f, 0.6f, 0.24f);
    private static readonly ColorRgba Bush = new(0.22f, 0.46f, 0.2f);
    private static readonly ColorRgba BenchWood = new(0.6f, 0.38f, 0.2f);
    private static readonly ColorRgba BenchIron = new(0.2f, 0.2f, 0.22f);

    public static void Build(Scene scene)
    {
        AddCamera(scene);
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

        AddAnimals(scene);
    }

    private static void AddCamera(Scene scene)
    {
        var obj = scene.Add("MenuCamera");
        obj.Transform.LocalPosition = new Vector3(0f, 1.55f, -6.4f);
        obj.Transform.LookAt(new Vector3(0f, 0.45f, 0.6f));
        obj.AddComponent(new Camera
        {
            fieldOfView = 50f,
            clear = CameraClear.Sky,
            skyTopColor = new ColorRgba(0.33f, 0.6f, 0.95f),
            skyHorizonColor = new ColorRgba(0.8f, 0.9f, 0.98f),
        });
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

    private static void AddAnimals(Scene scene)
    {
        var row = scene.Add("Animals");
        float left = -(AnimalCount - 1) * AnimalSpacing * 0.5f;
        for (int i = 0; i < AnimalCount; i++)
        {
            var animal = new SceneObject($"Animal{i}", row);
            animal.Transform.LocalPosition = new Vector3(left + i * AnimalSpacing, 0f, 0f);
            // They face the camera, a little turned towards the middle of the row.
            animal.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 180f - (left + i * AnimalSpacing) * 4f, 0f);
            animal.AddComponent(new MeshRenderer { model = AnimalModel(i), modelSize = new Vector3(0.4f, 0.65f, 0.85f) });
            // Slightly different speeds and starts, so the row never breathes in step.
            animal.AddComponent(new Animator { Speed = 0.9f + 0.03f * ((i * 5) % AnimalCount) });
            animal.AddComponent(new StaggeredIdle { delay = 0.17f * ((i * 3) % AnimalCount) });
        }
    }

    private static void AddGrass(SceneObject yard)
    {
        var grass = new SceneObject("Grass", yard);
        // Its own generator: the yard looks the same on every run and the game's random numbers are untouched.
        var random = new GameRandom(20240);
        for (int i = 0; i < 70; i++)
        {
            float x = random.Range(-9f, 9f);
            float z = random.Range(-4.5f, 3f);
            if (MathF.Abs(x) < 1.1f && z < 0f)
                continue; // Keep the path clear.
            float height = random.Range(0.12f, 0.26f);
            Shape(grass, $"Tuft{i}", PrimitiveMesh.Cone, new Vector3(x, height * 0.5f, z), new Vector3(0.09f, height, 0.09f), GrassTuft, castShadows: false);
        }
    }

    private static void AddFence(SceneObject yard)
    {
        var fence = new SceneObject("Fence", yard);
        const float z = 4.2f;
        const float halfLength = 9f;
        for (int i = 0; i <= 18; i++)
            Shape(fence, $"Post{i}", PrimitiveMesh.Cube, new Vector3(-halfLength + i, 0.5f, z), new Vector3(0.1f, 1f, 0.1f), FenceWhite);
        Shape(fence, "RailLow", PrimitiveMesh.Cube, new Vector3(0f, 0.3f, z + 0.06f), new Vector3(halfLength * 2f, 0.08f, 0.04f), FenceWhite);
        Shape(fence, "RailHigh", PrimitiveMesh.Cube, new Vector3(0f, 0.78f, z + 0.06f), new Vector3(halfLength * 2f, 0.08f, 0.04f), FenceWhite);
    }

    private static void AddTree(SceneObject yard, string name, Vector3 at, float size)
    {
        var tree = new SceneObject(name, yard);
        tree.Transform.LocalPosition = at;
        tree.Transform.LocalScale = new Vector3(size);
        Shape(tree, "Trunk", PrimitiveMesh.Cylinder, new Vector3(0f, 1f, 0f), new Vector3(0.32f, 1f, 0.32f), Bark);
        Shape(tree, "Crown", PrimitiveMesh.Sphere, new Vector3(0f, 2.6f, 0f), new Vector3(2.2f, 2f, 2.2f), Leaves);
        Shape(tree, "CrownTop", PrimitiveMesh.Sphere, new Vector3(0.3f, 3.4f, -0.2f), new Vector3(1.4f, 1.3f, 1.4f), LeavesLight);
    }

    private static void AddBush(SceneObject yard, string name, Vector3 at, float size)
    {
        var bush = new SceneObject(name, yard);
        bush.Transform.LocalPosition = at;
        bush.Transform.LocalScale = new Vector3(size);
        Shape(bush, "Body", PrimitiveMesh.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(1.3f, 0.8f, 0.9f), Bush);
        Shape(bush, "Side", PrimitiveMesh.Sphere, new Vector3(0.5f, 0.28f, -0.1f), new Vector3(0.7f, 0.55f, 0.6f), LeavesLight);
    }

    private static void AddBench(SceneObject yard, Vector3 at, float yawDegrees)
    {
        var bench = new SceneObject("Bench", yard);
        bench.Transform.LocalPosition = at;
        bench.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, yawDegrees, 0f);
        Shape(bench, "Seat", PrimitiveMesh.Cube, new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.07f, 0.45f), BenchWood);
        Shape(bench, "Back", PrimitiveMesh.Cube, new Vector3(0f, 0.78f, 0.2f), new Vector3(1.6f, 0.3f, 0.05f), BenchWood);
        for (int i = 0; i < 4; i++)
        {
            float x = i < 2 ? -0.7f : 0.7f;
            float z = i % 2 == 0 ? -0.18f : 0.18f;
            Shape(bench, $"Leg{i}", PrimitiveMesh.Cube, new Vector3(x, 0.21f, z), new Vector3(0.07f, 0.42f, 0.07f), BenchIron);
        }
    }

    private static void Shape(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 at, Vector3 scale, ColorRgba color, bool castShadows = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer { mesh = mesh, color = color, castShadows = castShadows });
    }

    private static void Model(SceneObject parent, string name, string model, Vector3 at, Vector3 size)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.AddComponent(new MeshRenderer { model = model, modelSize = size });
    }
}
