using System.Globalization;
using System.Numerics;
using Pawsome.Content.Behaviours;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Game.Modes;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// Builds races: the track laid in red tiles along its middle line, the opponents standing in their lanes on the
/// start line with their path movers off until the countdown ends and their pace set by their profile, the hurdles
/// (a low striped bar across the whole track, a volume that fails the race and no wall to the navigation grid, and a
/// jump zone before it where the opponents leap), the finish arch with its line, the countdown camera over the start,
/// the live place in the HUD, the objective line's steps, and the racing line the guide arrow and the solution
/// follow: every track point, and straight over each hurdle, jumped on the run.
/// </summary>
public sealed class RaceBuilder : LevelFamily<RaceMission>
{
    public const string RacingLineName = "RacingLine";

    private static readonly ColorRgba BarColor = new(0.96f, 0.96f, 0.96f);
    private static readonly ColorRgba BarStripeColor = new(0.9f, 0.2f, 0.15f);
    private static readonly ColorRgba BridgePlank = new(0.62f, 0.45f, 0.28f);
    private static readonly ColorRgba BridgeRail = new(0.5f, 0.35f, 0.22f);
    private static readonly Vector3 ConeSize = new(0.5f, 0.75f, 0.5f);
    private static readonly Vector3 OpponentSize = new(0.4f, 0.66f, 0.88f);

    /// <summary>The art kit's track tile is this many metres square.</summary>
    private const float TileSize = 4f;

    /// <summary>
    /// Metres of straight run the racing line takes before and after a hurdle: the slowest animal takes off about
    /// 4 m before a bar and the springiest fastest about 5.5 m, and lands as far beyond it.
    /// </summary>
    private const float RunIn = 7f;
    private const float RunOut = 3f;

    /// <summary>The least distance between two hurdles on a stretch: land from one, then take off for the next.</summary>
    private const float HurdleSpacing = 13f;

    /// <summary>How far before a hurdle the objective line says to jump it.</summary>
    private const float JumpWarning = 9f;

    public const string WaitLine = "Wait for the start";
    public const string RaceLine = "Race to the finish";
    public const string JumpLine = "Jump the hurdle";

    /// <summary>How long the failing runs wait for the failure panel: the slowest opponent's whole race fits in it.</summary>
    private const float LosingWait = 120f;

    public static RaceBuilder Instance { get; } = new();

    private RaceBuilder()
    {
    }

    protected override void AddMission(SceneObject root, LevelController controller, LevelRecord level, RaceMission mission)
    {
        Check(level, mission);
        controller.objectivesToDo = 1;
        var track = mission.Track;
        LayTrack(root, track);

        var opponents = new SceneObject[mission.Opponents.Count];
        for (int i = 0; i < opponents.Length; i++)
            opponents[i] = Opponent(root, mission, i);

        for (int i = 0; i < mission.Hurdles.Count; i++)
            Hurdle(root, track, mission.Hurdles[i], i + 1);
        for (int i = 0; i < mission.Bridges.Count; i++)
            Bridge(root, track, mission.Bridges[i], i + 1);

        Finish(root, track);
        var cam = CountdownCamera(root, track);
        var race = root.AddComponent(new Racecontroller { enemies = opponents, cam = cam });
        var position = root.AddComponent(new RacePosition { line = [.. track.Select(p => p.OnGround)], opponents = opponents });

        var line = RacingLine(root, mission);
        root.AddComponent(new RaceArrow { line = line });
        root.AddComponent(new MissionObjective { steps = ObjectiveSteps(mission, race, position) });
        if (mission.Sky is { } sky)
            Sky(root, sky);
    }

