/*
 * Turns a ThiefMission record into scene objects, objective steps, a scripted winning run and
 * scripted failing runs. AddMission checks the record, builds the parts that are present under the
 * level's root, and last makes the objective steps, which look up characters built before them.
 * The bomb and the snatch each hand back the object the guard has to be brought to, and AddGuard
 * wires him to it. Solution and FailingRuns are given records and no scene, so they reach objects
 * by name; names, widths and speeds therefore have to agree between the building half and the
 * scripted half.
 */
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;
using static Pawsome.Content.Levels.Builders.ThiefCast;
using static Pawsome.Content.Levels.Builders.ThiefMission;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// Builds the thief family's levels from their parts: the thieves in the house, the intruder with the bomb, the bag
/// snatch, the guard and the old lady, each wired with its mission components. The solution plays the parts in
/// that order; a part whose thief can get away gives the failing run that lets him.
/// </summary>
public sealed class ThiefBuilder : LevelFamily<ThiefMission>
{
    /// <summary>Press K this close to a thief: well inside his volume, which is wider than his body.</summary>
    private const float AttackReach = 1.1f;

    /// <summary>
    /// Half of this, 1.5, has to stay above AttackReach (1.1), or a solution step that walks up to
    /// the guard or the first thief would stop outside the volume.
    /// </summary>
    private const float VolumeWidth = 3f;
    /// <summary>
    /// Narrower than VolumeWidth, but half of it (1.3) still exceeds AttackReach (1.1), so an
    /// animal that stops at that reach is inside.
    /// </summary>
    private const float ThiefVolumeWidth = 2.6f;

    /// <summary>The guard stops this far short of the animal, well inside the volume where he is needed.</summary>
    private const float FollowDistance = 1.5f;

    /// <summary>
    /// Leaves room for both stops: the animal may halt 1.1 from the centre and the guard 1.5 behind
    /// it, 2.6 in all, which is under half the width (3.5).
    /// </summary>
    private const float ArrestWidth = 7f;

    /// <summary>Game seconds the old lady may take to catch up with an animal waiting at her door.</summary>
    private const float EscortWait = 90f;
    /// <summary>
    /// The solution halts within 0.4 of the centre and the lady up to 1.5 behind, 1.9 in all, so
    /// she is still inside the half width of 2.5.
    /// </summary>
    private const float DestinationWidth = 5f;

    /// <summary>
    /// Static initializers run in the order they are written, so this instance is made before
    /// StraySize further down has its value; construction must not build anything that reads it.
    /// </summary>
    public static ThiefBuilder Instance { get; } = new();

    private ThiefBuilder()
    {
    }

    /// <summary>
    /// The order of the parts matters: the guard needs the object returned by the bomb or the
    /// snatch, the stray looks up the bag thief by name, and the objective steps look up the second
    /// thief and the lookout.
    /// </summary>
    protected override void AddMission(SceneObject root, LevelController controller, LevelRecord level, ThiefMission mission)
    {
        // Runs before anything is added, so a record with a wrong mix of parts throws without
        // leaving a half-built level.
        CheckParts(level, mission);
        controller.objectivesToDo = mission.Objectives;
        if (mission.House is { } house)
            AddHouse(root, house);
        // The object the guard must be led to. It stays null when there is neither a bomb nor a
        // snatch, which CheckParts allows only for missions without a guard.
        SceneObject? wanted = null;
        if (mission.Bomb is { } bomb)
            wanted = AddBomb(root, bomb);
        if (mission.Snatch is { } snatch)
            wanted = AddSnatch(root, snatch);
        // The null-forgiving mark rests on CheckParts: a guard comes with exactly one of bomb and
        // snatch, so one of the two calls above has set the object.
        if (mission.Guard is { } guard)
            AddGuard(root, guard, wanted!);
        if (mission.Escort is { } escort)
            AddEscort(root, escort);
        if (mission.Stray is { } stray)
            AddStray(root, stray);
        // Comes last because the steps search the root once, now, for the second thief and the
        // lookout; built earlier, they would hold null and their conditions could not come true.
        root.AddComponent(new MissionObjective { steps = ObjectiveSteps(root, mission) });
    }

