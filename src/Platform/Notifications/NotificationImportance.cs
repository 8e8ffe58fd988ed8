/*
 * Grades a channel's importance, where an unset enum value means Low, not Default.
 */
namespace Pawsome.Platform.Notifications;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}
