/*
 * Checks the breaking of scene objects into flying pieces, and the pool that reuses those pieces.
 * A break deactivates the object, logs a record and puts pieces into the scene; running frames
 * lets them fall, fade and vanish within 4 seconds, 240 frames. Vanished pieces are counted by
 * IdlePieceCount and are no longer found by a type search, and a later break flies them again.
 * Reserve fills the same pool ahead of time, and a scene load empties it. A test that looks at
 * pieces after they vanish must therefore take its list while they still fly.
 */
using System.Numerics;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Timing;

namespace Pawsome.Platform.Tests.Effects;

public sealed class MeshFractureTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// At scale 1 the cylinder is 2 units tall, so a vase at height 1 stands with its bottom at 0.
    /// </summary>
    private SceneObject Vase(Vector3 position)
    {
        var vase = engine.CreateObject("Vase");
        vase.Transform.Position = position;
        vase.Transform.LocalScale = new Vector3(0.5f, 1f, 0.5f);
        vase.AddComponent(new MeshRenderer { mesh = PrimitiveMesh.Cylinder, color = new ColorRgba(0.8f, 0.2f, 0.1f), material = "clay" });
        return vase;
    }

    /// <summary>
    /// Finds the pieces in flight; those waiting in the pool are left out, which is why the tests
    /// can expect an empty list after the pieces vanish.
    /// </summary>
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
        // The size is the mesh's own size times the scale: the cylinder's height of 2 times 1
        // gives 2, and its width of 1 times 0.5 gives 0.5.
        Assert.Equal(new Vector3(0.5f, 2f, 0.5f), record.Size);
        Assert.Equal(new ColorRgba(0.8f, 0.2f, 0.1f), record.Color);
        var pieces = Pieces();
        Assert.Equal(engine.Fracture.PieceCount, pieces.Count);
        Assert.Equal(record.PieceCount, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(("clay", 0.8f), (p.GetComponent<MeshRenderer>()!.material, p.GetComponent<MeshRenderer>()!.color.R)));
    }

    [Fact]
    public void Pieces_fall_to_the_objects_floor_fade_and_vanish_after_their_lifetime()
    {
        var vase = Vase(new Vector3(0f, 1f, 0f)); // stands on the ground: its bottom is at 0
        engine.Fracture.Fracture(vase);
        // Taken now because a later search would no longer return the pieces that have vanished.
        var pieces = Pieces();

        engine.RunFrames(150); // 2.5 s: every piece has landed, none is gone yet
        Assert.All(pieces, p =>
        {
            Assert.True(p.IsAlive);
            // The position is the piece's centre, so half of its scaled height below it is the
            // bottom. The range allows a little rounding below the floor and a small gap above it.
            float bottom = p.Transform.Position.Y - p.Transform.LossyScale.Y * 0.5f;
            Assert.InRange(bottom, -1e-3f, 0.05f);
        });

        engine.RunFrames(30); // 3 s: every piece left is in its last second, fading
        Assert.All(pieces.Where(p => p.IsAlive), p => Assert.True(p.GetComponent<MeshRenderer>()!.color.A < 1f));

        // 150 + 30 + 61 = 241 frames, one more than 4 seconds hold.
        engine.RunFrames(61); // past the longest lifetime, 4 s
        Assert.All(pieces, p => Assert.False(p.SceneObject.ActiveInHierarchy || p.GetComponent<MeshRenderer>()!.IsDrawn));
        Assert.Empty(Pieces());
        Assert.Equal(pieces.Count, engine.Fracture.IdlePieceCount);
    }

    [Fact]
    public void A_second_break_after_the_first_pieces_vanished_flies_them_again_and_allocates_nothing()
    {
        engine.Fracture.Fracture(Vase(new Vector3(0f, 1f, 0f)));
        var first = Pieces();
        engine.RunFrames(250); // all vanished
        var second = Vase(new Vector3(5f, 1f, 0f));
        // Counted after the second vase is made, so that a difference at the end could only come
        // from the break.
        int objects = engine.ObjectCount;

        // The window covers the break, the flight and the return to the pool. The vase is built
        // before it opens, since its allocations are not what is measured.
        var window = AllocationWindow.Start();
        engine.Fracture.Fracture(second);
        engine.RunFrames(250);
        long? allocated = window.Stop();

        Assert.Equal(objects, engine.ObjectCount);
        // The pool holds one break's pieces, not two, because the second break took the waiting
        // ones and gave them back.
        Assert.Equal(first.Count, engine.Fracture.IdlePieceCount);
        Assert.Empty(Pieces());
        if (allocated is { } bytes) // null when a collection ran meanwhile and the figure means nothing
            Assert.Equal(0, bytes);
    }

    [Fact]
    public void Pieces_flown_again_look_and_move_as_new_ones_would()
    {
        // Runs alike but for the pieces of the second break: new ones (the first break's were destroyed before
        // they vanished), ones made ahead, and the first break's flying again. A breaker's frame call breaks the
        // second vase, as a game's frame call may: a piece from the pool must not move before a new one would.
        static (string, Vector3, Quaternion, Vector3, ColorRgba, string)[] Run(PiecesFrom from)
        {
            bool reuse = from == PiecesFrom.Again;
            // Each run has its own engine with the same seed, so differences in the result can
            // only come from where the pieces were taken.
            using var engine = new Engine(new EngineOptions { ThrowComponentErrors = true, Seed = 5 });
            var breaker = engine.CreateObject("Breaker").AddComponent<BreakInFrame>();
            var first = engine.CreateObject("Jar");
            first.Transform.Position = new Vector3(0f, 0.5f, 0f);
            first.AddComponent(new MeshRenderer { mesh = PrimitiveMesh.Cylinder, color = new ColorRgba(0.1f, 0.9f, 0.2f) });
            engine.Fracture.Fracture(first);
            // After 250 frames the first pieces are in the pool. After 10 they still fly, and can
            // be destroyed before they get there.
            engine.RunFrames(reuse ? 250 : 10);
            if (!reuse)
            {
                foreach (var piece in engine.FindObjectsOfType<FracturePiece>())
                    engine.Destroy(piece.SceneObject);
                // 10 + 240 frames bring this run to the same 250 as the reusing one, so the second
                // break happens at the same game time in both.
                engine.RunFrames(240);
            }
            // Reserve counts in breaks, not pieces: 1 makes a full PieceCount of them, as the
            // check below shows. It comes after the destruction so that it starts from an empty
            // pool.
            if (from == PiecesFrom.MadeAhead)
                engine.Fracture.Reserve(1);
            var second = engine.CreateObject("Bowl");
            second.Transform.Position = new Vector3(3f, 2f, 1f);
            second.Transform.LocalScale = new Vector3(1.5f, 0.5f, 1f);
            second.AddComponent(new MeshRenderer { mesh = PrimitiveMesh.Sphere, color = new ColorRgba(0.9f, 0.3f, 0.1f, 0.8f), material = "glaze" });
            // Makes sure the run really tests its case: nothing waiting for new pieces, one
            // break's worth for the other two.
            Assert.Equal(from == PiecesFrom.New ? 0 : engine.Fracture.PieceCount, engine.Fracture.IdlePieceCount);
            // Setting the target only arms the breaker; the break happens in its Update during the
            // first of the next frames.
            breaker.target = second;
            engine.RunFrames(180); // the pieces have landed and fade
            // Sorted by position because new and reused pieces may be found in different orders,
            // while the arrays are compared element by element.
            return engine.FindObjectsOfType<FracturePiece>()
                .Select(p => (p.SceneObject.Name, p.Transform.Position, p.Transform.Rotation, p.Transform.LossyScale,
                    p.GetComponent<MeshRenderer>()!.color, p.GetComponent<MeshRenderer>()!.material))
                .OrderBy(p => p.Position.X).ThenBy(p => p.Position.Z)
                .ToArray();
        }

        var fresh = Run(PiecesFrom.New);

        // Without this, three empty results would compare as equal and the test would pass with no
        // pieces at all.
        Assert.Equal(8, fresh.Length);
        Assert.Equal(fresh, Run(PiecesFrom.MadeAhead));
        Assert.Equal(fresh, Run(PiecesFrom.Again));
    }

    /// <summary>
    /// Where the second break gets its pieces: none waiting, a set made by Reserve that has never
    /// flown, or the set the first break used.
    /// </summary>
    private enum PiecesFrom { New, MadeAhead, Again }

    [Fact]
    public void Pieces_made_ahead_fly_at_the_first_breaks_without_new_objects()
    {
        var vases = new[] { Vase(new Vector3(0f, 1f, 0f)), Vase(new Vector3(3f, 1f, 0f)) };
        // Room for two breaks, that is twice PieceCount, which the two breaks below use up
        // exactly.
        engine.Fracture.Reserve(vases.Length);
        int objects = engine.ObjectCount;

        foreach (var vase in vases)
            engine.Fracture.Fracture(vase);

        Assert.Equal(objects, engine.ObjectCount);
        Assert.Equal(vases.Length * engine.Fracture.PieceCount, Pieces().Count);
        Assert.Equal(0, engine.Fracture.IdlePieceCount);
    }

    [Fact]
    public void A_scene_load_destroys_the_waiting_pieces_and_the_next_break_makes_new_ones()
    {
        // The scene's build action does nothing, so pieces found after the load can only come from
        // the new break.
        engine.Scenes.Register("Next", _ => { });
        engine.Fracture.Fracture(Vase(Vector3.Zero));
        var old = Pieces();
        // The pieces must have vanished into the pool first; otherwise the load would destroy
        // flying pieces and not waiting ones.
        engine.RunFrames(250);

        engine.Scenes.LoadSceneNow("Next");

        Assert.Equal(0, engine.Fracture.IdlePieceCount);
        Assert.All(old, p => Assert.False(p.IsAlive));
        engine.Fracture.Fracture(Vase(Vector3.Zero));
        Assert.All(Pieces(), p => Assert.DoesNotContain(p, old));
        Assert.Equal(engine.Fracture.PieceCount, Pieces().Count);
    }

    [Fact]
    public void An_object_that_is_inactive_or_destroyed_does_not_break()
    {
        var inactive = Vase(Vector3.Zero);
        inactive.SetActive(false);
        var destroyed = Vase(Vector3.Zero);
        // No frame runs between this and the break, so the object has to be refused from the
        // moment it is destroyed.
        engine.Destroy(destroyed);
        // Built directly and not through CreateObject, so it belongs to no engine.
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
        // With no mesh to measure, the scale is the size as it stands: 3 stays 3, where a cylinder
        // would double its height.
        box.Transform.LocalScale = new Vector3(2f, 3f, 4f);

        engine.Fracture.Fracture(box);

        var record = Assert.Single(engine.Fracture.Events);
        Assert.Equal((new Vector3(0f, 2f, 0f), new Vector3(2f, 3f, 4f)), (record.Position, record.Size));
    }

    /// <summary>
    /// The level is set before the break. Eight at high quality is also what the pool comparison
    /// above gets with the level left alone.
    /// </summary>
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
        // Each call starts a new engine from seed 11. The positions are compared unsorted after
        // half a second of flight, so the order of the pieces has to repeat as well as their
        // paths.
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

    /// <summary>Breaks its target in its frame call, once.</summary>
    private sealed class BreakInFrame : Component
    {
        /// <summary>
        /// Null means there is nothing to break. A test sets it between frames, and Update clears
        /// it after the break.
        /// </summary>
        public SceneObject? target;

        protected override void Update()
        {
            if (target is null)
                return;
            Engine.Fracture.Fracture(target);
            target = null;
        }
    }
}
