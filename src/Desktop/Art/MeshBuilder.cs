using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// Builds one faceted mesh out of primitives, each placed by its own transform and painted
/// one colour. Closed primitives wind counter-clockwise seen from outside, so their face
/// normals point outwards (raylib culls the back faces). Each face gets a slightly varied
/// shade of its colour for a hand-made low-poly look; the variation is seeded by the face
/// count, so the same calls always give the same mesh. Headless; one builder per mesh,
/// used from one thread.
/// </summary>
public sealed class MeshBuilder
{
    private readonly MeshData mesh = new();
    private uint faceCounter;

    /// <summary>How far a face's shade may stray from its colour (0.05 = ±5 %).</summary>
    public float ShadeVariation { get; set; } = 0.05f;

    /// <summary>The mesh built so far. The builder should not be used after this.</summary>
    public MeshData Build() => mesh;

    /// <summary>A convex planar polygon (any winding), turned so its normal points away from <paramref name="inside"/>; all in model space.</summary>
    public MeshBuilder Polygon(ReadOnlySpan<Vector3> loop, Vector3 inside, ArtColor color)
    {
        if (loop.Length < 3)
        {
            return this;
        }
        var face = FaceColor(color);
        var centroid = Vector3.Zero;
        foreach (var p in loop)
        {
            centroid += p;
        }
        centroid /= loop.Length;
        var normal = Vector3.Zero;
        for (var i = 0; i < loop.Length; i++)
        {
            normal += Vector3.Cross(loop[i] - centroid, loop[(i + 1) % loop.Length] - centroid);
        }
        var reverse = Vector3.Dot(normal, centroid - inside) < 0;
        for (var i = 1; i < loop.Length - 1; i++)
        {
            if (reverse)
            {
                Emit(loop[0], loop[i + 1], loop[i], face);
            }
            else
            {
                Emit(loop[0], loop[i], loop[i + 1], face);
            }
        }
        return this;
    }

    /// <summary>A box of <paramref name="size"/> centred on the origin.</summary>
    public MeshBuilder Box(Vector3 size, Matrix4x4 transform, ArtColor color) =>
        BevelledBox(size, 0, transform, color);

