namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A level with the animal's owner: any of a walk with the owner (<see cref="Walk"/>), a meal at the bowl
/// (<see cref="Feeding"/>) and children to cheer up (<see cref="Children"/>). Each walk and each meal is one
/// objective, the walk first. The owner is called "Owner", the bowl "Bowl", the end of the walk "RouteEnd".
/// <see cref="FailingRuns"/> are the ways of playing it that must fail.
/// </summary>
public sealed record OwnerMission : LevelMission
{
    public const string OwnerName = "Owner";
    public const string BowlName = "Bowl";
    public const string RouteEndName = "RouteEnd";
    public const string WanderSpotName = "WanderSpot";
    public const string ShortcutName = "Shortcut";

    /// <summary>Where the owner stands when the level starts.</summary>
    public required GroundPoint Owner { get; init; }

    /// <summary>Which way the owner faces at the start, in degrees (0 = up the yard).</summary>
    public float OwnerYaw { get; init; }

    public OwnerWalk? Walk { get; init; }

    public Feeding? Feeding { get; init; }

    public Children? Children { get; init; }

    public IReadOnlyList<OwnerRun> FailingRuns { get; init; } = [];

    public override LevelFamily Family => OwnerBuilder.Instance;

    public int Objectives => (Walk is null ? 0 : 1) + (Feeding is null ? 0 : 1);
}

/// <summary>
/// The owner's walk: from <see cref="OwnerMission.Owner"/> through the <see cref="Route"/> points to the end of the
/// walk. <see cref="WanderSpot"/> is a place well away from the route, where an animal that leaves its owner runs to;
/// <see cref="Shortcut"/> a place a few metres beside the end, off the owner's line, that an animal running ahead
/// cuts through so as not to bump into its owner's back.
/// </summary>
public sealed record OwnerWalk(IReadOnlyList<RouteStop> Route, GroundPoint End, GroundPoint WanderSpot, GroundPoint Shortcut);

/// <summary>One point of the owner's route, and whether the owner stops there.</summary>
public sealed record RouteStop(GroundPoint At, StopKind Kind = StopKind.Pass);

public enum StopKind
{
    /// <summary>The owner walks on through.</summary>
    Pass,

    /// <summary>The owner halts for three seconds.</summary>
    Pause,

    /// <summary>The owner stands and looks about for five seconds; a paw marker there gives way to one at the end of the walk.</summary>
    LookAround,
}

/// <summary>
/// The animal's bowl at <see cref="Bowl"/>. With <see cref="Opening"/> the level opens on a view of the owner
/// calling the animal to its food, from <see cref="OpeningCamera"/>.
/// </summary>
public sealed record Feeding(GroundPoint Bowl, bool Opening = false, GroundPoint OpeningCamera = default);

/// <summary>A boy and a girl at the playground, crying until every objective is done, and the swing beside them.</summary>
public sealed record Children(GroundPoint Boy, GroundPoint Girl, GroundPoint Swing, float SwingYaw = 0f);

/// <summary>A way of playing an owner level that must fail.</summary>
public sealed record OwnerRun(string Description, OwnerRunKind Kind)
{
    public override string ToString() => Description;
}

public enum OwnerRunKind
{
    /// <summary>Keep up with the owner until near the end of the walk, then dash ahead to the end.</summary>
    RunAhead,

    /// <summary>Leave the owner and run to the walk's wander spot.</summary>
    Stray,
}
