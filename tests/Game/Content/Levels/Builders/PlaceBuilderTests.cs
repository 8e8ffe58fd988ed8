using Pawsome.Content.Levels.Builders;
using Pawsome.Platform;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Content.Levels.Builders;

public sealed class PlaceBuilderTests
{
    private sealed record UnknownProp(string Name) : LevelProp(Name);

    private static readonly LevelPlace Yard = new() { HalfWidth = 5f, HalfDepth = 5f, Lawn = new(0.4f, 0.6f, 0.3f) };

    [Fact]
    public void A_prop_kind_without_a_builder_is_logged_and_left_out_while_the_rest_of_the_place_is_built()
    {
        using var engine = new Engine(new EngineOptions());
        var logged = new CapturingLogSink();
        engine.Log.AddSink(logged);
        var place = Yard with { Props = [Scenery.Bush("Before", 1f, 1f), new UnknownProp("Mystery"), Scenery.Cone("After", 2f, 2f)] };

        var yard = PlaceBuilder.Build(new SceneObject("Level"), place);

        Assert.Contains(yard.Children, child => child.Name == "Before");
        Assert.Contains(yard.Children, child => child.Name == "After");
        Assert.DoesNotContain(yard.Children, child => child.Name == "Mystery");
        Assert.Single(logged.Entries, entry => entry.Level == LogLevel.Error && entry.Text.Contains("Mystery", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_solid_model_props_get_a_box_the_animal_cannot_pass(bool solid)
    {
        var prop = new ModelProp("Thing", "scenery.bush", new(1f, 0f, 1f), new(2f, 1f, 3f), Solid: solid);

        var yard = PlaceBuilder.Build(new SceneObject("Level"), Yard with { Props = [prop] });

        var box = yard.Children.Single(child => child.Name == "Thing").GetComponent<BoxCollider>();
        Assert.Equal(solid, box is not null);
        if (box is not null)
            Assert.Equal((new System.Numerics.Vector3(2f, 1f, 3f), false), (box.Size, box.IsTrigger));
    }
}
