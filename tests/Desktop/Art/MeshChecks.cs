using System.Numerics;
using Pawsome.Desktop.Art;

namespace Pawsome.Desktop.Tests.Art;

/// <summary>Geometry measurements the mesh tests share.</summary>
internal static class MeshChecks
{
    /// <summary>The volume enclosed by a closed mesh: positive when its triangles wind outwards.</summary>
    public static float SignedVolume(MeshData mesh)
    {
        var volume = 0.0;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        return (float)volume;
    }

    /// <summary>The sum of area-weighted normals: zero for a watertight surface.</summary>
    public static Vector3 OpenArea(MeshData mesh)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            sum += Vector3.Cross(b - a, c - a) / 2;
        }
        return sum;
    }

    /// <summary>Fails unless every normal is unit length and points the way its triangle winds, and all positions are finite.</summary>
    public static void AssertWellFormed(MeshData mesh, string what)
    {
        Assert.False(mesh.IsEmpty, $"{what} has no triangles");
        Assert.Equal(mesh.Positions.Count, mesh.Normals.Count);
        Assert.Equal(mesh.Positions.Count, mesh.Colors.Count);
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            Assert.True(IsFinite(a) && IsFinite(b) && IsFinite(c), $"{what}: triangle {i / 3} has a non-finite corner");
            var winding = Vector3.Cross(b - a, c - a);
            Assert.True(winding.Length() > 0, $"{what}: triangle {i / 3} is degenerate");
            for (var k = 0; k < 3; k++)
            {
                var n = mesh.Normals[mesh.Indices[i + k]];
                Assert.True(MathF.Abs(n.Length() - 1) < 1e-3f, $"{what}: normal {n} is not unit length");
                Assert.True(Vector3.Dot(n, Vector3.Normalize(winding)) > 0.999f, $"{what}: triangle {i / 3} normal disagrees with its winding");
            }
        }
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
