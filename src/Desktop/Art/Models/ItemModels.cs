/*
 * Models small carried objects by drawing simple solids into a MeshBuilder, one private method per
 * object. The catalog pairs each id with a factory, and nothing is drawn until that factory is
 * called. It then passes the drawing method through One to ModelAssembler.Single, which runs it on
 * a new builder and wraps the mesh as a single root part. The drawing methods share no state, and
 * they place their shapes directly in model space with the ground at y = 0.
 */
using System.Numerics;

namespace Pawsome.Desktop.Art.Models;

/// <summary>
/// Things the animal carries in its mouth or the people hand over: ball, teddy, broccoli,
/// bowl, phone, bag, umbrella, car key and bomb. One part each, resting on y = 0 and
/// small enough for a dog to carry. Pure; any thread.
/// </summary>
public static class ItemModels
{
    /// <summary>
    /// Each read makes a new list, and each call of a Build delegate draws the model again, so a
    /// caller that needs it repeatedly should keep the result. The id is written twice per entry
    /// and both must match.
    /// </summary>
    public static IEnumerable<(string Id, Func<ProceduralModel> Build)> All =>
    [
        ("item.football", () => One("item.football", "Football", Football)),
        ("item.teddy", () => One("item.teddy", "Teddy bear", Teddy)),
        ("item.broccoli", () => One("item.broccoli", "Broccoli", Broccoli)),
        ("item.dogbowl", () => One("item.dogbowl", "Dog bowl", DogBowl)),
        ("item.phone", () => One("item.phone", "Phone", Phone)),
        ("item.bag", () => One("item.bag", "Bag", Bag)),
        ("item.umbrella", () => One("item.umbrella", "Umbrella", Umbrella)),
        ("item.carkey", () => One("item.carkey", "Car key", CarKey)),
        ("item.bomb", () => One("item.bomb", "Bomb", Bomb)),
    ];

    /// <summary>
    /// No caster or distant mesh is passed, so ModelPart uses the full mesh for the shadow and for
    /// far drawing too; detail added to an item costs there as well.
    /// </summary>
    private static ProceduralModel One(string id, string name, Action<MeshBuilder> draw) => ModelAssembler.Single(id, name, ModelKind.Item, draw);

    /// <summary>
    /// The centre height equals the radius, so the ball touches y = 0. Black patches sit at both
    /// ends of the three axes: (0.85, 0.3, 0.4) is black, (0.6, 0.6, 0.5) is white.
    /// </summary>
    private static void Football(MeshBuilder b) =>
        b.Sphere(0.11f, 1, Place.At(0, 0.11f, 0), Palette.White,
            d => MathF.Abs(d.X) > 0.8f || MathF.Abs(d.Y) > 0.8f || MathF.Abs(d.Z) > 0.8f ? Palette.Black : Palette.White);

    private static void Teddy(MeshBuilder b)
    {
        var fur = Palette.WoodLight;
        b.Sphere(0.08f, 1, Place.Ts(new Vector3(0, 0.09f, 0), new Vector3(1, 1.1f, 0.9f)), fur);
        // Reaches z = 0.055 + 0.035 * 0.6 = 0.076, just past the body's front at 0.072, so the
        // patch shows.
        b.Sphere(0.035f, 1, Place.Ts(new Vector3(0, 0.08f, 0.055f), new Vector3(1, 1.1f, 0.6f)), Palette.Cream);
        b.Sphere(0.06f, 1, Place.At(0, 0.2f, 0.01f), fur);
        b.Sphere(0.025f, 0, Place.At(0, 0.19f, 0.06f), Palette.Cream);
        b.Sphere(0.01f, 0, Place.At(0, 0.2f, 0.083f), Palette.Nose);
        b.Sphere(0.008f, 0, Place.At(0.022f, 0.22f, 0.052f), Palette.Eye);
        b.Sphere(0.008f, 0, Place.At(-0.022f, 0.22f, 0.052f), Palette.Eye);
        // Steps from -1 to 1, skipping 0, to mirror ear, arm and leg across x = 0.
        for (var side = -1; side <= 1; side += 2)
        {
            b.Sphere(0.022f, 0, Place.Ts(new Vector3(side * 0.045f, 0.255f, 0), new Vector3(1, 1, 0.6f)), fur.Shade(0.9f));
            b.Sphere(0.03f, 0, Place.Ts(new Vector3(side * 0.075f, 0.11f, 0.01f), new Vector3(0.9f, 1.3f, 0.9f)), fur);
            b.Sphere(0.032f, 0, Place.Ts(new Vector3(side * 0.045f, 0.03f, 0.03f), new Vector3(1, 0.9f, 1.3f)), fur);
        }
        b.BevelledBox(new Vector3(0.06f, 0.02f, 0.02f), 0.005f, Place.At(0, 0.15f, 0.05f), Palette.FabricRed);
    }

