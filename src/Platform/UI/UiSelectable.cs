using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>
/// An element the player works with the pointer: a button or a slider. The pointer reaches it through the topmost
/// raycast-target graphic on its object or below it. A selectable that is not interactable still blocks the
/// pointer but does nothing, and is drawn as disabled.
/// </summary>
public abstract class UiSelectable : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, enabled and on an active object: only then does the pointer or a scripted click work it.</summary>
    public bool IsInteractableNow => Interactable && IsActiveAndEnabled;

    /// <summary>The state the host draws now.</summary>
    public SelectionState State
    {
        get
        {
            if (!IsInteractableNow)
                return SelectionState.Disabled;
            var ui = SceneObject.Engine?.Ui;
            if (ui is null)
                return SelectionState.Normal;
            if (ui.Pressed == this)
                return ui.Hovered == this ? SelectionState.Pressed : SelectionState.Normal;
            return ui.Hovered == this && ui.Pressed is null ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    internal virtual void PointerDown(Vector2 point) { }

    internal virtual void PointerDrag(Vector2 point) { }

    internal virtual void PointerUp(Vector2 point, bool releasedOver) { }
}
