/*
 * Turns a FightMission into scene objects and into the autopilot runs that play it. AddMission
 * builds the parts under the level's root, the house first because waves may need its door, and
 * the objective line last because it looks up the second rat. Solution and FailingRuns create no
 * scene objects: their steps find them later by path, the level's name followed by one of the name
 * constants. The objective line and the solution each keep a running count in the same order
 * (enemies, dog, rats, waves) and compare it with GameStateHandler's count of objectives done, so
 * a new part of the fight must be placed alike in both.
 */
using System.Numerics;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Game.Modes;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// Builds fights. Enemies are tagged "Enemy", carry their death event and a kinematic body (they move, so they are
/// not scenery); the opposing dog stands in its "FightZone"; the rats are "Rat1" (tagged "Rat": a bite would take it
/// before it could show the second) and "Rat2"; each wave is a spawn area "Wave1", "Wave2" ...; the house's door
/// volume fails the level when an enemy reaches it. The solution bites each enemy, barks at the dog, catches both
/// rats and hunts down the waves, in that order.
/// </summary>
public sealed class FightBuilder : LevelFamily<FightMission>
{
    /// <summary>
    /// These names are used twice: to name the scene objects, and to build the paths the autopilot
    /// steps search for. A literal in either place would break the link without a compile error,
    /// because a failed search only yields null.
    /// </summary>
    public const string DogName = "Dog";
    public const string FightZoneName = "FightZone";
    public const string FirstRatName = "Rat1";
    public const string SecondRatName = "Rat2";
    public const string HouseName = "House";
    public const string DoorName = "HouseDoor";
    public const string RatTag = "Rat";
    public const string BarkHint = "Press the Bark button!";
    public const string CatchHint = "Press the Catch button to catch it!";
    public const string TrapName = "Mousetrap";
    public const string DecoyName = "DecoyRat";
    public const string BurglarName = "Burglar";
    public const string AttackReachName = "AttackReach";

    /// <summary>Standing by a dog or a wave takes a while to fail: the animal has to run out of health first.</summary>
    private const float SlowFailureWait = 80f;

    /// <summary>
    /// The private constructor leaves this as the one instance the class makes; it can be shared
    /// because the builder has no instance fields and each call works from its arguments.
    /// </summary>
    public static FightBuilder Instance { get; } = new();

    private FightBuilder()
    {
    }

    /// <summary>
    /// The index counts from 0 and the name from 1, so WaveName(0) is "Wave1". AddMission names the
    /// spawn areas with it and Solution searches for them with it. The invariant culture keeps the
    /// text the same on every machine.
    /// </summary>
    public static string WaveName(int index) => "Wave" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void AddMission(SceneObject root, LevelController controller, LevelRecord level, FightMission mission)
    {
        // The objective line and the solution expect one objective for each standing enemy, one
        // for the dog, one for the whole rat chase and one for each wave. This total has to agree
        // with that count, or the steps and the win would fall out of line.
        controller.objectivesToDo = mission.Objectives;
        // Built before the waves, since its door is their raid target. With no house the door is
        // null, and Wave then makes its enemies chase the player.
        var door = mission.House is { } house ? House(root, house) : null;
        var arrowTargets = new List<SceneObject?>();
        foreach (var enemy in mission.Enemies)
            arrowTargets.Add(StandingEnemy(root, enemy));
        if (mission.Dog is { } dog)
            arrowTargets.Add(DogFight(root, dog));
        // The rats are not added to the arrow's targets, so a fight made only of rats leaves the
        // list empty and gets no EnemyPointer below.
        if (mission.Rats is { } rats)
            RatChase(root, rats);
        for (int i = 0; i < mission.Waves.Count; i++)
            arrowTargets.Add(Wave(root, WaveName(i), mission.Waves[i], door));
        if (arrowTargets.Count > 0)
            root.AddComponent(new EnemyPointer { targets = [.. arrowTargets] });
        if (mission.StartWound > 0)
            root.AddComponent(new WoundOnStart { wound = mission.StartWound });
        if (mission.Trap is { } trap)
            RatTrap(root, trap);
        if (mission.Burglar is { } burglar)
            Burglar(root, burglar);
        // Must come after RatChase: ObjectiveSteps searches the root for the second rat and keeps
        // its RatCatch for the first rat's line.
        root.AddComponent(new MissionObjective { steps = ObjectiveSteps(root, mission) });
    }

