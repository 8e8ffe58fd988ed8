using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// What an enemy does on its own: it walks (on its navigation agent) to <see cref="target"/>, or at the player when
/// it has none, and nips the player for <see cref="damage"/> health every <see cref="attackInterval"/> seconds
/// while within <see cref="reach"/> metres. It gives up once its agent is stopped (it was bitten or knocked down).
/// The way is asked for again every half second, so a chase follows the player. Main thread only; a frame
/// allocates nothing.
/// </summary>
public sealed class EnemyRaider : Component
{
    private const float RepathInterval = 0.5f;

    /// <summary>Where the enemy heads; empty means the player, or nowhere without <see cref="chasePlayer"/>.</summary>
    public Transform? target;

    /// <summary>Off for a guard that keeps its place and only nips whoever comes near.</summary>
    public bool chasePlayer = true;

    public int damage = 5;
    public float reach = 1.4f;
    public float attackInterval = 1.2f;

    private NavMeshAgent? agent;
    private float nextRepath;
    private float nextAttack;

    /// <summary>The level's <see cref="target"/> for enemies a wave makes, which no template can know.</summary>
    public static Transform? DefaultTarget(SceneObject enemy) => enemy.GetComponentInParent<RaidTarget>()?.target;

    protected override void OnStart()
    {
        agent = GetComponent<NavMeshAgent>();
        target ??= DefaultTarget(SceneObject);
        nextAttack = Engine.Time.Time + attackInterval;
    }

    protected override void Update()
    {
        if (agent is null || agent.isStopped)
            return;
        var player = GameObjectsContainer.Instance?.playerGameObject;
        float now = Engine.Time.Time;
        if (now >= nextRepath)
        {
            nextRepath = now + RepathInterval;
            var goal = target ?? (chasePlayer ? player?.Transform : null);
            if (goal is not null)
                agent.SetDestination(goal.Position);
        }
        if (damage <= 0 || player is not { IsAlive: true } || now < nextAttack)
            return;
        var offset = player.Transform.Position - Transform.Position;
        if (new Vector2(offset.X, offset.Z).Length() > reach)
            return;
        nextAttack = now + attackInterval;
        player.GetComponent<ThirdPersonController>()?.ChangeHealth(-damage);
    }
}
