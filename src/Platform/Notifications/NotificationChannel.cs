namespace Pawsome.Platform.Notifications;

/// <summary>A channel notifications are delivered on, with how they present themselves.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool CanShowBadge { get; init; } = true;
    public bool EnableLights { get; init; }
    public bool EnableVibration { get; init; } = true;
    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;
    public bool PublicOnLockScreen { get; init; } = true;
    public IReadOnlyList<long> VibrationPattern { get; init; } = [];
}
