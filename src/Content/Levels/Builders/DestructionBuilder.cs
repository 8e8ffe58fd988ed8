using System.Globalization;
using System.Numerics;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Game.Modes;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// Builds destruction levels. Every target is a body of its own ("Targets/Bottle1", "Targets/Box2" ...) tagged with
/// its kind, with the weight and shape of the thing (<see cref="TargetKinds"/>), so it tips, rolls, slides and falls
/// with whatever it stands on; its look hangs below the body's centre, which sits in the middle of the thing. Coins
/// ("Coins/Coin1" ...) spin where they lie; hard obstacles are still and solid. The level controller's counters and
/// target flags come from the targets; the guide arrow and the solution go for the nearest target still standing,
/// running along the walkable paths, until all are down. A destruction level cannot be failed, so it has no failing runs.
/// </summary>
public sealed class DestructionBuilder : LevelFamily<DestructionMission>
{
    public const string TargetsName = "Targets";
    public const string CoinsName = "Coins";
    public const string ObstaclesName = "Obstacles";
    public const string TablesName = "Tables";
    public const string ClutterName = "Clutter";

    /// <summary>The top of a low table: low enough for the smallest cat to sweep what stands on it.</summary>
    public const float TableHeight = 0.28f;

    /// <summary>
    /// How fast a knocked sturdy prop loses its speed and spin, per second: a box skids a few metres and a barrel
    /// rolls a little further, instead of gliding across the park on the ground's light friction. A fragile one
    /// shatters at its first hit and only ever falls: it keeps the light drag of free flight.
    /// </summary>
    private const float SturdyDrag = 1f, SturdyAngularDrag = 0.8f, FragileDrag = 0.05f, FragileAngularDrag = 0.4f;

    private const float CoinSize = 0.5f;
    private const float CoinHeight = 0.45f;

    /// <summary>Seconds the solution may take, before the time each target adds.</summary>
    private const float RouteTime = 30f;

    private const float SecondsPerTarget = 6f;

    public static DestructionBuilder Instance { get; } = new();

    private DestructionBuilder()
    {
    }

    /// <summary>The plural word the objective line and briefings use for a kind.</summary>
    public static string Plural(TargetKind kind) => kind switch
    {
        TargetKind.Bottle => "bottles",
        TargetKind.Cup => "cups",
        TargetKind.Statue => "statues",
        TargetKind.Pallet => "pallets",
        TargetKind.Watermelon => "watermelons",
        TargetKind.Box => "boxes",
        TargetKind.Barrel => "barrels",
        TargetKind.Vase => "vases",
        TargetKind.Plate => "plates",
        TargetKind.Plant => "plants",
        _ => "television sets",
    };

    /// <summary>The objective line of a destruction level: every kind with its number, "Knock over 3 boxes and 2 barrels".</summary>
    public static string ObjectiveText(DestructionMission mission)
    {
        var parts = new List<string>();
        foreach (var kind in Enum.GetValues<TargetKind>())
        {
            int count = mission.CountOf(kind);
            if (count > 0)
                parts.Add(count.ToString(CultureInfo.InvariantCulture) + " " + (count == 1 ? Plural(kind).TrimEnd('s') : Plural(kind)));
        }
        if (parts.Count == 0)
            return "Knock everything over";
        string list = parts.Count == 1 ? parts[0] : string.Join(", ", parts.Take(parts.Count - 1)) + " and " + parts[^1];
        return "Knock over " + list.Replace("boxe ", "box ", StringComparison.Ordinal).Replace("television set ", "television ", StringComparison.Ordinal);
    }

