/*
 * Checks the win cut-scene twice: at the end of a level really won by the autopilot, and alone in
 * a bare scene with one obstacle. The first test remembers where the animal stood and compares the
 * figure, the camera's path and the fireworks with it. The second needs no level; it registers a
 * scene of its own, loads it and casts a ray from the look point to the camera in each frame.
 */
using System.Numerics;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>The win cut-scene is played in the level, round the animal that won it, with fireworks.</summary>
public sealed class WinCutSceneTests
{
    [Fact]
    public void The_cut_scene_stands_where_the_animal_won_and_its_camera_circles_it_under_fireworks()
    {
        var level = LevelCase.All().First();
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        play.Start(level);
        var autopilot = play.Fly();
        var scene = GameObjectsContainer.Instance!.levelwinscene!;
        var player = GameObjectsContainer.Instance.playerGameObject!;
        var wonAt = Vector3.Zero;
        // The position is noted while the animal is active and kept once it is hidden, so wonAt
        // holds its last place before the cut-scene took over.
        Assert.True(engine.RunUntil(() =>
        {
            if (player.ActiveSelf)
                wonAt = player.Transform.Position;
            return scene.ActiveInHierarchy || autopilot.Failure is not null;
        }, maxFrames: LevelPlaythrough.MaxFrames));
        Assert.Null(autopilot.Failure);
        engine.RunFrames(2);

        // The selected character's number is part of the figure's name, so the figure found has to
        // be that of the animal played.
        int animal = PlayerPrefsHandler.characterselected;
        var figure = engine.Find($"{WinCutScene.Name}/Figure{animal}")!;
        Assert.True(figure.ActiveInHierarchy);
        Assert.True(Vector3.Distance(figure.Transform.Position, wonAt) < 0.5f, $"the figure stands at {figure.Transform.Position}, the animal won at {wonAt}");

        var camera = Camera.FindMain(engine)!;
        Assert.Equal(WinCutScene.CameraName, camera.SceneObject.Name);
        var bearings = new List<float>();
        // Four samples 30 frames apart give three steps of the circle to compare.
        for (int i = 0; i < 4; i++)
        {
            var offset = camera.Transform.Position - figure.Transform.Position;
            Assert.InRange(new Vector2(offset.X, offset.Z).Length(), 2f, 6f);
            // A dot product of 0.95 allows about 18 degrees between the view direction and the
            // line to the figure's origin.
            Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(-offset)) > 0.95f, "the camera looks away from the animal");
            bearings.Add(MathF.Atan2(offset.X, offset.Z) * 180f / MathF.PI);
            engine.RunFrames(30);
        }
        // The size of the change counts, so circling either way passes.
        for (int i = 1; i < bearings.Count; i++)
            Assert.True(MathF.Abs(bearings[i] - bearings[i - 1]) > 5f, "the camera stands still");

        Assert.Contains(engine.FindObjectsOfType<ParticleSystem>(), rocket => rocket.SceneObject.Transform.Parent?.SceneObject.Name == "Fireworks" && rocket.LiveCount > 0);
    }
    [Fact]
    public void The_circling_camera_never_passes_behind_a_solid_prop()
    {
        using var engine = new Engine(new EngineOptions { ThrowComponentErrors = true });
        engine.Scenes.Register("Win", scene =>
        {
            // A tall cupboard beside the figure, right across the circle's path.
            var cupboard = scene.Add("Cupboard");
            // With the box centred on it, the cupboard covers X 2 to 4 and Z 2.5 to 3.5, from the
            // ground to a height of 2.
            cupboard.Transform.Position = new Vector3(3f, 1f, 3f);
            cupboard.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 1f) });
            WinCutScene.Build(scene).SetActive(true);
        });
        engine.Scenes.LoadSceneNow("Win");
        var camera = engine.Find($"{WinCutScene.Name}/CameraRig/{WinCutScene.CameraName}")!;
        var lookPoint = engine.Find($"{WinCutScene.Name}/LookPoint")!.Transform.Position;

        int pulledIn = 0;
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            engine.RunFrame();
            var toCamera = camera.Transform.Position - lookPoint;
            float distance = toCamera.Length();
            // Dividing by the distance gives a unit direction, and the ray ends at the camera, so
            // props beyond it do not count.
            Assert.False(engine.Physics.Raycast(lookPoint, toCamera / distance, distance, out _), $"a prop hides the figure at frame {frame}");
            // Stricter than in the level, about 2.6 degrees, because the angle is taken from the
            // look point itself.
            Assert.True(Vector3.Dot(camera.Transform.Forward, -toCamera / distance) > 0.999f);
            if (distance < 5f)
                pulledIn++;
        }
        // Of the 720 frames at least one has to be nearer than 5, which proves the cupboard
        // mattered, and at most 360, so the camera moves out again once past it.
        Assert.InRange(pulledIn, 1, 12 * 60 / 2);
    }
}
