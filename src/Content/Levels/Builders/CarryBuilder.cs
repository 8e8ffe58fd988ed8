/*
 * Turns a carry mission's record into a playable level and into scripted runs that win or fail it.
 * For each errand in order, AddMission finds or makes the destination, lets the method for the
 * errand's kind set up a carry controller through ErrandParts, then adds the drop zone and
 * objective steps and links the errand to the one before. Solution and FailingRuns build no
 * objects: they reach items and drop zones by name, so ItemNames and DropZoneName keep both sides
 * in agreement. AddMission and FailingRuns call Check first, because the code after it indexes
 * items and errands without testing the range.
 */
using System.Numerics;
using Pawsome.Game.Controls;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// Builds carry-and-deliver levels. Each errand has its own object ("Errand1", "Errand2" ...; all but the first
/// hidden until the errand before it is done) holding its carry controller, its items, their ground markers and the
/// drop zone in front of the destination; the people and the toy basket stand in the level for the whole level.
/// An item's first child is its pick-up zone: a trigger with the item's selector and, except in the pool, the prompt
/// that shows the pick button; the pick-up takes it away with the item. The solution walks to each item, picks it
/// up once its button shows, walks to the drop zone and drops it once the drop button shows.
/// </summary>
public sealed class CarryBuilder : LevelFamily<CarryMission>
{
    public const string DropZonePrefix = "DropZone";

    private static readonly ColorRgba ItemMarkerColor = new(1f, 0.85f, 0.2f);
    private static readonly ColorRgba DropMarkerColor = new(0.3f, 0.8f, 1f);
    private static readonly ColorRgba PromptColor = new(0.45f, 0.95f, 0.45f);
    private static readonly ColorRgba SparkleColor = new(1f, 0.95f, 0.6f);
    private static readonly Vector3 PersonSize = new(0.55f, 1.75f, 0.4f);
    private static readonly Vector3 ChildSize = new(0.45f, 1.2f, 0.35f);

    /// <summary>A phone is drawn this much bigger than life, or it would be lost on the pavement.</summary>
    private const float PhoneLook = 2.4f;

    /// <summary>The pick-up zone reaches this far round an item; the solution walks well inside it.</summary>
    private const float ZoneSize = 2.2f;

    /// <summary>The drop zone lies this far in front of the person or basket it belongs to.</summary>
    private const float DropZoneDistance = 1.6f;

    /// <summary>
    /// The one instance, as the constructor is private. The class declares no instance fields: what
    /// a build must remember from errand to errand lives in AddMission's locals, so nothing carries
    /// over from one level to the next.
    /// </summary>
    public static CarryBuilder Instance { get; } = new();

    private CarryBuilder()
    {
    }

