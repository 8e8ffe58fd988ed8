using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// Short ways to write the placement of a primitive inside a model (System.Numerics
/// row-vector order: scale, then rotate, then move). Angles are in radians.
/// </summary>
public static class Place
{
    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    /// <summary>Scale, then rotate by pitch (about X), yaw (about Y) and roll (about Z), then move.</summary>
    public static Matrix4x4 Trs(Vector3 position, Vector3 pitchYawRoll, Vector3 scale) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromYawPitchRoll(pitchYawRoll.Y, pitchYawRoll.X, pitchYawRoll.Z)
        * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 Tr(Vector3 position, Vector3 pitchYawRoll) => Trs(position, pitchYawRoll, Vector3.One);

    public static Matrix4x4 Ts(Vector3 position, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position);

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
