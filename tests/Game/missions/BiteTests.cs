/*
 * Checks the bite in a FightScene, where creatures are placed by sideways offset and distance
 * ahead and PressBite stands for the player's button. A press decides at once whether there is a
 * target, then heals and shows the close-up; the rest runs on a timer. The enemy hangs in the jaws
 * after about 1 s, the cheer has sounded by 2.6 s, the close-up is over by 4.6 s and the enemy is
 * gone by 4.8 s. The tests step through that schedule with Run and look on either side of its
 * moments.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Game.Modes;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

public sealed class BiteTests
{
    /// <summary>
    /// The cases differ in one thing at a time. The limit of the reach lies between 6.5 and 7.6,
    /// the wall at 2.5 stands in front of the enemy at 4, and the last two are near enough but
    /// carry the wrong tag.
    /// </summary>
    public static TheoryData<string, float, string, float?, bool> Targets() => new()
    {
        // description, distance ahead, tag, wall at, bitten
        { "an enemy close ahead", 2f, "Enemy", null, true },
        { "an enemy at the edge of reach", 6.5f, "Enemy", null, true },
        { "an enemy out of reach", 7.6f, "Enemy", null, false },
        { "an enemy behind a wall", 4f, "Enemy", 2.5f, false },
        { "a person", 2f, "Human", null, false },
        { "an untagged box", 2f, "Untagged", null, false },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_press_bites_and_heals_only_for_the_nearest_enemy_within_reach_straight_ahead(string description, float distance, string tag, float? wallAt, bool bitten)
    {
        using var scene = new FightScene();
        var target = scene.Creature("Target", 0f, distance, tag);
        if (wallAt is { } wall)
            scene.Wall(wall);
        scene.Engine.RunFrames(2);
        // Brings health down to 50, so that a heal of 20 shows in full as 70 and is not cut off at
        // the maximum.
        scene.Health.ChangeHealth(-50);

        scene.PressBite();

        Assert.Equal(bitten, scene.CloseUp.ActiveSelf);
        Assert.Equal(bitten ? 70f : 50f, scene.Health.currentHealth);
        // Five seconds outlast the whole bite, so the target is gone if it was bitten, and the
        // close-up is over in either case.
        scene.Run(5f);
        Assert.Equal(!bitten, target.IsAlive);
        Assert.False(scene.CloseUp.ActiveSelf);
        // The text only names the case in the test list; the discard marks the parameter as used.
        _ = description;
    }

    [Fact]
    public void An_enemy_beside_the_animal_is_not_bitten()
    {
        using var scene = new FightScene();
        // Two units to the side and none ahead: near enough, but not in the line of the bite.
        var target = scene.Creature("Target", 2f, 0f);
        scene.Engine.RunFrames(2);

        scene.PressBite();
        scene.Run(5f);

        Assert.True(target.IsAlive);
    }

    [Fact]
    public void The_bite_holds_the_enemy_in_the_jaws_cheers_ends_the_close_up_and_then_takes_the_enemy()
    {
        using var scene = new FightScene();
        var enemy = scene.Creature("Rat", 0f, 3f);
        scene.Engine.RunFrames(2);
        Assert.All(scene.Bursts, burst => Assert.False(burst.IsPlaying));

        scene.PressBite();
        // With the next run this brackets the catch: still free at 0.9 s, in the jaws at 1.1 s.
        scene.Run(0.9f);
        Assert.Null(enemy.Parent);
        Assert.Equal(0, scene.Played(rayCastBite.BiteSound));

        scene.Run(0.2f); // 1.1 s after the press
        Assert.Same(scene.Jaws, enemy.Parent);
        Assert.Equal(Vector3.Zero, enemy.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, enemy.Transform.LocalRotation);
        Assert.Equal(1, scene.Played(rayCastBite.BiteSound));
        Assert.Equal(0, scene.Played(rayCastBite.CheerSound));

        scene.Run(1.5f); // 2.6 s
        Assert.Equal(1, scene.Played(rayCastBite.CheerSound));
        // A burst counts while it emits or while its particles still live, as it may have stopped
        // emitting by now. Exactly one must have gone off, and the next check rules out the one at
        // index 3; which of the others it was is left open.
        Assert.Single(scene.Bursts, burst => burst.IsPlaying || burst.HasLiveParticles);
        Assert.False(scene.Bursts[3].IsPlaying || scene.Bursts[3].HasLiveParticles);
        Assert.True(scene.CloseUp.ActiveSelf);

        scene.Run(2f); // 4.6 s
        Assert.False(scene.CloseUp.ActiveSelf);
        Assert.True(enemy.IsAlive);

        scene.Run(0.2f); // 4.8 s
        Assert.False(enemy.IsAlive);
    }

    /// <summary>
    /// At 90 the heal is capped, 90 + 20 giving 100, and the HUD text stays empty. At 100 nothing
    /// is added and the text says so. The enemy is taken in both.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Biting_at_full_health_still_bites_and_says_so_instead_of_healing(bool full, int messages)
    {
        using var scene = new FightScene();
        var enemy = scene.Creature("Rat", 0f, 3f);
        scene.Engine.RunFrames(2);
        if (!full)
            scene.Health.ChangeHealth(-10);
        float before = scene.Health.currentHealth;

        scene.PressBite();

        Assert.Equal(messages == 1 ? rayCastBite.HealthFullText : string.Empty, scene.Health.HudText);
        Assert.Equal(full ? before : MathF.Min(100f, before + 20f), scene.Health.currentHealth);
        scene.Run(5f);
        Assert.False(enemy.IsAlive);
    }

    [Fact]
    public void Two_presses_in_the_first_second_heal_twice_take_the_enemy_once_and_report_its_death_once()
    {
        using var scene = new FightScene();
        var enemy = scene.Creature("Rat", 0f, 3f);
        int deaths = 0;
        // A fresh event with only the counter on it, so a death reported twice would show as 2.
        enemy.GetComponent<EnemyDeadAI>()!.OnDead = new();
        enemy.GetComponent<EnemyDeadAI>()!.OnDead!.AddListener(() => deaths++);
        scene.Engine.RunFrames(2);
        scene.Health.ChangeHealth(-60);

        scene.PressBite();
        scene.Run(0.5f);
        // Half a second in, the enemy is not yet in the jaws, so the second press finds it again.
        // Health goes from 40 to 60 and then 80, and both bites cheer, but the enemy dies once.
        scene.PressBite();

        Assert.Equal(80f, scene.Health.currentHealth);
        scene.Run(6f);
        Assert.False(enemy.IsAlive);
        Assert.Equal(1, deaths);
        Assert.Equal(2, scene.Played(rayCastBite.CheerSound));
    }

    [Theory]
    [InlineData("Dino", true)]
    [InlineData("dino", false)]
    [InlineData("Dino2", false)]
    public void Only_an_enemy_called_exactly_Dino_is_shown_at_its_own_size_in_the_jaws(string name, bool rescaled)
    {
        using var scene = new FightScene();
        var enemy = scene.Creature(name, 0f, 3f);
        // A size other than 1 makes the rescaling visible; enemies with a name that differs in
        // case or by a suffix keep their 2.
        enemy.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        scene.Engine.RunFrames(2);

        scene.PressBite();
        scene.Run(1.2f);

        Assert.Same(scene.Jaws, enemy.Parent);
        Assert.Equal(rescaled ? Vector3.One : new Vector3(2f, 2f, 2f), enemy.Transform.LocalScale);
    }

    [Fact]
    public void A_held_enemy_stops_walking_and_is_no_longer_felt_by_anything()
    {
        using var scene = new FightScene();
        var enemy = scene.Creature("Walker", 0f, 3f);
        var agent = enemy.AddComponent(new Platform.Navigation.NavMeshAgent());
        scene.Engine.RunFrames(2);

        scene.PressBite();
        // Just past the moment of the catch, when the enemy hangs in the jaws but has not been
        // taken away yet.
        scene.Run(1.2f);

        Assert.True(agent.isStopped);
        Assert.All(enemy.GetComponents<Platform.Physics.Collider>(), collider => Assert.False(collider.Enabled));
    }
}
