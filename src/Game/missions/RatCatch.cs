using Pawsome.Platform.Input;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The last rat of a chase, on the rat itself. It hides (its body renderer off) and keeps still until the chase
/// shows it; from then on it runs its path. Pressing K (or the attack button) while the player stands in its volume kills it where it is
/// and counts the chase's objective, once; a rat still hiding cannot be caught. Main thread only.
/// </summary>
public sealed class RatCatch : Component
{
    private SkinnedMeshRenderer? body;
    private WaypointPathMover? run;
    private bool running;
    private readonly StepPress catchPress = new();

    public bool Caught { get; private set; }

    /// <summary>Whether the rat shows (the first rat was caught), so it can be chased.</summary>
    public bool Shown => body is null || body.Enabled;

    protected override void OnStart()
    {
        body = GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
        run = GetComponent<WaypointPathMover>();
        if (!Shown)
            Hide(true);
    }

    protected override void Update()
    {
        catchPress.AfterSteps(Engine.Time, AttackPress.WentDown(Engine.Input));
        if (running || Caught || !Shown)
            return;
        running = true;
        Hide(false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (CoursePoint.IsPlayer(other) && catchPress.WentDown(AttackPress.WentDown(Engine.Input)))
            Catch();
    }

    /// <summary>Kills the rat and counts the chase, the first time only and only once the rat shows.</summary>
    public void Catch()
    {
        if (Caught || !Shown)
            return;
        Caught = true;
        if (GetComponent<MoveAnimation>() is { } moving)
            moving.Enabled = false;
        EnemyStop.KnockDown(SceneObject);
        MissionSteps.ObjectiveDone();
    }

    /// <summary>A hiding rat keeps still and cannot be run into or bitten; its own trigger volume stays, for the catch.</summary>
    private void Hide(bool hidden)
    {
        if (run is not null)
            run.Enabled = !hidden;
        foreach (var collider in SceneObject.GetComponents<Collider>())
        {
            if (!collider.IsTrigger)
                collider.Enabled = !hidden;
        }
    }
}
