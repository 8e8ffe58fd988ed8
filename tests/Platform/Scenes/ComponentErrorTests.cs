/*
 * Checks how the engine treats a component whose calls throw, in its logging mode and in its
 * throwing mode. Faulty counts its calls by label and throws on the one named in Failing; the same
 * label appears in the engine's log text, which ties the asserts to the calls. LoggingEngine
 * supplies an engine whose log is captured, and Scene builds an overlap that gives Faulty frame,
 * physics and trigger calls. The tests run frames and then compare the counts with the captured
 * entries.
 */
using System.Numerics;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Scenes;

/// <summary>A component that throws: what is logged, what is switched off and what goes on.</summary>
public class ComponentErrorTests
{
    private const int Frames = 60;

    [Theory]
    [InlineData("frame")]
    [InlineData("late frame")]
    [InlineData("physics step")]
    [InlineData("trigger stay")]
    [InlineData("delayed call Fail")]
    public void A_call_that_keeps_throwing_is_logged_once_with_its_stack_then_switched_off_while_the_rest_goes_on(string failing)
    {
        var (engine, capture) = LoggingEngine();
        // Ties the engine's disposal to the end of the test; a deconstructed tuple element cannot
        // be declared with using directly.
        using var _ = engine;
        var faulty = Scene(engine, failing);
        var fine = engine.CreateObject("Fine").AddComponent<Faulty>();

        engine.RunFrames(Frames);

        var errors = capture.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        var error = Assert.Single(errors);
        // The text leads with the object's name and the component's type in brackets, then the
        // label of the call.
        Assert.StartsWith($"Zone (Faulty) failed in its {failing} call: System.InvalidOperationException: broken", error.Text);
        // Splitting into two at the first " at " leaves the stack trace in the second part.
        // Without a stack there would be no second part, and the index would fail the test.
        Assert.Contains($"{nameof(Faulty)}.", error.Text.Split(" at ", 2)[1]); // the stack trace names the failing method
        var notice = Assert.Single(capture.Entries, e => e.Text.Contains("switched off", StringComparison.Ordinal));
        Assert.Equal($"Zone (Faulty): its {failing} call is switched off after that error; its other calls go on.", notice.Text);
        Assert.Equal(LogLevel.Warning, notice.Level);

        // Its other calls and the other components go on every frame.
        string other = failing == "frame" ? "late frame" : "frame";
        // The range lets a call miss one of the 60 frames.
        Assert.InRange(faulty.Count(other), Frames - 1, Frames);
        Assert.InRange(fine.Count("frame"), Frames - 1, Frames);
        Assert.InRange(fine.Count("late frame"), Frames - 1, Frames);
        // Faulty counts before it throws, so a count of 1 proves that the call was not made again,
        // not merely that it was not logged again.
        Assert.Equal(1, faulty.Count(failing));
    }

