/*
 * Covers three separate level scripts in an OwnerScene: the feeding level's opening, the
 * playground's crying children and the swinging ride. Each test builds just the objects its script
 * refers to, lets it start and then reads the scene as time passes or objectives are done. The
 * opening is compared with a timetable, and the children share the small Playground fixture, which
 * owns its scene.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>The feeding level's opening, the playground's children and its ride.</summary>
public sealed class LevelOpeningsTests
{
    [Fact]
    public void The_feeding_opening_hides_the_controls_lets_the_owner_call_then_hands_over_to_play_with_the_bowl_sparkling()
    {
        using var scene = new OwnerScene();
        var bowl = scene.Engine.CreateObject("Bowl", scene.Controller.SceneObject);
        var sparkle = bowl.AddComponent(new ParticleSystem());
        var camera = scene.Engine.CreateObject("OpeningCamera", scene.Controller.SceneObject);
        var voice = scene.Owner.GetComponent<AudioSource>()!;
        // Set to play when enabled and then switched off, so the opening makes the owner speak by
        // enabling the source. The single play at the end shows that this happened once.
        voice.playOnEnable = true;
        voice.Enabled = false;
        scene.Engine.CreateObject("Opening", scene.Controller.SceneObject)
            .AddComponent(new level1 { zone = sparkle, cam = camera, dogBowl = bowl, owner = scene.Owner });

        scene.Engine.RunFrame();
        Assert.Same(bowl, scene.ArrowTarget);
        Assert.False(sparkle.IsPlaying);
        Assert.True(scene.Controls.ActiveSelf);

        // (time, controls shown, owner's voice on, opening camera on, sparkle playing)
        (float At, bool Controls, bool Voice, bool Camera, bool Sparkle)[] timeline =
        [
            (0.05f, true, false, true, false),
            (0.15f, false, false, true, false),
            (1.55f, false, false, true, false),
            (1.65f, false, true, true, false),
            (3.55f, false, true, true, false),
            (3.65f, true, true, false, true),
        ];
        double start = scene.Engine.Time.TimeAsDouble;
        foreach (var moment in timeline)
        {
            // Each wait is worked out from the common start, so rounding to whole frames does not
            // add up from row to row.
            scene.RunSeconds((float)(start + moment.At - scene.Engine.Time.TimeAsDouble));
            Assert.Equal(moment.Controls, scene.Controls.ActiveSelf);
            Assert.Equal(moment.Controls, scene.Hud.ActiveSelf);
            Assert.Equal(moment.Voice, voice.Enabled);
            Assert.Equal(moment.Camera, camera.ActiveSelf);
            Assert.Equal(moment.Sparkle, sparkle.IsPlaying);
        }
        Assert.Equal(1, scene.Plays(voice));
    }

    private sealed class Playground : IDisposable
    {
        /// <summary>
        /// The scene has to come first because Child creates its objects in it, and the three
        /// sources must exist before the script that refers to them is added.
        /// </summary>
        public Playground()
        {
            Scene = new OwnerScene(objectives: 2);
            Boy = Child("Boy", enabled: true);
            Girl = Child("Girl", enabled: true);
            Kids = Child("Kids", enabled: false);
            Scene.Engine.CreateObject("Children", Scene.Controller.SceneObject)
                .AddComponent(new levelTenScript { boy = Boy.SceneObject, girl = Girl.SceneObject, kids = Kids.SceneObject });
            Scene.Engine.RunFrames(2);
        }

        public OwnerScene Scene { get; }

        public AudioSource Boy { get; }

        public AudioSource Girl { get; }

        public AudioSource Kids { get; }

        private AudioSource Child(string name, bool enabled)
        {
            var source = Scene.Engine.CreateObject(name, Scene.Controller.SceneObject).AddComponent(new AudioSource { clip = name, loop = true });
            source.Enabled = enabled;
            return source;
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void The_children_cry_until_every_objective_is_done_then_laugh_and_the_laughter_is_not_restarted()
    {
        using var playground = new Playground();
        var scene = playground.Scene;
        Assert.Same(playground.Boy.SceneObject, scene.ArrowTarget);

        // One of the two objectives is still open, so the children must go on crying.
        MissionSteps.ObjectiveDone();
        scene.Engine.RunFrames(5);
        Assert.True(playground.Boy.Enabled);
        Assert.True(playground.Girl.Enabled);
        Assert.False(playground.Kids.Enabled);

        // Taken as a baseline and not assumed to be zero, because Child adds the source before it
        // switches it off.
        int laughs = scene.Plays(playground.Kids);
        MissionSteps.ObjectiveDone();
        // The script sets the sources every frame, so thirty frames would bring up to thirty plays
        // if each setting restarted the laughter; just one more is allowed.
        scene.Engine.RunFrames(30);
        Assert.False(playground.Boy.Enabled);
        Assert.False(playground.Girl.Enabled);
        Assert.True(playground.Kids.Enabled);
        Assert.Equal(laughs + 1, scene.Plays(playground.Kids));

        // It holds them so every frame, whoever changes them meanwhile.
        playground.Boy.Enabled = true;
        scene.Engine.RunFrame();
        Assert.False(playground.Boy.Enabled);
    }

    [Fact]
    public void The_ride_swings_its_seats_once_a_second_in_by_the_frame_time_times_a_thousand_degrees()
    {
        using var scene = new OwnerScene();
        var swing = scene.Engine.CreateObject("Swing", scene.Controller.SceneObject);
        var seats = scene.Engine.CreateObject("Seats", swing);
        var ride = swing.AddComponent(new Cradle2Controler { seats = seats });
        scene.Engine.RunFrame();
        Assert.Equal(100, ride.rotSpeed);
        // The turn is rot times rotSpeed times the frame time: 10 x 100 / 60 gives about 16.67
        // degrees, the value expected below.
        Assert.Equal(new Vector3(0f, 0f, 10f), ride.rot);

        // With the frame already run this is just under one second, so the seats have not moved;
        // the next wait passes the mark.
        scene.RunSeconds(0.95f);
        Assert.Equal(Quaternion.Identity, seats.Transform.LocalRotation);
        scene.RunSeconds(0.1f);
        float swung = seats.Transform.LocalEulerAngles.Z;
        Assert.Equal(1000f / 60f, swung, 2);
        // Two more seconds without further turning show that the swing is a single step, neither
        // repeated nor continuous.
        scene.RunSeconds(2f);
        Assert.Equal(swung, seats.Transform.LocalEulerAngles.Z, 4);
    }
}
