using System.Numerics;

namespace Pawsome.Platform.UI;

/// <summary>
/// A slider (the master volume): a value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by code or by
/// the pointer going down on the slider and dragging its knob along the slider's rectangle. Every change of the value
/// calls <see cref="OnValueChanged"/> with the new value; setting the same value again calls nothing. The host draws
/// the knob at <see cref="NormalizedValue"/> along <see cref="Direction"/>.
/// </summary>
public sealed class UiSlider : UiSelectable
{
    private UiEvent<float> onValueChanged;
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    public UiSlider() => onValueChanged = new UiEvent<float> { Owner = this };

    public UiEvent<float> OnValueChanged => onValueChanged;

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Changing a bound keeps the value inside the new range (and reports it if that moved it).</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    /// <summary>Whether the value is always rounded to a whole number.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Value = this.value;
        }
    }

    /// <summary>The value, kept within the bounds (and whole when asked); a change calls the listeners.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between the bounds, 0..1 (0 when the bounds meet).</summary>
    public float NormalizedValue
    {
        get
        {
            float span = maxValue - minValue;
            return span == 0f ? 0f : Math.Clamp((value - minValue) / span, 0f, 1f);
        }
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Sets the value without calling the listeners (a panel showing a stored setting).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected override void OnCreate()
    {
        if (!ReferenceEquals(onValueChanged.Owner, this))
            onValueChanged = onValueChanged.CopyFor(this);
    }

    internal override void PointerDown(Vector2 point) => DragTo(point);

    internal override void PointerDrag(Vector2 point) => DragTo(point);

    private void DragTo(Vector2 point)
    {
        var rect = UiLayout.RectOf(SceneObject);
        float along = Direction switch
        {
            SliderDirection.LeftToRight => Fraction(point.X, rect.X, rect.Width),
            SliderDirection.RightToLeft => 1f - Fraction(point.X, rect.X, rect.Width),
            SliderDirection.TopToBottom => Fraction(point.Y, rect.Y, rect.Height),
            _ => 1f - Fraction(point.Y, rect.Y, rect.Height),
        };
        float old = value;
        Set(minValue + (maxValue - minValue) * along, notify: false);
        if (value != old)
            onValueChanged.InvokeReporting(Engine, this, "value change", value);
    }

    private static float Fraction(float at, float start, float length) =>
        length <= 0f ? 0f : Math.Clamp((at - start) / length, 0f, 1f);

    private void Set(float newValue, bool notify)
    {
        float low = Math.Min(minValue, maxValue);
        float high = Math.Max(minValue, maxValue);
        float clamped = float.IsNaN(newValue) ? low : Math.Clamp(newValue, low, high);
        if (wholeNumbers)
        {
            float whole = MathF.Round(clamped, MidpointRounding.AwayFromZero);
            if (whole > high)
                whole = MathF.Floor(high);
            else if (whole < low)
                whole = MathF.Ceiling(low);
            clamped = whole;
        }
        if (clamped == value)
            return;
        value = clamped;
        if (notify)
            onValueChanged.Invoke(value);
    }
}
