using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// How much of a model is drawn: everything; everything, with the coarser meshes of the parts that have one; or
/// only the parts big enough to be made out from afar (coarser where they can be).
/// </summary>
public enum DetailLevel
{
    Full,
    Middle,
    Far,
}

/// <summary>
/// The level-of-detail rule: beyond <see cref="FarDistance"/> a model drops its small parts (eyes, noses, bolts,
/// leaves a few pixels wide), which are most of a model's triangles and nothing of its outline. Headless.
/// </summary>
public static class DetailLevels
{
    /// <summary>Where models start to drop their small parts, in metres from the camera.</summary>
    public const float FarDistance = 35f;

    /// <summary>Where parts with a coarser mesh (<see cref="ModelPart.Distant"/>) start to be drawn with it, in metres.</summary>
    public const float MiddleDistance = 9f;

    /// <summary>Parts smaller than this across (metres, after the model's scale) are left out far away.</summary>
    public const float SmallPartSize = 0.3f;

    public static DetailLevel For(float distance) =>
        distance > FarDistance ? DetailLevel.Far : distance > MiddleDistance ? DetailLevel.Middle : DetailLevel.Full;

    /// <summary>Whether a part <paramref name="size"/> metres across is drawn at <paramref name="level"/>.</summary>
    public static bool Keeps(float size, DetailLevel level) => level != DetailLevel.Far || size >= SmallPartSize;

    /// <summary>How much a matrix stretches along its most stretched axis, to size a part as it is drawn.</summary>
    public static float LargestScale(Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
}
