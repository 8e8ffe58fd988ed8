using System.Numerics;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Effects;

public sealed class MeshFractureTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    private SceneObject Vase(Vector3 position)
    {
        var vase = engine.CreateObject("Vase");
        vase.Transform.Position = position;
        vase.Transform.LocalScale = new Vector3(0.5f, 1f, 0.5f);
        vase.AddComponent(new MeshRenderer { mesh = PrimitiveMesh.Cylinder, color = new ColorRgba(0.8f, 0.2f, 0.1f), material = "clay" });
        return vase;
    }

    private List<FracturePiece> Pieces() => engine.FindObjectsOfType<FracturePiece>();

    [Fact]
    public void Breaking_an_object_records_it_deactivates_it_and_sends_pieces_of_its_colour_flying()
    {
        var vase = Vase(new Vector3(2f, 1f, 3f));

        Assert.True(engine.Fracture.Fracture(vase));

        Assert.False(vase.ActiveSelf);
        var record = Assert.Single(engine.Fracture.Events);
        Assert.Equal("Vase", record.TargetName);
        Assert.Equal(new Vector3(2f, 1f, 3f), record.Position);
        Assert.Equal(new Vector3(0.5f, 2f, 0.5f), record.Size);
        Assert.Equal(new ColorRgba(0.8f, 0.2f, 0.1f), record.Color);
        var pieces = Pieces();
        Assert.Equal(engine.Fracture.PieceCount, pieces.Count);
        Assert.Equal(record.PieceCount, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(("clay", 0.8f), (p.GetComponent<MeshRenderer>()!.material, p.GetComponent<MeshRenderer>()!.color.R)));
    }

    [Fact]
    public void Pieces_fall_to_the_objects_floor_fade_and_are_destroyed_after_their_lifetime()
    {
        var vase = Vase(new Vector3(0f, 1f, 0f)); // stands on the ground: its bottom is at 0
        engine.Fracture.Fracture(vase);
        var pieces = Pieces();

        engine.RunFrames(150); // 2.5 s: every piece has landed, none is gone yet
        Assert.All(pieces, p =>
        {
            Assert.True(p.IsAlive);
            float bottom = p.Transform.Position.Y - p.Transform.LossyScale.Y * 0.5f;
            Assert.InRange(bottom, -1e-3f, 0.05f);
        });

        engine.RunFrames(30); // 3 s: every piece left is in its last second, fading
        Assert.All(pieces.Where(p => p.IsAlive), p => Assert.True(p.GetComponent<MeshRenderer>()!.color.A < 1f));

        engine.RunFrames(61); // past the longest lifetime, 4 s
        Assert.All(pieces, p => Assert.False(p.IsAlive));
        Assert.Empty(Pieces());
    }

    [Fact]
    public void An_object_that_is_inactive_or_destroyed_does_not_break()
    {
        var inactive = Vase(Vector3.Zero);
        inactive.SetActive(false);
        var destroyed = Vase(Vector3.Zero);
        engine.Destroy(destroyed);
        var detached = new SceneObject("Loose");

        Assert.False(engine.Fracture.Fracture(inactive));
        Assert.False(engine.Fracture.Fracture(destroyed));
        Assert.False(engine.Fracture.Fracture(detached));

        Assert.Empty(engine.Fracture.Events);
        Assert.Empty(Pieces());
    }

    [Fact]
    public void Without_a_renderer_the_object_is_measured_by_its_scale()
    {
        var box = engine.CreateObject("Box");
        box.Transform.Position = new Vector3(0f, 2f, 0f);
        box.Transform.LocalScale = new Vector3(2f, 3f, 4f);

        engine.Fracture.Fracture(box);

        var record = Assert.Single(engine.Fracture.Events);
        Assert.Equal((new Vector3(0f, 2f, 0f), new Vector3(2f, 3f, 4f)), (record.Position, record.Size));
    }

    [Theory]
    [InlineData(GraphicsQuality.Low, 3)]
    [InlineData(GraphicsQuality.Medium, 5)]
    [InlineData(GraphicsQuality.High, 8)]
    public void Fewer_pieces_fly_at_lower_quality(int level, int expected)
    {
        engine.Quality.Level = level;

        engine.Fracture.Fracture(Vase(Vector3.Zero));

        Assert.Equal(expected, Pieces().Count);
    }

    [Fact]
    public void The_same_seed_breaks_the_same_way()
    {
        static Vector3[] Run()
        {
            using var engine = new Engine(new EngineOptions { ThrowComponentErrors = true, Seed = 11 });
            var barrel = engine.CreateObject("Barrel");
            barrel.AddComponent<MeshRenderer>();
            engine.Fracture.Fracture(barrel);
            engine.RunFrames(30);
            return engine.FindObjectsOfType<FracturePiece>().Select(p => p.Transform.Position).ToArray();
        }

        Assert.Equal(Run(), Run());
    }
}
