using Pawsome.Game.Core;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// What every level carry controller shares: the guide arrow's record, the carrying flag, the bark, hanging an item
/// at the carry point and the end of every button press (the pressed button goes away). The pick and drop buttons
/// call <see cref="pickup"/> and <see cref="DropObject"/>; each controller says what they do for its items. Main thread only.
/// </summary>
public abstract class CarryController : Component
{
    public LookAtConstraint? lookAtObject;
    public ConstraintSource dog_Toy;
    public bool isPick;

    /// <summary>The selection as a number: the position of <c>toys</c> in the controller's item list.</summary>
    public abstract int Selection { get; }

    /// <summary>Whether the pick button would pick something up now.</summary>
    public abstract bool CanPick { get; }

    /// <summary>Whether the drop button would deliver something now.</summary>
    public virtual bool CanDrop => isPick;

    /// <summary>The pick button: picks up the selected item when it can.</summary>
    public abstract void pickup();

    /// <summary>The drop button: puts down what is carried and counts one delivery; with nothing carried it counts nothing.</summary>
    public abstract void DropObject();

    /// <summary>What the guide arrow points at when the level begins.</summary>
    protected abstract SceneObject? FirstTarget { get; }

    protected override void OnStart()
    {
        lookAtObject = GuideArrow.Attach(Engine, ref dog_Toy, FirstTarget);
        isPick = false;
        TakeVoice();
    }

    /// <summary>The controllers that keep their own handle on the player's voice take it here.</summary>
    protected virtual void TakeVoice()
    {
    }

    /// <summary>The voice the controller barks with.</summary>
    protected virtual dogAudios? Voice => dogAudios.instance;

    protected void Bark()
    {
        if (Live.IsAlive(Voice))
            Voice!.Bark();
    }

    protected void PointArrowAt(SceneObject? target) => GuideArrow.Retarget(lookAtObject, ref dog_Toy, target);

    /// <summary>Every press ends with the button that was pressed (it holds the focus) going away.</summary>
    protected void HidePressedButton() => Engine.Ui.Selected?.SetActive(false);

    /// <summary>Takes the item up: its pick-up zone (its first child) goes, and it hangs at the mouth in <paramref name="pose"/>.</summary>
    protected void TakeInMouth(SceneObject item, CarryPose pose)
    {
        var children = item.Children;
        if (children.Count > 0)
            Engine.Destroy(children[0]);
        if (GameObjectsContainer.Instance?.pickUpPoint is { IsAlive: true } mouth)
            pose.Apply(item, mouth);
    }

    /// <summary>A carried thing must not fall out of the mouth or push the animal about.</summary>
    protected void RemoveBody(SceneObject item)
    {
        if (item.GetComponent<Rigidbody>() is { } body)
            Engine.Destroy(body);
    }

    protected static void Show(SceneObject? obj) => obj?.SetActive(true);

    protected static void Hide(SceneObject? obj) => obj?.SetActive(false);

    /// <summary>A thing the level still has: already delivered (destroyed) or never set means there is nothing to pick.</summary>
    protected static bool IsThere(SceneObject? item) => item is { IsAlive: true };
}
