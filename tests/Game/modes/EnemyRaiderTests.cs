/*
 * Puts the enemy components into a FightScene, runs simulated time and reads what changed: the
 * animal's health, where the agents stand, or the object the course arrow points at. EnemyRaider
 * is not handed its victim, so the first two tests publish the animal in GameObjectsContainer
 * before adding the component. EnemyPointer gets its targets directly, and its test removes them
 * one after another. Every test builds and disposes its own scene.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Game.Modes;
using Pawsome.Game.Tests.Missions;
using Pawsome.Platform.Navigation;

namespace Pawsome.Game.Tests.Modes;

/// <summary>What an enemy does on its own, and the arrow that points the way to the enemies.</summary>
public sealed class EnemyRaiderTests
{
    [Theory]
    [InlineData(1f, false, 2)] // beside the animal for 2.5 s, the first nip a second in and one a second after
    [InlineData(4f, false, 0)] // out of reach
    [InlineData(1f, true, 0)]  // bitten or knocked down: its agent is stopped
    public void An_enemy_nips_within_reach_once_an_interval_until_it_is_stopped(float distance, bool stopped, int nips)
    {
        using var scene = new FightScene();
        Pawsome.Game.Core.GameObjectsContainer.Instance!.playerGameObject = scene.Animal;
        var enemy = scene.Creature("Stray", distance, 0f);
        // With no speed and chasing off the enemy stays where it was placed, so the distance alone
        // decides: 1 m is inside the reach of 1.5 m, 4 m is outside.
        var agent = enemy.AddComponent(new NavMeshAgent { speed = 0f });
        enemy.AddComponent(new EnemyRaider { chasePlayer = false, damage = 5, reach = 1.5f, attackInterval = 1f });
        // The component runs before the agent is stopped, and the first nip is only due after a
        // second, so these two frames cost no health.
        scene.Engine.RunFrames(2);
        agent.isStopped = stopped;

        scene.Run(2.5f);

        // Two nips of 5 leave 90 of the 100 health; the other cases must leave it untouched.
        Assert.Equal(100f - 5f * nips, scene.Health.currentHealth);
    }

    [Fact]
    public void An_enemy_of_a_wave_heads_for_the_wave_target_and_one_without_a_target_at_the_player()
    {
        using var scene = new FightScene();
        Pawsome.Game.Core.GameObjectsContainer.Instance!.playerGameObject = scene.Animal;
        var door = scene.Engine.CreateObject("Door");
        door.Transform.Position = new Vector3(0f, 0f, -10f);
        var wave = scene.Engine.CreateObject("Wave");
        wave.AddComponent(new RaidTarget { target = door.Transform });
        var raider = scene.Creature("Raider", 6f, 6f);
        // The raider carries no target itself; the RaidTarget sits on the wave that is its parent.
        raider.SetParent(wave);
        raider.AddComponent(new NavMeshAgent { speed = 3f });
        raider.AddComponent(new EnemyRaider { damage = 0 });
        var chaser = scene.Creature("Chaser", -6f, 6f);
        chaser.AddComponent(new NavMeshAgent { speed = 3f, stoppingDistance = 1f });
        chaser.AddComponent(new EnemyRaider { damage = 0 });

        // From (6, 6) to the door is about 17.1 m, and 3 m/s for 6 s covers at most 18 m, so a
        // shorter run or a slower agent would miss the limit below.
        scene.Run(6f);

        Assert.True(Vector3.Distance(raider.Transform.Position, door.Transform.Position) < 0.5f);
        // The chaser halts at its stopping distance of 1 m, hence the wider limit than for the
        // raider.
        Assert.True(Vector3.Distance(chaser.Transform.Position, scene.Animal.Transform.Position) < 1.6f);
    }

    [Fact]
    public void The_arrow_points_at_the_first_enemy_still_there_and_moves_on_as_each_goes()
    {
        using var scene = new FightScene();
        var first = scene.Creature("First", 3f, 3f);
        var second = scene.Creature("Second", -3f, 3f);
        var zone = scene.Engine.CreateObject("Zone");
        scene.Course.Controller.SceneObject.AddComponent(new EnemyPointer { targets = [first, second, zone] });
        scene.Engine.RunFrames(2);
        Assert.Same(first, scene.Course.ArrowTarget);

        scene.Engine.Destroy(first);
        scene.Engine.RunFrames(2);
        Assert.Same(second, scene.Course.ArrowTarget);

        // A deactivated target counts as gone just like a destroyed one.
        second.SetActive(false);
        scene.Engine.RunFrames(2);
        Assert.Same(zone, scene.Course.ArrowTarget);

        zone.SetActive(false);
        scene.Engine.RunFrames(2);
        // With no target left the arrow keeps the last one instead of being cleared.
        Assert.Same(zone, scene.Course.ArrowTarget);
    }
}
