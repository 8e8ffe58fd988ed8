using System.Numerics;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Core;
using Pawsome.Platform.Effects;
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
        Assert.True(engine.RunUntil(() =>
        {
            if (player.ActiveSelf)
                wonAt = player.Transform.Position;
            return scene.ActiveInHierarchy || autopilot.Failure is not null;
        }, maxFrames: LevelPlaythrough.MaxFrames));
        Assert.Null(autopilot.Failure);
        engine.RunFrames(2);

        int animal = PlayerPrefsHandler.characterselected;
        var figure = engine.Find($"{WinCutScene.Name}/Figure{animal}")!;
        Assert.True(figure.ActiveInHierarchy);
        Assert.True(Vector3.Distance(figure.Transform.Position, wonAt) < 0.5f, $"the figure stands at {figure.Transform.Position}, the animal won at {wonAt}");

        var camera = Camera.FindMain(engine)!;
        Assert.Equal(WinCutScene.CameraName, camera.SceneObject.Name);
        var bearings = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            var offset = camera.Transform.Position - figure.Transform.Position;
            Assert.InRange(new Vector2(offset.X, offset.Z).Length(), 2f, 6f);
            Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(-offset)) > 0.95f, "the camera looks away from the animal");
            bearings.Add(MathF.Atan2(offset.X, offset.Z) * 180f / MathF.PI);
            engine.RunFrames(30);
        }
        for (int i = 1; i < bearings.Count; i++)
            Assert.True(MathF.Abs(bearings[i] - bearings[i - 1]) > 5f, "the camera stands still");

        Assert.Contains(engine.FindObjectsOfType<ParticleSystem>(), rocket => rocket.SceneObject.Transform.Parent?.SceneObject.Name == "Fireworks" && rocket.LiveCount > 0);
    }
}
