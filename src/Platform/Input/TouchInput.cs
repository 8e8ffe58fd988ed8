using System.Numerics;

namespace Pawsome.Platform.Input;

/// <summary>
/// The touch-control input layer the game reads: named on-screen buttons, the stick axes, keyboard keys, the pointer
/// the camera-look movement and the zoom wheel. At the start of every frame the engine calls <see cref="BeginFrame"/>, which ends the
/// previous frame's edges and polls every source in the order they were added; all queries then answer for that
/// frame. With several sources a button or key is held while any source holds it and went down (or up) this frame
/// when any source saw that edge; axes add up and are clamped to −1..1; look movements and wheel turns add up; the pointer is where
/// the last source that moved it put it. Main thread only.
/// </summary>
public sealed class TouchInput
{
    private readonly List<InputFeed> feeds = new();

    /// <summary>Frames read so far; the engine reads input once a frame, so this follows the engine's frame count.</summary>
    public long FrameCount { get; private set; }

    public IReadOnlyList<InputFeed> Feeds => feeds;

    /// <summary>The keys the host binds to the named buttons, as it shows them; empty without a keyboard.</summary>
    public BoundKeyNames BoundKeys { get; } = new();

    /// <summary>Adds a source; it is first polled at the start of the next frame. Adding one twice does nothing.</summary>
    public InputFeed AddSource(IInputSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        foreach (var feed in feeds)
        {
            if (feed.Source == source)
                return feed;
        }
        var added = new InputFeed(source);
        feeds.Add(added);
        return added;
    }

    /// <summary>Removes a source and with it everything it holds.</summary>
    public void RemoveSource(IInputSource source)
    {
        for (int i = feeds.Count - 1; i >= 0; i--)
        {
            if (feeds[i].Source == source)
                feeds.RemoveAt(i);
        }
    }

    // ---- named on-screen buttons ----

    /// <summary>Whether the named button went down in this frame (also when it came up again before the frame began).</summary>
    public bool GetButtonDown(string name)
    {
        foreach (var feed in feeds)
        {
            if (feed.TryGetButton(name, out var edges) && edges.Down)
                return true;
        }
        return false;
    }

    public bool GetButton(string name)
    {
        foreach (var feed in feeds)
        {
            if (feed.TryGetButton(name, out var edges) && edges.Held)
                return true;
        }
        return false;
    }

    public bool GetButtonUp(string name)
    {
        foreach (var feed in feeds)
        {
            if (feed.TryGetButton(name, out var edges) && edges.Up)
                return true;
        }
        return false;
    }

    // ---- axes ----

    /// <summary>The named axis ("Horizontal", "Vertical"), −1..1; 0 for an axis nobody reports.</summary>
    public float GetAxis(string name)
    {
        float sum = 0f;
        foreach (var feed in feeds)
            sum += feed.Axis(name);
        return Math.Clamp(sum, -1f, 1f);
    }

    // ---- keys ----

    public bool GetKeyDown(Key key)
    {
        foreach (var feed in feeds)
        {
            if (feed.KeyEdges(key) is { Down: true })
                return true;
        }
        return false;
    }

    public bool GetKey(Key key)
    {
        foreach (var feed in feeds)
        {
            if (feed.KeyEdges(key) is { Held: true })
                return true;
        }
        return false;
    }

    public bool GetKeyUp(Key key)
    {
        foreach (var feed in feeds)
        {
            if (feed.KeyEdges(key) is { Up: true })
                return true;
        }
        return false;
    }

    // ---- pointer and camera look ----

    /// <summary>Whether any source has placed the pointer yet.</summary>
    public bool HasPointer { get; private set; }

    /// <summary>The pointer in the 1280×720 reference layout, Y down from the top-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool GetPointerDown(PointerButton button = PointerButton.Primary)
    {
        foreach (var feed in feeds)
        {
            if (feed.PointerEdges(button) is { Down: true })
                return true;
        }
        return false;
    }

    public bool GetPointer(PointerButton button = PointerButton.Primary)
    {
        foreach (var feed in feeds)
        {
            if (feed.PointerEdges(button) is { Held: true })
                return true;
        }
        return false;
    }

    public bool GetPointerUp(PointerButton button = PointerButton.Primary)
    {
        foreach (var feed in feeds)
        {
            if (feed.PointerEdges(button) is { Up: true })
                return true;
        }
        return false;
    }

    /// <summary>This frame's camera-look movement from every source (mouse movement, right stick).</summary>
    public Vector2 LookDelta { get; private set; }

    /// <summary>This frame's zoom-wheel turn from every source, in notches; positive turns away from the player (zoom in).</summary>
    public float WheelDelta { get; private set; }

    // ---- the frame ----

    /// <summary>Called by the engine once at the start of every frame: ends the last frame's edges and polls the sources.</summary>
    internal void BeginFrame()
    {
        FrameCount++;
        var look = Vector2.Zero;
        float wheel = 0f;
        // A source may add or remove sources while polled; those changes count from the next frame.
        int count = feeds.Count;
        for (int i = 0; i < count && i < feeds.Count; i++)
        {
            var feed = feeds[i];
            feed.BeginFrame();
            feed.Source.Poll(feed);
            look += feed.LookDelta;
            wheel += feed.WheelDelta;
            if (feed.PointerMovedThisFrame || (!HasPointer && feed.HasPointer))
            {
                PointerPosition = feed.PointerPosition;
                HasPointer = true;
            }
        }
        LookDelta = look;
        WheelDelta = wheel;
    }
}
