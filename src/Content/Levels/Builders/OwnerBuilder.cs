using System.Numerics;
using Pawsome.Content.Behaviours;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// Builds the levels with the animal's owner. The owner is a person tagged "owner" with its voice. A walk adds the
/// route (its stops, the end of the walk with its ring, the owner's walker) and the distance watch; a meal adds the
/// bowl with its sparkle and, for a level that opens on the owner, the opening camera; children add the boy, the
/// girl, their laughter and the swing. The guide arrow points at the bowl in a feeding level, at the boy where there
/// are children, and at the owner on a plain walk.
/// </summary>
public sealed class OwnerBuilder : LevelFamily<OwnerMission>
{
    public const string OwnerClip = "ownerHappyCall";
    public const string EatingClip = "eating";
    public const string PraiseClip = "congrats";
    public const string CryingClip = "childCrying";
    public const string LaughingClip = "kidsLaughing";

    /// <summary>The owner's stroll, which a trotting animal keeps up with.</summary>
    public const float OwnerSpeed = 1.6f;

    /// <summary>Seconds into the level before the owner sets off: the opening's controls are back by then.</summary>
    public const float OwnerSetsOff = 3.5f;

    /// <summary>The farthest the animal may start from its owner on a walk, well inside the distance the owner calls from.</summary>
    private const float StartReach = 4f;

    /// <summary>The walk's last point lies this far past the end's centre, so the owner walks into the end and stands at its far side.</summary>
    private const float EndOvershoot = 1.2f;

    /// <summary>How near the end the owner is when the animal of a run-ahead run dashes past it.</summary>
    private const float DashFromOwner = 7f;

    private const float OpeningSeconds = 3.8f;

    private static readonly Vector3 PersonSize = new(0.55f, 1.75f, 0.35f);
    private static readonly Vector3 ChildSize = new(0.45f, 1.25f, 0.3f);
    private static readonly ColorRgba EndColor = new(1f, 0.8f, 0.2f);
    private static readonly ColorRgba PawColor = new(0.55f, 0.85f, 1f);
    private static readonly ColorRgba BowlZoneColor = new(1f, 0.9f, 0.4f);
    private static readonly ColorRgba BowlMatColor = new(0.85f, 0.3f, 0.3f);

    public static OwnerBuilder Instance { get; } = new();

    private OwnerBuilder()
    {
    }

    protected override void AddMission(SceneObject root, LevelController controller, LevelRecord level, OwnerMission mission)
    {
        Check(level, mission);
        controller.objectivesToDo = mission.Objectives;
        var owner = Owner(root, mission);
        if (mission.Walk is { } walk)
            AddWalk(root, owner, mission, walk);
        if (mission.Feeding is { } feeding)
            AddFeeding(root, owner, mission, feeding);
        if (mission.Children is { } children)
            AddChildren(root, children);
        else if (mission.Feeding is null)
            root.AddComponent(new ArrowOnTarget { target = owner });
        root.AddComponent(new MissionObjective { steps = ObjectiveSteps(mission) });
    }

    public const string FollowLine = "Follow your owner";
    public const string EatLine = "Eat from your bowl";
    public const string ChildrenLine = "Play with the children";

    /// <summary>The objective line's steps: the walk, then the meal (one objective each), then the children.</summary>
    private static ObjectiveStep[] ObjectiveSteps(OwnerMission mission)
    {
        var steps = new List<ObjectiveStep>();
        int done = 0;
        if (mission.Walk is not null)
            steps.Add(new(FollowLine, ObjectiveStep.ObjectivesDone(++done)));
        if (mission.Feeding is not null)
            steps.Add(new(EatLine, ObjectiveStep.ObjectivesDone(++done)));
        if (mission.Children is not null)
            steps.Add(new(ChildrenLine, ObjectiveStep.Never));
        return [.. steps];
    }

    protected override LevelSolution Solution(LevelRecord level, OwnerMission mission, int index)
    {
        var steps = new List<SolutionStep>(Opening(level, mission, index));
        if (mission.Walk is not null)
        {
            steps.Add(new FollowStep(OwnerMission.OwnerName, "the owner reaches the end of the walk", OwnerArrived) { TimeLimit = WalkTime(mission) });
            steps.Add(new GoToStep(OwnerMission.RouteEndName));
            steps.Add(new WaitUntilStep("the walk is counted", () => GameStateHandler.Instance is { objectivesDone: >= 1 }));
        }
        if (mission.Feeding is not null)
        {
            steps.Add(new GoToStep(OwnerMission.BowlName, within: 0.7f));
            steps.Add(new WaitStep(0.2f));
            // N, the eat key: the on-screen eat button works too, but as an action button it also hides the HUD, fill bar and all.
            steps.Add(new PressStep("N"));
        }
        steps.Add(LevelSolutions.AwaitWin(level.Environment));
        return LevelSolutions.ToSolution(steps);
    }

