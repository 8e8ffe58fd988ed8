using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>Every level of every table opens with its first target in view: on screen, in front, and not behind scenery.</summary>
public sealed class OpeningViewTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    /// <summary>How far inside the screen's edges the target must be: it is seen, not just grazing the frame.</summary>
    private const float Inset = 0.08f;

    public static TheoryData<LevelCase> LevelsWithAFirstTarget() =>
        new(LevelCase.All().Where(level => level.Record.Mission.Family.FirstTarget(level.Record) is not null));

    [Theory]
    [MemberData(nameof(LevelsWithAFirstTarget))]
    public void The_opening_camera_sees_the_first_target(LevelCase level)
    {
        var first = level.Record.Mission.Family.FirstTarget(level.Record)!.Value;
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        play.StartAndOpen(level);
        engine.RunFrames(2);

        var camera = Camera.FindMain(engine)!;
        // The middle of the ring's arch, where the player looks for it.
        var target = first.OnGround + new Vector3(0f, 1f, 0f);
        var seen = camera.WorldToScreenPoint(target, Screen);
        Assert.True(seen.Z > camera.nearClip, $"{level}: the first target is behind the camera");
        Assert.InRange(seen.X / Screen.X, Inset, 1f - Inset);
        Assert.InRange(seen.Y / Screen.Y, Inset, 1f - Inset);
        Assert.Null(FirstBlocker(engine, camera.Transform.Position, target));
    }

    /// <summary>
    /// The first solid thing between the two points other than the player's animal, or nothing. A target that is
    /// itself solid (the owner, a person) ends the line: reaching it is seeing it.
    /// </summary>
    private static string? FirstBlocker(Engine engine, Vector3 from, Vector3 to)
    {
        var player = GameObjectsContainer.Instance!.player_vThirdPersonController_Script!.Body;
        var origin = from;
        for (int tries = 0; tries < 4; tries++)
        {
            var line = to - origin;
            float length = line.Length();
            if (!engine.Physics.Raycast(origin, line / length, length, out RaycastHit hit))
                return null;
            if (Vector3.Distance(hit.Point, to) < 1f)
                return null;
            if (hit.Collider.AttachedRigidbody != player)
                return hit.Collider.SceneObject.Name;
            origin = hit.Point + line / length * 0.05f;
        }
        return "the animal, again and again";
    }
}
