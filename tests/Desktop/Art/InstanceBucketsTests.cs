/*
 * Checks how copies of a mesh are gathered for instanced drawing. Each test passes mesh and matrix
 * pairs to Add, reads them back through Waiting and Pending, and calls Clear where a frame would
 * end. The meshes are bare records with a vertex array id and a triangle count, so nothing is
 * uploaded to a graphics card.
 */
using System.Numerics;
using Pawsome.Desktop.Art.Rendering;
using Raylib_cs;

namespace Pawsome.Desktop.Tests.Art;

public class InstanceBucketsTests
{
    private static Mesh MeshWithId(uint vao, int triangles = 12) => new() { VaoId = vao, TriangleCount = triangles };

    [Fact]
    public void Copies_of_a_mesh_go_together_in_the_order_the_meshes_were_first_met()
    {
        var buckets = new InstanceBuckets();
        var cup = MeshWithId(7);
        var plate = MeshWithId(3);
        buckets.Add(cup, Matrix4x4.CreateTranslation(1, 0, 0));
        buckets.Add(plate, Matrix4x4.CreateTranslation(2, 0, 0));
        buckets.Add(cup, Matrix4x4.CreateTranslation(3, 0, 0));

        Assert.Equal(3, buckets.Pending);
        Assert.Equal([7u, 3u], buckets.Waiting.Select(b => b.Mesh.VaoId));
        var cups = buckets.Waiting[0];
        Assert.Equal(2, cups.Count);
        // M41 is the x of the translation, so 1 and 3 show the cups kept their order around the
        // plate's 2. Only the first Count entries are read, as Transforms may have spare room.
        Assert.Equal([1f, 3f], cups.Transforms.Take(cups.Count).Select(m => m.M41));
    }

    [Fact]
    public void A_steady_frame_reuses_its_buckets_without_allocating()
    {
        var buckets = new InstanceBuckets();
        var meshes = Enumerable.Range(1, 5).Select(i => MeshWithId((uint)i)).ToArray();
        void OneFrame()
        {
            for (int copy = 0; copy < 40; copy++)
                buckets.Add(meshes[copy % meshes.Length], Matrix4x4.Identity);
            buckets.Clear();
        }
        OneFrame(); // the first frame makes the buckets and their room

        long before = GC.GetAllocatedBytesForCurrentThread();
        OneFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, buckets.Pending);
        Assert.Empty(buckets.Waiting);
    }

    [Fact]
    public void A_new_mesh_given_an_unloaded_mesh_s_id_is_drawn_as_itself()
    {
        var buckets = new InstanceBuckets();
        buckets.Add(MeshWithId(9, triangles: 12), Matrix4x4.Identity);
        buckets.Clear();
        // A bucket kept for id 9 must take over the new mesh as well, or 12 triangles would come
        // back here.
        buckets.Add(MeshWithId(9, triangles: 500), Matrix4x4.Identity);

        Assert.Equal(500, buckets.Waiting[0].Mesh.TriangleCount);
    }
}