    public const string KnockBackLine = "Knock the thief back";
    public const string SecondThiefLine = "Catch the second thief";
    public const string GuardLine = "Bring the guard";
    public const string EscortLine = "Lead the lady home";
    public const string ScentLine = "Take the pup to the flats";
    public const string LookoutLine = "Let the pup find the lookout";

    /// <summary>The objective line's steps, in the order the parts are played; each part counts its objective.</summary>
    private static ObjectiveStep[] ObjectiveSteps(SceneObject root, ThiefMission mission)
    {
        var steps = new List<ObjectiveStep>();
        // Running total of objectives, since a step is met by the count reached so far and not by
        // its own part. With a guard and a stray, the guard's step waits for 1 and the lookout's
        // for 2.
        int done = 0;
        if (mission.House is not null)
        {
            // The house gives two steps but one objective: the first is met when the second thief
            // becomes active, and only the second raises the count.
            var second = root.Find(SecondThiefName);
            steps.Add(new(KnockBackLine, () => second is { ActiveSelf: true }));
            steps.Add(new(SecondThiefLine, ObjectiveStep.ObjectivesDone(++done)));
        }
        if (mission.Guard is not null)
            steps.Add(new(GuardLine, ObjectiveStep.ObjectivesDone(++done)));
        if (mission.Escort is not null)
            steps.Add(new(EscortLine, ObjectiveStep.ObjectivesDone(++done)));
        if (mission.Stray is not null)
        {
            // As with the house, the scent step is met by the lookout becoming active and adds
            // nothing to the count; the lookout step does.
            var lookout = root.Find(LookoutName);
            steps.Add(new(ScentLine, () => lookout is { ActiveSelf: true }));
            steps.Add(new(LookoutLine, ObjectiveStep.ObjectivesDone(++done)));
        }
        return [.. steps];
    }

    /// <summary>
    /// Builds the winning run from the same record as the scene. Parts that are absent add no
    /// steps, and every run starts with the environment's opening and ends by awaiting the win.
    /// </summary>
    protected override LevelSolution Solution(LevelRecord level, ThiefMission mission, int index)
    {
        var steps = new List<SolutionStep>(LevelSolutions.Opening(level.Environment, index));
        if (mission.House is not null)
        {
            steps.AddRange(KnockBackFirstThief());
            steps.Add(new GoToStep(SecondThiefName, AttackReach));
            steps.Add(new PressStep("K"));
        }
        if (mission.Snatch is not null)
        {
            // The thief's catch component starts disabled and is enabled along with the bag he
            // carries, so reaching him before he has it would not count. No key is pressed here:
            // coming close is enough, and the wait then covers the drop delay.
            steps.Add(ThiefHasTheBag(level));
            steps.Add(new GoToStep(BagThiefName, AttackReach));
            steps.Add(new WaitStep(theifcatch.DropDelay));
        }
        // CheckParts rules out a house together with a guard, so where the guard's wait below uses
        // this it starts at 0 and waits for a count of 1.
        int done = mission.House is null ? 0 : 1;
        if (mission.Guard is not null)
        {
            steps.Add(new GoToStep(GuardName, AttackReach));
            steps.Add(new GoToStep(ArrestZoneName, AttackReach));
            // Only a mission that goes on to the stray needs this wait, so that the arrest is
            // counted before the animal leaves for the scent; otherwise the final wait for the win
            // covers it.
            if (mission.Stray is not null)
                steps.Add(ObjectivesDone("the guard made the arrest", ++done, StrayWait));
        }
        if (mission.Escort is not null)
        {
            steps.Add(new GoToStep(OldLadyName, AttackReach));
            steps.Add(new GoToStep(DestinationName, 0.4f));
            // Her arrival is read from her script: the wait ends once the search finds no living
            // oldLadyscript. The search covers the whole running scene, so it relies on there
            // being just one.
            steps.Add(new WaitUntilStep("the old lady is home", () => !Live.IsAlive(Engine.Current?.FindObjectOfType<oldLadyscript>())) { TimeLimit = EscortWait });
        }
        if (mission.Stray is not null)
        {
            // A full path from the level's root object, because this code has no root to search.
            // The condition looks it up anew at each check.
            string lookout = level.Name + "/" + LookoutName;
            steps.Add(new GoToStep(ScentName, 0.5f));
            steps.Add(new WaitUntilStep("the lookout shows", () => Engine.Current?.Find(lookout) is { ActiveSelf: true }) { TimeLimit = StrayWait });
            steps.Add(new GoToStep(CornerName, AttackReach + 0.4f));
        }
        steps.Add(LevelSolutions.AwaitWin(level.Environment));
        return LevelSolutions.ToSolution(steps);
    }

