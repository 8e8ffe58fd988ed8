/*
 * Checks that a StaticBatch given the meshes of an earlier batch refills them with exactly what a
 * batch starting from nothing would hold. Piece makes a mesh large enough that a few copies spill
 * into further meshes, and Fill adds the copies.
 */
using System.Numerics;
using Pawsome.Desktop.Art;

namespace Pawsome.Desktop.Tests.Art;

public class StaticBatchTests
{
    /// <summary>A third of a batch chunk: three fit in one merged mesh, the fourth starts the next.</summary>
    private static MeshData Piece()
    {
        // 6,666 separate triangles give 19,998 vertices, so three copies come to 59,994.
        var piece = new MeshData();
        var c = new ArtColor(10, 200, 30);
        for (int i = 0; i < 6666; i++)
            piece.AddTriangle(new Vector3(i, 0, 0), new Vector3(i + 1, 0, 0), new Vector3(i, 1, 0), Vector3.UnitZ, c, c, c);
        return piece;
    }

    /// <summary>
    /// Copies are stacked along y. The shift along x differs between the earlier and the new batch,
    /// so vertices left from the old contents would show in the comparison.
    /// </summary>
    private static StaticBatch Fill(StaticBatch batch, MeshData piece, int copies, float shift)
    {
        for (int i = 0; i < copies; i++)
            batch.Add(piece, Matrix4x4.CreateTranslation(shift, i, 0));
        return batch;
    }

    [Theory]
    [InlineData(7, 2)] // the earlier batch had more meshes than the new one needs
    [InlineData(2, 7)] // and fewer
    [InlineData(4, 4)]
    public void A_batch_built_again_in_the_old_meshes_holds_what_a_fresh_one_holds(int copiesBefore, int copiesAfter)
    {
        var piece = Piece();
        var earlier = Fill(new StaticBatch(), piece, copiesBefore, shift: 50f).Meshes.ToArray();

        var again = Fill(new StaticBatch(earlier), piece, copiesAfter, shift: 0f);
        var fresh = Fill(new StaticBatch(), piece, copiesAfter, shift: 0f);

        Assert.Equal(fresh.Meshes.Count, again.Meshes.Count);
        for (int i = 0; i < fresh.Meshes.Count; i++)
        {
            Assert.Equal(fresh.Meshes[i].Positions, again.Meshes[i].Positions);
            Assert.Equal(fresh.Meshes[i].Normals, again.Meshes[i].Normals);
            Assert.Equal(fresh.Meshes[i].Colors, again.Meshes[i].Colors);
            Assert.Equal(fresh.Meshes[i].Indices, again.Meshes[i].Indices);
        }
        // Old meshes are reused as far as they go: 7 copies fill three meshes and 2 fill one, so
        // one is reused in either direction.
        int reusable = Math.Min(earlier.Length, again.Meshes.Count);
        Assert.All(again.Meshes.Take(reusable), mesh => Assert.Contains(mesh, earlier));
    }
}
