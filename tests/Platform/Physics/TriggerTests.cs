/*
 * Checks the enter, stay and exit calls around trigger colliders: who receives them, how often,
 * and what happens when a side is removed, switched off or destroyed, even from inside a call.
 * PhysicsFixture supplies the scene and steps it, and ContactLog components record the calls on
 * each side. Story() folds repeated calls into one word, so tests that care about numbers also use
 * Count or the Calls list. Mover runs a delegate that drives kinematic bodies, and the OnEnter and
 * OnStay hooks let a test change the scene in the middle of a dispatch.
 */
using System.Numerics;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// The ways a body can get through the zone; each must lead to the same calls.
    /// </summary>
    public enum Approach { Falling, KinematicByTransform, KinematicByMovePosition, KinematicByVelocity }

    [Theory]
    [InlineData(Approach.Falling)]
    [InlineData(Approach.KinematicByTransform)]
    [InlineData(Approach.KinematicByMovePosition)]
    [InlineData(Approach.KinematicByVelocity)]
    public void A_body_passing_through_a_static_trigger_enters_stays_and_exits_once(Approach approach)
    {
        using var scene = new PhysicsFixture();
        var zone = scene.StaticBox("zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        // The zone reaches from -1 to 1 in x and from 0.5 to 1.5 in y. A falling body starts above
        // it, and with no ground in the scene it drops out below; the kinematic ones start to the
        // left at the zone's height.
        var start = approach == Approach.Falling ? new Vector3(0f, 5f, 0f) : new Vector3(-5f, 1f, 0f);
        var visitor = scene.DynamicBox("visitor", start);
        var visitorLog = visitor.SceneObject.AddComponent<ContactLog>();
        if (approach != Approach.Falling)
        {
            visitor.IsKinematic = true;
            var mover = visitor.SceneObject.AddComponent<Mover>();
            // The first two moves add 0.1 to x on each call. The last sets the same velocity again
            // each time: 5 units a second for 3 seconds leads from x = -5 to 10, well past the
            // zone.
            mover.Step = approach switch
            {
                Approach.KinematicByTransform => m => m.Transform.Position += new Vector3(0.1f, 0f, 0f),
                Approach.KinematicByMovePosition => _ => visitor.MovePosition(visitor.Position + new Vector3(0.1f, 0f, 0f)),
                _ => _ => visitor.Velocity = new Vector3(5f, 0f, 0f),
            };
        }

        scene.RunSeconds(3f);

        Assert.Equal("enter stay exit", zoneLog.Story());
        Assert.Equal("enter stay exit", visitorLog.Story());
        Assert.All(zoneLog.Calls, c => Assert.Same(visitor.GetComponent<BoxCollider>(), c.Other));
        Assert.All(visitorLog.Calls, c => Assert.Same(zone, c.Other));
        // Story() shows a single stay and many stays alike, so the number is checked separately.
        Assert.True(zoneLog.Count("stay") >= 5, $"only {zoneLog.Count("stay")} stays");
    }

    [Fact]
    public void A_body_asleep_inside_a_trigger_keeps_staying_every_step_without_a_false_exit()
    {
        using var scene = new PhysicsFixture();
        var ground = scene.Ground();
        var zone = scene.StaticBox("zone", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        int enteredAt = -1;
        // Notes the step count at the moment of the enter, from which the expected number of stays
        // is worked out below.
        zoneLog.OnEnter = (_, _) => enteredAt = scene.Steps;
        var box = scene.DynamicBox("box", new Vector3(0f, 2f, 0f));

        // Long enough for the box to land and fall asleep, which the first assertion confirms;
        // without sleep the test would prove nothing about sleeping bodies.
        scene.RunSeconds(12f);

        Assert.True(box.IsSleeping);
        Assert.Equal(1, zoneLog.Count("enter"));
        Assert.Equal(0, zoneLog.Count("exit"));
        // One stay for each step, including the step of the enter itself, hence the + 1: an enter
        // at step 10 and an end at step 12 make 3 stays.
        Assert.Equal(scene.Steps - enteredAt + 1, zoneLog.Count("stay"));
        Assert.DoesNotContain(zoneLog.Calls, c => c.Other == ground); // Two pieces of scenery never report each other.
    }

    /// <summary>
    /// Two of these take away the whole object and two only its collider. That decides whether the
    /// removed side can still hear its own exit.
    /// </summary>
    public enum Removal { DeactivateObject, DestroyObject, DisableCollider, DestroyCollider }

    [Theory]
    [InlineData(Removal.DeactivateObject, true)]
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DestroyObject, true)]
    [InlineData(Removal.DestroyObject, false)]
    [InlineData(Removal.DisableCollider, true)]
    [InlineData(Removal.DisableCollider, false)]
    [InlineData(Removal.DestroyCollider, true)]
    [InlineData(Removal.DestroyCollider, false)]
    public void Removing_either_side_gives_one_exit_at_the_next_dispatch(Removal removal, bool removeTrigger)
    {
        using var scene = new PhysicsFixture();
        var zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        var visitor = scene.DynamicBox("visitor", Vector3.Zero);
        // Both boxes sit at the origin and overlap from the start; being kinematic keeps the
        // visitor from falling out, so only the removal can end the contact.
        visitor.IsKinematic = true;
        var visitorLog = visitor.SceneObject.AddComponent<ContactLog>();
        scene.RunSteps(5);
        Assert.Equal("enter stay", zoneLog.Story());

        var removed = removeTrigger ? (Collider)zone : visitor.GetComponent<BoxCollider>()!;
        var (keptLog, removedLog) = removeTrigger ? (visitorLog, zoneLog) : (zoneLog, visitorLog);
        // Calls up to here belong to the time before the removal and are skipped when the removed
        // side is checked.
        int removedCallsBefore = removedLog.Calls.Count;
        switch (removal)
        {
            case Removal.DeactivateObject:
                removed.SceneObject.SetActive(false);
                break;
            case Removal.DestroyObject:
                scene.Engine.Destroy(removed.SceneObject);
                break;
            case Removal.DisableCollider:
                removed.Enabled = false;
                break;
            case Removal.DestroyCollider:
                scene.Engine.Destroy(removed);
                break;
        }
        scene.RunSteps(5);

        Assert.Equal("enter stay exit", keptLog.Story());
        // The exit must still name the removed collider itself, even after it has been destroyed.
        Assert.Same(removed, keptLog.Calls[^1].Other);
        // Losing only the collider leaves the object and its ContactLog running, so that side gets
        // an exit too. On a deactivated or destroyed object the log hears nothing more.
        bool removedSideStillRuns = removal is Removal.DisableCollider or Removal.DestroyCollider;
        var removedSideCalls = removedLog.Calls.Skip(removedCallsBefore).Select(c => c.Kind).ToList();
        Assert.Equal(removedSideStillRuns ? new[] { "exit" } : Array.Empty<string>(), removedSideCalls);
    }

    [Fact]
    public void A_call_that_destroys_the_other_side_cuts_its_calls_short_and_it_exits_once()
    {
        using var scene = new PhysicsFixture();
        var zone = scene.StaticBox("coin catcher", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        // The zone is called before the coin, so the coin is gone before its own enter and before
        // any stay. That is why the coin logs below stay empty.
        zoneLog.OnEnter = (log, other) => log.Engine.Destroy(other.SceneObject);
        var coins = new List<ContactLog>();
        for (int i = 0; i < 3; i++)
        {
            // Centres at x = 0, 0.2 and 0.4 all lie inside the zone, so several pairs are cut
            // short while calls are being delivered.
            var coin = scene.DynamicBox($"coin {i}", new Vector3(0.2f * i, 0f, 0f));
            coin.IsKinematic = true;
            coins.Add(coin.SceneObject.AddComponent<ContactLog>());
        }

        scene.RunSteps(5);

        Assert.Equal(3, zoneLog.Count("enter"));
        Assert.Equal(3, zoneLog.Count("exit"));
        Assert.Equal(0, zoneLog.Count("stay"));
        Assert.All(coins, log => Assert.Empty(log.Calls));
        // No pair may be left behind for the destroyed coins.
        Assert.Equal(0, scene.Physics.Triggers.TouchingCount);
    }

    [Fact]
    public void A_call_that_deactivates_its_own_side_stops_that_side_and_the_other_still_hears_the_exit()
    {
        using var scene = new PhysicsFixture();
        var zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        // Added after zoneLog on the same object, so it is called after it; the check on its
        // missing stay depends on this order.
        var second = zone.SceneObject.AddComponent<ContactLog>();
        zoneLog.OnStay = (log, _) => log.SceneObject.SetActive(false);
        var visitor = scene.DynamicBox("visitor", Vector3.Zero);
        visitor.IsKinematic = true;
        var visitorLog = visitor.SceneObject.AddComponent<ContactLog>();

        scene.RunSteps(4);

        Assert.Equal("enter stay", zoneLog.Story());
        Assert.Equal("enter", second.Story()); // Its stay came after the object went inactive.
        // The zone went inactive before the visitor's turn for the first stay, so the visitor goes
        // straight from enter to exit.
        Assert.Equal("enter exit", visitorLog.Story());
    }

    [Fact]
    public void Triggers_never_report_triggers()
    {
        using var scene = new PhysicsFixture();
        var zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        var visitor = scene.DynamicBox("sensor", Vector3.Zero);
        visitor.IsKinematic = true;
        // The same setup with a solid visitor gives enter and stay in the other tests; this flag
        // alone must silence it.
        visitor.GetComponent<BoxCollider>()!.IsTrigger = true;

        scene.RunSteps(5);

        Assert.Empty(zoneLog.Calls);
    }

    [Fact]
    public void Calls_reach_the_collider_object_and_the_body_owner_with_the_other_collider()
    {
        using var scene = new PhysicsFixture();
        var zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var player = scene.Engine.CreateObject("player");
        var body = player.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var ownerLog = player.AddComponent<ContactLog>();
        // The body sits on the parent and the only collider on the child, so the calls must reach
        // both objects, while the zone is told of the child's collider.
        var feet = scene.Engine.CreateObject("feet", player);
        var feetCollider = feet.AddComponent<SphereCollider>();
        var feetLog = feet.AddComponent<ContactLog>();
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();

        scene.RunSteps(2);

        Assert.Equal("enter stay", ownerLog.Story());
        Assert.Equal("enter stay", feetLog.Story());
        Assert.All(ownerLog.Calls.Concat(feetLog.Calls), c => Assert.Same(zone, c.Other));
        Assert.All(zoneLog.Calls, c => Assert.Same(feetCollider, c.Other));
        Assert.Same(body, feetCollider.AttachedRigidbody);
    }

    [Fact]
    public void A_disabled_component_misses_the_calls_and_a_late_one_starts_before_its_first_call()
    {
        using var scene = new PhysicsFixture();
        var zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var sleeper = zone.SceneObject.AddComponent<ContactLog>();
        // Switched off before the first step, so it must miss the enter as well as the stays.
        sleeper.Enabled = false;
        var visitor = scene.DynamicBox("visitor", new Vector3(0f, 10f, 0f));
        visitor.IsKinematic = true;
        var late = new StartCheck();
        // The visitor starts at y = 10, outside the zone. The first call moves it to the origin
        // and adds the late component; after that y is 0, so nothing is added twice.
        visitor.SceneObject.AddComponent<Mover>().Step = m =>
        {
            if (m.Transform.Position.Y > 1f)
            {
                m.Transform.Position = Vector3.Zero;
                m.SceneObject.AddComponent(late);
            }
        };

        scene.RunSteps(4);

        Assert.Empty(sleeper.Calls);
        Assert.True(late.StartedBeforeFirstCall);
        // StartedBeforeFirstCall begins as true and would pass without a single call, so at least
        // one stay is required.
        Assert.True(late.Calls > 0);
    }

    private sealed class StartCheck : Pawsome.Platform.Scenes.Component
    {
        private bool started;
        public bool StartedBeforeFirstCall = true;
        public int Calls;

        protected override void OnStart() => started = true;

        protected override void OnTriggerStay(Collider other)
        {
            // Once a stay arrives before OnStart, the flag turns false and later calls cannot turn
            // it back.
            StartedBeforeFirstCall &= started;
            Calls++;
        }
    }
}
