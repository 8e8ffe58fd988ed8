namespace Pawsome.Platform.Input;

/// <summary>One button's level and edges as one source saw them in the current frame.</summary>
internal sealed class ButtonEdges
{
    public bool Held;
    public bool Down;
    public bool Up;

    public void Press()
    {
        if (Held)
            return;
        Held = true;
        Down = true;
    }

    public void Release()
    {
        if (!Held)
            return;
        Held = false;
        Up = true;
    }

    public void ClearEdges()
    {
        Down = false;
        Up = false;
    }
}