    public const string DogLine = "Bark at the dog";
    public const string FirstRatLine = "Catch the rat";
    public const string SecondRatLine = "Catch the second rat";

    /// <summary>
    /// Only the end of the model name decides, with case respected: a name ending in "dog" gives
    /// the dog's line, and whatever else it may be, such as "creature.rat", gives the rat's.
    /// </summary>
    public static string BiteLine(EnemyKind kind) => kind.Model.EndsWith("dog", StringComparison.Ordinal) ? "Bite the dog" : "Bite the rat";

    /// <summary>
    /// The number counts from 1, so the second of three reads "Wave 2 of 3"; a lone wave gets a
    /// line without numbers.
    /// </summary>
    public static string WaveLine(int number, int count) =>
        count == 1 ? "Fight off the wave" : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Wave {number} of {count}");

    /// <summary>The objective line's steps, in the order the fight's objectives count (the solution's order).</summary>
    private static ObjectiveStep[] ObjectiveSteps(SceneObject root, FightMission mission)
    {
        var steps = new List<ObjectiveStep>();
        // Running total of objectives expected once each step is over. With two enemies, a dog,
        // rats and two waves, the thresholds are 1 and 2 for the enemies, 3 for the dog, 4 for the
        // second rat, then 5 and 6 for the waves.
        int done = 0;
        foreach (var enemy in mission.Enemies)
            steps.Add(new(BiteLine(enemy.Kind), ObjectiveStep.ObjectivesDone(++done)));
        if (mission.Dog is not null)
            steps.Add(new(DogLine, ObjectiveStep.ObjectivesDone(++done)));
        if (mission.Rats is not null)
        {
            // The first rat has a line of its own but adds nothing to the count, so its step ends
            // when the second rat is shown. Were the second rat missing, the test would stay false
            // and the line would not move on.
            var second = root.Find(SecondRatName)?.GetComponent<RatCatch>();
            steps.Add(new(FirstRatLine, () => second is { Shown: true }));
            steps.Add(new(SecondRatLine, ObjectiveStep.ObjectivesDone(++done)));
        }
        for (int i = 0; i < mission.Waves.Count; i++)
            steps.Add(new(WaveLine(i + 1, mission.Waves.Count), ObjectiveStep.ObjectivesDone(++done)));
        return [.. steps];
    }

