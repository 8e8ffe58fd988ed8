using System.Globalization;
using Pawsome.Game.Modes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A race: the track's middle line from the start line to the finish, the opponents in their lanes with their pace,
/// and the hurdles: low bars across the whole track that the animal jumps. The animal starts in the middle lane at the
/// first point of the track; the first to cross the finish decides the race. Objects are called "Opponent1" ...,
/// "Hurdle1" ... (with its bar "Hurdle1/Hurdle1Bar" and the opponents' jump zone "Hurdle1Jump") and "FinishLine".
/// </summary>
public sealed record RaceMission : LevelMission
{
    public const string FinishName = "FinishLine";
    public const string CountdownCameraName = "CountdownCamera";

    /// <summary>The track's width in metres: room for the middle lane and two lanes either side.</summary>
    public const float TrackWidth = 7.5f;

    /// <summary>How far either side of the middle line the animal's way runs: the opponents' lanes stay clear of it.</summary>
    public const float MiddleLaneHalfWidth = 1.5f;

    /// <summary>How high a hurdle's bar stands: every animal's jump tops it with room to spare.</summary>
    public const float HurdleHeight = 0.5f;

    /// <summary>The middle line, from the start line to the finish line; at least two points.</summary>
    public required IReadOnlyList<GroundPoint> Track { get; init; }

    public required IReadOnlyList<RaceOpponent> Opponents { get; init; }

    public IReadOnlyList<RaceHurdle> Hurdles { get; init; } = [];

    /// <summary>Humped bridges the track runs over (a stream under them is the place's to draw).</summary>
    public IReadOnlyList<RaceBridge> Bridges { get; init; } = [];

    /// <summary>The sky the race is run under; none keeps the gameplay scene's day.</summary>
    public RaceSky? Sky { get; init; }

    public override LevelFamily Family => RaceBuilder.Instance;

    public static string OpponentName(int number) => "Opponent" + number.ToString(CultureInfo.InvariantCulture);

    public static string HurdleName(int number) => "Hurdle" + number.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// An opponent: the art kit's animal model it runs as, its top speed in metres a second, its lane (metres right of
/// the middle line) and how it spends its strength over the race (steady when not given).
/// </summary>
public sealed record RaceOpponent(int Model, float Speed, float Lane, PaceProfile? Pace = null)
{
    public PaceProfile Profile => Pace ?? PaceProfile.Steady;
}

/// <summary>
/// A hurdle across the track on segment <paramref name="Segment"/> (from track point Segment to the next), a fraction
/// <paramref name="Along"/> of the way.
/// </summary>
public sealed record RaceHurdle(int Segment, float Along);

/// <summary>
/// A humped bridge across the track on segment <paramref name="Segment"/>, centred a fraction <paramref name="Along"/>
/// of the way: a ramp up, a flat deck, a ramp down, <paramref name="Length"/> metres in all.
/// </summary>
public sealed record RaceBridge(int Segment, float Along, float Length = 9f)
{
    /// <summary>How high the deck stands.</summary>
    public const float Rise = 0.6f;

    /// <summary>How long each ramp is: a gentle climb the animals run up at full speed.</summary>
    public const float RampLength = 3f;
}
