using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// Splits a simple counter-clockwise polygon (possibly concave) into triangles by cutting
/// off ears. Quadratic, meant for the small outlines of extruded shapes. Pure; any thread.
/// </summary>
internal static class EarClipping
{
    /// <summary>Index triples into <paramref name="points"/>, each counter-clockwise.</summary>
    public static List<int> Triangulate(ReadOnlySpan<Vector2> points)
    {
        var result = new List<int>();
        var remaining = new List<int>(points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            remaining.Add(i);
        }
        var guard = points.Length * points.Length + 8;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                int ia = remaining[(i + remaining.Count - 1) % remaining.Count], ib = remaining[i], ic = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, ia, ib, ic))
                {
                    continue;
                }
                result.AddRange([ia, ib, ic]);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
            {
                break; // not a simple polygon: give up on the rest rather than loop
            }
        }
        if (remaining.Count == 3)
        {
            result.AddRange([remaining[0], remaining[1], remaining[2]]);
        }
        return result;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> remaining, int ia, int ib, int ic)
    {
        Vector2 a = points[ia], b = points[ib], c = points[ic];
        if (Cross(b - a, c - b) <= 0)
        {
            return false; // a reflex corner
        }
        foreach (var index in remaining)
        {
            if (index == ia || index == ib || index == ic)
            {
                continue;
            }
            var p = points[index];
            if (Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0)
            {
                return false;
            }
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
