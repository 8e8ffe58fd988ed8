using Raylib_cs;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>What a preview shows: a camera, the light, batched scenery and animated actors.</summary>
internal sealed class PreviewScene
{
    public required Camera3D Camera { get; init; }
    public required SceneLighting Lighting { get; init; }
    public required IReadOnlyList<MeshData> Statics { get; init; }
    public required IReadOnlyList<SceneActor> Actors { get; init; }
    /// <summary>A soft dark disc drawn under each actor.</summary>
    public required MeshData Shadow { get; init; }
}
