using Pawsome.Platform.Timing;

namespace Pawsome.Platform.Tests.Timing;

public sealed class AllocationWindowTests
{
    [Fact]
    public void It_counts_what_this_thread_allocates_and_gives_no_figure_across_a_collection()
    {
        var quiet = AllocationWindow.Start();
        long? nothing = quiet.Stop();

        var busy = AllocationWindow.Start();
        var kept = new byte[4000];
        long? some = busy.Stop();

        var collected = AllocationWindow.Start();
        GC.Collect(0);
        long? unknown = collected.Stop();

        Assert.Equal(0, nothing);
        Assert.InRange(some!.Value, kept.Length, kept.Length + 1000);
        Assert.Null(unknown);
    }
}
