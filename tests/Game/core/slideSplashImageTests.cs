using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Timing;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Core;

public sealed class slideSplashImageTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { Clock = new FixedFrameClock(1.0 / 16.0), ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(10f, 16f, 1f, 11f)]      // moves by speed × frame time
    [InlineData(199f, 16f, 1f, 200f)]    // reaching the right end exactly is still inside
    [InlineData(199.5f, 16f, 1f, -200f)] // passing it jumps back to the left end
    [InlineData(-200f, -16f, 1f, -201f)] // a leftward speed is never caught: only the right end wraps
    [InlineData(50f, 16f, 0f, 50f)]      // stands still while time is stopped
    public void The_picture_slides_right_and_wraps_to_the_left_end(float startX, float speed, float timeScale, float expectedX)
    {
        var picture = engine.CreateObject("SplashImage");
        var rect = picture.AddComponent(new UiRect { AnchoredPosition = new Vector2(startX, 7f) });
        picture.AddComponent(new slideSplashImage { HorizontalSpeed = speed });
        engine.Time.TimeScale = timeScale;

        engine.RunFrame();

        Assert.Equal(new Vector2(expectedX, 7f), rect.AnchoredPosition);
    }
}
