using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// The zone round an opposing dog. Pressing K (or the attack button) while the player stands in it scares the dog off: a second later the
/// dog turns to <see cref="direction"/>, goes quiet and runs to <see cref="destination"/>, one objective is done and
/// the zone switches itself off, which also ends any other scare still waiting (so a burst of presses counts once).
/// Main thread only.
/// </summary>
public sealed class fightWithdogs : Component
{
    public const string RunState = "run";

    public SceneObject? dog;
    public Transform? destination;

    /// <summary>The dog's local Euler angles, in degrees, as it turns to flee.</summary>
    public System.Numerics.Vector3 direction;

    private NavMeshAgent? agent;
    private readonly StepPress bark = new();

    protected override void OnStart() => agent = dog?.GetComponent<NavMeshAgent>();

    protected override void Update() => bark.AfterSteps(Engine.Time, AttackPress.WentDown(Engine.Input));

    protected override void OnTriggerStay(Collider other)
    {
        if (CoursePoint.IsPlayer(other) && bark.WentDown(AttackPress.WentDown(Engine.Input)))
            StartSequence(Flee());
    }

    private IEnumerator<Wait> Flee()
    {
        yield return Wait.ForSeconds(1f);
        if (dog is not null)
        {
            dog.Transform.LocalEulerAngles = direction;
            dog.GetComponent<Animator>()?.Play(RunState);
            if (dog.GetComponent<AudioSource>() is { } voice)
                voice.Enabled = false;
        }
        if (agent is not null && destination is not null)
            agent.SetDestination(destination.Position);
        MissionSteps.ObjectiveDone();
        SceneObject.SetActive(false);
    }
}
