/*
 * Runs a stray pup with a navigation agent in a mission scene and checks two sides of its
 * collision layer. The first test reads the layer collision matrix once the pup's follower has
 * started, and the second walks the pup into a catch point and waits for the thief. Both give the
 * pup its layer before adding the follower, and call Begin before checking anything, so that the
 * follower starts with its final layer.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;

namespace Pawsome.Game.Tests.Missions;

/// <summary>
/// The stray pup that helps with the catch points: it follows the animal, passes through whatever is on the default
/// layer, and still brings on the catch point's thief when it arrives in a volume on the trigger layer.
/// </summary>
public sealed class StrayFollowerTests
{
    private const int PupLayer = 12;

    /// <summary>
    /// The second row puts the pup on the default layer itself, where ignoring its own layer would
    /// make default things pass through one another, so nothing may be ignored there.
    /// </summary>
    [Theory]
    [InlineData(PupLayer, true)]
    [InlineData(PhysicsLayers.Default, false)]
    public void A_pup_on_a_layer_of_its_own_passes_through_the_default_layer_and_never_parts_the_default_layer_from_itself(int layer, bool passesThrough)
    {
        using var scene = new ThiefScene();
        var pup = scene.Body("Stray", MissionTags.Animal, new Vector3(3f, 0f, 0f));
        pup.Layer = layer;
        pup.AddComponent(new StrayFollower { agent = pup.AddComponent(new NavMeshAgent()) });
        scene.Begin();

        var layers = scene.Engine.Physics.Layers;
        Assert.Equal(passesThrough, layers.GetIgnoreLayerCollision(layer, PhysicsLayers.Default));
        Assert.False(layers.GetIgnoreLayerCollision(PhysicsLayers.Default, PhysicsLayers.Default));
        // Volumes on the trigger layer must still notice the pup, or the catch point would not
        // react to it.
        Assert.False(layers.GetIgnoreLayerCollision(PupLayer, PhysicsLayers.Trigger));
    }

    [Fact]
    public void The_pup_follows_the_animal_into_a_catch_point_which_then_brings_on_the_second_thief()
    {
        using var scene = new ThiefScene();
        var pup = scene.Body("Stray", MissionTags.Animal, new Vector3(-3f, 0f, 0f));
        pup.Layer = PupLayer;
        pup.AddComponent(new StrayFollower { agent = pup.AddComponent(new NavMeshAgent { speed = 6f, stoppingDistance = 0.5f }) });
        var thief = scene.Hidden("Thief2");
        var next = scene.Hidden("NextPoint");
        var point = scene.Volume("Scent", new Vector3(8f, 0f, 0f), new theifcaught { theif2 = thief, triger = next });
        point.SceneObject.Layer = PhysicsLayers.Trigger;
        scene.Begin();

        scene.Move(scene.Player, new Vector3(8f, 0f, 0f));
        // The pup has 11 m to go and stops 0.5 m short: 10.5 m at 6 m/s takes about 1.75 s, so 4 s
        // leaves room for speeding up. Stopping there still puts it inside the volume, which
        // reaches 1 m from its centre.
        scene.RunSeconds(4f);
        Assert.True(Vector2.Distance(new Vector2(pup.Transform.Position.X, pup.Transform.Position.Z), new Vector2(8f, 0f)) < 1f, $"the pup is at {pup.Transform.Position}");
        Assert.True(scene.Logged.Contains("ok"));
        // The delay is run after the catch was logged, so it has passed in full when the thief and
        // the next point are checked.
        scene.RunSeconds(theifcaught.RevealDelay);

        Assert.True(thief.ActiveSelf);
        Assert.True(next.ActiveSelf);
    }
}
