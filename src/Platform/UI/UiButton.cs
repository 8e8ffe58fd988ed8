using System.Numerics;

namespace Pawsome.Platform.UI;

/// <summary>
/// A button: the pointer going down on it and coming up over it again clicks it, and so does a scripted click. A
/// click first gives it the selection focus, then calls the listeners of <see cref="OnClick"/> on the main thread
/// during the frame. Releasing the pointer elsewhere, or a button that is not interactable, clicks nothing.
/// </summary>
public sealed class UiButton : UiSelectable
{
    private UiEvent onClick;

    public UiButton() => onClick = new UiEvent { Owner = this };

    public UiEvent OnClick => onClick;

    protected override void OnCreate()
    {
        // A copied button starts with the original's listeners but must not share its list from then on.
        if (!ReferenceEquals(onClick.Owner, this))
            onClick = onClick.CopyFor(this);
    }

    internal override void PointerUp(Vector2 point, bool releasedOver)
    {
        if (releasedOver && IsInteractableNow)
            Engine.Ui.Click(this);
    }
}
