/*
 * Checks how UiRect turns anchors, pivot, anchored position and size delta into an absolute
 * rectangle. Each test builds its own UiTestScene, hangs objects under a canvas that fills the
 * 1280×720 layout, and reads Rect without running a frame. The cases go from a single element,
 * through nesting and a later move of the parent, to setting a size under stretched anchors. Y
 * grows downwards, so a negative vertical offset moves an element up.
 */
using System.Numerics;
using Pawsome.Platform.UI;

namespace Pawsome.Platform.Tests.UI;

public sealed class UiRectTests
{
    // Anchors (min x, min y, max x, max y), pivot, anchored position and size delta inside the 1280×720 canvas.
    [Theory]
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]           // centred
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 30f, -20f, 100f, 50f, 620f, 315f, 100f, 50f)]        // centred, moved right and up
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]                 // top-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 1170f, 650f, 100f, 50f)]            // bottom-right corner
    [InlineData(0f, 0f, 0f, 0f, .5f, .5f, 0f, 0f, 100f, 100f, -50f, -50f, 100f, 100f)]             // corner anchor, centred pivot
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, 0f, 0f, 0f, 0f, 1280f, 720f)]                    // stretched over everything
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -20f, 20f, 10f, 1240f, 700f)]              // stretched, inset
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, -40f, -20f, 0f, 0f, 1240f, 700f)]                  // stretched, inset from the pivot corner
    [InlineData(0f, 0f, 1f, 0f, .5f, 0f, 0f, 0f, 0f, 80f, 0f, 0f, 1280f, 80f)]                     // top bar
    [InlineData(.25f, 0f, .75f, 1f, .5f, 1f, 0f, 0f, 0f, -100f, 320f, 100f, 640f, 620f)]           // middle column, bottom pivot
    public void A_rect_lies_where_its_anchors_pivot_and_offsets_put_it(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float x, float y, float width, float height)
    {
        using var scene = new UiTestScene();
        var canvas = scene.Canvas("Canvas");
        var rect = scene.Engine.CreateObject("Element", canvas).AddComponent(new UiRect
        {
            AnchorMin = new Vector2(minX, minY),
            AnchorMax = new Vector2(maxX, maxY),
            Pivot = new Vector2(pivotX, pivotY),
            AnchoredPosition = new Vector2(posX, posY),
            SizeDelta = new Vector2(sizeX, sizeY),
        });

        // The size is the anchor span plus the size delta, and the pivot point of the element
        // lands on the same fraction of the span, shifted by the anchored position. For the middle
        // column the span is x 320..960 and y 0..720, the height is 720 - 100 = 620, and pivot y 1
        // keeps the bottom at 720, so the top is 100.
        Assert.Equal(new UiRectangle(x, y, width, height), rect.Rect);
    }

    [Fact]
    public void Nested_rects_lay_out_inside_their_parent_and_plain_objects_fill_theirs()
    {
        using var scene = new UiTestScene();
        var canvas = scene.Canvas("Canvas");
        // The canvas's own rect never moves it off the full layout.
        canvas.AddComponent(new UiRect { SizeDelta = new Vector2(10, 10) });
        var panel = scene.Element(canvas, "Panel", 100, 100, 400, 200);
        // No UiRect here on purpose: the group has to pass the panel's rectangle on to its child.
        var plain = scene.Engine.CreateObject("Group", panel);
        var rightHalf = scene.Engine.CreateObject("RightHalf", plain).AddComponent(new UiRect
        {
            AnchorMin = new Vector2(0.5f, 0f),
            AnchorMax = Vector2.One,
            SizeDelta = Vector2.Zero,
        });

        Assert.Equal(ReferenceLayout.Rectangle, canvas.GetComponent<UiRect>()!.Rect);
        // Half of the panel's 400 width gives x = 100 + 200 and width 200, which holds only if the
        // group in between fills the panel.
        Assert.Equal(new UiRectangle(300, 100, 200, 200), rightHalf.Rect);

        // The panel is pinned by its top-left corner, so a zero position puts it at the canvas
        // origin. The grandchild must follow without being touched, so a rectangle remembered from
        // the read above would fail here.
        panel.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 0);
        Assert.Equal(new UiRectangle(200, 0, 200, 200), rightHalf.Rect);
    }

    [Fact]
    public void Setting_a_width_under_stretched_anchors_changes_only_the_size_delta()
    {
        using var scene = new UiTestScene();
        var panel = scene.Element(scene.Canvas("Canvas"), "Panel", 0, 0, 400, 200);
        var bar = scene.Engine.CreateObject("Bar", panel).AddComponent(new UiRect
        {
            AnchorMin = new Vector2(0.25f, 0f),
            AnchorMax = new Vector2(0.75f, 1f),
            SizeDelta = Vector2.Zero,
        });

        // The anchors span 200×200 of the panel, so the requested size is reached by storing the
        // difference: 300 - 200 = 100 and 50 - 200 = -150.
        bar.SetWidth(300);
        bar.SetHeight(50);

        Assert.Equal(new Vector2(100, -150), bar.SizeDelta);
        // The bar stays centred on the default pivot at (200, 100), hence x = 200 - 150 and y =
        // 100 - 25.
        Assert.Equal(new UiRectangle(50, 75, 300, 50), bar.Rect);
    }
}
