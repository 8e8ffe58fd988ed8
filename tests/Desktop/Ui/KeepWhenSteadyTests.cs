/*
 * Tests the policy that decides, frame by frame, which drawn texts are worth keeping. Each test
 * plays frames in the same order: NextFrame first, which hands let-go keys to the release
 * callback, then Ask for the texts shown in that frame. The released list collects those keys, and
 * xUnit makes a new instance for each test, so it starts empty.
 */
using Pawsome.Desktop.Ui;

namespace Pawsome.Desktop.Tests.Ui;

public class KeepWhenSteadyTests
{
    private readonly List<string> released = new();
    /// <summary>
    /// Held in a field because turning released.Add into a delegate allocates, and doing so in each
    /// frame would spoil the allocation test.
    /// </summary>
    private readonly Action<string> release;

    public KeepWhenSteadyTests() => release = released.Add;

    private void NextFrame(KeepWhenSteady<string> policy) => policy.BeginFrame(release);

    /// <summary>Asks for the key as a drawing would: true when it is drawn from what is kept.</summary>
    private static bool Ask(KeepWhenSteady<string> policy, string key) => policy.IsKept(key) || policy.ShouldKeep(key);

    [Fact]
    public void A_caption_that_stays_put_is_kept_once_it_has_been_steady()
    {
        var policy = new KeepWhenSteady<string>(capacity: 8, framesKept: 120, steadyFrames: 3);
        for (int frame = 0; frame < 2; frame++)
        {
            NextFrame(policy);
            Assert.False(Ask(policy, "Level 3"));
        }
        NextFrame(policy);
        Assert.True(Ask(policy, "Level 3"));
        NextFrame(policy);
        Assert.True(policy.IsKept("Level 3"));
        Assert.Equal(1, policy.Count);
    }

    [Fact]
    public void A_text_that_changes_before_it_is_steady_is_never_kept()
    {
        // Each text lasts ten frames (frames 0 to 9 show "0 m", 10 to 19 "1 m"), short of the 30
        // needed.
        var policy = new KeepWhenSteady<string>(capacity: 8, framesKept: 120, steadyFrames: 30);
        for (int frame = 0; frame < 300; frame++)
        {
            NextFrame(policy);
            Assert.False(Ask(policy, $"{frame / 10} m"));
        }
        Assert.Equal(0, policy.Count);
    }

    [Fact]
    public void No_more_than_the_capacity_is_kept()
    {
        var policy = new KeepWhenSteady<string>(capacity: 2, framesKept: 120, steadyFrames: 2);
        string[] captions = ["a", "b", "c"];
        for (int frame = 0; frame < 3; frame++)
        {
            NextFrame(policy);
            foreach (var caption in captions)
                Ask(policy, caption);
        }
        // All three captions are steady by the second frame, but "a" and "b" are asked for first
        // and take both places.
        Assert.Equal(2, policy.Count);
        Assert.False(policy.IsKept("c"));
    }

    [Fact]
    public void What_is_not_asked_for_in_a_while_is_let_go_and_what_is_stays()
    {
        var policy = new KeepWhenSteady<string>(capacity: 8, framesKept: 30, steadyFrames: 2);
        for (int frame = 0; frame < 2; frame++)
        {
            NextFrame(policy);
            Ask(policy, "gone");
            Ask(policy, "still shown");
        }
        // 120 frames without a request is well past framesKept, so "gone" must be released, and
        // just once.
        for (int frame = 0; frame < 120; frame++)
        {
            NextFrame(policy);
            Ask(policy, "still shown");
        }
        Assert.Equal(["gone"], released);
        Assert.False(policy.IsKept("gone"));
        Assert.True(policy.IsKept("still shown"));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var policy = new KeepWhenSteady<string>(capacity: 8, framesKept: 120, steadyFrames: 2);
        string[] captions = ["Level 3", "Objectives", "Jump"];
        // Warm-up: the captions become kept here, so the allocations of keeping them fall before
        // the measurement.
        for (int frame = 0; frame < 3; frame++)
        {
            NextFrame(policy);
            foreach (var caption in captions)
                Ask(policy, caption);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++)
        {
            NextFrame(policy);
            foreach (var caption in captions)
                Ask(policy, caption);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
