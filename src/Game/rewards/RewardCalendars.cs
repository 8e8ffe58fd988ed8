using Pawsome.Platform;
using Pawsome.Platform.Rewards;

namespace Pawsome.Game.Rewards;

/// <summary>
/// The game's seven-day calendar and timed chest, kept in the player's store and paying through the coin
/// container's callbacks. The clock is the player's local time unless a test gives its own.
/// </summary>
public static class RewardCalendars
{
    /// <summary>How often the timed chest opens.</summary>
    public static readonly TimeSpan ChestInterval = TimeSpan.FromHours(4);

    public static DailyRewardCalendar Daily(Engine engine, Func<DateTimeOffset>? clock = null) =>
        new(engine.Prefs, clock ?? LocalNow, Data_Container.DailyRewardCallBack);

    public static TimedRewardChest Chest(Engine engine, Func<DateTimeOffset>? clock = null) =>
        new(engine.Prefs, clock ?? LocalNow, Data_Container.TimeRewardCallBack, ChestInterval);

    private static DateTimeOffset LocalNow() => DateTimeOffset.Now;
}