    private static void Broccoli(MeshBuilder b)
    {
        b.Frustum(0.025f, 0.018f, 0.1f, 6, Matrix4x4.Identity, Palette.FabricGreen.Shade(1.15f));
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees; the even count keeps the two greens alternating all the way
            // round.
            var a = MathF.Tau * i / 6;
            b.Sphere(0.04f, 0, Place.At(MathF.Cos(a) * 0.04f, 0.12f, MathF.Sin(a) * 0.04f), i % 2 == 0 ? Palette.LeafDark : Palette.Leaf);
        }
        // Covers the middle of the ring and forms the top, at 0.195.
        b.Sphere(0.045f, 0, Place.At(0, 0.15f, 0), Palette.LeafDark.Shade(1.1f));
    }

    private static void DogBowl(MeshBuilder b)
    {
        // A metal bowl with a rim, open at the top.
        Vector2[] outside = [new(0, 0), new(0.09f, 0), new(0.12f, 0.06f), new(0.125f, 0.065f), new(0.1f, 0.06f), new(0.07f, 0.015f), new(0, 0.015f)];
        // The outline climbs the outside and comes back down the inside. Counting from 0, segments
        // 4 and 5 are the inner wall and floor, so inserting a point before them means moving this
        // limit.
        b.Lathe(outside, 12, Matrix4x4.Identity, Palette.Metal, (segment, _) => segment >= 4 ? Palette.Metal.Shade(0.8f) : Palette.Fabric);
    }

    private static void Phone(MeshBuilder b)
    {
        b.BevelledBox(new Vector3(0.075f, 0.012f, 0.15f), 0.004f, Place.At(0, 0.006f, 0), Palette.Charcoal);
        // Spans y 0.0115 to 0.0135, sunk slightly into the 0.012 high case so that no faces
        // coincide and flicker.
        b.Box(new Vector3(0.065f, 0.002f, 0.13f), Place.At(0, 0.0125f, 0), Palette.Glass.Shade(0.8f));
        b.Box(new Vector3(0.02f, 0.0015f, 0.04f), Place.Tr(new Vector3(-0.012f, 0.014f, 0.02f), new Vector3(0, 0.5f, 0)), Palette.White);
    }

    private static void Bag(MeshBuilder b)
    {
        b.BevelledBox(new Vector3(0.3f, 0.22f, 0.12f), 0.03f, Place.At(0, 0.11f, 0), Palette.FabricRed);
        // Slightly larger than the body in width and depth, so the flap stands out instead of
        // sharing its faces.
        b.BevelledBox(new Vector3(0.31f, 0.07f, 0.125f), 0.02f, Place.At(0, 0.19f, 0.0f), Palette.FabricRed.Shade(0.85f));
        b.Box(new Vector3(0.05f, 0.04f, 0.01f), Place.At(0, 0.17f, 0.066f), Palette.Gold);
        // Both ends lie at y = 0.21, inside the bag, which hides them. The radii go one to a path
        // point.
        b.Tube([new(-0.1f, 0.21f, 0), new(-0.08f, 0.3f, 0), new(0, 0.33f, 0), new(0.08f, 0.3f, 0), new(0.1f, 0.21f, 0)], [0.012f, 0.012f, 0.012f, 0.012f, 0.012f], 5,
            Matrix4x4.Identity, Palette.FabricRed.Shade(0.7f));
    }

    private static void Umbrella(MeshBuilder b)
    {
        // Closed and lying down, ready to be carried.
        var lying = Place.Tr(new Vector3(0, 0.05f, -0.4f), new Vector3(MathF.PI / 2, 0, 0));
        Vector2[] canopy = [new(0, 0.1f), new(0.05f, 0.12f), new(0.045f, 0.55f), new(0, 0.7f)];
        // Eight sides, an even number, let the two colours alternate without a double stripe at
        // the seam.
        b.Lathe(canopy, 8, lying, Palette.FlowerPurple, (_, side) => side % 2 == 0 ? Palette.FlowerPurple : Palette.FlowerPink);
        b.Cylinder(0.008f, 0.8f, 5, lying, Palette.MetalDark);
        b.Tube([new(0, 0.04f, -0.42f), new(0, 0.04f, -0.48f), new(0, 0.07f, -0.52f), new(0, 0.1f, -0.49f)], [0.014f, 0.014f, 0.014f, 0.012f], 5,
            Matrix4x4.Identity, Palette.WoodDark);
    }

    private static void CarKey(MeshBuilder b)
    {
        b.BevelledBox(new Vector3(0.04f, 0.015f, 0.06f), 0.006f, Place.At(0, 0.0075f, 0), Palette.Charcoal);
        b.Box(new Vector3(0.016f, 0.005f, 0.06f), Place.At(0, 0.006f, 0.06f), Palette.Metal);
        b.Sphere(0.006f, 0, Place.At(0, 0.016f, 0), Palette.FabricRed);
        // The ring's near edge passes z = -0.03, where the case ends, so the two look joined.
        b.Ring(0.018f, 0.003f, 10, 3, Place.At(0, 0.004f, -0.045f), Palette.Metal);
    }

    private static void Bomb(MeshBuilder b)
    {
        b.Sphere(0.12f, 1, Place.At(0, 0.12f, 0), Palette.Charcoal);
        b.Cylinder(0.035f, 0.04f, 8, Place.At(0, 0.225f, 0), Palette.MetalDark);
        b.Tube([new(0, 0.26f, 0), new(0.01f, 0.3f, 0.01f), new(0.03f, 0.32f, 0.02f)], [0.006f, 0.006f, 0.005f], 4, Matrix4x4.Identity, Palette.Wood);
        b.Sphere(0.018f, 0, Place.At(0.03f, 0.33f, 0.02f), Palette.Orange);
        // A lighter bump as a painted highlight: its centre is about 0.112 from the ball's, so it
        // rises roughly 0.022 above the surface.
        b.Sphere(0.03f, 0, Place.At(-0.05f, 0.18f, 0.08f), Palette.Charcoal.Shade(1.6f));
    }
}
