using Pawsome.Platform.Input;

namespace Pawsome.Desktop.Input;

/// <summary>
/// The mouse buttons as the game sees them, fed either from the display server's own button changes (so a click
/// shorter than a frame still gives its down and its up) or, where there are none, from the state raylib finds
/// once a frame. A press counts only while the pointer is over the focused window, since the server reports every
/// press on the display; a release always counts for a button the game holds, wherever the pointer went since.
/// </summary>
public sealed class PointerButtonState
{
    private readonly bool[] held = new bool[3];

    public bool IsHeld(PointerButton button) => held[(int)button];

    /// <summary>Hands the changes waiting in <paramref name="events"/> to the feed, in order.</summary>
    public void Apply(InputFeed feed, IMouseButtonEvents events, bool pointerInWindow)
    {
        while (events.TryTake(out var change))
        {
            if (!change.Down || pointerInWindow)
                Set(feed, change.Button, change.Down);
        }
    }

    /// <summary>Sets a button from a once-a-frame reading.</summary>
    public void Set(InputFeed feed, PointerButton button, bool down)
    {
        ref bool isHeld = ref held[(int)button];
        if (isHeld == down)
            return;
        isHeld = down;
        if (down)
            feed.PressPointer(button);
        else
            feed.ReleasePointer(button);
    }

    /// <summary>Lets go of every button and drops the waiting changes: while the camera has the mouse nothing is clicked.</summary>
    public void ReleaseAll(InputFeed feed, IMouseButtonEvents? events)
    {
        while (events is not null && events.TryTake(out _))
        {
        }
        for (int b = 0; b < held.Length; b++)
            Set(feed, (PointerButton)b, false);
    }
}
