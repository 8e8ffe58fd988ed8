using System.Numerics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The props that dress the race courses as the places they are, made of coloured shapes: palms, parasols, towels
/// and the sea's edge for the beach; hay bales and a barn for the farm; street lamps with the pool of light they
/// throw for the night course; a stream for a race's bridge to cross. Trees, palms, bales, barns and lamps are
/// solid; the rest is only looked at.
/// </summary>
public static class RaceScenery
{
    private static readonly ColorRgba Bark = new(0.55f, 0.4f, 0.26f);
    private static readonly ColorRgba PalmLeaf = new(0.22f, 0.62f, 0.3f);
    private static readonly ColorRgba Hay = new(0.9f, 0.76f, 0.36f);
    private static readonly ColorRgba HayEnd = new(0.8f, 0.64f, 0.3f);
    private static readonly ColorRgba BarnRed = new(0.7f, 0.18f, 0.14f);
    private static readonly ColorRgba BarnTrim = new(0.95f, 0.93f, 0.88f);
    private static readonly ColorRgba Roof = new(0.35f, 0.32f, 0.3f);
    private static readonly ColorRgba Sea = new(0.16f, 0.5f, 0.78f);
    private static readonly ColorRgba Shallows = new(0.36f, 0.72f, 0.84f);
    private static readonly ColorRgba Foam = new(0.95f, 0.97f, 0.98f);
    private static readonly ColorRgba WetSand = new(0.78f, 0.68f, 0.48f);
    private static readonly ColorRgba StreamWater = new(0.2f, 0.48f, 0.72f);
    private static readonly ColorRgba LampPost = new(0.2f, 0.22f, 0.25f);
    private static readonly ColorRgba LampBulb = new(1f, 0.95f, 0.7f);
    private static readonly ColorRgba LampPool = new(0.95f, 0.85f, 0.5f);

    /// <summary>A palm: a leaning trunk in three pieces and a crown of six fronds.</summary>
    public static CompoundProp Palm(string name, float x, float z, float yaw = 0f)
    {
        var parts = new List<ShapePart>
        {
            new(PrimitiveMesh.Cylinder, new(0f, 1.2f, 0f), new(0.34f, 2.4f, 0.34f), Bark),
            new(PrimitiveMesh.Cylinder, new(0f, 3.2f, 0.2f), new(0.28f, 1.8f, 0.28f), Bark, new(8f, 0f, 0f)),
            new(PrimitiveMesh.Cylinder, new(0f, 4.6f, 0.5f), new(0.24f, 1.2f, 0.24f), Bark, new(14f, 0f, 0f)),
            new(PrimitiveMesh.Sphere, new(0f, 5.2f, 0.62f), new(0.5f, 0.4f, 0.5f), new ColorRgba(0.45f, 0.32f, 0.2f)),
        };
        for (int i = 0; i < 6; i++)
        {
            float angle = i * 60f;
            float rad = angle * MathF.PI / 180f;
            var at = new Vector3(MathF.Sin(rad) * 1.1f, 5.1f, 0.62f + MathF.Cos(rad) * 1.1f);
            parts.Add(new(PrimitiveMesh.Cube, at, new(0.5f, 0.06f, 2.4f), PalmLeaf, new(22f, angle, 0f)));
        }
        return new(name, (x, z), parts, new Vector3(0.5f, 5f, 0.5f), yaw);
    }

