/*
 * Checks that a colour gradient blends between its keys, holds the end colours beyond them and is
 * white without keys.
 */
using Pawsome.Platform.Rendering;

namespace Pawsome.Platform.Tests.Rendering;

public sealed class ColorGradientTests
{
    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(0.25f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.75f, 0f, 1f)]
    [InlineData(2f, 0f, 1f)]
    public void It_blends_between_keys_added_out_of_order_and_holds_the_ends(float place, float red, float blue)
    {
        // The later key is added first; 0.5 lies halfway between 0.25 and 0.75, giving half red
        // and half blue.
        var gradient = new ColorGradient().Add(0.75f, new ColorRgba(0f, 0f, 1f)).Add(0.25f, new ColorRgba(1f, 0f, 0f));

        var color = gradient.Evaluate(place);

        Assert.Equal(red, color.R, 4);
        Assert.Equal(blue, color.B, 4);
    }

    [Fact]
    public void An_empty_gradient_is_white() => Assert.Equal(new ColorRgba(1f, 1f, 1f), new ColorGradient().Evaluate(0.3f));
}