    /// <summary>The race's own sky: its light, put in place of the scene's sun, and the skies of the cameras.</summary>
    private static void Sky(SceneObject root, RaceSky sky)
    {
        var obj = new SceneObject("Sky", root);
        obj.Transform.LocalRotation = EulerAngles.LookRotation(Vector3.Normalize(new Vector3(-0.4f, -0.7f, 0.55f)), Vector3.UnitY);
        obj.AddComponent(new Light
        {
            color = sky.Sun, intensity = sky.Intensity, ambientSkyColor = sky.AmbientSky, ambientGroundColor = sky.AmbientGround, fogColor = sky.Horizon,
        });
        obj.AddComponent(new SkyOverride { top = sky.Top, horizon = sky.Horizon });
    }

    /// <summary>
    /// Wait for the start, then race to the finish, saying to jump each hurdle as the animal comes up to it. The steps
    /// read the animal's progress along the middle line, the same the live place is worked out from.
    /// </summary>
    private static ObjectiveStep[] ObjectiveSteps(RaceMission mission, Racecontroller race, RacePosition position)
    {
        var steps = new List<ObjectiveStep> { new(WaitLine, () => race.timercheck) };
        foreach (float at in HurdleDistances(mission))
        {
            steps.Add(new(RaceLine, () => position.PlayerProgress >= at - JumpWarning));
            steps.Add(new(JumpLine, () => position.PlayerProgress >= at + 1f));
        }
        steps.Add(new(RaceLine, ObjectiveStep.Never));
        return [.. steps];
    }

    /// <summary>How far along the middle line each hurdle stands, in running order.</summary>
    public static List<float> HurdleDistances(RaceMission mission)
    {
        var track = mission.Track;
        var distances = new List<float>();
        float before = 0f;
        for (int s = 0; s < track.Count - 1; s++)
        {
            float length = Vector3.Distance(track[s].OnGround, track[s + 1].OnGround);
            distances.AddRange(mission.Hurdles.Where(h => h.Segment == s).Select(h => before + h.Along * length).Order());
            before += length;
        }
        return distances;
    }

    protected override LevelSolution Solution(LevelRecord level, RaceMission mission, int index)
    {
        var steps = new List<SolutionStep> { RaceStarted() };
        steps.AddRange(LineSteps(mission));
        steps.Add(LevelSolutions.AwaitWin(level.Environment));
        return LevelSolutions.ToSolution(steps);
    }

    protected override IReadOnlyList<FailingRun> FailingRuns(LevelRecord level, RaceMission mission, int index)
    {
        var runs = new List<FailingRun>
        {
            new("stand on the start line and let the opponents finish", [RaceStarted(), AwaitLoss()], Racewin.FailureReason),
        };
        if (mission.Hurdles.Count > 0)
        {
            // The racing line up to the first hurdle, then on through it without jumping.
            var steps = new List<SolutionStep> { RaceStarted() };
            steps.AddRange(LineSteps(mission).TakeWhile(step => step is not RunningJumpStep));
            var first = LineSteps(mission).OfType<RunningJumpStep>().First();
            steps.Add(new GoToStep(first.Target, first.Within));
            steps.Add(AwaitLoss());
            runs.Add(new("run into the first hurdle's bar", steps, hurdleCollision.FailureReason));
        }
        return runs;
    }

    /// <summary>The animal faces down the track.</summary>
    protected override GroundPoint? FirstTarget(RaceMission mission) => mission.Track[1];

    protected override int WinPay(LevelRecord level, RaceMission mission) => level.Rewards.LevelComplete + level.Rewards.ObjectiveDone;

    private static SolutionStep RaceStarted() =>
        new WaitUntilStep("the race has started", () => Engine.Current?.FindObjectOfType<Racecontroller>() is { timercheck: true })
        {
            TimeLimit = Racecontroller.CountdownSeconds + 5f,
        };

    private static SolutionStep AwaitLoss() =>
        new WaitUntilStep("the failure panel is shown", () => UiObjectsContainer.Instance?.levelFailPanel is { IsAlive: true, ActiveInHierarchy: true })
        {
            TimeLimit = LosingWait,
        };

