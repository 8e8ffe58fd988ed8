using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>Works out where user-interface objects lie; the walks of the UI system do the same top-down.</summary>
internal static class UiLayout
{
    /// <summary>The rectangle of any object: a root canvas's object is the whole layout, an object without a rect fills its parent.</summary>
    public static UiRectangle RectOf(SceneObject obj)
    {
        if (obj.GetComponent<Canvas>() is { } canvas && canvas.IsRoot)
            return ReferenceLayout.Rectangle;
        var parentRect = obj.Parent is { } parent ? RectOf(parent) : ReferenceLayout.Rectangle;
        return ChildRect(obj, parentRect);
    }

    /// <summary>The rectangle of <paramref name="obj"/> inside its parent's rectangle.</summary>
    public static UiRectangle ChildRect(SceneObject obj, UiRectangle parentRect) =>
        obj.GetComponent<UiRect>() is { } rect ? rect.Layout(parentRect) : parentRect;
}
