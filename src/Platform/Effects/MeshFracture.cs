namespace Pawsome.Platform.Effects;

/// <summary>Placeholder until the fracture facility lands.</summary>
public sealed class MeshFracture
{
    internal MeshFracture(Engine engine) => _ = engine;
}
