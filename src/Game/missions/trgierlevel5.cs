using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// The opening of the bag snatch, on the volume the owner walks into. The controls are hidden from the start; when
/// the owner first walks in, the thief snatches the bag ("takingitem") and the owner stops ("idle"); half a second
/// later the bag is in the thief's hands (<see cref="bag2"/> replaces <see cref="bag1"/>), the owner yells, the
/// opening camera goes off and the controls come back. Runs once. Main thread only.
/// </summary>
public sealed class trgierlevel5 : Component
{
    public const float SnatchDelay = 0.5f;

    public SceneObject? cam;
    public SceneObject? theif;
    public SceneObject? bag1;
    public SceneObject? bag2;

    private bool isItemCaptured;

    protected override void OnStart() => MissionActors.ShowControls(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (isItemCaptured || !MissionTags.Is(other, MissionTags.Owner))
            return;
        isItemCaptured = true;
        MissionActors.Play(theif, "takingitem");
        StartSequence(Snatch(other.SceneObject));
        MissionActors.Play(other.SceneObject, "idle");
    }

    private IEnumerator<Wait> Snatch(SceneObject owner)
    {
        yield return Wait.ForSeconds(SnatchDelay);
        bag2?.SetActive(true);
        bag1?.SetActive(false);
        MissionActors.Play(owner, "yelling");
        MissionActors.PlaySound(owner);
        cam?.SetActive(false);
        MissionActors.ShowControls(true);
    }
}