    /// <summary>
    /// Gives up to two runs, one for a second thief who can escape and one for a bag snatch. A
    /// bomb, guard, escort or stray adds none, so the list may be empty.
    /// </summary>
    protected override IReadOnlyList<FailingRun> FailingRuns(LevelRecord level, ThiefMission mission, int index)
    {
        var runs = new List<FailingRun>();
        if (mission.House is { Escapes: true } house)
        {
            var steps = new List<SolutionStep>(LevelSolutions.Opening(level.Environment, index));
            steps.AddRange(KnockBackFirstThief());
            // The second thief has his whole path to walk before he reaches the exit, so that time
            // is added to the wait: 12 m at 3 m/s adds 4 s.
            steps.Add(AwaitEscape(PathLength(house.SecondPath) / house.SecondSpeed));
            runs.Add(new("knock the first thief back and let the second walk out", steps, level5fail.DefaultReason));
        }
        if (mission.Snatch is { } snatch)
        {
            var steps = new List<SolutionStep>(LevelSolutions.Opening(level.Environment, index));
            // Two walks in a row: the thief sets off only after the owner has reached the snatch
            // spot at the end of her path. An 8 m owner path at 1.6 and a 12 m escape at 4 add 5 +
            // 3 = 8 s.
            steps.Add(AwaitEscape((PathLength(snatch.OwnerPath) / OwnerSpeed) + (PathLength(snatch.EscapePath) / snatch.ThiefSpeed)));
            runs.Add(new("watch the bag thief run off", steps, level5fail.DefaultReason));
        }
        return runs;
    }

    /// <summary>
    /// None: each of these levels opens on what happens first (a thief in the house, an intruder at the gate, the
    /// owner in the street, the old lady), which its record aims the start at by hand.
    /// </summary>
    protected override GroundPoint? FirstTarget(ThiefMission mission) => null;

    /// <summary>
    /// The level's reward plus one objective reward for each objective: 100 for the level and 20
    /// each for 2 objectives pay 140. It uses the same number that AddMission sets as the
    /// objectives to do.
    /// </summary>
    protected override int WinPay(LevelRecord level, ThiefMission mission) => level.Rewards.LevelComplete + (level.Rewards.ObjectiveDone * mission.Objectives);

    /// <summary>
    /// Shared by the owner's walker and the time limit of the failing run, so that changing her
    /// pace keeps the two in step.
    /// </summary>
    private const float OwnerSpeed = 1.6f;

    /// <summary>Game seconds the pup, or a follower it waits for, may take to catch up.</summary>
    private const float StrayWait = 30f;

    /// <summary>
    /// Compares with "at least", so a count that has already passed the wanted number still ends
    /// the wait. While there is no game state the condition is simply not met.
    /// </summary>
    private static WaitUntilStep ObjectivesDone(string what, int count, float timeLimit) =>
        new(what, () => GameStateHandler.Instance is { } state && state.objectivesDone >= count) { TimeLimit = timeLimit };

    /// <summary>
    /// Shared by the winning run and the escape run. The extra 0.2 s lets the hand-on to the second
    /// thief take place before the next step looks for him.
    /// </summary>
    private static IEnumerable<SolutionStep> KnockBackFirstThief() =>
    [
        new GoToStep(FirstThiefName, AttackReach),
        new PressStep("K"),
        new WaitStep(theifInhouse.HandOnDelay + 0.2f),
    ];

    /// <summary>
    /// The path repeats the object names given in AddSnatch, so renaming the bag or the thief there
    /// has to be matched here.
    /// </summary>
    private static SolutionStep ThiefHasTheBag(LevelRecord level) =>
        new WaitUntilStep("the thief has the bag", () => Engine.Current?.Find($"{level.Name}/{BagThiefName}/StolenBag") is not null);

