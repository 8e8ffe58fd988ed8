/*
 * Tests scene changes made from inside calls that the engine is making because of another scene
 * change. Reactor performs one chosen reaction during one chosen call, Pet gives the engine
 * ordinary work to keep track of, and Witness reports what it sees when it is enabled or disabled.
 * The main test takes a tree through deactivation, activation and destruction and calls
 * SceneConsistency after the steps. The others check the order of calls, the absence of
 * allocations and a scene load in the middle of a frame.
 */
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;
using Pawsome.Platform.Tests.Support;

namespace Pawsome.Platform.Tests.Scenes;

/// <summary>Enable, disable, destroy and sequence-end code that changes the scene while the engine is changing it.</summary>
public class ReentrantChangeTests
{
    /// <summary>
    /// Pairs four calls with nine reactions, which makes 36 cases. The strings are matched again in
    /// the test and in Reactor, so a changed text has to be changed there too; an unmatched
    /// reaction falls through to the delayed call.
    /// </summary>
    public static TheoryData<string, string> Reactions()
    {
        var cases = new TheoryData<string, string>();
        foreach (var when in new[] { "enable", "disable", "finally", "destroy" })
        {
            foreach (var what in new[]
                     {
                         "deactivates another object", "activates a hidden object", "flips its own tree",
                         "destroys its child", "instantiates under itself", "adds a component to its object",
                         "starts a sequence on its child", "starts a sequence on itself", "invokes on its child",
                     })
                cases.Add(when, what);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Reactions))]
    public void The_scene_stays_consistent_whatever_a_call_changes_while_the_engine_changes_it(string when, string what)
    {
        using var engine = TestEngines.Create();
        var kennel = engine.CreateObject("Kennel");
        var dog = engine.CreateObject("Dog", kennel).AddComponent<Reactor>();
        var tail = engine.CreateObject("Tail", dog.SceneObject).AddComponent<Pet>();
        var yard = engine.CreateObject("Yard");
        engine.CreateObject("Cat", yard).AddComponent<Pet>();
        var hidden = engine.CreateObject("Hidden");
        // Deactivated before its Pet is added, so the "activates a hidden object" reaction
        // triggers that component's first creation in the middle of another change.
        hidden.SetActive(false);
        hidden.AddComponent<Pet>();
        var pup = new ObjectTemplate("Pup", () =>
        {
            var root = new SceneObject("Pup");
            root.AddComponent<Pet>();
            return root;
        });
        // Lets the scene settle first, so that the reactions meet components that have already
        // started.
        engine.RunFrame();
        // Gives the child a running sequence and a pending delayed call, so that taking the tree
        // down has something to cancel.
        tail.KeepBusy();
        dog.When = when;
        dog.Reaction = what switch
        {
            "deactivates another object" => () => yard.SetActive(false),
            "activates a hidden object" => () => hidden.SetActive(true),
            "flips its own tree" => () => kennel.SetActive(!kennel.ActiveSelf),
            "destroys its child" => () => engine.Destroy(tail.SceneObject),
            "instantiates under itself" => () => engine.Instantiate(pup, dog.Transform),
            "adds a component to its object" => () => dog.SceneObject.AddComponent<Pet>().KeepBusy(),
            "starts a sequence on its child" => () => tail.StartSequence(Pet.Forever()),
            "starts a sequence on itself" => () => dog.StartSequence(Pet.Forever()),
            _ => () => tail.Invoke(nameof(Pet.Ring), 1f),
        };
        // Comes after the setup, because adding the component has already made an enable call that
        // must not use up the single reaction.
        dog.Arm();

        // Brings the disable and finally calls. The activation further down brings enable, and
        // destroying the kennel brings destroy, so each value of when gets its turn.
        kennel.SetActive(false);
        // Checked right after the change and before the next frame, so the frame cannot tidy up a
        // broken state unseen.
        SceneConsistency.AssertConsistent(engine);
        engine.RunFrame();
        kennel.SetActive(true);
        SceneConsistency.AssertConsistent(engine);
        engine.RunFrame();
        engine.Destroy(kennel);
        engine.RunFrame();
        SceneConsistency.AssertConsistent(engine);
        engine.RunFrames(3);
        SceneConsistency.AssertConsistent(engine);

        // Without this a case would pass even if the reaction had not run at all.
        Assert.True(dog.Fired, $"the {when} call never came");
        Assert.False(kennel.IsAlive);
        Assert.DoesNotContain(engine.Roots, r => r.Name == "Kennel");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enable_and_disable_calls_come_top_down_once_the_whole_tree_reads_its_new_state(bool activating)
    {
        using var engine = TestEngines.Create();
        var kennel = engine.CreateObject("Kennel");
        var dog = engine.CreateObject("Dog", kennel).AddComponent<Witness>();
        var tail = engine.CreateObject("Tail", dog.SceneObject).AddComponent<Witness>();
        var journal = new List<string>();
        SequenceHandle wagFromDog = default;
        // Set after AddComponent, so the enable call made while the scene is being built goes
        // unrecorded.
        dog.Seen = () =>
        {
            journal.Add($"dog sees tail {(tail.SceneObject.ActiveInHierarchy ? "active" : "inactive")}");
            // Starts work on the child before the child has had its own call. While the tree is
            // being deactivated the child already reads inactive, so the sequence must not be left
            // running.
            wagFromDog = tail.StartSequence(Pet.Forever());
        };
        tail.Seen = () => journal.Add($"tail sees kennel {(kennel.ActiveInHierarchy ? "active" : "inactive")}");
        // Puts the tree in the opposite state first, so that the call under test is a real change;
        // the entries this writes are cleared below.
        if (activating)
            kennel.SetActive(false);
        journal.Clear();

        kennel.SetActive(activating);

        string state = activating ? "active" : "inactive";
        // Dog comes before its child, and both already read the new state of the other, so the
        // whole tree is switched before the first call is made.
        Assert.Equal(new[] { $"dog sees tail {state}", $"tail sees kennel {state}" }, journal);
        Assert.Equal(activating, wagFromDog.IsRunning);
    }

    [Fact]
    public void Switching_a_tree_off_and_on_again_allocates_nothing_once_it_has_been_done()
    {
        using var engine = TestEngines.Create();
        var kennel = engine.CreateObject("Kennel");
        for (int i = 0; i < 3; i++)
        {
            var dog = engine.CreateObject($"Dog{i}", kennel);
            dog.AddComponent<Witness>();
            engine.CreateObject("Tail", dog).AddComponent<Witness>();
        }
        // The first round off and on may allocate, so it is done before the measuring starts.
        kennel.SetActive(false);
        kennel.SetActive(true);

        // Counts the bytes of this thread alone, so work on other threads does not disturb the
        // result. Seen is null on these components, so their calls add nothing of their own.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            kennel.SetActive(false);
            kennel.SetActive(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_frame_call_that_replaces_the_scene_at_once_leaves_the_other_frame_calls_of_the_frame_to_run()
    {
        using var engine = TestEngines.Create();
        engine.Scenes.Register("Empty", _ => { });
        var journal = new List<string>();
        var loader = engine.CreateObject("Loader").AddComponent(new CallRecorder(journal, "loader"));
        engine.CreateObject("Doomed").AddComponent(new CallRecorder(journal, "doomed"));
        var keeper = engine.CreateObject("Keeper");
        keeper.AddComponent(new CallRecorder(journal, "keeper"));
        // Lets the keeper survive the load, so there is still a component left whose frame call is
        // due.
        engine.DontDestroyOnLoad(keeper);
        engine.RunFrame();
        // Set after an ordinary frame, so the load happens while the engine is in the middle of
        // its frame calls.
        loader.OnUpdateAction = _ => engine.Scenes.LoadSceneNow("Empty");
        journal.Clear();

        engine.RunFrame();

        // Loader and doomed are torn down inside the loader's update. Doomed therefore gets no
        // update of its own, while the keeper still gets its update and late calls in the same
        // frame.
        Assert.Equal(new[] { "loader:update", "loader:disable", "loader:destroy", "doomed:disable", "doomed:destroy", "keeper:update", "keeper:late" },
            journal.Where(e => !e.EndsWith(":step", StringComparison.Ordinal)).ToArray());
        SceneConsistency.AssertConsistent(engine);
    }

    /// <summary>Does one thing once, at the chosen call after it is armed; a sequence it runs gives it a finally.</summary>
    private sealed class Reactor : Component
    {
        private bool armed;

        public string When { get; set; } = string.Empty;

        public Action? Reaction { get; set; }

        public bool Fired { get; private set; }

        /// <summary>
        /// When and Reaction have to be set before this. The sequence is started here because its
        /// end is what makes the "finally" call.
        /// </summary>
        public void Arm()
        {
            armed = true;
            StartSequence(Waiting());
        }

        protected override void OnEnable() => Fire("enable");

        protected override void OnDisable() => Fire("disable");

        protected override void OnDestroy() => Fire("destroy");

        private void Fire(string call)
        {
            if (!armed || call != When)
                return;
            // Disarmed before the reaction runs: flipping its own tree can bring the same call
            // round again, and that must not start a second reaction.
            armed = false;
            Fired = true;
            Reaction!();
        }

        /// <summary>
        /// The finally block runs when the engine disposes the iterator, and only if the iterator
        /// has entered the try. The test deactivates the tree right after arming, so it relies on
        /// StartSequence running to the first yield at once.
        /// </summary>
        private IEnumerator<Wait> Waiting()
        {
            try
            {
                while (true)
                    yield return Wait.NextFrame;
            }
            finally
            {
                Fire("finally");
            }
        }
    }

    private sealed class Pet : Component
    {
        public void KeepBusy()
        {
            StartSequence(Forever());
            Invoke(nameof(Ring), 5f);
        }

        /// <summary>
        /// Does nothing; it gives the delayed calls a method to name, and what counts is how the
        /// engine tracks them.
        /// </summary>
        public void Ring()
        {
        }

        protected override void Update()
        {
        }

        /// <summary>
        /// Static and endless, so a test can start it on whichever component it likes, and it stops
        /// just when the engine ends it.
        /// </summary>
        public static IEnumerator<Wait> Forever()
        {
            while (true)
                yield return Wait.NextFrame;
        }
    }

    private sealed class Witness : Component
    {
        /// <summary>
        /// May stay null, in which case the enable and disable calls do nothing.
        /// </summary>
        public Action? Seen { get; set; }

        protected override void OnEnable() => Seen?.Invoke();

        protected override void OnDisable() => Seen?.Invoke();
    }
}
