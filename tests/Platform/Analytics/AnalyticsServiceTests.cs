/*
 * Checks the analytics service, which writes reports as JSON lines to a file in the engine's data
 * folder and also keeps them in memory. The constructor builds an engine on a fresh temporary
 * folder and replaces the service's clock with one that counts seconds, so timestamps can be
 * predicted. Tests send reports, then read the file back through Lines or look at Events and
 * PendingCount. Reports sent before Initialize wait in memory and reach the file when it is
 * called. Tests that need another data folder build a second engine with NewEngine, which shares
 * the same log sink.
 */
using System.Text.Json;
using Pawsome.Platform.Analytics;
using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The random name keeps tests, and parallel runs, from sharing a file.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pawsome-analytics-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Receives the log of every engine NewEngine makes, so an assertion on it covers the
    /// constructor's engine as well as the test's own.
    /// </summary>
    private readonly CapturingLogSink log = new();
    private readonly Engine engine;
    private readonly AnalyticsService service;
    private int tick;

    public AnalyticsServiceTests()
    {
        engine = NewEngine(folder);
        service = AnalyticsService.For(engine);
        // A reading moves the clock on by one second: the first gives Noon, the second Noon plus 1
        // second. A report that read the clock twice would shift the times of later ones.
        service.Clock = () => Noon.AddSeconds(tick++);
    }

    public void Dispose()
    {
        // The engine goes first so that nothing it owns is still using the folder. The folder may
        // be missing, as some tests write no file.
        engine.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_report_file_is_capped_and_keeps_one_older_file_of_whole_lines()
    {
        // Small enough that 200 reports overflow it several times, so the older file is itself
        // replaced along the way.
        service.MaxFileBytes = 2000;
        service.Initialize();

        for (int i = 0; i < 200; i++)
            service.DesignEvent($"event{i:D3}", i);

        string path = service.FilePath;
        Assert.Equal(["analytics.jsonl", "analytics.jsonl.1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.InRange(new FileInfo(path).Length, 1, 2000);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, 2000);
        // The older file is read first, which puts the ids in the order they were sent. Parsing
        // each line also fails the test if a line was cut in two at the size limit.
        var ids = File.ReadAllLines(path + ".1").Concat(File.ReadAllLines(path))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("id").GetString())
            .ToArray();
        // What survives must be the newest reports without a gap: if 50 lines are left, they are
        // event150 to event199.
        Assert.Equal(Enumerable.Range(200 - ids.Length, ids.Length).Select(i => $"event{i:D3}"), ids);
    }

    [Fact]
    public void Each_engine_has_one_service()
    {
        Assert.Same(service, AnalyticsService.For(engine));
        using var other = NewEngine(string.Empty);
        Assert.NotSame(service, AnalyticsService.For(other));
    }

    [Theory]
    [InlineData(ProgressionStatus.Start, "start")]
    [InlineData(ProgressionStatus.Complete, "complete")]
    [InlineData(ProgressionStatus.Fail, "fail")]
    public void A_progression_report_is_one_json_line_with_its_status_and_texts(ProgressionStatus status, string statusText)
    {
        service.Initialize();

        service.ProgressionEvent(status, "ModeNo0", "EnvironmentNo0", "LevelNo1");

        var line = Assert.Single(Lines());
        // Properties are listed in the order they appear in the text, so the comparison below
        // fixes the field order as well as the names.
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.Equal(["type", "status", "p1", "p2", "p3", "utc"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("progression", root.GetProperty("type").GetString());
        Assert.Equal(statusText, root.GetProperty("status").GetString());
        Assert.Equal("ModeNo0", root.GetProperty("p1").GetString());
        Assert.Equal("EnvironmentNo0", root.GetProperty("p2").GetString());
        Assert.Equal("LevelNo1", root.GetProperty("p3").GetString());
        // The first report carries the first clock reading, which shows that Initialize took none.
        Assert.Equal(Noon, root.GetProperty("utc").GetDateTimeOffset());
    }

    [Theory]
    [InlineData(3d, "3.0")]
    [InlineData(0d, "0.0")]
    [InlineData(-2.5d, "-2.5")]
    [InlineData(double.NaN, "null")] // JSON has no NaN: the line stays readable
    public void A_design_report_carries_its_id_and_a_floating_point_value(double value, string rawValue)
    {
        service.Initialize();

        service.DesignEvent("playerpurchaselevel:7:coins:1500", value);

        string line = Assert.Single(Lines());
        // Looks at the raw text because a parsed number would not tell 3 from 3.0. The comma after
        // the value stops a longer number, such as 3.05, from matching.
        Assert.Contains("\"value\":" + rawValue + ",", line, StringComparison.Ordinal);
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.Equal(["type", "id", "value", "utc"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("design", root.GetProperty("type").GetString());
        Assert.Equal("playerpurchaselevel:7:coins:1500", root.GetProperty("id").GetString());
    }

    [Fact]
    public void Texts_with_quotes_and_line_breaks_are_escaped_and_keep_the_report_on_one_line()
    {
        service.Initialize();
        // Holds a quote, a backslash, a line break and a non-ASCII letter. Unescaped, the line
        // break alone would split a report in two and upset the line count below.
        const string awkward = "a\"b\\c\nd\u00e9";

        service.ProgressionEvent(ProgressionStatus.Fail, awkward, "EnvironmentNo1", "LevelNo2");
        service.DesignEvent(awkward, 1d);

        var lines = Lines();
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(awkward, first.RootElement.GetProperty("p1").GetString());
        Assert.Equal(awkward, second.RootElement.GetProperty("id").GetString());
    }

    [Fact]
    public void Reports_made_before_initialisation_wait_and_are_written_once_in_order_when_it_comes()
    {
        // Sent before Initialize: there is no file yet and both are counted as pending.
        service.ProgressionEvent(ProgressionStatus.Start, "ModeNo2", "EnvironmentNo2", "LevelNo3");
        service.DesignEvent("world1:kill:robot:laser", 0d);

        Assert.False(File.Exists(service.FilePath));
        Assert.Equal(2, service.PendingCount);

        service.Initialize();
        service.ProgressionEvent(ProgressionStatus.Complete, "ModeNo2", "EnvironmentNo2", "LevelNo4");
        service.Initialize(); // a second start writes nothing again

        var written = Lines().Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["progression", "design", "progression"], written.Select(r => r.GetProperty("type").GetString()));
        // One reading for each report, in the order sent: writing the waiting reports later must
        // not stamp them again.
        Assert.Equal([Noon, Noon.AddSeconds(1), Noon.AddSeconds(2)], written.Select(r => r.GetProperty("utc").GetDateTimeOffset()));
        Assert.Equal(0, service.PendingCount);
        // The in-memory list holds the reports that waited once only, not again after being
        // written.
        Assert.Equal(3, service.Events.Count);
    }

    [Fact]
    public void Lines_are_appended_to_what_an_earlier_run_wrote()
    {
        Directory.CreateDirectory(folder);
        // Ends with a line break, so the appended report starts on a line of its own.
        File.WriteAllText(Path.Combine(folder, AnalyticsService.FileName), "{\"type\":\"design\"}\n");
        service.Initialize();

        service.DesignEvent("x", 1d);

        Assert.Equal(2, Lines().Length);
        Assert.Equal("{\"type\":\"design\"}", Lines()[0]);
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_written_but_the_reports_are_kept()
    {
        using var memoryOnly = NewEngine(string.Empty);
        var quiet = AnalyticsService.For(memoryOnly);
        quiet.Initialize();

        quiet.ProgressionEvent(ProgressionStatus.Start, "ModeNo0", "EnvironmentNo0", "LevelNo1");

        Assert.Equal(string.Empty, quiet.FilePath);
        var report = Assert.Single(quiet.Events);
        Assert.Equal(AnalyticsEventKind.Progression, report.Kind);
        Assert.Equal("LevelNo1", report.P3);
        // Having nowhere to write is a normal way to run, not an error, so nothing is logged.
        Assert.Empty(log.Entries);
    }

    public static TheoryData<string> Unwritable => new()
    {
        "data folder is a file",
        "report file is a folder",
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_place_that_cannot_be_written_is_logged_and_the_game_goes_on(string fault)
    {
        // Two ways to make writing fail: a file stands where the data folder should be, or a
        // folder has the report file's name. Both are built under the temporary folder, so Dispose
        // removes them.
        Directory.CreateDirectory(folder);
        string dataFolder = Path.Combine(folder, "data");
        if (fault == "data folder is a file")
            File.WriteAllText(dataFolder, "not a folder");
        else
            Directory.CreateDirectory(Path.Combine(dataFolder, AnalyticsService.FileName));
        using var broken = NewEngine(dataFolder);
        var unlucky = AnalyticsService.For(broken);
        unlucky.Initialize();

        unlucky.ProgressionEvent(ProgressionStatus.Fail, "ModeNo1", "EnvironmentNo1", "LevelNo1");
        unlucky.DesignEvent("x", 1d);

        Assert.Equal(2, unlucky.Events.Count);
        // One error for each of the two reports: the first failure neither throws nor stops the
        // second attempt. The filter ignores other log entries.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Text.StartsWith("Writing an analytics report failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void Asking_for_tracking_authorisation_off_ios_calls_no_one_back()
    {
        var listener = new Listener();

        service.RequestTrackingAuthorization(listener);

        // The request is counted, but no answer comes and the service is not initialised as a side
        // effect.
        Assert.Equal(1, service.TrackingAuthorizationRequests);
        Assert.Equal(0, listener.Calls);
        Assert.False(service.IsInitialized);
    }

    private string[] Lines() => File.ReadAllLines(service.FilePath);

    /// <summary>
    /// A new log for each engine, feeding the one shared sink. An empty data directory gives an
    /// engine whose reports stay in memory.
    /// </summary>
    private Engine NewEngine(string dataDirectory)
    {
        var gameLog = new GameLog();
        gameLog.AddSink(log);
        return new Engine(new EngineOptions { ThrowComponentErrors = true, DataDirectory = dataDirectory, Log = gameLog });
    }

    /// <summary>
    /// All four answers raise the same counter, so zero calls means that none of them came.
    /// </summary>
    private sealed class Listener : ITrackingAuthorizationListener
    {
        public int Calls { get; private set; }

        public void TrackingAuthorizationNotDetermined() => Calls++;

        public void TrackingAuthorizationRestricted() => Calls++;

        public void TrackingAuthorizationDenied() => Calls++;

        public void TrackingAuthorizationAuthorized() => Calls++;
    }
}
