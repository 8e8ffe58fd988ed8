using Pawsome.Desktop.Art;
using Pawsome.Platform.Rendering;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// The meshes of the engine's primitive shapes, made once per shape and solid colour and kept for the session. The
/// colour's alpha is not part of what is kept: a fading piece of a broken prop changes its alpha every frame and is
/// drawn dithered by it instead, where a mesh per alpha would be built, uploaded and kept for good for every piece
/// in the air. Main thread only.
/// </summary>
public sealed class PrimitiveMeshSet
{
    private readonly Dictionary<(PrimitiveMesh, ColorRgba), MeshData> meshes = new();

    /// <summary>Meshes made so far.</summary>
    public int Count => meshes.Count;

    public MeshData For(PrimitiveMesh shape, ColorRgba color)
    {
        color = color.WithAlpha(1f);
        if (!meshes.TryGetValue((shape, color), out var mesh))
        {
            mesh = PrimitiveMeshes.Build(shape, new ArtColor(ToByte(color.R), ToByte(color.G), ToByte(color.B), 255));
            meshes[(shape, color)] = mesh;
        }
        return mesh;
    }

    /// <summary>How solid a primitive in this colour is drawn, on top of its renderer's own fade.</summary>
    public static float Solidity(ColorRgba color) => Math.Clamp(color.A, 0f, 1f);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
