namespace Pawsome.Platform.Analytics;

/// <summary>
/// One report as the analytics service received it. A progression report fills <see cref="Status"/> and the three
/// progression texts; a design report fills <see cref="Id"/> and <see cref="Value"/>. <see cref="Utc"/> is the
/// service clock's time when the report was made, not when it was written.
/// </summary>
public sealed record AnalyticsEvent(
    AnalyticsEventKind Kind,
    DateTimeOffset Utc,
    ProgressionStatus Status = ProgressionStatus.Start,
    string P1 = "",
    string P2 = "",
    string P3 = "",
    string Id = "",
    double Value = 0d)
{
    public static AnalyticsEvent Progression(ProgressionStatus status, string p1, string p2, string p3, DateTimeOffset utc) =>
        new(AnalyticsEventKind.Progression, utc, status, p1, p2, p3);

    public static AnalyticsEvent Design(string id, double value, DateTimeOffset utc) =>
        new(AnalyticsEventKind.Design, utc, Id: id, Value: value);
}