    private static SolutionStep AwaitEscape(float walkSeconds)
    {
        // Taken only for its time limit, which is then lengthened by the walk; the step returned
        // has its own condition, the failure panel being alive and visible.
        var wait = LevelSolutions.AwaitFailure();
        return new WaitUntilStep("the failure panel is shown", () => UiObjectsContainer.Instance?.levelFailPanel is { IsAlive: true, ActiveInHierarchy: true })
        {
            TimeLimit = wait.TimeLimit + walkSeconds,
        };
    }

    /// <summary>
    /// Adds up the straight legs between neighbouring points: (0, 0), (3, 0), (3, 4) gives 3 + 4 =
    /// 7. A path of one point or none has length 0.
    /// </summary>
    private static float PathLength(IReadOnlyList<GroundPoint> path)
    {
        float length = 0f;
        for (int i = 1; i < path.Count; i++)
            length += System.Numerics.Vector3.Distance(path[i - 1].OnGround, path[i].OnGround);
        return length;
    }

    /// <summary>Each level has one part that leads the guide arrow; two would pull it between their targets.</summary>
    private static void CheckParts(LevelRecord level, ThiefMission mission)
    {
        // A house with an escort counts 2 and a snatch alone counts 0, and both are refused. Bomb,
        // snatch and stray do not count, as they only accompany a leading part.
        int leading = (mission.House is null ? 0 : 1) + (mission.Guard is null ? 0 : 1) + (mission.Escort is null ? 0 : 1);
        if (leading != 1)
            throw new ArgumentException($"Level {level.Name}: a thief level leads the arrow with exactly one of the house thieves, the guard or the escort, not {leading}.", nameof(level));
        // The two null tests are equal when both parts are there or both are missing, so this
        // refuses a guard with nobody to catch as well as one with two.
        if (mission.Guard is not null && (mission.Bomb is null) == (mission.Snatch is null))
            throw new ArgumentException($"Level {level.Name}: the guard catches either the intruder or the bag thief.", nameof(level));
        if (mission.Guard is null && mission.Bomb is not null)
            throw new ArgumentException($"Level {level.Name}: nobody catches the intruder without the guard.", nameof(level));
    }

    private static void AddHouse(SceneObject root, HouseThieves house)
    {
        var first = Person(root, FirstThiefName, "person.thief", MissionTags.Thief, house.First, house.FirstYaw, "whimper");
        var second = Person(root, SecondThiefName, "person.thief", MissionTags.Thief, house.SecondPath[0], 0f, "thiefFootsteps");
        Volume(second, ThiefVolumeWidth);
        // A thief who cannot escape loops round his path for as long as it takes; one who can
        // walks it once and ends at the exit placed below.
        Walker(second, root, house.SecondPath, house.SecondSpeed, loop: !house.Escapes, startNow: true, walking: "Running");
        second.AddComponent(new theifinhouse2());
        var secondZone = Zone(second, "Zone", shown: false);
        var secondMarker = Marker(second, "Marker", shown: false);
        // He stays inactive until the first thief is dealt with. The objective steps read his
        // becoming active as the first knock-back having succeeded.
        second.SetActive(false);

        var volume = Place(root, "FirstThiefVolume", house.First, VolumeWidth);
        volume.AddComponent(new theifInhouse
        {
            theif = first,
            theif2 = second,
            waypoint1 = Marker(first, "Marker", shown: true),
            waypoint2 = secondMarker,
            zone1 = Zone(first, "Zone", shown: true),
            zone2 = secondZone,
        });
        if (house.Escapes)
            AddExit(root, house.SecondPath[^1]);
    }

    private static SceneObject AddBomb(SceneObject root, BombPlot bomb)
    {
        var intruder = Person(root, IntruderName, "person.enemy", MissionTags.Thief, bomb.IntruderPath[0], 0f, "thiefFootsteps");
        Walker(intruder, root, bomb.IntruderPath, 2.2f, loop: false, startNow: true, walking: "walking");
        var cam = OpeningCamera(root, bomb.CameraAt, bomb.IntruderPath[^1]);
        var spot = Place(root, "BombSpot", bomb.IntruderPath[^1], 1f);
        spot.AddComponent(new triggerlevel6 { cam = cam });
        // Stands under the root at the end of the intruder's path, where his walk, which does not
        // loop, comes to rest.
        return Place(root, ArrestZoneName, bomb.IntruderPath[^1], ArrestWidth);
    }

