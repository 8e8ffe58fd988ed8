using System.Numerics;

namespace Pawsome.Platform.Input;

/// <summary>
/// An input source driven from code: tests and tools call its methods between frames, and what they asked for is
/// handed to the input layer, in the same order, at the start of the next frame. Main thread only.
/// </summary>
public sealed class ManualInput : IInputSource
{
    private readonly List<Action<InputFeed>> pending = new();
    private readonly List<Action<InputFeed>> applying = new();

    public void Press(string button) => pending.Add(feed => feed.Press(button));

    public void Release(string button) => pending.Add(feed => feed.Release(button));

    /// <summary>Press and release before the next frame: that frame sees the button go down and up, and not held.</summary>
    public void Tap(string button)
    {
        Press(button);
        Release(button);
    }

    public void Press(Key key) => pending.Add(feed => feed.Press(key));

    public void Release(Key key) => pending.Add(feed => feed.Release(key));

    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    public void SetAxis(string axis, float value) => pending.Add(feed => feed.SetAxis(axis, value));

    public void MovePointer(Vector2 position) => pending.Add(feed => feed.MovePointer(position));

    public void MovePointer(float x, float y) => MovePointer(new Vector2(x, y));

    public void PressPointer(PointerButton button = PointerButton.Primary) => pending.Add(feed => feed.PressPointer(button));

    public void ReleasePointer(PointerButton button = PointerButton.Primary) => pending.Add(feed => feed.ReleasePointer(button));

    public void AddLook(Vector2 delta) => pending.Add(feed => feed.AddLook(delta));

    public void AddWheel(float notches) => pending.Add(feed => feed.AddWheel(notches));

    public void Poll(InputFeed feed)
    {
        applying.Clear();
        applying.AddRange(pending);
        pending.Clear();
        foreach (var apply in applying)
            apply(feed);
        applying.Clear();
    }
}
