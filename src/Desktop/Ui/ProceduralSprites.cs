/*
 * Turns a sprite name into a freshly painted picture by stacking signed-distance shapes. Paint
 * picks a builder by name; the builder makes an IconPainter and adds fills from back to front,
 * usually soft shadow, dark rim, gradient face, then highlight, so the order of the calls is the
 * order of the layers. Shapes are functions of a picture point, built from Sdf and negative
 * inside, while Vertical supplies colours that change with height. White symbols share one wrapper
 * that adds the shadow, and the paw, cloud, heart and rotation helpers serve several pictures. The
 * only shared state is constant colours, offsets and corner tables, and nothing painted here is
 * cached, so a caller that needs a picture repeatedly should keep it.
 */
using System.Numerics;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// The game's built-in pictures, painted in code by name: coloured icons (coin, star, heart, lock, paw), white
/// symbols that take the tint of the button they sit on (gear, play, pause, home, retry, next, close), the splash
/// picture and the logo. Names are matched ignoring case. Pure C#, any thread; painting one takes a few milliseconds.
/// </summary>
public static class ProceduralSprites
{
    /// <summary>
    /// Icon coordinates below are absolute pixels on this canvas, with 64, 64 as its middle.
    /// Changing the size alone would not scale the drawings.
    /// </summary>
    private const int IconSize = 128;
    private static readonly Rgba Shadow = new(0f, 0f, 0f, 0.28f);
    /// <summary>
    /// Y runs down, so shapes are sampled at p - ShadowOffset to fall 4 pixels lower: the point
    /// (64, 68) asks about (64, 64).
    /// </summary>
    private static readonly Vector2 ShadowOffset = new(0f, 4f);

    /// <summary>The names this class can paint.</summary>
    public static IReadOnlyList<string> Names { get; } =
        ["coin", "star", "heart", "lock", "paw", "gear", "play", "pause", "home", "retry", "next", "close", "splash", "logo",
         "pointer.right", "pointer.down", "pointer.left", "pointer.up", .. TargetSprites.Names];

    /// <summary>Paints the picture for <paramref name="name"/>, or answers null for a name it does not know.</summary>
    public static IconPainter? Paint(string name)
    {
        // A null name throws, whereas an unknown or empty one falls through to the default case.
        ArgumentNullException.ThrowIfNull(name);
        switch (name.Trim().ToLowerInvariant())
        {
            case "coin": case "coins": return Coin();
            case "star": return Star();
            case "heart": case "life": return Heart();
            case "lock": case "locked": return Lock();
            case "paw": return Paw();
            case "gear": case "settings": return WhiteSymbol(Gear);
            case "play": return WhiteSymbol(Play);
            case "pause": return WhiteSymbol(Pause);
            case "home": case "menu": return WhiteSymbol(Home);
            case "retry": case "restart": return WhiteSymbol(Retry);
            case "next": return WhiteSymbol(Next);
            case "close": return WhiteSymbol(Close);
            case "pointer.right": return Pointer(0f);
            case "pointer.down": return Pointer(MathF.PI / 2f);
            case "pointer.left": return Pointer(MathF.PI);
            case "pointer.up": return Pointer(-MathF.PI / 2f);
            case "splash": return Splash();
            case "logo": return Logo();
            // Names without a case of their own go to TargetSprites first and are tried as a
            // portrait only when that answers null. If both fail, the caller gets null.
            default: return TargetSprites.Paint(name.Trim().ToLowerInvariant()) ?? (PortraitIndex(name) is { } index ? Portrait(index) : null);
        }
    }

