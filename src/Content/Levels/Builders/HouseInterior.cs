using System.Numerics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The inside of the owner's house, made of coloured shapes: a kitchen (west), a living room (middle) and a bedroom
/// (east) side by side, 24 by 16 metres, with no ceiling. The back and side walls are full height with windows; the
/// front wall (south) is cut away low and the walls between the rooms are half height with wide openings, so the
/// follow camera always has room behind the animal and every room reads from above.
/// <para>
/// The surfaces things stand on (<see cref="Surface"/>) are laid out for the walkable grid: every edge of a solid
/// lies on a half-metre line, tops that are walked on are at least a metre and a half across, and each one is
/// reached by steps no higher than an animal walks up without jumping (a pile of books, a stool, a footstool, a
/// blanket chest). A player may still jump straight up onto the furniture.
/// </para>
/// </summary>
public static class HouseInterior
{
    /// <summary>The yard the house stands in reaches half a metre past its walls.</summary>
    public const float YardHalfWidth = 12.5f;

    public const float YardHalfDepth = 8.5f;

    /// <summary>The inner faces of the outer walls.</summary>
    public const float HalfWidth = 12f;

    public const float HalfDepth = 8f;

    /// <summary>The walls between the rooms stand just west of these lines (and just east of the second).</summary>
    public const float KitchenEdge = -4f;

    public const float BedroomEdge = 4f;

    /// <summary>
    /// The rise of every step in the house: a little under what an animal walks up without jumping, since it stands
    /// a hair sunk into the floor.
    /// </summary>
    public const float Riser = 0.28f;

    private const float WallHeight = 2.6f;
    private const float FrontWallHeight = 0.9f;
    private const float PartitionHeight = 1.1f;
    private const float WallThickness = 0.2f;

    private static readonly ColorRgba Lawn = new(0.38f, 0.62f, 0.3f);
    private static readonly ColorRgba Plaster = new(0.96f, 0.9f, 0.8f);
    private static readonly ColorRgba KitchenPaint = new(0.72f, 0.86f, 0.74f);
    private static readonly ColorRgba BedroomPaint = new(0.74f, 0.8f, 0.93f);
    private static readonly ColorRgba Skirting = new(0.55f, 0.38f, 0.24f);
    private static readonly ColorRgba WindowFrame = new(0.97f, 0.97f, 0.95f);
    private static readonly ColorRgba Glass = new(0.62f, 0.84f, 0.94f);
    private static readonly ColorRgba Wood = new(0.78f, 0.54f, 0.31f);
    private static readonly ColorRgba WoodDark = new(0.5f, 0.33f, 0.2f);
    private static readonly ColorRgba WoodLight = new(0.89f, 0.7f, 0.48f);
    private static readonly ColorRgba TileLight = new(0.93f, 0.92f, 0.87f);
    private static readonly ColorRgba TileDark = new(0.45f, 0.55f, 0.62f);
    private static readonly ColorRgba Cupboard = new(0.6f, 0.76f, 0.66f);
    private static readonly ColorRgba Worktop = new(0.32f, 0.33f, 0.36f);
    private static readonly ColorRgba Steel = new(0.74f, 0.76f, 0.79f);
    private static readonly ColorRgba Black = new(0.1f, 0.1f, 0.11f);
    private static readonly ColorRgba Fridge = new(0.92f, 0.93f, 0.95f);
    private static readonly ColorRgba Cushion = new(0.86f, 0.42f, 0.36f);
    private static readonly ColorRgba Blanket = new(0.36f, 0.52f, 0.82f);
    private static readonly ColorRgba RugRed = new(0.74f, 0.27f, 0.25f);
    private static readonly ColorRgba RugCream = new(0.95f, 0.87f, 0.68f);
    private static readonly ColorRgba RugBlue = new(0.4f, 0.5f, 0.75f);
    private static readonly ColorRgba[] BookColours =
        [new(0.8f, 0.25f, 0.22f), new(0.25f, 0.45f, 0.8f), new(0.95f, 0.78f, 0.25f), new(0.3f, 0.62f, 0.36f), new(0.55f, 0.35f, 0.7f)];

