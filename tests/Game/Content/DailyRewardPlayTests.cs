/*
 * Opens the calendar through the menu as a player would, and judges it by the coins, the ticks and
 * colours of the day cells and the state of the claim button. ToTheCalendar makes the engine that
 * the other helpers then read, and gives the panel the test's clock. Between two runs the
 * preferences must be saved and the old engine disposed, because the next engine learns of the
 * first claim only from the folder.
 */
using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Content.Scenes.Menu;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// The menu's daily prize over two days and two runs from one data folder, on a clock the test sets: the first day's
/// prize is paid once, the second day (next run) highlights day 2 with day 1 ticked, and pays day 2's prize.
/// </summary>
public sealed class DailyRewardPlayTests : IDisposable
{
    private const string Panel = "Canvas/" + CalendarPanelBuilder.Name;

    private readonly string dataDir = Directory.CreateTempSubdirectory("pawsome-daily-").FullName;
    /// <summary>
    /// The panel's clock is a lambda that reads this field, so changing it changes the panel's day.
    /// </summary>
    private DateTimeOffset now = new(2026, 3, 14, 21, 30, 0, TimeSpan.FromHours(1));
    /// <summary>
    /// Set by ToTheCalendar, once per run, so the helpers work only after that call and act on the
    /// latest run.
    /// </summary>
    private Engine engine = null!;

    public void Dispose()
    {
        // The engine goes first, as it works in the folder that is deleted next.
        engine.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    private void Click(string path) => Assert.True(engine.Ui.ClickPath(path), $"'{path}' could not be clicked.");

    private DailyRewardPanel ToTheCalendar(bool firstRun)
    {
        engine = GameSetup.CreateEngine(new GameLaunch { DataDirectory = dataDir, LogToConsole = false, ThrowComponentErrors = true });
        StartupConsent.StartAndAnswer(engine);
        Assert.True(engine.RunUntil(() => engine.Scenes.ActiveSceneName == MainMenuScene.Name, 2000));
        // The acceptance is kept in the data folder, so the second run has no such panel and Click
        // would fail on it.
        if (firstRun)
            Click("Canvas/PrivacyPolicyPanel/AcceptButton");
        // Searched from the canvas object, since the panel is still closed and engine.Find gives
        // only what is shown.
        var calendar = engine.Find("Canvas")!.Find(CalendarPanelBuilder.Name)!.GetComponent<DailyRewardPanel>()!;
        // Must come before the click that opens the panel, or it would open on the real day.
        calendar.clock = () => now;
        Click("Canvas/MainPanel/DailyButton");
        return calendar;
    }

    /// <summary>
    /// Days count from zero: day 0 is the first prize, as in Prizes.
    /// </summary>
    private Pawsome.Platform.Scenes.SceneObject Cell(int day) => engine.Find($"{Panel}/{CalendarPanelBuilder.DayName(day)}")!;

    private bool Ticked(int day) => Cell(day).Find("Claimed")!.ActiveSelf;

    private bool Highlighted(int day) => Cell(day).GetComponent<UiImage>()!.Color == DailyRewardPanel.TodayColour;

    [Fact]
    public void A_prize_a_day_across_two_runs()
    {
        var calendar = ToTheCalendar(firstRun: true);
        int coins = Data_Container.Instance!.Coins;
        Assert.True(Highlighted(0));
        Assert.False(Ticked(0));

        Click(Panel + "/ClaimButton");
        Assert.Equal(coins + calendar.Calendar.Prizes[0], Data_Container.Instance.Coins);
        Assert.True(Ticked(0));
        // The highlight marks today, not an unclaimed prize, so it stays after the claim.
        Assert.True(Highlighted(0));
        Assert.False(engine.Find(Panel + "/ClaimButton")!.GetComponent<UiButton>()!.Interactable);
        // Clicked without the Click helper, which would fail on a refused click; here only the
        // unchanged coins matter.
        engine.Ui.ClickPath(Panel + "/ClaimButton");
        Assert.Equal(coins + calendar.Calendar.Prizes[0], Data_Container.Instance.Coins);

        engine.SavePrefsIfWritten();
        engine.Dispose();
        now = now.AddDays(1);
        calendar = ToTheCalendar(firstRun: false);
        Assert.True(Highlighted(1));
        Assert.True(Ticked(0));
        Assert.False(Ticked(1));
        Click(Panel + "/ClaimButton");
        // The starting coins were read in the first run, so this sum holds only if the first prize
        // came back from disk and the second was added once.
        Assert.Equal(coins + calendar.Calendar.Prizes[0] + calendar.Calendar.Prizes[1], Data_Container.Instance!.Coins);
        Assert.True(Ticked(1));
    }
}
