using Pawsome.Platform.Rewards;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Rewards;

/// <summary>
/// The menu's seven-day calendar: a cell per day with its prize, today's cell highlighted, the days already claimed in
/// this walk ticked, and a claim button that is live only while today's prize is waiting. The cells are refreshed when
/// the panel is shown and after a claim, never per frame. <see cref="clock"/> is the player's local time unless a
/// test sets its own before the panel is first shown. Main thread only.
/// </summary>
public sealed class DailyRewardPanel : Component
{
    public static readonly UiColor DayColour = new(0.22f, 0.28f, 0.38f, 1f);
    public static readonly UiColor TodayColour = new(1f, 0.72f, 0.2f, 1f);

    public UiImage?[] dayCells = new UiImage?[DailyRewardCalendar.Days];
    public SceneObject?[] dayTicks = new SceneObject?[DailyRewardCalendar.Days];
    public UiButton? claimButton;
    public UiText? claimLabel;
    public Func<DateTimeOffset>? clock;

    private DailyRewardCalendar? calendar;

    public DailyRewardCalendar Calendar => calendar ??= RewardCalendars.Daily(Engine, clock);

    /// <summary>The cell highlighted as today: the day a claim would pay, or once claimed, the day just paid.</summary>
    public int TodayIndex => Calendar.CanClaimToday ? Calendar.CurrentDay : (Calendar.CurrentDay + DailyRewardCalendar.Days - 1) % DailyRewardCalendar.Days;

    /// <summary>Whether day <paramref name="day"/> of this walk has been claimed.</summary>
    public bool IsClaimed(int day) => Calendar.CanClaimToday ? day < Calendar.CurrentDay : day <= TodayIndex;

    /// <summary>Bound to the claim button.</summary>
    public void ClaimToday()
    {
        Calendar.Claim();
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        int today = TodayIndex;
        for (int day = 0; day < DailyRewardCalendar.Days; day++)
        {
            if (dayCells[day] is { } cell)
                cell.Color = day == today ? TodayColour : DayColour;
            dayTicks[day]?.SetActive(IsClaimed(day));
        }
        bool waiting = Calendar.CanClaimToday;
        if (claimButton is not null)
            claimButton.Interactable = waiting;
        if (claimLabel is not null)
            claimLabel.Text = waiting ? "Claim" : "Come back tomorrow";
    }
}
