using System.Numerics;

namespace Pawsome.Platform.Input;

/// <summary>
/// What one input source reported: named on-screen buttons, keys, axes, the pointer, the camera-look delta and the
/// zoom wheel. The source writes into it while it is polled; the edges (went down, went up), the look delta and the
/// wheel last for the frame of that poll, levels (held, axis values, pointer position) until the source changes them. Main thread only.
/// </summary>
public sealed class InputFeed
{
    internal static readonly int KeySlots = Enum.GetValues<Key>().Length;
    private const int PointerButtonSlots = 3;

    private readonly Dictionary<string, ButtonEdges> buttons = new(StringComparer.Ordinal);
    private readonly List<ButtonEdges> buttonList = new();
    private readonly ButtonEdges[] keys = NewEdges(KeySlots);
    private readonly ButtonEdges[] pointerButtons = NewEdges(PointerButtonSlots);
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private Vector2 lookDelta;
    private float wheelDelta;

    internal InputFeed(IInputSource source) => Source = source;

    public IInputSource Source { get; }

    /// <summary>Whether this source has placed the pointer at all (a touch screen that was never touched has not).</summary>
    public bool HasPointer { get; private set; }

    /// <summary>The pointer in the 1280×720 reference layout, Y down from the top-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    internal bool PointerMovedThisFrame { get; private set; }

    internal Vector2 LookDelta => lookDelta;

    internal float WheelDelta => wheelDelta;

    // ---- what a source calls ----

    /// <summary>A named on-screen button ("LT", "RT", "LB", "RB", ...) went down. Pressing a held button does nothing.</summary>
    public void Press(string button) => ButtonFor(button).Press();

    /// <summary>A named button went up. Releasing a button that is not held does nothing.</summary>
    public void Release(string button) => ButtonFor(button).Release();

    public void Press(Key key)
    {
        if (IsKey(key))
            keys[(int)key].Press();
    }

    public void Release(Key key)
    {
        if (IsKey(key))
            keys[(int)key].Release();
    }

    /// <summary>Sets an axis ("Horizontal", "Vertical") to a value kept until the source sets it again; clamped to −1..1.</summary>
    public void SetAxis(string axis, float value)
    {
        ArgumentNullException.ThrowIfNull(axis);
        axes[axis] = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    public void MovePointer(Vector2 position)
    {
        PointerPosition = position;
        HasPointer = true;
        PointerMovedThisFrame = true;
    }

    public void PressPointer(PointerButton button = PointerButton.Primary)
    {
        if (IsPointerButton(button))
            pointerButtons[(int)button].Press();
    }

    public void ReleasePointer(PointerButton button = PointerButton.Primary)
    {
        if (IsPointerButton(button))
            pointerButtons[(int)button].Release();
    }

    /// <summary>Adds to this frame's camera-look movement (mouse movement or right stick), in the host's look units.</summary>
    public void AddLook(Vector2 delta) => lookDelta += delta;

    /// <summary>Adds to this frame's wheel turn, in notches; positive turns away from the player (zooms in).</summary>
    public void AddWheel(float notches)
    {
        if (float.IsFinite(notches))
            wheelDelta += notches;
    }

    // ---- what the input layer reads ----

    internal bool TryGetButton(string name, out ButtonEdges edges) => buttons.TryGetValue(name, out edges!);

    internal ButtonEdges? KeyEdges(Key key) => IsKey(key) ? keys[(int)key] : null;

    internal ButtonEdges? PointerEdges(PointerButton button) => IsPointerButton(button) ? pointerButtons[(int)button] : null;

    internal float Axis(string name) => axes.TryGetValue(name, out var value) ? value : 0f;

    /// <summary>Starts a new frame for this source: the last frame's edges and look movement are over.</summary>
    internal void BeginFrame()
    {
        foreach (var edges in buttonList)
            edges.ClearEdges();
        foreach (var edges in keys)
            edges.ClearEdges();
        foreach (var edges in pointerButtons)
            edges.ClearEdges();
        lookDelta = Vector2.Zero;
        wheelDelta = 0f;
        PointerMovedThisFrame = false;
    }

    private ButtonEdges ButtonFor(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!buttons.TryGetValue(name, out var edges))
        {
            edges = new ButtonEdges();
            buttons.Add(name, edges);
            buttonList.Add(edges);
        }
        return edges;
    }

    private static bool IsKey(Key key) => key > Key.None && (int)key < KeySlots;

    private static bool IsPointerButton(PointerButton button) => (uint)button < PointerButtonSlots;

    private static ButtonEdges[] NewEdges(int count)
    {
        var edges = new ButtonEdges[count];
        for (int i = 0; i < count; i++)
            edges[i] = new ButtonEdges();
        return edges;
    }
}
