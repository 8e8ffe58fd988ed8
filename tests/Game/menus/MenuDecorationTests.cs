/*
 * Checks the menu's moving decorations: the store keeper's entrance, the random rating image, the
 * spinning image and the rising image. Each test puts one component on a bare object, runs frames
 * of fixed length and reads the result from the animator, image or transform. Because the time
 * step is fixed, expected positions can be worked out by hand. The time scale is varied to show
 * which movements stop with game time and which go on per frame.
 */
using System.Numerics;
using Pawsome.Game.Menus;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Timing;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Menus;

public sealed class MenuDecorationTests : IDisposable
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so frame times add up without rounding: 47
    /// frames make 2.9375 s and 49 make 3.0625 s, either side of the three-second mark.
    /// </summary>
    private readonly Engine engine = new(new EngineOptions { Clock = new FixedFrameClock(1.0 / 16.0), ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(47, 1f, false)] // 47 frames of 1/16 s: just short of three seconds
    [InlineData(49, 1f, true)]
    [InlineData(200, 0f, false)] // game time stands still: the keeper never walks in
    public void The_store_keeper_walks_in_three_seconds_after_start(int frames, float timeScale, bool walked)
    {
        var keeper = engine.CreateObject("Keeper");
        var animator = keeper.AddComponent<Animator>();
        keeper.AddComponent<Shoping>();
        engine.Time.TimeScale = timeScale;

        engine.RunFrames(frames);

        Assert.Equal(walked, animator.IsInState("shopwalk"));
    }

    [Fact]
    public void A_keeper_without_an_animator_walks_in_quietly()
    {
        // The sink is added before the keeper exists, so a message logged at any point in its life
        // would be caught.
        var log = new CapturingLogSink();
        engine.Log.AddSink(log);
        var keeper = engine.CreateObject("Keeper");
        keeper.AddComponent<Shoping>();
        var child = new SceneObject("Model", keeper);
        // This animator sits on a child as a trap: a search through the children would find it and
        // make it walk.
        var childAnimator = child.AddComponent<Animator>();

        engine.RunFrames(60); // past the three seconds

        Assert.False(childAnimator.IsInState(Shoping.WalkInState)); // only the keeper's own animator walks
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(12345)]
    public void The_rating_never_fills_less_than_83_percent_and_changes_at_each_opening(int seed)
    {
        // A separate engine with its own seed makes the random fills the same on each run of a
        // row.
        using var seeded = new Engine(new EngineOptions { ThrowComponentErrors = true, Seed = seed });
        var panel = seeded.CreateObject("Rating");
        var image = panel.AddComponent<UiImage>();
        panel.AddComponent(new RatingPngSetter { ratingImage = image });

        var fills = new List<float>();
        for (int opening = 0; opening < 200; opening++)
        {
            // The fill is read before the panel is reopened, so the first value is the one set
            // when the component was added, and each later one follows a fresh activation.
            fills.Add(image.FillAmount);
            panel.SetActive(false);
            panel.SetActive(true);
        }

        Assert.All(fills, f => Assert.InRange(f, 0.83f, 1f));
        // Two openings may draw the same value, so the test asks for more than 100 different fills
        // in 200 and not for all to differ.
        Assert.True(fills.Distinct().Count() > 100);
    }

    [Theory]
    [InlineData(0.1f, 30, 1f, 3f)]
    [InlineData(-2f, 10, 1f, -20f)]  // a negative speed turns the other way
    [InlineData(0.5f, 20, 0f, 10f)]  // per frame, so a paused game still spins it
    public void The_spinning_image_turns_a_fixed_angle_every_frame(float speed, int frames, float timeScale, float degrees)
    {
        var image = engine.CreateObject("Spinner");
        image.AddComponent(new RotatingUI { rotationSpeed = speed });
        engine.Time.TimeScale = timeScale;

        engine.RunFrames(frames);

        // The total is speed times frames with no frame time in it: 0.1 degrees over 30 frames
        // gives 3, and the paused row still reaches 10.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // lets the angle be off by about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, image.Transform.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void The_spinning_image_turns_about_its_own_axis_not_the_worlds()
    {
        var image = engine.CreateObject("Spinner");
        image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f); // its z now lies along world −y
        // Turning about its own z axis leaves that axis where it was, so the direction is kept
        // here to compare afterwards.
        var axis = image.Transform.Forward;
        image.AddComponent(new RotatingUI { rotationSpeed = 90f });

        engine.RunFrame();

        Assert.True(Vector3.Distance(axis, image.Transform.Forward) < 1e-5f);
        // A quarter turn about its own z takes its up to where its left (its +x) was.
        Assert.True(Vector3.Distance(-image.Transform.Right, image.Transform.Up) > 1f);
        // A quarter turn about z takes local up to minus x, and the tilt about x leaves that
        // unchanged. A turn about the world's z would instead have left up pointing along world z.
        var spunUp = Vector3.Transform(-Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        Assert.True(Vector3.Distance(spunUp, image.Transform.Up) < 1e-5f);
    }

    [Theory]
    [InlineData(10f, 16f, 1f, 11f, true)]       // rises by speed × frame time
    [InlineData(199f, 16f, 1f, 200f, true)]     // reaching the top exactly is still inside
    [InlineData(199.99f, 16f, 1f, -200f, false)] // passing it drops to the bottom and hides in the same frame
    [InlineData(50f, 16f, 0f, 50f, true)]       // stands still while the game is paused
    public void The_rising_image_climbs_and_drops_back_to_the_bottom_once_past_the_top(
        float height, float speed, float timeScale, float expectedHeight, bool stillShown)
    {
        // At speed 16 one frame adds 1. From 199 that gives exactly 200, which is still shown;
        // from 199.99 it gives 200.99, which is past the top and drops to -200.
        var (image, rect, mover) = NewRisingImage(height, speed);
        engine.Time.TimeScale = timeScale;

        engine.RunFrame();

        Assert.Equal(expectedHeight, mover.Height, 3);
        Assert.Equal(-expectedHeight, rect.AnchoredPosition.Y, 3); // our layout counts y downward
        Assert.Equal(7f, rect.AnchoredPosition.X);
        Assert.Equal(stillShown, image.ActiveSelf);
    }

    [Fact]
    public void A_rising_image_shown_again_rises_from_the_bottom()
    {
        var (image, _, mover) = NewRisingImage(199.99f, 16f);
        engine.RunFrame();
        Assert.False(image.ActiveSelf);

        image.SetActive(true);
        engine.RunFrame();

        // The drop left the height at -200 and the first frame after showing adds 1, so the climb
        // resumes at -199 and not near the top.
        Assert.Equal(-199f, mover.Height, 3);
    }

    private (Platform.Scenes.SceneObject Image, UiRect Rect, imageMoveUp Mover) NewRisingImage(float height, float speed)
    {
        var image = engine.CreateObject("Bubble");
        // The starting height is passed only through the rect, with its sign turned because y
        // grows downward: height 199 becomes y -199. The x of 7 is there to show that the mover
        // leaves it alone.
        var rect = image.AddComponent(new UiRect { AnchoredPosition = new Vector2(7f, -height) });
        var mover = image.AddComponent(new imageMoveUp { VerticalSpeed = speed });
        return (image, rect, mover);
    }
}
