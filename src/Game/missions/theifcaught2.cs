using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>The second catch point: an animal coming in notes "ok2" in the log 3 s later, and nothing else. Main thread only.</summary>
public sealed class theifcaught2 : Component
{
    public const float NoteDelay = 3f;

    public SceneObject? theif2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (MissionTags.Is(other, MissionTags.Animal))
            StartSequence(Note());
    }

    private IEnumerator<Wait> Note()
    {
        yield return Wait.ForSeconds(NoteDelay);
        Engine.Log.Error("ok2");
    }
}
