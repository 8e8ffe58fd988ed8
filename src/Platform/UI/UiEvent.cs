using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>An event without arguments, such as a button's click.</summary>
public sealed class UiEvent : UiListenerList<Action>
{
    /// <summary>Calls every listener in the order they were added; an exception stops the call and goes to the caller.</summary>
    public void Invoke()
    {
        foreach (var listener in Snapshot)
            listener();
    }

    /// <summary>Calls every listener; one that throws is reported for <paramref name="owner"/> and the others still run.</summary>
    internal void InvokeReporting(Engine engine, Component owner, string what)
    {
        foreach (var listener in Snapshot)
        {
            try
            {
                listener();
            }
            catch (Exception ex) when (ex is not ComponentException)
            {
                Report(engine, owner, what, ex);
            }
        }
    }

    internal UiEvent CopyFor(object owner)
    {
        var copy = new UiEvent { Owner = owner };
        copy.CopyListenersFrom(this);
        return copy;
    }
}
