using System.Numerics;

namespace Pawsome.Platform.UI.Touch;

/// <summary>
/// A round on-screen action button ("LT", "RT", "LB", "RB", "Jump" ...): while the pointer holds it, the input layer's
/// button of <see cref="ButtonName"/> is held, and the frame after the pointer went down it reports the button going
/// down (a quick tap between two frames is a down and an up in the same frame). It needs a raycast-target graphic on
/// its object or below it to be reached by the pointer. Main thread only.
/// </summary>
public sealed class UiTouchButton : UiTouchControl
{
    private string buttonName = "Jump";

    /// <summary>The input layer's button it holds; renaming a held button lets go of the old name first.</summary>
    public string ButtonName
    {
        get => buttonName;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == buttonName)
                return;
            if (IsHeld)
                Source?.Report(buttonName, down: false);
            buttonName = value;
            if (IsHeld)
                Source?.Report(buttonName, down: true);
        }
    }

    /// <summary>What the button shows; nothing shows the button's name.</summary>
    public string? Label { get; set; }

    public string ShownLabel => Label ?? buttonName;

    protected override void OnHold(Vector2 point) => Source?.Report(buttonName, down: true);

    protected override void OnDrag(Vector2 point) { }

    protected override void OnLetGo() => Source?.Report(buttonName, down: false);
}
