using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using Pawsome.Platform.Storage;

namespace Pawsome.Platform.Notifications;

/// <summary>
/// Our stand-in for the device's local notifications: channels, scheduling, cancelling all, and the pending
/// entries. The schedule is kept in notifications.json in the data folder, rewritten atomically after every change,
/// so it survives a restart (a damaged file is moved aside and logged). A notification that falls due while the game
/// runs is taken off the schedule by <see cref="Poll"/> (once a frame, by the game) and raised as
/// <see cref="NotificationDue"/>, on the main thread. Only with the "notifications.desktop" setting on does it also
/// go to the desktop (Linux). The clock is injectable. One service per engine (<see cref="For"/>). Main thread only.
/// </summary>
public sealed class NotificationService
{
    public const string FileName = "notifications.json";
    public const string DesktopSetting = "notifications.desktop";

    private static readonly ConditionalWeakTable<Engine, NotificationService> services = new();

    private readonly Engine engine;
    private readonly List<PendingNotification> pending = new();
    private readonly List<NotificationChannel> channels = new();
    private readonly ArrayBufferWriter<byte> buffer = new(1024);
    private Func<DateTimeOffset> clock = static () => DateTimeOffset.UtcNow;
    private long nextDueTicks = long.MaxValue;
    private bool desktopFailureLogged;

    private NotificationService(Engine engine)
    {
        this.engine = engine;
        Load();
    }

    public static NotificationService For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return services.GetValue(engine, static e => new NotificationService(e));
    }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<NotificationChannel> Channels => channels;

    /// <summary>The scheduled notifications, in the order they were scheduled.</summary>
    public IReadOnlyList<PendingNotification> Pending => pending;

    public string FilePath => string.IsNullOrEmpty(engine.DataDirectory) ? string.Empty : Path.Combine(engine.DataDirectory, FileName);

    /// <summary>The moment now; the real UTC time unless a test sets its own.</summary>
    public Func<DateTimeOffset> Clock
    {
        get => clock;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            clock = value;
        }
    }

    /// <summary>What hands a due notification to the desktop when the setting is on.</summary>
    public DesktopNotifier Desktop { get; set; } = new();

    /// <summary>Raised on the main thread for each notification that falls due while the game runs.</summary>
    public event Action<GameNotification>? NotificationDue;

    /// <summary>
    /// Sets up the channels and marks the service ready. An entry that fell due while the game was closed is
    /// delivered now when it asked to be rescheduled, and dropped otherwise.
    /// </summary>
    public void Initialize(IEnumerable<NotificationChannel> channelList)
    {
        ArgumentNullException.ThrowIfNull(channelList);
        channels.Clear();
        channels.AddRange(channelList);
        IsInitialized = true;
        long now = clock().UtcTicks;
        if (pending.RemoveAll(p => !p.Reschedule && p.Notification.FireTime.UtcTicks <= now) > 0)
            Changed();
    }

    /// <summary>A new notification to fill in, or nothing before <see cref="Initialize"/>.</summary>
    public GameNotification? CreateNotification() => IsInitialized ? new GameNotification() : null;

    /// <summary>
    /// Schedules <paramref name="notification"/>, replacing a pending one with the same id. Throws when the service
    /// is not initialised or the notification's group names no channel.
    /// </summary>
    public PendingNotification Schedule(GameNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!IsInitialized)
            throw new InvalidOperationException("Notifications are not initialised.");
        if (!channels.Exists(c => c.Id == notification.Group))
            throw new ArgumentException($"There is no notification channel \"{notification.Group}\".", nameof(notification));
        pending.RemoveAll(p => p.Notification.Id == notification.Id);
        var entry = new PendingNotification(this, notification, reschedule: false);
        pending.Add(entry);
        Changed();
        return entry;
    }

    public void CancelAllNotifications()
    {
        if (pending.Count == 0)
            return;
        pending.Clear();
        Changed();
    }

    /// <summary>Raises and removes the notifications that are due. Does nothing (and makes no garbage) while none is.</summary>
    public void Poll()
    {
        if (nextDueTicks == long.MaxValue)
            return;
        long now = clock().UtcTicks;
        if (now >= nextDueTicks)
            DeliverDue(now);
    }

    // Apart from Poll: the lambdas capture the time, and their closure would be made on every call of Poll.
    private void DeliverDue(long now)
    {
        var due = pending.FindAll(p => p.Notification.FireTime.UtcTicks <= now);
        due.Sort(static (a, b) => a.Notification.FireTime.UtcTicks.CompareTo(b.Notification.FireTime.UtcTicks));
        pending.RemoveAll(p => p.Notification.FireTime.UtcTicks <= now);
        Changed();
        foreach (var entry in due)
            Deliver(entry.Notification);
    }

    /// <summary>The schedule changed: write it down and note the next due time.</summary>
    internal void Changed()
    {
        NoteNextDue();
        Save();
    }

    private void NoteNextDue()
    {
        nextDueTicks = long.MaxValue;
        foreach (var entry in pending)
            nextDueTicks = Math.Min(nextDueTicks, entry.Notification.FireTime.UtcTicks);
    }

    private void Deliver(GameNotification notification)
    {
        NotificationDue?.Invoke(notification);
        if (!engine.Settings.GetBool(DesktopSetting, false) || !DesktopNotifier.IsSupported)
            return;
        try
        {
            Desktop.Send(notification.Title, notification.Text);
        }
        catch (Exception ex) when (!desktopFailureLogged)
        {
            desktopFailureLogged = true;
            engine.Log.Warning($"A desktop notification could not be shown: {ex.Message}");
        }
        catch (Exception)
        {
            // Logged once already; the game goes on without desktop notifications.
        }
    }

    private void Save()
    {
        string path = FilePath;
        if (path.Length == 0)
            return;
        try
        {
            Directory.CreateDirectory(engine.DataDirectory);
            NotificationsFile.Write(pending.ConvertAll(p => (p.Notification, p.Reschedule)), buffer);
            AtomicFile.Write(path, buffer.WrittenSpan);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"Saving the notification schedule failed: {ex.Message}");
        }
    }

    private void Load()
    {
        string path = FilePath;
        if (path.Length == 0 || !File.Exists(path))
            return;
        var entries = new List<(GameNotification, bool)>();
        string? problem;
        try
        {
            problem = NotificationsFile.TryRead(File.ReadAllBytes(path), entries);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
        }
        if (problem is not null)
        {
            SetAside(path, problem);
            return;
        }
        foreach (var (notification, reschedule) in entries)
            pending.Add(new PendingNotification(this, notification, reschedule));
        NoteNextDue();
    }

    private void SetAside(string path, string problem)
    {
        string badPath = path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, badPath, overwrite: true);
            engine.Log.Error($"The notification schedule {path} was damaged ({problem}); it was moved to {badPath} and starts empty.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"The notification schedule {path} was damaged ({problem}) and could not be moved aside ({ex.Message}); it starts empty.");
        }
    }
}
