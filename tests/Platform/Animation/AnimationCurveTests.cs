/*
 * Evaluates a curve with unsorted keys at, between and outside its keys, then curves with no key
 * or one. Outside the keys the nearest end value holds.
 */
using Pawsome.Platform.Animation;

namespace Pawsome.Platform.Tests.Animation;

public sealed class AnimationCurveTests
{
    // 0 at 0, 10 at 1 (straight), 10 at 2, 0 at 4 (smooth), keys given out of order.
    private static readonly AnimationCurve Curve = new(
        new CurveKey(2f, 10f, CurveEase.Smooth), new CurveKey(0f, 0f), new CurveKey(1f, 10f), new CurveKey(4f, 0f));

    /// <summary>
    /// The ease of a key shapes the stretch that starts there. At 2.5, a quarter of the way from 2
    /// to 4, smoothing gives 3 × 0.0625 − 2 × 0.015625 = 0.15625, so 10 falls to 8.4375.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 10f)]
    [InlineData(2.5f, 8.4375f)]
    [InlineData(3f, 5f)]
    [InlineData(4f, 0f)]
    [InlineData(9f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void It_holds_the_ends_and_runs_straight_or_smoothly_between_keys(float time, float expected) =>
        Assert.Equal(expected, Curve.Evaluate(time), 4);

    [Fact]
    public void A_curve_without_keys_is_zero_and_a_single_key_holds_everywhere()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, new AnimationCurve(new CurveKey(1f, 7f)).Evaluate(-5f));
        Assert.Equal(7f, new AnimationCurve(new CurveKey(1f, 7f)).Evaluate(5f));
    }
}
