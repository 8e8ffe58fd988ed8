using System.Runtime.CompilerServices;
using Pawsome.Platform.Input;

namespace Pawsome.Platform.UI.Touch;

/// <summary>
/// Hands the on-screen touch controls to the input layer. There is one per engine, made and added to the engine's
/// input when the first touch control is enabled. The controls change during the user-interface pass of a frame
/// (after input was read), so what they did reaches the game at the start of the next frame: button edges in the
/// order they happened, the stick's axes as their latest value (the sum of all sticks on an axis; 0 once none is
/// held). A hold the user-interface system dropped without a release (the control was hidden) is let go here.
/// Main thread only; polling allocates nothing.
/// </summary>
public sealed class TouchControlSource : IInputSource
{
    private static readonly ConditionalWeakTable<Engine, TouchControlSource> PerEngine = new();

    private readonly Engine engine;
    private readonly List<UiTouchControl> controls = new();
    private readonly List<(string Button, bool Down)> pending = new();
    private readonly List<string> axes = new();

    private TouchControlSource(Engine engine) => this.engine = engine;

    /// <summary>The engine's touch-control source, made and added to its input on first use.</summary>
    public static TouchControlSource For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!PerEngine.TryGetValue(engine, out var source))
        {
            source = new TouchControlSource(engine);
            PerEngine.Add(engine, source);
            engine.Input.AddSource(source);
        }
        return source;
    }

    /// <summary>The controls enabled now, in the order they were enabled.</summary>
    public IReadOnlyList<UiTouchControl> Controls => controls;

    public void Poll(InputFeed feed)
    {
        ArgumentNullException.ThrowIfNull(feed);
        for (int i = controls.Count - 1; i >= 0; i--)
        {
            if (i >= controls.Count)
                continue;
            var control = controls[i];
            control.ReleaseIfAbandoned(engine.Ui);
            if (control is UiTouchStick stick)
            {
                AddAxis(stick.HorizontalAxis);
                AddAxis(stick.VerticalAxis);
            }
        }
        foreach (var (button, down) in pending)
        {
            if (down)
                feed.Press(button);
            else
                feed.Release(button);
        }
        pending.Clear();
        foreach (var axis in axes)
            feed.SetAxis(axis, AxisSum(axis));
    }

    internal void Report(string button, bool down) => pending.Add((button, down));

    internal void Register(UiTouchControl control)
    {
        if (!controls.Contains(control))
            controls.Add(control);
    }

    internal void Unregister(UiTouchControl control) => controls.Remove(control);

    private float AxisSum(string axis)
    {
        float sum = 0f;
        foreach (var control in controls)
        {
            if (control is not UiTouchStick stick)
                continue;
            if (stick.HorizontalAxis == axis)
                sum += stick.Value.X;
            if (stick.VerticalAxis == axis)
                sum += stick.Value.Y;
        }
        return sum;
    }

    private void AddAxis(string axis)
    {
        if (!axes.Contains(axis))
            axes.Add(axis);
    }
}
