/*
 * Lays out the daily prize dialog and wires it to a DailyRewardPanel component, which is added
 * before the cells and the claim button because the loop fills its per-day arrays and the button
 * calls its method. Each cell's image and stamp go to the component under the same zero-based
 * index that picks the prize. Closing only deactivates the panel, so the same objects serve when
 * it is shown again.
 */
using System.Globalization;
using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Rewards;
using Pawsome.Platform.Rewards;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// "DailyRewardPanel": the seven-day calendar over the main panel. "Day1" to "Day7" each show the day and its prize,
/// with a paw stamp ("Claimed") on the days already claimed; "ClaimButton" claims today's prize and "CloseButton"
/// closes the panel.
/// </summary>
public static class CalendarPanelBuilder
{
    public const string Name = "DailyRewardPanel";
    private const float CellSpacing = 124f;
    private static readonly UiColor StampGreen = new(0.55f, 1f, 0.5f, 1f);

    /// <summary>
    /// Takes a zero-based day and names it from one: 0 gives "Day1" and 6 gives "Day7".
    /// </summary>
    public static string DayName(int day) => "Day" + (day + 1).ToString(CultureInfo.InvariantCulture);

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = MenuLayout.Dialog(canvas, Name, new Vector2(940f, 420f));
        UiFactory.Label(panel, "Title", MenuLayout.Centre, new Vector2(0f, -160f), new Vector2(700f, 60f), "Daily prize", 48);
        var calendar = panel.AddComponent(new DailyRewardPanel());
        var prizes = DailyRewardCalendar.DefaultPrizes;
        for (int day = 0; day < DailyRewardCalendar.Days; day++)
        {
            // Centres the cells on the panel: with seven days, day 0 is at (0 - 3) * 124 = -372,
            // day 3 at 0 and day 6 at 372, and 112-wide cells leave gaps of 12. Dividing by 2f
            // keeps the half step that an even number of days would need.
            float x = (day - (DailyRewardCalendar.Days - 1) / 2f) * CellSpacing;
            var cell = UiFactory.Element(panel, DayName(day), MenuLayout.Centre, new Vector2(x, -15f), new Vector2(112f, 160f));
            calendar.dayCells[day] = UiFactory.Image(cell, DailyRewardPanel.DayColour, UiSprites.RoundedPanel);
            UiFactory.Label(cell, "Day", MenuLayout.Centre, new Vector2(0f, -55f), new Vector2(110f, 34f), "Day " + (day + 1).ToString(CultureInfo.InvariantCulture), 26);
            UiFactory.Decoration(cell, "Coin", MenuLayout.Centre, new Vector2(0f, -8f), new Vector2(44f, 44f), MenuLayout.Gold, UiSprites.Coin);
            UiFactory.Label(cell, "Prize", MenuLayout.Centre, new Vector2(0f, 38f), new Vector2(110f, 34f), prizes[day].ToString(CultureInfo.InvariantCulture), 28);
            var stamp = UiFactory.Decoration(cell, "Claimed", MenuLayout.Centre, new Vector2(34f, -22f), new Vector2(40f, 40f), StampGreen, UiSprites.PawPrint);
            stamp.SetActive(false);
            calendar.dayTicks[day] = stamp;
        }
        calendar.claimButton = UiFactory.SilentButton(panel, "ClaimButton", MenuLayout.Centre, new Vector2(-150f, 140f), new Vector2(340f, 66f), "Claim", calendar.ClaimToday);
        calendar.claimLabel = UiFactory.ButtonLabel(calendar.claimButton);
        UiFactory.Button(panel, "CloseButton", MenuLayout.Centre, new Vector2(180f, 140f), MenuLayout.ButtonSize, "Close", () => panel.SetActive(false));
        // Both names must match the buttons built just above.
        MenuLayout.BackWith(panel, "CloseButton", firstFocusPath: "ClaimButton");
        return panel;
    }
}
