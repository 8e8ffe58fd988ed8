using System.Collections.Concurrent;
using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Ads;

/// <summary>
/// Delivers the ad stand-ins' callbacks on a thread of their own, one after another in the order they were raised,
/// as a real ad SDK delivers its own: game code must hand anything that touches game state to the main-thread queue.
/// The thread is the stand-ins' own rather than the thread pool's, and it is started as soon as the stand-ins are
/// made, so a callback never waits for a thread to be made or for the pool to grow and arrives within a frame or
/// two of its event. It ends after some seconds without work and starts again with the next callback. The thread
/// that takes over is made by the one that ends, so the restart, which comes on the game's main thread, allocates
/// nothing there: whether a frame makes garbage never hangs on how long the machine took between two callbacks. A
/// callback that throws is logged and the next one still runs.
/// </summary>
public sealed class AdCallbackThread
{
    private static readonly TimeSpan DefaultIdleTimeout = TimeSpan.FromSeconds(10);

    private readonly ConcurrentQueue<Action> queue = new();
    private readonly SemaphoreSlim signal = new(0);
    private readonly Lock gate = new();
    private readonly GameLog log;
    private readonly TimeSpan idleTimeout;
    private Thread? thread;

    /// <summary>The thread made ahead for the next start, by the one that ended for want of work.</summary>
    private Thread? spare;
    private int unfinished;

    internal AdCallbackThread(GameLog log, TimeSpan? idleTimeout = null)
    {
        this.log = log;
        this.idleTimeout = idleTimeout ?? DefaultIdleTimeout;
        EnsureRunning();
    }

    /// <summary>True while callbacks wait or run.</summary>
    public bool IsBusy => Volatile.Read(ref unfinished) > 0;

    internal void Post(Action callback)
    {
        Interlocked.Increment(ref unfinished);
        queue.Enqueue(callback);
        EnsureRunning();
        signal.Release();
    }

    private void EnsureRunning()
    {
        lock (gate)
        {
            if (thread is not null)
                return;
            thread = spare ?? NewThread();
            spare = null;
            thread.Start();
        }
    }

    /// <summary>Waits until every callback posted so far has run (tests, and a host shutting down); answers whether it got there in time.</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => SpinWait.SpinUntil(() => !IsBusy, timeout);

    private Thread NewThread() => new(Run) { IsBackground = true, Name = "House ad callbacks" };

    private void Run()
    {
        while (true)
        {
            if (!signal.Wait(idleTimeout))
            {
                lock (gate)
                {
                    // A callback posted meanwhile has seen this thread and released the signal: stay for it.
                    if (queue.IsEmpty)
                    {
                        spare = NewThread();
                        thread = null;
                        return;
                    }
                }
                continue;
            }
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
                finally
                {
                    Interlocked.Decrement(ref unfinished);
                }
            }
        }
    }
}
