using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// A catch point: when an animal comes in it notes "ok" in the log and, 3 s later, brings on the second thief and
/// the next catch point. Every entry does it again. Main thread only.
/// </summary>
#pragma warning disable CS8981 // The level assets bind the component under this all-lower-case name.
public sealed class theifcaught : Component
#pragma warning restore CS8981
{
    public const float RevealDelay = 3f;

    /// <summary>The first thief; the point does not touch him.</summary>
    public SceneObject? theif;
    public SceneObject? theif2;
    public SceneObject? triger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!MissionTags.Is(other, MissionTags.Animal))
            return;
        Engine.Log.Error("ok");
        StartSequence(Reveal());
    }

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.ForSeconds(RevealDelay);
        theif2?.SetActive(true);
        triger?.SetActive(true);
    }
}
