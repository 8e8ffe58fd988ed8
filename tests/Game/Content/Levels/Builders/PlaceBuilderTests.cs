/*
 * Builds places with PlaceBuilder and inspects the scene objects that come out: props, their
 * colliders, grass tufts and the land beyond the yard. The first tests vary one small yard by
 * copying its record, while the last runs over the place of each level in LevelCase.All. That one
 * works by geometry alone, comparing bounds, distances and bearings with the draw distances.
 */
using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Platform;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Content.Levels.Builders;

public sealed class PlaceBuilderTests
{
    /// <summary>
    /// A prop type declared only here, so PlaceBuilder cannot have a builder for it.
    /// </summary>
    private sealed record UnknownProp(string Name) : LevelProp(Name);

    private static readonly LevelPlace Yard = new() { HalfWidth = 5f, HalfDepth = 5f, Lawn = new(0.4f, 0.6f, 0.3f) };

    [Fact]
    public void A_prop_kind_without_a_builder_is_logged_and_left_out_while_the_rest_of_the_place_is_built()
    {
        using var engine = new Engine(new EngineOptions());
        var logged = new CapturingLogSink();
        engine.Log.AddSink(logged);
        // The unknown prop stands between two known ones, so finding "After" proves that building
        // went on past it.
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

    [Fact]
    public void Grass_tufts_grow_on_the_open_lawn_only_never_through_a_floor_a_turned_path_or_a_solid_prop()
    {
        // The yard spans -5 to 5 both ways. The floor covers its whole X < 0 half, the path runs
        // along Z from 0 to 5 at X 2.5 once turned, and the shop fills X 1.5 to 3.5 and Z -3.5 to
        // -1.5. Open lawn remains around the last two, so some tufts must still grow.
        LevelProp[] cover =
        [
            new ModelProp("Floor", "interior.floor", new(-2.5f, 0.05f, 0f), new(5f, 0.06f, 10f)),
            Scenery.PathAlongX("Path", 2.5f, 2.5f, length: 5f) with { Yaw = 90f },
            Scenery.Building("Shop", 2.5f, -2.5f, width: 2f, depth: 2f),
        ];
        var place = Yard with { Props = cover, Tufts = new(Count: 200, Seed: 7) };

        var yard = PlaceBuilder.Build(new SceneObject("Level"), place);

        var tufts = yard.Children.Where(child => child.Name.StartsWith("Tuft", StringComparison.Ordinal)).Select(tuft => tuft.Transform.Position).ToList();
        Assert.NotEmpty(tufts);
        Assert.DoesNotContain(tufts, at => at.X < 0f);
        // Were the path's yaw ignored, it would lie along X instead and tufts could appear in this
        // strip.
        Assert.DoesNotContain(tufts, at => MathF.Abs(at.X - 2.5f) < 0.7f && at.Z > 0f);
        Assert.DoesNotContain(tufts, at => MathF.Abs(at.X - 2.5f) < 1f && MathF.Abs(at.Z + 2.5f) < 1f);
    }

    /// <summary>The farthest the renderer draws (High quality), and the nearest (Low), in metres.</summary>
    private const float FarthestDrawDistance = 250f;
    /// <summary>
    /// Each distance is the harder case for its own check: the meadow must outreach the farthest
    /// view, and the hills must show in the nearest.
    /// </summary>
    private const float NearestDrawDistance = 60f;

    public static TheoryData<LevelCase> Levels() => new(LevelCase.All());

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_land_round_every_yard_reaches_past_the_draw_distance_and_hills_close_the_view_all_round(LevelCase level)
    {
        var place = level.Record.Place;
        var root = new SceneObject("Level");
        PlaceBuilder.Build(root, place);
        var land = root.Find("Surroundings")!;

        var meadow = land.Find("Meadow")!.GetComponent<MeshRenderer>()!.WorldBounds;
        float reach = MathF.Max(place.HalfWidth, place.HalfDepth) + FarthestDrawDistance;
        Assert.True(meadow.Min.X < -reach && meadow.Min.Z < -reach && meadow.Max.X > reach && meadow.Max.Z > reach, $"the meadow ends at {meadow.Min}..{meadow.Max}");
        Assert.True(meadow.Max.Y <= 0f, "the meadow shows through the lawn");

        var hills = land.Children.Where(child => child.Name.StartsWith("Hill", StringComparison.Ordinal))
            .Select(hill => (At: new Vector2(hill.Transform.Position.X, hill.Transform.Position.Z), Radius: hill.Transform.LocalScale.X))
            .ToList();
        Assert.NotEmpty(hills);
        var corners = new[] { new Vector2(place.HalfWidth, place.HalfDepth), new Vector2(-place.HalfWidth, place.HalfDepth), new Vector2(place.HalfWidth, -place.HalfDepth), new Vector2(-place.HalfWidth, -place.HalfDepth) };
        foreach (var (at, radius) in hills)
        {
            // Gives the gap from the yard's edge to the hill's centre, with negative parts cut to
            // zero. For half sizes of 12 and a hill at (30, 8) it is (18, 0), so the radius must
            // stay under 18.
            var outside = Vector2.Max(Vector2.Abs(at) - new Vector2(place.HalfWidth, place.HalfDepth), Vector2.Zero);
            Assert.True(outside.Length() > radius, $"the hill at {at} reaches into the yard");
            // The spot in a rectangle farthest from a given point is a corner, so passing at all
            // four means the hill's near side is within range from anywhere in the yard.
            Assert.True(corners.All(corner => Vector2.Distance(corner, at) - radius < NearestDrawDistance), $"the hill at {at} is out of sight at low quality");
        }
        for (int degrees = 0; degrees < 360; degrees += 2)
        {
            float angle = degrees * MathF.PI / 180f;
            var bearing = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            // Only 80 percent of the radius counts, so a line that merely grazes a hill's rim is
            // still reported as a gap.
            Assert.True(hills.Any(hill => Covers(hill.At, hill.Radius * 0.8f, bearing)), $"a gap in the hills at {degrees} degrees");
        }
    }

    /// <summary>Whether a line from the yard's centre along <paramref name="bearing"/> passes within <paramref name="radius"/> of <paramref name="at"/>, ahead.</summary>
    private static bool Covers(Vector2 at, float radius, Vector2 bearing)
    {
        // The distance along the bearing to the point nearest the hill's centre; a negative value
        // means the hill lies behind. For a hill at (10, 40) and bearing (0, 1) it is 40, leaving
        // 10 sideways, so a radius above 10 covers the line.
        float along = Vector2.Dot(at, bearing);
        return along > 0f && (at - bearing * along).Length() < radius;
    }
}
