/*
 * Turns the follow camera by a set angle away from the guide arrow's target and checks where the
 * HUD pointer ends up. The target is read from the arrow's LookAtConstraint, the camera's yaw is
 * computed from the player's position, and a few frames run before the marker is read. The
 * marker's placement, sprite and distance text are checked when it is on an edge.
 */
using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Core;
using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>The HUD's pointer to the guide arrow's target, in a level, as the camera turns away from the target.</summary>
public sealed class TargetMarkerTests
{
    /// <summary>
    /// A target between the side cases and straight behind still goes to a side: 150 degrees gives
    /// the right edge, 180 the bottom.
    /// </summary>
    public static TheoryData<float, ScreenEdge, string> Turns => new()
    {
        // how far the camera turns to the left of the target (degrees), where the pointer goes
        { 0f, ScreenEdge.None, "" },
        { 90f, ScreenEdge.Right, "pointer.right" },
        { -90f, ScreenEdge.Left, "pointer.left" },
        { 150f, ScreenEdge.Right, "pointer.right" },
        { -150f, ScreenEdge.Left, "pointer.left" },
        { 180f, ScreenEdge.Bottom, "pointer.down" },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_pointer_sits_on_the_edge_towards_the_target_with_its_distance_and_hides_while_it_is_seen(float turn, ScreenEdge edge, string sprite)
    {
        var level = LevelCase.All().First();
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        play.StartAndOpen(level);
        engine.RunFrames(2);

        var target = engine.FindObjectOfType<LookAtConstraint>()!.GetSource(0).sourceTransform!;
        var player = GameObjectsContainer.Instance!.playerGameObject!.Transform;
        var toTarget = target.Position - player.Position;
        // A target along +Z gives a yaw of 0, one along +X gives atan2(-1, 0), which is -90
        // degrees. Subtracting the turn then swings the camera left, so a turn of 90 leaves the
        // target to its right.
        float bearing = MathF.Atan2(-toTarget.X, toTarget.Z) * 180f / MathF.PI; // the follow camera's yaw grows to the right
        engine.FindObjectOfType<FollowCamera>()!.Yaw = bearing - turn;
        engine.RunFrames(3);

        var pointer = engine.FindObjectOfType<TargetMarker>()!;
        var marker = pointer.marker!.SceneObject;
        Assert.Equal("TargetMarker", marker.Name);
        Assert.Equal(edge != ScreenEdge.None, marker.ActiveSelf);
        // A hidden marker has no edge to compare, so the case of 0 degrees ends here.
        if (edge == ScreenEdge.None)
            return;
        var rect = marker.GetComponent<UiRect>()!;
        var placement = pointer.Placement;
        Assert.Equal(edge, placement.Edge);
        Assert.Equal(placement.Position, rect.AnchoredPosition);
        var layout = new Vector2(ReferenceLayout.Width, ReferenceLayout.Height);
        // Measured from the middle of the layout, with Y growing downwards: the bottom edge is on
        // the positive side.
        var fromCentre = rect.AnchoredPosition - layout * 0.5f;
        switch (edge)
        {
            case ScreenEdge.Right:
                Assert.True(fromCentre.X > layout.X * 0.4f);
                break;
            case ScreenEdge.Left:
                Assert.True(fromCentre.X < -layout.X * 0.4f);
                break;
            case ScreenEdge.Bottom:
                Assert.True(fromCentre.Y > layout.Y * 0.35f);
                break;
        }
        Assert.Equal(sprite, marker.Find("Pointer")!.GetComponent<UiImage>()!.Sprite!.Name);
        // The height difference is left out: a target 3 along X and 4 along Z reads as 5, however
        // high it is.
        int metres = (int)MathF.Round(new Vector2(toTarget.X, toTarget.Z).Length());
        Assert.Equal(TargetMarker.DistanceText(metres), marker.Find("Distance")!.GetComponent<UiText>()!.Text);
    }
}
