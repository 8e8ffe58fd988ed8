/*
 * Tests the daily calendar and the timed chest against a clock that the test moves by hand. Both
 * read the time through a delegate over the now field and keep their progress in the shared
 * in-memory store, so a new object on that store carries on where the last one stopped. Payouts
 * arrive through callbacks that add to a list, which the asserts then compare.
 */
using Pawsome.Platform.Rewards;
using Pawsome.Platform.Storage;

namespace Pawsome.Platform.Tests.Rewards;

public sealed class DailyRewardCalendarTests
{
    /// <summary>
    /// The longest row goes eight days past this date and so crosses the end of a year.
    /// </summary>
    private static readonly DateTimeOffset Monday = new(2026, 12, 28, 10, 0, 0, TimeSpan.FromHours(2));

    private readonly MemoryPrefsStore store = new();
    private readonly List<(int Day, int Prize)> paid = new();
    private DateTimeOffset now = Monday;

    /// <summary>
    /// The clock lambda reads the field at the time of the call, so assigning now also moves
    /// calendars that already exist.
    /// </summary>
    private DailyRewardCalendar Calendar() => new(store, () => now, (day, prize) => paid.Add((day, prize)));

    /// <summary>Claims on the given day offsets from Monday (a fresh calendar each time, as after a restart).</summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0, 1, 3 }, new[] { 0, 1, 0 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 0, 1, 2, 3, 4, 5, 6, 0, 1 })]
    [InlineData(new[] { 0, 0, 1 }, new[] { 0, 1 })]
    public void Claims_walk_the_seven_days_once_per_day_and_a_missed_day_starts_again(int[] claimDays, int[] expectedDays)
    {
        foreach (int offset in claimDays)
        {
            now = Monday.AddDays(offset);
            Calendar().Claim();
        }
        // A refused claim pays nothing: offsets 0, 0, 1 leave two payouts. Offsets 0, 1, 3 skip a
        // day, so the third claim pays day 0 again.
        Assert.Equal(expectedDays, paid.Select(p => p.Day));
        Assert.Equal(expectedDays.Select(d => DailyRewardCalendar.DefaultPrizes[d]), paid.Select(p => p.Prize));
    }

    [Fact]
    public void The_day_turns_at_the_clocks_own_midnight()
    {
        now = new DateTimeOffset(2026, 12, 28, 23, 59, 0, TimeSpan.FromHours(2));
        var calendar = Calendar();
        Assert.True(calendar.Claim());
        Assert.False(calendar.CanClaimToday);
        // Two minutes on it is 00:01 at the clock's own offset, but still the same date in UTC, so
        // counting days in UTC would fail here.
        now = now.AddMinutes(2);
        Assert.True(calendar.CanClaimToday);
        Assert.Equal(1, calendar.CurrentDay);
    }

    [Fact]
    public void A_chest_opens_once_per_interval_and_counts_its_index_round()
    {
        var indices = new List<int>();
        var chest = new TimedRewardChest(store, () => now, indices.Add, TimeSpan.FromHours(4), tiers: 2);
        Assert.True(chest.Claim());
        Assert.False(chest.Claim());
        now = now.AddHours(3);
        Assert.Equal(TimeSpan.FromHours(1), chest.TimeLeft);
        now = now.AddHours(1);
        // Exactly four hours after the first claim is already enough, and a second chest object
        // finds that claim in the store.
        Assert.True(new TimedRewardChest(store, () => now, indices.Add, TimeSpan.FromHours(4), tiers: 2).Claim());
        now = now.AddHours(4);
        Assert.True(chest.Claim());
        // With two tiers the index wraps to 0 on the third claim. The first chest object makes
        // that claim, so it must have seen the index the second one moved on.
        Assert.Equal([0, 1, 0], indices);
    }
}
