using System.Collections.Concurrent;
using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Ads;

/// <summary>
/// Delivers the ad stand-ins' callbacks on a worker thread, one after another in the order they were raised, as a
/// real ad SDK delivers its own: game code must hand anything that touches game state to the main-thread queue.
/// A callback that throws is logged and the next one still runs.
/// </summary>
public sealed class AdCallbackThread
{
    private readonly ConcurrentQueue<Action> queue = new();
    private readonly GameLog log;
    private int running;

    internal AdCallbackThread(GameLog log) => this.log = log;

    /// <summary>True while callbacks wait or run.</summary>
    public bool IsBusy => Volatile.Read(ref running) != 0 || !queue.IsEmpty;

    internal void Post(Action callback)
    {
        queue.Enqueue(callback);
        if (Interlocked.CompareExchange(ref running, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static self => self.Drain(), this, preferLocal: false);
    }

    /// <summary>Waits until every callback posted so far has run (tests, and a host shutting down); answers whether it got there in time.</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => SpinWait.SpinUntil(() => !IsBusy, timeout);

    private void Drain()
    {
        while (true)
        {
            while (queue.TryDequeue(out var callback))
            {
                try
                {
                    callback();
                }
                catch (Exception ex)
                {
                    log.Error($"An ad callback failed: {ex}");
                }
            }
            Volatile.Write(ref running, 0);
            // Something posted between the last dequeue and the release is picked up here, or by its own poster.
            if (queue.IsEmpty || Interlocked.CompareExchange(ref running, 1, 0) != 0)
                return;
        }
    }
}
