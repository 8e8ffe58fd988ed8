using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI.Touch;

/// <summary>
/// An on-screen control that works like a gamepad part: a touch button or the touch stick. The user-interface system
/// presses it like any button (the pointer going down on its raycast-target graphic) and it then stays held, wherever
/// the pointer moves, until the pointer comes up. While it is enabled on an active object it is known to its engine's
/// <see cref="TouchControlSource"/>, which hands what it does to the input layer at the start of the next frame.
/// Being disabled, hidden, destroyed or made not interactable lets go of it. Main thread only.
/// </summary>
public abstract class UiTouchControl : UiSelectable
{
    private TouchControlSource? source;

    /// <summary>Whether the pointer went down on the control and has not let go of it yet.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The source this control reports to while it is enabled.</summary>
    protected TouchControlSource? Source => source;

    /// <summary>Ends a hold the user-interface system no longer knows about (the control was hidden or made not interactable).</summary>
    internal void ReleaseIfAbandoned(UiSystem ui)
    {
        if (IsHeld && (ui.Pressed != this || !IsInteractableNow))
            LetGo();
    }

    internal override void PointerDown(System.Numerics.Vector2 point)
    {
        if (!IsHeld)
        {
            IsHeld = true;
            OnHold(point);
        }
        else
        {
            OnDrag(point);
        }
    }

    internal override void PointerDrag(System.Numerics.Vector2 point)
    {
        if (IsHeld)
            OnDrag(point);
    }

    internal override void PointerUp(System.Numerics.Vector2 point, bool releasedOver) => LetGo();

    /// <summary>The pointer has just gone down on the control.</summary>
    protected abstract void OnHold(System.Numerics.Vector2 point);

    /// <summary>The held pointer moved (also called with the final position just before it comes up).</summary>
    protected abstract void OnDrag(System.Numerics.Vector2 point);

    /// <summary>The hold ended, however it ended.</summary>
    protected abstract void OnLetGo();

    protected override void OnEnable()
    {
        source = TouchControlSource.For(Engine);
        source.Register(this);
    }

    protected override void OnDisable()
    {
        LetGo();
        source?.Unregister(this);
        source = null;
    }

    private void LetGo()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        OnLetGo();
    }
}
