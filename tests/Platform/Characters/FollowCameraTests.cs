/*
 * Checks the FollowCamera against a simulated player: how it keeps its distance and a clear view,
 * fades scenery, turns, recentres and zooms. A test builds a CharacterScene, attaches the camera
 * with Follow, lets things settle, then feeds stick, look or wheel input and runs frames. Results
 * are read from the camera's transform, the FollowCamera's own values and the Fade of renderers.
 * Small builders put walls, fences and trees on the ground, and distances are measured to the
 * point given by Head. Seconds are turned into frames at 60 to the second.
 */
using System.Numerics;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Characters;

public sealed class FollowCameraTests
{
    /// <summary>
    /// Begins with the prefix that Follow registers as see-through, so trees built with this model
    /// fade and do not count as hiding the animal. Changing one without the other would turn the
    /// trees into plain obstacles.
    /// </summary>
    private const string TreeModel = "scenery.tree.oak";

    /// <summary>
    /// Attaches the camera under test to the scene's camera object and aims it at the player. Tests
    /// build trees both before and after this call, so the see-through prefix has to work for
    /// models already in the scene as well as later ones. The pitch is set directly, without look
    /// input.
    /// </summary>
    private static FollowCamera Follow(CharacterScene scene, float pitch = 15f)
    {
        RenderQueries.For(scene.Engine).AddSeeThroughModels("scenery.tree");
        var follow = scene.Camera.SceneObject.AddComponent<FollowCamera>();
        follow.target = scene.Player.Transform;
        follow.Pitch = pitch;
        return follow;
    }

    /// <summary>
    /// The point the camera looks at and keeps its distance from. It reads follow.height anew on
    /// each call, so a test that changes the height gets the new point.
    /// </summary>
    private static Vector3 Head(CharacterScene scene, FollowCamera follow) => scene.Position + new Vector3(0f, follow.height, 0f);

    /// <summary>
    /// Builds a box 1.3 m high along a line on the ground, raised by half its height so that it
    /// stands on y = 0. From (-10, 0, -1) to (10, 0, -1) it is 20 x 1.3 x 0.3 m, centred at (0,
    /// 0.65, -1). The line must run along X or Z: the box is not rotated, so a slanting line would
    /// give a block filling the whole rectangle between its ends.
    /// </summary>
    private static BoxCollider Fence(CharacterScene scene, Vector3 from, Vector3 to)
    {
        var middle = (from + to) * 0.5f;
        var size = new Vector3(MathF.Max(MathF.Abs(to.X - from.X), 0.3f), 1.3f, MathF.Max(MathF.Abs(to.Z - from.Z), 0.3f));
        return scene.Box("fence", middle + new Vector3(0f, 0.65f, 0f), size);
    }

    /// <summary>
    /// Works like Fence but 4 m high. The line is the middle of the wall, so its faces lie 0.15 m
    /// to either side: a wall along z = -1 has its near face at z = -0.85.
    /// </summary>
    private static BoxCollider Wall(CharacterScene scene, Vector3 from, Vector3 to)
    {
        var middle = (from + to) * 0.5f;
        var size = new Vector3(MathF.Max(MathF.Abs(to.X - from.X), 0.3f), 4f, MathF.Max(MathF.Abs(to.Z - from.Z), 0.3f));
        return scene.Box("wall", middle + new Vector3(0f, 2f, 0f), size);
    }

