using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// A carry controller with one item for one person or place: the pick-up swaps the ground markers, turns the arrow
/// to where the item goes, may set off a sparkle and lift the item's body off, and hangs the item at the mouth; the
/// delivery puts the delivered-item object in its place and counts the one objective. No bark on delivery. Main thread only.
/// </summary>
public abstract class SingleCarryController : CarryController
{
    protected abstract SceneObject? Item { get; }

    protected abstract SceneObject? Destination { get; }

    protected abstract SceneObject? Delivered { get; }

    protected abstract CarryPose Pose { get; }

    protected virtual SceneObject? MarkerOff => null;

    protected virtual SceneObject? MarkerOn => null;

    protected virtual ParticleSystem? Sparkle => null;

    /// <summary>Whether the pick-up takes the item's physics body away.</summary>
    protected virtual bool LiftsBody => false;

    /// <summary>Whether every press while free barks, or only a press with the item selected.</summary>
    protected virtual bool BarksOnEveryPress => false;

    protected override SceneObject? FirstTarget => Item;

    private bool ItemSelected => Selection == 0;

    public override bool CanPick => !isPick && ItemSelected && IsThere(Item);

    public override bool CanDrop => isPick && ItemSelected;

    public override void pickup()
    {
        if (!isPick)
        {
            if (BarksOnEveryPress || ItemSelected)
                Bark();
            if (ItemSelected && IsThere(Item))
            {
                Hide(MarkerOff);
                Show(MarkerOn);
                PointArrowAt(Destination);
                Sparkle?.Play();
                if (LiftsBody)
                    RemoveBody(Item!);
                TakeInMouth(Item!, Pose);
                isPick = true;
            }
        }
        HidePressedButton();
    }

    public override void DropObject()
    {
        bool delivered = false;
        if (isPick && ItemSelected)
        {
            if (Item is { } item)
                Engine.Destroy(item);
            Show(Delivered);
            isPick = false;
            delivered = true;
        }
        HidePressedButton();
        if (delivered)
            MissionSteps.ObjectiveDone();
    }
}