    protected override LevelSolution Solution(LevelRecord level, FightMission mission, int index)
    {
        var steps = new List<SolutionStep>(LevelSolutions.Opening(level.Environment, index));
        // Mirrors the count in ObjectiveSteps. The burglar's steps leave it alone, so the first
        // enemy still waits for a count of 1.
        int done = 0;
        if (mission.Burglar is not null)
        {
            // He goes 2 s after the press by himself; the fight does not wait for it.
            steps.Add(new GoToStep(BurglarName, 1.3f));
            steps.Add(new PressStep(rayCastBite.BiteButton));
        }
        foreach (var enemy in mission.Enemies)
        {
            // Each step needs its own copy. The delegate runs long after this method has returned,
            // and reading the shared counter there would make each step wait for the counter's
            // final value.
            int after = ++done;
            // Only the path is fixed here; the search is made each time the delegate runs, so the
            // step can be created before the enemy exists, and it gets null while there is no such
            // object.
            string path = level.Name + "/" + enemy.Name;
            steps.Add(new ChaseStep("the " + enemy.Name, () => Engine.Current?.Find(path), rayCastBite.BiteButton, () => ObjectivesDone(after)));
        }
        if (mission.Dog is not null)
        {
            int after = ++done;
            string path = level.Name + "/" + DogName;
            steps.Add(new ChaseStep("the dog", () => Engine.Current?.Find(path), "K", () => ObjectivesDone(after)) { Within = 2.2f, AimAngle = 180f, PressEvery = 0.6f });
        }
        if (mission.Rats is not null)
        {
            // One objective covers both rats, so the count goes up once and the second chase waits
            // for it. The first chase ends on a different test, the rat's animation state.
            int after = ++done;
            steps.Add(FirstRatChase(level));
            string second = level.Name + "/" + SecondRatName;
            steps.Add(new ChaseStep("the second rat", () => Engine.Current?.Find(second), "K", () => ObjectivesDone(after)) { Within = 0.9f, AimAngle = 180f, PressEvery = 0.4f });
        }
        if (mission.Waves.Count > 0)
        {
            // One chase covers all the waves, so it waits for the last one's count: with 4
            // objectives done before and 2 waves, it ends at 6. NearestEnemy picks the target anew
            // on each call, which lets the chase pass from one enemy or wave to the next.
            int after = done + mission.Waves.Count;
            var waves = new string[mission.Waves.Count];
            for (int i = 0; i < waves.Length; i++)
                waves[i] = level.Name + "/" + WaveName(i);
            steps.Add(new ChaseStep("the waves' enemies", () => NearestEnemy(waves), rayCastBite.BiteButton, () => ObjectivesDone(after)) { Within = 2.2f, TimeLimit = 80f });
        }
        steps.Add(LevelSolutions.AwaitWin(level.Environment));
        return LevelSolutions.ToSolution(steps);
    }

    protected override IReadOnlyList<FailingRun> FailingRuns(LevelRecord level, FightMission mission, int index)
    {
        var runs = new List<FailingRun>();
        foreach (var run in mission.FailingRuns)
        {
            var steps = new List<SolutionStep>(LevelSolutions.Opening(level.Environment, index));
            // With a house, a run is expected to fail for the house's reason; without one, by the
            // player's death. Standing by the dog replaces this below, because there the player is
            // the one who gets hurt even if a house stands nearby.
            string reason = mission.House?.FailureReason ?? PlayerDead.FailureReason;
            switch (run.Kind)
            {
                case FightRunKind.StandByTheDog when mission.Dog is not null:
                    steps.Add(new GoToStep(DogName, within: 1.2f));
                    reason = PlayerDead.FailureReason;
                    break;
                // Needs a house as well as rats, since the expected reason stays the house's: the
                // run stops after the first rat and leaves the second one free.
                case FightRunKind.CatchOnlyTheFirstRat when mission.Rats is not null && mission.House is not null:
                    steps.Add(FirstRatChase(level));
                    break;
                // Adds no steps of its own: after the opening the run just waits. That can fail
                // only if there is a house to reach or a wave enemy that does damage.
                case FightRunKind.StandStill when mission.House is not null || HasBiters(mission):
                    break;
                default:
                    // A run whose kind does not suit the mission, such as standing by a dog in a
                    // level without one, stops the build here rather than leaving the autopilot
                    // waiting for a failure that cannot come.
                    throw new ArgumentException($"Level {level.Name}: the run '{run.Description}' cannot fail this fight.", nameof(level));
            }
            // Shared by all the runs and added last. The pattern also covers a missing container
            // or panel, which counts as not shown yet.
            steps.Add(new WaitUntilStep("the failure panel is shown", () => UiObjectsContainer.Instance?.levelFailPanel is { IsAlive: true, ActiveInHierarchy: true })
            {
                TimeLimit = SlowFailureWait,
            });
            runs.Add(new FailingRun(run.Description, steps, reason));
        }
        return runs;
    }

