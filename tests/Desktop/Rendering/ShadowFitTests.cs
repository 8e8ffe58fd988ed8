/*
 * Checks the fitting of the sun's shadow map around a focus point and the box a caster's shadow
 * sweeps through. InMap projects world points through the fitted view, so most tests compare texel
 * positions and depths rather than matrices. The later tests cover the choice of focus and the
 * sweep, which lets a caster outside the view still count when its shadow falls inside it.
 */
using System.Numerics;
using Pawsome.Desktop.Rendering;

namespace Pawsome.Desktop.Tests.Rendering;

public class ShadowFitTests
{
    private const int MapSize = 1024;
    /// <summary>
    /// Points the way the light travels, downwards, so subtracting it from a point moves towards
    /// the sun.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));

    /// <summary>Where a world point lands in the map: texel coordinates and depth from 0 (at the sun) to 1.</summary>
    private static Vector3 InMap(ShadowView view, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), view.ViewProjection);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        // X and Y run from -1 to 1 and are mapped to 0 to 1024, so 0 lands on texel 512. Depth is
        // already 0 to 1 and is kept as it is.
        return new Vector3((ndc.X * 0.5f + 0.5f) * MapSize, (ndc.Y * 0.5f + 0.5f) * MapSize, ndc.Z);
    }

    public static TheoryData<Vector3> Animals => new() { new Vector3(0, 0, 0), new Vector3(130.3f, 2.5f, -77.7f), new Vector3(-5000f, 10f, 3000f) };

    [Theory]
    [MemberData(nameof(Animals))]
    public void The_map_is_centred_on_the_focus_and_covers_the_ground_around_it(Vector3 focus)
    {
        var view = ShadowFit.Around(focus, Sun, MapSize);

        var centre = InMap(view, focus);
        // One texel of slack is allowed, because the map moves in whole texels and cannot centre
        // exactly on every focus.
        Assert.InRange(centre.X, MapSize / 2f - 1f, MapSize / 2f + 1f);
        Assert.InRange(centre.Y, MapSize / 2f - 1f, MapSize / 2f + 1f);
        Assert.InRange(centre.Z, 0.3f, 0.7f);
        float inside = ShadowFit.Radius * 0.7f;
        foreach (var offset in new[] { new Vector3(inside, 0, 0), new Vector3(-inside, 0, 0), new Vector3(0, 0, inside), new Vector3(0, 0, -inside) })
        {
            var p = InMap(view, focus + offset);
            Assert.InRange(p.X, 0f, MapSize);
            Assert.InRange(p.Y, 0f, MapSize);
            Assert.InRange(p.Z, 0f, 1f);
        }
        var away = InMap(view, focus + new Vector3(ShadowFit.Radius * 3f, 0, 0));
        // Being outside on one axis is enough to be off the map, so the test only rejects a point
        // inside on both.
        Assert.False(away.X is >= 0f and <= MapSize && away.Y is >= 0f and <= MapSize);
    }

    [Fact]
    public void A_caster_and_the_ground_it_shades_meet_in_one_texel_with_the_caster_nearer_the_sun()
    {
        var ground = new Vector3(3f, 0f, -2f);
        var view = ShadowFit.Around(Vector3.Zero, Sun, MapSize);

        // Six units back along the light's ray lies on the same line to the sun, so both points
        // must share a texel and differ only in depth.
        var caster = InMap(view, ground - Sun * 6f);
        var shaded = InMap(view, ground);

        Assert.Equal(shaded.X, caster.X, 2);
        Assert.Equal(shaded.Y, caster.Y, 2);
        Assert.True(caster.Z < shaded.Z);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.013f)]
    [InlineData(0.3f)]
    [InlineData(1.7f)]
    public void Following_the_animal_moves_the_map_by_whole_texels_so_shadow_edges_hold_still(float step)
    {
        // A point fixed in the world is projected before and after the focus moves. Its texel
        // position may shift by 0, 1 or more whole texels, but a leftover fraction would make
        // shadow edges crawl.
        var fixedPoint = new Vector3(4f, 0f, 6f);
        var before = InMap(ShadowFit.Around(new Vector3(1f, 0f, 1f), Sun, MapSize), fixedPoint);
        var after = InMap(ShadowFit.Around(new Vector3(1f + step, 0f, 1f - step), Sun, MapSize), fixedPoint);

        Assert.Equal(0f, MathF.Abs(after.X - before.X) % 1f, 2);
        Assert.Equal(0f, MathF.Abs(after.Y - before.Y) % 1f, 2);
    }

    [Fact]
    public void A_sun_straight_overhead_still_gives_a_usable_view()
    {
        // Light parallel to the Y axis is the special case: a view built with Y as its up vector
        // would have no sideways direction and give NaN.
        var view = ShadowFit.Around(Vector3.Zero, -Vector3.UnitY, MapSize);
        var p = InMap(view, new Vector3(1f, 0f, 1f));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z));
    }

    [Fact]
    public void The_focus_is_ahead_of_the_animal_the_way_the_camera_looks_or_ahead_of_the_camera_without_one()
    {
        var eye = new Vector3(0f, 3f, -6f);
        var forward = Vector3.Normalize(new Vector3(0f, -0.4f, 1f));

        var withAnimal = ShadowFit.Focus(eye, forward, new Vector3(0f, 0f, 0f), radius: 18f);
        var without = ShadowFit.Focus(eye, forward, null, radius: 18f);

        // The look direction is flattened to the ground, so its downward tilt is lost and the
        // focus lies 6 ahead for a radius of 18.
        Assert.Equal(new Vector3(0f, 0f, 6f), withAnimal);
        Assert.Equal(0f, without.X, 4);
        Assert.True(without.Z > eye.Z);
    }

    public static TheoryData<Vector3, float, float> Shadows => new()
    {
        // Sun, the caster's foot above the focus, the ground its shadow falls on below the focus.
        { Sun, 0f, 0f },
        { Vector3.Normalize(new Vector3(0.9f, -0.25f, 0f)), 0f, 0f },
        { Vector3.Normalize(new Vector3(-0.2f, -1f, 0.6f)), 3f, 0f },
        { Sun, 0f, ShadowFit.ShadowDrop - 0.5f },
        { Vector3.Normalize(new Vector3(0.3f, -0.6f, -0.5f)), 2f, 2f },
    };

    [Theory]
    [MemberData(nameof(Shadows))]
    public void The_swept_box_holds_where_the_casters_top_throws_its_shadow(Vector3 sun, float footAboveFocus, float groundBelowFocus)
    {
        var focus = new Vector3(10f, 4f, -3f);
        var min = new Vector3(12f, focus.Y + footAboveFocus, -2f);
        var max = min + new Vector3(0.5f, 1.2f, 0.5f);
        var top = new Vector3((min.X + max.X) / 2f, max.Y, (min.Z + max.Z) / 2f);
        // Follows the ray from the caster's top down to the ground. In the second case the top is
        // 1.2 above the ground, so the shadow moves 1.2 * 0.9 / 0.25 = 4.32 along x, from 12.25 to
        // 16.57.
        var shadow = top + sun * ((top.Y - (focus.Y - groundBelowFocus)) / -sun.Y);

        var (sweptMin, sweptMax) = ShadowFit.ShadowSweep(min, max, sun, focus.Y);

        // Min and Max work per component, so this holds only if the swept box encloses the
        // caster's box on all three axes.
        Assert.True(Vector3.Min(min, sweptMin) == sweptMin && Vector3.Max(max, sweptMax) == sweptMax, "the caster itself is left out");
        // Clamping leaves a point unchanged only when it is already inside the box.
        Assert.True(Vector3.Clamp(shadow, sweptMin, sweptMax) == shadow, $"the shadow at {shadow} is outside {sweptMin}..{sweptMax}");
    }

    [Fact]
    public void A_caster_behind_the_camera_counts_only_when_the_sun_throws_its_shadow_into_view()
    {
        var view = ViewFrustum.ForCamera(Vector3.Zero + new Vector3(0f, 2f, 0f), new Vector3(0f, 1.5f, 1f), Vector3.UnitY, 60f, 16f / 9f, 0.1f, 250f);
        var min = new Vector3(-0.5f, 0f, -4f);
        var max = new Vector3(0.5f, 3f, -3f);
        var fromBehind = Vector3.Normalize(new Vector3(0f, -0.5f, 1f));
        var fromAhead = Vector3.Normalize(new Vector3(0f, -0.5f, -1f));

        // The caster stands wholly behind the camera, so whatever the view meets below can only
        // come from the sweep.
        Assert.False(view.Intersects(min, max));
        // This light moves 2 forward for each 1 it falls, so the top at height 3 throws its shadow
        // 6 forward, from z -3 to z 3, past the camera at z 0. The opposite sun throws it further
        // back.
        var (aheadMin, aheadMax) = ShadowFit.ShadowSweep(min, max, fromBehind, 0f);
        Assert.True(view.Intersects(aheadMin, aheadMax));
        var (behindMin, behindMax) = ShadowFit.ShadowSweep(min, max, fromAhead, 0f);
        Assert.False(view.Intersects(behindMin, behindMax));
    }
}
