/*
 * Checks the arithmetic of an image without a scene or an engine: the clamped fill amount, the
 * part of a rectangle a filled image shows, and the rectangle a picture is drawn in. The images
 * are built directly and asked for their rectangles, so the results depend only on the properties
 * set here.
 */
using Pawsome.Platform.UI;

namespace Pawsome.Platform.Tests.UI;

public sealed class UiImageTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.02f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_fill_amount_stays_within_0_and_1(float set, float expected)
    {
        // The setter does the clamping, and NaN, which compares false with both bounds, must still
        // come out as 0.
        var image = new UiImage { FillAmount = set };

        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Adding_to_a_full_bar_keeps_it_full()
    {
        var image = new UiImage { FillAmount = 0f };
        for (int i = 0; i < 60; i++)
            image.FillAmount += 0.02f;

        // The steps add up to 1.2, so the bar is full before the loop ends. Exact equality holds
        // because the clamp stores 1 itself, not a rounded sum.
        Assert.Equal(1f, image.FillAmount);
    }

    [Theory]
    [InlineData(FillDirection.LeftToRight, 100f, 200f, 100f, 50f)]
    [InlineData(FillDirection.RightToLeft, 400f, 200f, 100f, 50f)]
    [InlineData(FillDirection.TopToBottom, 100f, 200f, 400f, 12.5f)]
    [InlineData(FillDirection.BottomToTop, 100f, 237.5f, 400f, 12.5f)]
    [InlineData(FillDirection.Radial, 100f, 200f, 400f, 50f)]
    public void A_filled_image_shows_its_share_from_the_fill_direction(FillDirection direction, float x, float y, float width, float height)
    {
        var image = new UiImage { Type = ImageType.Filled, FillDirection = direction, FillAmount = 0.25f };

        // A quarter of 400 is 100 wide, so right to left starts at 100 + 300 = 400. A quarter of
        // 50 is 12.5 high, so bottom to top starts at 200 + 37.5. Radial keeps the full rectangle.
        Assert.Equal(new UiRectangle(x, y, width, height), image.FilledRectangle(new UiRectangle(100, 200, 400, 50)));
    }

    [Fact]
    public void A_simple_image_ignores_its_fill_amount()
    {
        var image = new UiImage { FillAmount = 0.1f };
        var rect = new UiRectangle(0, 0, 50, 50);

        Assert.Equal(rect, image.FilledRectangle(rect));
    }

    // Picture size, whether the aspect is kept, then the drawn rectangle inside (0, 0, 200, 100).
    [Theory]
    [InlineData(100, 100, true, 50f, 0f, 100f, 100f)]     // square picture in a wide box: centred, full height
    [InlineData(400, 100, true, 0f, 25f, 200f, 50f)]      // wider picture: full width
    [InlineData(100, 100, false, 0f, 0f, 200f, 100f)]     // stretched
    [InlineData(0, 0, true, 0f, 0f, 200f, 100f)]          // unknown size: stretched
    public void Keeping_the_aspect_centres_the_picture_in_its_rectangle(int spriteWidth, int spriteHeight, bool preserve, float x, float y, float width, float height)
    {
        var image = new UiImage { Sprite = new Sprite("icon", spriteWidth, spriteHeight), PreserveAspect = preserve };

        // The smaller of the two scales wins: 400 by 100 in 200 by 100 scales by 0.5 to 200 by 50,
        // and the spare 50 is halved to give y = 25. A picture of size 0 has no ratio to keep and
        // fills the box.
        Assert.Equal(new UiRectangle(x, y, width, height), image.DrawRectangle(new UiRectangle(0, 0, 200, 100)));
    }
}