    [Fact]
    public void A_call_made_on_an_event_is_logged_every_time_it_fails_and_never_switched_off()
    {
        var (engine, capture) = LoggingEngine();
        using var _ = engine;
        // Adding the component already runs the enable call, which makes the first of the four
        // failures; the three rounds below add the others.
        var faulty = engine.CreateObject("Panel").AddComponent(new Faulty { Failing = "enable" });
        for (int i = 0; i < 3; i++)
        {
            faulty.SceneObject.SetActive(false);
            faulty.SceneObject.SetActive(true);
            engine.RunFrame();
        }

        Assert.Equal(4, faulty.Count("enable"));
        Assert.Equal(4, capture.Entries.Count(e => e.Level == LogLevel.Error && e.Text.Contains("failed in its enable call", StringComparison.Ordinal)));
        Assert.DoesNotContain(capture.Entries, e => e.Text.Contains("switched off", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("disable and enable", false)]
    [InlineData("deactivate and activate", false)]
    [InlineData("copy", true)]
    [InlineData("new scene", true)]
    public void A_switched_off_call_stays_off_for_that_component_and_a_new_instance_starts_clean(string change, bool freshInstance)
    {
        var (engine, capture) = LoggingEngine();
        using var _ = engine;
        engine.Scenes.Register("Yard", scene => scene.Add("Dog").AddComponent(new Faulty { Failing = "frame" }));
        engine.Scenes.LoadSceneNow("Yard");
        // The first failing frame switches the call off, so just one error is in the log before
        // the change is made.
        engine.RunFrames(3);
        var first = engine.FindObjectOfType<Faulty>()!;

        switch (change)
        {
            case "disable and enable":
                first.Enabled = false;
                first.Enabled = true;
                break;
            case "deactivate and activate":
                first.SceneObject.SetActive(false);
                first.SceneObject.SetActive(true);
                break;
            case "copy":
                // The copy is taken while the original is still alive and after its frame call was
                // switched off, so a copied switch would show as a missing second failure.
                engine.Instantiate(first.SceneObject);
                engine.Destroy(first.SceneObject);
                break;
            case "new scene":
                engine.Scenes.LoadSceneNow("Yard");
                break;
        }
        engine.RunFrames(3);

        var now = engine.FindObjectOfType<Faulty>()!;
        // Disabling or deactivating must leave the same instance in place; a copy or a reload must
        // yield another one.
        Assert.Equal(freshInstance, !ReferenceEquals(first, now));
        int failures = freshInstance ? 2 : 1; // the new instance fails once and is switched off in its turn
        Assert.Equal(failures, capture.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Equal(failures, capture.Entries.Count(e => e.Text.Contains("switched off", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("trigger stay")]
    [InlineData("delayed call Fail")]
    public void When_errors_are_thrown_every_failure_surfaces(string failing)
    {
        using var engine = new Engine(new EngineOptions { ThrowComponentErrors = true });
        var faulty = Scene(engine, failing);

        int surfaced = 0;
        // Physics steps do not come in every frame, so some of the 12 frames may pass without an
        // error; at least 9 have to surface one.
        for (int i = 0; i < 12; i++)
        {
            var error = Record.Exception(() => engine.RunFrame());
            if (error is null)
                continue; // a frame without a physics step
            // Accepts the exception either bare or wrapped in another one.
            Assert.Equal("broken", (error.InnerException ?? error).Message);
            surfaced++;
        }

        Assert.True(surfaced >= 9, $"only {surfaced} failures surfaced");
        // Equal counts mean that no failure was swallowed and that the call was not switched off
        // after its first error.
        Assert.Equal(faulty.Count(failing), surfaced);
    }

    /// <summary>
    /// ThrowComponentErrors is left unset here, so component failures go to the log. The sink is
    /// added before the engine exists, so it also captures whatever is logged during construction.
    /// </summary>
    private static (Engine Engine, CapturingLogSink Capture) LoggingEngine()
    {
        var log = new GameLog();
        var capture = new CapturingLogSink();
        log.AddSink(capture);
        return (new Engine(new EngineOptions { Log = log }), capture);
    }

    /// <summary>A trigger zone with the faulty component and a body resting inside it, so that every step has a stay.</summary>
    private static Faulty Scene(Engine engine, string failing)
    {
        var zone = engine.CreateObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var faulty = zone.AddComponent(new Faulty { Failing = failing });
        var visitor = engine.CreateObject("Visitor");
        visitor.Transform.Position = new Vector3(0f, 0.2f, 0f);
        visitor.AddComponent<SphereCollider>();
        var body = visitor.AddComponent<Rigidbody>();
        // A kinematic body is not pulled down by gravity, so the visitor stays inside the zone for
        // as long as the test runs.
        body.IsKinematic = true;
        // The other labels are calls the engine makes by itself; a delayed call has to be
        // requested. It repeats with no delay and no interval, so a call that is not switched off
        // soon fails again.
        if (failing.StartsWith("delayed call", StringComparison.Ordinal))
            faulty.InvokeRepeating(nameof(Faulty.Fail), 0f, 0f);
        return faulty;
    }

    private sealed class Faulty : Component
    {
        private readonly Dictionary<string, int> counts = new();

        /// <summary>
        /// Has to be set in the initializer, because AddComponent already runs the enable call,
        /// which compares against it.
        /// </summary>
        public string Failing { get; init; } = string.Empty;

        /// <summary>
        /// Gives 0 for a call that has not come yet.
        /// </summary>
        public int Count(string call) => counts.GetValueOrDefault(call);

        public void Fail() => Call("delayed call Fail");

        protected override void OnEnable() => Call("enable");

        protected override void Update() => Call("frame");

        protected override void LateUpdate() => Call("late frame");

        protected override void FixedUpdate() => Call("physics step");

        protected override void OnTriggerStay(Collider other) => Call("trigger stay");

        /// <summary>
        /// Counts first and throws second, so failed calls are included in the count.
        /// </summary>
        private void Call(string call)
        {
            counts[call] = Count(call) + 1;
            if (call == Failing)
                throw new InvalidOperationException("broken");
        }
    }
}
