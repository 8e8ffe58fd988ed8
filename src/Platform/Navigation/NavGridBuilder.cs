using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Navigation;

/// <summary>
/// Cuts the walkable grid out of the static scenery:
/// <list type="number">
/// <item>every collider counts in each cell its footprint overlaps (so a thin wall is never missed), as a solid
/// span from the bottom of its box to its top;</item>
/// <item>a cell's ground is the top of the lowest stack of spans with at least the agent's height free above it, so
/// the floor of a house counts rather than its roof, and a box on the ground is solid up to its top;</item>
/// <item>a cell is eroded when an impassable edge (a drop, a rise above the step height, the grid's border or a cell
/// without ground) lies closer to some point of it than the agent's radius: so (for any radius above zero) cells touching
/// such an edge go, and with a radius above the cell size the next rings too;</item>
/// <item>a walker may step to a neighbour when both cells are walkable and the height difference is at most the step
/// height; diagonally only when both axial ways round the corner are open too (no corner cutting);</item>
/// <item>connected walkable cells share a region number, so reachability is one comparison.</item>
/// </list>
/// Runs on the main thread when the scenery changed; it allocates, the queries afterwards do not.
/// </summary>
internal static class NavGridBuilder
{
    // How much a footprint must overlap a cell to count in it: two ground tiles meeting on a cell border must not
    // both claim the cells on either side.
    private const float OverlapTolerance = 1e-4f;

    public static NavGrid Build(IReadOnlyList<NavSource> sources, NavigationSettings settings, GameLog log)
    {
        if (sources.Count == 0)
            return NavGrid.Empty;

        float cell = settings.CellSize;
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity;
        float maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        foreach (var source in sources)
        {
            minX = MathF.Min(minX, source.Bounds.Min.X);
            minZ = MathF.Min(minZ, source.Bounds.Min.Z);
            maxX = MathF.Max(maxX, source.Bounds.Max.X);
            maxZ = MathF.Max(maxZ, source.Bounds.Max.Z);
        }

        int width = CellsAcross(maxX - minX, cell);
        int depth = CellsAcross(maxZ - minZ, cell);
        int limit = settings.MaxCellsPerSide;
        if (width > limit || depth > limit)
        {
            log.Warning($"The level's walkable area ({maxX - minX:0.#} m by {maxZ - minZ:0.#} m) is larger than the navigation grid " +
                $"({limit * cell:0.#} m a side); only its middle is walkable.");
            if (width > limit)
            {
                minX = (minX + maxX) * 0.5f - limit * cell * 0.5f;
                width = limit;
            }
            if (depth > limit)
            {
                minZ = (minZ + maxZ) * 0.5f - limit * cell * 0.5f;
                depth = limit;
            }
        }

        var grid = new NavGrid(minX, minZ, cell, settings.StepHeight, width, depth);
        FillHeights(grid, sources, settings.AgentHeight);
        var walkable = Erode(grid, settings.AgentRadius);
        Link(grid, walkable);
        LabelRegions(grid, walkable);
        return grid;
    }

    private static int CellsAcross(float size, float cell) =>
        (int)Math.Clamp(MathF.Ceiling(size / cell - OverlapTolerance), 1f, int.MaxValue / 2f);

    /// <summary>The cells a footprint [min, max) overlaps along one axis, clipped to the grid; empty when <paramref name="first"/> &gt; <paramref name="last"/>.</summary>
    private static void CellRange(float min, float max, float origin, float cell, int count, out int first, out int last)
    {
        first = Math.Max(0, (int)MathF.Floor((min + OverlapTolerance - origin) / cell));
        last = Math.Min(count - 1, (int)MathF.Ceiling((max - OverlapTolerance - origin) / cell) - 1);
    }

