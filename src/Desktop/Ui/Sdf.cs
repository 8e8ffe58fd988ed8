using System.Numerics;

namespace Pawsome.Desktop.Ui;

/// <summary>Signed distances to simple shapes (negative inside), the building blocks of the painted icons.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A box with rounded corners, given by its centre, half size and corner radius.</summary>
    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="radius"/> thick each side.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Math.Max(Vector2.Dot(ba, ba), 1e-6f), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    /// <summary>Any simple polygon (corners in order, either winding).</summary>
    public static float Polygon(Vector2 p, Vector2[] corners)
    {
        float d = Vector2.DistanceSquared(p, corners[0]);
        float sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var e = corners[j] - corners[i];
            var w = p - corners[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = Math.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= corners[i].Y;
            bool c2 = p.Y < corners[j].Y;
            bool c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    /// <summary>A polygon with its corners rounded by <paramref name="radius"/> (it grows by the radius; shrink the corners to keep the size).</summary>
    public static float RoundedPolygon(Vector2 p, Vector2[] corners, float radius) => Polygon(p, corners) - radius;

    public static float Union(float a, float b) => Math.Min(a, b);

    public static float Subtract(float shape, float hole) => Math.Max(shape, -hole);

    public static float Intersect(float a, float b) => Math.Max(a, b);

    /// <summary>A regular star's corners: <paramref name="points"/> tips, the first straight up.</summary>
    public static Vector2[] StarCorners(Vector2 centre, float outer, float inner, int points)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return corners;
    }
}