    /// <summary>A box with its edges and corners cut off by <paramref name="bevel"/> metres.</summary>
    public MeshBuilder BevelledBox(Vector3 size, float bevel, Matrix4x4 transform, ArtColor color)
    {
        var h = size / 2;
        var b = Math.Clamp(bevel, 0, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        var inside = Vector3.Transform(Vector3.Zero, transform);
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector3> tri = stackalloc Vector3[3];
        for (var axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            for (var sign = -1; sign <= 1; sign += 2)
            {
                // The main face, shrunk by the bevel along its two in-plane axes.
                quad[0] = Corner(axis, sign * h[axis], u, -(h[u] - b), v, -(h[v] - b));
                quad[1] = Corner(axis, sign * h[axis], u, h[u] - b, v, -(h[v] - b));
                quad[2] = Corner(axis, sign * h[axis], u, h[u] - b, v, h[v] - b);
                quad[3] = Corner(axis, sign * h[axis], u, -(h[u] - b), v, h[v] - b);
                Polygon(TransformAll(quad, transform), inside, color);
            }
        }
        if (b <= 0)
        {
            return this;
        }
        var shade = color.Shade(0.96f);
        for (var k = 0; k < 3; k++)
        {
            int i = (k + 1) % 3, j = (k + 2) % 3;
            for (var si = -1; si <= 1; si += 2)
            {
                for (var sj = -1; sj <= 1; sj += 2)
                {
                    // The chamfer strip along axis k between the faces on axes i and j.
                    quad[0] = Corner(i, si * h[i], j, sj * (h[j] - b), k, -(h[k] - b));
                    quad[1] = Corner(i, si * h[i], j, sj * (h[j] - b), k, h[k] - b);
                    quad[2] = Corner(i, si * (h[i] - b), j, sj * h[j], k, h[k] - b);
                    quad[3] = Corner(i, si * (h[i] - b), j, sj * h[j], k, -(h[k] - b));
                    Polygon(TransformAll(quad, transform), inside, shade);
                }
            }
        }
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    tri[0] = new Vector3(sx * h.X, sy * (h.Y - b), sz * (h.Z - b));
                    tri[1] = new Vector3(sx * (h.X - b), sy * h.Y, sz * (h.Z - b));
                    tri[2] = new Vector3(sx * (h.X - b), sy * (h.Y - b), sz * h.Z);
                    Polygon(TransformAll(tri, transform), inside, shade);
                }
            }
        }
        return this;
    }

    /// <summary>A frustum standing on the origin: <paramref name="bottomRadius"/> at y = 0, <paramref name="topRadius"/> at y = height.</summary>
    public MeshBuilder Frustum(float bottomRadius, float topRadius, float height, int sides, Matrix4x4 transform, ArtColor color)
    {
        Span<Vector2> profile = [new(0, 0), new(bottomRadius, 0), new(topRadius, height), new(0, height)];
        return Lathe(profile, sides, transform, color);
    }

    public MeshBuilder Cylinder(float radius, float height, int sides, Matrix4x4 transform, ArtColor color) =>
        Frustum(radius, radius, height, sides, transform, color);

    public MeshBuilder Cone(float radius, float height, int sides, Matrix4x4 transform, ArtColor color) =>
        Frustum(radius, 0, height, sides, transform, color);

    /// <summary>
    /// Spins a profile of (radius, height) points about the Y axis. Walk the profile from the
    /// bottom up along the outer surface (start and end on the axis for a closed solid); a
    /// closed loop (for rings) runs counter-clockwise in the (radius, height) plane.
    /// <paramref name="paint"/> may recolour by (profile segment, side).
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int sides, Matrix4x4 transform, ArtColor color,
        Func<int, int, ArtColor>? paint = null, bool closedLoop = false)
    {
        sides = Math.Max(3, sides);
        var flip = transform.GetDeterminant() < 0;
        var segments = closedLoop ? profile.Length : profile.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            var p0 = profile[i];
            var p1 = profile[(i + 1) % profile.Length];
            for (var s = 0; s < sides; s++)
            {
                var t0 = MathF.Tau * s / sides;
                var t1 = MathF.Tau * (s + 1) / sides;
                var a = Vector3.Transform(OnLathe(p0, t0), transform);
                var b = Vector3.Transform(OnLathe(p1, t0), transform);
                var c = Vector3.Transform(OnLathe(p1, t1), transform);
                var d = Vector3.Transform(OnLathe(p0, t1), transform);
                var face = FaceColor(paint?.Invoke(i, s) ?? color);
                if (flip)
                {
                    Emit(a, c, b, face);
                    Emit(a, d, c, face);
                }
                else
                {
                    Emit(a, b, c, face);
                    Emit(a, c, d, face);
                }
            }
        }
        return this;
    }

    /// <summary>A low-poly sphere (icosahedron subdivided <paramref name="detail"/> times, 0 to 2) centred on the origin.</summary>
    public MeshBuilder Sphere(float radius, int detail, Matrix4x4 transform, ArtColor color, Func<Vector3, ArtColor>? paint = null)
    {
        var triangles = Icosphere.Triangles(Math.Clamp(detail, 0, 2));
        var inside = Vector3.Transform(Vector3.Zero, transform);
        Span<Vector3> tri = stackalloc Vector3[3];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            tri[0] = Vector3.Transform(triangles[i] * radius, transform);
            tri[1] = Vector3.Transform(triangles[i + 1] * radius, transform);
            tri[2] = Vector3.Transform(triangles[i + 2] * radius, transform);
            var centre = (triangles[i] + triangles[i + 1] + triangles[i + 2]) / 3;
            Polygon(tri, inside, paint?.Invoke(centre) ?? color);
        }
        return this;
    }

    /// <summary>A capsule along Y, centred on the origin, <paramref name="length"/> tall in all.</summary>
    public MeshBuilder Capsule(float radius, float length, int sides, Matrix4x4 transform, ArtColor color,
        Func<int, int, ArtColor>? paint = null)
    {
        var straight = MathF.Max(0, length - 2 * radius) / 2;
        const int cap = 3;
        Span<Vector2> profile = stackalloc Vector2[2 * (cap + 1)];
        for (var i = 0; i <= cap; i++)
        {
            var a = -MathF.PI / 2 + MathF.PI / 2 * i / cap;
            profile[i] = new Vector2(radius * MathF.Cos(a), -straight + radius * MathF.Sin(a));
            var b = MathF.PI / 2 * i / cap;
            profile[cap + 1 + i] = new Vector2(radius * MathF.Cos(b), straight + radius * MathF.Sin(b));
        }
        return Lathe(profile, sides, transform, color, paint);
    }

    /// <summary>A ring (torus) lying in the XZ plane around the origin.</summary>
    public MeshBuilder Ring(float majorRadius, float minorRadius, int majorSides, int minorSides, Matrix4x4 transform, ArtColor color)
    {
        minorSides = Math.Max(3, minorSides);
        Span<Vector2> loop = stackalloc Vector2[minorSides];
        for (var i = 0; i < minorSides; i++)
        {
            var a = MathF.Tau * i / minorSides;
            loop[i] = new Vector2(majorRadius + minorRadius * MathF.Cos(a), minorRadius * MathF.Sin(a));
        }
        return Lathe(loop, majorSides, transform, color, closedLoop: true);
    }

    /// <summary>
    /// A tube swept along a path with a radius per point; the ends are capped where their
    /// radius is above zero. Good for tails, handles, stems and arches.
    /// </summary>
    public MeshBuilder Tube(ReadOnlySpan<Vector3> path, ReadOnlySpan<float> radii, int sides, Matrix4x4 transform, ArtColor color)
    {
        if (path.Length < 2 || radii.Length != path.Length)
        {
            throw new ArgumentException("A tube needs at least two path points and one radius per point.");
        }
        sides = Math.Max(3, sides);
        var rings = new Vector3[path.Length * sides];
        var firstTangent = Vector3.Normalize(path[1] - path[0]);
        var normal = Vector3.Cross(firstTangent, MathF.Abs(firstTangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        normal = Vector3.Normalize(normal);
        for (var i = 0; i < path.Length; i++)
        {
            var tangent = i == 0 ? firstTangent
                : i == path.Length - 1 ? Vector3.Normalize(path[i] - path[i - 1])
                : Vector3.Normalize(Vector3.Normalize(path[i] - path[i - 1]) + Vector3.Normalize(path[i + 1] - path[i]));
            // Carry the frame along the path so the tube does not twist.
            normal = Vector3.Normalize(normal - tangent * Vector3.Dot(normal, tangent));
            var binormal = Vector3.Cross(tangent, normal);
            for (var s = 0; s < sides; s++)
            {
                var a = MathF.Tau * s / sides;
                rings[i * sides + s] = path[i] + radii[i] * (MathF.Cos(a) * normal + MathF.Sin(a) * binormal);
            }
        }
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var i = 0; i < path.Length - 1; i++)
        {
            var inside = Vector3.Transform((path[i] + path[i + 1]) / 2, transform);
            for (var s = 0; s < sides; s++)
            {
                var n = (s + 1) % sides;
                quad[0] = Vector3.Transform(rings[i * sides + s], transform);
                quad[1] = Vector3.Transform(rings[(i + 1) * sides + s], transform);
                quad[2] = Vector3.Transform(rings[(i + 1) * sides + n], transform);
                quad[3] = Vector3.Transform(rings[i * sides + n], transform);
                Polygon(Distinct(quad), inside, color);
            }
        }
        var cap = new Vector3[sides];
        for (var end = 0; end < 2; end++)
        {
            var i = end == 0 ? 0 : path.Length - 1;
            if (radii[i] <= 0)
            {
                continue;
            }
            for (var s = 0; s < sides; s++)
            {
                cap[s] = Vector3.Transform(rings[i * sides + s], transform);
            }
            var neighbour = end == 0 ? path[1] : path[^2];
            Polygon(cap, Vector3.Transform(neighbour, transform), color);
        }
        return this;
    }

    /// <summary>
    /// Extrudes a simple outline drawn in the XY plane (either winding; may be concave)
    /// by <paramref name="depth"/> along Z, centred on z = 0.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, Matrix4x4 transform, ArtColor color)
    {
        if (outline.Length < 3)
        {
            return this;
        }
        var points = outline.ToArray();
        if (SignedArea(points) < 0)
        {
            Array.Reverse(points);
        }
        var flip = transform.GetDeterminant() < 0;
        var front = depth / 2;
        var side = color.Shade(0.97f);
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            var a = Vector3.Transform(new Vector3(p, -front), transform);
            var b = Vector3.Transform(new Vector3(q, -front), transform);
            var c = Vector3.Transform(new Vector3(q, front), transform);
            var d = Vector3.Transform(new Vector3(p, front), transform);
            var face = FaceColor(side);
            EmitWinding(a, b, c, face, flip);
            EmitWinding(a, c, d, face, flip);
        }
        var triangles = EarClipping.Triangulate(points);
        var frontColor = FaceColor(color);
        var backColor = FaceColor(color);
        for (var i = 0; i < triangles.Count; i += 3)
        {
            Vector2 p = points[triangles[i]], q = points[triangles[i + 1]], r = points[triangles[i + 2]];
            EmitWinding(Vector3.Transform(new Vector3(p, front), transform), Vector3.Transform(new Vector3(q, front), transform),
                Vector3.Transform(new Vector3(r, front), transform), frontColor, flip);
            EmitWinding(Vector3.Transform(new Vector3(p, -front), transform), Vector3.Transform(new Vector3(r, -front), transform),
                Vector3.Transform(new Vector3(q, -front), transform), backColor, flip);
        }
        return this;
    }

    /// <summary>A ramp: full <paramref name="size"/>.Y tall at -Z, sloping to nothing at +Z; centred on the origin in X and Z, base at y = 0.</summary>
    public MeshBuilder Wedge(Vector3 size, Matrix4x4 transform, ArtColor color)
    {
        Span<Vector2> triangle = [new(-size.Z / 2, 0), new(size.Z / 2, 0), new(-size.Z / 2, size.Y)];
        // The outline is drawn in the ZY plane, then turned so its depth runs along X.
        var turn = new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, -1, 0, 0, 0, 0, 0, 0, 1);
        return Extrude(triangle, size.X, turn * transform, color);
    }

    /// <summary>A roof-like prism: base <paramref name="size"/>.X by .Z at y = 0 with its ridge along Z at y = size.Y.</summary>
    public MeshBuilder Prism(Vector3 size, Matrix4x4 transform, ArtColor color)
    {
        Span<Vector2> triangle = [new(-size.X / 2, 0), new(size.X / 2, 0), new(0, size.Y)];
        return Extrude(triangle, size.Z, transform, color);
    }

    private void EmitWinding(Vector3 a, Vector3 b, Vector3 c, ArtColor color, bool flip)
    {
        if (flip)
        {
            Emit(a, c, b, color);
        }
        else
        {
            Emit(a, b, c, color);
        }
    }

    private void Emit(Vector3 a, Vector3 b, Vector3 c, ArtColor color)
    {
        var n = Vector3.Cross(b - a, c - a);
        var length = n.Length();
        if (length < 1e-10f || !float.IsFinite(length))
        {
            return; // degenerate: the tip of a cone or a collapsed quad
        }
        mesh.AddTriangle(a, b, c, n / length, color, color, color);
    }

    private ArtColor FaceColor(ArtColor color)
    {
        var hash = ++faceCounter * 2654435761u;
        hash ^= hash >> 15;
        var unit = (hash & 0xFFFF) / 32767.5f - 1f;
        return color.Shade(1f + unit * ShadeVariation);
    }

    private static Vector3 OnLathe(Vector2 p, float angle)
    {
        // A profile point computed as cos(90°) comes out a hair below zero; a negative radius
        // would turn its sliver triangles inside out.
        var radius = p.X < 1e-6f ? 0f : p.X;
        return new Vector3(radius * MathF.Cos(angle), p.Y, radius * MathF.Sin(angle));
    }

    private static Vector3 Corner(int axisA, float a, int axisB, float b, int axisC, float c)
    {
        var v = Vector3.Zero;
        v[axisA] = a;
        v[axisB] = b;
        v[axisC] = c;
        return v;
    }

    private static Vector3[] TransformAll(ReadOnlySpan<Vector3> points, Matrix4x4 transform)
    {
        var result = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            result[i] = Vector3.Transform(points[i], transform);
        }
        return result;
    }

    private static Vector3[] Distinct(ReadOnlySpan<Vector3> loop)
    {
        var result = new List<Vector3>(loop.Length);
        foreach (var p in loop)
        {
            if (result.Count == 0 || Vector3.DistanceSquared(result[^1], p) > 1e-14f)
            {
                result.Add(p);
            }
        }
        if (result.Count > 1 && Vector3.DistanceSquared(result[0], result[^1]) <= 1e-14f)
        {
            result.RemoveAt(result.Count - 1);
        }
        return [.. result];
    }

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area / 2;
    }
}
