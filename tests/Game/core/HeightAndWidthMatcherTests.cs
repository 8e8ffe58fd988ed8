/*
 * Checks that a component sets its rectangle's width to its parent's height, once, and only after
 * an image is present on the same object. The test adds the image late to expose the waiting, then
 * resizes the parent to show that the match is not repeated.
 */
using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Core;

public sealed class HeightAndWidthMatcherTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_picture_becomes_as_wide_as_its_parent_is_tall_once_it_has_an_image()
    {
        var parent = engine.CreateObject("Row");
        parent.AddComponent(new UiRect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 300f)));
        var icon = engine.CreateObject("Icon", parent);
        var rect = icon.AddComponent(new UiRect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 50f)));
        icon.AddComponent(new HeightAndWidthMatcher());

        engine.RunFrames(3); // no image yet: it waits
        Assert.Equal(new Vector2(100f, 50f), rect.Rect.Size);

        var image = icon.AddComponent(new UiImage());
        engine.RunFrame();
        // The width becomes the parent's height of 300, while the icon's own height stays 50.
        Assert.Equal(new Vector2(300f, 50f), rect.Rect.Size);
        Assert.True(image.PreserveAspect);

        // Done once: a later change of the parent is not followed.
        parent.GetComponent<UiRect>()!.SizeDelta = new Vector2(900f, 500f);
        engine.RunFrame();
        // Following the parent would have given 500.
        Assert.Equal(300f, rect.Rect.Width);
    }
}
