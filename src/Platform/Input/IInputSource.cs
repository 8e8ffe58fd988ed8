namespace Pawsome.Platform.Input;

/// <summary>
/// Something that reports the player's input: the desktop host's keyboard, mouse and gamepad, a replayed script, a
/// test. The engine polls every source once at the start of each frame, on the main thread; the source writes what
/// happened since the previous poll into its own <see cref="InputFeed"/>, edges as events in the order they happened
/// (a press and release both since the last frame are two calls) and levels such as axes as their latest value.
/// </summary>
public interface IInputSource
{
    void Poll(InputFeed feed);
}
