/*
 * Checks the arithmetic behind a race without starting an engine: places and their labels from
 * RaceStanding, metres along a course from TrackProgress, and speed shares from PaceProfile. Most
 * cases are tables of input and expected result. TrackProgress is the one with memory: the caller
 * keeps the index of the runner's current stretch and passes it by reference on each look, so
 * positions have to be fed in the order they were run.
 */
using System.Numerics;
using Pawsome.Game.Modes;

namespace Pawsome.Game.Tests.Modes;

/// <summary>The live place from everyone's progress, its ordinals, the progress along a course that doubles back, and the opponents' pace profiles.</summary>
public sealed class RaceStandingTests
{
    /// <summary>
    /// Only a strictly greater progress counts as ahead, so a tie costs nothing: 10 against 10 and
    /// 10.01 is place 2. For 30 against 31, 29, 35 and 2 two are ahead, which gives place 3, and an
    /// empty field gives place 1.
    /// </summary>
    [Theory]
    [InlineData(10f, new float[] { }, 1)]
    [InlineData(10f, new[] { 5f, 8f }, 1)]
    [InlineData(10f, new[] { 12f, 8f }, 2)]
    [InlineData(10f, new[] { 12f, 15f, 11f }, 4)]
    [InlineData(0f, new[] { 0f, 0f, 0f }, 1)]
    [InlineData(10f, new[] { 10f, 10.01f }, 2)]
    [InlineData(30f, new[] { 31f, 29f, 35f, 2f }, 3)]
    public void The_place_is_one_more_than_the_opponents_strictly_ahead(float player, float[] opponents, int place) =>
        Assert.Equal(place, RaceStanding.Rank(player, opponents));

