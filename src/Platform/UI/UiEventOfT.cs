/*
 * Carries one value to listeners in the order they were added, either letting a failure escape or
 * reporting it per listener.
 */
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>An event with one argument, such as a slider's new value.</summary>
public sealed class UiEvent<T> : UiListenerList<Action<T>>
{
    /// <summary>
    /// A listener that throws ends the loop, so later ones miss the value and the caller gets the
    /// exception.
    /// </summary>
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot)
            listener(value);
    }

    internal void InvokeReporting(Engine engine, Component owner, string what, T value)
    {
        foreach (var listener in Snapshot)
        {
            // The try sits inside the loop so one failure doesn't stop the rest; a
            // ComponentException still escapes and ends the call.
            try
            {
                listener(value);
            }
            catch (Exception ex) when (ex is not ComponentException)
            {
                Report(engine, owner, what, ex);
            }
        }
    }

    internal UiEvent<T> CopyFor(object owner)
    {
        var copy = new UiEvent<T> { Owner = owner };
        // Both events share one array until either adds or removes a listener, which replaces only
        // its own.
        copy.CopyListenersFrom(this);
        return copy;
    }
}
