using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Where the intruder plants the bomb: a thief walking in kneels to plant it ("plantingbomb") and the opening
/// camera that watched him goes off. Every entry does it again. Main thread only.
/// </summary>
public sealed class triggerlevel6 : Component
{
    public SceneObject? cam;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!MissionTags.Is(other, MissionTags.Thief))
            return;
        MissionActors.Play(other.SceneObject, "plantingbomb");
        cam?.SetActive(false);
    }
}