    /// <summary>The racing line's points as steps, to beyond the finish line; corners are taken wide, at a run, and hurdles jumped on the way.</summary>
    private static IEnumerable<SolutionStep> LineSteps(RaceMission mission) =>
        LinePoints(mission).Select(point => point.Jumps is { } hurdle
            ? new RunningJumpStep(hurdle, point.Name, point.Within)
            : (SolutionStep)new GoToStep(point.Name, point.Within));

    /// <summary>A point of the racing line; <see cref="Jumps"/> names the hurdle jumped on the way to it.</summary>
    private readonly record struct LinePoint(string Name, Vector3 At, float Within, string? Jumps = null);

    /// <summary>Every point of the racing line in running order: the track's corners, the run at and over each hurdle, and past the finish.</summary>
    private static List<LinePoint> LinePoints(RaceMission mission)
    {
        var track = mission.Track;
        var points = new List<LinePoint>();
        for (int s = 0; s < track.Count - 1; s++)
        {
            var onSegment = mission.Hurdles.Select((h, i) => (h, i)).Where(x => x.h.Segment == s).OrderBy(x => x.h.Along);
            foreach (var (h, i) in onSegment)
            {
                var (at, forward, _) = Frame(track, h.Segment, h.Along);
                string name = RaceMission.HurdleName(i + 1);
                points.Add(new(name + "RunIn", at - forward * RunIn, 1f));
                points.Add(new(name + "RunOut", at + forward * RunOut, 1f, Jumps: name));
            }
            if (s + 1 < track.Count - 1)
                points.Add(new("Corner" + (s + 1).ToString(CultureInfo.InvariantCulture), track[s + 1].OnGround, 2f));
        }
        var (end, endForward, _) = Frame(track, track.Count - 2, 1f);
        points.Add(new("PastFinish", end + endForward * 3f, 1f));
        return points;
    }

    private static void Check(LevelRecord level, RaceMission mission)
    {
        if (mission.Track.Count < 2)
            throw new ArgumentException($"Level {level.Name}: a race track needs a start and a finish.", nameof(level));
        foreach (var h in mission.Hurdles)
        {
            if (h.Segment < 0 || h.Segment >= mission.Track.Count - 1)
                throw new ArgumentException($"Level {level.Name}: a hurdle on segment {h.Segment} is off the track.", nameof(level));
            var length = Vector3.Distance(mission.Track[h.Segment].OnGround, mission.Track[h.Segment + 1].OnGround);
            if (h.Along * length < RunIn + 1f || (1f - h.Along) * length < RunOut + 1f)
                throw new ArgumentException($"Level {level.Name}: a hurdle on segment {h.Segment} leaves no straight run at it and over it.", nameof(level));
        }
        foreach (var group in mission.Hurdles.GroupBy(h => h.Segment))
        {
            var length = Vector3.Distance(mission.Track[group.Key].OnGround, mission.Track[group.Key + 1].OnGround);
            var along = group.Select(h => h.Along).Order().ToArray();
            for (int i = 1; i < along.Length; i++)
            {
                if ((along[i] - along[i - 1]) * length < HurdleSpacing)
                    throw new ArgumentException($"Level {level.Name}: two hurdles on segment {group.Key} stand too close to land from one and jump the next.", nameof(level));
            }
        }
        foreach (var b in mission.Bridges)
        {
            if (b.Segment < 0 || b.Segment >= mission.Track.Count - 1 || b.Length < 2f * RaceBridge.RampLength + 1f)
                throw new ArgumentException($"Level {level.Name}: a bridge on segment {b.Segment} is off the track or too short for its ramps.", nameof(level));
            var length = Vector3.Distance(mission.Track[b.Segment].OnGround, mission.Track[b.Segment + 1].OnGround);
            if (b.Along * length < b.Length * 0.5f + 2f || (1f - b.Along) * length < b.Length * 0.5f + 2f)
                throw new ArgumentException($"Level {level.Name}: a bridge on segment {b.Segment} reaches round a corner.", nameof(level));
            // A hurdle needs its run-in on the level and its landing clear of the ramps.
            if (mission.Hurdles.Any(h => h.Segment == b.Segment && MathF.Abs(h.Along - b.Along) * length < b.Length * 0.5f + RunIn + 1f))
                throw new ArgumentException($"Level {level.Name}: a hurdle on segment {b.Segment} stands too near a bridge.", nameof(level));
        }
        foreach (var o in mission.Opponents)
        {
            if (MathF.Abs(o.Lane) < RaceMission.MiddleLaneHalfWidth + 0.5f || MathF.Abs(o.Lane) > RaceMission.TrackWidth * 0.5f - 0.5f)
                throw new ArgumentException($"Level {level.Name}: an opponent's lane at {o.Lane} m crosses the animal's way or leaves the track.", nameof(level));
        }
    }

