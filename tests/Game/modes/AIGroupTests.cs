/*
 * Drives one enemy group in a fight scene and watches what it makes, how it counts the living and
 * when it reports the end of its wave. A test builds a group through Group, lets game time pass
 * with scene.Run, and reads the results from the group's children, its counters, the log and the
 * completions counter. Deaths are reported by raising an enemy's death event directly, so no
 * fighting is needed. Defaults in Group keep unrelated limits out of the way, and a test overrides
 * the ones it is about.
 */
using System.Numerics;
using Pawsome.Game.Modes;
using Pawsome.Game.Tests.Missions;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Modes;

/// <summary>The enemy wave: when it makes enemies, how many at once, and when it is over.</summary>
public sealed class AIGroupTests : IDisposable
{
    private readonly FightScene scene = new();
    private int completions;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The template holds a factory, so enemies are built afresh when the group asks for them.
    /// Without EnemyDeadAI an enemy has no death event for the group to listen to.
    /// </summary>
    private static ObjectTemplate Enemy(bool withDeath = true) => new("Raider", () =>
    {
        var enemy = new SceneObject("Raider") { Tag = "Enemy" };
        enemy.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        enemy.AddComponent(new BoxCollider());
        if (withDeath)
            enemy.AddComponent(new EnemyDeadAI());
        return enemy;
    });

    /// <summary>A group 20 m up +Z from the animal, making enemies at once and, unless told, every 100 s.</summary>
    private AIGroup Group(int quota = 20, int atATime = 3, float interval = 100f, float wait = 0f, bool whileWatched = true, ObjectTemplate[]? templates = null, bool children = true)
    {
        var area = scene.Engine.CreateObject("Wave");
        area.Transform.Position = new Vector3(0f, 0f, 20f);
        var group = area.AddComponent(new AIGroup
        {
            m_Prefabs = templates ?? [Enemy()],
            maxObjectsToInstantiate = quota,
            m_MaxCountAtATime = atATime,
            m_SpawnInterval = interval,
            initialWaitTimeToStart = wait,
            m_GroupRadius = 3f,
            instantiateOnFacingPlayerFlag = whileWatched,
            m_MakeAgentsChildren = children,
            onAiGroupTaskCompletetion = new(),
        });
        // Counts how often the group announces the end of its wave, which lets a test tell one
        // announcement from two.
        group.onAiGroupTaskCompletetion!.AddListener(() => completions++);
        return group;
    }

    /// <summary>
    /// Copies the children into a list, so that enemies can be killed or destroyed while the test
    /// still holds them. It finds enemies as long as the group makes them its children, which is
    /// the default here.
    /// </summary>
    private List<SceneObject> Made(AIGroup group)
    {
        var made = new List<SceneObject>();
        foreach (var child in group.SceneObject.Children)
            made.Add(child);
        return made;
    }

    private void Face(float yaw) => scene.Animal.Transform.Rotation = EulerAngles.ToQuaternion(0f, yaw, 0f);

    /// <summary>
    /// Raises the death event and leaves the object in the scene; a test that needs the body gone
    /// destroys it separately.
    /// </summary>
    private static void Kill(SceneObject enemy) => enemy.GetComponent<EnemyDeadAI>()!.InvokeOnDeadEvent();

    /// <summary>
    /// Yaw 0 looks straight at the area, which lies up +Z. The rows at 50 and 60 degrees close in
    /// on the limit from both sides, and the last one looks straight at the area with the check
    /// switched off. With 100 s between enemies, one second can bring one at most.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0)]
    [InlineData(50f, false, 0)]
    [InlineData(60f, false, 1)]
    [InlineData(180f, false, 1)]
    [InlineData(0f, true, 1)]
    public void Enemies_come_only_while_the_player_looks_more_than_53_degrees_away_unless_the_group_ignores_it(float yaw, bool whileWatched, int made)
    {
        Face(yaw);
        var group = Group(whileWatched: whileWatched);

        scene.Run(1f);

        Assert.Equal(made, Made(group).Count);
    }

    [Fact]
    public void Turning_away_from_the_area_lets_the_next_enemy_come()
    {
        Face(0f);
        var group = Group(whileWatched: false);
        scene.Run(3f);
        Assert.Empty(Made(group));

        Face(180f);
        scene.Run(0.1f);

        Assert.Single(Made(group));
    }

