namespace Pawsome.Platform.Navigation;

/// <summary>
/// How the walkable grid is cut from the scenery and who walks on it. One set serves every walking character of a
/// level (people, rats and animals alike), so the values are those of a person-sized walker. Changing the settings of
/// <see cref="NavigationSystem"/> rebuilds the grid at its next query.
/// </summary>
public sealed record NavigationSettings
{
    /// <summary>Side of one grid cell in metres; smaller cells see narrower gaps but cost memory and search time.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>The highest rise or drop between two neighbouring cells that a walker takes in its stride.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>How far a walker's centre keeps from walls, box edges and drops.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>Free height a walker needs above a surface; a gap lower than this (under a table, a shelf) is not walkable.</summary>
    public float AgentHeight { get; init; } = 1.0f;

    /// <summary>
    /// The most cells the grid has along X or along Z. A larger level keeps only the middle of its area walkable
    /// (and says so in the log), so a stray far-away collider cannot make the grid eat the memory.
    /// </summary>
    public int MaxCellsPerSide { get; init; } = 1024;

    /// <summary>How far a walker standing off the walkable cells (pressed against a wall, on an eroded edge) is looked for a walkable cell to start from.</summary>
    public float SnapDistance { get; init; } = 2f;

    internal void Validate()
    {
        if (!(CellSize >= 0.05f) || !float.IsFinite(CellSize))
            throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "A cell must be at least 5 cm wide.");
        if (!(StepHeight >= 0f) || !float.IsFinite(StepHeight))
            throw new ArgumentOutOfRangeException(nameof(StepHeight), StepHeight, "The step height cannot be negative.");
        if (!(AgentRadius >= 0f) || !float.IsFinite(AgentRadius))
            throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "The agent radius cannot be negative.");
        if (!(AgentHeight >= 0f) || !float.IsFinite(AgentHeight))
            throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, "The agent height cannot be negative.");
        if (MaxCellsPerSide < 1 || MaxCellsPerSide > 8192)
            throw new ArgumentOutOfRangeException(nameof(MaxCellsPerSide), MaxCellsPerSide, "The grid side must be 1 to 8192 cells.");
        if (!(SnapDistance >= 0f) || !float.IsFinite(SnapDistance))
            throw new ArgumentOutOfRangeException(nameof(SnapDistance), SnapDistance, "The snap distance cannot be negative.");
    }
}