    protected override void AddMission(SceneObject root, LevelController controller, LevelRecord level, DestructionMission mission)
    {
        SetTargets(controller, mission);
        var targets = new SceneObject(TargetsName, root);
        var built = new SceneObject?[mission.Targets.Count];
        var numbers = new int[Enum.GetValues<TargetKind>().Length];
        for (int i = 0; i < built.Length; i++)
        {
            var target = mission.Targets[i];
            int number = ++numbers[(int)target.Kind];
            built[i] = Target(targets, target, target.Kind + number.ToString(CultureInfo.InvariantCulture));
            KeepInside(built[i]!, level.Place);
        }
        if (mission.Clutter.Count > 0)
        {
            var clutter = new SceneObject(ClutterName, root);
            for (int i = 0; i < mission.Clutter.Count; i++)
            {
                var loose = mission.Clutter[i];
                var thing = Prop(clutter, loose.Look, loose.At, loose.Yaw, loose.Height, "Clutter" + (i + 1).ToString(CultureInfo.InvariantCulture));
                thing.Tag = DestructibleTags.Destruct;
                KeepInside(thing, level.Place);
            }
        }
        if (mission.Tables.Count > 0)
        {
            var tables = new SceneObject(TablesName, root);
            for (int i = 0; i < mission.Tables.Count; i++)
                Table(tables, "Table" + (i + 1).ToString(CultureInfo.InvariantCulture), mission.Tables[i]);
        }
        if (mission.Coins.Count > 0)
        {
            var coins = new SceneObject(CoinsName, root);
            for (int i = 0; i < mission.Coins.Count; i++)
                Coin(coins, "Coin" + (i + 1).ToString(CultureInfo.InvariantCulture), mission.Coins[i]);
        }
        if (mission.Obstacles.Count > 0)
        {
            var obstacles = new SceneObject(ObstaclesName, root);
            foreach (var obstacle in mission.Obstacles)
                Obstacle(obstacles, obstacle);
        }
        root.AddComponent(new DestructionTargets { targets = built });
        root.AddComponent(new MissionObjective { steps = [new ObjectiveStep(ObjectiveText(mission), ObjectiveStep.Never)] });
    }

    /// <summary>The counters, target flags and rewards of the level controller, by kind.</summary>
    private static void SetTargets(LevelController controller, DestructionMission mission)
    {
        controller.objectivesToDo = 0;
        controller.BottlesToDestroy = mission.CountOf(TargetKind.Bottle);
        controller.CupsToDestroy = mission.CountOf(TargetKind.Cup);
        controller.StatuesToDestroy = mission.CountOf(TargetKind.Statue);
        controller.WoodenPaletsToDestroy = mission.CountOf(TargetKind.Pallet);
        controller.WaterMellonsToDestroy = mission.CountOf(TargetKind.Watermelon);
        controller.WoodenBoxesToDestroy = mission.CountOf(TargetKind.Box);
        controller.WoodenBarrelsToDestroy = mission.CountOf(TargetKind.Barrel);
        controller.VaseToDestroy = mission.CountOf(TargetKind.Vase);
        controller.PlatesToDestroy = mission.CountOf(TargetKind.Plate);
        controller.PlantsToDestroy = mission.CountOf(TargetKind.Plant);
        controller.TvToDestroy = mission.CountOf(TargetKind.Tv);

        controller.isBottleDestroy = controller.BottlesToDestroy > 0;
        controller.isCupDestroy = controller.CupsToDestroy > 0;
        controller.isStatuesToDestroy = controller.StatuesToDestroy > 0;
        controller.isWoodenPaletsDestroy = controller.WoodenPaletsToDestroy > 0;
        controller.isWaterMellonDestroy = controller.WaterMellonsToDestroy > 0;
        controller.isWoodenBoxesDestroy = controller.WoodenBoxesToDestroy > 0;
        controller.isWoodenBarrelsDestroy = controller.WoodenBarrelsToDestroy > 0;
        controller.isVaseDestroy = controller.VaseToDestroy > 0;
        controller.isPlatesDestroy = controller.PlatesToDestroy > 0;
        controller.isPlantsDestroy = controller.PlantsToDestroy > 0;
        controller.isTVdestroy = controller.TvToDestroy > 0;

        controller.BottlesDestroyedReward = mission.RewardFor(TargetKind.Bottle);
        controller.CupsDestroyedReward = mission.RewardFor(TargetKind.Cup);
        controller.StatuesDestroyedReward = mission.RewardFor(TargetKind.Statue);
        controller.WoodenPaletsDestroyedReward = mission.RewardFor(TargetKind.Pallet);
        controller.WaterMellonsDestroyedReward = mission.RewardFor(TargetKind.Watermelon);
        controller.WoodenBoxesDestroyedReward = mission.RewardFor(TargetKind.Box);
        controller.WoodenBarrelsDestroyedReward = mission.RewardFor(TargetKind.Barrel);
        controller.VaseDestroyedReward = mission.RewardFor(TargetKind.Vase);
        controller.PlatesDestroyedReward = mission.RewardFor(TargetKind.Plate);
        controller.PlantsDestroyedReward = mission.RewardFor(TargetKind.Plant);
        controller.TvDestroyedReward = mission.RewardFor(TargetKind.Tv);
    }

