using System.Globalization;
using Pawsome.Platform.Storage;

namespace Pawsome.Platform.Rewards;

/// <summary>
/// A seven-day reward calendar: one prize may be claimed per calendar day (the clock's own date, so the player's
/// local day). Claiming on consecutive days walks through days 0 to 6 and then starts again at 0; a day missed
/// starts the walk again at day 0. The next day and the date of the last claim are kept in the store, so a restart
/// changes nothing. A claim calls back with the day and its prize. Main thread only.
/// </summary>
public sealed class DailyRewardCalendar
{
    public const string DayKey = "DailyRewardNextDay";
    public const string LastClaimKey = "DailyRewardLastClaim";
    public const int Days = 7;

    /// <summary>The prizes of days 0 to 6 unless others are given.</summary>
    public static readonly IReadOnlyList<int> DefaultPrizes = [100, 150, 200, 250, 300, 400, 500];

    private readonly IPrefsStore store;
    private readonly Func<DateTimeOffset> clock;
    private readonly Action<int, int> claimed;
    private readonly int[] prizes;

    /// <param name="claimed">Told the zero-based day and its prize after each claim.</param>
    public DailyRewardCalendar(IPrefsStore store, Func<DateTimeOffset> clock, Action<int, int> claimed, IReadOnlyList<int>? prizes = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(claimed);
        var chosen = prizes ?? DefaultPrizes;
        if (chosen.Count != Days)
            throw new ArgumentException($"A calendar has {Days} prizes, not {chosen.Count}.", nameof(prizes));
        this.store = store;
        this.clock = clock;
        this.claimed = claimed;
        this.prizes = chosen.ToArray();
    }

    public IReadOnlyList<int> Prizes => prizes;

    /// <summary>Whether today's prize is still to be claimed.</summary>
    public bool CanClaimToday => LastClaim() != Today();

    /// <summary>The day a claim now would pay (0 to 6).</summary>
    public int CurrentDay
    {
        get
        {
            var last = LastClaim();
            var today = Today();
            if (last is null)
                return 0;
            if (last == today)
                return StoredDay();
            // Only a claim yesterday keeps the walk going.
            return last.Value.AddDays(1) == today ? StoredDay() : 0;
        }
    }

    /// <summary>Claims today's prize; answers false (and pays nothing) when it was claimed already today.</summary>
    public bool Claim()
    {
        if (!CanClaimToday)
            return false;
        int day = CurrentDay;
        store.SetInt(DayKey, (day + 1) % Days);
        store.SetString(LastClaimKey, Today().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        claimed(day, prizes[day]);
        return true;
    }

    private DateOnly Today() => DateOnly.FromDateTime(clock().DateTime);

    private int StoredDay()
    {
        int day = store.GetInt(DayKey, 0);
        return day is >= 0 and < Days ? day : 0;
    }

    private DateOnly? LastClaim() =>
        DateOnly.TryParseExact(store.GetString(LastClaimKey, string.Empty), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;
}