    protected override IReadOnlyList<FailingRun> FailingRuns(LevelRecord level, OwnerMission mission, int index)
    {
        var runs = new List<FailingRun>(mission.FailingRuns.Count);
        foreach (var run in mission.FailingRuns)
        {
            if (mission.Walk is null)
                throw new ArgumentException($"Level {level.Name}: the run '{run.Description}' needs a walk with the owner, which the level does not have.", nameof(level));
            var steps = new List<SolutionStep>(Opening(level, mission, index));
            string reason;
            if (run.Kind == OwnerRunKind.RunAhead)
            {
                steps.Add(new FollowStep(OwnerMission.OwnerName, "the owner is near the end of the walk", OwnerNearTheEnd) { TimeLimit = WalkTime(mission) });
                steps.Add(new GoToStep(OwnerMission.ShortcutName, within: 1f));
                steps.Add(new FollowStep(OwnerMission.RouteEndName, "the failure panel is shown", FailureShown, within: 0.4f));
                reason = trigerfunc3.FailureReason;
            }
            else
            {
                steps.Add(new FollowStep(OwnerMission.WanderSpotName, "the failure panel is shown", FailureShown, within: 0.4f));
                reason = level2Distancescript.FailureReason;
            }
            steps.Add(LevelSolutions.AwaitFailure());
            runs.Add(new FailingRun(run.Description, steps, reason));
        }
        return runs;
    }

    /// <summary>The level complete reward and each objective's.</summary>
    /// <summary>The owner: every one of these levels begins with the owner, who calls, leads the walk or waits.</summary>
    protected override GroundPoint? FirstTarget(OwnerMission mission) => mission.Owner;

    protected override int WinPay(LevelRecord level, OwnerMission mission) => level.Rewards.LevelComplete + level.Rewards.ObjectiveDone * mission.Objectives;

    private static IEnumerable<SolutionStep> Opening(LevelRecord level, OwnerMission mission, int index)
    {
        foreach (var step in LevelSolutions.Opening(level.Environment, index))
            yield return step;
        if (mission.Feeding is { Opening: true })
            yield return new WaitStep(OpeningSeconds);
    }

    private static bool OwnerArrived() => Engine.Current?.FindObjectOfType<trigerfunc3>() is { end: true };

    private static bool OwnerNearTheEnd()
    {
        var engine = Engine.Current;
        if (engine?.FindObjectOfType<OwnerRouteWalker>() is not { } owner || engine.FindObjectOfType<trigerfunc3>() is not { } end)
            return false;
        var a = owner.Transform.Position;
        var b = end.Transform.Position;
        return new Vector2(a.X - b.X, a.Z - b.Z).Length() < DashFromOwner;
    }

    private static bool FailureShown() => UiObjectsContainer.Instance?.levelFailPanel is { IsAlive: true, ActiveInHierarchy: true };

    /// <summary>Game seconds the owner's walk may take: its length at the owner's pace, its stops, and room to spare.</summary>
    private static float WalkTime(OwnerMission mission)
    {
        var walk = mission.Walk!;
        float length = 0f;
        var from = mission.Owner;
        float stops = 0f;
        foreach (var stop in walk.Route)
        {
            length += Distance(from, stop.At);
            from = stop.At;
            stops += stop.Kind switch { StopKind.Pause => 3f, StopKind.LookAround => 5f, _ => 0f };
        }
        length += Distance(from, walk.End) + EndOvershoot;
        return OwnerSetsOff + length / OwnerSpeed + stops + 30f;
    }

