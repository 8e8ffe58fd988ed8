/*
 * Plays the walk with the owner in a simulated scene and checks each mission component by its
 * visible effects. A test builds an OwnerScene, adds the component under it, runs a couple of
 * frames so that it starts, then moves the owner or the animal and lets simulated time pass. The
 * outcome is read from play counts, animator states, active flags and the mission state. Most
 * waits come in pairs, one ending just before a deadline and one just after, so a step that comes
 * too early fails as surely as one that comes too late.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>The walk with the owner: the distance watch, the opening, the stops of the route and its end.</summary>
public sealed class FollowTheOwnerTests
{
    private static readonly Vector3 OwnerAt = new(0f, 1f, 0f);

    /// <summary>
    /// Places the animal two metres from the owner before any frame runs, so the watch starts
    /// inside its five-metre limit and the first sounds heard are the opening's and not a distance
    /// call.
    /// </summary>
    private static level2Distancescript Watch(OwnerScene scene)
    {
        var watch = scene.Engine.CreateObject("FollowTheOwner", scene.Controller.SceneObject).AddComponent(new level2Distancescript { owner = scene.Owner.Transform });
        scene.Owner.Transform.Position = OwnerAt;
        scene.Player.Transform.Position = OwnerAt + new Vector3(2f, 0f, 0f);
        scene.Engine.RunFrames(2);
        return watch;
    }

    /// <summary>
    /// The 180 frames measured are three seconds at sixty frames a second. At 7 metres the calls
    /// fall at 0 and 2 seconds, which gives two, and the next would be due at 4. At exactly 5 and
    /// exactly 10 the limit is not yet crossed, so 5 gives no call and 10 does not lose the animal.
    /// </summary>
    [Theory]
    [InlineData(3f, 0, false)]
    [InlineData(5f, 0, false)]
    [InlineData(7f, 2, false)]     // at once, then again after two seconds; never every frame
    [InlineData(10f, 2, false)]
    [InlineData(12f, 1, true)] // the level is over after the first frame: the owner calls once
    public void Beyond_five_metres_the_owner_calls_every_two_seconds_and_beyond_ten_the_animal_is_lost(float distance, int calls, bool lost)
    {
        using var scene = new OwnerScene();
        Watch(scene);
        // 150 frames are 2.5 seconds and the opening call comes at two, so it is over before
        // counting starts and cannot be taken for a distance call.
        scene.Engine.RunFrames(150); // past the opening call, beside the owner
        scene.Player.Transform.Position = OwnerAt + new Vector3(0f, 0f, distance);
        // Read after the move but before a frame runs, so the difference below holds just the
        // calls that the new distance causes.
        int before = scene.Plays(scene.OwnerVoice);
        scene.Engine.RunFrames(180);

        Assert.Equal(calls, scene.Plays(scene.OwnerVoice) - before);
        Assert.Equal(lost, scene.Failed);
        Assert.Equal(lost ? level2Distancescript.FailureReason : null, scene.State.failureReason);
    }

    [Fact]
    public void The_owner_calls_out_at_two_seconds_and_the_animal_barks_back_a_second_later()
    {
        using var scene = new OwnerScene();
        // With playOnEnable off, adding the source does not count as a play, so the first play
        // counted on it is the bark.
        var voice = scene.Player.AddComponent(new AudioSource { playOnEnable = false });
        var barks = scene.Player.AddComponent(new dogAudios { barkAudio = "bark" });
        Watch(scene);
        // The instance is static and so not tied to one scene. It has to point at this scene's
        // component before the bark is due, or the bark would not land on the source checked here.
        dogAudios.instance = barks;

        // The two frames run in Watch add about 0.03 seconds, so the checks fall near 1.93, 2.13
        // and 3.13 seconds: before the call, after it, and after the bark that follows at three.
        scene.RunSeconds(1.9f);
        Assert.Equal(0, scene.Plays(scene.OwnerVoice));
        scene.RunSeconds(0.2f);
        Assert.Equal(1, scene.Plays(scene.OwnerVoice));
        Assert.Equal(0, scene.Plays(voice));
        scene.RunSeconds(1f);
        Assert.Equal(1, scene.Plays(voice));
        Assert.Equal("bark", voice.clip);
    }

    [Fact]
    public void Once_the_level_is_over_the_owner_no_longer_calls_after_the_animal()
    {
        using var scene = new OwnerScene();
        Watch(scene);
        MissionSteps.ObjectiveDone();
        // Thirty metres is past both limits, so a watch that still acted would call at once and
        // report the animal lost. Neither the call count nor the win may change.
        scene.Player.Transform.Position = OwnerAt + new Vector3(0f, 0f, 30f);
        int before = scene.Plays(scene.OwnerVoice);
        scene.Engine.RunFrames(10);

        Assert.Equal(before, scene.Plays(scene.OwnerVoice));
        Assert.True(scene.LevelWon);
    }

    [Fact]
    public void The_controls_stay_away_for_the_first_three_seconds()
    {
        using var scene = new OwnerScene();
        scene.Engine.CreateObject("Opening", scene.Controller.SceneObject).AddComponent(new level2controler());
        scene.Engine.RunFrames(2);
        Assert.False(scene.Controls.ActiveSelf);
        Assert.False(scene.Hud.ActiveSelf);
        // With the two frames already run this is about 2.93 seconds, and the next wait brings it
        // to about 3.13, on either side of the three-second mark.
        scene.RunSeconds(2.9f);
        Assert.False(scene.Controls.ActiveSelf);
        scene.RunSeconds(0.2f);
        Assert.True(scene.Controls.ActiveSelf);
        Assert.True(scene.Hud.ActiveSelf);
    }

    [Fact]
    public void A_short_stop_sends_the_owner_on_three_seconds_after_it_arrived()
    {
        using var scene = new OwnerScene();
        var stop = scene.Volume("Stop", new Vector3(10f, 1f, 0f), new trigerfunction());
        scene.Engine.RunFrames(2);
        // The idle state is set by hand, so a later change to walking can come only from the stop.
        scene.OwnerAnimator.Play(OwnerStop.IdleState);

        // Nobody but the owner counts.
        scene.Player.Transform.Position = stop.Transform.Position;
        // Four seconds is longer than the three-second wait, so a wait wrongly started by the
        // animal would have ended and shown itself by now.
        scene.RunSeconds(4f);
        Assert.Equal(OwnerStop.IdleState, scene.OwnerAnimator.CurrentState);

        scene.Owner.Transform.Position = stop.Transform.Position;
        scene.RunSeconds(2.9f);
        Assert.Equal(OwnerStop.IdleState, scene.OwnerAnimator.CurrentState);
        scene.RunSeconds(0.2f);
        Assert.Equal(OwnerStop.WalkingState, scene.OwnerAnimator.CurrentState);
    }

    [Fact]
    public void A_long_stop_halts_and_turns_the_owner_for_five_seconds_then_goes_away_and_the_animal_moves_its_marker_on()
    {
        using var scene = new OwnerScene();
        var area = scene.Engine.CreateObject("Area", scene.Controller.SceneObject);
        var area2 = scene.Engine.CreateObject("Area2", scene.Controller.SceneObject);
        // The second marker starts hidden, so finding it active later proves the switch and not
        // just the starting state.
        area2.SetActive(false);
        var stop = scene.Volume("Stop", new Vector3(10f, 1f, 0f), new TrigerFunc2 { Area = area, Area2 = area2 });
        scene.Engine.RunFrames(2);
        scene.OwnerAnimator.Play(OwnerStop.WalkingState);

        scene.Owner.Transform.Position = stop.Transform.Position;
        scene.Engine.RunFrames(2);
        Assert.Equal(OwnerStop.IdleState, scene.OwnerAnimator.CurrentState);
        // The owner is turned to five degrees about the vertical axis; the last argument is the
        // number of decimals compared.
        Assert.Equal(5f, scene.Owner.Transform.LocalEulerAngles.Y, 3);
        Assert.True(area.ActiveSelf);

        // The animal arrives while the owner is still waiting, which shows that the marker switch
        // depends on the animal and not on the end of the wait.
        scene.Player.Transform.Position = stop.Transform.Position + new Vector3(0.5f, 0f, 0f);
        scene.Engine.RunFrames(2);
        Assert.False(area.ActiveSelf);
        Assert.True(area2.ActiveSelf);

        // Four frames have passed since the owner arrived, so this check falls near 4.87 seconds
        // and the next near 5.17, around the five-second halt.
        scene.RunSeconds(4.8f);
        Assert.Equal(OwnerStop.IdleState, scene.OwnerAnimator.CurrentState);
        scene.RunSeconds(0.3f);
        Assert.Equal(OwnerStop.WalkingState, scene.OwnerAnimator.CurrentState);
        Assert.False(stop.SceneObject.ActiveSelf);
    }

    /// <summary>Who reaches the end of the walk, in order (owner or animal), and what follows.</summary>
    [Theory]
    [InlineData("animal", false, 0)]
    [InlineData("owner,animal", true, 1)]
    [InlineData("owner,animal,animal,animal", true, 1)]
    [InlineData("owner", false, 0)]
    public void The_end_of_the_walk_counts_the_animal_arriving_after_its_owner_once_and_fails_it_arriving_first(string arrivals, bool won, int objectives)
    {
        // Two objectives are set so that one counted arrival does not finish the level; a second,
        // wrongly counted arrival would then raise the count above one.
        using var scene = new OwnerScene(objectives: 2);
        var praise = scene.SoundObject("Praise");
        var end = scene.Volume("RouteEnd", new Vector3(10f, 1f, 0f), new trigerfunc3 { audioobject = praise }, size: 3f);
        scene.Engine.RunFrames(2);
        scene.OwnerAnimator.Play(OwnerStop.WalkingState);

        foreach (var who in arrivals.Split(','))
        {
            var body = who == "owner" ? scene.Owner : scene.Player;
            // The owner stands 0.8 off centre, still inside the volume but clear of the spot the
            // animal takes.
            body.Transform.Position = end.Transform.Position + (who == "owner" ? new Vector3(0.8f, 0f, 0f) : Vector3.Zero);
            scene.RunSeconds(1f);
            // The animal leaves again after each arrival, so that the next one is a fresh entry.
            // Without this, "owner,animal,animal,animal" would test a single arrival. The owner
            // stays where it is.
            if (who == "animal")
            {
                body.Transform.Position = OwnerScene.Away;
                scene.RunSeconds(0.2f);
            }
        }

        bool animalFirst = arrivals.StartsWith("animal", StringComparison.Ordinal);
        // The end flag follows the owner's arrival alone: for "owner" it is true although no
        // objective is counted.
        Assert.Equal(arrivals.Contains("owner", StringComparison.Ordinal), end.end);
        Assert.Equal(objectives, scene.State.objectivesDone);
        // Here won means that the praise object was switched on, not that the level was won, since
        // one objective is still open.
        Assert.Equal(won, praise.ActiveSelf);
        Assert.Equal(animalFirst, scene.Failed);
        Assert.Equal(animalFirst ? trigerfunc3.FailureReason : null, scene.State.failureReason);
        if (arrivals.Contains("owner", StringComparison.Ordinal))
            Assert.Equal(OwnerStop.IdleState, scene.OwnerAnimator.CurrentState);
    }
}
