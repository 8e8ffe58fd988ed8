using System.Numerics;
using Pawsome.Platform.UI;

namespace Pawsome.Platform.Tests.UI;

public sealed class UiHitTestTests : IDisposable
{
    private readonly UiTestScene scene = new();

    public UiHitTestTests()
    {
        // Made first but sorted above everything else except the inactive one.
        var top = scene.Canvas("Top", sortOrder: 5);
        scene.Image(top, "Overlay", 700, 100, 200, 200);

        var main = scene.Canvas("Main");
        var panel = scene.Image(main, "Panel", 100, 100, 400, 400);
        scene.Image(panel, "Child", 150, 150, 100, 100);
        scene.Image(panel, "Sibling1", 300, 300, 100, 100);
        scene.Image(panel, "Sibling2", 350, 350, 100, 100);
        scene.Image(panel, "Hidden", 400, 150, 50, 50).SetActive(false);
        scene.Image(panel, "NoRaycast", 460, 110, 30, 30).GetComponent<UiImage>()!.RaycastTarget = false;
        scene.Image(panel, "Disabled", 200, 420, 50, 50).GetComponent<UiImage>()!.Enabled = false;
        var label = scene.Element(panel, "Label", 160, 300, 50, 50);
        label.AddComponent(new UiText { Text = "Play" });
        scene.Image(main, "UnderOverlay", 750, 150, 100, 100);
        scene.Image(main, "Bottom", 100, 600, 100, 100);

        // Same sort order as Main, made later: on top of it.
        var later = scene.Canvas("Later");
        scene.Image(later, "LaterImage", 100, 600, 100, 100);

        var off = scene.Canvas("Off", sortOrder: 100);
        scene.Image(off, "Everything", 0, 0, 1280, 720);
        off.SetActive(false);

        var disabledCanvas = scene.Canvas("DisabledCanvas", sortOrder: 99);
        scene.Image(disabledCanvas, "AlsoEverything", 0, 0, 1280, 720);
        disabledCanvas.GetComponent<Canvas>()!.Enabled = false;
    }

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(120, 120, "Panel")]
    [InlineData(160, 160, "Child")]           // a child lies over its parent
    [InlineData(320, 320, "Sibling1")]
    [InlineData(360, 360, "Sibling2")]        // the later sibling lies over the earlier one
    [InlineData(420, 160, "Panel")]           // inactive child skipped
    [InlineData(470, 120, "Panel")]           // not a raycast target
    [InlineData(210, 430, "Panel")]           // disabled image
    [InlineData(170, 310, "Panel")]           // texts do not catch the pointer
    [InlineData(760, 160, "Overlay")]         // higher sort order wins over creation order
    [InlineData(120, 620, "LaterImage")]      // equal sort order: the later canvas
    [InlineData(499, 499, "Panel")]           // the last point inside
    [InlineData(500, 500, null)]              // right and bottom edges are outside
    [InlineData(1000, 50, null)]
    public void The_topmost_raycast_target_under_the_point_is_hit(float x, float y, string? expected)
    {
        Assert.Equal(expected, scene.Engine.Ui.Raycast(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void Raising_a_canvas_sort_order_brings_it_on_top()
    {
        scene.Engine.Find("Main")!.GetComponent<Canvas>()!.SortOrder = 10;

        Assert.Equal("UnderOverlay", scene.Engine.Ui.Raycast(new Vector2(760, 160))?.Name);
        Assert.Equal("Bottom", scene.Engine.Ui.Raycast(new Vector2(120, 620))?.Name);
    }

    [Fact]
    public void The_draw_list_follows_the_hit_order_and_skips_what_is_not_shown()
    {
        var items = new List<UiDrawItem>();
        scene.Engine.Ui.CollectDrawList(items);

        Assert.Equal(
            new[] { "Panel", "Child", "Sibling1", "Sibling2", "NoRaycast", "Label", "UnderOverlay", "Bottom", "LaterImage", "Overlay" },
            items.Select(i => i.Graphic.Name));
        var child = items.Single(i => i.Graphic.Name == "Child");
        Assert.Equal(new UiRectangle(150, 150, 100, 100), child.Rect);
        Assert.Equal(2, child.Depth);
        Assert.Equal("Main", child.Canvas.Name);
    }
}
