using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The last catch point: the first animal to come in does the objective. It counts once; an animal walking in
/// and out again would otherwise count the same catch over and over. Main thread only.
/// </summary>
public sealed class level4winTrigger : Component
{
    private bool counted;

    protected override void OnTriggerEnter(Collider other)
    {
        if (counted || !MissionTags.Is(other, MissionTags.Animal))
            return;
        counted = true;
        MissionSteps.ObjectiveDone();
    }
}
