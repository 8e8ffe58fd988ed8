namespace Pawsome.Platform.Timing;

/// <summary>
/// Measures the bytes the calling thread allocates between <see cref="Start"/> and <see cref="Stop"/>. A garbage
/// collection in between (even one another thread set off: it stops every thread) makes the figure meaningless: the
/// collector takes back the thread's part-used allocation buffer and the thread's counter books the unused rest, up
/// to several kilobytes, as allocated. <see cref="Stop"/> answers null then, so a frame that allocated nothing is
/// never blamed for a collection. Allocates nothing itself.
/// </summary>
public readonly struct AllocationWindow
{
    private readonly long bytes;
    private readonly TimeSpan pauses;
    private readonly int collections;

    private AllocationWindow(long bytes, TimeSpan pauses, int collections)
    {
        this.bytes = bytes;
        this.pauses = pauses;
        this.collections = collections;
    }

    public static AllocationWindow Start() =>
        new(GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalPauseDuration(), GC.CollectionCount(0));

    /// <summary>The bytes this thread allocated since <see cref="Start"/>, or null if a collection ran meanwhile.</summary>
    public long? Stop()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (GC.CollectionCount(0) != collections || GC.GetTotalPauseDuration() != pauses)
            return null;
        return allocated;
    }
}
