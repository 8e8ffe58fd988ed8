using System.Numerics;

namespace Pawsome.Platform.Navigation;

/// <summary>
/// Searches routes on one <see cref="NavGrid"/>: A* over the eight neighbours with the octile estimate, then string
/// pulling, which drops every corner the walker can see past on the grid. All working arrays are sized for the grid
/// when it is handed over, and searches mark cells with a search number instead of clearing, so steady-state queries
/// allocate nothing. Main thread only.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private readonly CellHeap open = new();
    private readonly List<int> route = new();
    private readonly List<Vector3> points = new();
    private NavGrid grid = NavGrid.Empty;
    private float[] costSoFar = [];
    private int[] cameFrom = [];
    private int[] reachedIn = [];
    private int[] closedIn = [];
    private int search;

    public void Use(NavGrid newGrid)
    {
        grid = newGrid;
        int cells = newGrid.CellCount;
        open.EnsureCapacity(cells);
        // A route never holds more cells than the grid, so the first long search in a level grows nothing mid-walk.
        route.EnsureCapacity(cells);
        points.EnsureCapacity(cells);
        if (reachedIn.Length < cells)
        {
            costSoFar = new float[cells];
            cameFrom = new int[cells];
            reachedIn = new int[cells];
            closedIn = new int[cells];
            search = 0;
        }
    }

    /// <summary>True when a walker can go straight from <paramref name="a"/> to <paramref name="b"/>: every cell the segment crosses is walkable and each crossing is an allowed step.</summary>
    public bool HasLineOfSight(Vector3 a, Vector3 b)
    {
        float size = grid.CellSize;
        float u0 = (a.X - grid.OriginX) / size, v0 = (a.Z - grid.OriginZ) / size;
        float u1 = (b.X - grid.OriginX) / size, v1 = (b.Z - grid.OriginZ) / size;
        int cx = (int)MathF.Floor(u0), cz = (int)MathF.Floor(v0);
        int ex = (int)MathF.Floor(u1), ez = (int)MathF.Floor(v1);
        if (!grid.InGrid(cx, cz) || !grid.InGrid(ex, ez))
            return false;
        int cell = grid.Index(cx, cz);
        if (!grid.IsWalkable(cell))
            return false;

        // Walk the cells the segment crosses, in order (a grid traversal by the distances to the next cell border).
        float du = u1 - u0, dv = v1 - v0;
        int stepX = du > 0 ? 1 : -1, stepZ = dv > 0 ? 1 : -1;
        float nextX = du == 0 ? float.PositiveInfinity : (stepX > 0 ? cx + 1 - u0 : u0 - cx) / MathF.Abs(du);
        float nextZ = dv == 0 ? float.PositiveInfinity : (stepZ > 0 ? cz + 1 - v0 : v0 - cz) / MathF.Abs(dv);
        float spanX = du == 0 ? float.PositiveInfinity : 1f / MathF.Abs(du);
        float spanZ = dv == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dv);
        int movesLeft = Math.Abs(ex - cx) + Math.Abs(ez - cz);
        while (cx != ex || cz != ez)
        {
            int direction;
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                // Through a cell corner exactly: only a diagonal step with both sides open will do.
                direction = stepX > 0 ? (stepZ > 0 ? 4 : 5) : (stepZ > 0 ? 6 : 7);
                cx += stepX;
                cz += stepZ;
                nextX += spanX;
                nextZ += spanZ;
                movesLeft -= 2;
            }
            else if (nextX < nextZ)
            {
                direction = stepX > 0 ? 0 : 1;
                cx += stepX;
                nextX += spanX;
                movesLeft--;
            }
            else
            {
                direction = stepZ > 0 ? 2 : 3;
                cz += stepZ;
                nextZ += spanZ;
                movesLeft--;
            }
            // Rounding can walk past the end cell; treat that as blocked rather than guess.
            if (movesLeft < 0 || !grid.CanStep(cell, direction))
                return false;
            cell = grid.Index(cx, cz);
        }
        return true;
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the route from <paramref name="startPoint"/> (in cell
    /// <paramref name="startCell"/>) to <paramref name="endPoint"/> (in <paramref name="goalCell"/>, same region).
    /// </summary>
    public bool FindCorners(int startCell, Vector3 startPoint, int goalCell, Vector3 endPoint, List<Vector3> corners)
    {
        if (HasLineOfSight(startPoint, endPoint))
        {
            corners.Add(startPoint);
            corners.Add(endPoint);
            return true;
        }
        if (!FindRoute(startCell, goalCell))
            return false;

        points.Clear();
        points.Add(startPoint);
        for (int i = 1; i < route.Count - 1; i++)
            points.Add(grid.CellCenter(route[i]));
        points.Add(endPoint);

        // String pulling: from each kept corner, go on to the farthest route point still in sight.
        corners.Add(points[0]);
        int anchor = 0;
        for (int i = 2; i < points.Count; i++)
        {
            if (HasLineOfSight(points[anchor], points[i]))
                continue;
            anchor = i - 1;
            corners.Add(points[anchor]);
        }
        corners.Add(points[^1]);
        return true;
    }

    /// <summary>A* from <paramref name="start"/> to <paramref name="goal"/>; the cells end up in <see cref="route"/>, start first.</summary>
    private bool FindRoute(int start, int goal)
    {
        route.Clear();
        if (++search == int.MaxValue)
        {
            Array.Clear(reachedIn);
            Array.Clear(closedIn);
            search = 1;
        }
        open.Clear();
        costSoFar[start] = 0f;
        cameFrom[start] = -1;
        reachedIn[start] = search;
        float estimate = Estimate(start, goal);
        open.PushOrDecrease(start, estimate, estimate, alreadyQueued: false);

        float axial = grid.CellSize;
        float diagonal = grid.CellSize * Diagonal;
        int width = grid.Width;
        while (open.Count > 0)
        {
            int cell = open.Pop();
            if (cell == goal)
            {
                for (int c = goal; c != -1; c = cameFrom[c])
                    route.Add(c);
                route.Reverse();
                return true;
            }
            closedIn[cell] = search;
            for (int d = 0; d < 8; d++)
            {
                if (!grid.CanStep(cell, d))
                    continue;
                int next = cell + NavGrid.DirX[d] + NavGrid.DirZ[d] * width;
                if (closedIn[next] == search)
                    continue;
                float cost = costSoFar[cell] + (d < 4 ? axial : diagonal);
                bool queued = reachedIn[next] == search;
                if (queued && cost >= costSoFar[next])
                    continue;
                costSoFar[next] = cost;
                cameFrom[next] = cell;
                reachedIn[next] = search;
                float toGoal = Estimate(next, goal);
                open.PushOrDecrease(next, cost + toGoal, toGoal, queued);
            }
        }
        return false;
    }

    /// <summary>The octile distance: exact on an empty eight-neighbour grid, never more than the real way.</summary>
    private float Estimate(int from, int to)
    {
        int dx = Math.Abs(grid.CellX(from) - grid.CellX(to));
        int dz = Math.Abs(grid.CellZ(from) - grid.CellZ(to));
        int diagonalSteps = Math.Min(dx, dz);
        return (dx + dz - 2 * diagonalSteps + diagonalSteps * Diagonal) * grid.CellSize;
    }
}