    /// <summary>A flat top things can be stood on, in the level's space: its extent on the ground and its height.</summary>
    public readonly record struct Surface(float MinX, float MaxX, float MinZ, float MaxZ, float Top)
    {
        public float CentreX => (MinX + MaxX) * 0.5f;

        public float CentreZ => (MinZ + MaxZ) * 0.5f;

        /// <summary>A point on the top, <paramref name="along"/> from its west end (0 to 1) on its middle line.</summary>
        public Vector3 AlongX(float along) => new(MinX + 0.75f + (MaxX - MinX - 1.5f) * along, Top, CentreZ);

        /// <summary>A point on the top, <paramref name="along"/> from its south end (0 to 1) on its middle line.</summary>
        public Vector3 AlongZ(float along) => new(CentreX, Top, MinZ + 0.75f + (MaxZ - MinZ - 1.5f) * along);

        public Vector3 At(float x, float z) => new(x, Top, z);
    }

    // ---- the surfaces targets stand on ----

    /// <summary>The kitchen island (worktop height), climbed from its south side by a pile of cookbooks and a stool.</summary>
    public static readonly Surface Island = new(-9.5f, -6.5f, 3f, 4.5f, 3f * Riser);

    /// <summary>The kitchen table, climbed from the south by a footstool and the bench.</summary>
    public static readonly Surface DiningTable = new(-9.5f, -6.5f, -4.5f, -3f, 0.75f);

    /// <summary>The low pantry shelf along the kitchen's west wall, stepped onto from the floor.</summary>
    public static readonly Surface PantryShelf = new(-12f, -11.5f, -2f, 2f, Riser);

    /// <summary>The worktop along the kitchen's back wall; only a jump reaches it.</summary>
    public static readonly Surface Counter = new(-11f, -5.5f, 7.4f, 8f, 0.9f);

    /// <summary>The low television bench against the living room's back wall.</summary>
    public static readonly Surface TvBench = new(-1.5f, 1.5f, 7.5f, 8f, Riser);

    /// <summary>The low coffee table in front of the sofa.</summary>
    public static readonly Surface CoffeeTable = new(-1f, 1f, 2.5f, 3.5f, Riser);

    /// <summary>The sideboard against the kitchen wall, with a long ottoman in front of it to step up from.</summary>
    public static readonly Surface Sideboard = new(-4f, -3.5f, -7.5f, -4.5f, 2f * Riser);

    /// <summary>The bed, head to the east wall, climbed over the blanket chest at its foot.</summary>
    public static readonly Surface Bed = new(10f, 12f, 0f, 1.5f, 2f * Riser);

    /// <summary>The low window seat along the bedroom's east wall.</summary>
    public static readonly Surface WindowSeat = new(11.5f, 12f, -6.5f, -3f, Riser);

    /// <summary>
    /// The house as a level's place: the rooms first, then <paramref name="extras"/> (a level's own props). The yard's
    /// lawn shows only outside the walls; no grass grows indoors.
    /// </summary>
    public static LevelPlace Place(params LevelProp[] extras) => new()
    {
        HalfWidth = YardHalfWidth,
        HalfDepth = YardHalfDepth,
        Lawn = Lawn,
        Tufts = new(Count: 0, Seed: 0),
        Props = [.. Rooms(), .. extras],
    };

    /// <summary>Floors, walls and the furniture of all three rooms.</summary>
    public static IReadOnlyList<LevelProp> Rooms() => [.. Floors(), .. Walls(), .. Kitchen(), .. LivingRoom(), .. Bedroom()];

    // ---- floors and walls ----

    private static IEnumerable<LevelProp> Floors()
    {
        // Wooden boards in the living room and the bedroom, in the art kit's four-metre tiles.
        for (float x = KitchenEdge + 2f; x < HalfWidth; x += 4f)
        {
            for (float z = -HalfDepth + 2f; z < HalfDepth; z += 4f)
                yield return new ModelProp($"Boards{x:0}_{z:0}", "interior.floor", new Vector3(x, 0.01f, z), new Vector3(4f, 0.1f, 4f), CastShadows: false);
        }
        yield return KitchenTiles();
        yield return Rug("LivingRug", 0f, 2.5f, 4f, 3f, RugRed, RugCream);
        yield return Rug("BedroomRug", 8f, 0.75f, 2.5f, 3.5f, RugBlue, RugCream);
    }

    /// <summary>The kitchen's chequered tiles: a light floor with the dark squares laid over it.</summary>
    private static CompoundProp KitchenTiles()
    {
        float width = KitchenEdge + HalfWidth;
        var parts = new List<ShapePart> { new(PrimitiveMesh.Plane, new(0f, 0.008f, 0f), new(width, 1f, HalfDepth * 2f), TileLight) };
        for (int i = 0; i < (int)width; i++)
        {
            for (int j = 0; j < (int)(HalfDepth * 2f); j++)
            {
                if ((i + j) % 2 == 0)
                    parts.Add(new(PrimitiveMesh.Plane, new(-width * 0.5f + i + 0.5f, 0.012f, -HalfDepth + j + 0.5f), new(0.98f, 1f, 0.98f), TileDark));
            }
        }
        return new("KitchenTiles", ((-HalfWidth + KitchenEdge) * 0.5f, 0f), parts, Vector3.Zero);
    }

