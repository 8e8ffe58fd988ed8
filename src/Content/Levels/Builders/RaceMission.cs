using System.Globalization;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A race: the track's middle line from the start line to the finish, the opponents in their lanes, and the hurdles
/// across the track, each with one opening the animal must run through. The animal starts in the middle lane at the
/// first point of the track; the first to cross the finish decides the race. Objects are called "Opponent1" ...,
/// "Hurdle1" ... (with its pieces "Hurdle1/Bar1", "Hurdle1/Bar2" and its jump zone "Hurdle1Jump") and "FinishLine".
/// </summary>
public sealed record RaceMission : LevelMission
{
    public const string FinishName = "FinishLine";
    public const string CountdownCameraName = "CountdownCamera";

    /// <summary>The track's width in metres: room for the middle lane and two lanes either side.</summary>
    public const float TrackWidth = 7.5f;

    /// <summary>Half the width of a hurdle's opening.</summary>
    public const float GapHalfWidth = 1.3f;

    /// <summary>How far from the middle a hurdle's opening may sit: the opponents' lanes stay clear of the animal's way.</summary>
    public const float MaxGapOffset = 0.8f;

    /// <summary>The middle line, from the start line to the finish line; at least two points.</summary>
    public required IReadOnlyList<GroundPoint> Track { get; init; }

    public required IReadOnlyList<RaceOpponent> Opponents { get; init; }

    public IReadOnlyList<RaceHurdle> Hurdles { get; init; } = [];

    public override LevelFamily Family => RaceBuilder.Instance;

    public static string OpponentName(int number) => "Opponent" + number.ToString(CultureInfo.InvariantCulture);

    public static string HurdleName(int number) => "Hurdle" + number.ToString(CultureInfo.InvariantCulture);
}

/// <summary>An opponent: the art kit's animal model it runs as, its speed in metres a second and its lane (metres right of the middle line).</summary>
public sealed record RaceOpponent(int Model, float Speed, float Lane);

/// <summary>
/// A hurdle across the track on segment <paramref name="Segment"/> (from track point Segment to the next), a fraction
/// <paramref name="Along"/> of the way, with its opening <paramref name="Gap"/> metres right of the middle line.
/// </summary>
public sealed record RaceHurdle(int Segment, float Along, float Gap = 0f);
