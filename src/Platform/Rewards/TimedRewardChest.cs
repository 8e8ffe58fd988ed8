using System.Globalization;
using Pawsome.Platform.Storage;

namespace Pawsome.Platform.Rewards;

/// <summary>
/// A chest that opens once every <see cref="Interval"/>: claiming it calls back with the claim's index (0, 1, 2 ...
/// around the number of <see cref="Tiers"/>) and closes it until the interval has passed again. The moment it opens
/// next and the next index are kept in the store, so a restart does not open it early, and neither does setting the
/// clock back. Main thread only.
/// </summary>
public sealed class TimedRewardChest
{
    public const string OpensAtKey = "TimedRewardOpensAt";
    public const string IndexKey = "TimedRewardIndex";

    private readonly IPrefsStore store;
    private readonly Func<DateTimeOffset> clock;
    private readonly Action<int> claimed;

    public TimedRewardChest(IPrefsStore store, Func<DateTimeOffset> clock, Action<int> claimed, TimeSpan interval, int tiers = 3)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(claimed);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(interval, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tiers);
        this.store = store;
        this.clock = clock;
        this.claimed = claimed;
        Interval = interval;
        Tiers = tiers;
    }

    public TimeSpan Interval { get; }

    public int Tiers { get; }

    public bool IsReady => TimeLeft == TimeSpan.Zero;

    /// <summary>How long until the chest opens; zero when it is open. Never more than one interval.</summary>
    public TimeSpan TimeLeft
    {
        get
        {
            long opensAt = OpensAt();
            long now = clock().UtcTicks;
            if (opensAt <= now)
                return TimeSpan.Zero;
            return TimeSpan.FromTicks(Math.Min(opensAt - now, Interval.Ticks));
        }
    }

    /// <summary>Opens the chest if it is ready; answers whether it paid.</summary>
    public bool Claim()
    {
        if (!IsReady)
            return false;
        int index = store.GetInt(IndexKey, 0);
        if (index < 0 || index >= Tiers)
            index = 0;
        store.SetInt(IndexKey, (index + 1) % Tiers);
        store.SetString(OpensAtKey, (clock().UtcTicks + Interval.Ticks).ToString(CultureInfo.InvariantCulture));
        claimed(index);
        return true;
    }

    private long OpensAt() =>
        long.TryParse(store.GetString(OpensAtKey, string.Empty), NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks) ? ticks : 0L;
}
