/*
 * Checks the poses PoseAnimator computes from a model, a state name, a time and a speed. Most
 * tests evaluate two such combinations through the Evaluate helper and compare them with SamePose,
 * which allows small rounding differences; the broad sweep instead checks that poses and joint
 * positions stay finite and within bounds. Poses are computed directly from the given time, with
 * no frames played in between, so the tests can jump to any moment. The models come from
 * ArtCatalog by id.
 */
using System.Numerics;
using Pawsome.Desktop.Art;

namespace Pawsome.Desktop.Tests.Art;

public class PoseAnimatorTests
{
    public static TheoryData<string> RiggedModels => new() { "animal.0", "animal.2", "animal.7", "person.owner", "person.girl", "creature.rat", "breakable.vase" };

    /// <summary>
    /// Besides ordinary moments these hold a very late time, a negative one and values that are not
    /// finite; the speeds below likewise include standstill, reverse and NaN. Each pairing must
    /// still give a usable pose.
    /// </summary>
    private static readonly float[] Times = [0f, 0.1f, 0.37f, 0.9f, 1.3f, 7.9f, 1000f, -3f, float.NaN, float.PositiveInfinity];
    private static readonly float[] Speeds = [0f, 0.5f, 1f, 3f, 50f, -1f, float.NaN];