    /// <summary>A beach parasol in <paramref name="canopy"/>, with a towel under it.</summary>
    public static CompoundProp Parasol(string name, float x, float z, ColorRgba canopy, ColorRgba towel, float yaw = 0f)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 1.1f, 0f), new(0.06f, 2.2f, 0.06f), BarnTrim),
            new(PrimitiveMesh.Cone, new(0f, 2.25f, 0f), new(2.4f, 0.5f, 2.4f), canopy),
            new(PrimitiveMesh.Cone, new(0f, 2.26f, 0f), new(1.2f, 0.52f, 1.2f), BarnTrim),
            new(PrimitiveMesh.Cube, new(0.3f, 0.02f, 1.1f), new(0.9f, 0.03f, 1.8f), towel),
        ];
        return new(name, (x, z), parts, new Vector3(0.2f, 2.2f, 0.2f), yaw);
    }

    /// <summary>The sea's edge along Z at <paramref name="x"/>, running <paramref name="length"/> metres: wet sand, foam, shallows and deep water towards <paramref name="seaward"/> (+1 or −1 along X).</summary>
    public static CompoundProp SeaEdge(string name, float x, float z, float length, float seaward)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Plane, new(0f, 0.012f, 0f), new(2f, 1f, length), WetSand),
            new(PrimitiveMesh.Plane, new(seaward * 1.1f, 0.016f, 0f), new(0.5f, 1f, length), Foam),
            new(PrimitiveMesh.Plane, new(seaward * 2.6f, 0.014f, 0f), new(2.6f, 1f, length), Shallows),
            new(PrimitiveMesh.Plane, new(seaward * 9f, 0.013f, 0f), new(10.4f, 1f, length), Sea),
        ];
        return new(name, (x, z), parts, Vector3.Zero);
    }

    /// <summary>A round hay bale lying on its side, its ends towards ±X unless turned.</summary>
    public static CompoundProp HayBale(string name, float x, float z, float yaw = 0f)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.65f, 0f), new(1.3f, 1.2f, 1.3f), Hay, new(0f, 0f, 90f)),
            new(PrimitiveMesh.Cylinder, new(0f, 0.65f, 0f), new(1.1f, 1.22f, 1.1f), HayEnd, new(0f, 0f, 90f)),
        ];
        return new(name, (x, z), parts, new Vector3(1.2f, 1.3f, 1.3f), yaw);
    }

    /// <summary>A red barn with white trim, its big doors towards +Z unless turned.</summary>
    public static CompoundProp Barn(string name, float x, float z, float yaw = 0f)
    {
        const float width = 7f, depth = 8f, height = 4f;
        float front = depth * 0.5f;
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, height * 0.5f, 0f), new(width, height, depth), BarnRed),
            new(PrimitiveMesh.Cube, new(-1.9f, height + 0.9f, 0f), new(4.2f, 0.25f, depth + 0.4f), Roof, new(0f, 0f, -32f)),
            new(PrimitiveMesh.Cube, new(1.9f, height + 0.9f, 0f), new(4.2f, 0.25f, depth + 0.4f), Roof, new(0f, 0f, 32f)),
            new(PrimitiveMesh.Cube, new(0f, height + 0.3f, front - 0.1f), new(5.6f, 0.9f, 0.2f), BarnRed),
            new(PrimitiveMesh.Cube, new(0f, 1.4f, front + 0.02f), new(3f, 2.8f, 0.06f), new ColorRgba(0.5f, 0.12f, 0.1f)),
            new(PrimitiveMesh.Cube, new(0f, 1.4f, front + 0.06f), new(3.1f, 0.14f, 0.04f), BarnTrim, new(0f, 0f, 43f)),
            new(PrimitiveMesh.Cube, new(0f, 1.4f, front + 0.06f), new(3.1f, 0.14f, 0.04f), BarnTrim, new(0f, 0f, -43f)),
            new(PrimitiveMesh.Cube, new(0f, 2.85f, front + 0.05f), new(3.2f, 0.14f, 0.06f), BarnTrim),
            new(PrimitiveMesh.Cube, new(0f, 3.6f, front + 0.02f), new(1f, 0.8f, 0.06f), BarnTrim),
        ];
        return new(name, (x, z), parts, new Vector3(width, height, depth), yaw);
    }

    /// <summary>A street lamp: a dark post, a lantern and its pale bulb, and the warm pool of light on the ground round it.</summary>
    public static CompoundProp Lamp(string name, float x, float z)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.01f, 0f), new(5f, 0.01f, 5f), LampPool),
            new(PrimitiveMesh.Cylinder, new(0f, 0.025f, 0f), new(3f, 0.01f, 3f), LampBulb),
            new(PrimitiveMesh.Cylinder, new(0f, 1.7f, 0f), new(0.14f, 3.4f, 0.14f), LampPost),
            new(PrimitiveMesh.Cube, new(0f, 3.45f, 0f), new(0.5f, 0.1f, 0.5f), LampPost),
            new(PrimitiveMesh.Sphere, new(0f, 3.75f, 0f), new(0.5f, 0.5f, 0.5f), LampBulb),
            new(PrimitiveMesh.Cone, new(0f, 4.1f, 0f), new(0.6f, 0.3f, 0.6f), LampPost),
        ];
        return new(name, (x, z), parts, new Vector3(0.2f, 3.5f, 0.2f));
    }

    /// <summary>A stream running along X through <paramref name="z"/>, <paramref name="length"/> metres, between sandy banks; a race's bridge takes the track over it.</summary>
    public static CompoundProp Stream(string name, float x, float z, float length)
    {
        const float water = 3f;
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Plane, new(0f, 0.008f, 0f), new(length, 1f, water + 0.8f), WetSand),
            new(PrimitiveMesh.Plane, new(0f, 0.012f, 0f), new(length, 1f, water), StreamWater),
        ];
        return new(name, (x, z), parts, Vector3.Zero);
    }
}
