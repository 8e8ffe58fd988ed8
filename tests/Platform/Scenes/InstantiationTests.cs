/*
 * Tests what Instantiate produces from a template and from a live object. Template copies are
 * checked by their world position and parent. Live copies are checked by identity: Brain holds
 * references in plain fields, a list, an array and structs, and after copying each must point
 * either at the matching copy or at the same outside object. The last test checks that
 * switched-off state survives the copying.
 */
using System.Numerics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Tests.Support;

namespace Pawsome.Platform.Tests.Scenes;

public class InstantiationTests
{
    [Fact]
    public void A_template_is_placed_at_its_own_pose_a_given_pose_or_under_a_parent()
    {
        using var engine = TestEngines.Create();
        // The factory builds a new object on each run, so the three instances below share nothing.
        var coin = new ObjectTemplate("Coin", () =>
        {
            var root = new SceneObject("Coin");
            root.Transform.LocalPosition = new Vector3(0, 1, 0);
            return root;
        });
        var firePoint = engine.CreateObject("FirePoint");
        firePoint.Transform.Position = new Vector3(3, 0, 0);

        var own = engine.Instantiate(coin);
        // A given position replaces the template's own (0, 1, 0) instead of adding to it.
        var posed = engine.Instantiate(coin, new Vector3(5, 5, 5), Quaternion.Identity);
        var child = engine.Instantiate(coin, firePoint.Transform);

        Assert.Equal(new Vector3(0, 1, 0), own.Transform.Position);
        Assert.Equal(new Vector3(5, 5, 5), posed.Transform.Position);
        // Under a parent the template's pose counts as local: (3, 0, 0) + (0, 1, 0) = (3, 1, 0).
        Assert.Equal(new Vector3(3, 1, 0), child.Transform.Position);
        Assert.Same(firePoint, child.Parent);
        Assert.NotSame(own, posed);
    }

    [Fact]
    public void A_copy_points_its_inner_references_at_the_copies_and_keeps_outer_ones()
    {
        using var engine = TestEngines.Create();
        var outside = engine.CreateObject("Owner");
        var thief = engine.CreateObject("Thief");
        var bag = engine.CreateObject("Bag", thief);
        var brain = thief.AddComponent(new Brain());
        brain.Bag = bag;
        brain.Self = brain;
        brain.Owner = outside;
        // One waypoint lies inside the copied tree and one outside, so the list has to be remapped
        // element by element.
        brain.Waypoints = new List<Transform> { bag.Transform, outside.Transform };
        brain.Counts = [1, 2, 3];
        brain.Target = new Aim { Point = bag.Transform, Weight = 1f };
        brain.Aims = [new Aim { Point = bag.Transform, Weight = 0.5f }];

        var copy = engine.Instantiate(thief);
        var copied = copy.GetComponent<Brain>()!;

        Assert.NotSame(brain, copied);
        Assert.Same(copy.Find("Bag"), copied.Bag);
        Assert.Same(copied, copied.Self);
        Assert.Same(outside, copied.Owner);
        Assert.Same(copy.Find("Bag")!.Transform, copied.Waypoints[0]);
        Assert.Same(outside.Transform, copied.Waypoints[1]);
        // The containers must be new ones too; a shared list or array would let a change in the
        // copy reach the original.
        Assert.NotSame(brain.Waypoints, copied.Waypoints);
        Assert.NotSame(brain.Counts, copied.Counts);
        Assert.Same(copy.Find("Bag")!.Transform, copied.Target.Point);
        Assert.Same(copy.Find("Bag")!.Transform, copied.Aims[0].Point);
        // Guards the other direction: remapping the copy must not write into the original's list.
        Assert.Same(bag.Transform, brain.Aims[0].Point);
        Assert.Equal(0.5f, copied.Aims[0].Weight);
        Assert.Equal(brain.Created + 1, copied.Created); // the count is copied, then the copy is created
    }

    [Fact]
    public void Copies_keep_disabled_components_and_inactive_children_as_they_were()
    {
        using var engine = TestEngines.Create();
        var original = engine.CreateObject("Level");
        var hidden = engine.CreateObject("Panel", original);
        hidden.SetActive(false);
        original.AddComponent(new Brain { Enabled = false });

        var copy = engine.Instantiate(original);

        // ActiveSelf is the object's own flag, so this holds whatever the state of its parents.
        Assert.False(copy.Find("Panel")!.ActiveSelf);
        Assert.False(copy.GetComponent<Brain>()!.Enabled);
    }

    /// <summary>
    /// A value type with a reference inside: copying the struct alone would leave Point aimed at
    /// the original's transform.
    /// </summary>
    private struct Aim
    {
        public Transform? Point;
        public float Weight;
    }

    private sealed class Brain : Component
    {
        public SceneObject? Bag;
        public Brain? Self;
        public SceneObject? Owner;
        public List<Transform> Waypoints = new();
        public int[] Counts = [];
        public Aim Target;
        public List<Aim> Aims = new();
        public int Created;

        /// <summary>
        /// Runs once for each created instance, on top of whatever value the field was copied with.
        /// </summary>
        protected override void OnCreate() => Created++;
    }
}
