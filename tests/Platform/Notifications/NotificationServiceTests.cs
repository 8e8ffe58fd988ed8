/*
 * Exercises the schedule kept by NotificationService: making, replacing, saving and delivering
 * entries. Launch builds a new engine over the same folder, so a second call plays a restart that
 * can know only what the first one saved. Time stands still until a test assigns now, and Poll
 * then raises what has become due. Channels must be passed to Initialize before anything can be
 * scheduled, while Pending can be read without it.
 */
using Pawsome.Platform.Logging;
using Pawsome.Platform.Notifications;

namespace Pawsome.Platform.Tests.Notifications;

public sealed class NotificationServiceTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Only the name is made here, and the random part keeps tests apart. A test may end without
    /// the folder existing, so Dispose checks for it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pawsome-notify-" + Guid.NewGuid().ToString("N"));
    private readonly List<Engine> engines = new();
    private readonly List<string> log = new();
    private DateTimeOffset now = Start;

    public void Dispose()
    {
        // The engines work on this folder, so they are disposed before it is deleted.
        foreach (var engine in engines)
            engine.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>A fresh engine over the same data folder: a restart of the game.</summary>
    private NotificationService Launch(LaunchSettings? settings = null)
    {
        var engine = new Engine(new EngineOptions { DataDirectory = folder, Settings = settings ?? new LaunchSettings(), ThrowComponentErrors = true });
        engine.Log.AddSink(new Sink(log));
        engines.Add(engine);
        var service = NotificationService.For(engine);
        // The lambda reads the field at each call, so a later change of now reaches services that
        // were launched earlier.
        service.Clock = () => now;
        return service;
    }

    private static PendingNotification Schedule(NotificationService service, int id, double hours, string channel = "c")
    {
        // CreateNotification returns null before Initialize, so callers must initialise the
        // service first.
        var n = service.CreateNotification()!;
        n.Id = id;
        n.Title = "We miss you!";
        n.Text = "Come back";
        n.Group = channel;
        n.FireTime = service.Clock().AddHours(hours);
        return service.Schedule(n);
    }

    private static NotificationChannel[] Channels => [new("c", "Channel", "Test channel")];

    [Fact]
    public void Before_initialisation_nothing_can_be_made_or_scheduled()
    {
        var service = Launch();
        Assert.Null(service.CreateNotification());
        Assert.Throws<InvalidOperationException>(() => service.Schedule(new GameNotification { Group = "c" }));
    }

    [Fact]
    public void An_unknown_channel_is_refused_and_the_same_id_replaces_the_earlier_entry()
    {
        var service = Launch();
        service.Initialize(Channels);
        Assert.Throws<ArgumentException>(() => Schedule(service, 1, 1, channel: "nope"));
        Schedule(service, 1, 1);
        Schedule(service, 1, 5);
        // One entry shows both that the refused channel left nothing behind and that the second
        // call with id 1 replaced the first; the fire time then proves that the later one won.
        var entry = Assert.Single(service.Pending);
        Assert.Equal(Start.AddHours(5), entry.Notification.FireTime);
    }

    [Fact]
    public void The_schedule_survives_a_restart_with_its_reschedule_flags()
    {
        var first = Launch();
        first.Initialize(Channels);
        // The flag is set on the returned entry after scheduling, and it still has to be in the
        // file the next launch reads.
        Schedule(first, 2, 2).Reschedule = true;
        Schedule(first, 3, 12);
        // Saving must not leave its temporary file behind.
        Assert.False(File.Exists(Path.Combine(folder, NotificationService.FileName + ".tmp")));

        var second = Launch();
        Assert.Equal([(2, true), (3, false)], second.Pending.Select(p => (p.Notification.Id, p.Reschedule)));
        Assert.Equal(Start.AddHours(12), second.Pending[1].Notification.FireTime);
        Assert.Equal("We miss you!", second.Pending[1].Notification.Title);
    }

    [Fact]
    public void A_notification_missed_while_the_game_was_closed_is_delivered_only_when_it_asked_to_be_rescheduled()
    {
        var first = Launch();
        first.Initialize(Channels);
        Schedule(first, 2, 1).Reschedule = true;
        Schedule(first, 3, 1);

        // Both entries were due at hour 1 and the clock now stands at hour 3. Id 2 asked to be
        // rescheduled and is raised; id 3 is dropped, and neither stays pending.
        now = Start.AddHours(3);
        var second = Launch();
        var due = new List<int>();
        // The handler is attached before Initialize, so a delivery counts whether it happens there
        // or in Poll.
        second.NotificationDue += n => due.Add(n.Id);
        second.Initialize(Channels);
        second.Poll();
        Assert.Equal([2], due);
        Assert.Empty(second.Pending);
    }

    [Fact]
    public void Due_notifications_are_raised_once_in_time_order_while_the_game_runs()
    {
        var service = Launch();
        service.Initialize(Channels);
        // Scheduled out of order on purpose: id 5 at two hours, id 4 at one, id 6 at three.
        Schedule(service, 5, 2);
        Schedule(service, 4, 1);
        Schedule(service, 6, 3);
        var due = new List<int>();
        service.NotificationDue += n => due.Add(n.Id);

        now = Start.AddMinutes(59);
        service.Poll();
        Assert.Empty(due);
        // At exactly two hours id 5 is due as well, so a fire time equal to the clock counts. The
        // second Poll must not raise anything again.
        now = Start.AddHours(2);
        service.Poll();
        service.Poll();
        Assert.Equal([4, 5], due);
        Assert.Equal([6], service.Pending.Select(p => p.Notification.Id));
    }

    [Fact]
    public void A_damaged_schedule_is_set_aside_and_logged()
    {
        Directory.CreateDirectory(folder);
        // The text is well-formed JSON, but the id is a string, so damage covers wrong types as
        // well as broken syntax.
        File.WriteAllText(Path.Combine(folder, NotificationService.FileName), "{\"notifications\": [{\"id\": \"two\"}]}");
        var service = Launch();
        Assert.Empty(service.Pending);
        Assert.Contains(log, line => line.Contains("damaged", StringComparison.Ordinal));
        // The unreadable file is kept under a new name, exactly once, so its content is not lost.
        Assert.Single(Directory.GetFiles(folder, NotificationService.FileName + ".bad-*"));
    }

    [Fact]
    public void Cancelling_all_empties_the_file_too()
    {
        var first = Launch();
        first.Initialize(Channels);
        Schedule(first, 2, 2);
        first.CancelAllNotifications();
        // A new launch has only the file to go by, so an empty list here proves that the
        // cancellation was saved.
        Assert.Empty(Launch().Pending);
    }

    private sealed class Sink(List<string> lines) : ILogSink
    {
        public void Write(LogEntry entry) => lines.Add(entry.Text);
    }
}
