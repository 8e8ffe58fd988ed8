using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>
/// The user interface's event handling and the host's view of it. Every frame, right after input is read, the engine
/// calls <see cref="ProcessPointer"/>: the topmost raycast-target graphic under the pointer gives the hovered button
/// or slider; the pointer going down presses it and gives it the selection focus; coming up over the same button
/// clicks it (listeners run then, on the main thread); a pressed slider follows the pointer while it is held.
/// Topmost means drawn last: canvases by sort order (then creation), within a canvas parents before children and
/// earlier siblings before later ones. Scripted input clicks by object path through <see cref="ClickPath"/>.
/// Drawing is the host's: <see cref="CollectDrawList"/> lists the visible graphics in drawing order. Main thread only.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();
    private SceneObject? selected;
    // A shown button that is not interactable, pressed and not yet released: releasing over it is a refused click.
    private UiButton? refusedPress;

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>The element that holds the selection focus: the button or slider last pressed or clicked; nothing once it is destroyed.</summary>
    public SceneObject? Selected => selected is { IsAlive: true } ? selected : null;

    /// <summary>The button or slider under the pointer this frame (also one that is not interactable).</summary>
    public UiSelectable? Hovered { get; private set; }

    /// <summary>The button or slider the pointer went down on and has not come up from yet.</summary>
    public UiSelectable? Pressed { get; private set; }

    /// <summary>The topmost raycast-target graphic under the pointer this frame.</summary>
    public UiGraphic? PointerTarget { get; private set; }

    public void SetSelected(SceneObject? element) => selected = element;

    // ---- hit testing ----

    /// <summary>The topmost raycast-target graphic that contains <paramref name="point"/>, or nothing.</summary>
    public UiGraphic? Raycast(Vector2 point)
    {
        UiGraphic? best = null;
        OrderCanvases();
        foreach (var canvas in ordered)
            RaycastTree(canvas.SceneObject, ReferenceLayout.Rectangle, point, ref best);
        ordered.Clear();
        return best;
    }

    /// <summary>The button or slider the pointer reaches at <paramref name="point"/>, or nothing.</summary>
    public UiSelectable? SelectableAt(Vector2 point) => SelectableFor(Raycast(point));

    /// <summary>The enabled button or slider on the graphic's object or the nearest one above it.</summary>
    public static UiSelectable? SelectableFor(UiGraphic? graphic)
    {
        for (var o = graphic?.SceneObject; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is UiSelectable selectable && selectable.IsActiveAndEnabled)
                    return selectable;
            }
        }
        return null;
    }

    // ---- clicks by code and by script ----

    /// <summary>
    /// Clicks the button on <paramref name="element"/> as the player would: it takes the focus and its listeners run
    /// now. An inactive element, one without a button or a button that is not interactable is logged and not clicked;
    /// a button that is not interactable still hears the refused click.
    /// </summary>
    public bool Click(SceneObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        string path = element.Path;
        if (!element.IsAlive)
            return Refuse(path, "the object is destroyed");
        if (!element.ActiveInHierarchy)
            return Refuse(path, "the object is inactive");
        var button = element.GetComponent<UiButton>();
        if (button is null)
            return Refuse(path, "the object has no button");
        if (!button.Enabled)
            return Refuse(path, "its button is disabled");
        if (!button.Interactable)
        {
            RefuseClick(button);
            return Refuse(path, "its button is not interactable");
        }
        Click(button);
        return true;
    }

    /// <summary>Clicks the element at an object path from a root ("Canvas/MainPanel/PlayButton"); a missing element is logged.</summary>
    public bool ClickPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var element = FindIncludingInactive(path);
        return element is null ? Refuse(path, "no such object") : Click(element);
    }

    internal void Click(UiButton button)
    {
        selected = button.SceneObject;
        button.OnClick.InvokeReporting(engine, button, "click");
    }

    private void RefuseClick(UiButton button) => button.OnRefusedClick.InvokeReporting(engine, button, "refused click");

    // ---- drawing ----

    /// <summary>
    /// Fills <paramref name="items"/> (cleared first) with every enabled graphic on an active object under an active
    /// root canvas, in drawing order, each with its rectangle. Allocates nothing once the list has grown.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        items.Clear();
        OrderCanvases();
        foreach (var canvas in ordered)
            CollectTree(canvas.SceneObject, ReferenceLayout.Rectangle, canvas, 0, items);
        ordered.Clear();
    }

    // ---- the frame ----

    /// <summary>Called by the engine every frame right after input is read.</summary>
    internal void ProcessPointer()
    {
        var input = engine.Input;
        if (Pressed is { IsInteractableNow: false })
            Pressed = null;
        if (refusedPress is { RefusesClicksNow: false })
            refusedPress = null;
        if (input.HasPointer)
        {
            PointerTarget = Raycast(input.PointerPosition);
            Hovered = SelectableFor(PointerTarget);
        }
        else
        {
            PointerTarget = null;
            Hovered = null;
        }

        var point = input.PointerPosition;
        bool down = input.GetPointerDown();
        bool up = input.GetPointerUp();
        bool held = input.GetPointer();
        if (down && up)
        {
            // Both edges since the last frame: held now means it came up and went down again, otherwise it was a quick tap.
            if (held)
            {
                PointerUp(point);
                PointerDown(point);
            }
            else
            {
                PointerDown(point);
                PointerUp(point);
            }
        }
        else if (down)
        {
            PointerDown(point);
        }
        else if (up)
        {
            PointerUp(point);
        }
        else if (held && Pressed is not null)
        {
            Pressed.PointerDrag(point);
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    // ---- inside ----

    private void PointerDown(Vector2 point)
    {
        var target = Hovered is { IsInteractableNow: true } ? Hovered : null;
        Pressed = target;
        selected = target?.SceneObject;
        target?.PointerDown(point);
        refusedPress = Hovered is UiButton { RefusesClicksNow: true } refused ? refused : null;
    }

    private void PointerUp(Vector2 point)
    {
        // Where the pointer came up counts: a slider takes the final position before it is let go.
        Pressed?.PointerDrag(point);
        var released = Pressed;
        Pressed = null;
        released?.PointerUp(point, releasedOver: Hovered == released);
        var refused = refusedPress;
        refusedPress = null;
        if (refused is { RefusesClicksNow: true } && Hovered == refused)
            RefuseClick(refused);
    }

    private bool Refuse(string path, string reason)
    {
        engine.Log.Warning($"Click on '{path}' ignored: {reason}.");
        return false;
    }

    private SceneObject? FindIncludingInactive(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        string rootName = slash < 0 ? path : path[..slash];
        SceneObject? inactiveMatch = null;
        foreach (var root in engine.Roots)
        {
            if (root.Name != rootName || !root.IsAlive)
                continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found is null)
                continue;
            if (found.ActiveInHierarchy)
                return found;
            inactiveMatch ??= found;
        }
        return inactiveMatch;
    }

    /// <summary>Fills <see cref="ordered"/> with the root canvases in drawing order (insertion sort: few canvases, no allocation).</summary>
    private void OrderCanvases()
    {
        ordered.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
                continue;
            int at = ordered.Count;
            while (at > 0 && DrawsAfter(ordered[at - 1], canvas))
                at--;
            ordered.Insert(at, canvas);
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.CreationSerial > b.CreationSerial;

    private static void RaycastTree(SceneObject obj, UiRectangle rect, Vector2 point, ref UiGraphic? best)
    {
        if (!obj.ActiveInHierarchy || !obj.IsAlive)
            return;
        if (rect.Contains(point))
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is UiGraphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic)
                    best = graphic;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            RaycastTree(children[i], UiLayout.ChildRect(children[i], rect), point, ref best);
    }

    private static void CollectTree(SceneObject obj, UiRectangle rect, Canvas canvas, int depth, List<UiDrawItem> items)
    {
        if (!obj.ActiveInHierarchy || !obj.IsAlive)
            return;
        var components = obj.Components;
        UiSelectable? selectable = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiSelectable { IsActiveAndEnabled: true } found)
            {
                selectable = found;
                break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { IsActiveAndEnabled: true } graphic)
                items.Add(new UiDrawItem(graphic, rect, canvas, depth, selectable));
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            CollectTree(children[i], UiLayout.ChildRect(children[i], rect), canvas, depth + 1, items);
    }
}
