using System.Numerics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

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
    private static readonly Vector3 SmallBuildingSize = new(8f, 9.4f, 6f);
    private static readonly Vector3 TallBuildingSize = new(7f, 18.4f, 6f);
    private static readonly Vector3 FoodBowlSize = new(0.5f, 0.2f, 0.5f);
    private const float PathWidth = 1.4f;

    /// <summary>
    /// The gravel of the kit's path tile. A path is laid as a strip of it to its own length: the tile itself is a
    /// 4 m square of grass round a narrow strip, which would show as a lighter patch on the lawn.
    /// </summary>
    private static readonly ColorRgba Gravel = new(0.79f, 0.63f, 0.42f);

    public static ModelProp Oak(string name, float x, float z) => Solid(name, "scenery.tree.oak", x, z, TreeSize);

    public static ModelProp Pine(string name, float x, float z) => Solid(name, "scenery.tree.pine", x, z, TreeSize);

    public static ModelProp Birch(string name, float x, float z) => Solid(name, "scenery.tree.birch", x, z, TreeSize);

    public static ModelProp Bush(string name, float x, float z) => Solid(name, "scenery.bush", x, z, BushSize);

    public static ModelProp Cone(string name, float x, float z) => Solid(name, "race.cone", x, z, ConeSize);

    /// <summary>A park bench, its seat along X unless turned.</summary>
    public static ModelProp Bench(string name, float x, float z, float yaw = 0f) => Solid(name, "scenery.bench", x, z, BenchSize, yaw);

    public static ModelProp Flowers(string name, float x, float z) => new(name, "scenery.flowerbed", new Vector3(x, 0f, z), FlowerbedSize);

    /// <summary>A gravel path of <paramref name="length"/> metres along X, centred on (x, z).</summary>
    public static CompoundProp PathAlongX(string name, float x, float z, float length) => Townscape.Paving(name, x, z, length, PathWidth, Gravel);

    /// <summary>A gravel path of <paramref name="length"/> metres along Z, centred on (x, z).</summary>
    public static CompoundProp PathAlongZ(string name, float x, float z, float length) => Townscape.Paving(name, x, z, PathWidth, length, Gravel);

    /// <summary>A house, its front door on its +Z side unless turned.</summary>
    public static ModelProp House(string name, float x, float z, float yaw = 0f) => Solid(name, "exterior.house", x, z, HouseSize, yaw);

    public static ModelProp Fountain(string name, float x, float z) => Solid(name, "park.fountain", x, z, FountainSize);

    public static ModelProp Bin(string name, float x, float z) => Solid(name, "misc.bin", x, z, BinSize);

    public static ModelProp Lamppost(string name, float x, float z) => Solid(name, "city.lamppost", x, z, LamppostSize);

    /// <summary>
    /// A town building, its front on its +Z side unless turned; the tall one is a block of flats. The kit builds them
    /// square; a building is drawn to its footprint (<paramref name="width"/> along its front, <paramref name="depth"/>
    /// back from it, the usual ones unless given) at its full height, and is solid all over it.
    /// </summary>
    public static ModelProp Building(string name, float x, float z, bool tall = false, float yaw = 0f, float? width = null, float? depth = null)
    {
        var built = tall ? KitMeasures.TallBuilding : KitMeasures.SmallBuilding;
        var usual = tall ? TallBuildingSize : SmallBuildingSize;
        var size = new Vector3(width ?? usual.X, built.Y, depth ?? usual.Z);
        return new(name, tall ? "city.building.tall" : "city.building.small", new Vector3(x, 0f, z), size, yaw, Solid: true, Stretch: size / built);
    }

    /// <summary>A dog's food bowl, only looked at.</summary>
    public static ModelProp FoodBowl(string name, float x, float z) => new(name, "misc.foodbowl", new Vector3(x, 0f, z), FoodBowlSize);

    public static FenceProp Fence(string name, GroundPoint from, GroundPoint to) => new(name, from, to);

    public static CrateRowProp CrateRow(string name, float x, float z, int count, int layers = 1, float yaw = 0f) => new(name, (x, z), count, layers, yaw);

    /// <summary>
    /// A made-to-measure kit piece (a floor tile, a wall panel, a stretch of road or pavement) of its
    /// <paramref name="built"/> size laid over <paramref name="size"/> (in the piece's own axes, centred on
    /// <paramref name="centre"/>, turned by <paramref name="yaw"/>): as many pieces of about its own measure along its
    /// X and Z as fit, or the given counts, each drawn stretched to its share, so the look and the bounds agree.
    /// </summary>
    public static IEnumerable<LevelProp> Tiles(string name, string model, Vector3 built, Vector3 centre, Vector3 size, float yaw = 0f,
        int? across = null, int? deep = null, bool solid = false, bool castShadows = false)
    {
        int countX = across ?? Math.Max(1, (int)MathF.Round(size.X / built.X));
        int countZ = deep ?? Math.Max(1, (int)MathF.Round(size.Z / built.Z));
        var each = new Vector3(size.X / countX, size.Y, size.Z / countZ);
        var turn = EulerAngles.ToQuaternion(0f, yaw, 0f);
        for (int i = 0; i < countX; i++)
        {
            for (int j = 0; j < countZ; j++)
            {
                var offset = new Vector3(-size.X * 0.5f + (i + 0.5f) * each.X, 0f, -size.Z * 0.5f + (j + 0.5f) * each.Z);
                string index = (i * countZ + j).ToString(System.Globalization.CultureInfo.InvariantCulture);
                yield return new ModelProp(name + index, model, centre + Vector3.Transform(offset, turn), each, yaw, solid, castShadows, each / built);
            }
        }
    }

    /// <summary>Any art-kit model with a solid box of its size.</summary>
    public static ModelProp Solid(string name, string model, float x, float z, Vector3 size, float yaw = 0f) =>
        new(name, model, new Vector3(x, 0f, z), size, yaw, Solid: true);
}
