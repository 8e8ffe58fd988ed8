namespace Pawsome.Platform.Navigation;

/// <summary>
/// A collider whose top is not flat (a ramp, a slope, a terrain patch) tells the grid the height of its top at a
/// point. Colliders without it count as their bounds: solid from the bottom of their box to its top.
/// Called on the main thread while the grid is built.
/// </summary>
public interface INavigationSurface
{
    /// <summary>The height of the top at world (<paramref name="x"/>, <paramref name="z"/>), or false where the collider has no top there.</summary>
    bool TryGetTopHeight(float x, float z, out float height);
}
