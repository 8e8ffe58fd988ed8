namespace Pawsome.Platform.Navigation;

/// <summary>
/// A binary min-heap of grid cells keyed by estimated total cost, with ties going to the cell nearer the goal, and
/// with a cell's key lowered in place when a cheaper way to it turns up. Its arrays are sized for the grid once, so
/// a search allocates nothing. Main thread only.
/// </summary>
internal sealed class CellHeap
{
    private int[] cells = [];
    private float[] totals = [];
    private float[] remaining = [];
    private int[] slotOf = [];

    public int Count { get; private set; }

    /// <summary>Makes room for a grid of <paramref name="cellCount"/> cells; only grows.</summary>
    public void EnsureCapacity(int cellCount)
    {
        if (slotOf.Length >= cellCount)
            return;
        cells = new int[cellCount];
        totals = new float[cellCount];
        remaining = new float[cellCount];
        slotOf = new int[cellCount];
    }

    public void Clear() => Count = 0;

    /// <summary>Adds the cell, or lowers its key if it is already in the heap.</summary>
    public void PushOrDecrease(int cell, float total, float estimateToGoal, bool alreadyQueued)
    {
        int slot;
        if (alreadyQueued)
        {
            slot = slotOf[cell];
        }
        else
        {
            slot = Count++;
            cells[slot] = cell;
            slotOf[cell] = slot;
        }
        totals[slot] = total;
        remaining[slot] = estimateToGoal;
        SiftUp(slot);
    }

    public int Pop()
    {
        int top = cells[0];
        Count--;
        if (Count > 0)
        {
            Move(Count, 0);
            SiftDown(0);
        }
        return top;
    }

    private bool Before(int a, int b) =>
        totals[a] < totals[b] || (totals[a] == totals[b] && remaining[a] < remaining[b]);

    private void SiftUp(int slot)
    {
        while (slot > 0)
        {
            int parent = (slot - 1) >> 1;
            if (!Before(slot, parent))
                break;
            Swap(slot, parent);
            slot = parent;
        }
    }

    private void SiftDown(int slot)
    {
        while (true)
        {
            int left = slot * 2 + 1;
            if (left >= Count)
                return;
            int best = left;
            int right = left + 1;
            if (right < Count && Before(right, left))
                best = right;
            if (!Before(best, slot))
                return;
            Swap(slot, best);
            slot = best;
        }
    }

    private void Move(int from, int to)
    {
        cells[to] = cells[from];
        totals[to] = totals[from];
        remaining[to] = remaining[from];
        slotOf[cells[to]] = to;
    }

    private void Swap(int a, int b)
    {
        (cells[a], cells[b]) = (cells[b], cells[a]);
        (totals[a], totals[b]) = (totals[b], totals[a]);
        (remaining[a], remaining[b]) = (remaining[b], remaining[a]);
        slotOf[cells[a]] = a;
        slotOf[cells[b]] = b;
    }
}
