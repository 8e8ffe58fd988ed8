/*
 * Checks which bounds count as lying flat on the ground and how the sort key orders them against
 * standing things. LiesFlat needs a box that is thin, low and wide on both ground axes, and the
 * cases each break one of these. Key must put standing things first, then flat ones from the
 * highest top face down.
 */
using System.Numerics;
using Pawsome.Desktop.Rendering;
using Pawsome.Platform.Physics;

namespace Pawsome.Desktop.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// The second vector is the full size, so the floor board's top is -0.04 + 0.1 / 2 = 0.01.
    /// </summary>
    private static Bounds Box(float centreY, float sizeX, float sizeY, float sizeZ) =>
        new(new Vector3(3f, centreY, -2f), new Vector3(sizeX, sizeY, sizeZ));

    public static TheoryData<string, Bounds, bool> Things => new()
    {
        { "the level's ground plane", Box(0f, 31f, 0f, 23f), true },
        { "a floor board tile, its top at 1 cm", Box(-0.04f, 4f, 0.1f, 4f), true },
        { "a rug's top layer", Box(0.028f, 3f, 0f, 2f), true },
        { "a long strip of road", Box(0f, 1.5f, 0f, 40f), true },
        { "a crate", Box(0.5f, 1f, 1f, 1f), false },
        { "a dark floor tile, too small to matter", Box(0.012f, 0.98f, 0f, 0.98f), false },
        { "a skirting board: long but thick and narrow", Box(0.06f, 24.4f, 0.12f, 0.24f), false },
        { "a counter's plinth: thin and low but narrow", Box(0.05f, 5.5f, 0.1f, 0.54f), false },
        { "a table top: thin and wide but raised, plates share its face", Box(0.72f, 3f, 0.06f, 1.5f), false },
    };

    [Theory]
    [MemberData(nameof(Things))]
    public void Only_thin_wide_things_on_the_ground_lie_flat(string thing, Bounds bounds, bool flat)
    {
        Assert.True(DrawOrder.LiesFlat(bounds) == flat, thing);
    }

    [Fact]
    public void What_stands_keeps_its_order_before_what_lies_flat_and_the_top_layer_of_the_floor_comes_first()
    {
        var things = new (string Name, Bounds Bounds)[]
        {
            ("ground", Box(0f, 31f, 0f, 23f)),
            ("crate", Box(0.5f, 1f, 1f, 1f)),
            ("rug", Box(0.028f, 3f, 0f, 2f)),
            ("floor", Box(-0.04f, 4f, 0.1f, 4f)),
            ("lamp", Box(1f, 0.4f, 2f, 0.4f)),
        };

        // Crate and lamp must get equal keys, so the index keeps their given order. Flat tops at
        // 0.028, 0.01 and 0 then give rug, floor, ground.
        var order = things.Select((thing, index) => (Key: DrawOrder.Key(thing.Bounds), index, thing.Name))
            .OrderBy(entry => entry.Key).ThenBy(entry => entry.index).Select(entry => entry.Name);

        Assert.Equal(["crate", "lamp", "rug", "floor", "ground"], order);
    }
}
