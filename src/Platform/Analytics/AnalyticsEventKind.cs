/*
 * Selects a report's JSON fields; any kind but Progression is written as design.
 */
namespace Pawsome.Platform.Analytics;

public enum AnalyticsEventKind
{
    Progression,
    Design,
}
