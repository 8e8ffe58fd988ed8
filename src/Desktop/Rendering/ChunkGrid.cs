using System.Numerics;

namespace Pawsome.Desktop.Rendering;

/// <summary>The square cells on the ground that still scenery is batched by, so each batch can be culled on its own.</summary>
public static class ChunkGrid
{
    /// <summary>The side of a cell in metres: big enough for few calls, small enough that culling throws much away.</summary>
    public const float CellSize = 16f;

    /// <summary>The cell a model standing at <paramref name="position"/> belongs to (its height does not count).</summary>
    public static (int X, int Z) CellOf(Vector3 position, float cellSize = CellSize) =>
        (Floor(position.X / cellSize), Floor(position.Z / cellSize));

    private static int Floor(float value) =>
        float.IsFinite(value) ? (int)Math.Clamp(MathF.Floor(value), int.MinValue / 2, int.MaxValue / 2) : 0;
}
