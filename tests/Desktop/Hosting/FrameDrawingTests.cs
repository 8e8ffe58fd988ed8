using Pawsome.Desktop.Hosting;

namespace Pawsome.Desktop.Tests.Hosting;

public sealed class FrameDrawingTests
{
    [Theory]
    [InlineData(0, false, 1f, false)]
    [InlineData(1, false, 0.7f, false)]
    [InlineData(2, false, 1f, true)]
    [InlineData(2, true, 1f, false)]   // the window's multisampling smooths it already
    [InlineData(2, true, 0.85f, true)] // a smaller picture is not multisampled: the pass smooths it instead
    public void High_smooths_the_world_unless_the_window_multisamples_it(int quality, bool multisampled, float scale, bool smooths) =>
        Assert.Equal(smooths, FrameDrawing.Smooths(quality, multisampled, scale));
}
