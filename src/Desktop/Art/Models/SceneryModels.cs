/*
 * Holds a catalogue of static scenery, each entry pairing an id with a function that builds the
 * model on demand. All lists the entries, One wraps a drawing method into a single-part scenery
 * model, and the drawing methods add primitives to the MeshBuilder they receive, in metres around
 * the piece's own origin. Ground, Floor, Road and Track put their surface at y = 0 and their
 * thickness below it, while furniture, plants and buildings rise from there. Apart from the
 * read-only hill profile no data is shared, and Ground puts back the one builder setting it
 * changes.
 */
using System.Numerics;

namespace Pawsome.Desktop.Art.Models;

/// <summary>
/// The world around the animals: ground tiles (4 m squares with their top at y = 0),
/// nature, park furniture, house rooms and the house outside, city street pieces and race
/// track pieces. Meant to be merged into <see cref="StaticBatch"/>es. Pure; any thread.
/// </summary>
public static class SceneryModels
{
    /// <summary>
    /// Edge length of a square tile. The loops in Floor, Road, Sidewalk and Track use fixed counts
    /// and spacings that fit 4, so changing this alone would leave gaps or misplaced lines.
    /// </summary>
    public const float Tile = 4f;

    /// <summary>
    /// Each read makes a new list, but no mesh is built until an entry's function is called. An id
    /// is written twice per entry, once as the key and once for the model, and the two must stay
    /// equal. In the path tile columns 3 and 4 are the middle two, giving a strip of dirt 1 m wide
    /// along Z.
    /// </summary>
    public static IEnumerable<(string Id, Func<ProceduralModel> Build)> All =>
    [
        ("ground.grass", () => One("ground.grass", "Grass tile", b => Ground(b, (_, _) => Palette.Grass))),
        ("ground.path", () => One("ground.path", "Path tile", b => Ground(b, (x, _) => x is 3 or 4 ? Palette.Dirt : Palette.Grass))),
        ("ground.sand", () => One("ground.sand", "Sand tile", b => Ground(b, (_, _) => Palette.Sand))),
        ("scenery.grasstuft", () => One("scenery.grasstuft", "Grass tuft", GrassTuft)),
        ("scenery.hill", () => One("scenery.hill", "Hill", Hill)),
        ("scenery.tree.oak", () => One("scenery.tree.oak", "Oak tree", Oak)),
        ("scenery.tree.pine", () => One("scenery.tree.pine", "Pine tree", Pine)),
        ("scenery.tree.birch", () => One("scenery.tree.birch", "Birch tree", Birch)),
        ("scenery.bush", () => One("scenery.bush", "Bush", Bush)),
        ("scenery.fence", () => One("scenery.fence", "Fence", Fence)),
        ("scenery.bench", () => One("scenery.bench", "Bench", Bench)),
        ("scenery.flowerbed", () => One("scenery.flowerbed", "Flower bed", FlowerBed)),
        ("park.fountain", () => One("park.fountain", "Fountain", Fountain)),
        ("interior.floor", () => One("interior.floor", "Wooden floor", Floor)),
        ("interior.wall", () => One("interior.wall", "Wall", Wall)),
        ("interior.sofa", () => One("interior.sofa", "Sofa", Sofa)),
        ("interior.table", () => One("interior.table", "Table", Table)),
        ("interior.shelf", () => One("interior.shelf", "Shelf", Shelf)),
        ("interior.bed", () => One("interior.bed", "Bed", Bed)),
        ("exterior.house", () => One("exterior.house", "House", House)),
        ("city.road", () => One("city.road", "Road", Road)),
        ("city.sidewalk", () => One("city.sidewalk", "Sidewalk", Sidewalk)),
        ("city.building.small", () => One("city.building.small", "Small building", b => Building(b, 8, 9, Palette.PlasterPeach, Palette.Roof))),
        ("city.building.tall", () => One("city.building.tall", "Tall building", b => Building(b, 7, 18, Palette.PlasterBlue, Palette.MetalDark))),
        ("city.lamppost", () => One("city.lamppost", "Lamp post", LampPost)),
        ("race.track", () => One("race.track", "Track segment", Track)),
        ("race.arch", () => One("race.arch", "Start and finish arch", Arch)),
        ("race.cone", () => One("race.cone", "Traffic cone", Cone)),
    ];

