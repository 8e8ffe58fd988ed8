using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Platform.Rendering;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>The park's own buildings made of coloured shapes: the kiosk and the stone pillars of its gates.</summary>
public static class ParkFurniture
{
    private static readonly ColorRgba KioskWall = new(0.93f, 0.86f, 0.62f);
    private static readonly ColorRgba KioskRoof = new(0.82f, 0.24f, 0.2f);
    private static readonly ColorRgba Counter = new(0.55f, 0.36f, 0.2f);
    private static readonly ColorRgba Awning = new(0.98f, 0.98f, 0.95f);

    /// <summary>An ice-cream kiosk, its counter on its +Z side unless turned; solid.</summary>
    public static CompoundProp Kiosk(string name, float x, float z, float yaw = 0f)
    {
        ShapePart[] parts =
        [
            new(PrimitiveMesh.Cube, new Vector3(0f, 1.2f, 0f), new Vector3(3f, 2.4f, 2.4f), KioskWall),
            new(PrimitiveMesh.Cube, new Vector3(0f, 2.55f, 0.1f), new Vector3(3.4f, 0.3f, 2.9f), KioskRoof),
            new(PrimitiveMesh.Cube, new Vector3(0f, 1f, 1.25f), new Vector3(2.4f, 0.12f, 0.35f), Counter),
            new(PrimitiveMesh.Cube, new Vector3(0f, 1.65f, 1.22f), new Vector3(2.4f, 0.9f, 0.05f), new ColorRgba(0.25f, 0.2f, 0.18f)),
            new(PrimitiveMesh.Cube, new Vector3(0f, 2.25f, 1.5f), new Vector3(3f, 0.08f, 0.7f), Awning, new Vector3(-18f, 0f, 0f)),
            new(PrimitiveMesh.Sphere, new Vector3(0f, 3.05f, 0f), new Vector3(0.7f, 0.7f, 0.7f), new ColorRgba(1f, 0.75f, 0.8f)),
        ];
        return new CompoundProp(name, (x, z), parts, new Vector3(3f, 2.6f, 2.6f), yaw);
    }

    /// <summary>A stone gate pillar: a hard thing to run into.</summary>
    public static HardObstacle Pillar(string name, float x, float z) => new(name, (x, z), new Vector3(0.7f, 1.6f, 0.7f));
}