    private static SceneObject AddSnatch(SceneObject root, BagSnatch snatch)
    {
        var owner = Person(root, OwnerName, "person.owner", MissionTags.Owner, snatch.OwnerPath[0], 0f, "ownerYell");
        Walker(owner, root, snatch.OwnerPath, OwnerSpeed, loop: false, startNow: true, walking: "Walking");
        var ownBag = Held(owner, "Bag", "item.bag", shown: true);

        var thief = Person(root, BagThiefName, "person.thief", MissionTags.Thief, snatch.ThiefAt, 180f, "thiefFootsteps");
        Volume(thief, ThiefVolumeWidth);
        // Built standing still and kept in a variable, because the bag has to start this walker
        // later.
        var escape = Walker(thief, root, snatch.EscapePath, snatch.ThiefSpeed, loop: false, startNow: false, walking: "Running");
        var stolen = Held(thief, "StolenBag", "item.bag", shown: false);
        stolen.AddComponent(new Platform.Physics.BoxCollider { Size = new(0.35f, 0.35f, 0.15f) }).Enabled = false;
        var catcher = thief.AddComponent(new theifcatch { bag = stolen });
        catcher.Enabled = false;
        // Showing the stolen bag is the one signal that starts both the thief's run and his catch
        // component, so he can be neither fleeing nor caught before he holds it.
        stolen.AddComponent(new Behaviours.EnableWhenShown { targets = [escape, catcher] });

        var cam = OpeningCamera(root, snatch.CameraAt, snatch.OwnerPath[^1]);
        var spot = Place(root, "SnatchSpot", snatch.OwnerPath[^1], 1.2f);
        spot.AddComponent(new trgierlevel5 { cam = cam, theif = thief, bag1 = ownBag, bag2 = stolen });
        AddExit(root, snatch.EscapePath[^1]);

        // The guard is wanted where the thief lies, wherever that is: the volume goes with him.
        // A body of its own, so that its contacts reach only the guard's catch and never the thief's own catch box.
        var arrest = new SceneObject(ArrestZoneName, thief);
        Volume(arrest, ArrestWidth);
        var body = arrest.AddComponent(new Platform.Physics.Rigidbody());
        body.IsKinematic = true;
        body.UseGravity = false;
        return arrest;
    }

    private static void AddGuard(SceneObject root, GuardCall call, SceneObject wanted)
    {
        var guard = Person(root, GuardName, "person.guard", MissionTags.Security, call.At, call.Yaw, "ownerHappyCall");
        var agent = Agent(guard, call.Speed, FollowDistance);
        guard.AddComponent(new Securitygaurd { security = agent }).Enabled = false;
        // The bomb's arrest zone hangs directly under the root and is passed as it is; the
        // snatch's hangs under the thief, so the thief himself is passed.
        var steer = root.AddComponent(new LevelSevenscript { owner = wanted.Parent == root ? wanted : wanted.Parent, rescue = guard });

        var post = Place(root, "GuardPost", call.At, VolumeWidth);
        post.AddComponent(new tellSecurity
        {
            sec = guard,
            waypoint1 = Marker(guard, "Marker", shown: true),
            waypoint2 = Marker(wanted, "Marker", shown: false),
            zone1 = Zone(post, "Zone", shown: true),
            zone2 = Zone(wanted, "Zone", shown: false, width: ArrestWidth * 0.8f),
            scrip = steer,
        });
        SilentSound(wanted, "crowdCheer");
        wanted.AddComponent(new TerorristCaught { securty = guard });
    }