    private static ProceduralModel One(string id, string name, Action<MeshBuilder> draw) => ModelAssembler.Single(id, name, ModelKind.Scenery, draw);

    /// <summary>A ground tile whose top is an 8 × 8 grid of cells painted by <paramref name="cell"/>, each a touch different.</summary>
    private static void Ground(MeshBuilder b, Func<int, int, ArtColor> cell)
    {
        const int cells = 8;
        var size = Tile / cells;
        var saved = b.ShadeVariation;
        // Set only for the top cells and restored before the sides are drawn, so the setting does
        // not leak into whatever the builder draws next.
        b.ShadeVariation = 0.022f;
        // One buffer is allocated outside the loops and refilled for each cell, since stack memory
        // taken inside a loop is not released until the method returns.
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var x = 0; x < cells; x++)
        {
            for (var z = 0; z < cells; z++)
            {
                // Cells are 0.5 m wide and counted from the negative corner: cell 0 starts at -2,
                // cell 3 at -0.5 and cell 7 ends at 2.
                float x0 = -Tile / 2 + x * size, z0 = -Tile / 2 + z * size;
                quad[0] = new Vector3(x0, 0, z0);
                quad[1] = new Vector3(x0 + size, 0, z0);
                quad[2] = new Vector3(x0 + size, 0, z0 + size);
                quad[3] = new Vector3(x0, 0, z0 + size);
                b.Polygon(quad, new Vector3(0, -1, 0), cell(x, z));
            }
        }
        b.ShadeVariation = saved;
        // The sides and bottom, so a tile at the edge of the world is not hollow.
        var below = Palette.Dirt.Shade(0.7f);
        Span<Vector3> side = stackalloc Vector3[4];
        // A point inside the 0.2 m thick slab, given to Polygon as the inner side of the faces.
        // The point used for the top lies at y = -1, below the slab, and so would be on the wrong
        // side of the bottom face.
        var centre = new Vector3(0, -0.1f, 0);
        for (var i = 0; i < 4; i++)
        {
            // The +Z side is written once and turned in quarter steps about the centre to give all
            // four.
            var rotation = Matrix4x4.CreateRotationY(MathF.PI / 2 * i);
            side[0] = Vector3.Transform(new Vector3(-Tile / 2, 0, Tile / 2), rotation);
            side[1] = Vector3.Transform(new Vector3(Tile / 2, 0, Tile / 2), rotation);
            side[2] = Vector3.Transform(new Vector3(Tile / 2, -0.2f, Tile / 2), rotation);
            side[3] = Vector3.Transform(new Vector3(-Tile / 2, -0.2f, Tile / 2), rotation);
            b.Polygon(side, centre, below);
        }
        side[0] = new Vector3(-Tile / 2, -0.2f, -Tile / 2);
        side[1] = new Vector3(Tile / 2, -0.2f, -Tile / 2);
        side[2] = new Vector3(Tile / 2, -0.2f, Tile / 2);
        side[3] = new Vector3(-Tile / 2, -0.2f, Tile / 2);
        b.Polygon(side, centre, below);
    }

    private static void GrassTuft(MeshBuilder b)
    {
        for (var i = 0; i < 6; i++)
        {
            // Blades three steps apart stand opposite each other with the same height but
            // different shades: heights repeat 0.16, 0.21, 0.26 while the colour alternates.
            var a = MathF.Tau * i / 6 + 0.3f;
            b.Cone(0.035f, 0.16f + 0.05f * (i % 3), 3, Place.Tr(new Vector3(MathF.Cos(a) * 0.04f, 0, MathF.Sin(a) * 0.04f), new Vector3(MathF.Sin(a) * 0.35f, a, -MathF.Cos(a) * 0.35f)),
                i % 2 == 0 ? Palette.GrassDark : Palette.GrassLight);
        }
    }

    private static void Oak(MeshBuilder b)
    {
        b.Frustum(0.22f, 0.14f, 2.2f, 7, Matrix4x4.Identity, Palette.Bark);
        // Leans towards +X and ends at about (0.7, 2.13, 0), inside the crown ball placed on that
        // side, so no bare tip shows.
        b.Frustum(0.06f, 0.03f, 0.9f, 5, Place.Tr(new Vector3(0.05f, 1.5f, 0), new Vector3(0, 0, -0.8f)), Palette.Bark);
        // Squashed to a half-height of 0.98, the crown reaches down to about 2.02 and covers the
        // top of the 2.2 m trunk.
        b.Sphere(1.15f, 1, Place.Ts(new Vector3(0, 3.0f, 0), new Vector3(1, 0.85f, 1)), Palette.Leaf);
        b.Sphere(0.8f, 1, Place.At(0.85f, 2.55f, 0.3f), Palette.Leaf.Shade(1.08f));
        b.Sphere(0.75f, 1, Place.At(-0.8f, 2.6f, -0.35f), Palette.LeafDark);
        b.Sphere(0.7f, 1, Place.At(0.1f, 3.6f, -0.4f), Palette.Leaf.Shade(1.12f));
    }

    // A rounded mound one metre high and two across; levels scale it up into the hills round their yards.
    private static readonly Vector2[] HillProfile = [new(0, 0), new(1f, 0), new(0.82f, 0.22f), new(0.55f, 0.62f), new(0.25f, 0.92f), new(0, 1f)];

    /// <summary>
    /// Segment 0 is the flat underside, and segments 3 and 4 form the lighter top. The dark faces
    /// run diagonally, and because 9 sides divide evenly by 3 the pattern closes without a seam.
    /// </summary>
    private static void Hill(MeshBuilder b) =>
        b.Lathe(HillProfile, 9, Matrix4x4.Identity, Palette.Grass, (segment, side) => (segment + side) % 3 == 0 ? Palette.GrassDark : segment >= 3 ? Palette.GrassLight : Palette.Grass);

    private static void Pine(MeshBuilder b)
    {
        b.Frustum(0.16f, 0.1f, 1.0f, 6, Matrix4x4.Identity, Palette.Bark.Shade(0.85f));
        for (var i = 0; i < 3; i++)
        {
            // Each tier is smaller than the one below and starts inside it: the first spans 0.8 to
            // 2.4 and the second begins at 1.75. The small turn per tier keeps the cone edges from
            // lining up.
            var radius = 1.25f - 0.32f * i;
            b.Cone(radius, 1.6f - 0.2f * i, 8, Place.Tr(new Vector3(0, 0.8f + 0.95f * i, 0), new Vector3(0, 0.4f * i, 0)), Palette.Pine.Shade(1 + 0.08f * i));
        }
    }

    private static void Birch(MeshBuilder b)
    {
        Vector2[] trunk = [new(0, 0), new(0.13f, 0), new(0.11f, 0.8f), new(0.1f, 1.6f), new(0.08f, 2.6f), new(0, 2.6f)];
        // Dark faces step round the trunk as the segment number rises, which scatters the bark
        // marks: on segment 1 they are sides 0 and 4, on segment 2 sides 3 only.
        b.Lathe(trunk, 6, Matrix4x4.Identity, Palette.BarkLight, (segment, side) => (segment + side) % 4 == 1 ? Palette.Charcoal : Palette.BarkLight);
        b.Sphere(0.9f, 1, Place.Ts(new Vector3(0, 3.1f, 0), new Vector3(0.85f, 1.4f, 0.85f)), Palette.LeafAutumn);
        b.Sphere(0.55f, 1, Place.At(0.45f, 2.5f, 0.2f), Palette.FlowerYellow.Shade(0.95f));
    }

    private static void Bush(MeshBuilder b)
    {
        b.Sphere(0.5f, 1, Place.Ts(new Vector3(0, 0.43f, 0), new Vector3(1.2f, 0.85f, 1)), Palette.LeafDark);
        b.Sphere(0.38f, 1, Place.At(0.5f, 0.37f, 0.15f), Palette.Leaf);
        b.Sphere(0.34f, 1, Place.At(-0.5f, 0.33f, -0.1f), Palette.Leaf.Shade(0.95f));
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.Tau * i / 6;
            // Blossoms sit on an ellipse that follows the bush's wider X axis, with height and
            // colour both alternating by index.
            b.Sphere(0.06f, 0, Place.At(MathF.Cos(a) * 0.55f, 0.45f + 0.1f * (i % 2), MathF.Sin(a) * 0.42f), i % 2 == 0 ? Palette.FlowerPink : Palette.FlowerYellow);
        }
    }

    private static void Fence(MeshBuilder b)
    {
        // A 2 m run of white pickets along X.
        Vector2[] picket = [new(-0.045f, 0), new(0.045f, 0), new(0.045f, 0.75f), new(0, 0.85f), new(-0.045f, 0.75f)];
        for (var i = 0; i < 9; i++)
        {
            // Nine pickets run from -0.9 to 0.9. Fences placed 2 m apart leave 0.2 between the
            // outer pickets, close to the usual 0.225, and the 2.05 m rails overlap slightly at
            // the joint.
            b.Extrude(picket, 0.03f, Place.At(-0.9f + 0.225f * i, 0, 0), Palette.White);
        }
        b.Box(new Vector3(2.05f, 0.07f, 0.03f), Place.At(0, 0.22f, -0.03f), Palette.Cream);
        b.Box(new Vector3(2.05f, 0.07f, 0.03f), Place.At(0, 0.6f, -0.03f), Palette.Cream);
    }

    private static void Bench(MeshBuilder b)
    {
        for (var i = 0; i < 3; i++)
        {
            b.BevelledBox(new Vector3(1.6f, 0.04f, 0.12f), 0.01f, Place.At(0, 0.45f, -0.14f + 0.14f * i), Palette.Wood);
        }
        for (var i = 0; i < 2; i++)
        {
            // The upper slat sits 0.03 further back, which matches a rise of 0.16 at a tilt of
            // 0.2, so both slats lie in one leaning plane with the rear posts.
            b.BevelledBox(new Vector3(1.6f, 0.12f, 0.04f), 0.01f, Place.Tr(new Vector3(0, 0.62f + 0.16f * i, -0.24f - 0.03f * i), new Vector3(-0.2f, 0, 0)), Palette.Wood);
        }
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(0.06f, 0.45f, 0.06f), Place.At(side * 0.7f, 0.22f, 0.12f), Palette.MetalDark);
            b.Box(new Vector3(0.06f, 0.85f, 0.06f), Place.Tr(new Vector3(side * 0.7f, 0.42f, -0.2f), new Vector3(-0.2f, 0, 0)), Palette.MetalDark);
            b.Box(new Vector3(0.06f, 0.05f, 0.45f), Place.At(side * 0.7f, 0.6f, -0.02f), Palette.MetalDark);
        }
    }

    private static void FlowerBed(MeshBuilder b)
    {
        b.BevelledBox(new Vector3(1.8f, 0.25f, 0.8f), 0.04f, Place.At(0, 0.125f, 0), Palette.Brick);
        b.Box(new Vector3(1.65f, 0.02f, 0.65f), Place.At(0, 0.255f, 0), Palette.Dirt.Shade(0.6f));
        ArtColor[] flowers = [Palette.FlowerRed, Palette.FlowerYellow, Palette.FlowerPink, Palette.FlowerPurple];
        for (var i = 0; i < 10; i++)
        {
            var x = -0.7f + 0.155f * i;
            // Even flowers form one row and odd ones the other. As the colours repeat every four,
            // one row shows red and pink and the other yellow and purple.
            var z = i % 2 == 0 ? -0.15f : 0.15f;
            b.Cylinder(0.012f, 0.2f, 4, Place.At(x, 0.25f, z), Palette.LeafDark);
            b.Sphere(0.07f, 0, Place.At(x, 0.47f, z), flowers[i % flowers.Length]);
        }
    }

    private static void Fountain(MeshBuilder b)
    {
        // The profile goes out along the ground, up the outer wall, over the rim and down to an
        // inner floor at 0.2. The water fills from that floor to 0.4 and stays below the rim at
        // 0.5.
        Vector2[] basin = [new(0, 0), new(1.5f, 0), new(1.6f, 0.45f), new(1.4f, 0.5f), new(1.35f, 0.2f), new(0, 0.2f)];
        b.Lathe(basin, 12, Matrix4x4.Identity, Palette.Stone);
        b.Cylinder(1.36f, 0.2f, 12, Place.At(0, 0.2f, 0), Palette.Water);
        Vector2[] column = [new(0, 0), new(0.25f, 0), new(0.15f, 0.4f), new(0.12f, 1.0f), new(0.6f, 1.1f), new(0.55f, 1.2f), new(0, 1.15f)];
        b.Lathe(column, 10, Place.At(0, 0.2f, 0), Palette.Stone.Shade(1.05f));
        // Starts at 1.35, the height of the middle of the upper dish: the column stands on the
        // basin floor at 0.2 and its profile ends at 1.15.
        b.Cone(0.2f, 0.5f, 6, Place.At(0, 1.35f, 0), Palette.Water.Shade(1.15f));
    }

    private static void Floor(MeshBuilder b)
    {
        for (var i = 0; i < 16; i++)
        {
            var color = (i % 3) switch { 0 => Palette.Wood, 1 => Palette.WoodLight, _ => Palette.Wood.Shade(0.93f) };
            // Sixteen planks of 0.25 fill the 4 m tile exactly. The centre is half a thickness
            // down, so the walking surface is at y = 0.
            b.Box(new Vector3(0.25f, 0.1f, Tile), Place.At(-Tile / 2 + 0.125f + 0.25f * i, -0.05f, 0), color);
        }
    }

    private static void Wall(MeshBuilder b)
    {
        b.Box(new Vector3(Tile, 2.6f, 0.15f), Place.At(0, 1.3f, 0), Palette.Plaster);
        b.Box(new Vector3(Tile, 0.12f, 0.18f), Place.At(0, 0.06f, 0), Palette.WoodDark);
        // Frame and glass are boxes through the whole wall, each thicker than the last: 0.15,
        // 0.18, 0.2. The window thus shows on both sides, and no two faces share a plane and
        // flicker.
        b.Box(new Vector3(1.1f, 0.8f, 0.18f), Place.At(0, 1.5f, 0), Palette.White);
        b.Box(new Vector3(0.95f, 0.65f, 0.2f), Place.At(0, 1.5f, 0), Palette.Glass);
    }

    private static void Sofa(MeshBuilder b)
    {
        var fabric = Palette.FabricRed.Shade(0.95f);
        b.BevelledBox(new Vector3(2.0f, 0.3f, 0.85f), 0.05f, Place.At(0, 0.25f, 0), fabric.Shade(0.9f));
        b.BevelledBox(new Vector3(0.85f, 0.14f, 0.7f), 0.06f, Place.At(-0.43f, 0.46f, 0.05f), fabric);
        b.BevelledBox(new Vector3(0.85f, 0.14f, 0.7f), 0.06f, Place.At(0.43f, 0.46f, 0.05f), fabric);
        b.BevelledBox(new Vector3(2.0f, 0.55f, 0.2f), 0.07f, Place.At(0, 0.65f, -0.33f), fabric.Shade(0.95f));
        b.BevelledBox(new Vector3(0.2f, 0.45f, 0.85f), 0.07f, Place.At(-1.0f, 0.45f, 0), fabric.Shade(0.9f));
        b.BevelledBox(new Vector3(0.2f, 0.45f, 0.85f), 0.07f, Place.At(1.0f, 0.45f, 0), fabric.Shade(0.9f));
        for (var i = 0; i < 4; i++)
        {
            // The index picks a corner: i < 2 chooses left or right and i % 2 chooses back or
            // front. The feet are 0.1 high, which is where the underside of the base lies.
            b.Frustum(0.03f, 0.04f, 0.1f, 5, Place.At(i < 2 ? -0.9f : 0.9f, 0, i % 2 == 0 ? -0.35f : 0.35f), Palette.WoodDark);
        }
        b.BevelledBox(new Vector3(0.4f, 0.35f, 0.12f), 0.06f, Place.Tr(new Vector3(0.6f, 0.66f, -0.18f), new Vector3(-0.2f, 0.2f, 0)), Palette.FlowerYellow);
    }

    private static void Table(MeshBuilder b)
    {
        b.BevelledBox(new Vector3(1.4f, 0.06f, 0.8f), 0.015f, Place.At(0, 0.75f, 0), Palette.WoodLight);
        for (var i = 0; i < 4; i++)
        {
            // A leg height of 0.72 meets the underside of the top, which is centred at 0.75 and
            // 0.06 thick.
            b.Frustum(0.035f, 0.045f, 0.72f, 6, Place.At(i < 2 ? -0.62f : 0.62f, 0, i % 2 == 0 ? -0.32f : 0.32f), Palette.Wood);
        }
    }

    private static void Shelf(MeshBuilder b)
    {
        b.Box(new Vector3(1.0f, 1.8f, 0.04f), Place.At(0, 0.9f, -0.16f), Palette.WoodDark);
        b.Box(new Vector3(0.04f, 1.8f, 0.35f), Place.At(-0.48f, 0.9f, 0), Palette.Wood);
        b.Box(new Vector3(0.04f, 1.8f, 0.35f), Place.At(0.48f, 0.9f, 0), Palette.Wood);
        ArtColor[] books = [Palette.FabricRed, Palette.Fabric, Palette.FlowerYellow, Palette.FabricGreen, Palette.FlowerPurple];
        for (var shelf = 0; shelf < 4; shelf++)
        {
            var y = 0.05f + 0.55f * shelf;
            b.Box(new Vector3(0.92f, 0.04f, 0.34f), Place.At(0, y, 0), Palette.Wood);
            // The highest board is the top of the case, so it carries no books.
            if (shelf == 3)
            {
                continue;
            }
            for (var i = 0; i < 6; i++)
            {
                var height = 0.26f + 0.04f * (i % 3);
                // Half the board's thickness and half the book's height are added to stand the
                // book on the board. The tallest is 0.34 and fits the 0.51 between boards.
                // Shifting odd shelves by 0.06 and offsetting the colours by the shelf number
                // keeps the rows from looking alike.
                b.Box(new Vector3(0.08f, height, 0.24f), Place.At(-0.38f + 0.1f * i + 0.06f * (shelf % 2), y + 0.02f + height / 2, 0), books[(i + shelf) % books.Length]);
            }
        }
    }

    private static void Bed(MeshBuilder b)
    {
        b.BevelledBox(new Vector3(1.5f, 0.3f, 2.1f), 0.03f, Place.At(0, 0.2f, 0), Palette.Wood);
        b.BevelledBox(new Vector3(1.5f, 0.9f, 0.1f), 0.03f, Place.At(0, 0.45f, -1.05f), Palette.WoodDark);
        b.BevelledBox(new Vector3(1.4f, 0.18f, 2.0f), 0.06f, Place.At(0, 0.44f, 0.02f), Palette.White);
        // Slightly wider than the mattress so that it hangs over both sides, and stopped at z =
        // -0.27 to leave the pillow end uncovered.
        b.BevelledBox(new Vector3(1.44f, 0.1f, 1.3f), 0.04f, Place.At(0, 0.54f, 0.38f), Palette.Fabric);
        b.BevelledBox(new Vector3(0.55f, 0.12f, 0.35f), 0.05f, Place.At(-0.35f, 0.58f, -0.75f), Palette.Cream);
        b.BevelledBox(new Vector3(0.55f, 0.12f, 0.35f), 0.05f, Place.At(0.35f, 0.58f, -0.75f), Palette.Cream);
    }

    private static void House(MeshBuilder b)
    {
        b.BevelledBox(new Vector3(6, 3, 5), 0.05f, Place.At(0, 1.5f, 0), Palette.Plaster);
        b.Box(new Vector3(6.2f, 0.3f, 5.2f), Place.At(0, 0.15f, 0), Palette.StoneDark);
        b.Prism(new Vector3(5.8f, 2.0f, 6.8f), Place.Tr(new Vector3(0, 3.0f, 0), new Vector3(0, MathF.PI / 2, 0)), Palette.Plaster.Shade(0.97f));
        // The quarter turn swaps X and Z, so the 7.0 runs along the 6 m front and the 6.0 covers
        // the 5 m depth, an overhang of 0.5 all round. The extra translation comes after the turn
        // and only lifts the roof.
        b.Prism(new Vector3(6.0f, 2.1f, 7.0f), Place.Tr(new Vector3(0, 2.95f, 0), new Vector3(0, MathF.PI / 2, 0)) * Matrix4x4.CreateTranslation(0, 0.08f, 0), Palette.Roof);
        b.Box(new Vector3(0.5f, 1.4f, 0.5f), Place.At(1.6f, 4.2f, -0.8f), Palette.Brick);
        b.BevelledBox(new Vector3(1.1f, 2.0f, 0.12f), 0.03f, Place.At(0, 1.2f, 2.52f), Palette.WoodDark);
        b.Sphere(0.05f, 0, Place.At(0.35f, 1.2f, 2.6f), Palette.Gold);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(1.1f, 1.0f, 0.1f), Place.At(side * 1.9f, 1.7f, 2.52f), Palette.White);
            // Reaches 0.02 further out than the white frame, so the pane is visible in front of
            // it. Windows are drawn on the front and the two ends; the back wall stays plain.
            b.Box(new Vector3(0.9f, 0.8f, 0.12f), Place.At(side * 1.9f, 1.7f, 2.53f), Palette.Glass);
            b.Box(new Vector3(1.2f, 0.12f, 0.25f), Place.At(side * 1.9f, 1.15f, 2.6f), Palette.White);
            b.Box(new Vector3(0.1f, 1.0f, 1.1f), Place.At(side * 3.02f, 1.7f, 0), Palette.White);
            b.Box(new Vector3(0.12f, 0.8f, 0.9f), Place.At(side * 3.03f, 1.7f, 0), Palette.Glass);
        }
        b.Box(new Vector3(1.6f, 0.15f, 0.9f), Place.At(0, 0.075f, 2.95f), Palette.StoneDark);
    }

    private static void Road(MeshBuilder b)
    {
        b.Box(new Vector3(Tile, 0.2f, Tile), Place.At(0, -0.1f, 0), Palette.Asphalt);
        for (var i = 0; i < 2; i++)
        {
            // The dashes cover -1.6 to -0.4 and 0.4 to 1.6. That leaves 0.8 between them and also
            // 0.8 across the joint to the next tile along Z, so the line keeps an even rhythm.
            b.Box(new Vector3(0.14f, 0.01f, 1.2f), Place.At(0, 0.005f, -1 + 2 * i), Palette.RoadLine);
        }
    }

    private static void Sidewalk(MeshBuilder b)
    {
        // Spans -0.2 to 0.15, so the underside is level with that of a road tile while the surface
        // stands above it. The kerb rises another 0.02 and sticks out to z = 1.1.
        b.Box(new Vector3(Tile, 0.35f, 2), Place.At(0, -0.025f, 0), Palette.Concrete);
        b.Box(new Vector3(Tile, 0.37f, 0.2f), Place.At(0, -0.015f, 1.0f), Palette.Concrete.Shade(0.9f));
        for (var i = 1; i < 4; i++)
        {
            // The grooves stop at z = 0.9, where the kerb begins.
            b.Box(new Vector3(0.03f, 0.01f, 1.9f), Place.At(-Tile / 2 + i, 0.155f, -0.05f), Palette.Concrete.Shade(0.85f));
        }
    }

    private static void Building(MeshBuilder b, float width, float height, ArtColor wall, ArtColor roof)
    {
        b.Box(new Vector3(width, height, width), Place.At(0, height / 2, 0), wall);
        b.Box(new Vector3(width + 0.3f, 0.4f, width + 0.3f), Place.At(0, height + 0.2f, 0), roof);
        b.Box(new Vector3(width + 0.1f, 0.8f, width + 0.1f), Place.At(0, 0.4f, 0), wall.Shade(0.8f));
        // Fractions are dropped, so partial storeys and columns get no windows: a height of 9
        // gives 2 floors and 18 gives 5, a width of 8 gives 4 columns and 7 gives 3. A building
        // too small for one gets none, and the loops simply do not run.
        var floors = (int)((height - 1.5f) / 3f);
        var perRow = (int)(width / 2f);
        for (var side = 0; side < 4; side++)
        {
            // Windows are placed on the +Z wall and then turned about the centre. This fits all
            // four walls only because the building is square in plan.
            var face = Matrix4x4.CreateRotationY(MathF.PI / 2 * side);
            for (var f = 0; f < floors; f++)
            {
                for (var w = 0; w < perRow; w++)
                {
                    // Splits the wall into equal slots and centres a window in each: with a width
                    // of 8 they land at -3, -1, 1 and 3.
                    var x = -width / 2 + (w + 0.5f) * width / perRow;
                    b.Box(new Vector3(1.0f, 1.4f, 0.1f), Place.At(x, 2.4f + 3f * f, width / 2) * face, Palette.GlassDark.Shade(1.2f));
                    b.Box(new Vector3(1.2f, 0.1f, 0.2f), Place.At(x, 1.65f + 3f * f, width / 2) * face, Palette.White);
                }
            }
        }
        b.Box(new Vector3(1.4f, 2.2f, 0.12f), Place.At(0, 1.1f, width / 2 + 0.01f), Palette.WoodDark);
    }

    private static void LampPost(MeshBuilder b)
    {
        b.Frustum(0.14f, 0.1f, 0.3f, 8, Matrix4x4.Identity, Palette.MetalDark);
        b.Cylinder(0.05f, 3.6f, 6, Place.At(0, 0.3f, 0), Palette.MetalDark);
        // Begins at 3.8, inside the pole that ends at 3.9, and bends forward to the top of the
        // shade at 4.05. The shade has its wide end down, and the bulb hangs below its rim.
        b.Tube([new(0, 3.8f, 0), new(0, 4.05f, 0.15f), new(0, 4.05f, 0.55f)], [0.04f, 0.04f, 0.04f], 5, Matrix4x4.Identity, Palette.MetalDark);
        b.Frustum(0.2f, 0.06f, 0.25f, 6, Place.At(0, 3.8f, 0.6f), Palette.MetalDark);
        b.Sphere(0.12f, 0, Place.At(0, 3.78f, 0.6f), Palette.FlowerYellow.Shade(1.1f));
    }

    private static void Track(MeshBuilder b)
    {
        b.Box(new Vector3(Tile, 0.2f, Tile), Place.At(0, -0.1f, 0), Palette.TrackRed);
        for (var i = 0; i < 5; i++)
        {
            // Five lines from -1.9 to 1.9 mark four lanes, each 0.95 from line to line, running
            // the full length of the tile so that they continue on the next one along Z.
            b.Box(new Vector3(0.06f, 0.01f, Tile), Place.At(-Tile / 2 + 0.1f + i * 0.95f, 0.005f, 0), Palette.RoadLine);
        }
    }

    private static void Arch(MeshBuilder b)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            b.BevelledBox(new Vector3(0.4f, 4.0f, 0.4f), 0.05f, Place.At(side * 3.0f, 2.0f, 0), Palette.FabricRed);
            b.BevelledBox(new Vector3(0.6f, 0.3f, 0.6f), 0.05f, Place.At(side * 3.0f, 0.15f, 0), Palette.Charcoal);
        }
        // The underside is at 3.75, so the beam overlaps the 4 m posts and no gap shows. Its 6.6 m
        // width reaches just past their outer faces.
        b.BevelledBox(new Vector3(6.6f, 0.9f, 0.3f), 0.05f, Place.At(0, 4.2f, 0), Palette.White);
        for (var i = 0; i < 12; i++)
        {
            for (var row = 0; row < 2; row++)
            {
                // Only the black squares are drawn; the white ones are the beam showing through.
                // At 0.32 deep they stand 0.01 out from the 0.3 m beam on both faces.
                if ((i + row) % 2 == 0)
                {
                    b.Box(new Vector3(0.5f, 0.35f, 0.32f), Place.At(-2.75f + 0.5f * i, 4.0f + 0.38f * row, 0), Palette.Black);
                }
            }
        }
    }

    private static void Cone(MeshBuilder b)
    {
        b.Box(new Vector3(0.4f, 0.04f, 0.4f), Place.At(0, 0.02f, 0), Palette.Orange.Shade(0.85f));
        Vector2[] profile = [new(0, 0.04f), new(0.15f, 0.04f), new(0.11f, 0.2f), new(0.085f, 0.3f), new(0.03f, 0.55f), new(0, 0.55f)];
        // Segment 2 joins the third and fourth profile points, which makes the white band from 0.2
        // to 0.3 m up. Adding a point before it would move the band.
        b.Lathe(profile, 8, Matrix4x4.Identity, Palette.Orange, (segment, _) => segment == 2 ? Palette.White : Palette.Orange);
    }
}