    private static CompoundProp Rug(string name, float x, float z, float width, float depth, ColorRgba border, ColorRgba middle) =>
        new(name, (x, z),
        [
            new(PrimitiveMesh.Plane, new(0f, 0.02f, 0f), new(width, 1f, depth), border),
            new(PrimitiveMesh.Plane, new(0f, 0.024f, 0f), new(width - 0.4f, 1f, depth - 0.4f), middle),
            new(PrimitiveMesh.Plane, new(0f, 0.028f, 0f), new(width - 1f, 1f, depth - 1f), border),
        ], Vector3.Zero);

    private static IEnumerable<LevelProp> Walls()
    {
        float outer = HalfWidth + WallThickness;
        float back = HalfDepth + WallThickness * 0.5f;
        // Back wall: a window over the sink and two in each of the other rooms.
        yield return Wall("BackWall", 0f, back, outer * 2f, WallHeight, Plaster, windows: [-8.25f, -2f, 2f, 6f, 10f]);
        // Side walls, two windows each, and the back door (kitchen) and the door to the bathroom (bedroom); shut.
        yield return Wall("WestWall", -HalfWidth - WallThickness * 0.5f, 0f, HalfDepth * 2f, WallHeight, KitchenPaint, windows: [-4f, 4f], yaw: 90f, doors: [-6.5f]);
        yield return Wall("EastWall", HalfWidth + WallThickness * 0.5f, 0f, HalfDepth * 2f, WallHeight, BedroomPaint, windows: [-4.75f, 4f], yaw: 90f, doors: [6f]);
        // The front is cut away at knee height, so the camera sees in over it.
        yield return Wall("FrontWall", 0f, -back, outer * 2f, FrontWallHeight, Plaster, windows: []);
        // Between the rooms: half-height walls with two wide openings each, and no door frames: a lintel would hang
        // at the height of the camera following the animal through.
        foreach (var (name, x) in new[] { ("KitchenWall", KitchenEdge - WallThickness * 0.5f), ("BedroomWall", BedroomEdge + WallThickness * 0.5f) })
        {
            yield return Partition($"{name}South", x, -HalfDepth, -4.5f);
            yield return Partition($"{name}Middle", x, -1.5f, 3.5f);
            yield return Partition($"{name}North", x, 6.5f, HalfDepth);
        }
    }

    private static CompoundProp Partition(string name, float x, float fromZ, float toZ) =>
        Wall(name, x, (fromZ + toZ) * 0.5f, toZ - fromZ, PartitionHeight, Plaster, windows: [], yaw: 90f);

