/*
 * Turns a "target." name into a freshly painted picture, built from distance functions that are
 * negative inside a shape. Paint strips the prefix and picks one private method, which makes its
 * own IconPainter, lays down the shadow and then fills body and details in order, so later fills
 * cover earlier ones. Objects in one body colour go through Solid; those with two overlapping
 * parts in different colours paint a joint shadow themselves. No picture is kept here, so calling
 * Paint again paints again. Coordinates are pixels, with y growing downwards.
 */
using System.Numerics;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// The pictures of the destruction objectives' rows ("target.bottle", "target.box" ...): each thing to knock over
/// drawn big and simple in its own colours, with a soft shadow and a shine, so a row reads at a glance. Pure C#.
/// </summary>
public static class TargetSprites
{
    /// <summary>
    /// The drawings use absolute pixel coordinates, so changing this alone moves the canvas edge
    /// without scaling them.
    /// </summary>
    private const int Size = 128;
    private const string Prefix = "target.";
    private static readonly Rgba Shadow = new(0f, 0f, 0f, 0.28f);
    /// <summary>
    /// Subtracted from the sampled point, so a positive y moves the shadow down.
    /// </summary>
    private static readonly Vector2 ShadowOffset = new(0f, 4f);
    private static readonly Rgba Shine = Rgba.White.WithAlpha(0.5f);

    /// <summary>
    /// Paint does not read this list: a new object needs both an entry here and an arm in its
    /// switch.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
        ["target.bottle", "target.cup", "target.statue", "target.pallet", "target.watermelon", "target.box",
         "target.barrel", "target.vase", "target.plate", "target.plant", "target.tv"];

    /// <summary>Paints the picture for a lower-case "target." name, or answers null for a name it does not know.</summary>
    public static IconPainter? Paint(string name)
    {
        // The comparison is ordinal, so "Target.box" gives null.
        if (!name.StartsWith(Prefix, StringComparison.Ordinal))
            return null;
        return name[Prefix.Length..] switch
        {
            "bottle" => Bottle(),
            "cup" => Cup(),
            "statue" => Statue(),
            "pallet" => Pallet(),
            "watermelon" => Watermelon(),
            "box" => Box(),
            "barrel" => Barrel(),
            "vase" => Vase(),
            "plate" => Plate(),
            "plant" => Plant(),
            "tv" => Tv(),
            _ => null,
        };
    }

    /// <summary>Fills a shape with its shadow under it first.</summary>
    private static void Solid(IconPainter painter, Func<Vector2, float> shape, Rgba color)
    {
        // Sampling at p minus the offset shifts the shape: the box ends at y 110, and pixel y 114
        // reads that edge, so its shadow ends 4 pixels lower.
        painter.Fill(p => shape(p - ShadowOffset), Shadow, 8f);
        painter.Fill(shape, color);
    }

