using System.Numerics;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Modes;

/// <summary>
/// An enemy wave from a spawn area. On start it picks <see cref="m_MaxCountAtATime"/> spawn points on the walkable
/// ground within <see cref="m_GroupRadius"/> of itself. After <see cref="initialWaitTimeToStart"/> seconds it makes
/// enemies from <see cref="m_Prefabs"/> one at a time, at least <see cref="m_SpawnInterval"/> apart, never more
/// than <see cref="m_MaxCountAtATime"/> alive, and (unless <see cref="instantiateOnFacingPlayerFlag"/>) only while
/// the player looks away from the area, until <see cref="maxObjectsToInstantiate"/> are made. It follows each
/// enemy's <see cref="EnemyDeadAI"/>; once the whole quota was made and has died it logs "Wave Finished" and raises
/// <see cref="onAiGroupTaskCompletetion"/>. A group without templates says so once and makes nothing.
/// Main thread only; a frame allocates nothing until an enemy is made.
/// </summary>
public sealed class AIGroup : Component
{
    /// <summary>How far from a picked point the walkable ground is looked for.</summary>
    private const float GroundSearchDistance = 10f;

    /// <summary>The cosine of the widest angle off the player's line of sight that still counts as looking at the area.</summary>
    private const float FacingCosine = 0.6f;

    public UiEvent? onAiGroupTaskCompletetion;

    /// <summary>The colour the area is marked with while the level is laid out; no effect in play.</summary>
    public ColorRgba m_GroupColor = new(0.2f, 0.2f, 0.2f, 0.5f);

    public bool m_EnableSpawning = true;
    public bool m_MakeAgentsChildren = true;
    public ObjectTemplate[] m_Prefabs = [];
    public int maxObjectsToInstantiate = 20;
    public float m_GroupRadius = 10f;
    public int m_MaxCountAtATime = 3;
    public float m_SpawnInterval = 30f;
    private float m_LastUpdateTime;
    private readonly List<Vector3> m_SpawnPoints = new();
    private readonly List<EnemyDeadAI> m_AliveAgents = new();
    private Transform? m_Player;
    public bool instantiateOnFacingPlayerFlag;
    public float initialWaitTimeToStart = 5f;
    private float timeToStart;
    private bool toldNoTemplates;

    public IReadOnlyList<Vector3> SpawnPoints => m_SpawnPoints;

    /// <summary>The enemies made and not yet dead.</summary>
    public int AliveCount => m_AliveAgents.Count;

    protected override void OnStart()
    {
        for (int i = 0; i < m_MaxCountAtATime; i++)
        {
            float x = InsideUnitCircle().X;
            float y = InsideUnitCircle().Y;
            var point = Transform.Position + new Vector3(x, 0f, y) * m_GroupRadius;
            m_SpawnPoints.Add(Engine.Navigation.SamplePosition(point, GroundSearchDistance, out var hit) ? hit.Position : point);
        }
        m_Player = PlayerDead.Instance?.Transform;
    }

    protected override void Update()
    {
        timeToStart += Engine.Time.DeltaTime;
        if (timeToStart < initialWaitTimeToStart || !m_EnableSpawning)
            return;
        if (Engine.Time.Time <= m_LastUpdateTime || m_AliveAgents.Count >= m_MaxCountAtATime)
            return;
        if (!instantiateOnFacingPlayerFlag && PlayerLooksAtArea())
            return;
        if (maxObjectsToInstantiate > 0)
            CreateEnemy();
    }

    private bool PlayerLooksAtArea()
    {
        if (m_Player is null || !m_Player.SceneObject.IsAlive)
            return false;
        var toGroup = Transform.Position - m_Player.Position;
        return Vector3.Dot(m_Player.Forward, toGroup) >= FacingCosine * toGroup.Length();
    }

    private void CreateEnemy()
    {
        if (m_Prefabs.Length == 0 || m_SpawnPoints.Count == 0)
        {
            if (!toldNoTemplates)
                Engine.Log.Warning($"{SceneObject.Name} has no enemy templates or spawn points; its wave makes no enemies.");
            toldNoTemplates = true;
            return;
        }
        m_LastUpdateTime = Engine.Time.Time + m_SpawnInterval;
        var at = m_SpawnPoints[Engine.Random.Range(0, m_SpawnPoints.Count)];
        var template = m_Prefabs[Engine.Random.Range(0, m_Prefabs.Length)];
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Engine.Random.Range(-360f, 360f) * MathF.PI / 180f);
        var enemy = Engine.Instantiate(template, at, turn);
        maxObjectsToInstantiate--;
        if (m_MakeAgentsChildren)
            enemy.SetParent(SceneObject, keepWorldPose: true);
        if (enemy.GetComponent<EnemyDeadAI>() is not { } dead)
            return;
        m_AliveAgents.Add(dead);
        dead.OnDead ??= new UiEvent();
        dead.OnDead.AddListener(() => OnEnemyDead(dead));
    }

    /// <summary>One enemy of this wave died; a report for one already gone only repeats the check for the end.</summary>
    public void OnEnemyDead(EnemyDeadAI enemy)
    {
        m_AliveAgents.Remove(enemy);
        if (maxObjectsToInstantiate != 0 || m_AliveAgents.Count != 0)
            return;
        Engine.Log.Error("Wave Finished");
        onAiGroupTaskCompletetion?.Invoke();
    }

    private Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var point = new Vector2(Engine.Random.Range(-1f, 1f), Engine.Random.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }
}
