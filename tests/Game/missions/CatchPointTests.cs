/*
 * Checks what happens when bodies with different tags are moved into the trigger volumes of a
 * ThiefScene. Each test places one trigger component at PointAt, creates a walker well away from
 * it, begins the scene and only then moves the walker in. Delayed effects are checked twice, once
 * straight after the entry and once after 3.1 seconds of running, just past the three-second
 * delay.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>The catch points that animals walk into, and the spot where the intruder plants his bomb.</summary>
public sealed class CatchPointTests
{
    private static readonly Vector3 PointAt = new(0f, 0f, 0f);

    /// <summary>
    /// Shared by two theories that read the count differently: for an animal entering three times,
    /// level4winTrigger must give one objective while theifcaught must log "ok" three times.
    /// </summary>
    public static TheoryData<string, int> Entries => new()
    {
        { MissionTags.Animal, 1 },
        { MissionTags.Animal, 3 },
        { MissionTags.Player, 2 },
        { MissionTags.Thief, 1 },
    };

    /// <summary>
    /// Each pass ends away from the point, so that the next one is a new entry and not a continued
    /// stay.
    /// </summary>
    private static void Enter(ThiefScene scene, SceneObject who, int times)
    {
        for (int i = 0; i < times; i++)
        {
            scene.Move(who, PointAt);
            scene.Move(who, ThiefScene.Away + new Vector3(5f, 0f, 0f));
        }
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_last_catch_point_counts_one_objective_for_animals_however_often_they_come_in(string tag, int entries)
    {
        using var scene = new ThiefScene(objectives: 2);
        scene.Volume("WinPoint", PointAt, new level4winTrigger());
        var walker = scene.Body("Walker", tag, ThiefScene.Away + new Vector3(5f, 0f, 0f));
        scene.Begin();

        Enter(scene, walker, entries);

        Assert.Equal(tag == MissionTags.Animal ? 1 : 0, scene.State.objectivesDone);
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_first_catch_point_notes_ok_and_brings_on_the_second_thief_three_seconds_after_an_animal_comes_in(string tag, int entries)
    {
        using var scene = new ThiefScene();
        var second = scene.Hidden("Thief2");
        var next = scene.Hidden("NextPoint");
        scene.Volume("CatchPoint", PointAt, new theifcaught { theif2 = second, triger = next });
        var walker = scene.Body("Walker", tag, ThiefScene.Away + new Vector3(5f, 0f, 0f));
        scene.Begin();

        Enter(scene, walker, entries);
        bool animal = tag == MissionTags.Animal;
        Assert.Equal(animal ? entries : 0, scene.Logged.Entries.Count(entry => entry.Text == "ok"));
        // Holds only while the passes above take less than three seconds of scene time, so a much
        // larger entry count in Entries would break it.
        Assert.False(second.ActiveSelf);

        scene.RunSeconds(3.1f);
        Assert.Equal(animal, second.ActiveSelf);
        Assert.Equal(animal, next.ActiveSelf);
    }

    [Fact]
    public void The_second_catch_point_notes_ok2_three_seconds_later_and_does_nothing_else()
    {
        using var scene = new ThiefScene();
        scene.Volume("CatchPoint2", PointAt, new theifcaught2());
        var walker = scene.Body("Walker", MissionTags.Animal, ThiefScene.Away + new Vector3(5f, 0f, 0f));
        scene.Begin();

        Enter(scene, walker, 1);
        Assert.False(scene.Logged.Contains("ok2"));
        scene.RunSeconds(3.1f);

        Assert.True(scene.Logged.Contains("ok2"));
        Assert.Equal(0, scene.State.objectivesDone);
    }

    [Theory]
    [InlineData(MissionTags.Thief, true)]
    [InlineData(MissionTags.Player, false)]
    public void A_thief_walking_onto_the_bomb_spot_plants_the_bomb_and_the_opening_camera_goes_off(string tag, bool plants)
    {
        using var scene = new ThiefScene();
        var cam = scene.Engine.CreateObject("Cam", scene.Level);
        scene.Volume("BombSpot", PointAt, new triggerlevel6 { cam = cam });
        var walker = scene.Body("Walker", tag, ThiefScene.Away + new Vector3(5f, 0f, 0f));
        scene.Begin();

        // One move without a way back, so the walker is still on the spot when its state is read.
        scene.Move(walker, PointAt);

        Assert.Equal(plants, ThiefScene.State_(walker) == "plantingbomb");
        // The camera starts active, so for the player this proves that it was left alone.
        Assert.Equal(!plants, cam.ActiveSelf);
    }
}
