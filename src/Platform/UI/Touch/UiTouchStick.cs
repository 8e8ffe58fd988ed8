using System.Numerics;

namespace Pawsome.Platform.UI.Touch;

/// <summary>
/// The on-screen joystick. The pointer going down inside its rectangle grabs the knob; dragging moves the knob (kept
/// within the travel radius, wherever the pointer goes) and sets the axes <see cref="HorizontalAxis"/> and
/// <see cref="VerticalAxis"/> from its offset, −1..1, with a round dead zone in the middle; letting go recentres
/// it. The axes reach the input layer at the start of the next frame. Main thread only.
/// </summary>
public sealed class UiTouchStick : UiTouchControl
{
    private float deadZone = 0.15f;
    private float travel = 0.5f;

    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>The part of the travel radius around the centre that gives nothing, 0..0.95.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 0.95f);
    }

    /// <summary>How far the knob travels from the centre, as a fraction of the rectangle's smaller side (0.5 reaches its edge).</summary>
    public float Travel
    {
        get => travel;
        set => travel = Math.Clamp(float.IsNaN(value) ? 0.5f : value, 0.05f, 1f);
    }

    /// <summary>The knob's place as a fraction of the travel radius, inside the unit circle, Y down (for drawing).</summary>
    public Vector2 Knob { get; private set; }

    /// <summary>The axis values now: X is the horizontal axis, Y the vertical one (up positive).</summary>
    public Vector2 Value { get; private set; }

    /// <summary>The knob's travel radius in reference pixels.</summary>
    public float TravelRadius(UiRectangle rect) => Math.Min(rect.Width, rect.Height) * travel;

    protected override void OnHold(Vector2 point) => OnDrag(point);

    protected override void OnDrag(Vector2 point)
    {
        var rect = UiLayout.RectOf(SceneObject);
        Knob = StickMath.Knob(point - rect.Center, TravelRadius(rect));
        Value = StickMath.Axes(Knob, deadZone);
    }

    protected override void OnLetGo()
    {
        Knob = Vector2.Zero;
        Value = Vector2.Zero;
    }
}
