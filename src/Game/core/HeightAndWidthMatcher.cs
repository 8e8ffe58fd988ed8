using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// Makes its object's picture a square of its parent's height: it keeps the picture's aspect ratio and sets the
/// width to the parent's height, leaving its own height. It does this once, in the first frame in which its object
/// has an image (it looks again every frame until then). Main thread only.
/// </summary>
public sealed class HeightAndWidthMatcher : Component
{
    private UiImage? _image;
    private bool isSetted;

    protected override void Update()
    {
        if (isSetted)
            return;
        _image ??= GetComponent<UiImage>();
        if (_image is null)
            return;
        _image.PreserveAspect = true;
        // An element without a rect fills its parent; given one, it keeps doing so until the width is set.
        var rect = GetComponent<UiRect>() ?? SceneObject.AddComponent(new UiRect().Stretch());
        float parentHeight = SceneObject.Parent is { } parent ? HeightOf(parent) : ReferenceLayout.Height;
        rect.SetWidth(parentHeight);
        isSetted = true;
    }

    /// <summary>The height of an element of the layout; one without a rect or a graphic fills its own parent.</summary>
    private static float HeightOf(SceneObject element)
    {
        for (var o = element; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { IsRoot: true })
                return ReferenceLayout.Height;
            if (o.GetComponent<UiRect>() is { } rect)
                return rect.Rect.Height;
            if (o.GetComponent<UiGraphic>() is { } graphic)
                return graphic.Rect.Height;
        }
        return ReferenceLayout.Height;
    }
}
