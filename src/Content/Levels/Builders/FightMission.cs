namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A fight: any of enemies standing about to be bitten, an opposing dog to scare off with a bark, a chase of two
/// rats, and waves of enemies from spawn areas, with the owner's house to defend. Each bitten enemy, the dog, the
/// rat chase and each finished wave count one objective; the parts are played in that order. The guide arrow
/// points at the current enemy. <see cref="FailingRuns"/> are ways of playing that must fail it.
/// </summary>
public sealed record FightMission : LevelMission
{
    /// <summary>Enemies in the level from the start, each bitten (RT) for one objective.</summary>
    public IReadOnlyList<BiteEnemy> Enemies { get; init; } = [];

    public DogFight? Dog { get; init; }

    public RatChase? Rats { get; init; }

    public IReadOnlyList<EnemyWave> Waves { get; init; } = [];

    /// <summary>The house an enemy must not reach; without one nothing is defended.</summary>
    public DefendedHouse? House { get; init; }

    /// <summary>Health the animal starts short of its best, so that a first bite shows the heal.</summary>
    public int StartWound { get; init; }

    /// <summary>A mousetrap that knocks down a decoy rat on its way; nothing is counted for it.</summary>
    public RatTrap? Trap { get; init; }

    /// <summary>A person trying a door, whom the animal's attack (RT) sends off; nothing is counted for him either.</summary>
    public Burglar? Burglar { get; init; }

    public IReadOnlyList<FightRun> FailingRuns { get; init; } = [];

    public override LevelFamily Family => FightBuilder.Instance;

    public int Objectives => Enemies.Count + (Dog is null ? 0 : 1) + (Rats is null ? 0 : 1) + Waves.Count;
}

/// <summary>
/// What an enemy looks like and how it moves: an art-kit model of <see cref="Size"/>, walking at
/// <see cref="Speed"/>, nipping the player for <see cref="Damage"/> health within reach (0: harmless).
/// </summary>
public sealed record EnemyKind(string Model, System.Numerics.Vector3 Size, float Speed, int Damage = 0)
{
    public static readonly System.Numerics.Vector3 RatSize = new(0.32f, 0.3f, 0.7f);
    public static readonly System.Numerics.Vector3 DogSize = new(0.42f, 0.7f, 0.95f);

    public static EnemyKind Rat(float speed, int damage = 0) => new("creature.rat", RatSize, speed, damage);

    public static EnemyKind Dog(float speed, int damage = 0) => new("creature.enemydog", DogSize, speed, damage);
}

/// <summary>An enemy at <see cref="At"/> from the start; with a <see cref="Patrol"/> it walks that loop.</summary>
public sealed record BiteEnemy(string Name, EnemyKind Kind, GroundPoint At)
{
    public IReadOnlyList<GroundPoint> Patrol { get; init; } = [];
}

/// <summary>
/// The opposing dog, standing guard at <see cref="At"/> facing <see cref="Yaw"/> and nipping whoever comes near;
/// a bark (K) inside the zone round it sends it running to <see cref="RunsTo"/>.
/// </summary>
public sealed record DogFight(GroundPoint At, GroundPoint RunsTo, float Yaw = 180f, int Damage = 8, float ZoneRadius = 3f);

/// <summary>
/// Two rats. The first runs the <see cref="FirstRun"/> loop; caught (K), it shows the second, hiding at the start
/// of <see cref="SecondRun"/>, which then runs that path once: to the house's door, if the level has a house.
/// </summary>
public sealed record RatChase(IReadOnlyList<GroundPoint> FirstRun, IReadOnlyList<GroundPoint> SecondRun, float Speed = 3f);

/// <summary>
/// A wave from the spawn area at <see cref="At"/>: <see cref="Count"/> enemies of <see cref="Kinds"/>, at most
/// <see cref="AtATime"/> alive, <see cref="Interval"/> seconds apart, the first after <see cref="FirstAfter"/>.
/// They head for the house's door, or at the player when <see cref="ChasePlayer"/> (or the level has no house).
/// </summary>
public sealed record EnemyWave(GroundPoint At, IReadOnlyList<EnemyKind> Kinds, int Count, int AtATime = 2, float Interval = 4f, float FirstAfter = 3f, float Radius = 3f)
{
    public bool ChasePlayer { get; init; }
}

/// <summary>The owner's house at <see cref="At"/>, its door facing <see cref="Yaw"/>; an enemy at the door fails the level.</summary>
public sealed record DefendedHouse(GroundPoint At, float Yaw, string FailureReason);

/// <summary>
/// A mousetrap at <see cref="At"/> and a rat ("DecoyRat", an "Enemy") that scurries along <see cref="DecoyRun"/>
/// into it and is knocked down there. It is no part of the fight: it counts nothing and keeps away from the house.
/// </summary>
public sealed record RatTrap(GroundPoint At, IReadOnlyList<GroundPoint> DecoyRun, float Speed = 1.5f);

/// <summary>
/// A burglar ("Burglar", tagged "Human") at <see cref="At"/>, facing <see cref="Yaw"/>: the animal's attack (RT)
/// with him just in front of it sends him off 2 s later. He counts nothing.
/// </summary>
public sealed record Burglar(GroundPoint At, float Yaw);

/// <summary>A way of playing a fight that must fail it.</summary>
public sealed record FightRun(string Description, FightRunKind Kind);

public enum FightRunKind
{
    /// <summary>Close the briefing and do nothing: the enemies do what they came for.</summary>
    StandStill,

    /// <summary>Walk up to the opposing dog and stay there without barking.</summary>
    StandByTheDog,

    /// <summary>Catch the first rat, then let the second one run.</summary>
    CatchOnlyTheFirstRat,
}
