using Pawsome.Platform.Timing;

namespace Pawsome.Platform.Tests.Timing;

public sealed class AllocationWindowTests
{
    [Fact]
    public void It_counts_what_this_thread_allocates_and_gives_no_figure_across_a_collection()
    {
        // Other tests run beside this one and their collections interrupt a window now and then: measure again then.
        long? nothing = null, some = null;
        byte[] kept = [];
        for (int attempt = 0; attempt < 20 && (nothing is null || some is null); attempt++)
        {
            var quiet = AllocationWindow.Start();
            nothing = quiet.Stop();
            var busy = AllocationWindow.Start();
            kept = new byte[4000];
            some = busy.Stop();
        }

        var collected = AllocationWindow.Start();
        GC.Collect(0);
        long? unknown = collected.Stop();

        Assert.Equal(0, nothing);
        Assert.InRange(some!.Value, kept.Length, kept.Length + 1000);
        Assert.Null(unknown);
    }
}
