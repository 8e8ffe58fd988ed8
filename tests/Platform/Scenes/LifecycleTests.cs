/*
 * Tests when the engine makes its lifecycle calls and in what order. Components write to a shared
 * journal list, the tests change the scene and run frames, and the asserts compare the entries.
 * CallRecorder entries have the form name:call, and its action hooks let a test run code inside a
 * call. Ticker writes plain words for frame calls, a sequence and a delayed call. Several tests
 * clear the journal just before the part they check, so the place of that clearing matters.
 */
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;
using Pawsome.Platform.Tests.Support;

namespace Pawsome.Platform.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void A_scene_load_runs_every_creation_and_enable_before_any_start()
    {
        using var engine = TestEngines.Create();
        var journal = new List<string>();
        engine.Scenes.Register("Yard", scene =>
        {
            var a = scene.Add("A");
            a.AddComponent(new CallRecorder(journal, "a"));
            // B is attached to A through the constructor, so its calls come after those of A and
            // before those of C, although C is also a direct part of the scene.
            var b = new SceneObject("B", a);
            b.AddComponent(new CallRecorder(journal, "b"));
            scene.Add("C").AddComponent(new CallRecorder(journal, "c"));
        });

        engine.Scenes.LoadSceneNow("Yard");
        engine.RunFrame();

        // Three components with three calls each make nine entries. Late entries are dropped so
        // that they cannot push a start out of the first nine.
        var firstFrame = journal.Where(e => !e.EndsWith(":late", StringComparison.Ordinal)).Take(9).ToArray();
        Assert.Equal(
            new[] { "a:create", "a:enable", "b:create", "b:enable", "c:create", "c:enable", "a:start", "b:start", "c:start" },
            firstFrame);
        Assert.Equal("Yard", engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_instantiation_inside_a_creation_call_is_created_before_it_returns_and_sees_what_exists()
    {
        using var engine = TestEngines.Create();
        var journal = new List<string>();
        engine.CreateObject("Player").AddComponent(new CallRecorder(journal, "player"));
        // Filled in from inside the level's creation call, so that the assert at the end can see
        // what the search found there.
        CallRecorder? foundFromLevel = null;
        var level = new ObjectTemplate("Level", () =>
        {
            var root = new SceneObject("Level");
            root.AddComponent(new CallRecorder(journal, "level")
            {
                OnCreateAction = c => foundFromLevel = c.Engine.FindObjectOfType<CallRecorder>(),
            });
            return root;
        });
        var controller = engine.CreateObject("GameController");
        controller.AddComponent(new CallRecorder(journal, "controller")
        {
            OnCreateAction = c =>
            {
                // Runs inside the controller's own creation call. The entry added right after it
                // marks the moment Instantiate returns, so the level's create and enable must
                // stand before it.
                c.Instantiate(level);
                journal.Add("instantiated");
            },
        });

        Assert.Equal(
            new[] { "player:create", "player:enable", "controller:create", "level:create", "level:enable", "instantiated", "controller:enable" },
            journal);
        // The search from inside the creation call finds the earlier Player and not the level that
        // is just being created.
        Assert.Equal("Player", foundFromLevel!.Name);
    }

    /// <summary>
    /// Disabling a component stops its frame calls but leaves its sequence and delayed call going.
    /// Deactivating the object or a parent ends both of them for good: in the last row the frame
    /// calls return after the revival, but the sequence and the delayed call do not.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool> Switches => new()
    {
        // change,                frame calls, sequence runs on, delayed call runs, alive
        { "disable component",     false,       true,             true,              true },
        { "deactivate object",     false,       false,            false,             true },
        { "deactivate parent",     false,       false,            false,             true },
        { "destroy object",        false,       false,            false,             false },
        { "destroy component",     false,       false,            false,             false },
        { "deactivate and revive", true,        false,            false,             true },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void What_a_switch_does_to_frame_calls_sequences_and_delayed_calls(string change, bool framesGoOn, bool sequenceGoesOn, bool delayedCallRuns, bool alive)
    {
        using var engine = TestEngines.Create();
        var journal = new List<string>();
        var parent = engine.CreateObject("Parent");
        var obj = engine.CreateObject("Dog", parent);
        var dog = obj.AddComponent(new Ticker(journal));
        // Gets the start call over with before the switch, so that the check for "start" at the
        // end would reveal a second one.
        engine.RunFrames(2);
        // The work begins just before the switch, so the delayed call is still pending when the
        // change comes.
        dog.BeginWork();

        switch (change)
        {
            case "disable component": dog.Enabled = false; break;
            case "deactivate object": obj.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": engine.Destroy(obj); break;
            case "destroy component": engine.Destroy(dog); break;
            case "deactivate and revive": obj.SetActive(false); obj.SetActive(true); break;
        }
        // Drops what was written before the switch; from here on an entry proves that the call
        // still runs afterwards.
        journal.Clear();
        // Has to cover more than the 0.5 s delay, or a surviving delayed call would look like a
        // cancelled one.
        engine.RunFrames(60);

        Assert.Equal(framesGoOn, journal.Contains("update"));
        Assert.Equal(framesGoOn, journal.Contains("step"));
        Assert.Equal(framesGoOn, journal.Contains("late"));
        Assert.Equal(sequenceGoesOn, journal.Contains("sequence"));
        Assert.Equal(delayedCallRuns, journal.Contains("ring"));
        Assert.Equal(alive, dog.IsAlive);
        Assert.DoesNotContain("start", journal);
    }

    [Fact]
    public void Enable_and_disable_calls_fire_only_on_a_change_and_destroying_calls_disable_then_destroy()
    {
        using var engine = TestEngines.Create();
        var journal = new List<string>();
        var parent = engine.CreateObject("Parent");
        var obj = engine.CreateObject("Dog", parent);
        var recorder = obj.AddComponent(new CallRecorder(journal, "dog"));
        // Removes the create and enable entries that adding the component wrote.
        journal.Clear();

        recorder.Enabled = false;
        obj.SetActive(false);      // already not running: no second disable
        recorder.Enabled = true;   // object still inactive: no enable
        parent.SetActive(false);
        obj.SetActive(true);       // parent inactive: still nothing
        parent.SetActive(true);    // now it runs again
        engine.Destroy(obj);
        engine.Destroy(obj);       // a second destroy does nothing
        // Read before another frame runs: the object and its component count as dead as soon as
        // Destroy returns.
        Assert.False(obj.IsAlive);
        Assert.False(recorder.IsAlive);
        engine.RunFrame();

        // The first disable comes from the component switch, the enable from the parent's revival,
        // and the last two entries from the destruction. No frame runs while the component is
        // alive, so there is no start entry to filter out.
        Assert.Equal(new[] { "dog:disable", "dog:enable", "dog:disable", "dog:destroy" }, journal.Where(e => !e.EndsWith("update") && !e.EndsWith("late") && !e.EndsWith("step")).ToArray());
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void A_component_of_an_object_that_starts_inactive_is_created_on_its_first_activation()
    {
        using var engine = TestEngines.Create();
        var journal = new List<string>();
        var panel = new SceneObject("PausePanel");
        // Switched off before the component is added, so there is no moment at which the component
        // could be created.
        panel.SetActive(false);
        panel.AddComponent(new CallRecorder(journal, "panel"));
        // The factory hands out the one prebuilt panel, which lets the test keep a reference to
        // it. That suits a single instantiation.
        engine.Instantiate(new ObjectTemplate("Panel", () => panel));
        engine.RunFrames(3);
        Assert.Empty(journal);

        panel.SetActive(true);
        engine.RunFrame();

        // In the first active frame the physics step comes right after the start call.
        Assert.Equal(new[] { "panel:create", "panel:enable", "panel:start", "panel:step" }, journal.Take(4).ToArray());
    }

    [Fact]
    public void Destroying_an_object_never_calls_destroy_on_a_component_that_was_never_created()
    {
        using var engine = TestEngines.Create();
        var journal = new List<string>();
        var obj = engine.CreateObject("Hidden");
        obj.SetActive(false);
        obj.AddComponent(new CallRecorder(journal, "hidden"));
        // The component sits on an inactive object and was not created, so destroying it must
        // leave no entry, neither create nor destroy.
        engine.Destroy(obj);
        engine.RunFrame();
        Assert.Empty(journal);
    }

    [Fact]
    public void Find_by_type_skips_a_destroyed_duplicate_and_inactive_objects()
    {
        using var engine = TestEngines.Create();
        var journal = new List<string>();
        var first = engine.CreateObject("First").AddComponent(new CallRecorder(journal, "first"));
        var second = engine.CreateObject("Second").AddComponent(new CallRecorder(journal, "second"));

        Assert.Same(first, engine.FindObjectOfType<CallRecorder>());
        engine.Destroy(first.SceneObject);
        // Checked before and after a frame, because a destroyed object must be skipped at once and
        // not just when the frame has cleaned up.
        Assert.Same(second, engine.FindObjectOfType<CallRecorder>());
        engine.RunFrame();
        Assert.Same(second, engine.FindObjectOfType<CallRecorder>());
        second.SceneObject.SetActive(false);
        Assert.Null(engine.FindObjectOfType<CallRecorder>());
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_others_go_on_when_errors_are_not_thrown()
    {
        var log = new Pawsome.Platform.Logging.GameLog();
        var capture = new Pawsome.Platform.Logging.CapturingLogSink();
        log.AddSink(capture);
        // Without ThrowComponentErrors the exception is caught and logged, so RunFrames returns
        // normally.
        using var engine = new Engine(new EngineOptions { Log = log });
        var journal = new List<string>();
        engine.CreateObject("Broken").AddComponent(new CallRecorder(journal, "broken") { OnUpdateAction = _ => throw new InvalidOperationException("boom") });
        engine.CreateObject("Fine").AddComponent(new CallRecorder(journal, "fine"));

        engine.RunFrames(2);

        // One update for each of the two frames, although the component created before it throws.
        Assert.Equal(2, journal.Count(e => e == "fine:update"));
        Assert.Contains(capture.Entries, e => e.Text.Contains("Broken (CallRecorder) failed in its frame call", StringComparison.Ordinal));
    }

    /// <summary>Runs frame calls, one sequence that ticks every frame and one delayed call 0.5 s after it began.</summary>
    private sealed class Ticker(List<string> journal) : Component
    {
        public void BeginWork()
        {
            StartSequence(Tick());
            Invoke(nameof(Ring), 0.5f);
        }

        protected override void Update() => journal.Add("update");

        protected override void LateUpdate() => journal.Add("late");

        protected override void FixedUpdate() => journal.Add("step");

        protected override void OnStart() => journal.Add("start");

        /// <summary>
        /// Invoked by its name, which nameof passes on, so it can be private.
        /// </summary>
        private void Ring() => journal.Add("ring");

        private IEnumerator<Wait> Tick()
        {
            // Does not end by itself, so when its entries stop, the engine has stopped it. An
            // entry is written just after a wait is over, which means it proves a resumed sequence
            // and not merely a started one.
            while (true)
            {
                yield return Wait.NextFrame;
                journal.Add("sequence");
            }
        }
    }
}
