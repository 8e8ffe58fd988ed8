using System.Numerics;

namespace Pawsome.Platform.UI;

/// <summary>
/// A button: the pointer going down on it and coming up over it again clicks it, and so does a scripted click. A
/// click first gives it the selection focus, then calls the listeners of <see cref="OnClick"/> on the main thread
/// during the frame. Releasing the pointer elsewhere, or a button that is not interactable, clicks nothing; the
/// same press and release on a button that is shown but not interactable calls <see cref="OnRefusedClick"/>
/// instead, so a locked button can say why it is locked.
/// </summary>
public sealed class UiButton : UiSelectable
{
    private UiEvent onClick;
    private UiEvent onRefusedClick;

    public UiButton()
    {
        onClick = new UiEvent { Owner = this };
        onRefusedClick = new UiEvent { Owner = this };
    }

    public UiEvent OnClick => onClick;

    /// <summary>Listeners called when the button is clicked while it is not interactable (enabled, on an active object).</summary>
    public UiEvent OnRefusedClick => onRefusedClick;

    /// <summary>Shown and enabled but not interactable: a click on it is refused, and heard as such.</summary>
    internal bool RefusesClicksNow => !Interactable && IsActiveAndEnabled;

    protected override void OnCreate()
    {
        // A copied button starts with the original's listeners but must not share its lists from then on.
        if (!ReferenceEquals(onClick.Owner, this))
            onClick = onClick.CopyFor(this);
        if (!ReferenceEquals(onRefusedClick.Owner, this))
            onRefusedClick = onRefusedClick.CopyFor(this);
    }

    internal override void PointerUp(Vector2 point, bool releasedOver)
    {
        if (releasedOver && IsInteractableNow)
            Engine.Ui.Click(this);
    }
}
