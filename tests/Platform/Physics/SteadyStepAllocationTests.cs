using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Timing;

namespace Pawsome.Platform.Tests.Physics;

/// <summary>Counting every thread's allocations needs the process to itself.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneInTheProcess
{
    public const string Name = "alone in the process";
}

[Collection(AloneInTheProcess.Name)]
public sealed class SteadyStepAllocationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(0)]
    public void Steps_among_300_awake_boxes_allocate_nothing_on_any_thread(int threads)
    {
        using var engine = new Engine(new EngineOptions { Clock = new FixedFrameClock(0.02), ThrowComponentErrors = true });
        engine.Physics.Threads = threads;
        var ground = engine.CreateObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(60f, 1f, 60f) });
        // A zone over some of the boxes, so that every step also has trigger stays to record and deliver.
        var zone = engine.CreateObject("zone");
        zone.Transform.Position = new Vector3(-10f, 0.5f, -10f);
        zone.AddComponent(new BoxCollider { Size = new Vector3(8f, 2f, 8f), IsTrigger = true });
        var stays = zone.AddComponent<StayCounter>();
        for (int i = 0; i < 300; i++)
        {
            var box = engine.CreateObject($"box {i}");
            box.Transform.Position = new Vector3(i % 18 * 1.5f - 13f, 0.5f, i / 18 * 1.5f - 13f);
            box.AddComponent(new BoxCollider());
            box.AddComponent(new Rigidbody { CanSleep = false });
        }
        engine.RunFrames(100); // One frame is one step: the boxes land and every list reaches its size.

        int staysBefore = stays.Count;
        long allocatedHere = 0;
        long leastEverywhere = long.MaxValue;
        // The test host's own threads allocate now and then; an allocation of the step shows in every window, and
        // short windows leave most of them clear of the host's.
        for (int window = 0; window < 20; window++)
        {
            var onThisThread = Pawsome.Platform.Timing.AllocationWindow.Start();
            long everywhere = GC.GetTotalAllocatedBytes(precise: true);
            engine.RunFrames(5);
            // A window a collection interrupted counts the collector's leftovers, not the step's: it is left out.
            allocatedHere += onThisThread.Stop() ?? 0;
            leastEverywhere = Math.Min(leastEverywhere, GC.GetTotalAllocatedBytes(precise: true) - everywhere);
        }

        Assert.Equal(0, allocatedHere);
        Assert.Equal(0, leastEverywhere);
        Assert.True(stays.Count - staysBefore >= 100 * 4, $"only {stays.Count - staysBefore} stays");
        Assert.Equal(300, engine.Physics.BodyCount);
        Assert.Equal(threads != 1, engine.Physics.StepThreading.WorkerSteps > 0);
    }

    [Fact]
    public void A_pile_of_boxes_falling_together_allocates_nothing_once_larger_piles_have_fallen_before()
    {
        using var engine = new Engine(new EngineOptions { Clock = new FixedFrameClock(0.02), ThrowComponentErrors = true });
        engine.Physics.Threads = 1;
        var ground = engine.CreateObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(80f, 1f, 80f) });
        var boxes = new List<Rigidbody>();
        for (int i = 0; i < 48; i++)
        {
            var box = engine.CreateObject($"box {i}");
            box.AddComponent(new BoxCollider());
            boxes.Add(box.AddComponent(new Rigidbody()));
        }
        void Place(Func<int, Vector3> at)
        {
            for (int i = 0; i < boxes.Count; i++)
            {
                boxes[i].Transform.Position = at(i);
                boxes[i].Transform.Rotation = Quaternion.Identity;
                boxes[i].Velocity = Vector3.Zero;
                boxes[i].WakeUp();
            }
        }
        // A block of boxes touching on every side is one pile, and each box touches the boxes around it. Blocks of
        // all 48 boxes, of two shapes, built in two orders and each scattered again after it fell, bring the most
        // contacts at once that this test sees: the engine's own lists and the library's pool of contacts reach
        // their sizes there.
        Func<int, Vector3> tall = i => new Vector3(i % 4, i / 16 + 0.55f, i / 4 % 4f);
        Func<int, Vector3> wide = i => new Vector3(i % 8, i / 24 + 0.55f, i / 8 % 3f);
        Func<int, Vector3> apart = i => new Vector3(i % 8 * 6f - 21f, 0.5f, i / 8 * 6f - 15f);
        Func<int, Vector3> Reversed(Func<int, Vector3> block) => i => block(boxes.Count - 1 - i);
        var west = new Vector3(-20f, 0f, 0f);
        var east = new Vector3(10f, 0f, 0f);
        foreach (var (block, at) in new[] { (tall, west), (wide, west), (tall, west), (wide, west), (Reversed(tall), east), (Reversed(wide), east) })
        {
            Place(i => block(i) + at);
            engine.RunFrames(150);
            Place(apart);
            engine.RunFrames(100);
        }

        // A smaller block than those, of 27 boxes, the others staying apart: fewer contacts than the blocks before,
        // but which of the library's piles grows into it is up to the order its contacts come in.
        Place(i => i < 27 ? new Vector3(i % 3, i / 9 + 0.55f, i / 3 % 3f) + east : apart(i));
        long allocated = 0;
        for (int window = 0; window < 30; window++)
        {
            var onThisThread = AllocationWindow.Start();
            engine.RunFrames(5);
            allocated += onThisThread.Stop() ?? 0;
        }

        Assert.Equal(0, allocated);
        Assert.True(engine.Physics.TouchingShapePairs > 60, "the block did not come down as one pile");
    }

    private sealed class StayCounter : Component
    {
        public int Count;

        protected override void OnTriggerStay(Collider other) => Count++;
    }
}
