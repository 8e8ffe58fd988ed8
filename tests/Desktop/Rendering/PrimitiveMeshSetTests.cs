/*
 * Checks that the mesh cache tells entries apart by shape and colour but not by alpha, so a fade
 * does not build a new mesh at each step.
 */
using Pawsome.Desktop.Rendering;
using Pawsome.Platform.Rendering;

namespace Pawsome.Desktop.Tests.Rendering;

public class PrimitiveMeshSetTests
{
    [Fact]
    public void A_fading_piece_keeps_one_mesh_however_its_alpha_steps()
    {
        var set = new PrimitiveMeshSet();
        var first = set.For(PrimitiveMesh.Cube, new ColorRgba(0.8f, 0.2f, 0.1f));
        // Alpha runs from 1 down to 1/60, and each step must return the first mesh, whose own
        // colours stay opaque.
        for (int frame = 0; frame < 60; frame++)
            Assert.Same(first, set.For(PrimitiveMesh.Cube, new ColorRgba(0.8f, 0.2f, 0.1f, 1f - frame / 60f)));
        Assert.Equal(1, set.Count);
        Assert.All(first.Colors, color => Assert.Equal(255, color.A));
    }

    [Fact]
    public void Shapes_and_colours_each_get_their_own_mesh()
    {
        var set = new PrimitiveMeshSet();
        var red = set.For(PrimitiveMesh.Cube, new ColorRgba(1f, 0f, 0f));
        Assert.NotSame(red, set.For(PrimitiveMesh.Cube, new ColorRgba(0f, 0f, 1f)));
        Assert.NotSame(red, set.For(PrimitiveMesh.Sphere, new ColorRgba(1f, 0f, 0f)));
        Assert.Equal(3, set.Count);
    }
}
