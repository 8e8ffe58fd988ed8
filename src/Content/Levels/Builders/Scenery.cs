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
    public static readonly Vector3 HouseSize = new(6.5f, 5f, 5.5f);
    private static readonly Vector3 FountainSize = new(3.2f, 1.6f, 3.2f);
    private static readonly Vector3 BinSize = new(0.6f, 0.95f, 0.6f);
    private static readonly Vector3 LamppostSize = new(0.35f, 4f, 0.35f);
    private static readonly Vector3 SmallBuildingSize = new(8f, 9f, 6f);
    private static readonly Vector3 TallBuildingSize = new(7f, 18f, 6f);
    private static readonly Vector3 FoodBowlSize = new(0.5f, 0.2f, 0.5f);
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

    /// <summary>A house, its front door on its +Z side unless turned.</summary>
    public static ModelProp House(string name, float x, float z, float yaw = 0f) => Solid(name, "exterior.house", x, z, HouseSize, yaw);

    public static ModelProp Fountain(string name, float x, float z) => Solid(name, "park.fountain", x, z, FountainSize);

    public static ModelProp Bin(string name, float x, float z) => Solid(name, "misc.bin", x, z, BinSize);

    public static ModelProp Lamppost(string name, float x, float z) => Solid(name, "city.lamppost", x, z, LamppostSize);

    /// <summary>A town building, its front on its +Z side unless turned; the tall one is a block of flats.</summary>
    public static ModelProp Building(string name, float x, float z, bool tall = false, float yaw = 0f) =>
        Solid(name, tall ? "city.building.tall" : "city.building.small", x, z, tall ? TallBuildingSize : SmallBuildingSize, yaw);

    /// <summary>A dog's food bowl, only looked at.</summary>
    public static ModelProp FoodBowl(string name, float x, float z) => new(name, "misc.foodbowl", new Vector3(x, 0f, z), FoodBowlSize);

    public static FenceProp Fence(string name, GroundPoint from, GroundPoint to) => new(name, from, to);

    public static CrateRowProp CrateRow(string name, float x, float z, int count, int layers = 1, float yaw = 0f) => new(name, (x, z), count, layers, yaw);

    /// <summary>Any art-kit model with a solid box of its size.</summary>
    public static ModelProp Solid(string name, string model, float x, float z, Vector3 size, float yaw = 0f) =>
        new(name, model, new Vector3(x, 0f, z), size, yaw, Solid: true);

    private static ModelProp Path(string name, float x, float z, Vector3 size) =>
        new(name, "ground.path", new Vector3(x, PathHeight, z), size, CastShadows: false);
}
