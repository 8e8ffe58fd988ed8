using System.Globalization;

namespace Pawsome.Game.Modes;

/// <summary>The animal's place in a race from everyone's progress along the course, and how the HUD writes it.</summary>
public static class RaceStanding
{
    private static readonly string[] Ordinals = MakeOrdinals(32);

    /// <summary>
    /// 1 plus the number of opponents strictly ahead of the animal: a dead heat goes the animal's way, so the field
    /// standing on the start line shows it first.
    /// </summary>
    public static int Rank(float player, ReadOnlySpan<float> opponents)
    {
        int rank = 1;
        foreach (float opponent in opponents)
        {
            if (opponent > player)
                rank++;
        }
        return rank;
    }

    /// <summary>"1st", "2nd", "3rd", "4th" ... "11th", "12th", "13th", "21st"; made once for any field a race has.</summary>
    public static string Ordinal(int place) =>
        place >= 1 && place < Ordinals.Length ? Ordinals[place] : MakeOrdinal(place);

    private static string[] MakeOrdinals(int count)
    {
        var names = new string[count];
        for (int i = 1; i < count; i++)
            names[i] = MakeOrdinal(i);
        return names;
    }

    private static string MakeOrdinal(int place)
    {
        int lastTwo = Math.Abs(place) % 100;
        string suffix = lastTwo is >= 11 and <= 13 ? "th" : (Math.Abs(place) % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return place.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
