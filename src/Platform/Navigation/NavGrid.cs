using System.Numerics;

namespace Pawsome.Platform.Navigation;

/// <summary>
/// The walkable ground as a 2.5-D height field over X and Z: one ground height per square cell, which cells a walker
/// may stand in (after keeping its radius from edges) and which of the eight neighbours it may step to from each.
/// Built by <see cref="NavGridBuilder"/>, read-only afterwards. Cell (x, z) covers
/// [OriginX + x·CellSize, OriginX + (x+1)·CellSize) along X and likewise along Z; index = z·Width + x.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>Neighbour directions: four axial ones first, then the diagonals.</summary>
    internal static readonly int[] DirX = [1, -1, 0, 0, 1, 1, -1, -1];
    internal static readonly int[] DirZ = [0, 0, 1, -1, 1, -1, 1, -1];
    internal const int NoRegion = -1;

    public NavGrid(float originX, float originZ, float cellSize, float stepHeight, int width, int depth)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        StepHeight = stepHeight;
        Width = width;
        Depth = depth;
        int count = width * depth;
        Heights = new float[count];
        Array.Fill(Heights, float.NaN);
        Links = new byte[count];
        Regions = new int[count];
        Array.Fill(Regions, NoRegion);
    }

    public static NavGrid Empty { get; } = new(0f, 0f, 1f, 0f, 0, 0);

    public float OriginX { get; }
    public float OriginZ { get; }
    public float CellSize { get; }
    public float StepHeight { get; }
    public int Width { get; }
    public int Depth { get; }
    public int CellCount => Heights.Length;

    /// <summary>Ground height of each cell; NaN where nothing solid lies under it.</summary>
    public float[] Heights { get; }

    /// <summary>Bit d set: a walker in this cell may step in direction d (<see cref="DirX"/>, <see cref="DirZ"/>).</summary>
    public byte[] Links { get; }

    /// <summary>Which connected walkable area each cell belongs to, or <see cref="NoRegion"/> for a cell nobody stands in.</summary>
    public int[] Regions { get; }

    public bool IsWalkable(int cell) => Regions[cell] != NoRegion;

    public bool HasSurface(int cell) => !float.IsNaN(Heights[cell]);

    public bool CanStep(int cell, int direction) => (Links[cell] & (1 << direction)) != 0;

    public int CellX(int cell) => cell % Width;

    public int CellZ(int cell) => cell / Width;

    public int Index(int x, int z) => z * Width + x;

    public bool InGrid(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    /// <summary>The cell under a world point, or false off the grid.</summary>
    public bool TryGetCell(float x, float z, out int cell)
    {
        float u = (x - OriginX) / CellSize;
        float v = (z - OriginZ) / CellSize;
        if (!(u >= 0f && v >= 0f && u < Width && v < Depth))
        {
            cell = -1;
            return false;
        }
        cell = Index((int)u, (int)v);
        return true;
    }

    public Vector3 CellCenter(int cell) => new(
        OriginX + (CellX(cell) + 0.5f) * CellSize,
        Heights[cell],
        OriginZ + (CellZ(cell) + 0.5f) * CellSize);

    /// <summary>
    /// The point of the cell's square (a hair inside it, so it maps back to the same cell) nearest to (x, z), on the
    /// cell's ground.
    /// </summary>
    public Vector3 ClosestPointInCell(int cell, float x, float z)
    {
        float inset = CellSize * 1e-3f;
        float minX = OriginX + CellX(cell) * CellSize;
        float minZ = OriginZ + CellZ(cell) * CellSize;
        float px = Math.Clamp(x, minX + inset, minX + CellSize - inset);
        float pz = Math.Clamp(z, minZ + inset, minZ + CellSize - inset);
        return new Vector3(px, Heights[cell], pz);
    }

    /// <summary>
    /// Ground height at (x, z) inside <paramref name="cell"/>, blended between the neighbouring cell centres that a
    /// walker could step to, so ramps and low steps are walked smoothly instead of in jumps.
    /// </summary>
    public float GroundHeight(int cell, float x, float z)
    {
        float own = Heights[cell];
        if (float.IsNaN(own))
            return own;
        float fx = (x - OriginX) / CellSize - 0.5f;
        float fz = (z - OriginZ) / CellSize - 0.5f;
        int x0 = (int)MathF.Floor(fx);
        int z0 = (int)MathF.Floor(fz);
        float tx = fx - x0;
        float tz = fz - z0;
        float h00 = BlendHeight(x0, z0, own);
        float h10 = BlendHeight(x0 + 1, z0, own);
        float h01 = BlendHeight(x0, z0 + 1, own);
        float h11 = BlendHeight(x0 + 1, z0 + 1, own);
        float near = h00 + (h10 - h00) * tx;
        float far = h01 + (h11 - h01) * tx;
        return near + (far - near) * tz;
    }

    private float BlendHeight(int x, int z, float own)
    {
        if (!InGrid(x, z))
            return own;
        float h = Heights[Index(x, z)];
        return float.IsNaN(h) || MathF.Abs(h - own) > StepHeight ? own : h;
    }
}