    private static void FillHeights(NavGrid grid, IReadOnlyList<NavSource> sources, float agentHeight)
    {
        // Spans per cell in one flat array: count them, then place them (cells in order, sources in order).
        int cells = grid.CellCount;
        var offsets = new int[cells + 1];
        foreach (var source in sources)
        {
            ForEachCoveredCell(grid, source, (index, _) => offsets[index + 1]++);
        }
        for (int i = 0; i < cells; i++)
            offsets[i + 1] += offsets[i];

        var bottoms = new float[offsets[cells]];
        var tops = new float[offsets[cells]];
        var filled = new int[cells];
        foreach (var source in sources)
        {
            ForEachCoveredCell(grid, source, (index, top) =>
            {
                int slot = offsets[index] + filled[index]++;
                bottoms[slot] = source.Bounds.Min.Y;
                tops[slot] = top;
            });
        }

        float clearance = MathF.Max(agentHeight, 1e-3f);
        for (int i = 0; i < cells; i++)
        {
            int start = offsets[i];
            int end = start + filled[i];
            if (end == start)
                continue;
            SortByBottom(bottoms, tops, start, end);
            float top = tops[start];
            for (int s = start + 1; s < end; s++)
            {
                if (bottoms[s] - top >= clearance)
                    break; // Room to walk between this stack and the next: the ground is the top of this one.
                top = MathF.Max(top, tops[s]);
            }
            grid.Heights[i] = top;
        }
    }

