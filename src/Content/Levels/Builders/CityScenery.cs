using System.Numerics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The city's buildings, street furniture and ground markings, made of coloured shapes at their usual sizes: shop
/// fronts with awnings and signs, market stalls, a warehouse with its loading dock, a fork-lift and a delivery van,
/// pavements with kerbs, streets, crossings and parking bays, a square, planters, bollards and a bus shelter. Each
/// faces +Z unless turned (its shop window, stall front, dock or bonnet on that side). Buildings and vehicles are
/// solid; stalls, pavements, roads and markings are only looked at, the flat ones a hair above one another so they
/// never flicker.
/// </summary>
public static class CityScenery
{
    /// <summary>How far in front of a market stall's shelf the middle of its low table stands.</summary>
    public const float StallTableReach = 2.2f;

    /// <summary>The height of a warehouse's loading dock.</summary>
    public const float DockHeight = 1.1f;

    /// <summary>The ground of a city yard between its laid pavements and roads: worn grey flagstones.</summary>
    public static readonly ColorRgba Ground = new(0.6f, 0.59f, 0.56f);

    private const float AsphaltHeight = 0.012f;
    private const float PavingHeight = 0.016f;
    private const float MarkingHeight = 0.02f;

    private static readonly Vector3 LampSize = new(0.35f, 4f, 0.35f);

    private static readonly ColorRgba Glass = new(0.55f, 0.74f, 0.88f);
    private static readonly ColorRgba DarkGlass = new(0.3f, 0.42f, 0.52f);
    private static readonly ColorRgba Door = new(0.38f, 0.24f, 0.16f);
    private static readonly ColorRgba Trim = new(0.95f, 0.94f, 0.9f);
    private static readonly ColorRgba Lettering = new(0.98f, 0.96f, 0.86f);
    private static readonly ColorRgba Asphalt = new(0.28f, 0.29f, 0.31f);
    private static readonly ColorRgba PavingStone = new(0.68f, 0.66f, 0.62f);
    private static readonly ColorRgba PavingJoint = new(0.58f, 0.56f, 0.53f);
    private static readonly ColorRgba KerbStone = new(0.8f, 0.79f, 0.76f);
    private static readonly ColorRgba WhitePaint = new(0.96f, 0.96f, 0.94f);
    private static readonly ColorRgba YellowPaint = new(0.96f, 0.8f, 0.2f);
    private static readonly ColorRgba Charcoal = new(0.16f, 0.16f, 0.18f);
    private static readonly ColorRgba Steel = new(0.55f, 0.57f, 0.6f);
    private static readonly ColorRgba Wood = new(0.6f, 0.42f, 0.26f);
    private static readonly ColorRgba DarkWood = new(0.42f, 0.29f, 0.18f);
    private static readonly ColorRgba Concrete = new(0.66f, 0.65f, 0.63f);
    private static readonly ColorRgba Soil = new(0.36f, 0.26f, 0.18f);
    private static readonly ColorRgba Hedge = new(0.28f, 0.52f, 0.26f);

