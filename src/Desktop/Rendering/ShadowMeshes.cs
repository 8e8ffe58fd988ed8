using System.Numerics;
using Pawsome.Desktop.Art;
using Pawsome.Platform.Rendering;

namespace Pawsome.Desktop.Rendering;

/// <summary>The soft round shadow under a character or prop: two translucent discs, darker in the middle.</summary>
public static class ShadowMeshes
{
    public static MeshData Disc()
    {
        var builder = new MeshBuilder { ShadeVariation = 0 };
        Span<Vector3> loop = stackalloc Vector3[16];
        for (int ring = 0; ring < 2; ring++)
        {
            float radius = ring == 0 ? 1f : 0.65f;
            for (int i = 0; i < loop.Length; i++)
            {
                float a = MathF.Tau * i / loop.Length;
                loop[i] = new Vector3(MathF.Cos(a) * radius, ring * 0.002f, MathF.Sin(a) * radius);
            }
            builder.Polygon(loop, new Vector3(0, -1, 0), new ArtColor(20, 30, 20, 60));
        }
        return builder.Build();
    }

    /// <summary>Where the disc lies under <paramref name="renderer"/>: just above its ground point, as wide as its footprint.</summary>
    public static Matrix4x4 Under(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var position = renderer.Transform.Position;
        var bounds = renderer.WorldBounds;
        float radius = Math.Clamp(MathF.Max(bounds.Size.X, bounds.Size.Z) * 0.55f, 0.15f, 2.5f);
        return Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateTranslation(position.X, position.Y + 0.02f, position.Z);
    }
}
