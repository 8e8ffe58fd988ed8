/*
 * Checks how LookAtConstraint turns an object towards the weighted average of its source
 * positions. xUnit builds a new instance of the class for each test case, so the engine and its
 * scene start fresh and Dispose ends them. A test places an arrow and two targets, adds sources
 * and settings, runs one or two frames, then reads the arrow's forward direction or rotation. The
 * sources have to be in place before the frame runs, because the result is read straight after it.
 */
using System.Numerics;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Animation;

public sealed class LookAtConstraintTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Adds neither target as a source, so a test picks which of them count. The arrow stays where
    /// CreateObject puts it; the expected directions take that to be the origin, where the
    /// direction to a target is simply its position normalised.
    /// </summary>
    private (LookAtConstraint Arrow, Transform A, Transform B) ArrowWithTwoTargets(Vector3 a, Vector3 b)
    {
        var arrow = engine.CreateObject("Arrow").AddComponent<LookAtConstraint>();
        var first = engine.CreateObject("A").Transform;
        var second = engine.CreateObject("B").Transform;
        first.Position = a;
        second.Position = b;
        return (arrow, first, second);
    }

    /// <summary>
    /// The direction comes from the sum of weight times position, divided by the sum of weights.
    /// For 3 and 1 that is (3 * 10 / 4, 0, 1 * 10 / 4) = (7.5, 0, 2.5).
    /// </summary>
    public static TheoryData<float, float, Vector3> Weights => new()
    {
        // weight of A at (10,0,0), weight of B at (0,0,10), expected facing direction
        { 1f, 0f, Vector3.UnitX },
        { 0f, 1f, Vector3.UnitZ },
        { 1f, 1f, Vector3.Normalize(new Vector3(1f, 0f, 1f)) },
        { 3f, 1f, Vector3.Normalize(new Vector3(7.5f, 0f, 2.5f)) },
        { 0.25f, 0.75f, Vector3.Normalize(new Vector3(2.5f, 0f, 7.5f)) },
        { -1f, 1f, Vector3.UnitZ }, // a negative weight counts as nothing
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Faces_the_weighted_average_of_its_sources(float weightA, float weightB, Vector3 expected)
    {
        var (arrow, a, b) = ArrowWithTwoTargets(new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 10f));
        arrow.AddSource(new ConstraintSource(a, weightA));
        arrow.AddSource(new ConstraintSource(b, weightB));

        engine.RunFrame();

        AssertDirection(expected, arrow.Transform.Forward);
    }

    /// <summary>
    /// Each string picks a case in the test's switch, except "no sources": it matches none, so that
    /// run adds no source.
    /// </summary>
    public static TheoryData<string> Untouched => new() { "no sources", "zero weights", "inactive", "constraint weight 0", "disabled", "missing transform", "destroyed target" };

    [Theory]
    [MemberData(nameof(Untouched))]
    public void Leaves_the_rotation_alone_when_there_is_nothing_to_face_or_it_is_off(string situation)
    {
        var (arrow, a, _) = ArrowWithTwoTargets(new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 10f));
        // Turned 200 degrees, the arrow faces well away from A on +X, so even a partial turn
        // towards A would show.
        var start = EulerAngles.ToQuaternion(0f, 200f, 0f);
        arrow.Transform.Rotation = start;
        switch (situation)
        {
            case "zero weights": arrow.AddSource(new ConstraintSource(a, 0f)); break;
            case "inactive": arrow.AddSource(new ConstraintSource(a, 1f)); arrow.constraintActive = false; break;
            case "constraint weight 0": arrow.AddSource(new ConstraintSource(a, 1f)); arrow.weight = 0f; break;
            case "disabled": arrow.AddSource(new ConstraintSource(a, 1f)); arrow.Enabled = false; break;
            case "missing transform": arrow.AddSource(new ConstraintSource(null, 1f)); break;
            case "destroyed target": arrow.AddSource(new ConstraintSource(a, 1f)); engine.Destroy(a.SceneObject); break;
        }

        engine.RunFrames(2);

        // The dot of two unit quaternions is the cosine of half the angle between them, so 0.9999
        // allows a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(start, arrow.Transform.Rotation) > 0.9999f, situation);
    }

    [Fact]
    public void Retargeting_entry_zero_keeps_the_other_sources()
    {
        var (arrow, a, b) = ArrowWithTwoTargets(new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 10f));
        var c = engine.CreateObject("C").Transform;
        c.Position = new Vector3(-10f, 0f, 0f);
        arrow.AddSource(new ConstraintSource(a, 1f));
        arrow.AddSource(new ConstraintSource(b, 1f));

        var record = arrow.GetSource(0);
        record.sourceTransform = c;
        Assert.Same(a, arrow.GetSource(0).sourceTransform); // a record is a copy until written back
        arrow.SetSource(0, record);
        engine.RunFrame();

        Assert.Equal(2, arrow.sourceCount);
        Assert.Same(b, arrow.GetSource(1).sourceTransform);
        // C at (-10, 0, 0) and B at (0, 0, 10) weigh the same and average to (-5, 0, 5). If entry
        // 0 still pointed at A, X would be positive.
        AssertDirection(Vector3.Normalize(new Vector3(-5f, 0f, 5f)), arrow.Transform.Forward);
        Assert.Throws<ArgumentOutOfRangeException>(() => arrow.GetSource(2));
        // Removing entry 0 closes the gap, so B moves from index 1 to index 0.
        arrow.RemoveSource(0);
        Assert.Same(b, arrow.GetSource(0).sourceTransform);
    }

    /// <summary>
    /// A starts on +X and MoveTo puts it on -Z during the frame's Update. The arrow faces -Z only
    /// if the constraint reads the position after that; read earlier, it would face +X, one frame
    /// behind.
    /// </summary>
    [Fact]
    public void Follows_a_target_that_moves_in_the_same_frame()
    {
        var (arrow, a, _) = ArrowWithTwoTargets(new Vector3(10f, 0f, 0f), Vector3.Zero);
        arrow.AddSource(new ConstraintSource(a, 1f));
        a.SceneObject.AddComponent(new MoveTo { target = new Vector3(0f, 0f, -10f) });

        engine.RunFrame();

        AssertDirection(-Vector3.UnitZ, arrow.Transform.Forward);
    }

    /// <summary>
    /// The arrow starts out facing +Z and A lies on +X, a turn of 90 degrees. Half of it is 45
    /// degrees, which is (1, 0, 1) normalised.
    /// </summary>
    [Fact]
    public void Half_constraint_weight_turns_half_way()
    {
        var (arrow, a, _) = ArrowWithTwoTargets(new Vector3(10f, 0f, 0f), Vector3.Zero);
        arrow.AddSource(new ConstraintSource(a, 1f));
        arrow.weight = 0.5f;

        engine.RunFrame();

        AssertDirection(Vector3.Normalize(new Vector3(1f, 0f, 1f)), arrow.Transform.Forward);
    }

    /// <summary>
    /// Facing A alone gives +Z; a further 90 degrees about Y carries that to +X.
    /// </summary>
    [Fact]
    public void The_rotation_offset_turns_on_top_of_the_facing()
    {
        var (arrow, a, _) = ArrowWithTwoTargets(new Vector3(0f, 0f, 10f), Vector3.Zero);
        arrow.AddSource(new ConstraintSource(a, 1f));
        arrow.rotationOffset = new Vector3(0f, 90f, 0f);

        engine.RunFrame();

        AssertDirection(Vector3.UnitX, arrow.Transform.Forward);
    }

    /// <summary>
    /// Between unit vectors a distance of 1e-3 is about 0.06 degrees, which leaves room for
    /// rounding only.
    /// </summary>
    private static void AssertDirection(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private sealed class MoveTo : Component
    {
        public Vector3 target;

        protected override void Update() => Transform.Position = target;
    }
}
