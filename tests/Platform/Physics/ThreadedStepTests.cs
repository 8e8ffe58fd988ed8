/*
 * Runs physics scenes with different thread counts and checks that the outcome stays the same, and
 * that the count is picked as asked: from the launch setting, from the Threads property, or from
 * the number of awake bodies when it is 0, which means auto. TumblingPile builds and steps one
 * scene and returns a hash of the final poses, the contact calls and the number of steps that used
 * workers. CallNotes components on several objects write into one shared list, so the order of
 * calls between objects is compared too. StepThreading.WorkerSteps is the evidence of whether
 * workers took part.
 */
using System.Numerics;
using System.Security.Cryptography;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Physics;

public sealed class ThreadedStepTests
{
    [Fact]
    public void A_tumbling_pile_ends_the_same_on_one_thread_and_on_several_run_after_run()
    {
        // Each thread count runs twice: a mismatch with singleAgain means the scene itself does
        // not repeat, whatever the threads do.
        var single = TumblingPile.Run(threads: 1);
        var singleAgain = TumblingPile.Run(threads: 1);
        var several = TumblingPile.Run(threads: 4);
        var severalAgain = TumblingPile.Run(threads: 4);

        Assert.Equal(0, single.WorkerSteps);
        // With 4 threads all 150 steps must have used workers; otherwise the comparison below
        // would only set one single-threaded run against another.
        Assert.Equal(TumblingPile.Steps, several.WorkerSteps);
        foreach (var other in new[] { singleAgain, several, severalAgain })
        {
            Assert.Equal(single.PoseHash, other.PoseHash);
            // The lists are compared item by item, so the same calls in another order fail.
            Assert.Equal(single.Calls, other.Calls);
        }
        // The pile did something worth comparing: boxes hit the ground and each other, and crossed the zone.
        Assert.Contains(single.Calls, call => call.StartsWith("zone enter", StringComparison.Ordinal));
        Assert.Contains(single.Calls, call => call.StartsWith("zone exit", StringComparison.Ordinal));
        Assert.Contains(single.Calls, call => call.StartsWith("box", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("auto", 0)]
    [InlineData(" Auto ", 0)]
    [InlineData("1", 1)]
    [InlineData("6", 6)]
    [InlineData("64", 64)]
    public void The_threads_setting_is_read_at_start(string? text, int expected)
    {
        // A null text leaves the setting unset, which must give the same 0 as "auto". The case "
        // Auto " needs spaces and letter case to be ignored.
        var settings = new LaunchSettings();
        if (text is not null)
            settings.Set(PhysicsWorld.ThreadsSetting, text);
        var log = new CapturingLogSink();
        using var engine = NewEngine(settings, log);

        Assert.Equal(expected, engine.Physics.Threads);
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-2")]
    [InlineData("65")]
    [InlineData("many")]
    [InlineData("2.5")]
    public void A_threads_setting_that_is_no_count_is_logged_and_auto_is_used(string text)
    {
        var log = new CapturingLogSink();
        using var engine = NewEngine(new LaunchSettings().Set(PhysicsWorld.ThreadsSetting, text), log);

        // A refused text does not stop the engine from being built; it falls back to 0 and leaves
        // exactly one warning that quotes the text as it was given.
        Assert.Equal(0, engine.Physics.Threads);
        var refusal = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, refusal.Level);
        Assert.Contains($"\"{text}\"", refusal.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Auto_uses_the_workers_only_once_enough_bodies_are_awake()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var bodies = new List<Rigidbody>();
        // As many bodies as auto asks for, so that switching off the first leaves the count one
        // short.
        for (int i = 0; i < StepThreads.AutoFromAwakeBodies; i++)
            bodies.Add(scene.DynamicBox($"box {i}", new Vector3(i % 8 * 2f, 0.5f, i / 8 * 2f)));
        bodies[0].SceneObject.SetActive(false);
        var threading = scene.Physics.StepThreading;

        // Scenery counts as awake until its first step; from then on 63 bodies are.
        scene.RunSteps(2);
        // The count is taken after two steps and only differences are checked, because the first
        // step may use workers while scenery still counts as awake.
        int beforeStart = threading.WorkerSteps;
        scene.RunSteps(5);
        Assert.Equal(beforeStart, threading.WorkerSteps);

        bodies[0].SceneObject.SetActive(true);
        scene.RunSteps(5);
        // Exactly 5 more: the very first step after the body returns must already use the workers.
        Assert.Equal(beforeStart + 5, threading.WorkerSteps);

        // Asleep, the pile is cheap again and the steps come back to the main thread.
        scene.RunSeconds(5f);
        // Read only after the 5 seconds, since the steps before the boxes fell asleep may still
        // have used workers.
        int whileSettling = threading.WorkerSteps;
        scene.RunSteps(5);
        Assert.Equal(whileSettling, threading.WorkerSteps);
    }

    [Fact]
    public void Threads_outside_the_range_are_refused()
    {
        using var engine = new Engine();

        // The setter throws here, unlike the launch setting, which warns and uses auto.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Physics.Threads = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Physics.Threads = StepThreads.MaxThreads + 1);
    }

    private static Engine NewEngine(LaunchSettings settings, CapturingLogSink sink)
    {
        // The sink joins the log before the engine is built, because the setting is read during
        // construction and its warning would otherwise be missed.
        var log = new GameLog();
        log.AddSink(sink);
        return new Engine(new EngineOptions { Settings = settings, Log = log });
    }

    /// <summary>300 boxes dropped in a heap onto the ground beside a trigger zone; every contact call is noted in order.</summary>
    private static class TumblingPile
    {
        public const int Steps = 150;

        public static (string PoseHash, List<string> Calls, int WorkerSteps) Run(int threads)
        {
            using var scene = new PhysicsFixture();
            scene.Physics.Threads = threads;
            var calls = new List<string>();
            scene.Ground().SceneObject.AddComponent(new CallNotes("ground", calls));
            var zone = scene.StaticBox("zone", new Vector3(3f, 1f, 0f), new Vector3(3f, 2f, 3f), trigger: true);
            zone.SceneObject.AddComponent(new CallNotes("zone", calls));
            // The fixed seed gives every run the same start. Each box draws six numbers in a set
            // order, so adding, removing or reordering a draw changes all boxes after it.
            var random = new Random(11);
            var boxes = new List<Rigidbody>();
            for (int i = 0; i < 300; i++)
            {
                // Three layers of 10 by 10 boxes. Box 257 gets x = 7 * 1.1 - 5 = 2.7, z = 5 * 1.1
                // - 5 = 0.5 and a height of 4 plus a random part below 1.
                var position = new Vector3(i % 10 * 1.1f - 5f, 1f + i / 100 * 1.5f + random.NextSingle(), i / 10 % 10 * 1.1f - 5f);
                var box = scene.DynamicBox($"box {i}", position);
                box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 3f, random.NextSingle(), random.NextSingle());
                box.AngularVelocity = new Vector3(random.NextSingle() * 4f - 2f, 0f, random.NextSingle() * 4f - 2f);
                // Only 12 of the 300 boxes (0, 25, up to 275) note their own calls.
                if (i % 25 == 0)
                    box.SceneObject.AddComponent(new CallNotes(box.SceneObject.Name, calls));
                boxes.Add(box);
            }

            scene.RunSteps(Steps);

            return (HashPoses(boxes), calls, scene.Physics.StepThreading.WorkerSteps);
        }

        /// <summary>
        /// Hashes the raw bits of each position and rotation in creation order, without rounding,
        /// so a difference in the last bit of one float changes the result.
        /// </summary>
        private static string HashPoses(List<Rigidbody> boxes)
        {
            var bytes = new List<byte>();
            foreach (var box in boxes)
            {
                var p = box.Transform.Position;
                var q = box.Transform.Rotation;
                foreach (float f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W })
                    bytes.AddRange(BitConverter.GetBytes(f));
            }
            return Convert.ToHexString(SHA256.HashData(bytes.ToArray()));
        }
    }

    private sealed class CallNotes(string name, List<string> calls) : Component
    {
        protected override void OnTriggerEnter(Collider other) => calls.Add($"{name} enter {other.SceneObject.Name}");

        protected override void OnTriggerExit(Collider other) => calls.Add($"{name} exit {other.SceneObject.Name}");

        /// <summary>
        /// The normal is part of the text, so a contact with the same partner but another direction
        /// also counts as a difference.
        /// </summary>
        protected override void OnCollisionEnter(Collision collision) =>
            calls.Add($"{name} collision {collision.Collider.SceneObject.Name} {collision.Normal}");
    }
}