    private static void ForEachCoveredCell(NavGrid grid, NavSource source, Action<int, float> visit)
    {
        var bounds = source.Bounds;
        CellRange(bounds.Min.X, bounds.Max.X, grid.OriginX, grid.CellSize, grid.Width, out int x0, out int x1);
        CellRange(bounds.Min.Z, bounds.Max.Z, grid.OriginZ, grid.CellSize, grid.Depth, out int z0, out int z1);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float top = bounds.Max.Y;
                if (source.Surface is { } surface)
                {
                    // The sample point is the cell centre, pulled into the footprint when the collider only covers part of the cell.
                    float px = Math.Clamp(grid.OriginX + (x + 0.5f) * grid.CellSize, bounds.Min.X, bounds.Max.X);
                    float pz = Math.Clamp(grid.OriginZ + (z + 0.5f) * grid.CellSize, bounds.Min.Z, bounds.Max.Z);
                    if (!surface.TryGetTopHeight(px, pz, out top) || !float.IsFinite(top))
                        continue;
                }
                visit(grid.Index(x, z), top);
            }
        }
    }

    private static void SortByBottom(float[] bottoms, float[] tops, int start, int end)
    {
        // A cell holds a handful of spans; insertion sort keeps equal bottoms in source order.
        for (int i = start + 1; i < end; i++)
        {
            float b = bottoms[i], t = tops[i];
            int j = i - 1;
            while (j >= start && bottoms[j] > b)
            {
                bottoms[j + 1] = bottoms[j];
                tops[j + 1] = tops[j];
                j--;
            }
            bottoms[j + 1] = b;
            tops[j + 1] = t;
        }
    }

    /// <summary>
    /// Which cells a walker of the given radius may stand in anywhere inside them: paths run straight through cells,
    /// not only from centre to centre, so every point of a walkable cell keeps the radius from impassable edges.
    /// </summary>
    private static bool[] Erode(NavGrid grid, float radius)
    {
        int cells = grid.CellCount;
        // Gap, in whole cells, between each cell and the nearest impassable edge: 0 for a cell that touches one
        // (along a side or at a corner), then the number of cells in between (counting diagonal steps as one,
        // which errs on the safe side round corners). Two chamfer passes carry it across the grid.
        var gap = new float[cells];
        for (int i = 0; i < cells; i++)
        {
            gap[i] = float.PositiveInfinity;
            if (!grid.HasSurface(i))
                continue;
            int x = grid.CellX(i), z = grid.CellZ(i);
            for (int d = 0; d < 8; d++)
            {
                if (!Passable(grid, i, x + NavGrid.DirX[d], z + NavGrid.DirZ[d]))
                {
                    gap[i] = 0f;
                    break;
                }
            }
        }

        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                int i = grid.Index(x, z);
                if (!grid.HasSurface(i))
                    continue;
                float g = gap[i];
                g = Relax(grid, gap, g, x - 1, z);
                g = Relax(grid, gap, g, x, z - 1);
                g = Relax(grid, gap, g, x - 1, z - 1);
                g = Relax(grid, gap, g, x + 1, z - 1);
                gap[i] = g;
            }
        }
        for (int z = grid.Depth - 1; z >= 0; z--)
        {
            for (int x = grid.Width - 1; x >= 0; x--)
            {
                int i = grid.Index(x, z);
                if (!grid.HasSurface(i))
                    continue;
                float g = gap[i];
                g = Relax(grid, gap, g, x + 1, z);
                g = Relax(grid, gap, g, x, z + 1);
                g = Relax(grid, gap, g, x + 1, z + 1);
                g = Relax(grid, gap, g, x - 1, z + 1);
                gap[i] = g;
            }
        }

        var walkable = new bool[cells];
        for (int i = 0; i < cells; i++)
            walkable[i] = grid.HasSurface(i) && !(gap[i] * grid.CellSize < radius);
        return walkable;
    }

    private static float Relax(NavGrid grid, float[] gap, float current, int x, int z)
    {
        if (!grid.InGrid(x, z))
            return current;
        int n = grid.Index(x, z);
        return grid.HasSurface(n) ? MathF.Min(current, gap[n] + 1f) : current;
    }

    /// <summary>True when a walker could cross from cell <paramref name="from"/> into cell (x, z) were it not for the erosion.</summary>
    private static bool Passable(NavGrid grid, int from, int x, int z)
    {
        if (!grid.InGrid(x, z))
            return false;
        float h = grid.Heights[grid.Index(x, z)];
        return !float.IsNaN(h) && MathF.Abs(h - grid.Heights[from]) <= grid.StepHeight;
    }

    private static void Link(NavGrid grid, bool[] walkable)
    {
        for (int i = 0; i < grid.CellCount; i++)
        {
            if (!walkable[i])
                continue;
            int x = grid.CellX(i), z = grid.CellZ(i);
            byte links = 0;
            for (int d = 0; d < 4; d++)
            {
                int nx = x + NavGrid.DirX[d], nz = z + NavGrid.DirZ[d];
                if (Passable(grid, i, nx, nz) && walkable[grid.Index(nx, nz)])
                    links |= (byte)(1 << d);
            }
            grid.Links[i] = links;
        }

        // Diagonals need both axial cells beside them open, entered and left: then no corner of a wall is clipped.
        for (int i = 0; i < grid.CellCount; i++)
        {
            if (!walkable[i])
                continue;
            int x = grid.CellX(i), z = grid.CellZ(i);
            for (int d = 4; d < 8; d++)
            {
                int dx = NavGrid.DirX[d], dz = NavGrid.DirZ[d];
                int alongX = dx > 0 ? 0 : 1;
                int alongZ = dz > 0 ? 2 : 3;
                if (!grid.CanStep(i, alongX) || !grid.CanStep(i, alongZ))
                    continue;
                int besideX = grid.Index(x + dx, z);
                int besideZ = grid.Index(x, z + dz);
                if (!grid.CanStep(besideX, alongZ) || !grid.CanStep(besideZ, alongX))
                    continue;
                grid.Links[i] |= (byte)(1 << d);
            }
        }
    }

    private static void LabelRegions(NavGrid grid, bool[] walkable)
    {
        var queue = new int[grid.CellCount];
        int region = 0;
        for (int seed = 0; seed < grid.CellCount; seed++)
        {
            if (!walkable[seed] || grid.Regions[seed] != NavGrid.NoRegion)
                continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            grid.Regions[seed] = region;
            while (head < tail)
            {
                int cell = queue[head++];
                int x = grid.CellX(cell), z = grid.CellZ(cell);
                for (int d = 0; d < 4; d++)
                {
                    if (!grid.CanStep(cell, d))
                        continue;
                    int n = grid.Index(x + NavGrid.DirX[d], z + NavGrid.DirZ[d]);
                    if (grid.Regions[n] != NavGrid.NoRegion)
                        continue;
                    grid.Regions[n] = region;
                    queue[tail++] = n;
                }
            }
            region++;
        }
    }
}
