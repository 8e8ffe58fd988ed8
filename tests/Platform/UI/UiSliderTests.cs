/*
 * Exercises UiSlider through simulated pointer drags and through direct property writes. The
 * constructor puts the slider on an image and records each value change event in a list, which the
 * tests compare with the exact sequence they expect. xUnit creates a new instance for each test
 * case, so the scene, the slider and the list start fresh and Dispose tears the engine down
 * afterwards.
 */
using Pawsome.Platform.UI;

namespace Pawsome.Platform.Tests.UI;

public sealed class UiSliderTests : IDisposable
{
    private readonly UiTestScene scene = new();
    private readonly UiSlider slider;
    private readonly List<float> reported = new();

    public UiSliderTests()
    {
        // The track covers x 100..300.
        var obj = scene.Image(scene.Canvas("Canvas"), "Volume", 100, 300, 200, 20);
        slider = obj.AddComponent<UiSlider>();
        slider.OnValueChanged.AddListener(reported.Add);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Dragging_the_knob_follows_the_pointer_within_the_bounds_and_reports_each_change()
    {
        // Over a 200 wide track, x 150 gives 50 / 200 = 0.25. The repeated 200 reports nothing,
        // 500 is held at 1, and 250 still counts because the move comes before the release in that
        // frame. The move to 120 comes after the release and is ignored.
        scene.PlayPointer("150,310 D | 200,310 | 200,310 | 500,310 | 250,310 U | 120,310");

        Assert.Equal(new[] { 0.25f, 0.5f, 1f, 0.75f }, reported);
        Assert.Equal(0.75f, slider.Value);
    }

    [Fact]
    public void A_drag_keeps_going_when_the_pointer_leaves_the_slider()
    {
        // Only x matters once the drag has begun: 50 lies left of the track and gives 0, while 300
        // is its right end and gives 1, despite y being far outside.
        scene.PlayPointer("200,310 D | 50,400 | 300,900");

        Assert.Equal(new[] { 0.5f, 0f, 1f }, reported);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 150f, 310f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 150f, 310f, 0.75f)]
    [InlineData(SliderDirection.TopToBottom, 150f, 305f, 0.25f)]
    [InlineData(SliderDirection.BottomToTop, 150f, 305f, 0.75f)]
    public void The_direction_decides_which_end_is_the_minimum(SliderDirection direction, float x, float y, float expected)
    {
        slider.Direction = direction;

        // The track is 20 high from y 300, so y 305 is a quarter of the way down. Press and
        // release share one frame, so a plain click must set the value too.
        scene.PlayPointer($"{x},{y} D U");

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_does_not_move()
    {
        slider.Interactable = false;

        scene.PlayPointer("250,310 D | 280,310 | U");

        Assert.Empty(reported);
        Assert.Equal(0f, slider.Value);
    }

    // Bounds, whole numbers, the value set, then the value kept.
    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    [InlineData(0f, 10f, true, 4.4f, 4f)]
    [InlineData(0f, 10f, true, 4.5f, 5f)]
    [InlineData(0f, 10f, true, 12f, 10f)]
    [InlineData(-5f, 5f, false, -7f, -5f)]
    [InlineData(5f, -5f, false, 7f, 5f)]     // swapped bounds still hold the value between them
    public void The_value_is_kept_within_the_bounds(float min, float max, bool whole, float set, float expected)
    {
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;

        // Set last, so that the final bounds and rounding apply to it. NaN ends at the minimum,
        // and 4.5 rounds up to 5 rather than to the even 4.
        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Only_real_changes_are_reported()
    {
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        // The silent write must still be stored: only from 0.8 does lowering the maximum to 0.6
        // change the value and cause the second report.
        slider.SetValueWithoutNotify(0.8f);
        slider.MaxValue = 0.6f;    // pulls the value in, which is a change

        Assert.Equal(new[] { 0.5f, 0.6f }, reported);
        Assert.Equal(1f, slider.NormalizedValue);
    }
}
