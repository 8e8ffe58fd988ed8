using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>
/// The listeners of a user-interface event. The list is copied when it changes, never while it is called, so a
/// listener may add or remove listeners (itself too) during a call: the change counts from the next call. Calling
/// allocates nothing. Main thread only.
/// </summary>
public abstract class UiListenerList<TListener> where TListener : Delegate
{
    private TListener[] listeners = [];

    public int ListenerCount => listeners.Length;

    /// <summary>The element the event belongs to; a copied element sees someone else's event here and takes its own.</summary>
    internal object? Owner { get; set; }

    protected TListener[] Snapshot => listeners;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new TListener[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    /// <summary>Removes the latest added occurrence of the listener; an unknown listener is ignored.</summary>
    public void RemoveListener(TListener listener)
    {
        int index = Array.LastIndexOf(listeners, listener);
        if (index < 0)
            return;
        var shrunk = new TListener[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, index);
        Array.Copy(listeners, index + 1, shrunk, index, listeners.Length - index - 1);
        listeners = shrunk;
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>Takes over another list's listeners (the arrays are never changed in place, so sharing one is safe).</summary>
    protected void CopyListenersFrom(UiListenerList<TListener> other) => listeners = other.listeners;

    /// <summary>Reports a failing listener as its element's error and goes on with the next one (the engine throws instead in tests).</summary>
    internal static void Report(Engine engine, Component owner, string what, Exception ex) =>
        engine.ReportComponentError(owner, what, ex);
}