    /// <summary>
    /// The object's origin is at the foot of the tree, so the collider is shifted up by half its
    /// 4.5 m height to stand on the ground. With solid false there is only a renderer and rays pass
    /// through. The renderer is returned so that tests can read its Fade.
    /// </summary>
    private static MeshRenderer Tree(CharacterScene scene, Vector3 at, bool solid = true)
    {
        var tree = scene.Engine.CreateObject("tree");
        tree.Transform.Position = at;
        var renderer = tree.AddComponent(new MeshRenderer { model = TreeModel, modelSize = new Vector3(1.2f, 4.5f, 1.2f) });
        if (solid)
            tree.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 4.5f, 1.2f), Center = new Vector3(0f, 2.25f, 0f) });
        return renderer;
    }

    // ---- keeping the animal in view ----

    /// <summary>A stretch of play: how long, the stick, and the look movement per frame.</summary>
    private sealed record Leg(float Seconds, float Horizontal, float Vertical, float LookX = 0f, float LookY = 0f);

    /// <summary>
    /// Build adds the scenery to a fresh scene before the camera is attached; the legs are then
    /// played in order without a reset between them.
    /// </summary>
    private sealed record Walk(string Name, Action<CharacterScene> Build, Leg[] Legs);

    /// <summary>
    /// Gives 120 frames of 30 look units, 3600 in all; the angle in degrees is that times the
    /// camera's yawSensitivity.
    /// </summary>
    private static readonly Leg LookAllRound = new(2f, 0f, 0f, LookX: 30f);

    /// <summary>
    /// Hands over only the names, and the test finds the walk again with Single. Two walks with the
    /// same name would make that call throw.
    /// </summary>
    public static TheoryData<string> Walks() => new(WalkScenarios.Select(w => w.Name));

    /// <summary>
    /// Must stay below LookAllRound: static fields are initialised in the order they are written,
    /// and above it these arrays would pick up null legs. For reading the legs, a camera looking
    /// along +Z has its right at -X, so a negative horizontal stick moves the animal towards +X.
    /// </summary>
    private static readonly Walk[] WalkScenarios =
    [
        new Walk("back up against a tall wall, then look all round",
            s => Wall(s, new Vector3(-10f, 0f, -1f), new Vector3(10f, 0f, -1f)),
            [new Leg(1.5f, 0f, -0.6f), LookAllRound, new Leg(1f, 0f, 0f, LookY: 20f), LookAllRound]),
        new Walk("into a corner of two tall walls and out",
            s =>
            {
                // The inner faces are at x = 1.05 and z = -1.05. The first leg's stick of (-0.7,
                // -0.7) heads for +X and -Z, straight into this corner.
                Wall(s, new Vector3(1.2f, 0f, -10f), new Vector3(1.2f, 0f, 10f));
                Wall(s, new Vector3(-10f, 0f, -1.2f), new Vector3(10f, 0f, -1.2f));
            },
            [new Leg(1.5f, -0.7f, -0.7f), LookAllRound, new Leg(1f, 0f, 1f), new Leg(1f, 1f, -1f), LookAllRound]),
        new Walk("along a wall with the camera swung towards it",
            s => Wall(s, new Vector3(1f, 0f, -15f), new Vector3(1f, 0f, 15f)),
            [new Leg(0.5f, 0f, 0f, LookX: -9f), new Leg(2f, -1f, 0f), new Leg(2f, 1f, 0f), new Leg(1f, 0.5f, 0.5f, LookX: -6f)]),
        new Walk("up to a fence, then look back over it",
            s => Fence(s, new Vector3(-10f, 0f, 2.5f), new Vector3(10f, 0f, 2.5f)),
            [new Leg(1.5f, 0f, 1f), new Leg(1f, 0f, 0f, LookX: 30f), new Leg(1f, 0f, 0f, LookY: -10f), LookAllRound]),
        new Walk("along a fence with the camera over it",
            s => Fence(s, new Vector3(0.7f, 0f, -15f), new Vector3(0.7f, 0f, 15f)),
            [new Leg(0.5f, 0f, 0f, LookX: -9f), new Leg(2f, -1f, 0f), new Leg(1.5f, 1f, 0.3f), LookAllRound]),
        new Walk("past a row of trees and round one",
            s =>
            {
                // The trees stand at z = 2, 5, 8 and 11. Their boxes reach from x = -1.9 to -0.7,
                // which leaves the line x = 0 open for the animal to walk past.
                for (int i = 0; i < 4; i++)
                    Tree(s, new Vector3(-1.3f, 0f, 2f + 3f * i));
            },
            [new Leg(2.5f, 0f, 1f), new Leg(1f, 0f, 0f, LookX: -20f), LookAllRound, new Leg(1.5f, 1f, 0f)]),
    ];

    /// <summary>
    /// Plays a walk and checks three things after each frame, not just at the end: the camera is
    /// not too near, nothing solid hides the head, and the head is near the middle of the view. A
    /// fault lasting a single frame therefore fails the test, and the message names the frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void The_camera_keeps_its_distance_and_a_clear_view_of_the_animal(string name)
    {
        var walk = WalkScenarios.Single(w => w.Name == name);
        using var scene = new CharacterScene();
        walk.Build(scene);
        var follow = Follow(scene);
        scene.Settle();
        int frame = 0;
        foreach (var leg in walk.Legs)
        {
            scene.Stick(leg.Horizontal, leg.Vertical);
            for (int i = 0; i < (int)(leg.Seconds * 60f); i++, frame++)
            {
                // The stick keeps its value until it is set again, but look movement is added anew
                // for each frame. It has to come before RunFrame to count in that frame.
                if (leg.LookX != 0f || leg.LookY != 0f)
                    scene.Input.AddLook(new Vector2(leg.LookX, leg.LookY));
                scene.Engine.RunFrame();
                var camera = scene.Camera.Transform.Position;
                var head = Head(scene, follow);
                float away = Vector3.Distance(camera, head);
                Assert.True(away >= follow.minDistance - 0.02f, $"frame {frame}: the camera came within {away:0.00} m of the animal");
                // The search looks past colliders attached to a rigidbody, such as the animal's
                // own, and past see-through models, so a tree in the way is not reported here.
                var hiding = CameraSight.SolidBetween(scene.Engine, camera, head);
                Assert.True(hiding is null, $"frame {frame}: '{hiding?.SceneObject.Name}' hides the animal from {camera}");
                // The follow lags a little behind a running animal, but keeps it near the middle of the view.
                var toHead = Vector3.Normalize(head - camera);
                // The dot of the two unit directions is the cosine of the angle between them; the
                // head may be up to 20 degrees off centre, a dot of about 0.94.
                Assert.True(Vector3.Dot(scene.Camera.Transform.Forward, toHead) > MathF.Cos(20f * MathF.PI / 180f), $"frame {frame}: looks away from the animal");
            }
        }
    }

    /// <summary>
    /// Columns: what stands behind the animal, how far behind, whether the camera must come nearer,
    /// and whether it must rise. A null in the last column leaves the rise unchecked, apart from
    /// its budget.
    /// </summary>
    public static TheoryData<string, float, bool, bool?> ThingsBehind() => new()
    {
        { "nothing", 0f, false, false },
        { "tall wall", 2f, true, null },    // too tall to rise over within reason: pulls in (and may rise a little)
        { "fence", 1f, false, true },       // low: rises over it and keeps its distance
        { "tree", 1.5f, false, false },     // see-through: passes through it
        { "trigger", 1.5f, false, false },
    };

    [Theory]
    [MemberData(nameof(ThingsBehind))]
    public void Only_tall_solid_scenery_pulls_the_camera_in(string thing, float behind, bool pullsIn, bool? rises)
    {
        using var scene = new CharacterScene();
        var follow = Follow(scene);
        // "nothing" matches no case and leaves the ground empty.
        switch (thing)
        {
            case "tall wall": Wall(scene, new Vector3(-10f, 0f, -behind), new Vector3(10f, 0f, -behind)); break;
            case "fence": Fence(scene, new Vector3(-10f, 0f, -behind), new Vector3(10f, 0f, -behind)); break;
            case "tree": Tree(scene, new Vector3(0f, 0f, -behind)); break;
            case "trigger": scene.Box("zone", new Vector3(0f, 1f, -behind), new Vector3(4f, 2f, 0.5f)).IsTrigger = true; break;
        }
        scene.Settle();

        // Measured from the head, not from the animal's feet. When pulled in, the camera must be
        // no farther off than the wall's middle line yet keep its minimum distance; otherwise it
        // must be within 5 cm of the full distance.
        float away = Vector3.Distance(scene.Camera.Transform.Position, Head(scene, follow));
        Assert.Equal(pullsIn, follow.IsBlocked);
        if (pullsIn)
            Assert.InRange(away, follow.minDistance - 0.01f, behind);
        else
            Assert.InRange(away, follow.distance - 0.05f, follow.distance + 0.05f);
        Assert.InRange(follow.Rise, 0f, follow.riseBudget);
        if (rises is { } expected)
            Assert.Equal(expected, follow.Rise > 0f);
    }

    /// <summary>
    /// Checks that the two directions behave differently: inwards within a single frame, so the
    /// wall does not hide the animal, and outwards over time.
    /// </summary>
    [Fact]
    public void A_wall_that_slides_in_pulls_the_camera_in_at_once_and_it_eases_back_out_after()
    {
        using var scene = new CharacterScene();
        var follow = Follow(scene);
        scene.Settle();
        var wall = Wall(scene, new Vector3(-10f, 0f, -2.5f), new Vector3(10f, 0f, -2.5f));
        scene.Engine.RunFrame();
        // The wall's near face is at -2.5 + 0.15 = -2.35, so a larger Z means that the camera is
        // on the animal's side of it.
        Assert.True(scene.Camera.Transform.Position.Z > -2.5f + 0.15f, "stayed behind the wall");

        scene.Engine.Destroy(wall.SceneObject);
        scene.Engine.RunFrame();
        // Read one frame after the wall is gone: the camera may have started back but must still
        // be short of z = -3. Two seconds later it has to be at its full distance again.
        Assert.True(scene.Camera.Transform.Position.Z > -3f, "jumped straight back out");
        scene.RunSeconds(2f);
        Assert.InRange(Vector3.Distance(scene.Camera.Transform.Position, Head(scene, follow)), follow.distance - 0.05f, follow.distance + 0.05f);
    }

    public static TheoryData<string, float, float, bool, bool> TreesAround() => new()
    {
        // where a tree stands (x, z) with the camera some 4 m behind the animal along -Z, whether it has a solid
        // box round it, and whether it fades
        { "between the camera and the animal", 0f, -2f, true, true },
        { "between, with nothing solid round it", 0f, -2f, false, true },
        { "close beside the camera", -1.3f, -3.3f, true, true },
        { "off to the side", -5f, 0f, true, false },
        { "beyond the animal", 0f, 3f, true, false },
    };

    /// <summary>
    /// The tree stands before the camera is attached, so the camera meets it from its first frame.
    /// The text in the first column only names the case and plays no part in the set-up.
    /// </summary>
    [Theory]
    [MemberData(nameof(TreesAround))]
    public void Trees_that_would_hide_the_animal_or_fill_the_view_fade_and_come_back_after(string where, float x, float z, bool solid, bool fades)
    {
        using var scene = new CharacterScene();
        var tree = Tree(scene, new Vector3(x, 0f, z), solid);
        var follow = Follow(scene);
        scene.Settle();
        // A faded tree must settle at sceneryFade, while one that is out of the way must be
        // exactly 1, so even a slight fade counts as a failure.
        if (fades)
            Assert.InRange(tree.Fade, follow.sceneryFade - 0.01f, follow.sceneryFade + 0.01f);
        else
            Assert.True(tree.Fade == 1f, $"a tree {where} faded");

        // Swing the camera a quarter round, to the animal's left: no tree is in the way or near the view any more.
        scene.Input.AddLook(new Vector2(90f / follow.yawSensitivity, 0f));
        // One second has to be enough for both the swing and the whole fade back, because the next
        // check wants exactly 1.
        scene.RunSeconds(1f);
        Assert.Equal(1f, tree.Fade);
    }

    [Fact]
    public void Boxed_in_so_that_it_cannot_keep_its_distance_the_camera_fades_the_animal_and_not_forever()
    {
        using var scene = new CharacterScene();
        // A low tunnel with a closed end just behind the animal: there is no room to rise.
        scene.Box("roof", new Vector3(0f, 1.6f, 0f), new Vector3(3f, 0.2f, 8f));
        // The roof's underside is at y = 1.5 and this wall's near face at z = -0.5, which leaves
        // half a metre behind the animal's middle.
        scene.Box("end", new Vector3(0f, 0.8f, -0.6f), new Vector3(3f, 1.6f, 0.2f));
        // The scene's player has no renderer of its own; without this one there would be no Fade
        // to read.
        var renderer = scene.Player.SceneObject.AddComponent(new MeshRenderer { model = "animal.0" });
        var follow = Follow(scene);
        // Lowers the head point to 0.8 m, well below the roof's underside at 1.5 m.
        follow.height = 0.8f;
        scene.Settle();
        Assert.True(renderer.Fade < 1f, "the camera is pressed against the animal and it is still drawn solid");

        // The roof ends at z = 4. Running forward takes the animal out from under it, and its Fade
        // has to return to exactly 1.
        scene.Stick(0f, 1f);
        scene.RunSeconds(3f);
        Assert.Equal(1f, renderer.Fade);
    }

    // ---- looking, recentring and zoom ----

    public static TheoryData<float, float, float, float> Looks() => new()
    {
        // look across, look up-down, where a marker sits in the view (across, up), which way it must go
        { 120f, 0f, 1f, 0f },    // mouse right: a point on the right comes towards the middle
        { -120f, 0f, -1f, 0f },  // mouse left: a point on the left does
        { 0f, 60f, 0f, -1f },    // mouse down: a point below does
        { 0f, -60f, 0f, 1f },    // mouse up: a point above does
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Looking_turns_the_view_the_way_the_mouse_goes(float lookX, float lookY, float across, float up)
    {
        using var scene = new CharacterScene();
        var follow = Follow(scene, pitch: 15f);
        scene.Settle();
        var view = scene.Camera.Transform;
        // A fixed point in the world, 6 m ahead and to one side: 2 m across is about 18 degrees
        // off centre, 1.5 m up or down about 14. It is worked out before the look, so only the
        // camera moves in relation to it.
        var marker = view.Position + view.Forward * 6f + view.Right * (across * 2f) + view.Up * (up * 1.5f);
        float before = Angle(view, marker);

        scene.Input.AddLook(new Vector2(lookX, lookY));
        scene.Engine.RunFrame();

        Assert.True(Angle(view, marker) < before - 2f, $"the marker went from {before:0.0} to {Angle(view, marker):0.0} degrees off centre");
        var toMarker = marker - view.Position;
        // The marker must still be on the side where it started. With across = 1, a dot with Right
        // below 0 would mean that the view turned past it. The axis not under test has a factor of
        // 0, so its product passes.
        Assert.True(Vector3.Dot(toMarker, view.Right) * across >= 0f && Vector3.Dot(toMarker, view.Up) * up >= 0f, "overshot");
    }

    /// <summary>
    /// One huge movement in a single frame must stop at the limit. Positive look Y leads to
    /// maxPitch and negative to minPitch.
    /// </summary>
    [Fact]
    public void Pitch_stays_within_its_limits()
    {
        using var scene = new CharacterScene();
        var follow = Follow(scene);
        scene.Settle();
        scene.Input.AddLook(new Vector2(0f, 10000f));
        scene.Engine.RunFrame();
        Assert.Equal(follow.maxPitch, follow.Pitch, 3);
        scene.Input.AddLook(new Vector2(0f, -10000f));
        scene.Engine.RunFrame();
        Assert.Equal(follow.minPitch, follow.Pitch, 3);
    }

    /// <summary>
    /// Degrees between the view's forward direction and a point. Rounding can push the dot just
    /// over 1, where Acos gives NaN, hence the clamp. The point must not be at the view's own
    /// position, because a zero vector cannot be normalised.
    /// </summary>
    private static float Angle(Transform view, Vector3 point)
    {
        var to = Vector3.Normalize(point - view.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(to, view.Forward), -1f, 1f)) * 180f / MathF.PI;
    }

    public static TheoryData<string, bool> Recentring() => new()
    {
        { "walks off to the side without looking", true },
        { "walks off to the side while looking", false },
        { "stands still", false },
        { "comes towards the camera", false },
    };

    [Theory]
    [MemberData(nameof(Recentring))]
    public void The_camera_swings_back_behind_the_animal_only_after_moving_without_looking(string what, bool recentres)
    {
        using var scene = new CharacterScene();
        var follow = Follow(scene);
        scene.Settle();
        // Look 60 degrees to the right of the animal.
        scene.Input.AddLook(new Vector2(60f / follow.yawSensitivity, 0f));
        scene.Engine.RunFrame();
        // Runs 240 frames, 4 seconds, and works out the stick afresh each time because the camera
        // may be turning meanwhile.
        for (int frame = 0; frame < 240; frame++)
        {
            // At this yaw the camera's forward is (-sin, 0, cos) and its right is (-cos, 0, -sin).
            // A stick of (-sin, cos) therefore adds up to (0, 0, 1) in the world. At 60 degrees
            // that is about (-0.69, 0.4) after the factor 0.8.
            float yaw = follow.Yaw * MathF.PI / 180f;
            switch (what)
            {
                case "stands still": scene.Stick(0f, 0f); break;
                case "comes towards the camera": scene.Stick(0f, -1f); break;
                // Steers the animal straight along +Z over the ground, whichever way the camera turns.
                default: scene.Stick(-MathF.Sin(yaw) * 0.8f, MathF.Cos(yaw) * 0.8f); break;
            }
            // A tiny look every third of a second turns the view very little, but is there to
            // count as looking and so hold off the recentring.
            if (what == "walks off to the side while looking" && frame % 20 == 0)
                scene.Input.AddLook(new Vector2(0.5f, 0f));
            scene.Engine.RunFrame();
        }

        // The offset begins at about 60 degrees. The limits of 10 and 30 leave a wide gap, so a
        // camera that swings only part of the way fails as a recentring case.
        float offset = MathF.Abs(WrapDegrees(follow.Yaw - Heading(scene.Player.Transform.Forward)));
        if (recentres)
            Assert.True(offset < 10f, $"still {offset:0} degrees off behind the animal");
        else
            Assert.True(offset > 30f, $"swung round to {offset:0} degrees though it should not");
    }

    /// <summary>
    /// Uses the same measure as follow.Yaw, so that the two can be subtracted: 0 along +Z and 90
    /// along -X.
    /// </summary>
    private static float Heading(Vector3 forward) => MathF.Atan2(-forward.X, forward.Z) * 180f / MathF.PI;

    /// <summary>
    /// The remainder keeps the sign of its input and lies between -360 and 360, so one shift by a
    /// full turn is enough: 350 becomes -10 and -190 becomes 170.
    /// </summary>
    private static float WrapDegrees(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    /// <summary>
    /// The distance starts at 4 m and a notch is worth 0.5 m, with positive turns going nearer.
    /// Twenty notches would give -6 and stop at 2; nine notches out would give 8.5 and stop at 7.
    /// In the last row the NaN is ignored and the notch after it still counts.
    /// </summary>
    public static TheoryData<float[], float> WheelTurns() => new()
    {
        { [1f], 3.5f },              // a notch in is half a metre nearer
        { [-2f], 5f },
        { [20f], 2f },               // stops at the nearest zoom
        { [-3f, -3f, -3f], 7f },     // and at the farthest
        { [float.NaN, 1f], 3.5f },
    };

    [Theory]
    [MemberData(nameof(WheelTurns))]
    public void The_wheel_zooms_within_its_limits_and_the_camera_eases_there(float[] notches, float expected)
    {
        using var scene = new CharacterScene();
        var follow = Follow(scene);
        follow.distance = 4f;
        scene.Settle();
        float before = Vector3.Distance(scene.Camera.Transform.Position, Head(scene, follow));
        foreach (var turn in notches)
        {
            scene.Input.AddWheel(turn);
            scene.Engine.RunFrame();
        }
        // The distance value is the goal and changes at once, while the camera's real distance,
        // read next, comes after it.
        Assert.Equal(expected, follow.distance, 3);
        float firstStep = Vector3.Distance(scene.Camera.Transform.Position, Head(scene, follow));
        // After a single turn just one frame has passed, so the camera must have left its old
        // distance but not yet be at the new one. Rows with several turns have run more frames,
        // and there this is not checked.
        if (notches.Length == 1)
            Assert.True(MathF.Abs(firstStep - expected) > 0.05f && MathF.Abs(firstStep - before) > 0.01f, "jumped or never moved");
        scene.RunSeconds(1f);
        Assert.InRange(Vector3.Distance(scene.Camera.Transform.Position, Head(scene, follow)), expected - 0.05f, expected + 0.05f);
    }

    [Fact]
    public void Following_past_trees_and_along_a_wall_allocates_nothing()
    {
        using var scene = new CharacterScene();
        Follow(scene);
        for (int i = 0; i < 4; i++)
            Tree(scene, new Vector3(-1.3f, 0f, 2f + 3f * i));
        Wall(scene, new Vector3(1.2f, 0f, -15f), new Vector3(1.2f, 0f, 15f));
        scene.Player.SceneObject.AddComponent(new MeshRenderer { model = "animal.0" });
        scene.Settle();
        scene.Stick(0.3f, 1f);
        // A first second of play lets one-time work, such as compiling methods and growing
        // buffers, happen before the count begins.
        scene.RunSeconds(1f);

        // Counts bytes allocated on this thread only. Over the next 240 frames the difference must
        // be exactly 0, so a single small object per frame, or even one in all, fails the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.RunSeconds(4f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_camera_follows_a_moved_animal_smoothly_without_overshooting()
    {
        using var scene = new CharacterScene();
        Follow(scene);
        scene.Settle();
        var before = scene.Camera.Transform.Position;
        // Moves the animal 5 m sideways in one go, which gives the camera a sudden step to smooth
        // out.
        scene.Player.Transform.Position = new Vector3(5f, 0.01f, 0f);
        scene.Engine.RunFrame();
        float firstFrame = scene.Camera.Transform.Position.X - before.X;
        // The camera must react in the first frame but cover at most 2 of the 5 m.
        Assert.InRange(firstFrame, 0.01f, 2f);

        float last = scene.Camera.Transform.Position.X;
        for (int frame = 0; frame < 60; frame++)
        {
            scene.Engine.RunFrame();
            float x = scene.Camera.Transform.Position.X;
            // X may only grow towards 5; the small margins are for rounding. A spring that swings
            // past the goal and returns would fail here.
            Assert.True(x >= last - 1e-4f && x <= 5f + 1e-3f, $"went back or past the goal: {x}");
            last = x;
        }
        Assert.InRange(last, 4.95f, 5.001f);
    }
}
