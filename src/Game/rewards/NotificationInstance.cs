using Pawsome.Platform.Scenes;
using Pawsome.Game.Core;
using System.Numerics;

namespace Pawsome.Game.Rewards;

/// <summary>
/// One designer-configured notification, scheduled at start: either that long from now, or at a clock time (today,
/// or tomorrow when today's has passed), on the channel its type names. Times are the device's local clock.
/// Main thread only.
/// </summary>
public sealed class NotificationInstance : Component
{
    public enum TimeToTriggerType
    {
        AdditiveTime = 0,
        FixTime = 1,
    }

    public enum NotificationChannel_type
    {
        DailyRewardChannel = 0,
        ReminderToOpenGameChannel = 1,
        DefaultChannel = 2,
    }

    public DateTimeOffset notificationTimeToSend;
    public int uniqueId;
    public Vector3 timeInHoursAndMinutesAndSeconds;
    public TimeToTriggerType timeToTriggerType;
    public NotificationChannel_type notificationChannel_Type;
    public bool doRepeat;
    public string notificationTitle = string.Empty;
    public string notificationSubtitleText = string.Empty;
    public string _channelId = string.Empty;

    /// <summary>The device's local time now; by default the notification service's clock in the local zone.</summary>
    public Func<DateTimeOffset>? LocalClock { get; set; }

    public static int lastIdAssigned
    {
        get => CurrentEngine.Get().Prefs.GetInt("LastIdAssigned", 100);
        set => CurrentEngine.Get().Prefs.SetInt("LastIdAssigned", value);
    }

    /// <summary>When a notification set to <paramref name="time"/> (hours, minutes, seconds) and <paramref name="type"/> goes off, from <paramref name="now"/>.</summary>
    public static DateTimeOffset DeliveryTime(DateTimeOffset now, TimeToTriggerType type, Vector3 time)
    {
        if (type == TimeToTriggerType.AdditiveTime)
            return now.AddHours(time.X).AddMinutes(time.Y).AddSeconds(time.Z);
        int hour = (int)time.X, minute = (int)time.Y, second = (int)time.Z;
        var today = new DateTimeOffset(now.Year, now.Month, now.Day, 0, 0, 0, now.Offset).AddHours(hour).AddMinutes(minute).AddSeconds(second);
        bool passed = now.Hour > hour
            || (now.Hour == hour && now.Minute > minute)
            || (now.Hour == hour && now.Minute == minute && now.Second > second);
        return passed ? today.AddDays(1) : today;
    }

    protected override void OnStart()
    {
        _channelId = notificationChannel_Type switch
        {
            NotificationChannel_type.DailyRewardChannel => NotificationManager.ChannelId,
            NotificationChannel_type.ReminderToOpenGameChannel => NotificationManager.ReminderChannelId,
            NotificationChannel_type.DefaultChannel => NotificationManager.NewsChannelId,
            _ => _channelId,
        };
        if (NotificationManager.Instance is not { } notifications)
            return;
        var now = LocalClock?.Invoke() ?? notifications.Now.ToLocalTime();
        notificationTimeToSend = DeliveryTime(now, timeToTriggerType, timeInHoursAndMinutesAndSeconds);
        notifications.SendNotification(notificationTitle, notificationSubtitleText, notificationTimeToSend, uniqueId, null, doRepeat,
            _channelId, NotificationManager.smallIconName, NotificationManager.largeIconName);
    }
}
