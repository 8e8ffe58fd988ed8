using System.Numerics;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// The six planes of a view volume, taken from its view-projection matrix (row vectors, depth 0 to 1 as
/// System.Numerics builds it), for throwing out boxes nothing of which can be seen. Headless.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public ViewFrustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = z;
        far = w - z;
    }

    /// <summary>The volume a perspective camera sees out to <paramref name="far"/>.</summary>
    public static ViewFrustum ForCamera(Vector3 eye, Vector3 target, Vector3 up, float fovYDegrees, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(eye, target, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(
            float.DegreesToRadians(Math.Clamp(fovYDegrees, 1f, 179f)), Math.Max(aspect, 0.01f), near, far);
        return new ViewFrustum(view * projection);
    }

    /// <summary>False only when the box lies wholly outside one of the planes; a box that may be seen is kept.</summary>
    public bool Intersects(Vector3 min, Vector3 max) =>
        Inside(left, min, max) && Inside(right, min, max) && Inside(bottom, min, max)
        && Inside(top, min, max) && Inside(near, min, max) && Inside(far, min, max);

    private static bool Inside(Vector4 plane, Vector3 min, Vector3 max)
    {
        // The box corner furthest along the plane's normal: if even it is behind, the whole box is.
        var corner = new Vector3(
            plane.X >= 0 ? max.X : min.X,
            plane.Y >= 0 ? max.Y : min.Y,
            plane.Z >= 0 ? max.Z : min.Z);
        return plane.X * corner.X + plane.Y * corner.Y + plane.Z * corner.Z + plane.W >= 0;
    }
}
