using System.Numerics;

namespace Pawsome.Desktop.Art.Models;

/// <summary>
/// Things that break when the animal knocks them over, the coin, and small household and
/// yard props. One part each, standing on y = 0. Pure; any thread.
/// </summary>
public static class PropModels
{
    public static IEnumerable<(string Id, Func<ProceduralModel> Build)> All =>
    [
        ("breakable.bottle", () => One("breakable.bottle", "Bottle", ModelKind.Breakable, Bottle, BottleCaster, DistantBottle)),
        ("breakable.cup", () => One("breakable.cup", "Cup", ModelKind.Breakable, Cup, CupCaster)),
        ("breakable.plant", () => One("breakable.plant", "Potted plant", ModelKind.Breakable, Plant, PlantCaster, DistantPlant)),
        ("breakable.watermelon", () => One("breakable.watermelon", "Watermelon", ModelKind.Breakable, Watermelon)),
        ("breakable.vase", () => One("breakable.vase", "Vase", ModelKind.Breakable, Vase)),
        ("breakable.plate", () => One("breakable.plate", "Plate", ModelKind.Breakable, Plate, PlateCaster, DistantPlate)),
        ("breakable.statue", () => One("breakable.statue", "Statue", ModelKind.Breakable, Statue, StatueCaster, DistantStatue)),
        ("breakable.box", () => One("breakable.box", "Wooden box", ModelKind.Breakable, WoodenBox, WoodenBoxCaster, DistantWoodenBox)),
        ("breakable.barrel", () => One("breakable.barrel", "Barrel", ModelKind.Breakable, Barrel, BarrelCaster)),
        ("breakable.pallet", () => One("breakable.pallet", "Pallet", ModelKind.Breakable, Pallet)),
        ("breakable.tv", () => One("breakable.tv", "Television", ModelKind.Breakable, Television)),
        ("misc.coin", () => One("misc.coin", "Coin", ModelKind.Coin, Coin)),
        ("misc.pool", () => One("misc.pool", "Paddling pool", ModelKind.Scenery, Pool)),
        ("misc.basket", () => One("misc.basket", "Basket", ModelKind.Scenery, Basket)),
        ("misc.foodbowl", () => One("misc.foodbowl", "Food bowl", ModelKind.Scenery, FoodBowl)),
        ("misc.bin", () => One("misc.bin", "Bin", ModelKind.Scenery, Bin)),
        ("misc.guidearrow", () => One("misc.guidearrow", "Guide arrow", ModelKind.Scenery, GuideArrow)),
    ];

    // The guide arrow's outline in its own plane, pointing up the page: a wide head on a short shaft.
    private static readonly Vector2[] ArrowFace =
        [new(-0.11f, -0.45f), new(0.11f, -0.45f), new(0.11f, 0.05f), new(0.3f, 0.05f), new(0f, 0.45f), new(-0.3f, 0.05f), new(-0.11f, 0.05f)];

    // The same arrow grown by about 5 cm all round: the dark border.
    private static readonly Vector2[] ArrowBorder =
        [new(-0.16f, -0.5f), new(0.16f, -0.5f), new(0.16f, 0f), new(0.41f, 0f), new(0f, 0.53f), new(-0.41f, 0f), new(-0.16f, 0f)];

