namespace Pawsome.Platform.Navigation;

/// <summary>What a <see cref="WaypointPathMover"/> does at its last waypoint.</summary>
public enum WaypointPathMode
{
    /// <summary>Walk on to the first waypoint and round again, for ever.</summary>
    Loop,
    /// <summary>Stop at the last waypoint and report the end.</summary>
    Once,
}