    /// <summary>A point a fraction <paramref name="along"/> of segment <paramref name="segment"/>, the segment's direction and its right hand.</summary>
    private static (Vector3 At, Vector3 Forward, Vector3 Right) Frame(IReadOnlyList<GroundPoint> track, int segment, float along)
    {
        var a = track[segment].OnGround;
        var b = track[segment + 1].OnGround;
        var forward = Vector3.Normalize(b - a);
        return (Vector3.Lerp(a, b, along), forward, RightOf(forward));
    }

    /// <summary>An object's right hand is its local −X: for a heading along +Z that is −X.</summary>
    private static Vector3 RightOf(Vector3 forward) => new(-forward.Z, 0f, forward.X);

    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    /// <summary>Where lane <paramref name="lane"/> passes track point <paramref name="i"/>: along the mean of its segments' right hands.</summary>
    private static Vector3 LanePoint(IReadOnlyList<GroundPoint> track, int i, float lane)
    {
        var right = Vector3.Zero;
        if (i > 0)
            right += RightOf(Vector3.Normalize(track[i].OnGround - track[i - 1].OnGround));
        if (i < track.Count - 1)
            right += RightOf(Vector3.Normalize(track[i + 1].OnGround - track[i].OnGround));
        return track[i].OnGround + Vector3.Normalize(right) * lane;
    }

    /// <summary>
    /// The art kit's track tiles stretched to the track's width along each stretch, reaching half a width past its
    /// ends so corners close without gaps.
    /// </summary>
    private static void LayTrack(SceneObject root, IReadOnlyList<GroundPoint> track)
    {
        var holder = new SceneObject("Track", root);
        for (int s = 0; s < track.Count - 1; s++)
        {
            var a = track[s].OnGround;
            var b = track[s + 1].OnGround;
            var forward = Vector3.Normalize(b - a);
            float half = RaceMission.TrackWidth * 0.5f;
            float length = Vector3.Distance(a, b) + 2f * half;
            int tiles = Math.Max(1, (int)MathF.Ceiling(length / TileSize));
            float each = length / tiles;
            // Alternate stretches sit a centimetre apart, so the corners where they overlap do not flicker.
            float lift = 0.02f + 0.01f * (s % 2);
            for (int t = 0; t < tiles; t++)
            {
                var at = a - forward * half + forward * (each * (t + 0.5f)) + new Vector3(0f, lift, 0f);
                var tile = LevelProps.Model(holder, $"Piece{s}.{t}", "race.track", at, new Vector3(TileSize, 0.2f, TileSize), Yaw(forward), castShadows: false);
                tile.Transform.LocalScale = new Vector3(RaceMission.TrackWidth / TileSize, 1f, each / TileSize);
            }
        }
    }