    /// <summary>
    /// A two-storey shop of <paramref name="width"/> metres: a framed shop window and a door under a striped awning,
    /// a sign board with its lettering, the flat's windows above with their sills, and a cornice.
    /// </summary>
    public static CompoundProp ShopFront(string name, float x, float z, float width, ColorRgba wall, ColorRgba awning, float yaw = 0f)
    {
        const float depth = 5f, height = 6.4f;
        float front = depth * 0.5f;
        float windowWidth = width * 0.55f;
        float windowX = -width * 0.5f + 0.5f + windowWidth * 0.5f;
        float doorX = width * 0.5f - 1.2f;
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Cube, new(0f, height * 0.5f, 0f), new(width, height, depth), wall),
            new(PrimitiveMesh.Cube, new(0f, height + 0.12f, 0f), new(width + 0.3f, 0.24f, depth + 0.3f), Trim),
            new(PrimitiveMesh.Cube, new(0f, 0.15f, front + 0.03f), new(width, 0.3f, 0.08f), Shade(wall, 0.75f)),
            new(PrimitiveMesh.Cube, new(windowX, 1.35f, front + 0.03f), new(windowWidth + 0.2f, 1.9f, 0.06f), Trim),
            new(PrimitiveMesh.Cube, new(windowX, 1.35f, front + 0.06f), new(windowWidth, 1.7f, 0.04f), Glass),
            new(PrimitiveMesh.Cube, new(windowX, 1.35f, front + 0.09f), new(0.08f, 1.7f, 0.03f), Trim),
            new(PrimitiveMesh.Cube, new(doorX, 1.1f, front + 0.03f), new(1.1f, 2.2f, 0.06f), Trim),
            new(PrimitiveMesh.Cube, new(doorX, 1.05f, front + 0.06f), new(0.9f, 2.05f, 0.04f), Door),
            new(PrimitiveMesh.Cube, new(doorX, 1.45f, front + 0.09f), new(0.6f, 0.8f, 0.02f), DarkGlass),
            new(PrimitiveMesh.Cube, new(0f, 3.25f, front + 0.05f), new(width - 0.4f, 0.6f, 0.08f), awning),
        };
        AddSignLetters(parts, width * 0.6f, 3.25f, front + 0.1f);
        AddAwning(parts, width - 0.3f, 2.75f, front, awning);
        for (float wx = -width * 0.5f + 1.1f; wx < width * 0.5f - 0.6f; wx += 1.9f)
        {
            parts.Add(new(PrimitiveMesh.Cube, new(wx, 4.9f, front + 0.03f), new(1.1f, 1.3f, 0.06f), Trim));
            parts.Add(new(PrimitiveMesh.Cube, new(wx, 4.9f, front + 0.06f), new(0.9f, 1.1f, 0.04f), Glass));
            parts.Add(new(PrimitiveMesh.Cube, new(wx, 4.2f, front + 0.1f), new(1.3f, 0.1f, 0.2f), Trim));
        }
        return new(name, (x, z), parts, new Vector3(width, height, depth), yaw);
    }

    /// <summary>
    /// A market stall of <paramref name="width"/> metres: a shelf of stock at the back, four posts and a striped canopy
    /// reaching out over the place in front where the stall's low table or its wares stand (<see cref="StallTable"/>),
    /// <see cref="StallTableReach"/> in front of the shelf.
    /// </summary>
    public static CompoundProp MarketStall(string name, float x, float z, float width, ColorRgba canopy, float yaw = 0f)
    {
        const float shelfHeight = 0.9f, shelfDepth = 0.5f;
        float half = width * 0.5f;
        float frontPosts = StallTableReach + 0.45f;
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Cube, new(0f, shelfHeight - 0.04f, 0f), new(width, 0.08f, shelfDepth), Wood),
            new(PrimitiveMesh.Cube, new(0f, (shelfHeight - 0.08f) * 0.5f, shelfDepth * 0.5f - 0.03f), new(width - 0.1f, shelfHeight - 0.08f, 0.05f), DarkWood),
            new(PrimitiveMesh.Cube, new(0f, (shelfHeight - 0.08f) * 0.5f, -shelfDepth * 0.5f + 0.03f), new(width - 0.1f, shelfHeight - 0.08f, 0.05f), DarkWood),
        };
        int crates = Math.Max(1, (int)((width - 0.3f) / 0.8f));
        for (int i = 0; i < crates; i++)
            parts.Add(new(PrimitiveMesh.Cube, new(-half + 0.45f + 0.8f * i, shelfHeight + 0.15f, 0f), new(0.55f, 0.3f, 0.38f), i % 2 == 0 ? Wood : DarkWood));
        foreach (float px in new[] { -half + 0.05f, half - 0.05f })
        {
            foreach (float pz in new[] { -shelfDepth * 0.5f, frontPosts })
                parts.Add(new(PrimitiveMesh.Cube, new(px, 1.2f, pz), new(0.08f, 2.4f, 0.08f), DarkWood));
        }
        int stripes = Math.Max(2, (int)MathF.Round(width / 0.9f));
        float stripe = (width + 0.3f) / stripes;
        float canopyDepth = frontPosts + shelfDepth * 0.5f + 0.4f;
        float canopyMiddle = (frontPosts - shelfDepth * 0.5f) * 0.5f;
        for (int i = 0; i < stripes; i++)
        {
            var color = i % 2 == 0 ? canopy : Trim;
            float sx = -(width + 0.3f) * 0.5f + stripe * (i + 0.5f);
            parts.Add(new(PrimitiveMesh.Cube, new(sx, 2.45f, canopyMiddle), new(stripe, 0.06f, canopyDepth), color, new(-6f, 0f, 0f)));
        }
        parts.Add(new(PrimitiveMesh.Cube, new(0f, 2.2f, canopyMiddle + canopyDepth * 0.5f - 0.02f), new(width + 0.3f, 0.3f, 0.04f), canopy));
        // Only looked at: a solid shelf would be a wall for knocked wares to come to rest against, out of reach.
        return new(name, (x, z), parts, Vector3.Zero, yaw);
    }

    /// <summary>
    /// The low table in front of <paramref name="stall"/> that its wares stand on, a little shorter than the stall is
    /// wide and turned with it.
    /// </summary>
    public static TableTop StallTable(CompoundProp stall)
    {
        float radians = stall.Yaw * MathF.PI / 180f;
        var at = new GroundPoint(stall.At.X + StallTableReach * MathF.Sin(radians), stall.At.Z + StallTableReach * MathF.Cos(radians));
        // The stall's first part is its shelf, as wide as the stall.
        return new TableTop(at, stall.Parts[0].Scale.X - 0.4f, stall.Yaw);
    }

    /// <summary>A street lamp the animal bounces off.</summary>
    public static HardObstacle Lamp(string name, float x, float z) => new(name, (x, z), LampSize, Model: "city.lamppost");

    /// <summary>A prop of coloured shapes (a parked car, a fork-lift) that the animal bounces off instead of merely stopping at.</summary>
    public static HardObstacle Hard(CompoundProp prop) => new(prop.Name, prop.At, prop.SolidSize, prop.Yaw, Parts: prop.Parts);

    /// <summary>
    /// A warehouse of <paramref name="width"/> metres with roller doors over a raised loading dock along its front,
    /// the dock's edge painted in warning stripes and rubber buffers. The dock is part of the solid block.
    /// </summary>
    public static CompoundProp Warehouse(string name, float x, float z, float width, ColorRgba wall, float yaw = 0f)
    {
        const float depth = 8f, height = 7f, dockDepth = 2f;
        float front = depth * 0.5f;
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Cube, new(0f, height * 0.5f, -dockDepth * 0.5f), new(width, height, depth - dockDepth), wall),
            new(PrimitiveMesh.Cube, new(0f, height + 0.15f, -dockDepth * 0.5f), new(width + 0.3f, 0.3f, depth - dockDepth + 0.3f), Steel),
            new(PrimitiveMesh.Cube, new(0f, DockHeight * 0.5f, front - dockDepth * 0.5f), new(width, DockHeight, dockDepth), Concrete),
            new(PrimitiveMesh.Cube, new(0f, 4.2f, front - dockDepth + 0.9f), new(width, 0.12f, 1.8f), Steel, new(-6f, 0f, 0f)),
        };
        int doors = Math.Max(1, (int)(width / 5f));
        float spacing = width / doors;
        for (int i = 0; i < doors; i++)
        {
            float dx = -width * 0.5f + spacing * (i + 0.5f);
            float doorFront = front - dockDepth + 0.03f;
            parts.Add(new(PrimitiveMesh.Cube, new(dx, DockHeight + 1.4f, doorFront), new(3.2f, 2.8f, 0.06f), Steel));
            for (float ry = DockHeight + 0.3f; ry < DockHeight + 2.8f; ry += 0.35f)
                parts.Add(new(PrimitiveMesh.Cube, new(dx, ry, doorFront + 0.04f), new(3.2f, 0.04f, 0.03f), Shade(Steel, 0.8f)));
            parts.Add(new(PrimitiveMesh.Cube, new(dx - 1.2f, DockHeight - 0.45f, front + 0.06f), new(0.3f, 0.4f, 0.12f), Charcoal));
            parts.Add(new(PrimitiveMesh.Cube, new(dx + 1.2f, DockHeight - 0.45f, front + 0.06f), new(0.3f, 0.4f, 0.12f), Charcoal));
        }
        for (float sx = -width * 0.5f + 0.25f; sx < width * 0.5f; sx += 1f)
            parts.Add(new(PrimitiveMesh.Cube, new(sx, DockHeight - 0.06f, front + 0.02f), new(0.5f, 0.12f, 0.04f), YellowPaint));
        parts.Add(new(PrimitiveMesh.Cube, new(-width * 0.3f, height - 1f, front - dockDepth + 0.04f), new(width * 0.3f, 0.8f, 0.06f), new ColorRgba(0.2f, 0.35f, 0.65f)));
        return new(name, (x, z), parts, new Vector3(width, height, depth), yaw);
    }

    /// <summary>
    /// A steel ramp up to a loading dock, its low end towards +Z: the dock's trucks and trolleys use it, the animal
    /// runs round it.
    /// </summary>
    public static CompoundProp DockRamp(string name, float x, float z, float yaw = 0f)
    {
        const float length = 3.2f, width = 1.8f;
        float slope = MathF.Atan2(DockHeight, length) * 180f / MathF.PI;
        float run = MathF.Sqrt(length * length + DockHeight * DockHeight);
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, DockHeight * 0.5f, 0f), new(width, 0.1f, run), Steel, new(slope, 0f, 0f)),
            new(PrimitiveMesh.Cube, new(width * 0.5f, DockHeight * 0.5f + 0.12f, 0f), new(0.05f, 0.05f, run), YellowPaint, new(slope, 0f, 0f)),
            new(PrimitiveMesh.Cube, new(-width * 0.5f, DockHeight * 0.5f + 0.12f, 0f), new(0.05f, 0.05f, run), YellowPaint, new(slope, 0f, 0f)),
        ];
        return new(name, (x, z), parts, new Vector3(width, DockHeight * 0.5f, length), yaw);
    }

    /// <summary>A fork-lift truck, its forks towards +Z: body and counterweight, the driver's cage, the mast and two forks.</summary>
    public static CompoundProp ForkLift(string name, float x, float z, ColorRgba paint, float yaw = 0f)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.65f, -0.2f), new(1.2f, 0.7f, 1.8f), paint),
            new(PrimitiveMesh.Cube, new(0f, 0.85f, -1.05f), new(1.2f, 0.9f, 0.4f), Charcoal),
            new(PrimitiveMesh.Cube, new(0f, 1.15f, -0.35f), new(0.55f, 0.12f, 0.5f), Charcoal),
            new(PrimitiveMesh.Cube, new(0.55f, 1.6f, 0.4f), new(0.06f, 1.2f, 0.06f), Charcoal),
            new(PrimitiveMesh.Cube, new(-0.55f, 1.6f, 0.4f), new(0.06f, 1.2f, 0.06f), Charcoal),
            new(PrimitiveMesh.Cube, new(0.55f, 1.6f, -0.75f), new(0.06f, 1.2f, 0.06f), Charcoal),
            new(PrimitiveMesh.Cube, new(-0.55f, 1.6f, -0.75f), new(0.06f, 1.2f, 0.06f), Charcoal),
            new(PrimitiveMesh.Cube, new(0f, 2.22f, -0.17f), new(1.2f, 0.06f, 1.3f), paint),
            new(PrimitiveMesh.Cube, new(0.35f, 1.3f, 0.8f), new(0.1f, 2.6f, 0.1f), Steel),
            new(PrimitiveMesh.Cube, new(-0.35f, 1.3f, 0.8f), new(0.1f, 2.6f, 0.1f), Steel),
            new(PrimitiveMesh.Cube, new(0f, 0.35f, 0.88f), new(0.9f, 0.3f, 0.06f), Steel),
            new(PrimitiveMesh.Cube, new(0.25f, 0.1f, 1.4f), new(0.12f, 0.05f, 1.1f), Steel),
            new(PrimitiveMesh.Cube, new(-0.25f, 0.1f, 1.4f), new(0.12f, 0.05f, 1.1f), Steel),
            Wheel(0.62f, 0.3f, 0.4f), Wheel(-0.62f, 0.3f, 0.4f), Wheel(0.62f, 0.3f, -0.9f), Wheel(-0.62f, 0.3f, -0.9f),
        ];
        return new(name, (x, z), parts, new Vector3(1.3f, 2.3f, 3.1f), yaw);
    }

    /// <summary>A delivery van, its bonnet towards +Z: a tall box body behind a short cab.</summary>
    public static CompoundProp Van(string name, float x, float z, ColorRgba paint, float yaw = 0f)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, 1.25f, -0.5f), new(1.9f, 1.9f, 3.6f), Trim),
            new(PrimitiveMesh.Cube, new(0f, 0.8f, 1.75f), new(1.9f, 1f, 1.1f), paint),
            new(PrimitiveMesh.Cube, new(0f, 1.55f, 1.5f), new(1.8f, 0.6f, 0.6f), Glass),
            new(PrimitiveMesh.Cube, new(0.96f, 1.3f, -0.5f), new(0.02f, 0.6f, 2.6f), paint),
            new(PrimitiveMesh.Cube, new(-0.96f, 1.3f, -0.5f), new(0.02f, 0.6f, 2.6f), paint),
            Wheel(0.9f, 0.35f, 1.6f), Wheel(-0.9f, 0.35f, 1.6f), Wheel(0.9f, 0.35f, -1.4f), Wheel(-0.9f, 0.35f, -1.4f),
        ];
        return new(name, (x, z), parts, new Vector3(2f, 2.2f, 4.8f), yaw);
    }

    /// <summary>
    /// A paved pavement of <paramref name="width"/> by <paramref name="depth"/> metres with joints between its slabs
    /// and a kerb along each edge that a road meets; only looked at.
    /// </summary>
    public static CompoundProp Pavement(string name, float x, float z, float width, float depth, Kerbs kerbs = Kerbs.None)
    {
        var parts = new List<ShapePart> { new(PrimitiveMesh.Plane, new(0f, PavingHeight, 0f), new(width, 1f, depth), PavingStone) };
        for (float jx = -width * 0.5f + 3f; jx < width * 0.5f - 0.1f; jx += 3f)
            parts.Add(new(PrimitiveMesh.Plane, new(jx, PavingHeight + 0.002f, 0f), new(0.04f, 1f, depth), PavingJoint));
        for (float jz = -depth * 0.5f + 3f; jz < depth * 0.5f - 0.1f; jz += 3f)
            parts.Add(new(PrimitiveMesh.Plane, new(0f, PavingHeight + 0.002f, jz), new(width, 1f, 0.04f), PavingJoint));
        if (kerbs.HasFlag(Kerbs.North))
            parts.Add(new(PrimitiveMesh.Cube, new(0f, 0.06f, depth * 0.5f - 0.1f), new(width, 0.12f, 0.2f), KerbStone));
        if (kerbs.HasFlag(Kerbs.South))
            parts.Add(new(PrimitiveMesh.Cube, new(0f, 0.06f, -depth * 0.5f + 0.1f), new(width, 0.12f, 0.2f), KerbStone));
        if (kerbs.HasFlag(Kerbs.East))
            parts.Add(new(PrimitiveMesh.Cube, new(width * 0.5f - 0.1f, 0.06f, 0f), new(0.2f, 0.12f, depth), KerbStone));
        if (kerbs.HasFlag(Kerbs.West))
            parts.Add(new(PrimitiveMesh.Cube, new(-width * 0.5f + 0.1f, 0.06f, 0f), new(0.2f, 0.12f, depth), KerbStone));
        return new(name, (x, z), parts, Vector3.Zero);
    }

    /// <summary>
    /// A street of <paramref name="length"/> metres along X and <paramref name="width"/> across: asphalt, a dashed
    /// middle line and a solid line along each edge; only looked at.
    /// </summary>
    public static CompoundProp StreetAlongX(string name, float x, float z, float length, float width = 7f)
    {
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Plane, new(0f, AsphaltHeight, 0f), new(length, 1f, width), Asphalt),
            new(PrimitiveMesh.Plane, new(0f, MarkingHeight, width * 0.5f - 0.35f), new(length, 1f, 0.12f), WhitePaint),
            new(PrimitiveMesh.Plane, new(0f, MarkingHeight, -width * 0.5f + 0.35f), new(length, 1f, 0.12f), WhitePaint),
        };
        for (float d = -length * 0.5f + 1.5f; d < length * 0.5f - 1f; d += 4f)
            parts.Add(new(PrimitiveMesh.Plane, new(d, MarkingHeight, 0f), new(2f, 1f, 0.15f), WhitePaint));
        return new(name, (x, z), parts, Vector3.Zero);
    }

    /// <summary>A zebra crossing across a street along X, its stripes <paramref name="roadWidth"/> long; only looked at.</summary>
    public static CompoundProp ZebraCrossing(string name, float x, float z, float roadWidth = 7f)
    {
        var parts = new List<ShapePart>();
        for (float d = -1.6f; d <= 1.61f; d += 0.8f)
            parts.Add(new(PrimitiveMesh.Plane, new(d, MarkingHeight + 0.002f, 0f), new(0.45f, 1f, roadWidth - 1f), WhitePaint));
        return new(name, (x, z), parts, Vector3.Zero);
    }

    /// <summary>
    /// A car park's asphalt of <paramref name="width"/> by <paramref name="depth"/> metres with a row of
    /// <paramref name="bays"/> parking bays along its north and south edges and arrows down the aisle; only looked at.
    /// </summary>
    public static CompoundProp CarPark(string name, float x, float z, float width, float depth, int bays)
    {
        const float bayDepth = 5f;
        float bayWidth = width / bays;
        var parts = new List<ShapePart> { new(PrimitiveMesh.Plane, new(0f, AsphaltHeight, 0f), new(width, 1f, depth), Asphalt) };
        foreach (float side in new[] { 1f, -1f })
        {
            float lineZ = side * (depth * 0.5f - bayDepth * 0.5f);
            for (int i = 0; i <= bays; i++)
                parts.Add(new(PrimitiveMesh.Plane, new(-width * 0.5f + bayWidth * i, MarkingHeight, lineZ), new(0.12f, 1f, bayDepth), WhitePaint));
            parts.Add(new(PrimitiveMesh.Plane, new(0f, MarkingHeight, side * (depth * 0.5f - bayDepth)), new(width, 1f, 0.12f), WhitePaint));
        }
        for (float ax = -width * 0.5f + 4f; ax < width * 0.5f - 2f; ax += 8f)
        {
            parts.Add(new(PrimitiveMesh.Plane, new(ax, MarkingHeight, 0f), new(1.6f, 1f, 0.25f), YellowPaint));
            parts.Add(new(PrimitiveMesh.Plane, new(ax + 0.9f, MarkingHeight, 0.2f), new(0.6f, 1f, 0.2f), YellowPaint, new(0f, 40f, 0f)));
            parts.Add(new(PrimitiveMesh.Plane, new(ax + 0.9f, MarkingHeight, -0.2f), new(0.6f, 1f, 0.2f), YellowPaint, new(0f, -40f, 0f)));
        }
        return new(name, (x, z), parts, Vector3.Zero);
    }

    /// <summary>A paved square of <paramref name="size"/> metres with a ring of darker setts round its middle; only looked at.</summary>
    public static CompoundProp Square(string name, float x, float z, float size, float ringRadius)
    {
        var parts = new List<ShapePart> { new(PrimitiveMesh.Plane, new(0f, PavingHeight, 0f), new(size, 1f, size), PavingStone) };
        const int setts = 28;
        for (int i = 0; i < setts; i++)
        {
            float angle = MathF.Tau * i / setts;
            var at = new Vector3(MathF.Sin(angle) * ringRadius, PavingHeight + 0.003f, MathF.Cos(angle) * ringRadius);
            parts.Add(new(PrimitiveMesh.Plane, at, new(ringRadius * MathF.Tau / setts * 0.85f, 1f, 0.6f), PavingJoint, new(0f, angle * 180f / MathF.PI, 0f)));
        }
        return new(name, (x, z), parts, Vector3.Zero);
    }

    /// <summary>A square planter of clipped hedge in a concrete box.</summary>
    public static CompoundProp Planter(string name, float x, float z, float size = 1.4f)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.3f, 0f), new(size, 0.6f, size), Concrete),
            new(PrimitiveMesh.Cube, new(0f, 0.61f, 0f), new(size - 0.15f, 0.02f, size - 0.15f), Soil),
            new(PrimitiveMesh.Cube, new(0f, 0.9f, 0f), new(size - 0.3f, 0.6f, size - 0.3f), Hedge),
        ];
        return new(name, (x, z), parts, new Vector3(size, 1.2f, size));
    }

    /// <summary>A short black bollard with a white band.</summary>
    public static CompoundProp Bollard(string name, float x, float z)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.45f, 0f), new(0.22f, 0.45f, 0.22f), Charcoal),
            new(PrimitiveMesh.Cylinder, new(0f, 0.72f, 0f), new(0.23f, 0.05f, 0.23f), WhitePaint),
        ];
        return new(name, (x, z), parts, new Vector3(0.25f, 0.9f, 0.25f));
    }

    /// <summary>A bus shelter open to +Z: a glass back, a roof, a bench and a timetable board.</summary>
    public static CompoundProp BusShelter(string name, float x, float z, float yaw = 0f)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, 1.2f, -0.6f), new(3f, 2.2f, 0.05f), Glass),
            new(PrimitiveMesh.Cube, new(-1.5f, 1.2f, 0f), new(0.05f, 2.4f, 1.3f), Glass),
            new(PrimitiveMesh.Cube, new(0f, 2.45f, 0f), new(3.2f, 0.1f, 1.5f), Charcoal),
            new(PrimitiveMesh.Cube, new(1.55f, 1.2f, -0.6f), new(0.08f, 2.4f, 0.08f), Charcoal),
            new(PrimitiveMesh.Cube, new(0.2f, 0.45f, -0.4f), new(2f, 0.06f, 0.35f), Wood),
            new(PrimitiveMesh.Cube, new(1.3f, 1.4f, -0.55f), new(0.5f, 0.8f, 0.03f), YellowPaint),
        ];
        return new(name, (x, z), parts, new Vector3(3.2f, 2.5f, 1.4f), yaw);
    }

    /// <summary>A car park's pay machine: a grey post with a small blue screen towards +Z.</summary>
    public static CompoundProp PayMachine(string name, float x, float z, float yaw = 0f)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.8f, 0f), new(0.6f, 1.6f, 0.45f), Steel),
            new(PrimitiveMesh.Cube, new(0f, 1.2f, 0.24f), new(0.36f, 0.24f, 0.02f), new ColorRgba(0.2f, 0.45f, 0.85f)),
            new(PrimitiveMesh.Cube, new(0f, 1.65f, 0f), new(0.7f, 0.1f, 0.55f), YellowPaint),
        ];
        return new(name, (x, z), parts, new Vector3(0.6f, 1.7f, 0.45f), yaw);
    }

    /// <summary>Which edges of a <see cref="Pavement"/> meet a road and so carry a kerb.</summary>
    [Flags]
    public enum Kerbs
    {
        None = 0,
        North = 1,
        South = 2,
        East = 4,
        West = 8,
    }

    private static ShapePart Wheel(float x, float y, float z) =>
        new(PrimitiveMesh.Cylinder, new(x, y, z), new(y * 2f, 0.12f, y * 2f), Charcoal, new(0f, 0f, 90f));

    /// <summary>Blocks standing for the sign's lettering: a row of short and tall strokes, like a word seen from the street.</summary>
    private static void AddSignLetters(List<ShapePart> parts, float width, float y, float z)
    {
        int letters = Math.Max(3, (int)(width / 0.7f));
        float pitch = width / letters;
        for (int i = 0; i < letters; i++)
        {
            float tall = i % 3 == 0 ? 0.36f : 0.26f;
            parts.Add(new(PrimitiveMesh.Cube, new(-width * 0.5f + pitch * (i + 0.5f), y, z), new(pitch * 0.6f, tall, 0.02f), Lettering));
        }
    }

    /// <summary>An awning sloping down towards the street in stripes of its colour and white, with a valance along its edge.</summary>
    private static void AddAwning(List<ShapePart> parts, float width, float y, float front, ColorRgba color)
    {
        const float reach = 1.4f;
        // Every stripe is a shape of its own, drawn on its own: wide stripes keep a street of shops cheap to draw.
        int stripes = Math.Max(3, (int)MathF.Round(width / 0.9f));
        float stripe = width / stripes;
        for (int i = 0; i < stripes; i++)
        {
            var shade = i % 2 == 0 ? color : Trim;
            float sx = -width * 0.5f + stripe * (i + 0.5f);
            parts.Add(new(PrimitiveMesh.Cube, new(sx, y, front + reach * 0.5f), new(stripe, 0.06f, reach + 0.1f), shade, new(-18f, 0f, 0f)));
        }
        parts.Add(new(PrimitiveMesh.Cube, new(0f, y - 0.38f, front + reach - 0.02f), new(width, 0.28f, 0.03f), color));
    }

    private static ColorRgba Shade(ColorRgba color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