    /// <summary>
    /// The arrow that floats over the animal and points the way: a flat, thick slab lying along +Z with a dark
    /// border that shows as a rim from above and as a band from the side, so it reads as an arrow from every angle
    /// (a cone seen from behind is only a round blob).
    /// </summary>
    private static void GuideArrow(MeshBuilder b)
    {
        const float thickness = 0.12f;
        var lying = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, thickness / 2, 0);
        b.Extrude(ArrowFace, thickness, lying, Palette.FlowerYellow);
        b.Extrude(ArrowBorder, thickness * 0.6f, lying, Palette.Charcoal);
    }

    private static ProceduralModel One(string id, string name, ModelKind kind, Action<MeshBuilder> draw, Action<MeshBuilder>? caster = null,
        Action<MeshBuilder>? distant = null) =>
        ModelAssembler.Single(id, name, kind, draw, caster, distant);

    private static void Bottle(MeshBuilder b)
    {
        Vector2[] glass = [new(0, 0), new(0.038f, 0), new(0.04f, 0.01f), new(0.04f, 0.17f), new(0.03f, 0.2f), new(0.014f, 0.23f), new(0.013f, 0.28f), new(0, 0.28f)];
        b.Lathe(glass, 8, Matrix4x4.Identity, Palette.LeafDark, (segment, _) => segment == 3 ? Palette.Cream : Palette.Pine.Shade(1.2f));
        b.Cylinder(0.016f, 0.018f, 8, Place.At(0, 0.275f, 0), Palette.Gold);
    }

    // From the middle distance a bottle is twenty pixels tall: six sides, no chamfer at its foot, its band and cap
    // kept, 84 triangles for 128.
    private static void DistantBottle(MeshBuilder b)
    {
        Vector2[] glass = [new(0, 0), new(0.04f, 0), new(0.04f, 0.17f), new(0.03f, 0.2f), new(0.014f, 0.23f), new(0.013f, 0.28f), new(0, 0.28f)];
        b.Lathe(glass, 6, Matrix4x4.Identity, Palette.LeafDark, (segment, _) => segment == 2 ? Palette.Cream : Palette.Pine.Shade(1.2f));
        b.Cylinder(0.016f, 0.018f, 6, Place.At(0, 0.275f, 0), Palette.Gold);
    }

    // Its shadow is a few texels across: the outline of the glass is enough, on six sides.
    private static void BottleCaster(MeshBuilder b)
    {
        Vector2[] outline = [new(0, 0), new(0.04f, 0), new(0.04f, 0.17f), new(0.014f, 0.23f), new(0.016f, 0.29f), new(0, 0.29f)];
        b.Lathe(outline, 6, Matrix4x4.Identity, Palette.LeafDark);
    }

    private static void Cup(MeshBuilder b)
    {
        Vector2[] body = [new(0, 0), new(0.032f, 0), new(0.034f, 0.005f), new(0.042f, 0.09f), new(0, 0.09f)];
        b.Lathe(body, 10, Matrix4x4.Identity, Palette.Porcelain, (segment, _) => segment == 2 ? Palette.Porcelain : Palette.FabricRed.Shade(1.1f));
        b.Cylinder(0.037f, 0.003f, 10, Place.At(0, 0.089f, 0), Palette.WoodDark);
        b.Ring(0.022f, 0.006f, 8, 4, Place.Tr(new Vector3(0.045f, 0.05f, 0), new Vector3(MathF.PI / 2, 0, 0)), Palette.FabricRed.Shade(1.1f));
    }

    // The body on eight sides, the handle as a block: its ring casts a texel or two.
    private static void CupCaster(MeshBuilder b)
    {
        Vector2[] body = [new(0, 0), new(0.034f, 0), new(0.042f, 0.09f), new(0, 0.09f)];
        b.Lathe(body, 8, Matrix4x4.Identity, Palette.Porcelain);
        b.Box(new Vector3(0.03f, 0.05f, 0.012f), Place.At(0.058f, 0.05f, 0), Palette.Porcelain);
    }

    private static void Plant(MeshBuilder b)
    {
        Vector2[] pot = [new(0, 0), new(0.1f, 0), new(0.13f, 0.18f), new(0.145f, 0.19f), new(0.145f, 0.23f), new(0, 0.23f)];
        b.Lathe(pot, 8, Matrix4x4.Identity, Palette.Terracotta);
        b.Cylinder(0.13f, 0.01f, 8, Place.At(0, 0.225f, 0), Palette.Dirt.Shade(0.6f));
        PlantLeaves(b);
    }

    /// <summary>Seven leaves leaning out of the pot round a taller one in the middle.</summary>
    private static void PlantLeaves(MeshBuilder b)
    {
        for (var i = 0; i < 7; i++)
        {
            var a = MathF.Tau * i / 7;
            var lean = 0.35f + 0.1f * (i % 3);
            b.Sphere(0.06f, 0, Place.Trs(new Vector3(MathF.Cos(a) * 0.06f, 0.34f + 0.04f * (i % 2), MathF.Sin(a) * 0.06f), new Vector3(lean, -a, 0), new Vector3(0.6f, 1.9f, 0.35f)),
                i % 2 == 0 ? Palette.Leaf : Palette.LeafDark);
        }
        b.Sphere(0.07f, 0, Place.Ts(new Vector3(0, 0.42f, 0), new Vector3(0.7f, 1.4f, 0.7f)), Palette.Leaf.Shade(1.1f));
    }

    // The pot's outline on six sides, without the step under its rim: its shadow, and its look from the middle distance.
    private static readonly Vector2[] PlainPot = [new(0, 0), new(0.1f, 0), new(0.145f, 0.19f), new(0.145f, 0.23f), new(0, 0.23f)];

    // Streets line up twenty potted plants inside the sun's square: the leaves cast as they are, the pot from its
    // outline alone, and the soil, hidden inside the rim, not at all.
    private static void PlantCaster(MeshBuilder b)
    {
        b.Lathe(PlainPot, 6, Matrix4x4.Identity, Palette.Terracotta);
        PlantLeaves(b);
    }

    // From the middle distance the pot is its plain outline with the soil as its top; the leaves, which are the
    // plant, stay as they are: 196 triangles for 256.
    private static void DistantPlant(MeshBuilder b)
    {
        b.Lathe(PlainPot, 6, Matrix4x4.Identity, Palette.Terracotta, (segment, _) => segment == 3 ? Palette.Dirt.Shade(0.6f) : Palette.Terracotta);
        PlantLeaves(b);
    }

    private static void Watermelon(MeshBuilder b) =>
        b.Sphere(0.16f, 1, Place.Ts(new Vector3(0, 0.13f, 0), new Vector3(1.25f, 0.85f, 0.95f)), Palette.Leaf,
            d => ((int)MathF.Floor((MathF.Atan2(d.Z, d.Y) + MathF.PI) / MathF.Tau * 10) & 1) == 0 ? Palette.LeafDark.Shade(0.85f) : Palette.Leaf.Shade(1.1f));

    private static void Vase(MeshBuilder b)
    {
        Vector2[] profile = [new(0, 0), new(0.07f, 0), new(0.12f, 0.1f), new(0.13f, 0.2f), new(0.08f, 0.32f), new(0.06f, 0.38f), new(0.085f, 0.44f), new(0, 0.44f)];
        b.Lathe(profile, 10, Matrix4x4.Identity, Palette.PlasterBlue, (segment, _) => segment is 2 or 5 ? Palette.Gold : Palette.Fabric.Shade(1.2f));
    }

    private static void Plate(MeshBuilder b)
    {
        Vector2[] profile = [new(0, 0), new(0.07f, 0), new(0.08f, 0.012f), new(0.13f, 0.025f), new(0.14f, 0.032f), new(0, 0.018f)];
        b.Lathe(profile, 10, Matrix4x4.Identity, Palette.Porcelain, (segment, _) => segment == 3 ? Palette.Fabric : Palette.Porcelain);
    }

    // From the middle distance a plate is twenty pixels wide: eight sides and no foot ring under it, its coloured
    // band kept, 48 triangles for 80.
    private static void DistantPlate(MeshBuilder b)
    {
        Vector2[] profile = [new(0, 0), new(0.08f, 0.012f), new(0.13f, 0.025f), new(0.14f, 0.032f), new(0, 0.018f)];
        b.Lathe(profile, 8, Matrix4x4.Identity, Palette.Porcelain, (segment, _) => segment == 2 ? Palette.Fabric : Palette.Porcelain);
    }

    // A kitchen holds two hundred plates, all of them inside the sun's square. Seen from the sun a plate is the disc
    // of its rim, eight texels wide: a six-sided disc half-way up casts that shadow with 12 triangles, faced both
    // ways so that a plate knocked over still casts one while it tumbles.
    private static void PlateCaster(MeshBuilder b)
    {
        Vector2[] disc = [new(0, 0.016f), new(0.14f, 0.016f), new(0, 0.016f)];
        b.Lathe(disc, 6, Matrix4x4.Identity, Palette.Porcelain);
    }

    private static void Statue(MeshBuilder b)
    {
        var stone = Palette.Stone;
        b.BevelledBox(new Vector3(0.5f, 0.5f, 0.5f), 0.04f, Place.At(0, 0.25f, 0), Palette.StoneDark);
        b.BevelledBox(new Vector3(0.58f, 0.08f, 0.58f), 0.02f, Place.At(0, 0.54f, 0), stone);
        // A sitting dog on the plinth.
        b.Sphere(0.17f, 1, Place.Ts(new Vector3(0, 0.75f, -0.04f), new Vector3(1, 1.2f, 1.1f)), stone);
        b.Sphere(0.13f, 1, Place.At(0, 1.03f, 0.06f), stone);
        b.BevelledBox(new Vector3(0.1f, 0.08f, 0.12f), 0.02f, Place.At(0, 1.0f, 0.19f), stone.Shade(0.95f));
        b.Cone(0.06f, 0.12f, 4, Place.Trs(new Vector3(0.08f, 1.12f, 0.03f), new Vector3(0, 0, -0.3f), new Vector3(1, 1, 0.5f)), stone);
        b.Cone(0.06f, 0.12f, 4, Place.Trs(new Vector3(-0.08f, 1.12f, 0.03f), new Vector3(0, 0, 0.3f), new Vector3(1, 1, 0.5f)), stone);
        b.Cylinder(0.035f, 0.2f, 6, Place.At(0.07f, 0.58f, 0.12f), stone);
        b.Cylinder(0.035f, 0.2f, 6, Place.At(-0.07f, 0.58f, 0.12f), stone);
    }

    // The statue's shadow from plain boxes for its plinth, slab and muzzle and coarser legs: a bevel is a texel wide
    // in the sun's map.
    private static void StatueCaster(MeshBuilder b) => PlainStatue(b, Palette.Stone, Palette.Stone);

    // From the middle distance the same plain statue, in the statue's colours: a bevel is a pixel there. 244
    // triangles for 356.
    private static void DistantStatue(MeshBuilder b) => PlainStatue(b, Palette.StoneDark, Palette.Stone.Shade(0.95f));

    private static void PlainStatue(MeshBuilder b, ArtColor plinth, ArtColor muzzle)
    {
        var stone = Palette.Stone;
        b.Box(new Vector3(0.5f, 0.5f, 0.5f), Place.At(0, 0.25f, 0), plinth);
        b.Box(new Vector3(0.58f, 0.08f, 0.58f), Place.At(0, 0.54f, 0), stone);
        b.Sphere(0.17f, 1, Place.Ts(new Vector3(0, 0.75f, -0.04f), new Vector3(1, 1.2f, 1.1f)), stone);
        b.Sphere(0.13f, 1, Place.At(0, 1.03f, 0.06f), stone);
        b.Box(new Vector3(0.1f, 0.08f, 0.12f), Place.At(0, 1.0f, 0.19f), muzzle);
        b.Cone(0.06f, 0.12f, 4, Place.Trs(new Vector3(0.08f, 1.12f, 0.03f), new Vector3(0, 0, -0.3f), new Vector3(1, 1, 0.5f)), stone);
        b.Cone(0.06f, 0.12f, 4, Place.Trs(new Vector3(-0.08f, 1.12f, 0.03f), new Vector3(0, 0, 0.3f), new Vector3(1, 1, 0.5f)), stone);
        b.Cylinder(0.035f, 0.2f, 4, Place.At(0.07f, 0.58f, 0.12f), stone);
        b.Cylinder(0.035f, 0.2f, 4, Place.At(-0.07f, 0.58f, 0.12f), stone);
    }

    // A crate: a bevelled box with a band of slats round its foot and its top and a diagonal brace on each side. The
    // parks and streets stack two hundred of them, so only the faces that can be seen are made: a band is one ring
    // (no slat ends, no backs against the box) and a brace has no back and no ends, which lie against the box and
    // under the bands. 116 triangles where twelve separate slats and the box made 188.
    private static void WoodenBox(MeshBuilder b)
    {
        b.BevelledBox(new Vector3(0.6f, 0.6f, 0.6f), 0.02f, Place.At(0, 0.3f, 0), Palette.Wood);
        SlatBand(b, 0.015f, 0.085f, Palette.WoodDark);
        SlatBand(b, 0.515f, 0.585f, Palette.WoodDark);
        for (var side = 0; side < 4; side++)
        {
            var face = Place.Tr(Vector3.Zero, new Vector3(0, MathF.PI / 2 * side, 0));
            Brace(b, Place.Tr(new Vector3(0, 0.3f, 0.305f), new Vector3(0, 0, 0.78f)) * face, Palette.WoodDark);
        }
    }

    // From the middle distance a crate is forty pixels wide, its bevel and the edges of its braces a pixel, and the
    // undersides of its bands face the ground: a plain box, the bands' faces and tops and the braces' fronts, 52
    // triangles for 116.
    private static void DistantWoodenBox(MeshBuilder b)
    {
        b.Box(new Vector3(0.6f, 0.6f, 0.6f), Place.At(0, 0.3f, 0), Palette.Wood);
        SlatBand(b, 0.015f, 0.085f, Palette.WoodDark, undersides: false);
        SlatBand(b, 0.515f, 0.585f, Palette.WoodDark, undersides: false);
        for (var side = 0; side < 4; side++)
        {
            var face = Place.Tr(Vector3.Zero, new Vector3(0, MathF.PI / 2 * side, 0));
            Brace(b, Place.Tr(new Vector3(0, 0.3f, 0.305f), new Vector3(0, 0, 0.78f)) * face, Palette.WoodDark, edges: false);
        }
    }

    // The slats stand a centimetre and a half off the box: its shadow is the box's.
    private static void WoodenBoxCaster(MeshBuilder b) =>
        b.Box(new Vector3(0.62f, 0.6f, 0.62f), Place.At(0, 0.3f, 0), Palette.Wood);

    /// <summary>A ring of slats 3 cm thick round the crate between two heights: its outer sides, its top and its bottom.</summary>
    private static void SlatBand(MeshBuilder b, float bottom, float top, ArtColor color, bool undersides = true)
    {
        const float outer = 0.315f;
        // Reaching into the box, so no gap opens at its bevelled corners.
        const float inner = 0.28f;
        var inside = new Vector3(0, (bottom + top) / 2, 0);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var side = 0; side < 4; side++)
        {
            var turn = Place.Tr(Vector3.Zero, new Vector3(0, MathF.PI / 2 * side, 0));
            Quad(b, quad, turn, inside, color, new(-outer, bottom, outer), new(outer, bottom, outer), new(outer, top, outer), new(-outer, top, outer));
            Quad(b, quad, turn, inside, color, new(-outer, top, outer), new(outer, top, outer), new(inner, top, inner), new(-inner, top, inner));
            if (undersides)
                Quad(b, quad, turn, inside, color, new(-outer, bottom, outer), new(outer, bottom, outer), new(inner, bottom, inner), new(-inner, bottom, inner));
        }
    }

    /// <summary>A brace 7 cm wide and 62 cm long lying on a side: its front and its two long edges.</summary>
    private static void Brace(MeshBuilder b, Matrix4x4 place, ArtColor color, bool edges = true)
    {
        const float halfWidth = 0.035f, halfLength = 0.31f, halfDepth = 0.015f;
        var inside = Vector3.Transform(Vector3.Zero, place);
        Span<Vector3> quad = stackalloc Vector3[4];
        Quad(b, quad, place, inside, color, new(-halfWidth, -halfLength, halfDepth), new(halfWidth, -halfLength, halfDepth),
            new(halfWidth, halfLength, halfDepth), new(-halfWidth, halfLength, halfDepth));
        for (var sign = -1; edges && sign <= 1; sign += 2)
        {
            float x = sign * halfWidth;
            Quad(b, quad, place, inside, color, new(x, -halfLength, -halfDepth), new(x, halfLength, -halfDepth),
                new(x, halfLength, halfDepth), new(x, -halfLength, halfDepth));
        }
    }

    private static void Quad(MeshBuilder b, Span<Vector3> quad, Matrix4x4 place, Vector3 inside, ArtColor color,
        Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        quad[0] = Vector3.Transform(p0, place);
        quad[1] = Vector3.Transform(p1, place);
        quad[2] = Vector3.Transform(p2, place);
        quad[3] = Vector3.Transform(p3, place);
        b.Polygon(quad, inside, color);
    }

    // The staves' outline, bulging at the middle: the barrel and its shadow are turned from it.
    private static readonly Vector2[] BarrelProfile =
        [new(0, 0), new(0.24f, 0), new(0.28f, 0.15f), new(0.3f, 0.35f), new(0.28f, 0.55f), new(0.24f, 0.7f), new(0, 0.7f)];

    private static void Barrel(MeshBuilder b)
    {
        b.Lathe(BarrelProfile, 12, Matrix4x4.Identity, Palette.Wood, (_, side) => side % 2 == 0 ? Palette.Wood : Palette.WoodLight);
        b.Ring(0.285f, 0.015f, 12, 4, Place.At(0, 0.15f, 0), Palette.MetalDark);
        b.Ring(0.285f, 0.015f, 12, 4, Place.At(0, 0.55f, 0), Palette.MetalDark);
    }

    // The hoops stand out a centimetre and a half: the staves' outline casts the same shadow.
    private static void BarrelCaster(MeshBuilder b) => b.Lathe(BarrelProfile, 12, Matrix4x4.Identity, Palette.Wood);

    private static void Pallet(MeshBuilder b)
    {
        for (var i = 0; i < 5; i++)
        {
            b.Box(new Vector3(1.2f, 0.025f, 0.14f), Place.At(0, 0.135f, -0.4f + 0.2f * i), i % 2 == 0 ? Palette.WoodLight : Palette.Wood);
        }
        for (var i = 0; i < 3; i++)
        {
            var x = -0.5f + 0.5f * i;
            b.Box(new Vector3(0.1f, 0.1f, 1.0f), Place.At(x, 0.07f, 0), Palette.WoodDark);
            b.Box(new Vector3(0.14f, 0.02f, 1.0f), Place.At(x, 0.01f, 0), Palette.Wood);
        }
    }

    private static void Television(MeshBuilder b)
    {
        b.BevelledBox(new Vector3(0.9f, 0.55f, 0.08f), 0.02f, Place.At(0, 0.5f, 0), Palette.Charcoal);
        b.Box(new Vector3(0.8f, 0.45f, 0.02f), Place.At(0, 0.5f, 0.035f), Palette.GlassDark);
        b.Box(new Vector3(0.3f, 0.16f, 0.005f), Place.Tr(new Vector3(-0.18f, 0.6f, 0.047f), new Vector3(0, 0, 0.5f)), Palette.Glass.Shade(0.9f));
        b.Frustum(0.05f, 0.04f, 0.2f, 6, Place.At(0, 0.05f, 0), Palette.MetalDark);
        b.BevelledBox(new Vector3(0.4f, 0.05f, 0.25f), 0.015f, Place.At(0, 0.025f, 0), Palette.Charcoal);
    }

    private static void Coin(MeshBuilder b)
    {
        // Stands on its edge, as pickups spin about the vertical axis.
        var upright = Place.Tr(new Vector3(0, 0.15f, 0), new Vector3(MathF.PI / 2, 0, 0));
        b.Cylinder(0.15f, 0.04f, 14, Place.At(0, -0.02f, 0) * upright, Palette.Gold);
        b.Cylinder(0.1f, 0.05f, 14, Place.At(0, -0.025f, 0) * upright, Palette.GoldDark);
        b.Extrude([new(-0.025f, -0.06f), new(0.025f, -0.06f), new(0.025f, 0.06f), new(-0.025f, 0.06f)], 0.06f, Place.At(0, 0.15f, 0), Palette.Gold.Shade(1.1f));
    }

    private static void Pool(MeshBuilder b)
    {
        b.Ring(1.0f, 0.16f, 16, 6, Place.At(0, 0.16f, 0), Palette.FlowerPink);
        b.Ring(1.0f, 0.16f, 16, 6, Place.At(0, 0.44f, 0), Palette.PlasterBlue.Shade(1.1f));
        b.Cylinder(0.95f, 0.36f, 16, Place.At(0, 0.02f, 0), Palette.Water);
    }

    private static void Basket(MeshBuilder b)
    {
        Vector2[] profile = [new(0, 0), new(0.2f, 0), new(0.26f, 0.22f), new(0, 0.2f)];
        b.Lathe(profile, 10, Matrix4x4.Identity, Palette.WoodLight, (segment, side) => (segment + side) % 2 == 0 ? Palette.WoodLight : Palette.Wood);
        b.Ring(0.26f, 0.018f, 10, 4, Place.At(0, 0.22f, 0), Palette.WoodDark);
        b.Tube([new(0.24f, 0.22f, 0), new(0.2f, 0.42f, 0), new(0, 0.5f, 0), new(-0.2f, 0.42f, 0), new(-0.24f, 0.22f, 0)], [0.015f, 0.015f, 0.015f, 0.015f, 0.015f], 5,
            Matrix4x4.Identity, Palette.WoodDark);
    }

    private static void FoodBowl(MeshBuilder b)
    {
        Vector2[] profile = [new(0, 0), new(0.14f, 0), new(0.16f, 0.07f), new(0.15f, 0.075f), new(0, 0.06f)];
        b.Lathe(profile, 12, Matrix4x4.Identity, Palette.FabricRed, (segment, _) => segment == 3 ? Palette.FabricRed.Shade(0.8f) : Palette.FabricRed);
        for (var i = 0; i < 9; i++)
        {
            var a = MathF.Tau * i / 9;
            var r = i % 3 == 0 ? 0.03f : 0.09f;
            b.Sphere(0.03f, 0, Place.At(MathF.Cos(a) * r, 0.07f, MathF.Sin(a) * r), Palette.WoodDark.Shade(1.1f));
        }
    }

    private static void Bin(MeshBuilder b)
    {
        b.Frustum(0.2f, 0.24f, 0.75f, 10, Matrix4x4.Identity, Palette.FabricGreen.Shade(0.8f));
        b.Frustum(0.26f, 0.2f, 0.07f, 10, Place.At(0, 0.75f, 0), Palette.FabricGreen.Shade(0.7f));
        b.Ring(0.245f, 0.02f, 10, 4, Place.At(0, 0.5f, 0), Palette.FabricGreen.Shade(0.65f));
    }
}