    /// <summary>The level complete reward and one objective reward for each part of the fight.</summary>
    /// <summary>What the guide arrow points at first: the first enemy, the dog, the first rat or the first burrow.</summary>
    protected override GroundPoint? FirstTarget(FightMission mission) =>
        mission.Enemies.Count > 0 ? mission.Enemies[0].At
        : mission.Dog is { } dog ? dog.At
        : mission.Rats is { FirstRun.Count: > 0 } rats ? rats.FirstRun[0]
        : mission.Waves.Count > 0 ? mission.Waves[0].At
        : null;

    /// <summary>
    /// Pays for the whole fight, whichever parts make it up: with 200 for completing, 50 for an
    /// objective and 3 objectives, the result is 350.
    /// </summary>
    protected override int WinPay(LevelRecord level, FightMission mission) => level.Rewards.LevelComplete + level.Rewards.ObjectiveDone * mission.Objectives;

    /// <summary>
    /// Looks only at the waves, because their enemies are the ones given an EnemyRaider with the
    /// kind's damage; standing enemies get none, and the dog has a run kind of its own. One kind
    /// with damage above 0 in one wave is enough.
    /// </summary>
    private static bool HasBiters(FightMission mission)
    {
        foreach (var wave in mission.Waves)
        {
            foreach (var kind in wave.Kinds)
            {
                if (kind.Damage > 0)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// False while there is no GameStateHandler. The test is "at least", so a step also ends if the
    /// count has already gone past its number by the time it is checked.
    /// </summary>
    private static bool ObjectivesDone(int count) => GameStateHandler.Instance is { } state && state.objectivesDone >= count;

    /// <summary>
    /// Used by the solution and by the run that catches only this rat. It ends when the rat's
    /// animator is in the death state, as the first rat's catch is not an objective to wait for. If
    /// the rat or its animator cannot be found, the test is false.
    /// </summary>
    private static ChaseStep FirstRatChase(LevelRecord level)
    {
        string path = level.Name + "/" + FirstRatName;
        return new ChaseStep("the first rat", () => Engine.Current?.Find(path), "K",
            () => Engine.Current?.Find(path)?.GetComponent<Animator>() is { } rat && rat.IsInState(EnemyStop.DeathState))
        {
            Within = 0.9f, AimAngle = 180f, PressEvery = 0.4f,
        };
    }

    /// <summary>The enemy of the waves nearest the player that is still free (not held in the jaws).</summary>
    private static SceneObject? NearestEnemy(string[] waves)
    {
        var engine = Engine.Current;
        var player = GameObjectsContainer.Instance?.playerGameObject;
        // Without an engine or a player there is nothing to measure from, so the chase gets no
        // target for now.
        if (engine is null || player is null)
            return null;
        var from = player.Transform.Position;
        SceneObject? nearest = null;
        float best = float.PositiveInfinity;
        for (int w = 0; w < waves.Length; w++)
        {
            // A wave area that cannot be found is passed over, so the others can still supply a
            // target.
            if (engine.Find(waves[w]) is not { } wave)
                continue;
            foreach (var enemy in wave.Children)
            {
                // The area has children that are not enemies, such as its burrow disc, so the tag
                // is checked as well as whether the object is alive. Only direct children are
                // looked at, which is what leaves out an enemy moved to another parent.
                if (!enemy.IsAlive || !enemy.CompareTag(rayCastBite.EnemyTag))
                    continue;
                // Squared distances sort in the same order as real ones and save a square root. On
                // a tie the one found first is kept.
                float distance = Vector3.DistanceSquared(enemy.Transform.Position, from);
                if (distance < best)
                {
                    best = distance;
                    nearest = enemy;
                }
            }
        }
        return nearest;
    }

    private static SceneObject StandingEnemy(SceneObject root, BiteEnemy standing)
    {
        var enemy = Enemy(new SceneObject(standing.Name, root), standing.Kind, rayCastBite.EnemyTag);
        enemy.Transform.LocalPosition = standing.At.OnGround;
        // This makes each standing enemy's death one objective. The listener is added here and not
        // in Enemy, because the wave enemies and the decoy share that body without counting one by
        // one.
        enemy.GetComponent<EnemyDeadAI>()!.OnDead!.AddListener(MissionSteps.ObjectiveDone);
        // An empty patrol adds no mover, so the enemy stays where it was placed.
        if (standing.Patrol.Count > 0)
            enemy.AddComponent(Path(root, standing.Name + "Patrol", standing.Patrol, standing.Kind.Speed, WaypointPathMode.Loop));
        return enemy;
    }

    /// <summary>The body every enemy shares: its model, animator, kinematic body, solid box and death event.</summary>
    private static SceneObject Enemy(SceneObject enemy, EnemyKind kind, string tag)
    {
        enemy.Tag = tag;
        enemy.AddComponent(new SkinnedMeshRenderer { model = kind.Model, modelSize = kind.Size });
        enemy.AddComponent(new Animator());
        enemy.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // The box is at least 0.45 m high, and its centre is half that height so that its base
        // sits at the object's origin. A kind 0.3 m tall gets a 0.45 m box centred at 0.225 m; one
        // 0.8 m tall keeps 0.8 m, centred at 0.4 m.
        enemy.AddComponent(new BoxCollider { Size = kind.Size with { Y = MathF.Max(kind.Size.Y, 0.45f) }, Center = new Vector3(0f, MathF.Max(kind.Size.Y, 0.45f) * 0.5f, 0f) });
        // The event is created here so that callers can add listeners straight after Enemy
        // returns; their null-forgiving operators rely on it.
        enemy.AddComponent(new EnemyDeadAI { OnDead = new() });
        enemy.AddComponent(new MoveAnimation { state = kind.Speed > 0f ? "Walking" : Animator.IdleState });
        return enemy;
    }

    private static WaypointPathMover Path(SceneObject root, string name, IReadOnlyList<GroundPoint> points, float speed, WaypointPathMode mode)
    {
        // The waypoints hang under the root and not under the mover's owner, otherwise they would
        // travel along with it and never be reached. The mover is returned unattached, and the
        // caller must add it to the object that is to walk.
        var holder = new SceneObject(name, root);
        var mover = new WaypointPathMover { speed = speed, mode = mode };
        for (int i = 0; i < points.Count; i++)
        {
            var point = new SceneObject("P" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), holder);
            point.Transform.LocalPosition = points[i].OnGround;
            mover.waypoints.Add(point.Transform);
        }
        return mover;
    }

    private static SceneObject DogFight(SceneObject root, DogFight fight)
    {
        // The dog does not get the enemy tag, so code that picks its targets by that tag passes it
        // over; it is dealt with through the zone below.
        var dog = Enemy(new SceneObject(DogName, root), EnemyKind.Dog(0f), "Untagged");
        dog.Transform.LocalPosition = fight.At.OnGround;
        dog.Transform.LocalEulerAngles = new Vector3(0f, fight.Yaw, 0f);
        dog.AddComponent(new NavMeshAgent { speed = 7f, acceleration = 20f });
        dog.AddComponent(new EnemyRaider { chasePlayer = false, damage = fight.Damage, reach = 1.9f, attackInterval = 1f });
        dog.AddComponent(new AudioSource { clip = "growl", loop = true, volume = 0.6f });

        var runsTo = new SceneObject("DogRunsTo", root);
        runsTo.Transform.LocalPosition = fight.RunsTo.OnGround;
        var away = fight.RunsTo.OnGround - fight.At.OnGround;
        // The yaw from the dog towards its refuge, in degrees, with 0 along +Z and 90 along +X. X
        // goes first in Atan2 for that reason: a dog at (0, 0) that runs to (5, 0) gets 90. If
        // both points are the same the result is 0.
        float fleeYaw = MathF.Atan2(away.X, away.Z) * 180f / MathF.PI;

        var zone = new SceneObject(FightZoneName, root);
        zone.Transform.LocalPosition = fight.At.OnGround;
        // The radius becomes a full width, used for both the visible ring and the trigger: a
        // radius of 3 gives a ring 6 m across and a square trigger 6 m a side. The trigger is 2 m
        // high and centred 1 m up, so it starts at the ground.
        float size = fight.ZoneRadius * 2f;
        LevelProps.Shape(zone, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(size, 0.01f, size), new ColorRgba(1f, 0.45f, 0.3f), castShadows: false);
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(size, 2f, size), Center = new Vector3(0f, 1f, 0f) });
        zone.AddComponent(new fightWithdogs { dog = dog, destination = runsTo.Transform, direction = new Vector3(0f, fleeYaw, 0f) });
        zone.AddComponent(new PressHint { text = BarkHint });
        // The zone is returned, not the dog, so the guide arrow points at the place to stand for
        // barking.
        return zone;
    }

