/*
 * Checks MeshData on its own: merging a transformed copy, measuring bounds, and the behaviour at
 * both ends of its capacity, empty and full.
 */
using System.Numerics;
using Pawsome.Desktop.Art;

namespace Pawsome.Desktop.Tests.Art;

public class MeshDataTests
{
    [Fact]
    public void Appending_through_a_mirror_keeps_the_copy_winding_outwards()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.One, Matrix4x4.Identity, new ArtColor(1, 2, 3));
        var merged = new MeshData();
        // The scale applies before the move: x from -0.5 to 0.5 becomes -1 to 1, then 4 to 6. The
        // volume doubles from 1 to 2 and stays positive only if the mirrored triangles are
        // rewound.
        merged.Append(builder.Build(), Matrix4x4.CreateScale(-2, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0));
        MeshChecks.AssertWellFormed(merged, "mirrored copy");
        Assert.Equal(2f, MeshChecks.SignedVolume(merged), 1e-4f);
        var (min, max) = merged.Bounds();
        Assert.Equal(new Vector3(4, -0.5f, -0.5f), min);
        Assert.Equal(new Vector3(6, 0.5f, 0.5f), max);
    }

    [Fact]
    public void An_empty_mesh_has_a_zero_box_and_a_full_one_refuses_more_vertices()
    {
        var mesh = new MeshData();
        Assert.True(mesh.IsEmpty);
        Assert.Equal((Vector3.Zero, Vector3.Zero), mesh.Bounds());
        var c = new ArtColor(0, 0, 0);
        // Triangles go in while three more vertices fit, so at most two places are left and the
        // next triangle must throw.
        for (var i = 0; i + 3 <= MeshData.MaxVertices; i += 3)
        {
            mesh.AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, c, c, c);
        }
        Assert.Throws<InvalidOperationException>(() => mesh.AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, c, c, c));
    }
}
