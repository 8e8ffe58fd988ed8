namespace Pawsome.Desktop.Ui;

/// <summary>
/// Decides what a cache of drawn things keeps: a key asked for in <see cref="SteadyFrames"/> frames running (a
/// caption that stays put), never one that changes or moves sooner (a distance counting down, a rising popup), at
/// most <see cref="Capacity"/> at once, each let go once it has not been asked for in <see cref="FramesKept"/>
/// frames. Holds no values itself: the cache makes and frees them when told. A steady frame allocates nothing. Main
/// thread only.
/// </summary>
public sealed class KeepWhenSteady<TKey>(int capacity, int framesKept, int steadyFrames = 30) where TKey : notnull
{
    // Sized up front, so that a key first asked for or first kept in a steady frame makes no room there.
    private readonly Dictionary<TKey, long> kept = new(capacity);
    private readonly List<TKey> letGo = new(capacity);
    // How many frames running each key not kept was asked for, up to the last frame and in this one.
    private Dictionary<TKey, int> runUpToLastFrame = new(capacity * 2);
    private Dictionary<TKey, int> runThisFrame = new(capacity * 2);
    private long frame;

    public int Capacity { get; } = capacity;

    public int SteadyFrames { get; } = steadyFrames;

    public int FramesKept { get; } = framesKept;

    public int Count => kept.Count;

    /// <summary>
    /// Starts a frame; hands over to <paramref name="release"/> every kept key not asked for in too long (checked
    /// once a second at 60 fps).
    /// </summary>
    public void BeginFrame(Action<TKey> release)
    {
        frame++;
        (runUpToLastFrame, runThisFrame) = (runThisFrame, runUpToLastFrame);
        runThisFrame.Clear();
        if (frame % 60 != 0)
            return;
        foreach (var (key, lastUsed) in kept)
        {
            if (frame - lastUsed > FramesKept)
                letGo.Add(key);
        }
        foreach (var key in letGo)
        {
            kept.Remove(key);
            release(key);
        }
        letGo.Clear();
    }

    /// <summary>Whether <paramref name="key"/> is kept (and marks it used this frame).</summary>
    public bool IsKept(TKey key)
    {
        if (!kept.ContainsKey(key))
            return false;
        kept[key] = frame;
        return true;
    }

    /// <summary>
    /// Called for a key that is not kept: true when it is to be kept from now on (the caller makes its value), false
    /// when the caller is to do without this time.
    /// </summary>
    public bool ShouldKeep(TKey key)
    {
        if (!runThisFrame.TryGetValue(key, out int run))
        {
            run = runUpToLastFrame.GetValueOrDefault(key) + 1;
            runThisFrame[key] = run;
        }
        if (run < SteadyFrames || kept.Count >= Capacity)
            return false;
        kept.Add(key, frame);
        runThisFrame.Remove(key);
        return true;
    }

    /// <summary>Forgets every key; the caller frees the values.</summary>
    public void Clear()
    {
        kept.Clear();
        runUpToLastFrame.Clear();
        runThisFrame.Clear();
    }
}
