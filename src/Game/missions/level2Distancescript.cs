using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// Keeps the animal beside its owner on the walk. The owner calls out once at the start and the animal barks back;
/// from then on, while the animal is more than 5 metres from the owner the owner calls it back, and beyond 10
/// metres the mission fails. A call is repeated every <see cref="CallInterval"/> seconds at most: a call restarted
/// every frame is a buzz, not a voice, and would hold its caption up for good. It watches for as long as the owner is there, also while time stands still, until the
/// level is over: the win cut-scene takes the animal away from its owner, who must not call after it over the win
/// panel. Main thread only.
/// </summary>
public sealed class level2Distancescript : Component
{
    public const string FailureReason = "You wandered too far from your owner";

    /// <summary>Farther than this and the owner calls the animal back.</summary>
    public const float CallDistance = 5f;

    /// <summary>Farther than this and the animal is lost.</summary>
    public const float LostDistance = 10f;

    /// <summary>The shortest time between two calls, in game seconds.</summary>
    public const float CallInterval = 2f;

    public Transform? owner;
    public Transform? dog;

    private AudioSource? ownerVoice;
    private float nextCall = float.NegativeInfinity;

    protected override void OnStart()
    {
        dog = GameObjectsContainer.Instance?.playerGameObject?.Transform;
        ownerVoice = owner?.SceneObject.GetComponent<AudioSource>();
        StartSequence(Greeting());
    }

    protected override void Update()
    {
        if (owner is null || !owner.SceneObject.IsAlive || dog is null || !dog.SceneObject.IsAlive || LevelOver())
            return;
        float distance = Vector3.Distance(owner.Position, dog.Position);
        if (distance <= CallDistance)
            return;
        if (Engine.Time.Time >= nextCall)
        {
            nextCall = Engine.Time.Time + CallInterval;
            ownerVoice?.Play();
        }
        if (distance > LostDistance)
            MissionSteps.MissionFailed(FailureReason);
    }

    private static bool LevelOver() => GameObjectsContainer.Instance?.currentLevelController_Script is { IsCompleted: true };

    private IEnumerator<Wait> Greeting()
    {
        yield return Wait.ForSeconds(2f);
        ownerVoice?.Play();
        yield return Wait.ForSeconds(1f);
        dogAudios.instance?.Bark();
    }
}