    /// <summary>The drop zone of errand <paramref name="errand"/>, counted from 1.</summary>
    public static string DropZoneName(int errand) => DropZonePrefix + errand.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The object names of an errand's items, in delivery order.</summary>
    public static IReadOnlyList<string> ItemNames(CarryKind kind) => kind switch
    {
        CarryKind.ToyBasket => ["Football", "Broccoli", "DogBowl", "Teddy"],
        CarryKind.PoolBalls => ["Ball1", "Ball3", "Ball4", "Ball2"],
        CarryKind.OwnersThings => ["Phone", "FamilyBag", "Umbrella", "CarKey"],
        CarryKind.Bag => ["Bag"],
        CarryKind.Bomb => ["Bomb"],
        CarryKind.Umbrella => ["Umbrella"],
        CarryKind.LostChild => ["LostGirl"],
        CarryKind.Phones => ["Phone1", "Phone2", "Phone3"],
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "An errand kind nobody builds."),
    };

    /// <summary>
    /// Builds the errands in record order. Each pass leaves behind its last delivered object and
    /// its drop zone, because the errand after it hooks its handover onto the first and passes the
    /// second along.
    /// </summary>
    protected override void AddMission(SceneObject root, LevelController controller, LevelRecord level, CarryMission mission)
    {
        // Runs before anything is built, so a bad record throws without leaving half a level, and
        // the errand methods can index their items freely.
        Check(level, mission);
        controller.objectivesToDo = mission.Objectives;
        var people = new Dictionary<(GroundPoint, CarryKind), SceneObject>();
        SceneObject? lastDelivered = null;
        SceneObject? lastDropZone = null;
        var objective = new List<ObjectiveStep>();
        for (int e = 0; e < mission.Errands.Count; e++)
        {
            var errand = mission.Errands[e];
            var errandRoot = new SceneObject("Errand" + (e + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), root);
            // The destination hangs on the level root, not on errandRoot, so it stays in view
            // while its errand is hidden. The dictionary hands back the same object when a later
            // errand goes to the same place.
            var destination = Destination(root, errand, people);
            var build = new ErrandParts(errandRoot, errand, destination, DropZoneName(e + 1));
            var (carrier, delivered) = errand.Kind switch
            {
                CarryKind.ToyBasket => ToyBasket(build),
                CarryKind.PoolBalls => PoolBalls(build),
                CarryKind.OwnersThings => OwnersThings(build),
                CarryKind.Phones => Phones(build),
                _ => Single(build),
            };
            // Must follow the kind's method, since the drop prompt needs the carrier that method
            // returns. It also sets DropZoneObject, which is null until then and is read at the
            // end of this pass.
            build.DropZone(carrier);
            // The list holds two steps a delivery, so half its length is the number of deliveries
            // before this errand. After an errand of four objectives it holds 8 steps, and the
            // next errand counts on from 4.
            AddObjectiveSteps(objective, errand, carrier, countedBefore: objective.Count / 2);
            if (e > 0)
            {
                // Hidden only once all its pieces are in place; hiding the root hides the
                // controller, items, rings and drop zone together.
                errandRoot.SetActive(false);
                // The handover sits on the object that stands for the previous errand's last
                // delivery, which Delivered leaves inactive until that delivery is made. It is
                // never null here, because each pass sets it and this branch starts with the
                // second errand.
                lastDelivered!.AddComponent(new ErrandHandover { next = errandRoot, previous = lastDropZone });
            }
            lastDelivered = delivered;
            lastDropZone = build.DropZoneObject;
        }
        // One component holds the steps of the whole mission. It sits on the level root because
        // the errand roots after the first start inactive.
        root.AddComponent(new MissionObjective { steps = [.. objective] });
    }

    /// <summary>What the objective line says to get an errand's next item and to deliver it.</summary>
    public static (string Fetch, string Bring) ObjectiveWords(CarryKind kind) => kind switch
    {
        CarryKind.ToyBasket => ("Fetch the toy", "Bring it to the basket"),
        CarryKind.PoolBalls => ("Fetch the ball", "Bring it to the kids"),
        CarryKind.OwnersThings => ("Fetch your owner's things", "Bring it to your owner"),
        CarryKind.Bag => ("Fetch the bag", "Bring it to your owner"),
        CarryKind.Bomb => ("Pick up the bomb", "Bring it to the guard"),
        CarryKind.Umbrella => ("Fetch the umbrella", "Bring it to your owner"),
        CarryKind.LostChild => ("Find the lost girl", "Bring her to the boy"),
        _ => ("Find your owner's phone", "Bring it to your owner"),
    };

    /// <summary>
    /// Two steps a delivery: fetch the next item (done once it is carried or delivered), then bring it (done once
    /// delivered). The count follows the level's objectives, one a delivery.
    /// </summary>
    private static void AddObjectiveSteps(List<ObjectiveStep> steps, CarryErrand errand, CarryController carrier, int countedBefore)
    {
        // Adds the steps in the order they are played: fetch, bring, fetch, bring. With
        // countedBefore at 4 and two objectives, the thresholds are 5 and 6 objectives done.
        var (fetchWords, bring) = ObjectiveWords(errand.Kind);
        for (int i = 1; i <= errand.Objectives; i++)
        {
            // Declared inside the loop, so each pair of steps captures its own test and not the
            // last one made.
            var delivered = ObjectiveStep.ObjectivesDone(countedBefore + i);
            // A single delivery keeps the plain words; several are numbered, as in "Fetch the ball
            // 2 of 4".
            string fetch = errand.Objectives == 1 ? fetchWords
                : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{fetchWords} {i} of {errand.Objectives}");
            // CanDrop alone would not do: once the item is dropped it is no longer carried, and
            // the fetch step would count as open again. The delivered test keeps it done.
            steps.Add(new(fetch, () => carrier.CanDrop || delivered()));
            steps.Add(new(bring, delivered));
        }
    }

    /// <summary>
    /// Plays the errands in the order AddMission builds them, numbered from 1 to match the drop
    /// zone names. The opening steps come first and the wait for the win last.
    /// </summary>
    protected override LevelSolution Solution(LevelRecord level, CarryMission mission, int index)
    {
        var steps = new List<SolutionStep>(LevelSolutions.Opening(level.Environment, index));
        for (int e = 0; e < mission.Errands.Count; e++)
            steps.AddRange(Deliveries(mission.Errands[e], e + 1));
        steps.Add(LevelSolutions.AwaitWin(level.Environment));
        return LevelSolutions.ToSolution(steps);
    }

    /// <summary>
    /// Makes one run for each wrong pick in the record: it plays the errands before the wrong one
    /// properly, picks up the wrong phone and waits for the level to fail for that reason.
    /// </summary>
    protected override IReadOnlyList<FailingRun> FailingRuns(LevelRecord level, CarryMission mission, int index)
    {
        Check(level, mission);
        var runs = new List<FailingRun>();
        foreach (var wrong in mission.FailingRuns)
        {
            var steps = new List<SolutionStep>(LevelSolutions.Opening(level.Environment, index));
            // The record counts errands from 1. For a wrong pick in errand 2 this delivers only
            // index 0, whose drop zone is number 1, and stops with errand 2 open.
            for (int e = 0; e < wrong.Errand - 1; e++)
                steps.AddRange(Deliveries(mission.Errands[e], e + 1));
            steps.AddRange(PickUp(wrong.Item));
            steps.Add(LevelSolutions.AwaitFailure());
            runs.Add(new FailingRun(wrong.Description, steps, LevelFourScript.WrongPhoneReason));
        }
        return runs;
    }

    /// <summary>The level complete reward and one objective reward for each delivery.</summary>
    /// <summary>The first item of the first errand: the first thing the animal fetches.</summary>
    protected override GroundPoint? FirstTarget(CarryMission mission) =>
        mission.Errands.Count > 0 && mission.Errands[0].Items.Count > 0 ? mission.Errands[0].Items[0] : null;

    /// <summary>
    /// Adds the objective reward once for each objective to the reward for finishing: with 200 for
    /// the level, 50 an objective and 4 objectives, the pay is 400.
    /// </summary>
    protected override int WinPay(LevelRecord level, CarryMission mission) =>
        level.Rewards.LevelComplete + level.Rewards.ObjectiveDone * mission.Objectives;

    /// <summary>Walks to each item the errand delivers, in order, and takes it to the drop zone.</summary>
    private static IEnumerable<SolutionStep> Deliveries(CarryErrand errand, int number)
    {
        var names = ItemNames(errand.Kind);
        // Only the first phone is the right one, so a phones errand is a single delivery although
        // it has three names. The other two are the wrong picks that the failing runs use.
        int deliveries = errand.Kind == CarryKind.Phones ? 1 : names.Count;
        for (int i = 0; i < deliveries; i++)
        {
            foreach (var step in PickUp(names[i]))
                yield return step;
            // Goes to the zone by the name AddMission gave it. The zone lies in front of the
            // destination, so the walk does not end inside the person's solid body.
            yield return new GoToStep(DropZoneName(number));
            // The label is looked up each time the condition is tested. While there is no
            // ActionButtons instance the result is null, which does not match the drop label, so
            // the run goes on waiting.
            yield return new WaitUntilStep("the drop button is shown", () => ActionButtons.Instance?.LabelOf(CarryActionButton.DropButton) == ActionLabels.Drop);
            yield return new PressStep(CarryActionButton.DropButton);
        }
    }

    /// <summary>
    /// The first half of a delivery, shared with the failing runs, which stop after it.
    /// </summary>
    private static IEnumerable<SolutionStep> PickUp(string item)
    {
        // The pick-up zone reaches 1.1 to each side of the item, so stopping within 0.4 leaves the
        // animal inside it with room to spare. Keep this distance below half of ZoneSize.
        yield return new GoToStep(item, within: 0.4f);
        yield return new WaitUntilStep("the pick button is shown", () => ActionButtons.Instance?.LabelOf(CarryActionButton.PickButton) == ActionLabels.Pick)
        {
            TimeLimit = 5f,
        };
        yield return new PressStep(CarryActionButton.PickButton);
    }

    /// <summary>Errands and wrong picks that do not fit their kind are mistakes in the record, not ways to play the level.</summary>
    private static void Check(LevelRecord level, CarryMission mission)
    {
        // The other methods take at least one errand for granted; an empty mission would have
        // nothing to fetch.
        if (mission.Errands.Count == 0)
            throw new ArgumentException($"Level {level.Name} has no carry errand.", nameof(level));
        foreach (var errand in mission.Errands)
        {
            // The errand methods read items at fixed indexes, up to 3 for the four-item kinds, so
            // a short list would fail halfway through the build. A longer one would leave places
            // unused, so it is refused too.
            if (errand.Items.Count != CarryErrand.ItemCount(errand.Kind))
                throw new ArgumentException($"Level {level.Name}: a {errand.Kind} errand has {CarryErrand.ItemCount(errand.Kind)} items, not {errand.Items.Count}.", nameof(level));
        }
        foreach (var wrong in mission.FailingRuns)
        {
            // The tests run in this order so that the errand number is known to be in range before
            // it is used as an index. Skipping the first name leaves "Phone2" and "Phone3" as the
            // valid wrong picks.
            if (wrong.Errand < 1 || wrong.Errand > mission.Errands.Count || mission.Errands[wrong.Errand - 1].Kind != CarryKind.Phones
                || !ItemNames(CarryKind.Phones).Skip(1).Contains(wrong.Item))
                throw new ArgumentException($"Level {level.Name}: the run '{wrong.Description}' does not pick a wrong phone.", nameof(level));
        }
    }

    // ---- the errands ----

    private static (CarryController, SceneObject) ToyBasket(ErrandParts parts)
    {
        // The controller is added before the items because each item's prompt needs a reference to
        // it; its own fields are filled in afterwards. The other errand methods work the same way.
        var c = parts.Root.AddComponent(new LevelThreeScript { basket = parts.Destination });
        var poses = LevelThreeScript.Poses;
        // The index is the place in delivery order and selects both the name and the ground point,
        // while the pose is looked up by the toy's enum value. A change in the order has to be
        // made in ItemNames, here, in the markers and in the delivered copies alike.
        c.footBall = parts.Item(0, "item.football", poses[(int)LevelThreeScript.Toys.football], new FootBallScript(), c);
        c.brocolli = parts.Item(1, "item.broccoli", poses[(int)LevelThreeScript.Toys.brocolli], new BrocolliScript(), c);
        c.bowl = parts.Item(2, "item.dogbowl", poses[(int)LevelThreeScript.Toys.bowl], new DogBowlScript(), c);
        c.bear = parts.Item(3, "item.teddy", poses[(int)LevelThreeScript.Toys.bear], new BearScript(), c);
        (c.wp1, c.WP12) = parts.Markers(0);
        (c.wp2, c.WP22) = parts.Markers(1);
        (c.wp3, c.WP32) = parts.Markers(2);
        (c.wp4, c.WP42) = parts.Markers(3);
        // The delivered copies are separate objects, built hidden beside the carried ones. They
        // use the same model and index, so each toy gets its own spot in the basket.
        c.footBallDrop = parts.Delivered(0, "item.football");
        c.brocolliDrop = parts.Delivered(1, "item.broccoli");
        c.bowlDrop = parts.Delivered(2, "item.dogbowl");
        c.bearDrop = parts.Delivered(3, "item.teddy");
        parts.RevealInTurn(c.footBall, c.brocolli, c.bowl, c.bear);
        // The last toy's delivered copy is returned, because its appearance marks the end of the
        // errand and the next errand's handover is put on it.
        return (c, c.bearDrop);
    }

    /// <summary>
    /// Unlike the toys, the balls are not revealed in turn: all four are left active, and only the
    /// rings show an order. They get no prompt of their own either; one zone over the whole pool
    /// serves them all.
    /// </summary>
    private static (CarryController, SceneObject) PoolBalls(ErrandParts parts)
    {
        var c = parts.Root.AddComponent(new level7Script { kids = parts.Destination });
        var pool = Pool(parts.Root, parts.Errand.Pool);
        c.poolarrow = pool;
        var poses = level7Script.Poses;
        // Delivery order: the first, third, fourth and second ball, as the ground markers lead.
        c.footBall1 = parts.Item(0, "item.football", poses[0], new football2Script(), null);
        // Two numberings meet here. The index is the delivery place, 1, which gives the name
        // "Ball3" and the second ground point; the pose goes by the ball's own number less one, so
        // 2.
        c.footBall3 = parts.Item(1, "item.football", poses[2], new football4(), null);
        c.footBall4 = parts.Item(2, "item.football", poses[3], new football5(), null);
        c.footBall2 = parts.Item(3, "item.football", poses[1], new football3script(), null);
        (c.wp1, c.WP12) = parts.Markers(0);
        (c.wp2, c.WP22) = parts.Markers(1);
        (c.wp3, c.WP32) = parts.Markers(2);
        (c.wp4, c.WP42) = parts.Markers(3);
        c.footBallDrop = parts.Delivered(0, "item.football");
        c.brocolliDrop = parts.Delivered(1, "item.football");
        c.bowlDrop = parts.Delivered(2, "item.football");
        c.bearDrop = parts.Delivered(3, "item.football");
        // Relies on Pool creating its zone before the rim and the water.
        var zone = pool.Children[0];
        var (canvas, button) = Prompt(zone, c, drop: false);
        zone.AddComponent(new toytriger2 { scrip = c, canvas = canvas, button = button });
        return (c, c.bearDrop);
    }

    /// <summary>
    /// Four things revealed one after another, like the toys. The phone and the key are drawn
    /// larger than life, and the look given to an item must be repeated for its delivered copy, or
    /// the thing would change size on delivery.
    /// </summary>
    private static (CarryController, SceneObject) OwnersThings(ErrandParts parts)
    {
        var c = parts.Root.AddComponent(new levelElevenScript { owner = parts.Destination });
        var poses = levelElevenScript.Poses;
        c.mobile = parts.Item(0, "item.phone", poses[(int)levelElevenScript.Toys.mobile], new mobilenew(), c, look: PhoneLook);
        c.fbag = parts.Item(1, "item.bag", poses[(int)levelElevenScript.Toys.fbag], new familybag(), c);
        c.umberella = parts.Item(2, "item.umbrella", poses[(int)levelElevenScript.Toys.umberella], new umbrella(), c);
        c.carKey = parts.Item(3, "item.carkey", poses[(int)levelElevenScript.Toys.carKey], new carkey(), c, look: 1.8f);
        (c.wp1, c.WP12) = parts.Markers(0);
        (c.wp2, c.WP22) = parts.Markers(1);
        (c.wp3, c.WP32) = parts.Markers(2);
        (c.wp4, c.WP42) = parts.Markers(3);
        c.mobileDrop = parts.Delivered(0, "item.phone", PhoneLook);
        c.fbagDrop = parts.Delivered(1, "item.bag");
        c.umberellaDrop = parts.Delivered(2, "item.umbrella");
        c.carKeyDrop = parts.Delivered(3, "item.carkey", 1.8f);
        parts.RevealInTurn(c.mobile, c.fbag, c.umberella, c.carKey);
        return (c, c.carKeyDrop);
    }

    /// <summary>
    /// All three phones lie out from the start, since choosing the wrong one is how this errand
    /// fails. Only the first has a delivered copy, and only one pair of rings is made.
    /// </summary>
    private static (CarryController, SceneObject) Phones(ErrandParts parts)
    {
        var c = parts.Root.AddComponent(new LevelFourScript { owner = parts.Destination });
        var pose = LevelFourScript.CarriedPose;
        c.phone1 = parts.Item(0, "item.phone", pose, new moblie1script(), c, look: PhoneLook, body: true);
        c.phone2 = parts.Item(1, "item.phone", pose, new mobile2script(), c, look: PhoneLook, body: true);
        c.phone3 = parts.Item(2, "item.phone", pose, new mobil3Script(), c, look: PhoneLook, body: true);
        // The pick-up zone is the first and only child that Item gives a phone; adding another
        // child ahead of it would hand the controller the wrong object.
        c.trig1 = c.phone1.Children[0];
        c.trig2 = c.phone2.Children[0];
        c.trig3 = c.phone3.Children[0];
        (c.waypoint1, c.waypoint2) = parts.Markers(0, Centre(parts.Errand.Items));
        // The sparkle belongs to the right phone, the first item, not to the centre of the three.
        c.partic = Sparkle(parts.Root, parts.Errand.Items[0]);
        c.phonedrop1 = parts.Delivered(0, "item.phone", PhoneLook);
        return (c, c.phonedrop1);
    }

    /// <summary>
    /// Handles the kinds with one item, so all of them use index 0 and return their only delivered
    /// copy as the last one.
    /// </summary>
    private static (CarryController, SceneObject) Single(ErrandParts parts)
    {
        var errand = parts.Errand;
        switch (errand.Kind)
        {
            case CarryKind.Bag:
            {
                // A bag errand gets no ground rings: its controller receives only the owner, the
                // bag and the delivered copy.
                var c = parts.Root.AddComponent(new levelfivescript { owner = parts.Destination });
                c.bag = parts.Item(0, "item.bag", levelfivescript.CarriedPose, new bagScript(), c);
                c.bagDrop = parts.Delivered(0, "item.bag");
                return (c, c.bagDrop);
            }
            case CarryKind.Bomb:
            {
                var c = parts.Root.AddComponent(new LevelSixScript { secrty = parts.Destination });
                c.bomb1 = parts.Item(0, "item.bomb", LevelSixScript.CarriedPose, new bombScript(), c);
                (c.waypoint1, c.waypoint2) = parts.Markers(0);
                c.bombdrop = parts.Delivered(0, "item.bomb");
                return (c, c.bombdrop);
            }
            case CarryKind.Umbrella:
            {
                var c = parts.Root.AddComponent(new level14script { owner = parts.Destination });
                c.umbrella = parts.Item(0, "item.umbrella", level14script.CarriedPose, new umbrella2script(), c, body: true);
                (c.waypoint1, c.waypoint2) = parts.Markers(0);
                c.partic = Sparkle(parts.Root, errand.Items[0]);
                c.phonedrop1 = parts.Delivered(0, "item.umbrella");
                return (c, c.phonedrop1);
            }
            case CarryKind.LostChild:
            {
                var c = parts.Root.AddComponent(new level15script { boy = parts.Destination });
                // The girl is both the item and a person: her look of 0.6 is used on the ground,
                // when carried and again once she is home, so that her size stays the same.
                c.girl = parts.Item(0, "person.girl", level15script.CarriedPose, new girlscript(), c, look: 0.6f, body: true);
                (c.waypoint1, c.waypoint2) = parts.Markers(0);
                c.partic = Sparkle(parts.Root, errand.Items[0]);
                // Once home she stands beside the boy again.
                c.girldrop = parts.Delivered(0, "person.girl", 0.6f, sideways: 1.1f);
                return (c, c.girldrop);
            }
            default:
                // Reached only by a kind that AddMission sends here without a case of its own, so
                // a new one-item kind needs a case in this switch.
                throw new ArgumentOutOfRangeException(nameof(parts), errand.Kind, "Not a one-item errand.");
        }
    }

    // ---- the pieces ----

    /// <summary>The person (or the toy basket) the errand's items go to; errands sending things to the same one share it.</summary>
    private static SceneObject Destination(SceneObject root, CarryErrand errand, Dictionary<(GroundPoint, CarryKind), SceneObject> people)
    {
        // Three kinds go to the same owner, so they share one key. A bag errand and a phones
        // errand with the same destination point then find one owner, not two standing in each
        // other.
        var kind = errand.Kind switch
        {
            CarryKind.Bag or CarryKind.Umbrella or CarryKind.Phones => CarryKind.OwnersThings,
            _ => errand.Kind,
        };
        // The yaw is not part of the key: a shared person keeps the yaw of the first errand that
        // made them, while each errand's drop zone and delivered copies follow that errand's own
        // yaw. Errands that share a person should therefore give the same yaw.
        if (people.TryGetValue((errand.Destination, kind), out var known))
            return known;
        var at = errand.Destination.OnGround;
        SceneObject made = kind switch
        {
            CarryKind.ToyBasket => Basket(root, at, errand.DestinationYaw),
            CarryKind.PoolBalls => Kids(root, at, errand.DestinationYaw),
            CarryKind.Bomb => LevelProps.SolidModel(root, "SecurityGuard", "person.guard", at, PersonSize, errand.DestinationYaw),
            CarryKind.LostChild => LevelProps.SolidModel(root, "Boy", "person.boy", at, ChildSize, errand.DestinationYaw),
            _ => LevelProps.SolidModel(root, "Owner", "person.owner", at, PersonSize, errand.DestinationYaw),
        };
        people[(errand.Destination, kind)] = made;
        return made;
    }

    private static SceneObject Basket(SceneObject root, Vector3 at, float yaw)
    {
        var basket = new SceneObject("ToyBasket", root);
        basket.Transform.LocalPosition = at;
        basket.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, yaw, 0f);
        var wicker = new ColorRgba(0.72f, 0.52f, 0.3f);
        LevelProps.Shape(basket, "Wicker", PrimitiveMesh.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(1f, 0.25f, 1f), wicker);
        LevelProps.Shape(basket, "Rim", PrimitiveMesh.Cylinder, new Vector3(0f, 0.51f, 0f), new Vector3(1.08f, 0.03f, 1.08f), new ColorRgba(0.58f, 0.42f, 0.24f));
        LevelProps.Shape(basket, "Inside", PrimitiveMesh.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.9f, 0.01f, 0.9f), new ColorRgba(0.4f, 0.29f, 0.17f), castShadows: false);
        // A box 1 wide and 0.5 high from the ground up makes the round basket solid; delivered
        // toys are placed at a height of 0.45 within its outline.
        basket.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.5f, 1f), Center = new Vector3(0f, 0.25f, 0f) });
        return basket;
    }

    /// <summary>Two kids waiting for their balls; the arrow points between them.</summary>
    private static SceneObject Kids(SceneObject root, Vector3 at, float yaw)
    {
        var kids = new SceneObject("Kids", root);
        kids.Transform.LocalPosition = at;
        kids.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, yaw, 0f);
        // The boy stands to the right and is turned by -15, the girl to the left by 15, so both
        // look slightly inwards to the spot where the balls arrive.
        LevelProps.SolidModel(kids, "Boy", "person.boy", new Vector3(0.6f, 0f, 0f), ChildSize, -15f);
        LevelProps.SolidModel(kids, "Girl", "person.girl", new Vector3(-0.6f, 0f, 0f), ChildSize, 15f);
        return kids;
    }

    /// <summary>A paddling pool to walk into; its first child is the zone that offers the pick button.</summary>
    private static SceneObject Pool(SceneObject parent, GroundPoint at)
    {
        var pool = new SceneObject("Pool", parent);
        pool.Transform.LocalPosition = at.OnGround;
        // Created first so that it is the pool's first child, which PoolBalls depends on.
        var zone = new SceneObject("PoolZone", pool);
        // The zone reaches 2.5 from the centre and the rim 2.2, so the button is offered just
        // outside the water too.
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(5f, 2f, 5f), Center = new Vector3(0f, 1f, 0f) });
        LevelProps.Shape(pool, "Rim", PrimitiveMesh.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(4.4f, 0.04f, 4.4f), new ColorRgba(0.95f, 0.45f, 0.55f), castShadows: false);
        // Lies 0.01 higher than the rim at the same thickness, so the narrower water shows on top
        // and the rim is left as a border.
        LevelProps.Shape(pool, "Water", PrimitiveMesh.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(4f, 0.04f, 4f), new ColorRgba(0.35f, 0.7f, 0.95f), castShadows: false);
        return pool;
    }

    /// <summary>
    /// A single burst of 24 with no steady emission. It does not play by itself; the controller
    /// that receives it has to start it.
    /// </summary>
    private static ParticleSystem Sparkle(SceneObject parent, GroundPoint at)
    {
        var obj = new SceneObject("Sparkle", parent);
        obj.Transform.LocalPosition = at.OnGround + new Vector3(0f, 0.4f, 0f);
        return obj.AddComponent(new ParticleSystem
        {
            playOnAwake = false, loop = false, duration = 0.5f, emissionRate = 0f, burstCount = 24, maxParticles = 24,
            startSpeed = 2f, startLifetime = 0.8f, startSize = 0.12f, startColor = SparkleColor, spreadAngle = 70f, gravity = 2f,
        });
    }

    /// <summary>The floating sign and the button object of a prompt zone, both hidden until the zone shows them.</summary>
    private static (SceneObject Canvas, SceneObject Button) Prompt(SceneObject zone, CarryController controller, bool drop)
    {
        // A sign pointing down at the spot, over the animal's head.
        var canvas = LevelProps.Shape(zone, drop ? "DropPrompt" : "PickPrompt", PrimitiveMesh.Cone, new Vector3(0f, 1.5f, 0f), new Vector3(0.28f, 0.36f, 0.28f), drop ? DropMarkerColor : PromptColor, castShadows: false);
        canvas.Transform.LocalRotation = EulerAngles.ToQuaternion(180f, 0f, 0f);
        canvas.SetActive(false);
        var button = new SceneObject(drop ? "DropButton" : "PickButton", zone);
        // The same component serves both prompts: drop chooses what it does and touchButton which
        // on-screen button it answers to, the one the scripted runs press.
        button.AddComponent(new CarryActionButton
        {
            controller = controller,
            drop = drop,
            touchButton = drop ? CarryActionButton.DropButton : CarryActionButton.PickButton,
        });
        button.SetActive(false);
        return (canvas, button);
    }

    /// <summary>
    /// The mean of the points: (0, 0), (3, 0) and (0, 3) give (1, 1). The list must not be empty,
    /// or the division gives no usable point; Check guarantees this for the phones.
    /// </summary>
    private static GroundPoint Centre(IReadOnlyList<GroundPoint> points)
    {
        float x = 0f, z = 0f;
        foreach (var p in points)
        {
            x += p.X;
            z += p.Z;
        }
        return new GroundPoint(x / points.Count, z / points.Count);
    }

    /// <summary>What the pieces of one errand are built under and placed by.</summary>
    private sealed class ErrandParts(SceneObject root, CarryErrand errand, SceneObject destination, string dropZoneName)
    {
        public SceneObject Root { get; } = root;

        public CarryErrand Errand { get; } = errand;

        public SceneObject Destination { get; } = destination;

        public SceneObject? DropZoneObject { get; private set; }

        private Vector3 Front
        {
            // Yaw 0 faces along +Z and yaw 90 along +X, so a destination at (5, 5) with yaw 90 has
            // its front at (6.6, 5). The drop zone and its rings both use this point.
            get
            {
                float yaw = Errand.DestinationYaw * MathF.PI / 180f;
                return Errand.Destination.OnGround + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * DropZoneDistance;
            }
        }

        /// <summary>
        /// Item <paramref name="index"/> (in delivery order) lying at its place, scaled as it will be in the mouth with
        /// its look scaled back, so that it is the same size on the ground and carried.
        /// </summary>
        public SceneObject Item(int index, string model, CarryPose pose, CarrySelector selector, CarryController? prompted, float look = 1f, bool body = false)
        {
            var item = new SceneObject(ItemNames(Errand.Kind)[index], Root);
            item.Transform.LocalPosition = Errand.Items[index].OnGround;
            item.Transform.LocalScale = pose.Scale;
            // Cancels the pose's scale and leaves only the look: with a pose scale of 0.5 and a
            // look of 2.4 the mesh scale is 4.8, and 0.5 times 4.8 is 2.4 again. No part of the
            // pose's scale may be zero.
            var unscale = new Vector3(look / pose.Scale.X, look / pose.Scale.Y, look / pose.Scale.Z);
            item.AddComponent(new MeshRenderer { model = model, modelSize = new Vector3(0.3f, 0.3f, 0.3f), meshScale = unscale });
            if (body)
                item.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });

            var zone = new SceneObject("PickZone", item);
            // Undoes the item's scale for the zone and everything below it, so the trigger keeps
            // its full ZoneSize and the prompt's sign its size, however small the item is made for
            // the mouth.
            zone.Transform.LocalScale = new Vector3(1f / pose.Scale.X, 1f / pose.Scale.Y, 1f / pose.Scale.Z);
            zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(ZoneSize, 2f, ZoneSize), Center = new Vector3(0f, 1f, 0f) });
            zone.AddComponent(selector);
            // Without a controller the zone still gets its selector but no sign or button; the
            // pool balls use this, as the pool's zone prompts for them.
            if (prompted is not null)
            {
                var (canvas, button) = Prompt(zone, prompted, drop: false);
                zone.AddComponent(new toytrigger { canvas = canvas, button = button });
            }
            return item;
        }

        /// <summary>The ground ring at item <paramref name="index"/> (shown while it is the one to fetch) and its ring at the drop zone.</summary>
        public (SceneObject Item, SceneObject Drop) Markers(int index, GroundPoint? at = null)
        {
            // Only the first item's ring is visible at the start. The drop rings all lie at the
            // same front point and all start hidden.
            var itemRing = Ring($"ItemMarker{index + 1}", (at ?? Errand.Items[index]).OnGround, ItemMarkerColor, index == 0);
            var dropRing = Ring($"DropMarker{index + 1}", Front, DropMarkerColor, false);
            return (itemRing, dropRing);
        }

        /// <summary>The thing as it stands once delivered, hidden until then: at the destination's feet, a little apart from the others.</summary>
        public SceneObject Delivered(int index, string model, float look = 1f, float sideways = 0f)
        {
            float yaw = Errand.DestinationYaw * MathF.PI / 180f;
            var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            // The forward direction turned a quarter to the side: at yaw 0 forward is +Z and right
            // is +X.
            var right = new Vector3(forward.Z, 0f, -forward.X);
            // Spreads four things evenly about the middle: indexes 0 to 3 give -0.525, -0.175,
            // 0.175 and 0.525. A sideways value other than zero replaces this and also drops the
            // 0.75 forward step, so the thing stands level with the destination.
            float across = sideways != 0f ? sideways : (index - 1.5f) * 0.35f;
            var at = Errand.Destination.OnGround + forward * (sideways != 0f ? 0f : 0.75f) + right * across;
            // In the basket the toys sit closer, from -0.27 to 0.27 across and alternately 0.1
            // behind and in front of the middle. These offsets follow the level's axes and ignore
            // the basket's yaw.
            if (Errand.Kind == CarryKind.ToyBasket)
                at = Errand.Destination.OnGround + new Vector3((index - 1.5f) * 0.18f, 0.45f, (index % 2 - 0.5f) * 0.2f);
            var obj = new SceneObject(ItemNames(Errand.Kind)[index] + "Delivered", Root);
            obj.Transform.LocalPosition = at;
            obj.Transform.LocalScale = new Vector3(look);
            obj.AddComponent(new MeshRenderer { model = model, modelSize = new Vector3(0.3f, 0.3f, 0.3f) });
            obj.SetActive(false);
            return obj;
        }

        /// <summary>Only the first item lies out at the start; each delivery brings out the next.</summary>
        public void RevealInTurn(params SceneObject?[] items)
        {
            // Starts at 1 to leave the first item out, so a list of one or none changes nothing.
            // The items must be passed in delivery order.
            for (int i = 1; i < items.Length; i++)
                items[i]?.SetActive(false);
        }

        public void DropZone(CarryController controller)
        {
            var zone = new SceneObject(dropZoneName, Root);
            zone.Transform.LocalPosition = Front;
            // The zone is 2.6 wide and centred 1.6 in front, so at yaw 0 it runs from 0.3 to 2.9
            // ahead of the destination. The box itself is not turned with the yaw.
            zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2.6f, 2f, 2.6f), Center = new Vector3(0f, 1f, 0f) });
            var (canvas, button) = Prompt(zone, controller, drop: true);
            zone.AddComponent(new toytrigger { canvas = canvas, button = button });
            DropZoneObject = zone;
        }

        private SceneObject Ring(string name, Vector3 at, ColorRgba color, bool shown)
        {
            // Raised by 0.02 and very thin, so that it shows as a flat disc just above the ground
            // point.
            var ring = LevelProps.Shape(Root, name, PrimitiveMesh.Cylinder, at + new Vector3(0f, 0.02f, 0f), new Vector3(1.6f, 0.01f, 1.6f), color, castShadows: false);
            ring.SetActive(shown);
            return ring;
        }
    }
}
