/*
 * Tests the transform that fits the fixed user interface layout into a window of another shape.
 * UiLetterbox.For gives one scale and two offsets; ToWindow applies them and ToReference undoes
 * them, so the tests check the numbers first, then the round trip, then points in the bars.
 */
using System.Numerics;
using Pawsome.Desktop.Ui;
using Pawsome.Platform.UI;

namespace Pawsome.Desktop.Tests.Ui;

public sealed class UiLetterboxTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the space left over is
    /// halved. For 1000 by 900 that is 0.78125; the layout is then 562.5 high, and (900 - 562.5) /
    /// 2 = 168.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(640, 360, 0.5f, 0f, 0f)]
    [InlineData(1280, 1024, 1f, 0f, 152f)]     // taller: bars above and below
    [InlineData(2560, 720, 1f, 640f, 0f)]      // wider: bars at the sides
    [InlineData(1000, 900, 0.78125f, 0f, 168.75f)]
    [InlineData(0, 0, 1f, 0f, 0f)]             // a minimised window keeps a usable transform
    [InlineData(-5, 300, 1f, 0f, 0f)]
    public void The_layout_is_scaled_to_fit_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = UiLetterbox.For(width, height);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 720)]
    [InlineData(333, 999)]
    public void Window_pixels_and_the_reference_layout_map_both_ways(int width, int height)
    {
        var box = UiLetterbox.For(width, height);

        // The layout's corners land on the fitted area's corners, inside the window.
        var topLeft = box.ToWindow(Vector2.Zero);
        var bottomRight = box.ToWindow(new Vector2(ReferenceLayout.Width, ReferenceLayout.Height));
        Assert.True(topLeft.X >= -0.01f && topLeft.Y >= -0.01f);
        Assert.True(bottomRight.X <= width + 0.01f && bottomRight.Y <= height + 0.01f);
        // At least one side must touch the window's edge, or a layout scaled too small would pass
        // the two checks above.
        Assert.True(Math.Abs(bottomRight.X - width) < 0.01f || Math.Abs(bottomRight.Y - height) < 0.01f);

        // The last point lies outside the layout, so a mapping that clamped to its edges would
        // fail.
        foreach (var point in new[] { new Vector2(0f, 0f), new Vector2(640f, 360f), new Vector2(1279f, 719f), new Vector2(-50f, 800f) })
        {
            var back = box.ToReference(box.ToWindow(point));
            Assert.Equal(point.X, back.X, 3);
            Assert.Equal(point.Y, back.Y, 3);
        }

        var rect = box.ToWindow(new UiRectangle(100f, 50f, 200f, 80f));
        // A position takes scale and offset, but a size takes only the scale.
        Assert.Equal(box.ToWindow(new Vector2(100f, 50f)), rect.Position);
        Assert.Equal(200f * box.Scale, rect.Width, 3);
    }

    [Fact]
    public void A_mouse_in_the_bars_maps_outside_the_layout()
    {
        var box = UiLetterbox.For(1280, 1024);

        // The bars are 152 pixels high here, so y = 10 maps to -142 and y = 1010 to 858, beyond
        // the layout's 720.
        Assert.True(box.ToReference(new Vector2(640f, 10f)).Y < 0f);
        Assert.True(box.ToReference(new Vector2(640f, 1010f)).Y > ReferenceLayout.Height);
    }
}