    /// <summary>The animal of a "portrait.animal.N" sprite name, or nothing.</summary>
    private static int? PortraitIndex(string name)
    {
        const string prefix = "portrait.animal.";
        // NumberStyles.None accepts digits only, so a sign, a space, an empty suffix or an
        // overflowing number gives null. The coat table holds two colours per animal, 16 in all,
        // so valid indexes are 0 to 7.
        return name.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index)
            && index >= 0 && index < PortraitCoats.Length / 2
            ? index
            : null;
    }

    // The coat colours of the eight animals, light and dark, in character order.
    private static readonly int[] PortraitCoats =
    [
        0xE0A54B, 0xB87A2C, // golden
        0xF4F4F0, 0x2B2B2B, // spotted
        0xA4522A, 0x6E3318, // long and low
        0xAEB6C0, 0x5E6670, // husky
        0xE8C79A, 0x3A2E28, // pug
        0xF08A3A, 0xB2551C, // tabby
        0x3A3A44, 0x15151A, // black cat
        0xF2F2F6, 0xA8AAB4, // fluffy white
    ];

    /// <summary>A badge for the character carousel: the animal's coat colours in a ring with a paw print.</summary>
    private static IconPainter Portrait(int index)
    {
        var c = new Vector2(64f, 64f);
        // Coats lie in light, dark pairs: index 3 reads entries 6 and 7, 0xAEB6C0 and 0x5E6670.
        // PortraitIndex has already checked the range.
        var light = Rgba.Hex(PortraitCoats[index * 2]);
        var dark = Rgba.Hex(PortraitCoats[index * 2 + 1]);
        var painter = new IconPainter(IconSize, IconSize);
        painter.Fill(p => Sdf.Circle(p - ShadowOffset, c, 58f), Shadow, 8f);
        painter.Fill(p => Sdf.Circle(p, c, 58f), Vertical(light, dark, 8f, 120f));
        // The cream disc covers all but the outer 12 pixels of the coat disc, which leaves the
        // coat colours showing as a ring.
        painter.Fill(p => Sdf.Circle(p, c, 46f), Vertical(Rgba.Hex(0xFFF8EC), Rgba.Hex(0xFFE2C2), 20f, 108f));
        painter.Fill(p => PawShape(p, c + new Vector2(0f, 3f), 0.62f), Vertical(light.Shade(0.9f), dark, 30f, 100f));
        return painter;
    }

    // ---- coloured icons ----

    private static IconPainter Coin()
    {
        var c = new Vector2(64f, 62f);
        var painter = new IconPainter(IconSize, IconSize);
        painter.Fill(p => Sdf.Circle(p - ShadowOffset, c, 56f), Shadow, 8f);
        painter.Fill(p => Sdf.Circle(p, c, 56f), Rgba.Hex(0xD98A00));
        // The face is 6 pixels smaller than the rim and sits 3 higher, so the rim shows 3 pixels
        // at the top and 9 at the bottom, which reads as thickness.
        painter.Fill(p => Sdf.Circle(p, c - new Vector2(0f, 3f), 50f), Vertical(Rgba.Hex(0xFFE36E), Rgba.Hex(0xF6AE00), 12f, 110f));
        painter.Stroke(p => Sdf.Circle(p, c - new Vector2(0f, 3f), 38f), Rgba.Hex(0xE39A00, 0.9f), 4f);
        // Corners are worked out once, outside the lambda, because the lambda runs for each
        // sampled point.
        var star = Sdf.StarCorners(c - new Vector2(0f, 3f), 24f, 11f, 5);
        painter.Fill(p => Sdf.RoundedPolygon(p, star, 1.5f), Rgba.Hex(0xFFF3B0));
        painter.Fill(p => Sdf.Capsule(p, new Vector2(38f, 36f), new Vector2(50f, 26f), 5f), Rgba.White.WithAlpha(0.55f), 2f);
        return painter;
    }

    private static IconPainter Star()
    {
        // The centre sits below the middle because a five-pointed star reaches further up than
        // down: with the 5 pixels of rounding, its top is at y 5 and its lower tips near y 116.
        var c = new Vector2(64f, 66f);
        var outer = Sdf.StarCorners(c, 56f, 26f, 5);
        var inner = Sdf.StarCorners(c, 46f, 21f, 5);
        var painter = new IconPainter(IconSize, IconSize);
        painter.Fill(p => Sdf.RoundedPolygon(p - ShadowOffset, outer, 5f), Shadow, 8f);
        painter.Fill(p => Sdf.RoundedPolygon(p, outer, 5f), Rgba.Hex(0xF08A00));
        painter.Fill(p => Sdf.RoundedPolygon(p, inner, 4f), Vertical(Rgba.Hex(0xFFEB6B), Rgba.Hex(0xFFB800), 20f, 110f));
        painter.Fill(p => Sdf.Capsule(p, new Vector2(50f, 46f), new Vector2(58f, 36f), 4.5f), Rgba.White.WithAlpha(0.6f), 2f);
        return painter;
    }

    private static IconPainter Heart()
    {
        // The rim uses scale 3.6 and the body 3.1, one pixel lower. The bottom tips land at about
        // y 121 and y 114, leaving some 7 pixels of rim there.
        var outline = HeartCorners(new Vector2(64f, 60f), 3.6f);
        var body = HeartCorners(new Vector2(64f, 61f), 3.1f);
        var painter = new IconPainter(IconSize, IconSize);
        painter.Fill(p => Sdf.Polygon(p - ShadowOffset, outline), Shadow, 8f);
        painter.Fill(p => Sdf.Polygon(p, outline), Rgba.Hex(0xB5122E));
        painter.Fill(p => Sdf.Polygon(p, body), Vertical(Rgba.Hex(0xFF6B7F), Rgba.Hex(0xE0243F), 20f, 110f));
        painter.Fill(p => Sdf.Capsule(p, new Vector2(36f, 44f), new Vector2(46f, 34f), 6f), Rgba.White.WithAlpha(0.55f), 2f);
        return painter;
    }

    private static IconPainter Lock()
    {
        var painter = new IconPainter(IconSize, IconSize);
        float Shackle(Vector2 p)
        {
            var top = new Vector2(64f, 44f);
            // Taking the absolute distance to the circle and subtracting 7 makes a band 14 pixels
            // thick. The intersection with p.Y - top.Y, negative above y 44, keeps its upper half.
            float arc = Sdf.Intersect(MathF.Abs(Sdf.Circle(p, top, 24f)) - 7f, p.Y - top.Y);
            // The legs stand at x 40 and 88, the arc's radius of 24 on each side of its centre, so
            // they continue the band without a step.
            float sides = Sdf.Union(Sdf.Capsule(p, new Vector2(40f, 44f), new Vector2(40f, 64f), 7f), Sdf.Capsule(p, new Vector2(88f, 44f), new Vector2(88f, 64f), 7f));
            return Sdf.Union(arc, sides);
        }
        float Body(Vector2 p) => Sdf.RoundedBox(p, new Vector2(64f, 86f), new Vector2(40f, 30f), 12f);
        // Shackle and body share one shadow fill; two separate fills would darken the shadow where
        // they overlap.
        painter.Fill(p => Sdf.Union(Shackle(p - ShadowOffset), Body(p - ShadowOffset)), Shadow, 8f);
        // Painted before the body, which starts at y 56 and hides the legs' round ends, reaching
        // down to y 71.
        painter.Fill(Shackle, Vertical(Rgba.Hex(0xD7DEE8), Rgba.Hex(0x8D99AA), 16f, 70f));
        painter.Fill(p => Body(p) - 0f, Rgba.Hex(0xC77F00));
        painter.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, 85f), new Vector2(36f, 26f), 10f), Vertical(Rgba.Hex(0xFFD84D), Rgba.Hex(0xF2A500), 58f, 112f));
        painter.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(64f, 80f), 8f), Sdf.Capsule(p, new Vector2(64f, 82f), new Vector2(64f, 98f), 4f)), Rgba.Hex(0x7A4A00));
        return painter;
    }

    private static IconPainter Paw()
    {
        var painter = new IconPainter(IconSize, IconSize);
        painter.Fill(p => PawShape(p - ShadowOffset, new Vector2(64f, 64f), 1f), Shadow, 8f);
        painter.Fill(p => PawShape(p, new Vector2(64f, 64f), 1f), Vertical(Rgba.Hex(0xE08A4B), Rgba.Hex(0xB35E26), 16f, 116f));
        painter.Fill(p => Sdf.Capsule(p, new Vector2(52f, 76f), new Vector2(60f, 71f), 4f), Rgba.White.WithAlpha(0.45f), 2f);
        return painter;
    }

    // A fat arrow head pointing right, off the badge's centre towards the edge it points at.
    private static readonly Vector2[] PointerHead = [new(-22f, -30f), new(34f, 0f), new(-22f, 30f), new(-10f, 0f)];

    /// <summary>
    /// The off-screen target marker: a golden badge with a dark rim and a white arrow head pointing
    /// <paramref name="angle"/> radians clockwise from the right (the picture's Y runs down).
    /// </summary>
    private static IconPainter Pointer(float angle)
    {
        // Only the arrow head turns with the angle. Badge, shadow and gradient stay upright, so
        // the light comes from above in all four directions.
        var c = new Vector2(64f, 64f);
        var painter = new IconPainter(IconSize, IconSize);
        painter.Fill(p => Sdf.Circle(p - ShadowOffset, c, 54f), Shadow, 8f);
        painter.Fill(p => Sdf.Circle(p, c, 54f), Rgba.Hex(0x3A2410));
        painter.Fill(p => Sdf.Circle(p, c, 46f), Vertical(Rgba.Hex(0xFFE36E), Rgba.Hex(0xF6A800), 18f, 110f));
        // The sampled point is turned back by the angle instead of turning the corners forward.
        // For a downward pointer, the point 34 below the centre becomes (34, 0), the head's tip.
        // Rounding of 5 here against 1 in the white fill leaves a dark outline about 4 pixels
        // wide.
        painter.Fill(p => Sdf.RoundedPolygon(Rotate(p - c, -angle), PointerHead, 5f), Rgba.Hex(0x3A2410), 2f);
        painter.Fill(p => Sdf.RoundedPolygon(Rotate(p - c, -angle), PointerHead, 1f), Rgba.White);
        return painter;
    }

    // ---- white symbols ----

    private static IconPainter WhiteSymbol(Func<Vector2, float> shape)
    {
        // The shape must be a pure function of the point, since it is evaluated for both the
        // shifted shadow and the white face.
        var painter = new IconPainter(IconSize, IconSize);
        painter.Fill(p => shape(p - ShadowOffset), Shadow, 8f);
        painter.Fill(shape, Rgba.White);
        return painter;
    }

    private static float Gear(Vector2 p)
    {
        var c = new Vector2(64f, 64f);
        float d = Sdf.Circle(p, c, 36f);
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth stand 45 degrees apart. Each pass turns the point back so that one
            // upright tooth can be tested: at i = 2 the point 42 to the right becomes (0, -42),
            // the tooth's centre.
            float angle = i * MathF.PI / 4f;
            var local = Rotate(p - c, -angle);
            // A tooth spans 30 to 54 pixels from the centre, so its root is sunk 6 pixels into the
            // disc of radius 36 and no gap can show.
            d = Sdf.Union(d, Sdf.RoundedBox(local, new Vector2(0f, -42f), new Vector2(10f, 12f), 4f));
        }
        return Sdf.Subtract(d, Sdf.Circle(p, c, 15f));
    }

    /// <summary>
    /// The corners average to (64, 64), which balances the triangle on the canvas although its box
    /// lies right of centre.
    /// </summary>
    private static readonly Vector2[] PlayCorners = [new(50f, 38f), new(50f, 90f), new(92f, 64f)];

    private static float Play(Vector2 p) => Sdf.RoundedPolygon(p, PlayCorners, 8f);

    private static float Pause(Vector2 p) => Sdf.Union(
        Sdf.RoundedBox(p, new Vector2(48f, 64f), new Vector2(11f, 32f), 6f),
        Sdf.RoundedBox(p, new Vector2(80f, 64f), new Vector2(11f, 32f), 6f));

    private static readonly Vector2[] RoofCorners = [new(64f, 28f), new(104f, 62f), new(24f, 62f)];

    private static float Home(Vector2 p)
    {
        float roof = Sdf.RoundedPolygon(p, RoofCorners, 5f);
        float walls = Sdf.RoundedBox(p, new Vector2(64f, 78f), new Vector2(28f, 24f), 5f);
        // The door ends at y 104, 2 pixels below the walls, so that the cut is open at the bottom
        // instead of leaving a sill.
        float door = Sdf.RoundedBox(p, new Vector2(64f, 90f), new Vector2(8f, 14f), 3f);
        return Sdf.Subtract(Sdf.Union(roof, walls), door);
    }

    private static readonly Vector2[] RetryHead = [new(90f, 18f), new(96f, 48f), new(66f, 42f)];

    private static float Retry(Vector2 p)
    {
        var c = new Vector2(64f, 66f);
        var v = p - c;
        // A band from 23 to 41 pixels around the centre.
        float ring = MathF.Abs(v.Length() - 32f) - 9f;
        // Leave a gap up and to the right, where the arrow head sits.
        float angle = MathF.Atan2(v.Y, v.X);
        // With Y down, negative angles point up. The gap runs from about -112 to -40 degrees, just
        // left of straight up round to the upper right.
        bool inGap = angle < -MathF.PI * 0.22f && angle > -MathF.PI * 0.62f;
        // Inside the gap the distance is raised to at least 6, which counts as outside, so nothing
        // is painted: straight above the centre at radius 32 the band's -9 becomes 6. The arrow
        // head is joined afterwards, so the gap does not cut it.
        float arc = inGap ? Math.Max(ring, 6f) : ring;
        return Sdf.Union(arc, Sdf.RoundedPolygon(p, RetryHead, 3f));
    }

    private static readonly Vector2[] NextHead = [new(66f, 32f), new(100f, 64f), new(66f, 96f)];

    /// <summary>
    /// The shaft runs on to x 84, well past the head's back edge at x 66, so the two join solidly.
    /// </summary>
    private static float Next(Vector2 p) => Sdf.Union(
        Sdf.Capsule(p, new Vector2(30f, 64f), new Vector2(74f, 64f), 10f),
        Sdf.RoundedPolygon(p, NextHead, 5f));

    private static float Close(Vector2 p) => Sdf.Union(
        Sdf.Capsule(p, new Vector2(38f, 38f), new Vector2(90f, 90f), 10f),
        Sdf.Capsule(p, new Vector2(90f, 38f), new Vector2(38f, 90f), 10f));

    // ---- pictures ----

    private static IconPainter Splash()
    {
        const int w = 640;
        const int h = 360;
        var painter = new IconPainter(w, h);
        // A constant distance far below zero puts every point inside, so the sky covers the whole
        // canvas. It must come first, as the later fills are laid over it.
        painter.Fill(_ => -1000f, Vertical(Rgba.Hex(0x3EA6FF), Rgba.Hex(0xC9F0FF), 0f, 250f));
        var sun = new Vector2(520f, 84f);
        painter.Fill(p => Sdf.Circle(p, sun, 70f), Rgba.Hex(0xFFF6B0, 0.45f), 60f);
        painter.Fill(p => Sdf.Circle(p, sun, 40f), Rgba.Hex(0xFFE45C));
        Cloud(painter, new Vector2(130f, 80f), 1f);
        Cloud(painter, new Vector2(330f, 50f), 0.7f);
        // The hills are tops of large circles centred below the 360-pixel picture. These two peak
        // at y 220 and 230, the nearer, darker pair at 260 and 310, and each gradient starts at
        // its pair's highest peak.
        painter.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(120f, 520f), 300f), Sdf.Circle(p, new Vector2(560f, 560f), 330f)),
            Vertical(Rgba.Hex(0x8EDB6E), Rgba.Hex(0x5DBB4A), 220f, 360f));
        painter.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(360f, 700f), 440f), Sdf.Circle(p, new Vector2(-60f, 640f), 330f)),
            Vertical(Rgba.Hex(0x5FCB4C), Rgba.Hex(0x2F9A3A), 260f, 360f));
        var paw = new Vector2(320f, 200f);
        painter.Fill(p => PawShape(p - new Vector2(0f, 8f), paw, 1.35f), new Rgba(0f, 0.1f, 0.2f, 0.25f), 14f);
        painter.Fill(p => PawShape(p, paw, 1.35f), Vertical(Rgba.White, Rgba.Hex(0xFFE9D6), 110f, 290f));
        return painter;
    }

    private static IconPainter Logo()
    {
        const int size = 256;
        var c = new Vector2(128f, 126f);
        var painter = new IconPainter(size, size);
        // The canvas is twice the icon size, so the shadow's offset and the fill's last argument
        // are doubled too, to 8 and 16.
        painter.Fill(p => Sdf.Circle(p - new Vector2(0f, 8f), c, 116f), Shadow, 16f);
        painter.Fill(p => Sdf.Circle(p, c, 116f), Vertical(Rgba.Hex(0xFFA24A), Rgba.Hex(0xF0652A), 10f, 246f));
        painter.Fill(p => Sdf.Circle(p, c, 96f), Vertical(Rgba.Hex(0xFFF8EC), Rgba.Hex(0xFFE2C2), 30f, 226f));
        painter.Fill(p => PawShape(p - new Vector2(0f, 5f), c + new Vector2(0f, 4f), 1.25f), new Rgba(0.4f, 0.2f, 0f, 0.25f), 10f);
        painter.Fill(p => PawShape(p, c + new Vector2(0f, 4f), 1.25f), Vertical(Rgba.Hex(0x9A5A2E), Rgba.Hex(0x6B3A1C), 50f, 210f));
        painter.Fill(p => Sdf.Capsule(p, new Vector2(60f, 70f), new Vector2(84f, 44f), 9f), Rgba.White.WithAlpha(0.35f), 3f);
        return painter;
    }

    // ---- shared shapes ----

    /// <summary>A paw print centred near <paramref name="c"/>, about 110 pixels across at scale 1.</summary>
    private static float PawShape(Vector2 p, Vector2 c, float scale)
    {
        // The paw is laid out in units around the origin: 51 to each side, 44 up and 45 down.
        // Scale must be above zero because it divides here.
        var q = (p - c) / scale;
        float pad = Sdf.Union(Sdf.Union(
            Sdf.Circle(q, new Vector2(-14f, 24f), 21f),
            Sdf.Circle(q, new Vector2(14f, 24f), 21f)),
            Sdf.Circle(q, new Vector2(0f, 12f), 22f));
        float toes = Sdf.Union(
            Sdf.Union(Sdf.Circle(q, new Vector2(-38f, -6f), 13f), Sdf.Circle(q, new Vector2(-15f, -30f), 14f)),
            Sdf.Union(Sdf.Circle(q, new Vector2(15f, -30f), 14f), Sdf.Circle(q, new Vector2(38f, -6f), 13f)));
        // Multiplying by the scale turns units back into pixels, so soft edges keep their width at
        // any size. At scale 2, a point 10 pixels outside measures 5 units and comes back as 10.
        return Sdf.Union(pad, toes) * scale;
    }

    private static void Cloud(IconPainter painter, Vector2 at, float scale)
    {
        float Shape(Vector2 p)
        {
            // Same scaling as in PawShape: divide on the way in, multiply the distance on the way
            // out.
            var q = (p - at) / scale;
            float d = Sdf.RoundedBox(q, new Vector2(0f, 14f), new Vector2(62f, 16f), 16f);
            d = Sdf.Union(d, Sdf.Circle(q, new Vector2(-24f, 2f), 26f));
            d = Sdf.Union(d, Sdf.Circle(q, new Vector2(14f, -6f), 32f));
            return d * scale;
        }
        painter.Fill(p => Shape(p - new Vector2(0f, 5f)), new Rgba(0.2f, 0.4f, 0.7f, 0.18f), 8f);
        // The cloud reaches from 38 units above its anchor to 30 below, so the gradient is scaled
        // along with it and spans the whole shape.
        painter.Fill(Shape, Vertical(Rgba.White, Rgba.Hex(0xE4F2FF), at.Y - 40f * scale, at.Y + 30f * scale));
    }

    private static Vector2[] HeartCorners(Vector2 centre, float scale)
    {
        const int count = 72;
        var corners = new Vector2[count];
        // The start point is not repeated at the end: Sdf.Polygon joins the last corner to the
        // first itself, and a zero-length edge would make it divide zero by zero.
        for (int i = 0; i < count; i++)
        {
            float t = i * MathF.Tau / count;
            float s = MathF.Sin(t);
            float x = 16f * s * s * s;
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            // The curve has Y up, so y is negated for the picture. At t = 0 it gives 5, the notch
            // above the centre; at half a turn it gives -17, the tip below.
            corners[i] = centre + new Vector2(x, -y) * scale;
        }
        return corners;
    }

    /// <summary>
    /// With Y down, a positive angle turns the vector clockwise on screen. Callers pass the
    /// negative angle to bring a point into a shape's unrotated frame.
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float angle)
    {
        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>
    /// Colour depends on the picture's Y alone, not on the shape: top at y0 and above, bottom at y1
    /// and below. From 12 to 110, a point at y 61 gets the even mix. The two heights must differ,
    /// as their difference is the divisor.
    /// </summary>
    private static Func<Vector2, Rgba> Vertical(Rgba top, Rgba bottom, float y0, float y1) =>
        p => Rgba.Lerp(top, bottom, Math.Clamp((p.Y - y0) / (y1 - y0), 0f, 1f));
}