    [Fact]
    public void Nothing_comes_before_the_first_wait_is_over()
    {
        var group = Group(wait: 5f);
        scene.Run(4.9f);
        Assert.Empty(Made(group));

        scene.Run(0.2f);

        Assert.Single(Made(group));
    }

    [Fact]
    public void With_as_many_alive_as_it_may_have_no_more_come_until_one_dies()
    {
        // At 0.1 s apart, two seconds would have room for far more than three enemies, so the
        // limit on the living is what stops them. The quota counts down as enemies are made: 20 -
        // 3 = 17, then 16 after the replacement.
        var group = Group(atATime: 3, interval: 0.1f);
        scene.Run(2f);
        var made = Made(group);
        Assert.Equal(3, made.Count);
        Assert.Equal(3, group.AliveCount);
        Assert.Equal(17, group.maxObjectsToInstantiate);

        Kill(made[0]);
        scene.Engine.Destroy(made[0]);
        scene.Run(0.5f);

        // Two survivors and one newcomer, since the dead one was destroyed and is no longer a
        // child.
        Assert.Equal(3, Made(group).Count);
        Assert.Equal(16, group.maxObjectsToInstantiate);
    }

    [Fact]
    public void A_wave_is_over_once_its_whole_quota_came_and_died_and_a_repeated_report_raises_the_end_again()
    {
        var group = Group(quota: 2, atATime: 2, interval: 0.1f);
        scene.Run(1f);
        var made = Made(group);
        Assert.Equal(2, made.Count);

        Kill(made[0]);
        // The second report for the same enemy must not pass for the death of the other one, so
        // the wave is still open after it.
        Kill(made[0]);
        Assert.Equal(0, completions);
        Kill(made[1]);
        Assert.Equal(1, completions);
        Assert.Single(scene.Log.Entries, entry => entry is { Level: LogLevel.Error, Text: "Wave Finished" });

        // With the wave already over, a repeated report announces the end once more; listeners
        // have to cope with being called twice.
        Kill(made[1]);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_group_with_nothing_to_make_never_makes_anything_and_never_ends()
    {
        // An empty quota does not count as a finished wave: nothing is made, so no death arrives
        // to end it.
        var group = Group(quota: 0, interval: 0.1f);

        scene.Run(5f);

        Assert.Empty(Made(group));
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_group_without_templates_says_so_once_and_makes_nothing()
    {
        // Five seconds at 0.5 s give about ten chances to make an enemy, yet the warning is logged
        // once and the quota stays whole.
        var group = Group(quota: 5, interval: 0.5f, templates: []);

        scene.Run(5f);

        Assert.Empty(Made(group));
        Assert.Equal(5, group.maxObjectsToInstantiate);
        Assert.Single(scene.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("no enemy templates", StringComparison.Ordinal));
    }

    [Fact]
    public void An_enemy_without_a_death_event_is_made_but_never_counted_among_the_living()
    {
        // The limit of one alive does not hold these back, because AliveCount stays at 0. They
        // come at about 0, 0.5, 1 and 1.5 s until the quota of four is used up, and the wave does
        // not end since no death can be reported.
        var group = Group(quota: 4, atATime: 1, interval: 0.5f, templates: [Enemy(withDeath: false)]);

        scene.Run(2.2f);

        Assert.Equal(4, Made(group).Count);
        Assert.Equal(0, group.AliveCount);
        Assert.Equal(0, completions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enemies_come_at_the_spawn_points_on_the_ground_within_the_area_under_the_group_when_asked(bool children)
    {
        var group = Group(atATime: 3, interval: 0.1f, children: children);

        scene.Run(1f);

        Assert.Equal(3, group.SpawnPoints.Count);
        foreach (var point in group.SpawnPoints)
        {
            // Measured on the ground plane from the area's centre, with half a metre of slack
            // beyond the 3 m radius.
            Assert.True(Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(0f, 20f)) <= 3f + 0.5f);
            Assert.Equal(0f, point.Y, 0.05f);
        }
        // Searched by type through the whole engine, because in the second row the enemies are not
        // under the group and Made would miss them.
        var enemies = scene.Engine.FindObjectsOfType<EnemyDeadAI>();
        Assert.Equal(3, enemies.Count);
        foreach (var enemy in enemies)
        {
            Assert.Contains(enemy.Transform.Position, group.SpawnPoints);
            Assert.Equal(children, ReferenceEquals(enemy.SceneObject.Parent, group.SceneObject));
        }
    }
}
