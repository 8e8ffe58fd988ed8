using System.Runtime.CompilerServices;
using System.Text;
using Pawsome.Platform.Files;

namespace Pawsome.Platform.Analytics;

/// <summary>
/// Our stand-in for the analytics service: it receives progression and design reports and appends each one, as a
/// JSON object on its own line, to analytics.jsonl in the engine's data folder (nothing is written for a run without
/// a data folder). Every report is also kept in <see cref="Events"/> in the order it was made. Reports made before
/// <see cref="Initialize"/> wait and are written, in order, when it is called; the game never waits or retries.
/// A write that fails is logged and dropped; nothing is thrown at the game. The file is capped and rotated (see
/// <see cref="RotatingFile"/>). One service per engine, reached through
/// <see cref="For"/>. Main thread only.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private static readonly ConditionalWeakTable<Engine, AnalyticsService> services = new();
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Engine engine;
    private readonly List<AnalyticsEvent> events = new();
    private readonly Queue<AnalyticsEvent> pending = new();
    private Func<DateTimeOffset> clock = static () => DateTimeOffset.UtcNow;

    private AnalyticsService(Engine engine) => this.engine = engine;

    /// <summary>The engine's analytics service, made at the first ask.</summary>
    public static AnalyticsService For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return services.GetValue(engine, static e => new AnalyticsService(e));
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The cap of analytics.jsonl; past it the file becomes analytics.jsonl.1 and a new one starts.</summary>
    public long MaxFileBytes { get; set; } = RotatingFile.DefaultMaxBytes;

    /// <summary>Every report received, in order, written or still waiting.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    /// <summary>Reports that wait for <see cref="Initialize"/>.</summary>
    public int PendingCount => pending.Count;

    /// <summary>How many times the tracking-authorisation question was asked for.</summary>
    public int TrackingAuthorizationRequests { get; private set; }

    /// <summary>Where the reports go, or empty when the engine has no data folder.</summary>
    public string FilePath => string.IsNullOrEmpty(engine.DataDirectory) ? string.Empty : Path.Combine(engine.DataDirectory, FileName);

    /// <summary>Stamps the reports; the real UTC time unless a test sets its own.</summary>
    public Func<DateTimeOffset> Clock
    {
        get => clock;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            clock = value;
        }
    }

    /// <summary>Starts the service and writes the reports that waited for it; a second call does nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        while (pending.Count > 0)
            Write(pending.Dequeue());
    }

    /// <summary>
    /// Asks the device whether the player allows tracking and tells <paramref name="listener"/> the outcome. Only iOS
    /// asks such a question; elsewhere this does nothing and the listener is never called.
    /// </summary>
    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        TrackingAuthorizationRequests++;
    }

    public void ProgressionEvent(ProgressionStatus status, string p1, string p2, string p3)
    {
        ArgumentNullException.ThrowIfNull(p1);
        ArgumentNullException.ThrowIfNull(p2);
        ArgumentNullException.ThrowIfNull(p3);
        Report(AnalyticsEvent.Progression(status, p1, p2, p3, clock()));
    }

    public void DesignEvent(string id, double value)
    {
        ArgumentNullException.ThrowIfNull(id);
        Report(AnalyticsEvent.Design(id, value, clock()));
    }

    private void Report(AnalyticsEvent report)
    {
        events.Add(report);
        if (IsInitialized)
            Write(report);
        else
            pending.Enqueue(report);
    }

    /// <summary>Appends one line and flushes it, so a crash keeps every report made before it.</summary>
    private void Write(AnalyticsEvent report)
    {
        string path = FilePath;
        if (path.Length == 0)
            return;
        try
        {
            byte[] line = utf8.GetBytes(AnalyticsLineWriter.ToJson(report) + "\n");
            using var file = new RotatingFile(path, MaxFileBytes);
            file.Append(line, flushToDisk: true);
        }
        catch (IOException ex)
        {
            engine.Log.Error($"Writing an analytics report failed: {ex.Message}");
        }
        catch (UnauthorizedAccessException ex)
        {
            engine.Log.Error($"Writing an analytics report failed: {ex.Message}");
        }
    }
}
