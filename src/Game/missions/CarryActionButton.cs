using Pawsome.Game.Controls;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The pick or drop button of a prompt zone, on the zone's <c>button</c> object: while that object is shown, the
/// on-screen action button <see cref="touchButton"/> carries the word for it whenever the press would do something
/// (something to pick, something to deliver), and a press of that button while it does (touch, key or pad) takes the focus and calls
/// the level's carry controller, which then hides this object again. Main thread only.
/// </summary>
public sealed class CarryActionButton : Component
{
    public const string PickButton = "LT";
    public const string DropButton = "RT";

    public CarryController? controller;

    /// <summary>True for a drop button, false for a pick button.</summary>
    public bool drop;

    public string touchButton = PickButton;

    private bool labelShown;

    private string Label => drop ? ActionLabels.Drop : ActionLabels.Pick;

    private bool WouldAct => controller is { IsAlive: true } carrier && (drop ? carrier.CanDrop : carrier.CanPick);

    protected override void OnEnable() => ShowLabel(WouldAct);

    protected override void OnDisable() => ShowLabel(false);

    protected override void Update()
    {
        // A press is only heard while the button shows its word: a hidden button has no action.
        if (labelShown && Engine.Input.GetButtonDown(touchButton) && controller is { IsAlive: true } carrier)
        {
            Engine.Ui.SetSelected(SceneObject);
            if (drop)
                carrier.DropObject();
            else
                carrier.pickup();
            if (!IsActiveAndEnabled)
                return;
        }
        bool wanted = WouldAct;
        // Another prompt going away may have cleared the shared button under this one, so a shown label is checked too.
        if (wanted != labelShown || (wanted && ActionButtons.Instance is { } buttons && buttons.LabelOf(touchButton) != Label))
            ShowLabel(wanted);
    }

    private void ShowLabel(bool shown)
    {
        if (ActionButtons.Instance is not { } buttons)
        {
            labelShown = shown;
            return;
        }
        if (shown)
            buttons.Set(touchButton, Label);
        else if (labelShown && buttons.LabelOf(touchButton) == Label)
            buttons.Clear(touchButton);
        labelShown = shown;
    }
}
