/*
 * Checks the layer rules of the physics world: which pairs of layers collide, how that table can
 * change while a scene runs, and how layer names, numbers and masks map onto one another. The
 * table belongs to a physics world, so its tests need a PhysicsFixture; the naming tests call
 * PhysicsLayers directly.
 */
using System.Numerics;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Tests.Physics;

public sealed class LayerTests
{
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, -5f)]
    public void A_body_on_a_layer_that_ignores_the_ground_falls_through_it(bool ignore, float expectedHeightAtMost)
    {
        using var scene = new PhysicsFixture();
        scene.Ground(PhysicsLayers.Ground);
        var box = scene.DynamicBox("box", new Vector3(0f, 2f, 0f));
        box.SceneObject.Layer = PhysicsLayers.Player;
        // With ignore true, 1.5 s of free fall from y = 2 ends near -9, well under the limit of
        // -5. With false the ground stops the box at about 0.5.
        scene.Physics.Layers.IgnoreLayerCollision(PhysicsLayers.Player, PhysicsLayers.Ground, ignore);

        scene.RunSeconds(1.5f);

        Assert.True(box.Transform.Position.Y <= expectedHeightAtMost, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void Ignoring_a_pair_of_layers_later_lets_a_resting_body_drop_and_silences_triggers()
    {
        using var scene = new PhysicsFixture();
        scene.Ground(PhysicsLayers.Ground);
        var box = scene.DynamicBox("box", new Vector3(0f, 0.5f, 0f));
        box.SceneObject.Layer = PhysicsLayers.Player;
        // The zone spans y = 0 to 1 around the resting box, so the trigger pair is already in its
        // stay phase when the layers change.
        var zone = scene.StaticBox("zone", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
        zone.SceneObject.Layer = PhysicsLayers.Trigger;
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        scene.RunSeconds(1f);
        Assert.Equal("enter stay", zoneLog.Story());

        // Both pairs are in contact when the table changes, so a contact already held has to be
        // dropped too, and the zone must report an exit instead of just going silent.
        scene.Physics.Layers.IgnoreLayerCollision(PhysicsLayers.Player, PhysicsLayers.Ground);
        scene.Physics.Layers.IgnoreLayerCollision(PhysicsLayers.Trigger, PhysicsLayers.Player);
        scene.RunSeconds(1f);

        Assert.True(box.Transform.Position.Y < -1f);
        Assert.Equal("enter stay exit", zoneLog.Story());
    }

    [Fact]
    public void The_table_is_symmetric_and_can_be_restored()
    {
        using var scene = new PhysicsFixture();
        var layers = scene.Physics.Layers;

        // Set as Enemy, Player and read as Player, Enemy: the order of the pair must not matter.
        layers.IgnoreLayerCollision(PhysicsLayers.Enemy, PhysicsLayers.Player);
        Assert.True(layers.GetIgnoreLayerCollision(PhysicsLayers.Player, PhysicsLayers.Enemy));
        Assert.False(layers.GetIgnoreLayerCollision(PhysicsLayers.Player, PhysicsLayers.Ground));

        layers.IgnoreLayerCollision(PhysicsLayers.Player, PhysicsLayers.Enemy, ignore: false);
        Assert.False(layers.GetIgnoreLayerCollision(PhysicsLayers.Enemy, PhysicsLayers.Player));
        // Layers are bits of an int mask, 0 to 31, so 32 is the first number out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.IgnoreLayerCollision(32, 0));
    }

    [Theory]
    [InlineData("Default", PhysicsLayers.Default)]
    [InlineData("Ignore Raycast", PhysicsLayers.IgnoreRaycast)]
    [InlineData("Ground", PhysicsLayers.Ground)]
    [InlineData("Player", PhysicsLayers.Player)]
    [InlineData("Trigger", PhysicsLayers.Trigger)]
    public void Named_layers_map_both_ways(string name, int layer)
    {
        Assert.Equal(layer, PhysicsLayers.NameToLayer(name));
        Assert.Equal(name, PhysicsLayers.LayerToName(layer));
        Assert.Equal(1 << layer, PhysicsLayers.GetMask(name));
    }

    [Theory]
    [InlineData("player")]
    [InlineData("")]
    [InlineData("Nowhere")]
    public void Unknown_names_have_no_layer(string name)
    {
        // The lookup is case-sensitive: "player" fails although "Player" exists. The mask must be
        // 0, which selects no layer; shifting 1 by -1 would set a bit instead.
        Assert.Equal(-1, PhysicsLayers.NameToLayer(name));
        Assert.Equal(0, PhysicsLayers.GetMask(name));
    }
}
