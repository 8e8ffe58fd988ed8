namespace Pawsome.Platform.Notifications;

/// <summary>
/// A scheduled notification. With <see cref="Reschedule"/> on it is kept through a restart even when it fell due
/// while the game was closed (it is then delivered at the next start); without it, such a missed one is dropped.
/// </summary>
public sealed class PendingNotification
{
    private readonly NotificationService service;
    private bool reschedule;

    internal PendingNotification(NotificationService service, GameNotification notification, bool reschedule)
    {
        this.service = service;
        Notification = notification;
        this.reschedule = reschedule;
    }

    public GameNotification Notification { get; }

    public bool Reschedule
    {
        get => reschedule;
        set
        {
            if (reschedule == value)
                return;
            reschedule = value;
            service.Changed();
        }
    }
}
