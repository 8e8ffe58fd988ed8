namespace Pawsome.Platform.Analytics;

/// <summary>Where a progression report stands: a level started, completed or failed.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
