/*
 * Checks how scenery models are sorted into square ground cells and merged into one chunk per
 * cell. Each chunk keeps separate merged meshes for full detail, far detail, shadow casters,
 * see-through models and ground shadows, and Add decides which of them a model joins. The tests
 * compare triangle counts and boxes against a small two-part crate whose numbers are easy to work
 * out. The last two cover reuse of meshes after Clear and the split when a mesh gets too many
 * vertices.
 */
using System.Numerics;
using Pawsome.Desktop.Art;
using Pawsome.Desktop.Rendering;

namespace Pawsome.Desktop.Tests.Rendering;

public class SceneryChunksTests
{
    private static readonly ArtColor Grey = new(120, 120, 120);

    /// <summary>A crate with a bolt on top: one big part, one small one, as far drawing sees them.</summary>
    private static ProceduralModel Crate()
    {
        // The box spans 0 to 1 in height. The bolt is 0.1 across and centred at height 1, so the
        // whole crate reaches 1.05 while its box alone reaches 1.
        var assembler = new ModelAssembler("test.crate", "Crate", ModelKind.Scenery, RigKind.Static);
        assembler.Part("box", PartRole.Other, null, Vector3.Zero, b => b.Box(new Vector3(1f), Matrix4x4.CreateTranslation(0, 0.5f, 0), Grey));
        assembler.Part("bolt", PartRole.Other, "box", new Vector3(0, 1f, 0), b => b.Box(new Vector3(0.1f), Matrix4x4.Identity, Grey));
        return assembler.Build();
    }

    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(23.9f, 23.9f, 0, 0)]
    [InlineData(24f, 0f, 1, 0)] // a cell's lower edge belongs to it
    [InlineData(-0.1f, 0f, -1, 0)] // just left of zero is the cell before, not cell 0 again
    [InlineData(-24f, -24.1f, -1, -2)]
    [InlineData(100f, -50f, 4, -3)]
    [InlineData(float.NaN, float.PositiveInfinity, 0, 0)] // a broken position gives a cell, not an overflow
    public void A_position_falls_in_the_cell_of_its_ground_square(float x, float z, int cellX, int cellZ)
    {
        // Cells come from rounding x / 24 and z / 24 down, not towards zero: -50 / 24 is about
        // -2.08 and gives -3. Height plays no part.
        Assert.Equal((cellX, cellZ), ChunkGrid.CellOf(new Vector3(x, 55f, z), cellSize: 24f));
    }

    [Fact]
    public void Models_are_grouped_by_cell_and_each_chunk_is_bounded_by_its_own_models()
    {
        var chunks = new SceneryChunks(cellSize: 24f);
        var crate = Crate();
        // At x 2 and 20 the first two crates share cell 0; 30 / 24 = 1.25 puts the third in cell
        // 1.
        chunks.Add(crate, Matrix4x4.CreateTranslation(2, 0, 2));
        chunks.Add(crate, Matrix4x4.CreateTranslation(20, 0, 10));
        chunks.Add(crate, Matrix4x4.CreateTranslation(30, 3, 2));

        Assert.Equal(2, chunks.Chunks.Count);
        var first = chunks.Chunks[0];
        Assert.Equal((0, 0), first.Cell);
        Assert.Equal(2, first.Models);
        Assert.Equal(new Vector3(1.5f, 0f, 1.5f), first.Min);
        // The box is that of the models, not of the cell: 20 + 0.5, the bolt's top at 1.05, and 10
        // + 0.5.
        Assert.Equal(new Vector3(20.5f, 1.05f, 10.5f), first.Max);
        var second = chunks.Chunks[1];
        Assert.Equal((1, 0), second.Cell);
        Assert.Equal(3f, second.Min.Y);
    }

    [Fact]
    public void Far_meshes_leave_out_small_parts_unless_the_model_is_scaled_up_past_the_limit()
    {
        var chunks = new SceneryChunks();
        var crate = Crate();
        int boxTriangles = crate.Parts[0].Mesh.TriangleCount;
        chunks.Add(crate, Matrix4x4.Identity);
        chunks.Add(crate, Matrix4x4.CreateScale(4f) * Matrix4x4.CreateTranslation(5, 0, 5)); // the bolt is 0.4 m across now

        var chunk = chunks.Chunks[0];
        Assert.Equal(crate.TriangleCount * 2, chunk.Full.Triangles);
        // The unscaled crate gives only its box, while the one scaled by 4 keeps its bolt too, as
        // size is judged after placement.
        Assert.Equal(crate.TriangleCount + boxTriangles, chunk.Far.Triangles);
        Assert.Same(chunk.Far, chunk.At(DetailLevel.Far));
        Assert.Same(chunk.Full, chunk.At(DetailLevel.Full));
    }

    [Fact]
    public void Only_models_that_cast_join_the_casters_and_only_in_far_detail()
    {
        var chunks = new SceneryChunks();
        var crate = Crate();
        chunks.Add(crate, Matrix4x4.Identity, casts: true);
        chunks.Add(crate, Matrix4x4.CreateTranslation(0, 0, 10), casts: false);

        var chunk = chunks.Chunks[0];
        // Casters leave out the bolt, so one casting crate adds just its box, and the second crate
        // adds nothing.
        Assert.Equal(crate.Parts[0].Mesh.TriangleCount, chunk.Casters.Triangles);
        Assert.Equal(new Vector3(0.5f, 1f, 0.5f), chunk.Casters.Max); // the box of the first crate, without its bolt
    }

    [Fact]
    public void See_through_models_are_merged_apart_yet_still_cast_and_bound_the_chunk()
    {
        var chunks = new SceneryChunks();
        var crate = Crate();
        // The disc is the crate's ground shadow and has a placement of its own, separate from the
        // model's.
        var chunk = chunks.Add(crate, Matrix4x4.CreateTranslation(3, 0, 3), ShadowMeshes.Disc(), Matrix4x4.CreateTranslation(3, 0, 3), seeThrough: true);

        Assert.Equal(crate.TriangleCount, chunk.SeeThrough.Triangles);
        // See-through triangles must stay out of both the full and the far mesh, or they would be
        // drawn twice.
        Assert.Equal(0, chunk.Full.Triangles);
        Assert.Equal(0, chunk.Far.Triangles);
        Assert.Equal(crate.Parts[0].Mesh.TriangleCount, chunk.Casters.Triangles);
        Assert.True(chunk.Shadows.Triangles > 0);
        Assert.True(chunk.HasBounds);
        Assert.Equal(1.05f, chunk.Max.Y, 3);
    }

    [Fact]
    public void A_shadow_given_with_a_model_goes_into_the_chunk_shadows_and_widens_its_box()
    {
        var chunks = new SceneryChunks();
        var disc = ShadowMeshes.Disc();
        chunks.Add(Crate(), Matrix4x4.Identity, disc, Matrix4x4.CreateScale(2f, 1f, 2f));

        var chunk = chunks.Chunks[0];
        Assert.Equal(disc.TriangleCount, chunk.Shadows.Triangles);
        // The disc has radius 1, so scaling by 2 takes it to 2 on each side, past the crate's own
        // 0.5.
        Assert.Equal(-2f, chunk.Min.X, 3);
        Assert.Equal(2f, chunk.Max.Z, 3);
    }

    [Fact]
    public void A_rebuild_fills_the_old_meshes_again_and_tells_of_each_one_handed_out()
    {
        var chunks = new SceneryChunks();
        var crate = Crate();
        for (int i = 0; i < 4; i++)
            chunks.Add(crate, Matrix4x4.CreateTranslation(i * 30f, 0, 0));
        // Lists each mesh held before the clear; a mesh set can hold several, hence the inner loop
        // over its count.
        var before = chunks.Chunks.SelectMany(c => new[] { c.Full, c.Far, c.Casters }).SelectMany(m => Enumerable.Range(0, m.Count).Select(i => m[i])).ToList();
        var forgotten = new List<MeshData>();

        // The callback must be called once for each mesh handed out, so that whoever holds
        // something made from it can drop that before the mesh is filled with new content.
        chunks.Clear(forgotten.Add);
        chunks.Add(crate, Matrix4x4.CreateTranslation(5, 0, 5));

        Assert.Equal(before.Count, forgotten.Count);
        var chunk = Assert.Single(chunks.Chunks);
        Assert.Equal(1, chunk.Models);
        Assert.Contains(chunk.Full[0], before);
        Assert.Equal(crate.TriangleCount, chunk.Full.Triangles);
    }

    [Fact]
    public void A_chunk_too_full_for_16_bit_indices_starts_another_mesh()
    {
        var chunks = new SceneryChunks();
        var crate = Crate();
        // Integer division plus one gives the smallest number of crates whose vertices pass 60000,
        // so exactly two meshes are needed. The millimetre step below keeps them in one cell.
        int copies = 60000 / crate.Parts.Sum(p => p.Mesh.VertexCount) + 1;
        for (int i = 0; i < copies; i++)
            chunks.Add(crate, Matrix4x4.CreateTranslation(i * 0.001f, 0, 0));

        var full = chunks.Chunks[0].Full;
        Assert.Equal(2, full.Count);
        Assert.All(Enumerable.Range(0, full.Count), i => Assert.True(full[i].VertexCount <= 60000));
    }
}
