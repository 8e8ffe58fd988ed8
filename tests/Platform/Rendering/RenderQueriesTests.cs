/*
 * Tests which renderers and lights an engine reports for drawing, and how large a renderer's world
 * bounds come out. The tests build a small scene in the shared engine field, change it, and read
 * the result back through RenderQueries.For. The drawing tests go through Drawn, which turns the
 * visible list into object names so that membership and order are checked together. The bounds
 * tests bypass the queries and read WorldBounds from the renderer itself. xUnit builds a new
 * instance of the class for each test case, so no scene leaks from one case into the next.
 */
using System.Numerics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Rendering;

public sealed class RenderQueriesTests : IDisposable
{
    /// <summary>
    /// ThrowComponentErrors makes a failing component call surface as an exception, so a broken
    /// component fails the test instead of just being logged.
    /// </summary>
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Reads the visible list anew on each call, so a change made just before it must already show.
    /// Names are kept in list order, because the asserts compare sequences and not sets.
    /// </summary>
    private List<string> Drawn()
    {
        var names = new List<string>();
        foreach (var renderer in RenderQueries.For(engine).Visible)
            names.Add(renderer.Name);
        return names;
    }

    [Fact]
    public void Only_running_visible_renderers_are_drawn_in_the_order_they_were_enabled()
    {
        var parent = engine.CreateObject("Level");
        var dog = engine.CreateObject("dog", parent).AddComponent(new MeshRenderer { model = "dog.husky" });
        var coin = engine.CreateObject("coin", parent).AddComponent<MeshRenderer>();
        var rat = engine.CreateObject("rat", parent).AddComponent<SkinnedMeshRenderer>();
        var tree = engine.CreateObject("tree").AddComponent<MeshRenderer>();
        Assert.Equal(["dog", "coin", "rat", "tree"], Drawn());

        coin.Visible = false;          // the coin's mesh hidden, the component still runs
        rat.Enabled = false;           // the second rat waits to be revealed
        Assert.Equal(["dog", "tree"], Drawn());
        // Dog, coin and tree are left: a hidden renderer still counts as a renderer, while the
        // disabled rat drops out of this list too.
        Assert.Equal(3, RenderQueries.For(engine).Renderers.Count);

        // Stops dog, coin and rat through their parent; tree is a root object and is not touched.
        parent.SetActive(false);
        Assert.Equal(["tree"], Drawn());

        parent.SetActive(true);
        rat.Enabled = true;
        engine.Destroy(tree.SceneObject);
        engine.RunFrame();
        // Coin is running again but its Visible flag is still false, so reviving the parent does
        // not bring it back. Tree is gone for good.
        Assert.Equal(["dog", "rat"], Drawn());
        Assert.True(dog.HasModel);
    }

    [Fact]
    public void Each_engine_has_its_own_lists()
    {
        using var other = new Engine(new EngineOptions { ThrowComponentErrors = true });
        engine.CreateObject("here").AddComponent<MeshRenderer>();

        Assert.Empty(RenderQueries.For(other).Renderers);
        Assert.Single(RenderQueries.For(engine).Renderers);
    }

    [Fact]
    public void The_sun_is_the_first_running_light()
    {
        // The same queries object is kept through the whole test, so Sun has to follow the lights
        // as they change.
        var queries = RenderQueries.For(engine);
        Assert.Null(queries.Sun);
        var first = engine.CreateObject("Sun").AddComponent<Light>();
        var second = engine.CreateObject("Fill").AddComponent<Light>();
        // Both lights run here, so the one enabled earlier wins.
        Assert.Same(first, queries.Sun);

        first.Enabled = false;

        Assert.Same(second, queries.Sun);
    }

    /// <summary>
    /// Bounds stay aligned to the world axes. A yaw of 90 degrees therefore swaps the X and Z
    /// sizes, (2, 1, 1) becoming (1, 1, 2). At 45 degrees a unit cube reaches 0.5 * cos 45 + 0.5 *
    /// sin 45 = 0.707 to either side, which gives a width of about 1.414, the square root of 2. The
    /// plane has no height, so its Y size stays 0.
    /// </summary>
    public static TheoryData<PrimitiveMesh, Vector3, float, Vector3> BoundsCases => new()
    {
        // mesh, object scale, object yaw in degrees, expected world size
        { PrimitiveMesh.Cube, new Vector3(2f, 1f, 1f), 0f, new Vector3(2f, 1f, 1f) },
        { PrimitiveMesh.Cube, new Vector3(2f, 1f, 1f), 90f, new Vector3(1f, 1f, 2f) },
        { PrimitiveMesh.Capsule, Vector3.One, 0f, new Vector3(1f, 2f, 1f) },
        { PrimitiveMesh.Plane, new Vector3(10f, 1f, 10f), 0f, new Vector3(10f, 0f, 10f) },
        { PrimitiveMesh.Cube, Vector3.One, 45f, new Vector3(MathF.Sqrt(2f), 1f, MathF.Sqrt(2f)) },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void World_bounds_cover_the_mesh_after_scale_and_rotation(PrimitiveMesh mesh, Vector3 scale, float yawDegrees, Vector3 expected)
    {
        var renderer = engine.CreateObject("prop").AddComponent(new MeshRenderer { mesh = mesh });
        renderer.Transform.LocalScale = scale;
        renderer.Transform.Rotation = EulerAngles.ToQuaternion(0f, yawDegrees, 0f);
        renderer.Transform.Position = new Vector3(1f, 2f, 3f);

        var bounds = renderer.WorldBounds;

        Assert.True(Vector3.Distance(expected, bounds.Size) < 1e-4f, $"expected {expected}, got {bounds.Size}");
        // The centre equals the object's position in each case, so neither scale nor yaw may shift
        // it.
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), bounds.Center) < 1e-4f);
    }

    [Fact]
    public void The_mesh_offset_and_scale_move_the_bounds_with_the_object()
    {
        var renderer = engine.CreateObject("dog").AddComponent(new MeshRenderer
        {
            model = "dog.husky",
            modelSize = new Vector3(0.5f, 0.8f, 1.2f),
            meshOffset = new Vector3(0f, 0.4f, 0f),
            meshScale = new Vector3(2f, 2f, 2f),
        });
        renderer.Transform.Position = new Vector3(5f, 0f, 0f);
        renderer.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);

        var bounds = renderer.WorldBounds;

        // The two scales cancel out: 0.5 * 2 * 0.5 = 0.5 on X, and likewise 0.8 and 1.2 come back
        // unchanged.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.8f, 1.2f), bounds.Size) < 1e-4f, bounds.Size.ToString());
        // The offset is scaled by the object but not by meshScale: 0.4 * 0.5 = 0.2 above the
        // object. Applying meshScale as well would give 0.4.
        Assert.True(Vector3.Distance(new Vector3(5f, 0.2f, 0f), bounds.Center) < 1e-4f, bounds.Center.ToString());
    }
}
