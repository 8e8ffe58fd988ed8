namespace Pawsome.Platform.Scenes;

/// <summary>
/// Lists lent out for one walk and given back after it. A walk may be re-entered (a call it makes starts another walk
/// of the same kind), so each walk takes its own list; lending them keeps the steady frame free of allocations.
/// Main thread only.
/// </summary>
internal sealed class ScratchLists<T>
{
    private readonly Stack<List<T>> free = new();

    public List<T> Rent() => free.Count > 0 ? free.Pop() : new List<T>();

    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
