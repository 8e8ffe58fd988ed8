/*
 * Tests how reminders are scheduled, saved and announced, with the service's clock replaced so
 * that no test waits for real time. LaunchAt imitates a start of the game: it disposes the
 * previous engine, opens a new one on the same folder, sets the clock and runs one frame with the
 * notification components. Calling it twice therefore acts as a restart over saved data. The
 * remaining tests read the pending list, the due event or the computed delivery time directly.
 */
using System.Numerics;
using System.Text.Json;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.Notifications;
using static Pawsome.Game.Rewards.NotificationInstance;

namespace Pawsome.Game.Tests.Rewards;

public sealed class NotificationTests : IDisposable
{
    private static readonly DateTimeOffset Launch1 = new(2026, 12, 24, 20, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The random part gives each test instance its own folder, so saved reminders cannot leak from
    /// one test into another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pawsome-reminders-" + Guid.NewGuid().ToString("N"));
    private Engine? engine;

    public void Dispose()
    {
        // The engine goes first, so that it is finished with the folder before the folder is
        // deleted.
        engine?.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>Starts the game's notification components as the start-up scene does, at <paramref name="now"/>.</summary>
    private NotificationService LaunchAt(DateTimeOffset now)
    {
        // The earlier engine is closed before another opens the same folder, as in a real restart.
        engine?.Dispose();
        engine = new Engine(new EngineOptions { DataDirectory = folder, ThrowComponentErrors = true });
        var service = NotificationService.For(engine);
        // The clock must be in place before the frame below, or the components could schedule from
        // the real time.
        service.Clock = () => now;
        engine.CreateObject("NotificationManager").AddComponent(new NotificationManager());
        engine.CreateObject("DailyRetentionCaller").AddComponent(new DailyRetentionCaller());
        engine.RunFrame();
        return service;
    }

    [Fact]
    public void After_two_launches_the_file_holds_the_four_reminders_of_the_second()
    {
        LaunchAt(Launch1);
        var second = Launch1.AddHours(1);
        LaunchAt(second);

        using var file = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, NotificationService.FileName)));
        var entries = file.RootElement.GetProperty("notifications").EnumerateArray().Select(e => (
            Id: e.GetProperty("id").GetInt32(),
            Due: DateTimeOffset.Parse(e.GetProperty("fireTime").GetString()!, System.Globalization.CultureInfo.InvariantCulture),
            Channel: e.GetProperty("group").GetString(),
            Body: e.GetProperty("text").GetString(),
            Icons: e.GetProperty("smallIcon").GetString() + " " + e.GetProperty("largeIcon").GetString())).ToList();

