using System.Numerics;

namespace Pawsome.Platform.Navigation;

/// <summary>
/// A walking route as a polyline of corners on the ground, first corner at the start. Filled by
/// <see cref="NavigationSystem.CalculatePath"/>; keep one and reuse it, its list is not reallocated once big enough.
/// </summary>
public sealed class NavPath
{
    private readonly List<Vector3> corners = new();

    public NavPathStatus Status { get; private set; } = NavPathStatus.Invalid;

    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>The length of the whole polyline in metres.</summary>
    public float Length { get; private set; }

    public void Clear()
    {
        corners.Clear();
        Status = NavPathStatus.Invalid;
        Length = 0f;
    }

    internal List<Vector3> CornerList => corners;

    /// <summary>Marks the corners just written into <see cref="CornerList"/> as the path.</summary>
    internal void Complete(NavPathStatus status)
    {
        Status = status;
        float length = 0f;
        for (int i = 1; i < corners.Count; i++)
            length += Vector3.Distance(corners[i - 1], corners[i]);
        Length = length;
    }
}
