using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// A carry controller whose level has several items, each delivered in turn and counted as one objective; a
/// delivery may bring out the next item and turn the arrow to it. The controllers with such chains keep their own
/// handle on the player's voice and bark on pick-up and on delivery. The delivery puts down the item that was picked
/// up, whatever selector the animal walked through with it in its mouth. Main thread only.
/// </summary>
public abstract class ChainCarryController : CarryController
{
    public dogAudios? dAudios;

    // The ground markers: wp1 to wp4 where the items lie, WP12 to WP42 where each goes, in the chain's own pairs.
    public SceneObject? wp1;
    public SceneObject? WP12;
    public SceneObject? wp2;
    public SceneObject? WP22;
    public SceneObject? wp3;
    public SceneObject? WP32;
    public SceneObject? wp4;
    public SceneObject? WP42;

    /// <summary>The item in the mouth, by selection number; -1 while nothing is carried.</summary>
    private int carried = -1;

    /// <summary>The chain's wiring for selection <paramref name="selection"/>, or nothing outside the item list.</summary>
    protected abstract ChainLink? Link(int selection);

    protected override dogAudios? Voice => dAudios;

    protected override void TakeVoice() =>
        dAudios = Core.GameObjectsContainer.Instance?.playerGameObject?.GetComponent<dogAudios>() ?? dogAudios.instance;

    public override bool CanPick => !isPick && Link(Selection) is { } link && IsThere(link.Item);

    public override void pickup()
    {
        if (!isPick)
        {
            Bark();
            if (Link(Selection) is { } link && IsThere(link.Item))
            {
                PointArrowAt(link.PickArrow);
                Hide(link.PickMarkerOff);
                Show(link.PickMarkerOn);
                TakeInMouth(link.Item!, link.Pose);
                carried = Selection;
                isPick = true;
            }
        }
        HidePressedButton();
    }

    public override void DropObject()
    {
        bool delivered = false;
        if (isPick && Link(carried) is { } link)
        {
            Bark();
            if (link.DropArrow is not null)
                PointArrowAt(link.DropArrow);
            if (link.Item is { } item)
                Engine.Destroy(item);
            Hide(link.DropMarkerOff);
            Show(link.DropMarkerOn);
            Show(link.Revealed);
            Show(link.Delivered);
            isPick = false;
            carried = -1;
            delivered = true;
        }
        HidePressedButton();
        if (delivered)
            MissionSteps.ObjectiveDone();
    }
}