        Assert.Equal([2, 3, 4, 5], entries.Select(e => e.Id));
        // The offsets are 2 hours, 12 hours, 23 hours, and 6 days 22 hours 40 minutes, counted
        // from the second launch. Reminders left from the first launch would each come out 3600
        // seconds short, so this also shows they were replaced.
        Assert.Equal([7200d, 43200d, 82800d, 600000d], entries.Select(e => (e.Due - second).TotalSeconds));
        Assert.All(entries, e => Assert.Equal(("reminder_channel1", "icon_0 icon_1"), (e.Channel, e.Icons)));
        Assert.Equal(["You've been away for 2 hours", "You've been away for 12 hours", "You've been away for 1 day", "You've been away for 7 day"],
            entries.Select(e => e.Body));
    }

    [Fact]
    public void A_reminder_that_falls_due_while_the_game_runs_is_announced_for_a_toast()
    {
        var now = Launch1;
        engine = new Engine(new EngineOptions { ThrowComponentErrors = true });
        // The lambda captures the variable and not its value, so assigning to now later moves the
        // service's time.
        NotificationService.For(engine).Clock = () => now;
        var manager = engine.CreateObject("NotificationManager").AddComponent(new NotificationManager());
        var toastText = new Pawsome.Platform.UI.UiText();
        var toastPanel = engine.CreateObject("ToastPanel");
        engine.CreateObject("ToastText").AddComponent(toastText);
        engine.CreateObject("Toast").AddComponent(new Pawsome.Game.Core.Toast { panel = toastPanel, text = toastText });
        engine.RunFrame();
        manager.ShortNote(7);
        GameNotification? announced = null;
        NotificationManager.NotificationDue += Announce;
        try
        {
            // This frame runs before the clock moves and proves that the note is not announced
            // early. Only the frame after the ten-second step may raise the event.
            engine.RunFrame();
            Assert.Null(announced);
            now = now.AddSeconds(10);
            engine.RunFrame();
            Assert.Equal("Thanks for playing!", announced?.Title);
            Assert.Same(announced, manager.LastDueNotification);
            Assert.Equal("Thanks for playing! Hope you had fun!", toastText.Text);
            Assert.True(toastPanel.ActiveSelf);
        }
        finally
        {
            // The event is static and outlives this engine, so a handler left behind would also be
            // called by other tests. Announce is a named function so that the same handler can be
            // removed here.
            NotificationManager.NotificationDue -= Announce;
        }

        void Announce(GameNotification n) => announced = n;
    }

    [Fact]
    public void An_empty_channel_delivers_on_the_game_channel()
    {
        var service = LaunchAt(Launch1);
        // LaunchAt has already created the manager that Instance returns. Id 40 keeps this entry
        // apart from the reminders 2 to 5 scheduled by the launch.
        NotificationManager.Instance!.SendNotification("t", "b", Launch1.AddHours(1), 40, channelId: "");
        Assert.Equal("game_channel0", service.Pending.Single(p => p.Notification.Id == 40).Notification.Group);
    }

    /// <summary>
    /// Each row holds the current time and the expected delivery for 9:30. Exactly 9:30:00 still
    /// counts as today, while one second later moves to tomorrow. The last row crosses the end of a
    /// month, so the day must be added as a date and not by raising the day number.
    /// </summary>
    public static TheoryData<DateTimeOffset, DateTimeOffset> FixedTimes => new()
    {
        { new(2026, 3, 10, 10, 0, 0, TimeSpan.FromHours(1)), new(2026, 3, 11, 9, 30, 0, TimeSpan.FromHours(1)) },
        { new(2026, 3, 10, 9, 0, 0, TimeSpan.FromHours(1)), new(2026, 3, 10, 9, 30, 0, TimeSpan.FromHours(1)) },
        { new(2026, 3, 10, 9, 30, 0, TimeSpan.FromHours(1)), new(2026, 3, 10, 9, 30, 0, TimeSpan.FromHours(1)) },
        { new(2026, 3, 10, 9, 30, 1, TimeSpan.FromHours(1)), new(2026, 3, 11, 9, 30, 0, TimeSpan.FromHours(1)) },
        { new(2026, 1, 31, 23, 0, 0, TimeSpan.Zero), new(2026, 2, 1, 9, 30, 0, TimeSpan.Zero) },
    };

    /// <summary>
    /// Fractions of the hour and minute are dropped for a fixed time: 9.7 and 30.9 mean 9:30, not
    /// 9:42 or 10:31.
    /// </summary>
    [Theory]
    [MemberData(nameof(FixedTimes))]
    public void A_fixed_time_is_today_unless_it_has_passed(DateTimeOffset now, DateTimeOffset expected) =>
        Assert.Equal(expected, DeliveryTime(now, TimeToTriggerType.FixTime, new Vector3(9.7f, 30.9f, 0f)));

    [Fact]
    public void A_configured_notification_schedules_on_its_channel_at_its_time()
    {
        var service = LaunchAt(Launch1);
        // LocalClock returns the same moment as the service's clock, so the expected time can be
        // worked out from Launch1 alone.
        engine!.CreateObject("Daily").AddComponent(new NotificationInstance
        {
            uniqueId = 77, timeToTriggerType = TimeToTriggerType.AdditiveTime, timeInHoursAndMinutesAndSeconds = new Vector3(1.5f, 0f, 30f),
            notificationChannel_Type = NotificationChannel_type.DefaultChannel, doRepeat = true, notificationTitle = "Daily prize",
            LocalClock = () => Launch1,
        });
        engine.RunFrame();
        var entry = service.Pending.Single(p => p.Notification.Id == 77);
        // An additive time keeps the fraction of the hour, unlike a fixed one: 1.5 hours is 90
        // minutes, and the third component adds 30 seconds.
        Assert.Equal(Launch1.AddMinutes(90).AddSeconds(30), entry.Notification.FireTime);
        Assert.Equal("news_channel2", entry.Notification.Group);
        Assert.True(entry.Reschedule);
    }
}
