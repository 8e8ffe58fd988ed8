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

    private sealed class StayCounter : Component
    {
        public int Count;

        protected override void OnTriggerStay(Collider other) => Count++;
    }
}