    private static float Distance(GroundPoint a, GroundPoint b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>A record that cannot make a playable level is a mistake in the record, found when the level is built.</summary>
    private static void Check(LevelRecord level, OwnerMission mission)
    {
        if (mission.Objectives == 0)
            throw new ArgumentException($"Level {level.Name}: an owner level needs a walk or a meal.", nameof(level));
        if (mission.Walk is not null && Distance(mission.Owner, new GroundPoint(level.Start.X, level.Start.Z)) > StartReach)
            throw new ArgumentException($"Level {level.Name}: the animal starts more than {StartReach} m from the owner it has to walk with.", nameof(level));
    }

    private static SceneObject Owner(SceneObject root, OwnerMission mission)
    {
        var owner = Person(root, OwnerMission.OwnerName, "person.owner", mission.Owner, mission.OwnerYaw, PersonSize);
        owner.Tag = OwnerStop.OwnerTag;
        owner.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = PersonSize.Y, Center = new Vector3(0f, PersonSize.Y * 0.5f, 0f) });
        owner.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // The walk plays the voice when it calls the animal back; the feeding opening switches it on once.
        var voice = owner.AddComponent(new AudioSource { clip = OwnerClip, playOnEnable = mission.Walk is null });
        voice.Enabled = mission.Walk is not null;
        return owner;
    }

    private static SceneObject Person(SceneObject root, string name, string model, GroundPoint at, float yaw, Vector3 size)
    {
        var person = LevelProps.Model(root, name, model, at.OnGround, size, yaw);
        person.AddComponent(new Animator());
        return person;
    }

    private static void AddWalk(SceneObject root, SceneObject owner, OwnerMission mission, OwnerWalk walk)
    {
        var route = new SceneObject("Route", root);
        var end = EndOfWalk(route, walk.End);
        var waypoints = new List<Transform?>(walk.Route.Count + 1);
        var halts = new bool[walk.Route.Count + 1];
        for (int i = 0; i < walk.Route.Count; i++)
        {
            var stop = RoutePoint(route, "Stop" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), walk.Route[i], end);
            waypoints.Add(stop.Transform);
            halts[i] = walk.Route[i].Kind == StopKind.Pause;
        }

        var from = walk.Route.Count > 0 ? walk.Route[^1].At : mission.Owner;
        var last = new SceneObject("WalkEnd", route);
        last.Transform.LocalPosition = walk.End.OnGround + Along(from, walk.End) * EndOvershoot;
        waypoints.Add(last.Transform);

        // The walker goes first, so a stop that makes the owner stand holds it in that very frame.
        owner.AddComponent(new OwnerRouteWalker { haltAt = halts, startDelay = OwnerSetsOff });
        owner.AddComponent(new WaypointPathMover { waypoints = waypoints, speed = OwnerSpeed, turnSpeed = 240f, mode = WaypointPathMode.Once });

        new SceneObject(OwnerMission.WanderSpotName, root).Transform.LocalPosition = walk.WanderSpot.OnGround;
        new SceneObject(OwnerMission.ShortcutName, root).Transform.LocalPosition = walk.Shortcut.OnGround;
        var watch = new SceneObject("FollowTheOwner", root);
        watch.AddComponent(new level2controler());
        watch.AddComponent(new level2Distancescript { owner = owner.Transform });
    }

    /// <summary>The end of the walk: a ring, a trigger and the praise that sounds once the animal arrives after its owner.</summary>
    private static SceneObject EndOfWalk(SceneObject route, GroundPoint at)
    {
        var end = new SceneObject(OwnerMission.RouteEndName, route);
        end.Transform.LocalPosition = at.OnGround;
        LevelProps.Shape(end, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(3f, 0.01f, 3f), EndColor, castShadows: false);
        end.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 2f, 3f), Center = new Vector3(0f, 1f, 0f) });
        var praise = Sound(end, "Praise", PraiseClip);
        end.AddComponent(new trigerfunc3 { audioobject = praise });
        return end;
    }

    /// <summary>A point of the owner's route; a stop has its trigger, a look-about stop also its paw marker.</summary>
    private static SceneObject RoutePoint(SceneObject route, string name, RouteStop stop, SceneObject end)
    {
        var point = new SceneObject(name, route);
        point.Transform.LocalPosition = stop.At.OnGround;
        if (stop.Kind == StopKind.Pass)
            return point;
        point.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.4f, 2f, 1.4f), Center = new Vector3(0f, 1f, 0f) });
        if (stop.Kind == StopKind.Pause)
        {
            point.AddComponent(new trigerfunction());
            return point;
        }
        var paw = LevelProps.Shape(point, "Paw", PrimitiveMesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(2f, 0.01f, 2f), PawColor, castShadows: false);
        var endRing = end.Children[0];
        endRing.SetActive(false);
        point.AddComponent(new TrigerFunc2 { Area = paw, Area2 = endRing });
        return point;
    }

    private static void AddFeeding(SceneObject root, SceneObject owner, OwnerMission mission, Feeding feeding)
    {
        var bowl = new SceneObject(OwnerMission.BowlName, root);
        bowl.Transform.LocalPosition = feeding.Bowl.OnGround;
        LevelProps.Shape(bowl, "Mat", PrimitiveMesh.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(0.9f, 0.005f, 0.9f), BowlMatColor, castShadows: false);
        // The kit's bowl is a small dog's; ours is drawn half again as large so it reads from the follow camera.
        LevelProps.Model(bowl, "Dish", "misc.foodbowl", new Vector3(0f, 0.02f, 0f), new Vector3(0.32f, 0.08f, 0.32f)).Transform.LocalScale = new Vector3(1.8f, 1.8f, 1.8f);
        var eatingPoint = new SceneObject("EatingPoint", bowl);
        eatingPoint.Transform.LocalPosition = new Vector3(-0.75f, Builders.StartPose.Lift, 0f);
        bowl.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2.4f, 2f, 2.4f), Center = new Vector3(0f, 1f, 0f) });
        bowl.AddComponent(new AudioSource { clip = EatingClip }).Enabled = false;
        var sparkle = bowl.AddComponent(new ParticleSystem
        {
            emissionRate = 14f, startSpeed = 1.2f, startLifetime = 1.1f, startSize = 0.09f, startColor = BowlZoneColor,
            gravity = -0.2f, spreadAngle = 35f, shapeRadius = 0.45f, maxParticles = 40,
        });
        var praise = Sound(bowl, "Praise", PraiseClip);
        bowl.AddComponent(new trigger { audioobject = praise, bowlpoint = eatingPoint });

        if (!feeding.Opening)
        {
            if (mission.Children is null)
                root.AddComponent(new ArrowOnTarget { target = bowl });
            return;
        }
        var camera = new SceneObject("OpeningCamera", root);
        camera.Transform.LocalPosition = feeding.OpeningCamera.OnGround + new Vector3(0f, 1.6f, 0f);
        camera.Transform.LookAt(owner.Transform.Position + new Vector3(0f, 1.3f, 0f));
        camera.AddComponent(new Camera { depth = 0.5f, fieldOfView = 45f, clear = CameraClear.Sky });
        root.AddComponent(new level1 { zone = sparkle, cam = camera, dogBowl = bowl, owner = owner });
    }

    private static void AddChildren(SceneObject root, Children children)
    {
        var playground = new SceneObject("Children", root);
        var boy = Person(playground, "Boy", "person.boy", children.Boy, Facing(children.Boy, children.Girl), ChildSize);
        boy.AddComponent(new AudioSource { clip = CryingClip, loop = true });
        var girl = Person(playground, "Girl", "person.girl", children.Girl, Facing(children.Girl, children.Boy), ChildSize);
        girl.AddComponent(new AudioSource { clip = CryingClip, loop = true, volume = 0.8f });
        var kids = new SceneObject("Kids", playground);
        kids.Transform.LocalPosition = (children.Boy.OnGround + children.Girl.OnGround) * 0.5f;
        kids.AddComponent(new AudioSource { clip = LaughingClip, loop = true }).Enabled = false;
        playground.AddComponent(new levelTenScript { boy = boy, girl = girl, kids = kids });
        Swing(playground, children.Swing, children.SwingYaw);
    }

    /// <summary>A swing: two posts and a top bar, and the seat hanging from a pivot on the bar, which the ride turns.</summary>
    private static void Swing(SceneObject parent, GroundPoint at, float yaw)
    {
        var frameColor = new ColorRgba(0.85f, 0.3f, 0.25f);
        var swing = new SceneObject("Swing", parent);
        swing.Transform.LocalPosition = at.OnGround;
        swing.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, yaw, 0f);
        LevelProps.Shape(swing, "PostLeft", PrimitiveMesh.Cylinder, new Vector3(0f, 1.1f, -1f), new Vector3(0.12f, 1.1f, 0.12f), frameColor);
        LevelProps.Shape(swing, "PostRight", PrimitiveMesh.Cylinder, new Vector3(0f, 1.1f, 1f), new Vector3(0.12f, 1.1f, 0.12f), frameColor);
        LevelProps.Shape(swing, "Bar", PrimitiveMesh.Cube, new Vector3(0f, 2.2f, 0f), new Vector3(0.12f, 0.12f, 2.2f), frameColor);
        var seats = new SceneObject("Seats", swing);
        seats.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var ropeColor = new ColorRgba(0.9f, 0.85f, 0.7f);
        LevelProps.Shape(seats, "RopeFront", PrimitiveMesh.Cube, new Vector3(0f, -0.8f, -0.25f), new Vector3(0.03f, 1.6f, 0.03f), ropeColor);
        LevelProps.Shape(seats, "RopeBack", PrimitiveMesh.Cube, new Vector3(0f, -0.8f, 0.25f), new Vector3(0.03f, 1.6f, 0.03f), ropeColor);
        LevelProps.Shape(seats, "Seat", PrimitiveMesh.Cube, new Vector3(0f, -1.62f, 0f), new Vector3(0.4f, 0.06f, 0.6f), new ColorRgba(0.25f, 0.55f, 0.9f));
        swing.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 2.3f, 2.3f), Center = new Vector3(0f, 1.15f, 0f) });
        swing.AddComponent(new Cradle2Controler { seats = seats });
    }

    private static SceneObject Sound(SceneObject parent, string name, string clip)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new AudioSource { clip = clip });
        obj.SetActive(false);
        return obj;
    }

    private static Vector3 Along(GroundPoint from, GroundPoint to)
    {
        var along = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        return along.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(along);
    }

    private static float Facing(GroundPoint from, GroundPoint to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * (180f / MathF.PI);
}