    /// <summary>
    /// The last digit picks the ending except for 11, 12 and 13, which take "th" also after a
    /// hundred: 101 is "101st" but 112 is "112th".
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(5, "5th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(101, "101st")]
    [InlineData(112, "112th")]
    public void Places_read_as_ordinals(int place, string shown) => Assert.Equal(shown, RaceStanding.Ordinal(place));

    /// <summary>
    /// Same compares references, so a label built anew on each call would fail here even with equal
    /// text.
    /// </summary>
    [Fact]
    public void The_labels_a_race_shows_are_made_once() =>
        Assert.Same(RaceStanding.Ordinal(3), RaceStanding.Ordinal(3));

    /// <summary>A square spiral: up 20, right 20, down 20, then left 12 and up 12 inside the first lap, 8 m from it.</summary>
    private static readonly Vector3[] Spiral =
    [
        new(0f, 0f, 0f), new(0f, 0f, 20f), new(20f, 0f, 20f), new(20f, 0f, 0f), new(8f, 0f, 0f), new(8f, 0f, 12f),
    ];

    /// <summary>
    /// Positions are x and z. The corners of the spiral lie 20, 40, 60, 72 and 84 m along, so (8,
    /// 8) on the last stretch is 72 + 8 = 80 m. The end stretches continue in a straight line: 2 m
    /// behind the start is -2, and 3 m beyond the finish is 84 + 3 = 87. An offset to the side adds
    /// nothing.
    /// </summary>
    public static TheoryData<string, Vector2[], float> Runs() => new()
    {
        // description, the runner's positions in turn, its progress at the last
        { "half-way up the first stretch", [new(0f, 10f)], 10f },
        { "behind the start line", [new(0f, -2f)], -2f },
        { "a lane to the side", [new(3f, 10f)], 10f },
        { "round the first corner", [new(0f, 10f), new(0f, 19f), new(2f, 20f), new(10f, 20f)], 30f },
        { "cutting the corner inside", [new(0f, 15f), new(1.5f, 18.5f), new(5f, 19f)], 25f },
        { "on the inner lap, beside the first stretch", [new(0f, 10f), new(10f, 20f), new(20f, 10f), new(15f, 0f), new(8f, 2f), new(8f, 8f)], 80f },
        { "past the finish", [new(0f, 10f), new(10f, 20f), new(20f, 10f), new(15f, 0f), new(8f, 6f), new(8f, 15f)], 87f },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Progress_follows_the_runner_stretch_by_stretch_and_never_jumps_to_another_lap(string description, Vector2[] positions, float progress)
    {
        var track = new TrackProgress(Spiral);
        // Carried through the whole run; resetting it between positions would lose which lap the
        // runner is on.
        int stretch = 0;
        float along = 0f;
        foreach (var at in positions)
        {
            // A few looks at each place, as frames would, let the runner move on a stretch at a time.
            for (int i = 0; i < 3; i++)
                along = track.Along(new Vector3(at.X, 0f, at.Y), ref stretch);
        }
        Assert.True(MathF.Abs(along - progress) < 0.01f, $"{description}: {along} m, not {progress} m");
    }

    [Fact]
    public void A_runner_beside_the_first_stretch_counts_on_the_first_lap_until_it_got_round()
    {
        // Standing on the first stretch, right where the inner lap passes 8 m off, it is 10 m along, not 80.
        int stretch = 0;
        Assert.Equal(10f, new TrackProgress(Spiral).Along(new Vector3(2f, 0f, 10f), ref stretch), 3);
    }

    /// <summary>
    /// Progress below 0 or above 1 takes the share of the nearest end point: a fast start still
    /// gives 0.72 at 1.4, as at 1.
    /// </summary>
    public static TheoryData<string, float, float> Shares() => new()
    {
        { "steady", 0f, 1f },
        { "steady", 0.7f, 1f },
        { "fast start", 0f, 1f },
        { "fast start", 0.5f, 0.89f },
        { "fast start", 1f, 0.72f },
        { "fast start", 1.4f, 0.72f },
        { "strong finish", -0.2f, 0.8f },
        { "strong finish", 0.3f, 0.81f },
        { "strong finish", 0.85f, 1f },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void A_pace_profile_runs_straight_between_its_points_and_flat_beyond_them(string profile, float progress, float share)
    {
        // Single throws when no profile has that name, so a misspelt row fails instead of testing
        // nothing.
        var pace = new[] { PaceProfile.Steady, PaceProfile.FastStart, PaceProfile.StrongFinish }.Single(p => p.Name == profile);
        Assert.Equal(share, pace.ShareAt(progress), 3);
    }

    [Fact]
    public void A_fast_starter_leads_a_strong_finisher_early_and_trails_it_late()
    {
        Assert.True(PaceProfile.FastStart.ShareAt(0.2f) > PaceProfile.StrongFinish.ShareAt(0.2f));
        Assert.True(PaceProfile.FastStart.ShareAt(0.9f) < PaceProfile.StrongFinish.ShareAt(0.9f));
        Assert.Equal(1f, PaceProfile.Steady.MeanShare(), 3);
        // A mean below 1 shows that the fast start pays for its lead later on.
        Assert.InRange(PaceProfile.FastStart.MeanShare(), 0.8f, 0.95f);
    }

    /// <summary>
    /// A share of 0 is refused because the runner would never get further. NaN needs its own row
    /// since each ordered comparison with it is false, so a plain "not above zero" test and a "zero
    /// or less" test disagree about it.
    /// </summary>
    public static TheoryData<string, (float, float)[]> BadProfiles() => new()
    {
        { "no points", [] },
        { "falling progress", [(0.5f, 1f), (0.2f, 1f)] },
        { "a standstill", [(0f, 1f), (0.5f, 0f)] },
        { "not a number", [(0f, float.NaN)] },
    };

    /// <summary>
    /// Throws accepts exactly ArgumentException, not a type derived from it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadProfiles))]
    public void A_profile_that_would_stop_or_run_backwards_is_refused(string description, (float, float)[] points) =>
        Assert.Throws<ArgumentException>(() => new PaceProfile(description, points));
}
