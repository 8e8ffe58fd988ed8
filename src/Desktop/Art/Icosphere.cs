/*
 * Starts from a 20-face icosahedron and splits each triangle into four per detail level, pushing
 * the new corners out to radius 1. MeshBuilder.Sphere clamps the detail, then scales and places
 * the points it gets from Triangles.
 */
using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// Unit icosphere triangles (three points per triangle) at detail 0 (20 faces), 1 (80) and
/// 2 (320). Built once per detail on first use and shared read-only; safe on any thread.
/// </summary>
internal static class Icosphere
{
    private static readonly Lazy<Vector3[]>[] Levels =
    [
        new(() => Build(0)),
        new(() => Build(1)),
        new(() => Build(2)),
    ];

    /// <summary>
    /// Hands out the cached array itself, so writing to it would change later spheres; a detail
    /// outside 0 to 2 throws.
    /// </summary>
    public static Vector3[] Triangles(int detail) => Levels[detail].Value;

    private static Vector3[] Build(int detail)
    {
        // The golden ratio, about 1.618, makes all edges equally long: 2 before normalising.
        var t = (1 + MathF.Sqrt(5)) / 2;
        Vector3[] v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var triangles = new List<Vector3>();
        foreach (var index in faces)
        {
            triangles.Add(Vector3.Normalize(v[index]));
        }
        for (var level = 0; level < detail; level++)
        {
            // Four triangles replace one, so 60 points become 240, then 960.
            var finer = new List<Vector3>(triangles.Count * 4);
            for (var i = 0; i < triangles.Count; i += 3)
            {
                Vector3 a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                var ab = Vector3.Normalize(a + b);
                var bc = Vector3.Normalize(b + c);
                var ca = Vector3.Normalize(c + a);
                // Three corner triangles, then the middle one, each keeping the winding of a, b,
                // c.
                finer.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
            }
            triangles = finer;
        }
        return [.. triangles];
    }
}
