using System.Numerics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The buildings and street furniture of the town levels, made of coloured shapes at their usual sizes: house
/// fronts, shops with awnings, a garage, parked cars, a road and pavements, a slide and a sandpit. Each faces +Z
/// unless turned (its door, shop window or bonnet on that side). Buildings and cars are solid; roads and pavements are
/// only looked at.
/// </summary>
public static class Townscape
{
    private static readonly ColorRgba Window = new(0.62f, 0.8f, 0.92f);
    private static readonly ColorRgba Door = new(0.42f, 0.26f, 0.16f);
    private static readonly ColorRgba Trim = new(0.95f, 0.95f, 0.92f);
    private static readonly ColorRgba Tyre = new(0.12f, 0.12f, 0.13f);
    private static readonly ColorRgba Asphalt = new(0.3f, 0.31f, 0.33f);
    private static readonly ColorRgba PavingStone = new(0.62f, 0.6f, 0.57f);
    private static readonly ColorRgba RoadLine = new(0.95f, 0.92f, 0.75f);

    /// <summary>A house of <paramref name="width"/> metres with a door, two windows, a roof and a chimney.</summary>
    public static CompoundProp House(string name, float x, float z, float width, ColorRgba wall, ColorRgba roof, float yaw = 0f)
    {
        const float depth = 5f, height = 3.2f;
        float front = depth * 0.5f;
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, height * 0.5f, 0f), new(width, height, depth), wall),
            new(PrimitiveMesh.Cube, new(0f, height + 0.55f, -0.9f), new(width + 0.4f, 0.25f, depth * 0.62f), roof, new(-28f, 0f, 0f)),
            new(PrimitiveMesh.Cube, new(0f, height + 0.55f, 0.9f), new(width + 0.4f, 0.25f, depth * 0.62f), roof, new(28f, 0f, 0f)),
            new(PrimitiveMesh.Cube, new(width * 0.3f, height + 1.1f, -0.8f), new(0.5f, 1.2f, 0.5f), roof),
            new(PrimitiveMesh.Cube, new(0f, 1.05f, front + 0.02f), new(1f, 2.1f, 0.06f), Door),
            new(PrimitiveMesh.Cube, new(0f, 2.2f, front + 0.04f), new(1.2f, 0.1f, 0.1f), Trim),
            new(PrimitiveMesh.Cube, new(-width * 0.3f, 1.7f, front + 0.02f), new(1.2f, 1f, 0.06f), Window),
            new(PrimitiveMesh.Cube, new(width * 0.3f, 1.7f, front + 0.02f), new(1.2f, 1f, 0.06f), Window),
            new(PrimitiveMesh.Cube, new(0f, 0.08f, front + 0.5f), new(1.4f, 0.16f, 0.9f), PavingStone),
        ];
        return new(name, (x, z), parts, new Vector3(width, height, depth), yaw);
    }

    /// <summary>A shop of <paramref name="width"/> metres: a big window, a door, a striped awning and a sign board.</summary>
    public static CompoundProp Shop(string name, float x, float z, float width, ColorRgba wall, ColorRgba awning, float yaw = 0f)
    {
        const float depth = 4f, height = 3.6f;
        float front = depth * 0.5f;
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, height * 0.5f, 0f), new(width, height, depth), wall),
            new(PrimitiveMesh.Cube, new(0f, height + 0.1f, 0f), new(width + 0.2f, 0.2f, depth + 0.2f), Trim),
            new(PrimitiveMesh.Cube, new(-width * 0.15f, 1.3f, front + 0.02f), new(width * 0.5f, 1.6f, 0.06f), Window),
            new(PrimitiveMesh.Cube, new(width * 0.3f, 1.05f, front + 0.02f), new(0.9f, 2.1f, 0.06f), Door),
            new(PrimitiveMesh.Cube, new(0f, 2.55f, front + 0.45f), new(width - 0.2f, 0.08f, 1f), awning, new(-15f, 0f, 0f)),
            new(PrimitiveMesh.Cube, new(0f, 2.48f, front + 0.93f), new(width - 0.2f, 0.22f, 0.04f), Trim),
            new(PrimitiveMesh.Cube, new(0f, 3.15f, front + 0.03f), new(width * 0.6f, 0.5f, 0.06f), awning),
        ];
        return new(name, (x, z), parts, new Vector3(width, height, depth), yaw);
    }

    /// <summary>A garage with its wide door open at the front; it stands as a solid block.</summary>
    public static CompoundProp Garage(string name, float x, float z, ColorRgba wall, float yaw = 0f)
    {
        const float width = 6f, depth = 6f, height = 3f;
        float front = depth * 0.5f;
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, height * 0.5f, 0f), new(width, height, depth), wall),
            new(PrimitiveMesh.Cube, new(0f, height + 0.1f, 0f), new(width + 0.3f, 0.2f, depth + 0.3f), new ColorRgba(0.35f, 0.35f, 0.38f)),
            new(PrimitiveMesh.Cube, new(0f, 1.2f, front + 0.02f), new(4.4f, 2.4f, 0.06f), new ColorRgba(0.55f, 0.57f, 0.6f)),
            new(PrimitiveMesh.Cube, new(0f, 0.6f, front + 0.05f), new(4.4f, 0.05f, 0.04f), new ColorRgba(0.45f, 0.47f, 0.5f)),
            new(PrimitiveMesh.Cube, new(0f, 1.2f, front + 0.05f), new(4.4f, 0.05f, 0.04f), new ColorRgba(0.45f, 0.47f, 0.5f)),
            new(PrimitiveMesh.Cube, new(0f, 1.8f, front + 0.05f), new(4.4f, 0.05f, 0.04f), new ColorRgba(0.45f, 0.47f, 0.5f)),
        ];
        return new(name, (x, z), parts, new Vector3(width, height, depth), yaw);
    }

    /// <summary>A parked car, its bonnet towards +Z unless turned.</summary>
    public static CompoundProp Car(string name, float x, float z, ColorRgba paint, float yaw = 0f)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.55f, 0f), new(1.7f, 0.6f, 4f), paint),
            new(PrimitiveMesh.Cube, new(0f, 1.1f, -0.3f), new(1.5f, 0.55f, 2f), Window),
            new(PrimitiveMesh.Cylinder, new(0.8f, 0.32f, 1.3f), new(0.64f, 0.12f, 0.64f), Tyre, new(0f, 0f, 90f)),
            new(PrimitiveMesh.Cylinder, new(-0.8f, 0.32f, 1.3f), new(0.64f, 0.12f, 0.64f), Tyre, new(0f, 0f, 90f)),
            new(PrimitiveMesh.Cylinder, new(0.8f, 0.32f, -1.3f), new(0.64f, 0.12f, 0.64f), Tyre, new(0f, 0f, 90f)),
            new(PrimitiveMesh.Cylinder, new(-0.8f, 0.32f, -1.3f), new(0.64f, 0.12f, 0.64f), Tyre, new(0f, 0f, 90f)),
        ];
        return new(name, (x, z), parts, new Vector3(1.8f, 1.4f, 4.1f), yaw);
    }

    /// <summary>A road of <paramref name="length"/> metres along X with a dashed middle line; only looked at.</summary>
    public static CompoundProp RoadAlongX(string name, float x, float z, float length)
    {
        var parts = new List<ShapePart> { new(PrimitiveMesh.Plane, new(0f, 0.012f, 0f), new(length, 1f, 6f), Asphalt) };
        for (float d = -length * 0.5f + 1.5f; d < length * 0.5f - 1f; d += 4f)
            parts.Add(new(PrimitiveMesh.Plane, new(d, 0.016f, 0f), new(2f, 1f, 0.18f), RoadLine));
        return new(name, (x, z), parts, Vector3.Zero);
    }

    /// <summary>A paved strip of <paramref name="width"/> by <paramref name="depth"/> metres (pavement, yard, car park); only looked at.</summary>
    public static CompoundProp Paving(string name, float x, float z, float width, float depth, ColorRgba? color = null) =>
        new(name, (x, z), [new(PrimitiveMesh.Plane, new(0f, 0.01f, 0f), new(width, 1f, depth), color ?? PavingStone)], Vector3.Zero);

    /// <summary>A playground slide: ladder tower at the back, chute running down towards +Z.</summary>
    public static CompoundProp Slide(string name, float x, float z, float yaw = 0f)
    {
        var red = new ColorRgba(0.9f, 0.3f, 0.25f);
        var blue = new ColorRgba(0.25f, 0.5f, 0.9f);
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new(0f, 1.5f, -1.2f), new(1.2f, 0.1f, 1.2f), blue),
            new(PrimitiveMesh.Cube, new(0.55f, 0.8f, -1.75f), new(0.1f, 1.6f, 0.1f), blue),
            new(PrimitiveMesh.Cube, new(-0.55f, 0.8f, -1.75f), new(0.1f, 1.6f, 0.1f), blue),
            new(PrimitiveMesh.Cube, new(0.55f, 0.8f, -0.65f), new(0.1f, 1.6f, 0.1f), blue),
            new(PrimitiveMesh.Cube, new(-0.55f, 0.8f, -0.65f), new(0.1f, 1.6f, 0.1f), blue),
            new(PrimitiveMesh.Cube, new(0f, 0.8f, 0.6f), new(0.8f, 0.08f, 3f), red, new(32f, 0f, 0f)),
        ];
        return new(name, (x, z), parts, new Vector3(1.3f, 1.6f, 3.8f), yaw);
    }

    /// <summary>A sandpit with a wooden edge; only looked at.</summary>
    public static CompoundProp Sandpit(string name, float x, float z, float size)
    {
        var wood = new ColorRgba(0.6f, 0.42f, 0.25f);
        float half = size * 0.5f;
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Plane, new(0f, 0.03f, 0f), new(size, 1f, size), new ColorRgba(0.92f, 0.84f, 0.6f)),
            new(PrimitiveMesh.Cube, new(0f, 0.08f, half), new(size + 0.2f, 0.16f, 0.12f), wood),
            new(PrimitiveMesh.Cube, new(0f, 0.08f, -half), new(size + 0.2f, 0.16f, 0.12f), wood),
            new(PrimitiveMesh.Cube, new(half, 0.08f, 0f), new(0.12f, 0.16f, size), wood),
            new(PrimitiveMesh.Cube, new(-half, 0.08f, 0f), new(0.12f, 0.16f, size), wood),
        ];
        return new(name, (x, z), parts, Vector3.Zero);
    }
}
