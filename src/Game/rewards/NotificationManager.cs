using Pawsome.Platform.Scenes;
using Pawsome.Game.Core;
using Pawsome.Platform.Notifications;

namespace Pawsome.Game.Rewards;

/// <summary>
/// The game's front end over the notification service. At start it sets up the three channels and cancels what an
/// earlier run scheduled; it sends notifications with the game's icons and channels. A notification that falls due
/// while the game runs is kept in <see cref="LastDueNotification"/> and announced by <see cref="NotificationDue"/>
/// (the game shows it as a toast). The first instance registers and survives scene loads; a later one destroys its
/// own object. Main thread only.
/// </summary>
public sealed class NotificationManager : Component
{
    public const string ChannelId = "game_channel0";
    public const string ReminderChannelId = "reminder_channel1";
    public const string NewsChannelId = "news_channel2";

    public static string smallIconName = "icon_0";
    public static string largeIconName = "icon_1";

    private static NotificationManager? instance;

    public NotificationService? manager;
    public double shortDelay = 10;
    public double longDelay = 60;
    public string retentionIconName = "icon_0";
    public string retentionLargeIconName = "icon_1";

    private Action<GameNotification>? onDue;

    /// <summary>The registered instance (no lookup).</summary>
    public static NotificationManager? Instance => Live.IsAlive(instance) ? instance : null;

    /// <summary>Raised on the main thread when a scheduled notification falls due while the game runs.</summary>
    public static event Action<GameNotification>? NotificationDue;

    public GameNotification? LastDueNotification { get; private set; }

    /// <summary>Every channel the game uses, in the order they are set up.</summary>
    public static IReadOnlyList<NotificationChannel> GameChannels { get; } =
    [
        Channel(ChannelId, "Game Alerts", "Game notifications"),
        Channel(NewsChannelId, "News", "News and Events"),
        Channel(ReminderChannelId, "Reminders", "Reminder notifications"),
    ];

    /// <summary>The moment now, as the notification service tells it.</summary>
    public DateTimeOffset Now => (manager ?? NotificationService.For(Engine)).Clock();

    public void SendNotification(string title, string body, DateTimeOffset deliveryTime, int uniqueId, int? badgeNumber = null,
        bool reschedule = false, string? channelId = null, string? smallIcon = null, string? largeIcon = null)
    {
        if (manager?.CreateNotification() is not { } notification)
            return;
        notification.Title = title;
        notification.Text = body;
        notification.Group = string.IsNullOrEmpty(channelId) ? ChannelId : channelId;
        notification.FireTime = deliveryTime;
        notification.SmallIcon = smallIcon ?? string.Empty;
        notification.LargeIcon = largeIcon ?? string.Empty;
        notification.Id = uniqueId;
        if (badgeNumber is { } badge)
            notification.Number = badge;
        manager.Schedule(notification).Reschedule = reschedule;
    }

    public void ShortNote(int unique_id) =>
        SendNotification("Thanks for playing!", "Hope you had fun!", Now.AddSeconds(shortDelay), unique_id, null, false, ChannelId, smallIconName, largeIconName);

    public void LongNote(int unique_id) =>
        SendNotification("Play again soon!", "We miss you!", Now.AddSeconds(longDelay), unique_id, null, false, ChannelId, smallIconName, largeIconName);

    public void RetentionReminderTest(int seconds, string _title, string _body, int unique_id) =>
        SendNotification(_title, _body, Now.AddSeconds(seconds), unique_id, null, false, ReminderChannelId, retentionIconName, retentionLargeIconName);

    protected override void OnCreate()
    {
        manager ??= NotificationService.For(Engine);
        if (!SceneSingleInstance.Register(ref instance, this))
            return;
        Engine.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnStart()
    {
        if (manager is null || !ReferenceEquals(Instance, this))
            return;
        manager.Initialize(GameChannels);
        if (manager.IsInitialized)
            manager.CancelAllNotifications();
        onDue = notification =>
        {
            LastDueNotification = notification;
            // A reminder that comes while the player is here is said on screen instead of in the system tray.
            Toast.Show(ToastText(notification));
            NotificationDue?.Invoke(notification);
        };
        manager.NotificationDue += onDue;
    }

    protected override void Update()
    {
        if (ReferenceEquals(instance, this))
            manager?.Poll();
    }

    protected override void OnDestroy()
    {
        if (manager is not null && onDue is not null)
            manager.NotificationDue -= onDue;
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>The toast of a reminder that fell due while the game runs: its title and its text.</summary>
    public static string ToastText(GameNotification notification) =>
        string.IsNullOrWhiteSpace(notification.Text) ? notification.Title : notification.Title + " " + notification.Text;

    private static NotificationChannel Channel(string id, string name, string description) => new(id, name, description)
    {
        CanShowBadge = true,
        EnableLights = false,
        EnableVibration = true,
        Importance = NotificationImportance.Default,
        PublicOnLockScreen = true,
        VibrationPattern = [0, 400, 200, 400],
    };
}
