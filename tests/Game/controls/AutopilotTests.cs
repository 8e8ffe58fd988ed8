/*
 * Runs the autopilot against a minimal walker to check how it works through a level's list of
 * steps. The constructor builds ground, camera, tagged player and autopilot; each test then adds
 * markers and a LevelSolution and runs frames until the steps are finished or have failed. The
 * autopilot is registered as an input source, so its steering and presses reach StickWalker
 * through engine.Input, and the tests judge it by where the player ends up and what the walker
 * counted. Times are given in frames, at 60 to the second.
 */
using System.Numerics;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Platform;
using Pawsome.Platform.Input;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Controls;

public sealed class AutopilotTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly Autopilot autopilot;
    private readonly SceneObject player;
    private readonly StickWalker walker;

    public AutopilotTests()
    {
        var ground = engine.CreateObject("Ground");
        // The box is 0.2 high, so its top lies at -0.1 + 0.1 = 0, the height of the markers; it
        // reaches 20 units each way from the origin.
        ground.Transform.Position = new Vector3(0f, -0.1f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(40f, 0.2f, 40f) });
        // A camera behind the start, looking along +Z, as a follow camera would.
        var camera = engine.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 3f, -8f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 0f));
        camera.AddComponent(new Camera());
        player = engine.CreateObject("Dog");
        player.Tag = "Player";
        walker = player.AddComponent(new StickWalker());
        // Built before a test adds its LevelSolution, so the autopilot has to find the solution
        // later, while frames run. It is given only the engine, not the player.
        autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);
    }

    public void Dispose() => engine.Dispose();

    private SceneObject Marker(string name, float x, float z)
    {
        var obj = engine.CreateObject(name);
        obj.Transform.Position = new Vector3(x, 0f, z);
        return obj;
    }

    /// <summary>
    /// The steps are carried out in the order given; the steps name their objects by the names
    /// passed to Marker.
    /// </summary>
    private LevelSolution Solution(params SolutionStep[] steps)
    {
        var solution = engine.CreateObject("Level").AddComponent(new LevelSolution());
        solution.steps.AddRange(steps);
        return solution;
    }

    [Fact]
    public void It_walks_to_each_target_in_turn_and_presses_through_the_controls()
    {
        Marker("Checkpoint1", 4f, 6f);
        Marker("Checkpoint2", -5f, 2f);
        Solution(new GoToStep("Checkpoint1"), new GoToStep("Checkpoint2"), new PressStep("K"), new PressStep("RT"));
        var reached = new List<string>();

        // The condition doubles as a recorder, looking at the player between frames. "2" is only
        // noted after "1", so passing the second marker early does not count. The way is about 7.2
        // + 9.8 = 17 units, some 4.3 s at the walker's 4 units a second, well inside the 30 s
        // allowed.
        Assert.True(engine.RunUntil(() =>
        {
            if (Near(player, 4f, 6f) && !reached.Contains("1"))
                reached.Add("1");
            if (Near(player, -5f, 2f) && reached.Contains("1") && !reached.Contains("2"))
                reached.Add("2");
            return autopilot.Finished;
        }, maxFrames: 60 * 30));
        // Gives the last press time to reach the walker's Update; a press repeated in these frames
        // would break the exact counts below.
        engine.RunFrames(2);

        Assert.Equal(new[] { "1", "2" }, reached);
        Assert.Equal(1, walker.KeyKDowns);
        Assert.Equal(1, walker.RtDowns);
        Assert.Null(autopilot.Failure);
    }

    [Fact]
    public void It_follows_the_walkable_path_round_a_wall()
    {
        var wall = engine.CreateObject("Wall");
        // Covers X from -8 to 4 and Z from 4.75 to 5.25, right across the straight line to the
        // goal. The walker sets its position directly and has no collider, so only the chosen path
        // keeps it out of the wall.
        wall.Transform.Position = new Vector3(-2f, 1f, 5f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(12f, 2f, 0.5f) });
        Marker("Goal", 0f, 10f);
        Solution(new GoToStep("Goal"));

        Assert.True(engine.RunUntil(() =>
        {
            var p = player.Transform.Position;
            Assert.False(p.X > -8f && p.X < 4f && p.Z > 4.75f && p.Z < 5.25f, $"walked through the wall at {p}");
            return autopilot.Finished;
        }, maxFrames: 60 * 30));
    }

    [Fact]
    public void It_keeps_up_with_a_moving_object_until_the_condition_holds_then_goes_on()
    {
        var owner = Marker("Owner", 0f, 3f);
        bool there = false;
        Marker("Gate", 6f, 12f);
        // The lambda reads the local variable each time it is asked, so setting it later in the
        // test ends the step.
        Solution(new FollowStep("Owner", "the owner is there", () => there, within: 2f), new GoToStep("Gate"));

        float farthest = 0f;
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            // 1.5 units a second, slower than the walker's 4, so the player is able to keep up.
            owner.Transform.Position += new Vector3(0f, 0f, 1.5f / 60f);
            engine.RunFrame();
            // The first second is left out, because the player starts 3 units away, outside the
            // range checked below.
            if (frame > 60)
                farthest = MathF.Max(farthest, Vector3.Distance(owner.Transform.Position, player.Transform.Position));
        }
        // Brackets the asked distance of 2: the upper bound catches falling behind, the lower one
        // a player that sits on top of its target.
        Assert.InRange(farthest, 1.5f, 2.5f);
        // Being close enough does not end a follow step; only its condition does.
        Assert.False(autopilot.Finished);

        there = true;
        Assert.True(engine.RunUntil(() => autopilot.Finished, maxFrames: 60 * 10));
        Assert.True(Near(player, 6f, 12f));
        Assert.Null(autopilot.Failure);
    }

    public static TheoryData<string, SolutionStep> Broken => new()
    {
        { "no object called Nowhere", new GoToStep("Nowhere") },
        { "took longer than 2 s", new WaitUntilStep("the sky falls", () => false) { TimeLimit = 2f } },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_solution_stops_with_a_reason(string reason, SolutionStep step)
    {
        Solution(step);
        // 3 s, which is longer than the 2 s limit of the waiting row.
        engine.RunFrames(60 * 3);
        Assert.False(autopilot.Finished);
        Assert.Contains(reason, autopilot.Failure, StringComparison.Ordinal);
    }

    [Fact]
    public void It_waits_and_clicks_the_interface()
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var button = engine.CreateObject("PlayButton", canvas);
        button.AddComponent(new UiImage());
        int clicks = 0;
        button.AddComponent(new UiButton()).OnClick.AddListener(() => clicks++);
        bool open = false;
        Solution(new WaitStep(0.5f), new WaitUntilStep("the door opens", () => open), new ClickStep("Canvas/PlayButton"));

        // 40 frames are 0.67 s, past the wait of 0.5 s, so only the closed door holds the click
        // back.
        engine.RunFrames(40);
        Assert.Equal(0, clicks);
        open = true;
        engine.RunFrames(5);

        Assert.Equal(1, clicks);
        Assert.True(autopilot.Finished);
    }

    /// <summary>
    /// Compares X and Z only, so a difference in height does not matter.
    /// </summary>
    private static bool Near(SceneObject obj, float x, float z) =>
        new Vector2(obj.Transform.Position.X - x, obj.Transform.Position.Z - z).Length() < 0.7f;

    /// <summary>Moves its object with the stick, relative to the main camera, as the real controller does; counts presses.</summary>
    private sealed class StickWalker : Component
    {
        public int KeyKDowns;
        public int RtDowns;

        protected override void Update()
        {
            var input = Engine.Input;
            if (input.GetKeyDown(Key.K))
                KeyKDowns++;
            if (input.GetButtonDown("RT"))
                RtDowns++;
            var view = Camera.FindMain(Engine)!.Transform;
            // Flattened to the ground, so the camera's downward tilt neither slows the walk nor
            // sinks the player. A camera looking straight down would leave nothing to normalize.
            var forward = Vector3.Normalize(view.Forward with { Y = 0f });
            // With forward at +Z this gives -X, so a target at positive X needs a negative
            // Horizontal.
            var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
            var move = forward * input.GetAxis("Vertical") + right * input.GetAxis("Horizontal");
            Transform.Position += move * 4f * Engine.Time.DeltaTime;
        }
    }
}
