using System.Numerics;
using Pawsome.Platform.UI.Touch;

namespace Pawsome.Platform.Tests.UI.Touch;

public sealed class StickMathTests
{
    [Theory]
    [InlineData(0f, 0f, 100f, 0f, 0f)]
    [InlineData(50f, 0f, 100f, 0.5f, 0f)]
    [InlineData(0f, -300f, 100f, 0f, -1f)]
    [InlineData(30f, 40f, 0f, 0f, 0f)]              // a stick of no size has no knob travel
    [InlineData(float.NaN, 5f, 100f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 0f, 100f, 0f, 0f)]
    public void The_knob_stays_inside_the_base(float x, float y, float radius, float knobX, float knobY)
    {
        var knob = StickMath.Knob(new Vector2(x, y), radius);

        Assert.Equal(knobX, knob.X, 5);
        Assert.Equal(knobY, knob.Y, 5);
    }

    [Theory]
    [InlineData(0.1f, 0f, 0.2f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.2f, 0.5f, 0f)]
    [InlineData(0f, 1f, 0.2f, 0f, -1f)]             // knob down (screen) is backwards
    [InlineData(0.5f, 0f, 0f, 0.5f, 0f)]
    [InlineData(0.5f, 0f, float.NaN, 0.5f, 0f)]     // a broken dead zone counts as none
    [InlineData(0.9f, 0f, 5f, 0f, 0f)]              // an oversized dead zone is kept below the rim
    [InlineData(0.99f, 0f, 5f, 0.8f, 0f)]
    [InlineData(1f, 0f, 5f, 1f, 0f)]
    public void The_dead_zone_gives_nothing_and_the_rest_rises_to_one(float knobX, float knobY, float deadZone, float h, float v)
    {
        var axes = StickMath.Axes(new Vector2(knobX, knobY), deadZone);

        Assert.Equal(h, axes.X, 4);
        Assert.Equal(v, axes.Y, 4);
    }
}
