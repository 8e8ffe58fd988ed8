using System.Collections.Concurrent;
using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Ads;

/// <summary>
/// Delivers the ad stand-ins' callbacks on a thread of their own, one after another in the order they were raised,
/// as a real ad SDK delivers its own: game code must hand anything that touches game state to the main-thread queue.
/// The thread is the stand-ins' own rather than the thread pool's, and it is started as soon as the stand-ins are
/// made, so a callback never waits for a thread to be made or for the pool to grow and arrives within a frame or
/// two of its event. It ends after some seconds without work and starts again with the next callback. A callback
/// that throws is logged and the next one still runs.
/// </summary>
public sealed class AdCallbackThread
{
    private static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(10);

    private readonly ConcurrentQueue<Action> queue = new();
    private readonly SemaphoreSlim signal = new(0);
    private readonly Lock gate = new();
    private readonly GameLog log;
    private Thread? thread;
    private int unfinished;

    internal AdCallbackThread(GameLog log)
    {
        this.log = log;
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
            thread = new Thread(Run) { IsBackground = true, Name = "House ad callbacks" };
            thread.Start();
        }
    }

    /// <summary>Waits until every callback posted so far has run (tests, and a host shutting down); answers whether it got there in time.</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => SpinWait.SpinUntil(() => !IsBusy, timeout);

    private void Run()
    {
        while (true)
        {
            if (!signal.Wait(IdleTimeout))
            {
                lock (gate)
                {
                    // A callback posted meanwhile has seen this thread and released the signal: stay for it.
                    if (queue.IsEmpty)
                    {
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
