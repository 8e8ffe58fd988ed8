namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A level of the thief family: thieves in a house, an intruder with a bomb, a bag snatch, a guard to fetch, an old
/// lady to lead home. A level has one of the leading parts (<see cref="House"/>, <see cref="Escort"/>, or a guard
/// brought to an intruder or a bag thief), each with its own guide arrow. The objects are called "Thief1",
/// "Thief2", "Intruder", "BagThief", "Owner", "Guard", "ArrestZone", "OldLady" and "Destination"; a stray pup ("Stray") sniffs the "Scent" and corners the "Lookout" at the "Corner".
/// </summary>
public sealed record ThiefMission : LevelMission
{
    public const string FirstThiefName = "Thief1";
    public const string SecondThiefName = "Thief2";
    public const string IntruderName = "Intruder";
    public const string BagThiefName = "BagThief";
    public const string OwnerName = "Owner";
    public const string GuardName = "Guard";
    public const string OldLadyName = "OldLady";
    public const string DestinationName = "Destination";
    public const string ExitName = "Exit";
    public const string StrayName = "Stray";
    public const string ScentName = "Scent";
    public const string LookoutName = "Lookout";
    public const string CornerName = "Corner";

    /// <summary>The volume round the intruder or the bag thief where the guard is needed.</summary>
    public const string ArrestZoneName = "ArrestZone";

    public HouseThieves? House { get; init; }

    public BombPlot? Bomb { get; init; }

    public BagSnatch? Snatch { get; init; }

    public GuardCall? Guard { get; init; }

    public OldLadyEscort? Escort { get; init; }

    /// <summary>A stray pup that comes along and sniffs out the thief's lookout: one more objective, after the others.</summary>
    public StrayHelper? Stray { get; init; }

    public override LevelFamily Family => ThiefBuilder.Instance;

    /// <summary>The objectives: the second house thief, the guard's catch, the old lady home, the lookout cornered.</summary>
    public int Objectives => (House is null ? 0 : 1) + (Guard is null ? 0 : 1) + (Escort is null ? 0 : 1) + (Stray is null ? 0 : 1);
}