    /// <summary>One target: a body centred in the thing, its collider, its look below the centre, and its breaking.</summary>
    public static SceneObject Target(SceneObject parent, DestructionTarget target, string name) =>
        Prop(parent, TargetKinds.Of(target.Kind), target.At, target.Yaw, target.Height, name);

    /// <summary>A prop of <paramref name="look"/> standing at <paramref name="at"/>, its base <paramref name="height"/> metres up.</summary>
    private static SceneObject Prop(SceneObject parent, TargetLook look, GroundPoint at, float yaw, float height, string name)
    {
        var size = look.Size;
        var prop = new SceneObject(name, parent) { Tag = look.Tag, Layer = DestructibleTags.PropLayer };
        // A hair above whatever it stands on, so nothing starts inside anything and the first steps only settle it.
        prop.Transform.LocalPosition = at.OnGround + new Vector3(0f, height + size.Y * 0.5f + 0.005f, 0f);
        prop.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, yaw, 0f);
        prop.AddComponent(new Rigidbody
        {
            Mass = look.Mass,
            Drag = look.Fragile ? FragileDrag : SturdyDrag,
            AngularDrag = look.Fragile ? FragileAngularDrag : SturdyAngularDrag,
        });
        if (look.Ball)
        {
            prop.AddComponent(new SphereCollider { Radius = size.X * 0.5f });
        }
        else if (look.Rounded)
        {
            float radius = size.X * 0.5f;
            prop.AddComponent(new CapsuleCollider { Radius = radius, Height = size.Y });
            // The flat foot it stands on: corners within the capsule's round side, so lying down it still rolls.
            float core = radius * 1.4f;
            prop.AddComponent(new BoxCollider { Size = new Vector3(core, size.Y, core) });
        }
        else
        {
            prop.AddComponent(new BoxCollider { Size = size });
        }
        if (look.Primitive is { } shape)
        {
            LevelProps.Shape(prop, "Look", shape, Vector3.Zero, size, look.PieceColor);
        }
        else if (look.Upright)
        {
            // The model lies flat; stood on its edge its thickness runs along Z.
            var model = new SceneObject("Look", prop);
            var flat = new Vector3(size.X, size.Z, size.Y);
            model.Transform.LocalRotation = EulerAngles.ToQuaternion(90f, 0f, 0f);
            model.Transform.LocalPosition = new Vector3(0f, 0f, -size.Z * 0.5f);
            model.AddComponent(new MeshRenderer { model = look.Model, modelSize = flat, color = look.PieceColor });
        }
        else
        {
            var model = new SceneObject("Look", prop);
            model.Transform.LocalPosition = new Vector3(0f, -size.Y * 0.5f, 0f);
            model.AddComponent(new MeshRenderer { model = look.Model, modelSize = size, color = look.PieceColor });
        }
        prop.AddComponent(new BreakableProp
        {
            fragile = look.Fragile,
            sound = look.Sound,
            minKnockSpeed = look.Mass >= 40f ? 1.2f : 1.5f,
        });
        return prop;
    }

    private static void KeepInside(SceneObject prop, LevelPlace place) =>
        prop.GetComponent<BreakableProp>()!.playArea = new Vector2(place.HalfWidth, place.HalfDepth);

    private static void Table(SceneObject parent, string name, TableTop table)
    {
        var size = new Vector3(table.Length, 0.06f, 0.7f);
        var top = new SceneObject(name, parent) { Tag = DestructibleTags.Destruct, Layer = DestructibleTags.PropLayer };
        top.Transform.LocalPosition = table.At.OnGround + new Vector3(0f, TableHeight - size.Y * 0.5f, 0f);
        top.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, table.Yaw, 0f);
        top.AddComponent(new Rigidbody { Mass = 25f, Drag = 0.5f, AngularDrag = 1f });
        var wood = new ColorRgba(0.58f, 0.4f, 0.24f);
        top.AddComponent(new BoxCollider { Size = size });
        LevelProps.Shape(top, "Top", PrimitiveMesh.Cube, Vector3.Zero, size, wood);
        float legHeight = TableHeight - size.Y;
        var legSize = new Vector3(0.08f, legHeight, size.Z * 0.9f);
        float legX = table.Length * 0.5f - 0.15f;
        foreach (float x in new[] { -legX, legX })
        {
            var leg = LevelProps.Shape(top, x < 0f ? "LegLeft" : "LegRight", PrimitiveMesh.Cube, new Vector3(x, -size.Y * 0.5f - legHeight * 0.5f, 0f), legSize, new ColorRgba(0.46f, 0.32f, 0.19f));
            leg.Layer = DestructibleTags.PropLayer;
            leg.AddComponent(new BoxCollider { Size = Vector3.One });
        }
    }

    private static void Coin(SceneObject parent, string name, GroundPoint at)
    {
        var coin = new SceneObject(name, parent) { Tag = DestructibleTags.Coin };
        coin.Transform.LocalPosition = at.OnGround + new Vector3(0f, CoinHeight, 0f);
        // Kinematic: it never falls or rolls, and as a moving thing it is no part of the walkable ground.
        coin.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        coin.AddComponent(new BoxCollider { Size = new Vector3(CoinSize, CoinSize, CoinSize) });
        coin.AddComponent(new AudioSource { clip = "coinPickup", playOnEnable = false });
        var look = new SceneObject("Look", coin);
        look.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        look.AddComponent(new MeshRenderer { model = "misc.coin", modelSize = new Vector3(0.42f, 0.42f, 0.08f) });
        look.AddComponent(new CoinSpin());
    }

    private static void Obstacle(SceneObject parent, HardObstacle obstacle)
    {
        var at = obstacle.At.OnGround;
        var block = obstacle switch
        {
            { Parts: { } parts } => LevelProps.Compound(parent, obstacle.Name, at, obstacle.Yaw, parts, obstacle.Size),
            { Model: { } model } => LevelProps.SolidModel(parent, obstacle.Name, model, at, obstacle.Size, obstacle.Yaw),
            _ => Block(parent, obstacle),
        };
        if (block.GetComponent<BoxCollider>() is { } solid)
            hardObjectCollision.AddBumpSkin(solid);
        block.AddComponent(new hardObjectCollision());
    }

    private static SceneObject Block(SceneObject parent, HardObstacle obstacle)
    {
        var block = new SceneObject(obstacle.Name, parent);
        block.Transform.LocalPosition = obstacle.At.OnGround;
        block.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, obstacle.Yaw, 0f);
        LevelProps.Shape(block, "Stone", PrimitiveMesh.Cube, new Vector3(0f, obstacle.Size.Y * 0.5f, 0f), obstacle.Size, new ColorRgba(0.55f, 0.55f, 0.58f));
        block.AddComponent(new BoxCollider { Size = obstacle.Size, Center = new Vector3(0f, obstacle.Size.Y * 0.5f, 0f) });
        return block;
    }

    protected override LevelSolution Solution(LevelRecord level, DestructionMission mission, int index)
    {
        var steps = new List<SolutionStep>(LevelSolutions.Opening(level.Environment, index));
        string name = level.Name;
        DestructionTargets? Targets() => Engine.Current?.Find(name)?.GetComponent<DestructionTargets>();
        // Running straight through the target (never "close enough") knocks it over; then on to the nearest one left.
        steps.Add(new ChaseStep("every target, nearest first", () => Targets()?.Next(), "Jump", () => Targets() is { Standing: 0 })
        {
            Within = 0f,
            TimeLimit = RouteTime + SecondsPerTarget * mission.Targets.Count,
        });
        steps.Add(LevelSolutions.AwaitWin(level.Environment));
        return LevelSolutions.ToSolution(steps);
    }

    protected override IReadOnlyList<FailingRun> FailingRuns(LevelRecord level, DestructionMission mission, int index) => [];

    /// <summary>The record's first target, where the level opens the view: records list the one nearest the start first.</summary>
    protected override GroundPoint? FirstTarget(DestructionMission mission) => mission.Targets.Count > 0 ? mission.Targets[0].At : null;

    /// <summary>The level-complete reward and, for each kind the environment's win panel pays, the reward of every target of it.</summary>
    protected override int WinPay(LevelRecord level, DestructionMission mission)
    {
        int pay = level.Rewards.LevelComplete;
        foreach (var kind in PaidKinds(level.Environment))
            pay += mission.CountOf(kind) * mission.RewardFor(kind);
        return pay;
    }

    /// <summary>The kinds the win panel of <paramref name="environment"/> counts and pays.</summary>
    public static TargetKind[] PaidKinds(int environment) => environment == EnvironmentLevels.CatFun
        ? [TargetKind.Watermelon, TargetKind.Cup, TargetKind.Bottle, TargetKind.Vase, TargetKind.Plate, TargetKind.Statue]
        : [TargetKind.Watermelon, TargetKind.Plant, TargetKind.Bottle, TargetKind.Barrel, TargetKind.Box, TargetKind.Pallet];
}