    [Theory]
    [MemberData(nameof(RiggedModels))]
    public void Every_state_at_any_time_and_speed_gives_a_finite_pose_near_the_model(string id)
    {
        var model = ArtCatalog.Get(id);
        var pose = new Pose(model.Parts.Count);
        var matrices = new Matrix4x4[model.Parts.Count];
        // The last three are an unknown name, an empty one and null, which must be as harmless as
        // the known names.
        var states = AnimationStates.KnownNames.Append("no such state").Append("").Append(null);
        foreach (var state in states)
        {
            foreach (var time in Times)
            {
                foreach (var speed in Speeds)
                {
                    // The same pose and matrix array are refilled for each combination, so the
                    // checks below must run before the next Evaluate.
                    PoseAnimator.Evaluate(model, state, time, speed, pose);
                    var what = $"{id} '{state}' t={time} speed={speed}";
                    Assert.True(MeshChecks.IsFinite(pose.RootOffset) && pose.RootOffset.Length() < 2f, $"{what}: root offset {pose.RootOffset}");
                    // A NaN fails this as well, since comparing it with the limit gives false.
                    Assert.True(MathF.Abs(pose.RootRotation.Length() - 1) < 1e-4f, $"{what}: root rotation not unit");
                    foreach (var part in pose.Parts)
                    {
                        Assert.True(MathF.Abs(part.Rotation.Length() - 1) < 1e-4f, $"{what}: part rotation not unit");
                        Assert.True(MeshChecks.IsFinite(part.Offset) && part.Offset.Length() < 1f, $"{what}: part offset {part.Offset}");
                    }
                    // Small part offsets can still add up along a chain of joints, so the final
                    // matrices are checked too, with the model standing at the origin.
                    model.ComputePartMatrices(pose, Matrix4x4.Identity, matrices);
                    foreach (var m in matrices)
                    {
                        Assert.True(MeshChecks.IsFinite(m.Translation) && m.Translation.Length() < 4f, $"{what}: a joint flew to {m.Translation}");
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData("no such state")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("idle ")]
    [InlineData("IDLE")]
    public void Unknown_names_play_idle(string? state)
    {
        var model = ArtCatalog.Get("animal.5");
        // Names are not trimmed: "idle " counts as unknown and reaches idle by the fallback, while
        // "IDLE" is the same name in another case.
        AssertSamePose(Evaluate(model, "idle", 2.3f, 1), Evaluate(model, state, 2.3f, 1));
    }

    [Theory]
    [InlineData("Walking", "walking")]
    [InlineData("WALK", "walking")]
    [InlineData("Running", "run")]
    [InlineData("SAD1", "sad1")]
    [InlineData("atoc", "AtoC")]
    [InlineData("ShopWalk", "shopwalk")]
    public void State_names_match_ignoring_case_and_aliases_agree(string a, string b)
    {
        var model = ArtCatalog.Get("person.owner");
        AssertSamePose(Evaluate(model, a, 0.4f, 1), Evaluate(model, b, 0.4f, 1));
    }

    [Fact]
    public void The_named_states_are_told_apart()
    {
        var model = ArtCatalog.Get("person.thief");
        // The states are compared at a single moment, so each of them must differ visibly from
        // idle 0.45 seconds in.
        var idle = Evaluate(model, "idle", 0.45f, 1);
        foreach (var state in new[] { "walking", "run", "jump", "death", "stumbleback", "takingitem", "yelling", "plantingbomb", "sad1", "AtoC", "Animate", "shopwalk" })
        {
            Assert.False(SamePose(idle, Evaluate(model, state, 0.45f, 1)), $"'{state}' looks just like idle");
        }
    }

    [Theory]
    [InlineData("animal.0", "walking", 1f)]
    [InlineData("animal.2", "run", 1f)]
    [InlineData("animal.4", "walking", 0.5f)]
    [InlineData("person.boy", "walking", 1f)]
    [InlineData("person.guard", "run", 2f)]
    [InlineData("animal.6", "shopwalk", 1f)]
    public void Walk_and_run_cycles_repeat_after_one_period_scaled_by_speed(string id, string state, float speed)
    {
        var model = ArtCatalog.Get(id);
        // CyclePeriod is for speed 1. Dividing by the speed gives the time on the clock: at 0.5 a
        // cycle takes twice as long, at 2 half as long.
        var period = PoseAnimator.CyclePeriod(model, AnimationStates.Parse(state)) / speed;
        Assert.InRange(period, 0.1f, 3f);
        foreach (var t in new[] { 0.13f, 0.61f, 1.7f })
        {
            AssertSamePose(Evaluate(model, state, t, speed), Evaluate(model, state, t + period, speed));
            AssertSamePose(Evaluate(model, state, t, speed), Evaluate(model, state, t + 3 * period, speed));
        }
        // Half a period on, the pose must differ. Without this a frozen model, or a cycle really
        // half as long, would pass the checks above.
        Assert.False(SamePose(Evaluate(model, state, 0.13f, speed), Evaluate(model, state, 0.13f + period / 2, speed)));
    }

    [Fact]
    public void Half_speed_plays_the_same_motion_half_as_fast()
    {
        var model = ArtCatalog.Get("animal.1");
        // Both sides reach the same point of the motion: 0.8 * 0.5 = 0.4 * 1. The jump shows that
        // speed scales one-shot states as well as cycles.
        AssertSamePose(Evaluate(model, "walking", 0.8f, 0.5f), Evaluate(model, "walking", 0.4f, 1f));
        AssertSamePose(Evaluate(model, "jump", 0.8f, 0.5f), Evaluate(model, "jump", 0.4f, 1f));
    }

    [Fact]
    public void A_walking_animal_swings_its_legs_in_diagonal_pairs()
    {
        var model = ArtCatalog.Get("animal.3");
        var pose = Evaluate(model, "walking", 0.1f, 1);
        Quaternion Leg(PartRole role) => pose.Parts[model.IndexOf(role)].Rotation;
        Assert.Equal(Leg(PartRole.LegFrontLeft), Leg(PartRole.LegBackRight));
        Assert.Equal(Leg(PartRole.LegFrontRight), Leg(PartRole.LegBackLeft));
        // The conjugate of a unit quaternion is the opposite rotation, so one diagonal pair swings
        // forward exactly as far as the other swings back. The last check rules out four legs
        // standing still, which would satisfy the equalities too.
        Assert.Equal(Leg(PartRole.LegFrontLeft), Quaternion.Conjugate(Leg(PartRole.LegFrontRight)));
        Assert.NotEqual(Quaternion.Identity, Leg(PartRole.LegFrontLeft));
    }

    [Theory]
    [InlineData("animal.0")]
    [InlineData("person.thief")]
    public void Death_lays_the_model_down_and_keeps_it_there(string id)
    {
        var model = ArtCatalog.Get(id);
        var down = Evaluate(model, "death", 5f, 1);
        AssertSamePose(down, Evaluate(model, "death", 60f, 1));
        // The model's up direction after the fall must be nearly level: a Y below 0.05 is within
        // about 3 degrees of horizontal.
        var up = Vector3.Transform(Vector3.UnitY, down.RootRotation);
        Assert.True(MathF.Abs(up.Y) < 0.05f, $"{id} did not end up lying down (up = {up})");
    }

    [Theory]
    [InlineData("jump")]
    [InlineData("stumbleback")]
    [InlineData("takingitem")]
    [InlineData("AtoC")]
    [InlineData("Animate")]
    public void One_shots_settle_back_into_idle_once_played(string state)
    {
        var model = ArtCatalog.Get("person.owner");
        var duration = AnimationStates.Duration(AnimationStates.Parse(state));
        Assert.True(duration > 0);
        // Idle starts from its own zero when the one-shot ends, so 0.7 seconds after the end
        // equals idle at 0.7, not idle at duration + 0.7.
        AssertSamePose(Evaluate(model, "idle", 0.7f, 1), Evaluate(model, state, duration + 0.7f, 1));
    }

    [Fact]
    public void A_model_that_does_not_move_stays_at_rest_in_every_state()
    {
        var model = ArtCatalog.Get("breakable.barrel");
        // A new pose that was never evaluated serves as the rest pose.
        var rest = new Pose(model.Parts.Count);
        foreach (var state in AnimationStates.KnownNames)
        {
            AssertSamePose(rest, Evaluate(model, state, 0.5f, 1));
        }
    }

    /// <summary>
    /// Returns a new pose each time, so that two results can be held side by side.
    /// </summary>
    private static Pose Evaluate(ProceduralModel model, string? state, float time, float speed)
    {
        var pose = new Pose(model.Parts.Count);
        PoseAnimator.Evaluate(model, state, time, speed, pose);
        return pose;
    }

    /// <summary>
    /// Offsets may differ by 0.001 and rotations by about half a degree. The dot product is taken
    /// without its sign because q and -q are the same rotation. Both poses must come from models
    /// with the same number of parts, as the loop runs over the first one's.
    /// </summary>
    private static bool SamePose(Pose a, Pose b)
    {
        if (Vector3.Distance(a.RootOffset, b.RootOffset) > 1e-3f || MathF.Abs(Quaternion.Dot(a.RootRotation, b.RootRotation)) < 0.99999f)
        {
            return false;
        }
        for (var i = 0; i < a.Parts.Length; i++)
        {
            if (Vector3.Distance(a.Parts[i].Offset, b.Parts[i].Offset) > 1e-3f || MathF.Abs(Quaternion.Dot(a.Parts[i].Rotation, b.Parts[i].Rotation)) < 0.99999f)
            {
                return false;
            }
        }
        return true;
    }

    private static void AssertSamePose(Pose expected, Pose actual) => Assert.True(SamePose(expected, actual), "the poses differ");
}
