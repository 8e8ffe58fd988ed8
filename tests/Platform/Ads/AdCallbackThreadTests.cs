using Pawsome.Platform.Ads;
using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Tests.Ads;

public sealed class AdCallbackThreadTests
{
    /// <summary>
    /// The thread ends after a spell without callbacks, however long the machine took; the next callback, posted on
    /// the main thread in the middle of a frame, must not make garbage there by starting it again.
    /// </summary>
    [Fact]
    public void A_callback_after_the_thread_went_idle_starts_it_again_without_allocating_on_the_posting_thread()
    {
        var callbacks = new AdCallbackThread(new GameLog(), TimeSpan.FromMilliseconds(5));
        int runs = 0;
        Action callback = () => Interlocked.Increment(ref runs);
        callbacks.Post(callback);
        Assert.True(callbacks.WaitUntilIdle(TimeSpan.FromSeconds(5)));

        for (int round = 2; round <= 4; round++)
        {
            Thread.Sleep(100); // well past the idle time: the thread has ended
            long before = GC.GetAllocatedBytesForCurrentThread();
            callbacks.Post(callback);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(callbacks.WaitUntilIdle(TimeSpan.FromSeconds(5)));

            Assert.Equal(0, allocated);
            Assert.Equal(round, Volatile.Read(ref runs));
        }
    }
}
