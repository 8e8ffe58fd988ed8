using System.Collections.Concurrent;

namespace Pawsome.Platform.Threading;

/// <summary>
/// The one way another thread reaches game state: it posts an action, and the engine runs the queue once at the
/// start of every frame, on the main thread. Safe to post from any thread.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Enqueue(Action action) => queue.Enqueue(action);

    public int Count => queue.Count;

    /// <summary>Runs what was posted before this call; what the actions post themselves waits for the next frame.</summary>
    internal void Drain(Action<Exception> onError)
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                onError(ex);
            }
        }
    }
}
