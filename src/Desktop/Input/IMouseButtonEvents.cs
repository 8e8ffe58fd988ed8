namespace Pawsome.Desktop.Input;

/// <summary>
/// The mouse button changes since the last call, one by one and in order, so a press and release between two
/// frames is not lost. Main thread only.
/// </summary>
public interface IMouseButtonEvents : IDisposable
{
    bool TryTake(out MouseButtonChange change);
}