    private static SceneObject Opponent(SceneObject root, RaceMission mission, int index)
    {
        var rival = mission.Opponents[index];
        var track = mission.Track;
        var opponent = new SceneObject(RaceMission.OpponentName(index + 1), root) { Tag = Racewin.RacerTag };
        opponent.Transform.LocalPosition = LanePoint(track, 0, rival.Lane);
        opponent.Transform.LocalEulerAngles = new Vector3(0f, Yaw(Vector3.Normalize(track[1].OnGround - track[0].OnGround)), 0f);
        opponent.AddComponent(new SkinnedMeshRenderer { model = "animal." + rival.Model.ToString(CultureInfo.InvariantCulture), modelSize = OpponentSize });
        opponent.AddComponent(new Animator());
        opponent.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // The body rides above the hurdles' bars, which an opponent leaps anyway, so passing one is no contact at all.
        float above = RaceMission.HurdleHeight + 0.05f;
        opponent.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.5f, 0.88f), Center = new Vector3(0f, above + 0.25f, 0f) });

        var path = new SceneObject(RaceMission.OpponentName(index + 1) + "Path", root);
        var mover = new WaypointPathMover { speed = rival.Speed * rival.Profile.ShareAt(0f), mode = WaypointPathMode.Once, turnSpeed = 270f };
        for (int i = 1; i < track.Count; i++)
        {
            // Up, along and down each bridge on the way to this track point.
            foreach (var bridge in mission.Bridges.Where(b => b.Segment == i - 1).OrderBy(b => b.Along))
            {
                var (at, forward, right) = Frame(track, bridge.Segment, bridge.Along);
                float half = bridge.Length * 0.5f;
                ReadOnlySpan<(float Along, float Height)> hump =
                    [(-half, 0f), (-half + RaceBridge.RampLength, RaceBridge.Rise), (half - RaceBridge.RampLength, RaceBridge.Rise), (half, 0f)];
                for (int h = 0; h < hump.Length; h++)
                {
                    var over = new SceneObject("Bridge" + h.ToString(CultureInfo.InvariantCulture), path);
                    over.Transform.LocalPosition = at + forward * hump[h].Along + right * rival.Lane + Vector3.UnitY * hump[h].Height;
                    mover.waypoints.Add(over.Transform);
                }
            }
            var point = new SceneObject("P" + i.ToString(CultureInfo.InvariantCulture), path);
            point.Transform.LocalPosition = LanePoint(track, i, rival.Lane);
            mover.waypoints.Add(point.Transform);
        }
        // On past the line, so the whole body crosses it.
        var (_, endForward, _) = Frame(track, track.Count - 2, 1f);
        var beyond = new SceneObject("Beyond", path);
        beyond.Transform.LocalPosition = LanePoint(track, track.Count - 1, rival.Lane) + endForward * 4f;
        mover.waypoints.Add(beyond.Transform);
        opponent.AddComponent(mover).Enabled = false;
        opponent.AddComponent(new RacePace { profile = rival.Profile, topSpeed = rival.Speed });
        opponent.AddComponent(new WalkAnimation { walking = "run" });
        opponent.AddComponent(new RunAfterJump());
        return opponent;
    }

    private static void Hurdle(SceneObject root, IReadOnlyList<GroundPoint> track, RaceHurdle placing, int number)
    {
        var (at, forward, _) = Frame(track, placing.Segment, placing.Along);
        string name = RaceMission.HurdleName(number);
        var hurdle = new SceneObject(name, root);
        hurdle.Transform.LocalPosition = at;
        hurdle.Transform.LocalEulerAngles = new Vector3(0f, Yaw(forward), 0f);
        Bar(hurdle, name + "Bar", RaceMission.TrackWidth + 0.6f);

        var jump = new SceneObject(name + "Jump", root);
        jump.Transform.LocalPosition = at - forward * 1.5f;
        jump.Transform.LocalEulerAngles = hurdle.Transform.LocalEulerAngles;
        jump.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(RaceMission.TrackWidth, 2f, 1.2f), Center = new Vector3(0f, 1f, 0f) });
        jump.AddComponent(new racejump());
    }

    /// <summary>
    /// A humped plank bridge across the track: a ramp up, the deck and a ramp down, solid, with railings along its
    /// sides. The ramps tell the navigation grid their slope, so the way runs over the bridge.
    /// </summary>
    private static void Bridge(SceneObject root, IReadOnlyList<GroundPoint> track, RaceBridge placing, int number)
    {
        var (at, forward, _) = Frame(track, placing.Segment, placing.Along);
        var bridge = new SceneObject("Bridge" + number.ToString(CultureInfo.InvariantCulture), root);
        bridge.Transform.LocalPosition = at;
        bridge.Transform.LocalEulerAngles = new Vector3(0f, Yaw(forward), 0f);
        float width = RaceMission.TrackWidth + 0.6f;
        float half = placing.Length * 0.5f;
        float deck = placing.Length - 2f * RaceBridge.RampLength;
        Ramp(bridge, "RampUp", new Vector3(0f, 0f, -half), 0f, width);
        Ramp(bridge, "RampDown", new Vector3(0f, 0f, half), 180f, width);
        var top = LevelProps.Shape(bridge, "Deck", PrimitiveMesh.Cube, new Vector3(0f, RaceBridge.Rise - 0.1f, 0f), new Vector3(width, 0.2f, deck + 0.05f), BridgePlank);
        top.AddComponent(new BoxCollider());
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * (width * 0.5f + 0.05f);
            LevelProps.Shape(bridge, side < 0f ? "RailA" : "RailB", PrimitiveMesh.Cube, new Vector3(x, RaceBridge.Rise + 0.6f, 0f), new Vector3(0.1f, 0.1f, deck), BridgeRail);
            for (int p = 0; p < 3; p++)
            {
                float z = -deck * 0.5f + deck * p / 2f;
                LevelProps.Shape(bridge, (side < 0f ? "PostA" : "PostB") + p.ToString(CultureInfo.InvariantCulture), PrimitiveMesh.Cube,
                    new Vector3(x, RaceBridge.Rise + 0.3f, z), new Vector3(0.12f, 0.6f, 0.12f), BridgeRail);
            }
        }
    }

    /// <summary>One ramp: a tilted plank box whose top climbs from the ground at <paramref name="foot"/> to the deck, facing <paramref name="yaw"/>.</summary>
    private static void Ramp(SceneObject bridge, string name, Vector3 foot, float yaw, float width)
    {
        var frame = new SceneObject(name, bridge);
        frame.Transform.LocalPosition = foot;
        frame.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        const float thickness = 0.2f;
        float run = RaceBridge.RampLength, rise = RaceBridge.Rise;
        float slope = MathF.Atan2(rise, run);
        var normal = new Vector3(0f, MathF.Cos(slope), -MathF.Sin(slope));
        var centre = new Vector3(0f, rise * 0.5f, run * 0.5f) - normal * (thickness * 0.5f);
        // A hair longer than the slope, so it meets the ground and the deck without a seam.
        var plank = LevelProps.Shape(frame, "Slope", PrimitiveMesh.Cube, centre, new Vector3(width, thickness, MathF.Sqrt(run * run + rise * rise) + 0.1f), BridgePlank);
        plank.Transform.LocalEulerAngles = new Vector3(-slope * 180f / MathF.PI, 0f, 0f);
        plank.AddComponent(new BoxCollider());
        plank.AddComponent(new RampSurface { foot = frame.Transform, length = run, rise = rise, width = width });
    }

    /// <summary>
    /// A hurdle's bar across the track, <paramref name="width"/> wide: a rail striped red and white at
    /// <see cref="RaceMission.HurdleHeight"/> on two posts with feet, a lower rail, and cones at its ends. Its one
    /// collider is the volume that fails the race, the bar's own height, so jumping it clears it and the navigation
    /// grid sees no wall.
    /// </summary>
    private static void Bar(SceneObject hurdle, string name, float width)
    {
        const int stripes = 7;
        float top = RaceMission.HurdleHeight;
        var bar = new SceneObject(name, hurdle);
        for (int i = 0; i < stripes; i++)
        {
            var colour = i % 2 == 0 ? BarStripeColor : BarColor;
            float x = -width * 0.5f + width * (i + 0.5f) / stripes;
            LevelProps.Shape(bar, "Rail" + i.ToString(CultureInfo.InvariantCulture), PrimitiveMesh.Cube, new Vector3(x, top - 0.08f, 0f), new Vector3(width / stripes, 0.16f, 0.12f), colour);
        }
        LevelProps.Shape(bar, "LowRail", PrimitiveMesh.Cube, new Vector3(0f, top * 0.45f, 0f), new Vector3(width, 0.06f, 0.06f), BarColor, castShadows: false);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * (width * 0.5f + 0.05f);
            string end = side < 0f ? "A" : "B";
            LevelProps.Shape(bar, "Post" + end, PrimitiveMesh.Cube, new Vector3(x, (top + 0.1f) * 0.5f, 0f), new Vector3(0.1f, top + 0.1f, 0.1f), BarColor);
            LevelProps.Shape(bar, "Foot" + end, PrimitiveMesh.Cube, new Vector3(x, 0.03f, 0f), new Vector3(0.14f, 0.06f, 0.7f), BarStripeColor, castShadows: false);
            LevelProps.Model(bar, "Cone" + end, "race.cone", new Vector3(x + side * 0.45f, 0f, 0f), ConeSize);
        }
        bar.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(width, top, 0.2f), Center = new Vector3(0f, top * 0.5f, 0f) });
        bar.AddComponent(new hurdlestrigger());
    }

    private static void Finish(SceneObject root, IReadOnlyList<GroundPoint> track)
    {
        var (at, forward, _) = Frame(track, track.Count - 2, 1f);
        var finish = new SceneObject(RaceMission.FinishName, root);
        finish.Transform.LocalPosition = at;
        finish.Transform.LocalEulerAngles = new Vector3(0f, Yaw(forward), 0f);
        LevelProps.Model(finish, "Arch", "race.arch", Vector3.Zero, new Vector3(RaceMission.TrackWidth + 0.8f, 4.5f, 0.6f));
        for (int i = 0; i < 10; i++)
        {
            var colour = i % 2 == 0 ? BarColor : new ColorRgba(0.1f, 0.1f, 0.12f);
            LevelProps.Shape(finish, "Check" + i.ToString(CultureInfo.InvariantCulture), PrimitiveMesh.Cube,
                new Vector3(-RaceMission.TrackWidth * 0.5f + RaceMission.TrackWidth * (i + 0.5f) / 10f, 0.03f, 0f), new Vector3(RaceMission.TrackWidth / 10f, 0.02f, 0.8f), colour, castShadows: false);
        }
        finish.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(RaceMission.TrackWidth + 2f, 3f, 1f), Center = new Vector3(0f, 1.5f, 0f) });
        finish.AddComponent(new Racewin());
    }

    /// <summary>A camera behind and above the field on the start line, looking down the track; it outranks the follow camera until the start.</summary>
    private static SceneObject CountdownCamera(SceneObject root, IReadOnlyList<GroundPoint> track)
    {
        var (start, forward, _) = Frame(track, 0, 0f);
        var cam = new SceneObject(RaceMission.CountdownCameraName, root);
        var from = start - forward * 6f + new Vector3(0f, 3.4f, 0f);
        var to = start + forward * 12f;
        cam.Transform.LocalPosition = from;
        cam.Transform.LocalRotation = EulerAngles.LookRotation(Vector3.Normalize(to - from), Vector3.UnitY);
        cam.AddComponent(new Camera { depth = 10f, fieldOfView = 60f });
        return cam;
    }

    /// <summary>The racing line's points as objects the guide arrow and the autopilot head for.</summary>
    private static Transform[] RacingLine(SceneObject root, RaceMission mission)
    {
        var holder = new SceneObject(RacingLineName, root);
        var points = LinePoints(mission);
        var line = new Transform[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            var point = new SceneObject(points[i].Name, holder);
            point.Transform.LocalPosition = points[i].At;
            line[i] = point.Transform;
        }
        return line;
    }
}
