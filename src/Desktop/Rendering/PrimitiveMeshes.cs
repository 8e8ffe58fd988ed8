/*
 * Builds the mesh for a primitive shape in one colour by choosing a single MeshBuilder call per
 * shape; nothing is kept between calls, so PrimitiveMeshSet does the caching.
 */
using System.Numerics;
using Pawsome.Desktop.Art;
using Pawsome.Platform.Rendering;

namespace Pawsome.Desktop.Rendering;

/// <summary>The engine's primitive shapes as low-poly meshes of unit size, centred on their origin, in one colour.</summary>
public static class PrimitiveMeshes
{
    public static MeshData Build(PrimitiveMesh shape, ArtColor color)
    {
        var builder = new MeshBuilder();
        // Only the two flat shapes read this; the others use the fixed dimensions below.
        var size = MeshRenderer.SizeOf(shape);
        switch (shape)
        {
            case PrimitiveMesh.Sphere:
                builder.Sphere(0.5f, 1, Matrix4x4.Identity, color);
                break;
            case PrimitiveMesh.Capsule:
                builder.Capsule(0.5f, 1f, 10, Matrix4x4.Identity, color);
                break;
            case PrimitiveMesh.Cylinder:
                // Moved down by half its height of 2, so that it spans -1 to 1 around the origin.
                builder.Cylinder(0.5f, 2f, 12, Matrix4x4.CreateTranslation(0f, -1f, 0f), color);
                break;
            case PrimitiveMesh.Cone:
                builder.Cone(0.5f, 1f, 12, Matrix4x4.CreateTranslation(0f, -0.5f, 0f), color);
                break;
            case PrimitiveMesh.Plane:
                // Lowered by half its 0.02 thickness, which puts the top face at height 0, where
                // the plane itself lies.
                builder.Box(new Vector3(size.X, 0.02f, size.Z), Matrix4x4.CreateTranslation(0f, -0.01f, 0f), color);
                break;
            case PrimitiveMesh.Quad:
                builder.Box(new Vector3(size.X, size.Y, 0.02f), Matrix4x4.Identity, color);
                break;
            // A shape without a case of its own becomes a unit box instead of failing.
            default:
                builder.Box(Vector3.One, Matrix4x4.Identity, color);
                break;
        }
        return builder.Build();
    }
}
