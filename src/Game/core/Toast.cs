namespace Pawsome.Game.Core;

/// <summary>
/// A short note at the top of the screen that something happened or could not be done ("Screenshot saved",
/// "This link cannot be opened"). Anything may call <see cref="Show"/>; a newer note replaces the one showing.
/// It also says so when the device could not open an address. Without a toast in the run, a note is only dropped.
/// Main thread only.
/// </summary>
public sealed class Toast : TimedMessage<Toast>
{
    public const float ShownSeconds = 2.5f;
    public const string LinkNotOpened = "This link cannot be opened";

    public static void Show(string message) => Instance?.Display(message, ShownSeconds);

    protected override void Listen(bool on)
    {
        if (on)
            Engine.Device.UrlNotOpened += OnUrlNotOpened;
        else
            Engine.Device.UrlNotOpened -= OnUrlNotOpened;
    }

    private static void OnUrlNotOpened(string url) => Show(LinkNotOpened);
}
