using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The old lady's destination. When she (a following character) comes in, she stops there for good, the volume's
/// own sound plays and one objective is done. Main thread only.
/// </summary>
public sealed class destinationReached : Component
{
    public SceneObject? lady;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!MissionTags.Is(other, MissionTags.Security))
            return;
        MissionActors.Play(lady, "sad1");
        PlayerFollower.Arrive<oldLadyscript>(this, other);
    }
}
