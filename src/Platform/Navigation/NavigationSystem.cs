using System.Numerics;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Navigation;

/// <summary>
/// Where walking characters can go in the loaded level. The walkable grid is cut from the static, solid colliders
/// (see <see cref="NavGridBuilder"/>) the first time it is asked for and again whenever the physics world reports
/// that the static scenery changed (<see cref="PhysicsWorld.StaticGeometryVersion"/>), or after
/// <see cref="Rebuild"/>; never every frame. Colliders on walkers themselves (objects with a
/// <see cref="NavMeshAgent"/> or a <see cref="WaypointPathMover"/>) are left out. Queries answer at once; none
/// allocates in steady state apart from what a path's corner list grows to. Main thread only.
/// </summary>
public sealed class NavigationSystem
{
    private readonly Engine engine;
    private readonly NavPathfinder pathfinder = new();
    private readonly List<NavSource> sources = new();
    private NavigationSettings settings = new();
    private NavGrid grid = NavGrid.Empty;
    private bool upToDate;
    private int builtForGeometry;

    internal NavigationSystem(Engine engine) => this.engine = engine;

    /// <summary>The grid's cell size, step height and walker size; a new value is used from the next query on.</summary>
    public NavigationSettings Settings
    {
        get => settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            value.Validate();
            settings = value;
            upToDate = false;
        }
    }

    /// <summary>How many times the grid was built; agents re-plan when it changes under their path.</summary>
    public int BuildCount { get; private set; }

    /// <summary>Builds the grid now from the scenery as it stands.</summary>
    public void Rebuild()
    {
        sources.Clear();
        foreach (var collider in engine.FindObjectsOfType<Collider>())
        {
            if (!collider.IsStaticCollider || collider.IsTrigger || IsOnWalker(collider))
                continue;
            var bounds = collider.WorldBounds;
            if (!IsUsable(bounds))
                continue;
            // A ramp or slope says where its top is through a surface beside its collider.
            var surface = collider as INavigationSurface ?? collider.SceneObject.GetComponent<INavigationSurface>();
            sources.Add(new NavSource(bounds, surface));
        }
        grid = NavGridBuilder.Build(sources, settings, engine.Log);
        sources.Clear();
        pathfinder.Use(grid);
        builtForGeometry = engine.Physics.StaticGeometryVersion;
        upToDate = true;
        BuildCount++;
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> no farther than <paramref name="maxDistance"/>
    /// (measured in 3-D, to the ground of the cell). False, with <see cref="NavHit.None"/>, when there is none.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit)
    {
        var current = CurrentGrid;
        hit = NavHit.None;
        if (current.CellCount == 0 || !(maxDistance >= 0f) || !IsFinite(point))
            return false;
        int cell = FindNearestCell(current, point, maxDistance, NavGrid.NoRegion, horizontal: false, out var position, out float distance);
        if (cell < 0)
            return false;
        hit = new NavHit(position, distance, true);
        return true;
    }

    /// <summary>
    /// The walking route from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>. A start
    /// just off the walkable cells (against a wall) starts from the nearest walkable cell within
    /// <see cref="NavigationSettings.SnapDistance"/>. An unreachable destination gives a partial path to the reachable
    /// point nearest to it. False, with an invalid empty path, when the start has no walkable cell near it or the
    /// destination lies outside the grid.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        var current = CurrentGrid;
        if (current.CellCount == 0 || !IsFinite(from) || !IsFinite(to) || !current.TryGetCell(to.X, to.Z, out int goalCell))
            return false;

        var corners = path.CornerList;
        Vector3 startPoint;
        int firstOnGrid = 0;
        if (current.TryGetCell(from.X, from.Z, out int startCell) && current.IsWalkable(startCell))
        {
            startPoint = from;
        }
        else
        {
            startCell = FindNearestCell(current, from, settings.SnapDistance, NavGrid.NoRegion, horizontal: true, out startPoint, out _);
            if (startCell < 0)
                return false;
            // The walker first steps back onto the walkable cells from where it really stands (its cell's ground,
            // if any, may be the top of the wall it leans on).
            corners.Add(from);
            firstOnGrid = 1;
        }

        int region = current.Regions[startCell];
        Vector3 endPoint;
        NavPathStatus status;
        if (current.IsWalkable(goalCell) && current.Regions[goalCell] == region)
        {
            endPoint = to;
            status = NavPathStatus.Complete;
        }
        else
        {
            goalCell = FindNearestCell(current, to, float.PositiveInfinity, region, horizontal: true, out endPoint, out _);
            status = NavPathStatus.Partial;
        }

        if (!pathfinder.FindCorners(startCell, startPoint, goalCell, endPoint, corners))
        {
            path.Clear();
            return false;
        }
        for (int i = firstOnGrid; i < corners.Count; i++)
            corners[i] = OnGround(current, corners[i]);
        path.Complete(status);
        return true;
    }

    /// <summary>True when a walker may stand at the point's spot on the grid (its height is not looked at).</summary>
    public bool IsWalkable(Vector3 point)
    {
        var current = CurrentGrid;
        return current.CellCount > 0 && current.TryGetCell(point.X, point.Z, out int cell) && current.IsWalkable(cell);
    }

    /// <summary>The ground height under the point where the grid has ground, walkable or not.</summary>
    public bool TryGetGroundHeight(Vector3 point, out float height)
    {
        var current = CurrentGrid;
        height = 0f;
        if (current.CellCount == 0 || !current.TryGetCell(point.X, point.Z, out int cell) || !current.HasSurface(cell))
            return false;
        height = current.GroundHeight(cell, point.X, point.Z);
        return true;
    }

    /// <summary>True when a walker can go in a straight line between the two points.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        var current = CurrentGrid;
        return current.CellCount > 0 && IsFinite(from) && IsFinite(to) && pathfinder.HasLineOfSight(from, to);
    }

    /// <summary>The grid, rebuilt first if the scenery or the settings changed since it was built.</summary>
    internal NavGrid CurrentGrid
    {
        get
        {
            if (!upToDate || builtForGeometry != engine.Physics.StaticGeometryVersion)
                Rebuild();
            return grid;
        }
    }

    private static Vector3 OnGround(NavGrid current, Vector3 point) =>
        current.TryGetCell(point.X, point.Z, out int cell) && current.HasSurface(cell)
            ? point with { Y = current.GroundHeight(cell, point.X, point.Z) }
            : point;

    /// <summary>
    /// The walkable cell (of <paramref name="region"/>, or any when it is <see cref="NavGrid.NoRegion"/>) whose nearest
    /// point lies closest to <paramref name="point"/> within <paramref name="maxDistance"/>; -1 if none. Searches
    /// rings of cells outwards and stops once a ring cannot hold anything closer.
    /// </summary>
    private static int FindNearestCell(NavGrid current, Vector3 point, float maxDistance, int region, bool horizontal,
        out Vector3 position, out float distance)
    {
        position = point;
        distance = float.PositiveInfinity;
        float size = current.CellSize;
        // Far-away points are pulled in far enough that the ring arithmetic stays in range; distances stay exact.
        const float margin = 1 << 20;
        float u = Math.Clamp((point.X - current.OriginX) / size, -margin, current.Width + margin);
        float v = Math.Clamp((point.Z - current.OriginZ) / size, -margin, current.Depth + margin);
        int cx = (int)MathF.Floor(u), cz = (int)MathF.Floor(v);

        int firstRing = Math.Max(Math.Max(-cx, cx - (current.Width - 1)), Math.Max(-cz, cz - (current.Depth - 1)));
        firstRing = Math.Max(firstRing, 0);
        int lastRing = Math.Max(Math.Max(cx, current.Width - 1 - cx), Math.Max(cz, current.Depth - 1 - cz));
        if (float.IsFinite(maxDistance))
            lastRing = (int)Math.Min(lastRing, MathF.Ceiling(maxDistance / size) + 1f);

        int best = -1;
        for (int ring = firstRing; ring <= lastRing; ring++)
        {
            // Every cell of this ring is at least (ring - 1) cells away from any point of the centre cell.
            float nearestPossible = (ring - 1) * size;
            if (nearestPossible > maxDistance || nearestPossible > distance)
                break;
            int zMin = Math.Max(cz - ring, 0), zMax = Math.Min(cz + ring, current.Depth - 1);
            for (int z = zMin; z <= zMax; z++)
            {
                bool edgeRow = z == cz - ring || z == cz + ring;
                if (edgeRow)
                {
                    int xMin = Math.Max(cx - ring, 0), xMax = Math.Min(cx + ring, current.Width - 1);
                    for (int x = xMin; x <= xMax; x++)
                        Consider(current, current.Index(x, z), point, maxDistance, region, horizontal, ref best, ref position, ref distance);
                }
                else
                {
                    if (current.InGrid(cx - ring, z))
                        Consider(current, current.Index(cx - ring, z), point, maxDistance, region, horizontal, ref best, ref position, ref distance);
                    if (ring > 0 && current.InGrid(cx + ring, z))
                        Consider(current, current.Index(cx + ring, z), point, maxDistance, region, horizontal, ref best, ref position, ref distance);
                }
            }
        }
        return best;
    }

    private static void Consider(NavGrid current, int cell, Vector3 point, float maxDistance, int region, bool horizontal,
        ref int best, ref Vector3 position, ref float distance)
    {
        if (!current.IsWalkable(cell) || (region != NavGrid.NoRegion && current.Regions[cell] != region))
            return;
        var candidate = current.ClosestPointInCell(cell, point.X, point.Z);
        candidate.Y = current.GroundHeight(cell, candidate.X, candidate.Z);
        var offset = candidate - point;
        if (horizontal)
            offset.Y = 0f;
        float d = offset.Length();
        if (d > maxDistance || d >= distance)
            return;
        best = cell;
        position = candidate;
        distance = d;
    }

    private static bool IsOnWalker(Collider collider) =>
        collider.SceneObject.GetComponentInParent<NavMeshAgent>() is not null
        || collider.SceneObject.GetComponentInParent<WaypointPathMover>() is not null;

    private static bool IsUsable(Bounds bounds) =>
        IsFinite(bounds.Center) && IsFinite(bounds.Size) && bounds.Size.X >= 0f && bounds.Size.Y >= 0f && bounds.Size.Z >= 0f;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