    private static void RatChase(SceneObject root, RatChase chase)
    {
        // Both trails are built now, but only the first is active; the second is handed to
        // RatScript together with the rat it belongs to.
        var trail1 = Trail(root, "RatTrail1", chase.FirstRun, active: true);
        var trail2 = Trail(root, "RatTrail2", chase.SecondRun, active: false);

        // The second rat is made first because the first one's RatScript needs a reference to it.
        // Both runs must have at least one point, since each rat is placed on the first point of
        // its run.
        var second = Enemy(new SceneObject(SecondRatName, root), EnemyKind.Rat(chase.Speed), rayCastBite.EnemyTag);
        second.Transform.LocalPosition = chase.SecondRun[0].OnGround;
        // Only the drawing is switched off: the object stays in the scene with its components, so
        // RatScript and ObjectiveSteps can refer to it from the start.
        second.GetComponent<SkinnedMeshRenderer>()!.Enabled = false;
        second.AddComponent(Path(root, "Rat2Run", chase.SecondRun, chase.Speed, WaypointPathMode.Once));
        // A second box beside the solid one from Enemy: a trigger 2.4 m wide that reaches well
        // past the body, so the player can be noticed near the rat without touching it.
        second.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2.4f, 1.5f, 2.4f), Center = new Vector3(0f, 0.75f, 0f) });
        var catcher = second.AddComponent(new RatCatch());
        second.AddComponent(new PressHint { text = CatchHint });
        // A bite takes the rat as surely as a catch: its death counts the chase too, once.
        second.GetComponent<EnemyDeadAI>()!.OnDead!.AddListener(catcher.Catch);

        var first = Enemy(new SceneObject(FirstRatName, root), EnemyKind.Rat(chase.Speed), RatTag);
        first.Transform.LocalPosition = chase.FirstRun[0].OnGround;
        first.AddComponent(Path(root, "Rat1Run", chase.FirstRun, chase.Speed, WaypointPathMode.Loop));
        first.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2.4f, 1.5f, 2.4f), Center = new Vector3(0f, 0.75f, 0f) });
        first.AddComponent(new RatScript { rat1 = first, Rat2 = second, waypoint1 = trail1, waypoint2 = trail2 });
        first.AddComponent(new PressHint { text = CatchHint });
    }

    /// <summary>Paw-print dots along a rat's run, the ground markers that show where it goes.</summary>
    private static SceneObject Trail(SceneObject root, string name, IReadOnlyList<GroundPoint> points, bool active)
    {
        var trail = new SceneObject(name, root);
        // Runs on across all the stretches, so each dot in a trail has a name of its own.
        int dot = 0;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var from = points[i].OnGround;
            var to = points[i + 1].OnGround;
            // One dot for each full 1.5 m, and at least one for a short stretch. A 5 m stretch
            // gives 3 steps, with dots at 0, 1.67 and 3.33 m. Its end gets none, because the next
            // stretch begins there; the last point of the run is left bare.
            int steps = Math.Max(1, (int)(Vector3.Distance(from, to) / 1.5f));
            for (int s = 0; s < steps; s++)
            {
                var at = Vector3.Lerp(from, to, s / (float)steps) + new Vector3(0f, 0.015f, 0f);
                LevelProps.Shape(trail, "Dot" + (dot++).ToString(System.Globalization.CultureInfo.InvariantCulture), PrimitiveMesh.Cylinder, at,
                    new Vector3(0.35f, 0.01f, 0.35f), new ColorRgba(0.55f, 0.35f, 0.2f), castShadows: false);
            }
        }
        trail.SetActive(active);
        return trail;
    }

    private static SceneObject Wave(SceneObject root, string name, EnemyWave wave, Transform? door)
    {
        var area = new SceneObject(name, root);
        area.Transform.LocalPosition = wave.At.OnGround;
        LevelProps.Shape(area, "Burrow", PrimitiveMesh.Cylinder, new Vector3(0f, 0.015f, 0f), new Vector3(wave.Radius * 2f, 0.01f, wave.Radius * 2f),
            new ColorRgba(0.35f, 0.27f, 0.2f), castShadows: false);
        var templates = new ObjectTemplate[wave.Kinds.Count];
        for (int i = 0; i < templates.Length; i++)
        {
            // Copied out of the loop because the template's delegate runs later, when i has
            // already reached the end of the list and would be out of range.
            var kind = wave.Kinds[i];
            // A wave meant for the house falls back to chasing the player when there is no door to
            // walk to.
            bool chase = wave.ChasePlayer || door is null;
            templates[i] = new ObjectTemplate(name + "Enemy" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), () => Raider(kind, chase));
        }
        var group = area.AddComponent(new AIGroup
        {
            m_Prefabs = templates,
            maxObjectsToInstantiate = wave.Count,
            m_MaxCountAtATime = wave.AtATime,
            m_SpawnInterval = wave.Interval,
            initialWaitTimeToStart = wave.FirstAfter,
            m_GroupRadius = wave.Radius,
            instantiateOnFacingPlayerFlag = true,
            onAiGroupTaskCompletetion = new(),
        });
        // The wave counts as one objective when the whole group is done; Raider adds no listener
        // of its own, so single kills do not count.
        group.onAiGroupTaskCompletetion!.AddListener(MissionSteps.ObjectiveDone);
        // The exact opposite of the chase flag above: an area gets a raid target just when its
        // enemies do not chase the player. Change both conditions together.
        if (!wave.ChasePlayer && door is not null)
            area.AddComponent(new RaidTarget { target = door });
        return area;
    }

    /// <summary>An enemy a wave makes: it walks to the wave's target (or at the player) and nips if it can.</summary>
    private static SceneObject Raider(EnemyKind kind, bool chasePlayer)
    {
        var enemy = Enemy(new SceneObject(kind.Model == "creature.rat" ? "Rat" : "EnemyDog"), kind, rayCastBite.EnemyTag);
        // A chaser stops 0.9 m away, which is inside its bite reach of 1.3 m. A raider stops at no
        // distance, so that it walks right up to the door's volume.
        enemy.AddComponent(new NavMeshAgent { speed = kind.Speed, acceleration = 12f, stoppingDistance = chasePlayer ? 0.9f : 0f });
        enemy.AddComponent(new EnemyRaider { chasePlayer = chasePlayer, damage = kind.Damage, reach = 1.3f, attackInterval = 1.5f });
        return enemy;
    }

    /// <summary>
    /// The mousetrap is a heavy loose block, not scenery: a walking rat's kinematic body meets a body, never a still
    /// collider, so only a trap with a body of its own can feel the rat run into it.
    /// </summary>
    private static void RatTrap(SceneObject root, RatTrap trap)
    {
        var mousetrap = new SceneObject(TrapName, root);
        // Raised by half the 0.12 m height of its collider, so that the block starts out resting
        // on the ground and neither sinks into it nor drops.
        mousetrap.Transform.LocalPosition = trap.At.OnGround + new Vector3(0f, 0.06f, 0f);
        LevelProps.Shape(mousetrap, "Board", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.5f, 0.1f, 0.3f), new ColorRgba(0.62f, 0.45f, 0.26f));
        LevelProps.Shape(mousetrap, "Spring", PrimitiveMesh.Cube, new Vector3(0f, 0.07f, 0f), new Vector3(0.42f, 0.04f, 0.04f), new ColorRgba(0.75f, 0.75f, 0.78f));
        mousetrap.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.12f, 0.3f) });
        mousetrap.AddComponent(new Rigidbody { Mass = 20f });
        mousetrap.AddComponent(new rattest());

        // The decoy walks its run once. Nothing here links its death to an objective, so it does
        // not change the count; its run needs at least one point for the start.
        var decoy = Enemy(new SceneObject(DecoyName, root), EnemyKind.Rat(trap.Speed), rayCastBite.EnemyTag);
        decoy.Transform.LocalPosition = trap.DecoyRun[0].OnGround;
        decoy.AddComponent(Path(root, DecoyName + "Run", trap.DecoyRun, trap.Speed, WaypointPathMode.Once));
    }

    /// <summary>
    /// The burglar, and the attack's reach: a volume kept in front of the animal (<see cref="Behaviours.AheadOfPlayer"/>)
    /// with <see cref="HumanDeath"/> on it, so a press of RT facing him sends him off.
    /// </summary>
    private static void Burglar(SceneObject root, Burglar burglar)
    {
        // Made before the reach, whose AheadOfPlayer takes him as a reference.
        var person = ThiefCast.Person(root, BurglarName, "person.thief", HumanDeath.HumanTag, burglar.At, burglar.Yaw, "whimper");
        var reach = new SceneObject(AttackReachName, root);
        // Kinematic and without gravity, so the volume stays where it is put instead of falling or
        // being pushed about.
        reach.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        reach.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.6f, 1.6f, 1.6f), Center = new Vector3(0f, 0.8f, 0f) });
        reach.AddComponent(new Behaviours.AheadOfPlayer { onlyWhile = person });
        reach.AddComponent(new HumanDeath());
    }

    /// <summary>The owner's house, solid, with the volume at its door that an enemy must not reach.</summary>
    private static Transform House(SceneObject root, DefendedHouse house)
    {
        LevelProps.SolidModel(root, HouseName, "exterior.house", house.At.OnGround, Scenery.HouseSize, house.Yaw);
        var door = new SceneObject(DoorName, root);
        // Half the house's depth plus 1 m along its own front, then turned with the house. For a
        // depth of 8 m and no yaw the door lies 5 m along +Z from the centre. The volume is 1.6 m
        // deep, so it begins 0.2 m in front of that half depth.
        var front = Vector3.Transform(new Vector3(0f, 0f, Scenery.HouseSize.Z * 0.5f + 1f), EulerAngles.ToQuaternion(0f, house.Yaw, 0f));
        door.Transform.LocalPosition = house.At.OnGround + front;
        door.Transform.LocalEulerAngles = new Vector3(0f, house.Yaw, 0f);
        door.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3.5f, 2f, 1.6f), Center = new Vector3(0f, 1f, 0f) });
        door.AddComponent(new HouseTrigger { failureReason = house.FailureReason });
        LevelProps.Shape(door, "Mat", PrimitiveMesh.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(1.6f, 0.02f, 1f), new ColorRgba(0.6f, 0.2f, 0.2f), castShadows: false);
        // Waves receive this transform as their raid target, so it has to be the trigger's own
        // object: an enemy that arrives at it is then inside the volume.
        return door.Transform;
    }
}
