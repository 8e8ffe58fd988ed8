/*
 * Checks the carousel of a CharacterPanel and the camera that follows it. Each test builds its own
 * panel, because the starting character is a constructor argument, and opens it before acting. The
 * arrow tests compare the carousel with the store, name, picture and sound. The camera tests run
 * frames and measure the distance to the shown character's position plus the camera offset.
 */
using System.Numerics;
using Pawsome.Game.Menus;

namespace Pawsome.Game.Tests.Menus;

public sealed class CharacterSelectionTests
{
    /// <summary>
    /// Eight characters make a ring: next from 7 leads to 0, and previous from 0 leads to 7.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(6, true, 7)]
    [InlineData(7, true, 0)]
    [InlineData(0, false, 7)]
    [InlineData(1, false, 0)]
    [InlineData(7, false, 6)]
    public void The_arrows_step_round_the_carousel_and_store_name_and_show_the_character(int start, bool next, int expected)
    {
        using var panel = new CharacterPanel(start);
        panel.Open();
        // Sounds logged while opening are dropped, so the single event checked at the end comes
        // from the arrow.
        panel.Engine.Audio.ClearEvents();

        if (next)
            panel.Carousel.NextCharacter();
        else
            panel.Carousel.PreviousCharacter();

        Assert.Equal(expected, panel.Carousel.playerSelected);
        Assert.Equal(expected, panel.Selected);
        Assert.Equal($"Animal {expected}", panel.Name.Text);
        Assert.Equal($"animal{expected}", panel.Picture.Sprite?.Name);
        Assert.True(panel.Sounds[expected].Enabled);
        Assert.Single(panel.Engine.Audio.Events);
    }

    [Fact]
    public void Opening_the_panel_stores_the_scenes_starting_character_over_the_stored_one()
    {
        using var panel = new CharacterPanel(startAt: 2);
        // The stored 6 must lose to the scene's 2 when the panel opens.
        panel.Selected = 6;

        panel.Open();

        Assert.Equal(2, panel.Selected);
        Assert.Equal("Animal 2", panel.Name.Text);
        Assert.Equal("animal2", panel.Picture.Sprite?.Name);
    }

    [Fact]
    public void The_camera_glides_to_the_shown_character_and_turns_its_sound_on_once_there_while_the_panel_is_open()
    {
        using var panel = new CharacterPanel(startAt: 1);
        // The angles are in radians. The check further down expects X as pitch and Y as yaw.
        panel.Camera.Rot = new Vector3(0.2f, MathF.PI, 0f);
        panel.Open();
        // Character 1 stands at X = 10, and the offset (0, 2, -5) is added to that.
        var target = new Vector3(10f, 2f, -5f);
        // Open has already run a frame, so the camera may have moved; the position is taken here
        // and not assumed.
        var before = panel.Camera.Transform.Position;

        panel.Engine.RunFrame();

        // One frame covers 5/60 of the way that was left.
        var expected = Vector3.Lerp(before, target, 5f / 60f);
        Assert.True(Vector3.Distance(expected, panel.Camera.Transform.Position) < 0.05f);
        Assert.False(panel.Sounds[1].Enabled);

        Assert.True(panel.Engine.RunUntil(() => panel.Sounds[1].Enabled, maxFrames: 600));
        Assert.True(Vector3.Distance(panel.Camera.Transform.Position, target) <= SelectionCamera.ArrivalDistance);
        // A dot product close to 1 means that the two rotations are nearly the same.
        Assert.True(Quaternion.Dot(Quaternion.CreateFromYawPitchRoll(MathF.PI, 0.2f, 0f), panel.Camera.Transform.Rotation) > 0.9999f);

        panel.Panel.SetActive(false);
        panel.Engine.RunFrame();
        Assert.False(panel.Sounds[1].Enabled);
    }

    [Fact]
    public void A_fast_camera_on_a_long_frame_stops_at_the_target_instead_of_overshooting()
    {
        using var panel = new CharacterPanel(startAt: 3);
        // At 60 frames a second the share per frame is 600 / 60 = 10. It has to be held at 1, or
        // the camera would shoot past X = 30.
        panel.Camera.speed = 600f; // ten times the way per frame
        panel.Open();

        panel.Engine.RunFrame();

        Assert.True(Vector3.Distance(new Vector3(30f, 2f, -5f), panel.Camera.Transform.Position) < 1e-3f);
    }
}