    private static IconPainter Bottle()
    {
        var painter = new IconPainter(Size, Size);
        // The body spans y 46 to 114 and the neck 12 to 52; the overlap keeps the union free of a
        // gap.
        float Glass(Vector2 p) => Sdf.Union(Sdf.RoundedBox(p, new Vector2(64f, 80f), new Vector2(22f, 34f), 12f), Sdf.RoundedBox(p, new Vector2(64f, 32f), new Vector2(9f, 20f), 4f));
        Solid(painter, Glass, Rgba.Hex(0x2E8B3A));
        painter.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, 84f), new Vector2(18f, 14f), 3f), Rgba.Hex(0xF2E6C8));
        painter.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, 14f), new Vector2(10f, 5f), 2f), Rgba.Hex(0xC9A227));
        painter.Fill(p => Sdf.Capsule(p, new Vector2(52f, 54f), new Vector2(52f, 70f), 3.5f), Shine, 2f);
        return painter;
    }

    private static IconPainter Cup()
    {
        var painter = new IconPainter(Size, Size);
        float Body(Vector2 p) => Sdf.RoundedBox(p, new Vector2(56f, 66f), new Vector2(30f, 30f), 10f);
        // The absolute value turns a disc of radius 14 into a ring from 9 to 19. At its centre the
        // result is |-14| - 5 = 9, which is outside, so the handle keeps its hole.
        float Handle(Vector2 p) => MathF.Abs(Sdf.Circle(p, new Vector2(90f, 64f), 14f)) - 5f;
        Solid(painter, p => Sdf.Union(Body(p), Handle(p)), Rgba.Hex(0xF4F4F4));
        painter.Fill(p => Sdf.RoundedBox(p, new Vector2(56f, 66f), new Vector2(30f, 6f), 2f), Rgba.Hex(0x3A7BD5));
        painter.Fill(p => Sdf.RoundedBox(p, new Vector2(60f, 104f), new Vector2(44f, 6f), 6f), Rgba.Hex(0xD8D8E0));
        return painter;
    }

    private static IconPainter Statue()
    {
        var painter = new IconPainter(Size, Size);
        var dress = new[] { new Vector2(64f, 44f), new Vector2(84f, 92f), new Vector2(44f, 92f) };
        float Figure(Vector2 p) => Sdf.Union(Sdf.Union(Sdf.Circle(p, new Vector2(64f, 30f), 13f), Sdf.RoundedPolygon(p, dress, 4f)),
            Sdf.RoundedBox(p, new Vector2(64f, 104f), new Vector2(30f, 10f), 3f));
        Solid(painter, Figure, Rgba.Hex(0xB8BCC4));
        // The plinth is also part of Figure, so that it shares the one shadow; this fill only
        // recolours it.
        painter.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, 104f), new Vector2(30f, 10f), 3f), Rgba.Hex(0x8A8F99));
        painter.Fill(p => Sdf.Capsule(p, new Vector2(58f, 58f), new Vector2(54f, 80f), 3f), Shine, 2f);
        return painter;
    }

    private static IconPainter Pallet()
    {
        var painter = new IconPainter(Size, Size);
        float Slats(Vector2 p)
        {
            // The largest float is a neutral start for a union, so the first slat replaces it. The
            // slats are centred at y 34, 52, 70 and 88, with 6 pixels between them.
            float d = float.MaxValue;
            for (int i = 0; i < 4; i++)
                d = Sdf.Union(d, Sdf.RoundedBox(p, new Vector2(64f, 34f + 18f * i), new Vector2(50f, 6f), 2f));
            return d;
        }
        float Runners(Vector2 p) => Sdf.Union(Sdf.RoundedBox(p, new Vector2(30f, 62f), new Vector2(7f, 40f), 2f), Sdf.RoundedBox(p, new Vector2(98f, 62f), new Vector2(7f, 40f), 2f));
        // One shadow for both parts, before either. Calling Solid twice would cast the slats'
        // shadow onto the runners and darken the places where the shadows overlap.
        painter.Fill(p => Sdf.Union(Slats(p - ShadowOffset), Runners(p - ShadowOffset)), Shadow, 8f);
        painter.Fill(Runners, Rgba.Hex(0x7A5230));
        // Painted after the runners, which then show only in the gaps and at both ends.
        painter.Fill(Slats, Rgba.Hex(0xD9A86C));
        return painter;
    }

    private static IconPainter Watermelon()
    {
        var painter = new IconPainter(Size, Size);
        var centre = new Vector2(64f, 44f);
        // The second term is negative below the centre, for example 44 - 60 = -16 at y 60, so the
        // intersection keeps the lower half with its flat side up.
        float Slice(Vector2 p, float radius) => Sdf.Intersect(Sdf.Circle(p, centre, radius), centre.Y - p.Y);
        Solid(painter, p => Slice(p, 54f), Rgba.Hex(0x2F8F2F));
        // Shrinking radii around the same centre leave 7 pixels of rind and 5 of pale flesh, while
        // the flat top edge stays common to them.
        painter.Fill(p => Slice(p, 47f), Rgba.Hex(0xE8F5C8));
        painter.Fill(p => Slice(p, 42f), Rgba.Hex(0xE8344A));
        foreach (var seed in new[] { new Vector2(46f, 62f), new Vector2(64f, 70f), new Vector2(82f, 62f), new Vector2(56f, 54f), new Vector2(72f, 54f) })
            painter.Fill(p => Sdf.Circle(p, seed, 3.5f), Rgba.Hex(0x1E1E1E));
        return painter;
    }

    private static IconPainter Box()
    {
        var painter = new IconPainter(Size, Size);
        Solid(painter, p => Sdf.RoundedBox(p, new Vector2(64f, 64f), new Vector2(46f, 46f), 6f), Rgba.Hex(0x8A5A2E));
        painter.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, 64f), new Vector2(34f, 34f), 3f), Rgba.Hex(0xC98B4E));
        // The brace has the frame's colour and its round ends reach past the inner panel, so it
        // merges with the frame.
        painter.Fill(p => Sdf.Capsule(p, new Vector2(34f, 94f), new Vector2(94f, 34f), 7f), Rgba.Hex(0x8A5A2E));
        return painter;
    }

    private static IconPainter Barrel()
    {
        var painter = new IconPainter(Size, Size);
        Solid(painter, p => Sdf.RoundedBox(p, new Vector2(64f, 64f), new Vector2(36f, 50f), 18f), Rgba.Hex(0xA8683A));
        // The hoops are one pixel wider than the barrel on either side, so they stand out from its
        // straight edge.
        foreach (float y in new[] { 34f, 94f })
            painter.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, y), new Vector2(37f, 5f), 2f), Rgba.Hex(0x4A4A52));
        // Spans y 40 to 88, which just fits between the hoops ending at 39 and starting at 89.
        painter.Fill(p => Sdf.Capsule(p, new Vector2(46f, 44f), new Vector2(46f, 84f), 4f), Shine.WithAlpha(0.3f), 2f);
        return painter;
    }

    private static IconPainter Vase()
    {
        var painter = new IconPainter(Size, Size);
        // Belly, neck and rim overlap vertically (44 to 112, 20 to 52, 15 to 25), so they join
        // into one outline.
        float Shape(Vector2 p) => Sdf.Union(Sdf.Union(Sdf.Circle(p, new Vector2(64f, 78f), 34f), Sdf.RoundedBox(p, new Vector2(64f, 36f), new Vector2(14f, 16f), 4f)),
            Sdf.RoundedBox(p, new Vector2(64f, 20f), new Vector2(22f, 5f), 3f));
        Solid(painter, Shape, Rgba.Hex(0x2F5FB3));
        // A ring from 19 to 25 pixels around the belly's centre, made the same way as the cup's
        // handle.
        painter.Fill(p => MathF.Abs(Sdf.Circle(p, new Vector2(64f, 78f), 22f)) - 3f, Rgba.Hex(0xF0E0A0));
        painter.Fill(p => Sdf.Capsule(p, new Vector2(44f, 66f), new Vector2(42f, 86f), 4f), Shine, 2f);
        return painter;
    }

    private static IconPainter Plate()
    {
        var painter = new IconPainter(Size, Size);
        Solid(painter, p => Sdf.Circle(p, new Vector2(64f, 64f), 52f), Rgba.Hex(0xE6E6EE));
        painter.Fill(p => Sdf.Circle(p, new Vector2(64f, 64f), 34f), Rgba.Hex(0xFAFAFF));
        // Stroke takes the plain disc distance, with no absolute value needed; radius 44 lies
        // between the inner disc at 34 and the rim at 52.
        painter.Stroke(p => Sdf.Circle(p, new Vector2(64f, 64f), 44f), Rgba.Hex(0x3A7BD5), 3f);
        return painter;
    }

    private static IconPainter Plant()
    {
        var painter = new IconPainter(Size, Size);
        var pot = new[] { new Vector2(38f, 72f), new Vector2(90f, 72f), new Vector2(82f, 116f), new Vector2(46f, 116f) };
        float Leaves(Vector2 p) => Sdf.Union(Sdf.Union(Sdf.Circle(p, new Vector2(64f, 40f), 22f), Sdf.Circle(p, new Vector2(42f, 56f), 17f)), Sdf.Circle(p, new Vector2(86f, 56f), 17f));
        painter.Fill(p => Sdf.Union(Leaves(p - ShadowOffset), Sdf.RoundedPolygon(p - ShadowOffset, pot, 3f)), Shadow, 8f);
        painter.Fill(Leaves, Rgba.Hex(0x3FA34D));
        painter.Fill(p => Sdf.RoundedPolygon(p, pot, 3f), Rgba.Hex(0xC8643C));
        // Painted last to hide where the leaves, reaching y 73, meet the pot's top at 72; it
        // overhangs the pot by 4 pixels on either side.
        painter.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, 74f), new Vector2(30f, 5f), 2f), Rgba.Hex(0xA84E2C));
        return painter;
    }

    private static IconPainter Tv()
    {
        var painter = new IconPainter(Size, Size);
        float Antenna(Vector2 p) => Sdf.Union(Sdf.Capsule(p, new Vector2(64f, 34f), new Vector2(44f, 12f), 3f), Sdf.Capsule(p, new Vector2(64f, 34f), new Vector2(84f, 12f), 3f));
        float Set(Vector2 p) => Sdf.Union(Sdf.RoundedBox(p, new Vector2(64f, 68f), new Vector2(52f, 36f), 8f), Sdf.RoundedBox(p, new Vector2(64f, 112f), new Vector2(24f, 5f), 2f));
        painter.Fill(p => Sdf.Union(Set(p - ShadowOffset), Antenna(p - ShadowOffset)), Shadow, 8f);
        painter.Fill(Antenna, Rgba.Hex(0x55555E));
        // The set's top is at y 32, so filling it after the antenna hides the rods' common foot at
        // y 34.
        painter.Fill(Set, Rgba.Hex(0x4A4A55));
        // Centred at x 60 instead of 64, which leaves a casing edge of 8 pixels on the left and 16
        // on the right.
        painter.Fill(p => Sdf.RoundedBox(p, new Vector2(60f, 68f), new Vector2(40f, 28f), 6f), Rgba.Hex(0x6FB7E8));
        painter.Fill(p => Sdf.Capsule(p, new Vector2(34f, 50f), new Vector2(50f, 50f), 3.5f), Shine, 2f);
        return painter;
    }
}
