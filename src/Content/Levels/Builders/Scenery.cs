using System.Numerics;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The props levels are furnished with, at their usual sizes, so that a level record only says what stands where.
/// Trees, bushes, cones and benches are solid; flowerbeds and paths are only looked at.
/// </summary>
public static class Scenery
{
    private static readonly Vector3 TreeSize = new(1.2f, 4.5f, 1.2f);
    private static readonly Vector3 BushSize = new(1.4f, 0.9f, 1.2f);
    private static readonly Vector3 ConeSize = new(0.5f, 0.7f, 0.5f);
    private static readonly Vector3 BenchSize = new(1.6f, 0.9f, 0.5f);
    private static readonly Vector3 FlowerbedSize = new(3f, 0.4f, 0.8f);
    private const float PathWidth = 1.4f;

    /// <summary>Paths lie a hair above the lawn so that the two never flicker.</summary>
    private const float PathHeight = 0.01f;

    public static ModelProp Oak(string name, float x, float z) => Solid(name, "scenery.tree.oak", x, z, TreeSize);

    public static ModelProp Pine(string name, float x, float z) => Solid(name, "scenery.tree.pine", x, z, TreeSize);

    public static ModelProp Birch(string name, float x, float z) => Solid(name, "scenery.tree.birch", x, z, TreeSize);

    public static ModelProp Bush(string name, float x, float z) => Solid(name, "scenery.bush", x, z, BushSize);

    public static ModelProp Cone(string name, float x, float z) => Solid(name, "race.cone", x, z, ConeSize);

    /// <summary>A park bench, its seat along X unless turned.</summary>
    public static ModelProp Bench(string name, float x, float z, float yaw = 0f) => Solid(name, "scenery.bench", x, z, BenchSize, yaw);

    public static ModelProp Flowers(string name, float x, float z) => new(name, "scenery.flowerbed", new Vector3(x, 0f, z), FlowerbedSize);

    /// <summary>A gravel path of <paramref name="length"/> metres along X, centred on (x, z).</summary>
    public static ModelProp PathAlongX(string name, float x, float z, float length) => Path(name, x, z, new Vector3(length, 0.02f, PathWidth));

    /// <summary>A gravel path of <paramref name="length"/> metres along Z, centred on (x, z).</summary>
    public static ModelProp PathAlongZ(string name, float x, float z, float length) => Path(name, x, z, new Vector3(PathWidth, 0.02f, length));

    public static FenceProp Fence(string name, GroundPoint from, GroundPoint to) => new(name, from, to);

    public static CrateRowProp CrateRow(string name, float x, float z, int count, int layers = 1, float yaw = 0f) => new(name, (x, z), count, layers, yaw);

    /// <summary>Any art-kit model with a solid box of its size.</summary>
    public static ModelProp Solid(string name, string model, float x, float z, Vector3 size, float yaw = 0f) =>
        new(name, model, new Vector3(x, 0f, z), size, yaw, Solid: true);

    private static ModelProp Path(string name, float x, float z, Vector3 size) =>
        new(name, "ground.path", new Vector3(x, PathHeight, z), size, CastShadows: false);
}
