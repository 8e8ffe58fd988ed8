using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// On the running bag thief. When the player reaches him the animal barks and the thief's catch box goes, so the
/// catch happens once; half a second later he stumbles back and lets go of the bag, which drops where it is. A
/// caught thief also stops running: left on his way he would still reach the exit and fail the level. Main thread only.
/// </summary>
#pragma warning disable CS8981 // The level assets bind the component under this all-lower-case name.
public sealed class theifcatch : Component
#pragma warning restore CS8981
{
    public const float DropDelay = 0.5f;

    public SceneObject? bag;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!MissionTags.Is(other, MissionTags.Player))
            return;
        dogAudios.instance?.Bark();
        MissionActors.Halt(SceneObject);
        StartSequence(Drop());
        if (MissionActors.TriggerBox(SceneObject) is { } box)
            Destroy(box);
    }

    private IEnumerator<Wait> Drop()
    {
        yield return Wait.ForSeconds(DropDelay);
        MissionActors.Play(SceneObject, "stumbleback");
        if (bag is not { IsAlive: true })
            yield break;
        bag.SetParent(null, keepWorldPose: true);
        if (bag.GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
        bag.AddComponent(new Rigidbody());
    }
}
