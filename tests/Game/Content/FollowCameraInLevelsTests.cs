/*
 * Checks the follow camera frame by frame while the autopilot plays, and separately which models
 * the camera may look through. StartLevel writes the level choice into the preferences and then
 * opens the gameplay scene directly, without splash or menus. The level test measures each running
 * frame from the camera to the animal's head, first for distance and then for solid things between
 * them.
 */
using System.Numerics;
using Pawsome.Content;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Tests.Characters;

namespace Pawsome.Game.Tests.Content;

/// <summary>The gameplay camera over whole Training levels, played by the autopilot, headless from a fresh store.</summary>
public sealed class FollowCameraInLevelsTests : IDisposable
{
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The preferences must be written before the start, because the scene takes its level from
    /// them. Unlocking level + 1 makes the chosen level playable, as unlocked levels count from
    /// one. The animal varies with the level: 0, 1 and 2 give animals 0, 3 and 6.
    /// </summary>
    private void StartLevel(int level)
    {
        engine.Prefs.SetInt("SelectedEnvironment", 0);
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", level);
        engine.Prefs.SetInt("UnlockLevelWRTEnv0", level + 1);
        engine.Prefs.SetInt("CharacterSelection", level * 3 % 8);
        GameContent.Start(engine, GamePlayScene.Name);
    }

    /// <summary>
    /// The flag is the expected answer. The last three rows are models that must count as solid, so
    /// a rule that lets everything through fails.
    /// </summary>
    public static TheoryData<string, bool> SceneryKinds() => new()
    {
        { "scenery.tree.oak", true },
        { "scenery.tree.pine", true },
        { "scenery.bush", true },
        { "scenery.fence", true },
        { "race.arch", true },
        { "scenery.bench", false },
        { "breakable.box", false },
        { "animal.0", false },
    };

    [Theory]
    [MemberData(nameof(SceneryKinds))]
    public void The_camera_looks_through_trees_bushes_fences_and_arches_only(string model, bool seeThrough) =>
        Assert.Equal(seeThrough, RenderQueries.For(engine).IsSeeThroughModel(model));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Over_a_whole_level_the_camera_keeps_its_distance_and_a_clear_view_of_the_animal(int level)
    {
        StartLevel(level);
        var autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);
        // One frame is run first so that the scene's objects are there to be found.
        engine.RunFrame();
        var follow = engine.FindObjectOfType<FollowCamera>()!;
        int watched = 0;
        // Stepped by hand rather than with RunUntil, so that no frame goes unchecked. It ends on a
        // finish, a failure or after 5400 frames, and the assertions below the loop tell these
        // apart.
        for (int frame = 0; frame < 60 * 90 && !autopilot.Finished && autopilot.Failure is null; frame++)
        {
            engine.RunFrame();
            // Frames with time stopped, such as during the briefing, or without a living animal
            // have no view to judge and are not counted.
            if (engine.Time.TimeScale == 0f || GameObjectsContainer.Instance?.playerGameObject is not { IsAlive: true } player)
                continue;
            watched++;
            var camera = follow.Transform.Position;
            // The point looked at lies above the animal's position by the camera's own height
            // setting.
            var head = player.Transform.Position + new Vector3(0f, follow.height, 0f);
            float away = Vector3.Distance(camera, head);
            // Two centimetres are allowed for rounding: with a minDistance of 2, a distance of
            // 1.98 still passes.
            Assert.True(away >= follow.minDistance - 0.02f, $"frame {frame}: the camera came within {away:0.00} m of the animal");
            var hiding = CameraSight.SolidBetween(engine, camera, head);
            Assert.True(hiding is null, $"frame {frame}: '{hiding?.SceneObject.Name}' hides the animal");
        }
        Assert.Null(autopilot.Failure);
        Assert.True(autopilot.Finished);
        // Without this the test could pass having checked nothing; more than a second of frames
        // must have been measured.
        Assert.True(watched > 60, "the level was over before the camera was watched");
    }
}