    private static void AddEscort(SceneObject root, OldLadyEscort escort)
    {
        var lady = Person(root, OldLadyName, "person.oldlady", MissionTags.Security, escort.At, escort.Yaw, "oldLadyThanks");
        var agent = Agent(lady, escort.Speed, FollowDistance);
        lady.AddComponent(new oldLadyscript { lady = agent }).Enabled = false;

        var destination = Place(root, DestinationName, escort.Destination, DestinationWidth);
        SilentSound(destination, "congrats");
        destination.AddComponent(new destinationReached { lady = lady });
        var steer = root.AddComponent(new Level12Script { lady = lady });

        var meeting = Place(root, "MeetingPoint", escort.At, VolumeWidth);
        // One zone object is given to both the steering script and the meeting trigger, so they
        // act on the same ring. At 0.8 of the volume's width it is drawn 4 wide, inside the 5 that
        // counts.
        steer.zone2 = Zone(destination, "Zone", shown: false, width: DestinationWidth * 0.8f);
        meeting.AddComponent(new oldLadytrigger
        {
            lady = lady,
            waypoint1 = Marker(lady, "Marker", shown: true),
            waypoint2 = Marker(destination, "Marker", shown: false),
            zone1 = Zone(meeting, "Zone", shown: true),
            zone2 = steer.zone2,
            scrip = steer,
        });
    }

    /// <summary>
    /// The pup follows the animal from the start (tagged "Animal", on a kinematic body like the people, with a capsule
    /// for the volumes to see). It is on a layer of its own that passes through the default layer, so the volumes it
    /// answers to are on the trigger layer. The scent brings on the lookout and his corner.
    /// </summary>
    private static void AddStray(SceneObject root, StrayHelper stray)
    {
        var pup = new SceneObject(StrayName, root) { Tag = MissionTags.Animal, Layer = StrayLayer };
        pup.Transform.LocalPosition = stray.At.OnGround;
        pup.AddComponent(new Platform.Rendering.MeshRenderer { model = StrayModel, modelSize = StraySize });
        pup.AddComponent(new Animator());
        var body = pup.AddComponent(new Platform.Physics.Rigidbody());
        body.IsKinematic = true;
        body.UseGravity = false;
        pup.AddComponent(new Platform.Physics.CapsuleCollider { Radius = 0.2f, Height = 0.45f, Center = new System.Numerics.Vector3(0f, 0.23f, 0f) });
        pup.AddComponent(new StrayFollower { agent = Agent(pup, stray.Speed, StrayFollowDistance) });

        var lookout = Person(root, LookoutName, "person.thief", MissionTags.Thief, stray.Lookout, stray.LookoutYaw, "whimper");
        lookout.Layer = Platform.Physics.PhysicsLayers.Trigger;
        Volume(lookout, ThiefVolumeWidth);
        lookout.AddComponent(new theifcaught2 { theif2 = lookout });
        // Hidden until the scent is reached; the objective line and the solution both take his
        // becoming active as the sign that the trail was found.
        lookout.SetActive(false);
        // Wide enough to hold the pup sitting behind an animal that stopped short of the lookout.
        var corner = Place(root, CornerName, stray.Lookout, CornerWidth);
        corner.Layer = Platform.Physics.PhysicsLayers.Trigger;
        corner.AddComponent(new level4winTrigger());
        Zone(corner, "Zone", shown: true, width: VolumeWidth);
        corner.SetActive(false);

        // Widened to 4 for the pup's sake: the solution stops within 0.5 of the centre and the pup
        // trails by 1, so it sits at most about 1.5 out, under the half width of 2.
        var scent = Place(root, ScentName, stray.Scent, VolumeWidth + 1f);
        scent.Layer = Platform.Physics.PhysicsLayers.Trigger;
        Zone(scent, "Zone", shown: true, width: VolumeWidth);
        // The bag thief is found by name among what AddSnatch has already built; a mission without
        // a snatch has none to find.
        scent.AddComponent(new theifcaught { theif = root.Find(BagThiefName), theif2 = lookout, triger = corner });
    }

    private const string StrayModel = "animal.4";

    /// <summary>A layer nothing else uses: the pup's own.</summary>
    private const int StrayLayer = 12;
    private static readonly System.Numerics.Vector3 StraySize = new(0.3f, 0.4f, 0.52f);
    private const float StrayFollowDistance = 1f;
    /// <summary>
    /// The solution stops up to 1.5 from the lookout and the pup 1 behind that, 2.5 in all, which
    /// fits in the half width of 3.
    /// </summary>
    private const float CornerWidth = 6f;

    /// <summary>
    /// Puts the failing trigger at the last point of an escape path, so a thief who walks the path
    /// to its end arrives in it.
    /// </summary>
    private static void AddExit(SceneObject root, GroundPoint at) => Place(root, ExitName, at, VolumeWidth).AddComponent(new level5fail());
}