    /// <summary>
    /// A wall of <paramref name="length"/> centred on (x, z), along X, or along Z when turned by 90 degrees, with a
    /// skirting board and a rail along its top on both faces and windows through it (at the given X, or Z, in the
    /// level's space).
    /// </summary>
    private static CompoundProp Wall(string name, float x, float z, float length, float height, ColorRgba paint, float[] windows, float yaw = 0f, float[]? doors = null)
    {
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Cube, new(0f, height * 0.5f, 0f), new(length, height, WallThickness), paint),
            new(PrimitiveMesh.Cube, new(0f, 0.06f, 0f), new(length, 0.12f, WallThickness + 0.04f), Skirting),
            new(PrimitiveMesh.Cube, new(0f, height - 0.03f, 0f), new(length, 0.06f, WallThickness + 0.06f), Skirting),
        };
        foreach (float along in windows)
        {
            // A wall turned a quarter runs north with its own X pointing south, so "along" (a distance north) flips.
            float local = yaw == 90f ? -along : along;
            parts.Add(new(PrimitiveMesh.Cube, new(local, 1.6f, 0f), new(1.5f, 1.1f, WallThickness + 0.04f), WindowFrame));
            parts.Add(new(PrimitiveMesh.Cube, new(local, 1.6f, 0f), new(1.3f, 0.9f, WallThickness + 0.06f), Glass));
            parts.Add(new(PrimitiveMesh.Cube, new(local, 1.03f, 0f), new(1.7f, 0.06f, WallThickness + 0.2f), WindowFrame));
        }
        foreach (float along in doors ?? [])
        {
            float local = yaw == 90f ? -along : along;
            parts.Add(new(PrimitiveMesh.Cube, new(local, 1.07f, 0f), new(1.2f, 2.14f, WallThickness + 0.04f), WindowFrame));
            parts.Add(new(PrimitiveMesh.Cube, new(local, 1.03f, 0f), new(1f, 2.06f, WallThickness + 0.06f), WoodDark));
            parts.Add(new(PrimitiveMesh.Sphere, new(local + 0.38f, 1f, 0f), new(0.08f, 0.08f, WallThickness + 0.12f), Steel));
        }
        return new(name, (x, z), parts, new Vector3(length, height, WallThickness), yaw);
    }

    // ---- the kitchen ----

    private static IEnumerable<LevelProp> Kitchen()
    {
        yield return CounterProp();
        yield return FridgeProp();
        yield return IslandProp();
        yield return BookPile("IslandBooks", Island.CentreX + 0.25f, Island.MinZ - 0.75f, Riser);
        yield return StepStool("IslandStool", Island.CentreX + 0.25f, Island.MinZ - 0.25f, 2f * Riser);
        yield return TableProp("KitchenTable", DiningTable, Wood, WoodLight);
        yield return Bench("KitchenBench", DiningTable.CentreX, DiningTable.MinZ - 0.25f, DiningTable.MaxX - DiningTable.MinX, 0.5f);
        yield return Footstool("KitchenFootstool", DiningTable.CentreX + 0.25f, DiningTable.MinZ - 0.75f, 1.5f, 0.25f);
        yield return Chair("KitchenChairWest", DiningTable.CentreX - 1f, DiningTable.MaxZ + 0.25f, 180f);
        yield return Chair("KitchenChairEast", DiningTable.CentreX + 1f, DiningTable.MaxZ + 0.25f, 180f);
        yield return LowShelf("PantryShelf", PantryShelf, -90f);
        yield return WallShelves("KitchenShelves", PantryShelf.CentreZ, PantryShelf.MaxZ - PantryShelf.MinZ);
    }

    /// <summary>The run of cupboards under the back window: doors, a worktop, the sink and the hob, wall cupboards above.</summary>
    private static CompoundProp CounterProp()
    {
        float length = Counter.MaxX - Counter.MinX;
        float depth = Counter.MaxZ - Counter.MinZ;
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Cube, new(0f, 0.05f, 0.03f), new(length, 0.1f, depth - 0.06f), WoodDark),
            new(PrimitiveMesh.Cube, new(0f, 0.47f, 0f), new(length, 0.74f, depth), Cupboard),
            new(PrimitiveMesh.Cube, new(0f, 0.87f, -0.02f), new(length + 0.04f, 0.06f, depth + 0.04f), Worktop),
            // The sink under the window and the hob to its east.
            new(PrimitiveMesh.Cube, new(-0.2f, 0.9f, 0f), new(0.8f, 0.02f, 0.45f), Steel),
            new(PrimitiveMesh.Cylinder, new(-0.2f, 1.0f, 0.22f), new(0.05f, 0.1f, 0.05f), Steel),
            new(PrimitiveMesh.Cube, new(1.6f, 0.905f, 0f), new(0.7f, 0.01f, 0.5f), Black),
            // The wall cupboards stand high enough for a cat on the worktop.
            new(PrimitiveMesh.Cube, new(-1.9f, 2.25f, 0.1f), new(1.6f, 0.6f, 0.38f), Cupboard),
            new(PrimitiveMesh.Cube, new(1.9f, 2.25f, 0.1f), new(1.6f, 0.6f, 0.38f), Cupboard),
        };
        for (int i = 0; i < 4; i++)
            parts.Add(new(PrimitiveMesh.Cylinder, new(1.45f + (i % 2) * 0.3f, 0.912f, -0.12f + (i / 2) * 0.24f), new(0.18f, 0.005f, 0.18f), Worktop));
        for (float door = -length * 0.5f + 0.6f; door < length * 0.5f - 0.1f; door += 0.6f)
            parts.Add(new(PrimitiveMesh.Cube, new(door, 0.47f, -depth * 0.5f - 0.005f), new(0.03f, 0.66f, 0.02f), WoodDark));
        // Built facing the room: its front is the prop's -Z side.
        return new("KitchenCounter", (Counter.CentreX, Counter.CentreZ), parts, new Vector3(length, Counter.Top, depth));
    }

    private static CompoundProp FridgeProp() => new("Fridge", (-11.5f, 7.65f),
    [
        new(PrimitiveMesh.Cube, new(0f, 1f, 0f), new(0.96f, 2f, 0.7f), Fridge),
        new(PrimitiveMesh.Cube, new(0f, 1.32f, -0.36f), new(0.94f, 0.02f, 0.02f), Steel),
        new(PrimitiveMesh.Cube, new(0.38f, 1.6f, -0.37f), new(0.04f, 0.35f, 0.04f), Steel),
        new(PrimitiveMesh.Cube, new(0.38f, 0.9f, -0.37f), new(0.04f, 0.35f, 0.04f), Steel),
    ], new Vector3(1f, 2f, 0.7f));

    private static CompoundProp IslandProp()
    {
        var s = Island;
        float width = s.MaxX - s.MinX, depth = s.MaxZ - s.MinZ;
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Cube, new(0f, 0.05f, 0f), new(width - 0.1f, 0.1f, depth - 0.1f), WoodDark),
            new(PrimitiveMesh.Cube, new(0f, 0.47f, 0f), new(width - 0.04f, 0.74f, depth - 0.04f), Cupboard),
            new(PrimitiveMesh.Cube, new(0f, s.Top - 0.03f, 0f), new(width, 0.06f, depth), Worktop),
        };
        for (float door = -width * 0.5f + 0.5f; door < width * 0.5f - 0.1f; door += 0.5f)
        {
            parts.Add(new(PrimitiveMesh.Cube, new(door, 0.47f, depth * 0.5f), new(0.03f, 0.66f, 0.02f), WoodDark));
            parts.Add(new(PrimitiveMesh.Cube, new(door, 0.47f, -depth * 0.5f), new(0.03f, 0.66f, 0.02f), WoodDark));
        }
        return new("KitchenIsland", (s.CentreX, s.CentreZ), parts, new Vector3(width, s.Top, depth));
    }

    /// <summary>A table of the surface's size, its top on four legs; it stands as one solid block.</summary>
    private static CompoundProp TableProp(string name, Surface s, ColorRgba legs, ColorRgba top)
    {
        float width = s.MaxX - s.MinX, depth = s.MaxZ - s.MinZ;
        float legX = width * 0.5f - 0.12f, legZ = depth * 0.5f - 0.12f, legHeight = s.Top - 0.06f;
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, s.Top - 0.03f, 0f), new(width, 0.06f, depth), top),
            new(PrimitiveMesh.Cube, new(legX, legHeight * 0.5f, legZ), new(0.1f, legHeight, 0.1f), legs),
            new(PrimitiveMesh.Cube, new(-legX, legHeight * 0.5f, legZ), new(0.1f, legHeight, 0.1f), legs),
            new(PrimitiveMesh.Cube, new(legX, legHeight * 0.5f, -legZ), new(0.1f, legHeight, 0.1f), legs),
            new(PrimitiveMesh.Cube, new(-legX, legHeight * 0.5f, -legZ), new(0.1f, legHeight, 0.1f), legs),
            new(PrimitiveMesh.Cube, new(0f, s.Top - 0.1f, 0f), new(width - 0.2f, 0.08f, depth - 0.2f), legs),
        ];
        return new(name, (s.CentreX, s.CentreZ), parts, new Vector3(width, s.Top, depth));
    }

    /// <summary>A plain wooden bench of <paramref name="length"/> along X, half a metre deep.</summary>
    private static CompoundProp Bench(string name, float x, float z, float length, float height) => new(name, (x, z),
    [
        new(PrimitiveMesh.Cube, new(0f, height - 0.03f, 0f), new(length, 0.06f, 0.5f), WoodLight),
        new(PrimitiveMesh.Cube, new(length * 0.5f - 0.1f, (height - 0.06f) * 0.5f, 0f), new(0.08f, height - 0.06f, 0.4f), Wood),
        new(PrimitiveMesh.Cube, new(-length * 0.5f + 0.1f, (height - 0.06f) * 0.5f, 0f), new(0.08f, height - 0.06f, 0.4f), Wood),
        new(PrimitiveMesh.Cube, new(0f, height * 0.4f, 0f), new(length - 0.2f, 0.05f, 0.1f), Wood),
    ], new Vector3(length, height, 0.5f));

    /// <summary>A kitchen chair, its seat at knee height, its back on the side it is turned away from.</summary>
    private static CompoundProp Chair(string name, float x, float z, float yaw) => new(name, (x, z),
    [
        new(PrimitiveMesh.Cube, new(0f, 0.43f, 0f), new(0.46f, 0.05f, 0.46f), WoodLight),
        new(PrimitiveMesh.Cube, new(0.19f, 0.2f, 0.19f), new(0.05f, 0.4f, 0.05f), Wood),
        new(PrimitiveMesh.Cube, new(-0.19f, 0.2f, 0.19f), new(0.05f, 0.4f, 0.05f), Wood),
        new(PrimitiveMesh.Cube, new(0.19f, 0.2f, -0.19f), new(0.05f, 0.4f, 0.05f), Wood),
        new(PrimitiveMesh.Cube, new(-0.19f, 0.2f, -0.19f), new(0.05f, 0.4f, 0.05f), Wood),
        new(PrimitiveMesh.Cube, new(0f, 0.72f, -0.21f), new(0.46f, 0.5f, 0.05f), Wood),
    ], new Vector3(0.5f, 0.45f, 0.5f), yaw);

    /// <summary>Three piles of big books side by side: the first step up, a metre and a half wide.</summary>
    private static CompoundProp BookPile(string name, float x, float z, float height)
    {
        var parts = new List<ShapePart>();
        for (int pile = 0; pile < 3; pile++)
        {
            int books = 3;
            float thick = height / books;
            for (int book = 0; book < books; book++)
            {
                var colour = BookColours[(pile * 2 + book) % BookColours.Length];
                float twist = ((pile + book) % 3 - 1) * 6f;
                parts.Add(new(PrimitiveMesh.Cube, new(-0.5f + pile * 0.5f, thick * (book + 0.5f), 0f), new(0.44f, thick - 0.01f, 0.44f), colour, new(0f, twist, 0f)));
            }
        }
        return new(name, (x, z), parts, new Vector3(1.5f, height, 0.5f));
    }

    /// <summary>A wide wooden step stool: the second step up.</summary>
    private static CompoundProp StepStool(string name, float x, float z, float height) => new(name, (x, z),
    [
        new(PrimitiveMesh.Cube, new(0f, height - 0.03f, 0f), new(1.5f, 0.06f, 0.5f), WoodLight),
        new(PrimitiveMesh.Cube, new(0.68f, (height - 0.06f) * 0.5f, 0f), new(0.1f, height - 0.06f, 0.46f), Wood),
        new(PrimitiveMesh.Cube, new(-0.68f, (height - 0.06f) * 0.5f, 0f), new(0.1f, height - 0.06f, 0.46f), Wood),
        new(PrimitiveMesh.Cube, new(0f, height * 0.5f, 0f), new(1.3f, 0.05f, 0.4f), Wood),
    ], new Vector3(1.5f, height, 0.5f));

    /// <summary>A long padded footstool of <paramref name="length"/> along X: a low step up.</summary>
    private static CompoundProp Footstool(string name, float x, float z, float length, float height) => new(name, (x, z),
    [
        new(PrimitiveMesh.Cube, new(0f, height * 0.35f, 0f), new(length - 0.04f, height * 0.7f, 0.46f), WoodDark),
        new(PrimitiveMesh.Cube, new(0f, height * 0.82f, 0f), new(length, height * 0.36f, 0.5f), Cushion),
    ], new Vector3(length, height, 0.5f));

    /// <summary>A low open shelf along a wall, its top at the surface's height.</summary>
    private static CompoundProp LowShelf(string name, Surface s, float yaw)
    {
        float length = MathF.Max(s.MaxX - s.MinX, s.MaxZ - s.MinZ);
        float depth = MathF.Min(s.MaxX - s.MinX, s.MaxZ - s.MinZ);
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Cube, new(0f, s.Top - 0.02f, 0f), new(length, 0.04f, depth), WoodLight),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, 0f), new(length, 0.04f, depth), WoodLight),
            new(PrimitiveMesh.Cube, new(0f, s.Top * 0.5f, depth * 0.5f - 0.02f), new(length, s.Top, 0.04f), WoodDark),
        };
        for (float post = -length * 0.5f + 0.02f; post < length * 0.5f; post += length / 4f)
            parts.Add(new(PrimitiveMesh.Cube, new(post, s.Top * 0.5f, 0f), new(0.04f, s.Top, depth), Wood));
        parts.Add(new(PrimitiveMesh.Cube, new(length * 0.5f - 0.02f, s.Top * 0.5f, 0f), new(0.04f, s.Top, depth), Wood));
        for (int jar = 0; jar < 6; jar++)
            parts.Add(new(PrimitiveMesh.Cylinder, new(-length * 0.5f + 0.35f + jar * (length - 0.7f) / 5f, 0.12f, 0f), new(0.16f, 0.08f, 0.16f), BookColours[jar % BookColours.Length]));
        return new(name, (s.CentreX, s.CentreZ), parts, new Vector3(length, s.Top, depth), yaw);
    }

    /// <summary>Two shelves on the wall above the pantry shelf, with jars; only looked at, and well above a cat's head.</summary>
    private static CompoundProp WallShelves(string name, float z, float length)
    {
        var parts = new List<ShapePart>();
        foreach (float height in new[] { 1.5f, 1.95f })
        {
            parts.Add(new(PrimitiveMesh.Cube, new(0f, height, 0f), new(length, 0.04f, 0.3f), WoodLight));
            for (int jar = 0; jar < 7; jar++)
            {
                float jarHeight = 0.14f + (jar % 3) * 0.04f;
                parts.Add(new(PrimitiveMesh.Cylinder, new(-length * 0.5f + 0.3f + jar * (length - 0.6f) / 6f, height + 0.02f + jarHeight * 0.5f, 0f),
                    new(0.12f, jarHeight * 0.5f, 0.12f), BookColours[(jar + (int)(height * 2f)) % BookColours.Length]));
            }
        }
        return new(name, (-HalfWidth + 0.15f, z), parts, Vector3.Zero, 90f);
    }

    // ---- the living room ----

    private static IEnumerable<LevelProp> LivingRoom()
    {
        yield return TvBenchProp();
        yield return new ModelProp("BookshelfWest", "interior.shelf", new Vector3(-2.7f, 0f, 7.8f), new Vector3(1f, 1.8f, 0.4f), Yaw: 180f, Solid: true);
        yield return new ModelProp("BookshelfEast", "interior.shelf", new Vector3(2.7f, 0f, 7.8f), new Vector3(1f, 1.8f, 0.4f), Yaw: 180f, Solid: true);
        yield return new ModelProp("Sofa", "interior.sofa", new Vector3(0f, 0f, 0.5f), new Vector3(2.1f, 0.9f, 0.9f), Solid: true);
        yield return TableProp("CoffeeTable", CoffeeTable, WoodDark, Wood);
        yield return SideboardProp();
        yield return Footstool("Ottoman", Sideboard.MaxX + 0.25f, Sideboard.CentreZ, Sideboard.MaxZ - Sideboard.MinZ, Riser) with { Yaw = 90f };
    }

    private static CompoundProp TvBenchProp()
    {
        var s = TvBench;
        float length = s.MaxX - s.MinX, depth = s.MaxZ - s.MinZ;
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Cube, new(0f, s.Top * 0.5f, 0f), new(length, s.Top, depth), WoodDark),
            new(PrimitiveMesh.Cube, new(0f, s.Top - 0.015f, 0f), new(length + 0.04f, 0.03f, depth + 0.04f), Wood),
        };
        for (int drawer = 0; drawer < 3; drawer++)
            parts.Add(new(PrimitiveMesh.Cube, new(-1f + drawer, s.Top * 0.5f, -depth * 0.5f - 0.01f), new(0.8f, 0.16f, 0.02f), Wood));
        return new("TvBench", (s.CentreX, s.CentreZ), parts, new Vector3(length, s.Top, depth));
    }

    private static CompoundProp SideboardProp()
    {
        var s = Sideboard;
        float length = s.MaxZ - s.MinZ, depth = s.MaxX - s.MinX;
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Cube, new(0f, s.Top * 0.5f + 0.04f, 0f), new(length, s.Top - 0.08f, depth), Wood),
            new(PrimitiveMesh.Cube, new(0f, s.Top - 0.02f, 0f), new(length + 0.04f, 0.04f, depth + 0.04f), WoodDark),
        };
        for (int leg = 0; leg < 2; leg++)
            parts.Add(new(PrimitiveMesh.Cube, new(leg == 0 ? -length * 0.5f + 0.08f : length * 0.5f - 0.08f, 0.04f, 0f), new(0.08f, 0.08f, depth - 0.06f), WoodDark));
        for (int door = 0; door < 4; door++)
            parts.Add(new(PrimitiveMesh.Cube, new(-length * 0.5f + 0.375f + door * 0.75f, s.Top * 0.5f, -depth * 0.5f - 0.01f), new(0.65f, s.Top - 0.2f, 0.02f), WoodLight));
        // Built along X with its doors on -Z; turned so that they face into the living room (east).
        return new("Sideboard", (s.CentreX, s.CentreZ), parts, new Vector3(length, s.Top, depth), -90f);
    }

    // ---- the bedroom ----

    private static IEnumerable<LevelProp> Bedroom()
    {
        // The art kit's bed, its headboard against the east wall; the solid top is its duvet.
        yield return new ModelProp("Bed", "interior.bed", new Vector3(Bed.MaxX - 1.05f, 0f, Bed.CentreZ), new Vector3(2.1f, 0.6f, 1.5f), Yaw: -90f);
        yield return new CompoundProp("BedBase", (Bed.CentreX, Bed.CentreZ), [], new Vector3(Bed.MaxX - Bed.MinX, Bed.Top, Bed.MaxZ - Bed.MinZ));
        yield return BlanketChest();
        yield return BedsideTable("BedsideSouth", Bed.MaxX - 0.25f, Bed.MinZ - 0.25f);
        yield return BedsideTable("BedsideNorth", Bed.MaxX - 0.25f, Bed.MaxZ + 0.25f);
        yield return Dresser();
        yield return Wardrobe();
        yield return WindowSeatProp();
    }

    private static CompoundProp BlanketChest() => new("BlanketChest", (Bed.MinX - 0.25f, Bed.CentreZ),
    [
        new(PrimitiveMesh.Cube, new(0f, Riser * 0.5f - 0.01f, 0f), new(0.48f, Riser - 0.02f, 1.48f), WoodLight),
        new(PrimitiveMesh.Cube, new(0f, Riser - 0.01f, 0f), new(0.5f, 0.02f, 1.5f), Wood),
        new(PrimitiveMesh.Cube, new(-0.25f, Riser * 0.65f, 0f), new(0.02f, 0.08f, 0.2f), Steel),
    ], new Vector3(0.5f, Riser, 1.5f));

    private static CompoundProp BedsideTable(string name, float x, float z) => new(name, (x, z),
    [
        new(PrimitiveMesh.Cube, new(0f, 0.27f, 0f), new(0.48f, 0.54f, 0.5f), Wood),
        new(PrimitiveMesh.Cube, new(-0.25f, 0.38f, 0f), new(0.02f, 0.16f, 0.4f), WoodLight),
        new(PrimitiveMesh.Cylinder, new(0.05f, 0.62f, 0f), new(0.1f, 0.08f, 0.1f), Steel),
        new(PrimitiveMesh.Cone, new(0.05f, 0.82f, 0f), new(0.3f, 0.2f, 0.3f), RugCream),
    ], new Vector3(0.5f, 0.55f, 0.5f));

    /// <summary>A chest of drawers against the back wall with a mirror over it.</summary>
    private static CompoundProp Dresser()
    {
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Cube, new(0f, 0.45f, 0f), new(2f, 0.9f, 0.5f), WoodLight),
            new(PrimitiveMesh.Cube, new(0f, 1.45f, 0.2f), new(1.2f, 0.9f, 0.04f), WoodDark),
            new(PrimitiveMesh.Cube, new(0f, 1.45f, 0.17f), new(1.05f, 0.75f, 0.04f), Glass),
        };
        for (int drawer = 0; drawer < 3; drawer++)
            parts.Add(new(PrimitiveMesh.Cube, new(0f, 0.18f + drawer * 0.27f, -0.26f), new(1.8f, 0.22f, 0.02f), Wood));
        return new("Dresser", (7f, 7.75f), parts, new Vector3(2f, 0.9f, 0.5f));
    }

    private static CompoundProp Wardrobe() => new("Wardrobe", (10.75f, 7.6f),
    [
        new(PrimitiveMesh.Cube, new(0f, 1.05f, 0f), new(1.5f, 2.1f, 0.8f), Wood),
        new(PrimitiveMesh.Cube, new(0f, 1.05f, -0.41f), new(0.02f, 1.9f, 0.02f), WoodDark),
        new(PrimitiveMesh.Cube, new(-0.1f, 1.1f, -0.42f), new(0.03f, 0.25f, 0.03f), Steel),
        new(PrimitiveMesh.Cube, new(0.1f, 1.1f, -0.42f), new(0.03f, 0.25f, 0.03f), Steel),
    ], new Vector3(1.5f, 2.1f, 0.8f));

    private static CompoundProp WindowSeatProp()
    {
        var s = WindowSeat;
        float length = s.MaxZ - s.MinZ, depth = s.MaxX - s.MinX;
        return new("WindowSeat", (s.CentreX, s.CentreZ),
        [
            new(PrimitiveMesh.Cube, new(0f, s.Top * 0.4f, 0f), new(length, s.Top * 0.8f, depth), WoodLight),
            new(PrimitiveMesh.Cube, new(0f, s.Top * 0.9f, 0f), new(length, s.Top * 0.2f, depth), Blanket),
        ], new Vector3(length, s.Top, depth), 90f);
    }
}
