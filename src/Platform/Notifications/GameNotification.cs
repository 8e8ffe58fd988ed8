namespace Pawsome.Platform.Notifications;

/// <summary>A notification being put together before it is scheduled. The delivery time is a moment (UTC inside).</summary>
public sealed class GameNotification
{
    public int Id { get; set; }
    public string Title { get; set; } = string.Empty;
    public string Text { get; set; } = string.Empty;

    /// <summary>The channel it is delivered on.</summary>
    public string Group { get; set; } = string.Empty;

    public DateTimeOffset FireTime { get; set; }
    public string SmallIcon { get; set; } = string.Empty;
    public string LargeIcon { get; set; } = string.Empty;

    /// <summary>The badge number, when one is set.</summary>
    public int? Number { get; set; }
}
