/*
 * Checks that level reports, design reports and tracking-consent answers reach the analytics
 * service in the right form and at the right time. xUnit builds a new instance of the class for
 * each test, so each test has its own engine and reads the service belonging to it. A controller
 * starts that service only when a frame runs, so a test picks the state before or after the start
 * by leaving out RunFrame or calling it. GameAnalyticsController.Instance is static and can
 * outlive an engine, which the last test has to allow for.
 */
using Pawsome.Game.Analytics;
using Pawsome.Platform;
using Pawsome.Platform.Analytics;

namespace Pawsome.Game.Tests.Analytics;

public sealed class GameAnalyticsControllerTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    private AnalyticsService Service => AnalyticsService.For(engine);

    [Fact]
    public void Off_ios_the_service_starts_on_start_without_asking_about_tracking()
    {
        // States the premise, so a change of the default device fails here and not at the request
        // count below.
        Assert.False(engine.Device.IsIOS);
        engine.CreateObject("Analytics").AddComponent<GameAnalyticsController>();
        Assert.False(Service.IsInitialized); // not before the start call

        engine.RunFrame();

        Assert.True(Service.IsInitialized);
        Assert.Equal(0, Service.TrackingAuthorizationRequests);
    }

    public static TheoryData<Action<IDFAConsentStatusController>> Outcomes => new()
    {
        c => c.TrackingAuthorizationNotDetermined(),
        c => c.TrackingAuthorizationRestricted(),
        c => c.TrackingAuthorizationDenied(),
        c => c.TrackingAuthorizationAuthorized(),
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Every_answer_to_the_tracking_question_starts_the_service_refusal_too(Action<IDFAConsentStatusController> answer)
    {
        var listener = engine.CreateObject("Consent").AddComponent<IDFAConsentStatusController>();

        // No controller exists and no frame is run, so the callback itself has to start the
        // service.
        answer(listener);

        Assert.True(Service.IsInitialized);
    }

    /// <summary>
    /// Rows with equal mode and environment cannot show the two being swapped; 5, 3, 12 can, as it
    /// must give ModeNo5, EnvironmentNo3, LevelNo12. The last row fixes that a negative mode is
    /// written as it stands, ModeNo-1, and is not clamped or dropped.
    /// </summary>
    [Theory]
    [InlineData("start", 0, 0, 1, ProgressionStatus.Start, "ModeNo0", "EnvironmentNo0", "LevelNo1")]   // a fresh Training run
    [InlineData("complete", 4, 4, 2, ProgressionStatus.Complete, "ModeNo4", "EnvironmentNo4", "LevelNo2")]
    [InlineData("fail", 2, 2, 3, ProgressionStatus.Fail, "ModeNo2", "EnvironmentNo2", "LevelNo3")]
    [InlineData("start", 5, 3, 12, ProgressionStatus.Start, "ModeNo5", "EnvironmentNo3", "LevelNo12")] // each number in its own place
    [InlineData("fail", -1, 0, 0, ProgressionStatus.Fail, "ModeNo-1", "EnvironmentNo0", "LevelNo0")]
    public void Progression_reports_carry_the_status_and_the_three_numbered_texts(
        string report, int mode, int environment, int level, ProgressionStatus status, string p1, string p2, string p3)
    {
        var controller = engine.CreateObject("Analytics").AddComponent<GameAnalyticsController>();
        // Starts the service first, so the report does not have to wait; the waiting case has its
        // own test below.
        engine.RunFrame();

        switch (report)
        {
            case "start": controller.LevelStartEvent(mode, environment, level); break;
            case "complete": controller.LevelCompleteEvent(mode, environment, level); break;
            default: controller.LevelFailEvent(mode, environment, level); break;
        }

        // Single also proves that starting the service adds no event of its own.
        var sent = Assert.Single(Service.Events);
        Assert.Equal((AnalyticsEventKind.Progression, status, p1, p2, p3), (sent.Kind, sent.Status, sent.P1, sent.P2, sent.P3));
    }

    [Fact]
    public void A_report_made_before_the_start_call_is_kept_until_the_service_starts()
    {
        var controller = engine.CreateObject("Analytics").AddComponent<GameAnalyticsController>();

        controller.LevelStartEvent(1, 1, 1);
        Assert.Equal(1, Service.PendingCount);
        engine.RunFrame();

        // The fall from 1 to 0 shows that the queue was emptied, and the single event that the
        // report was not recorded twice.
        Assert.Equal(0, Service.PendingCount);
        Assert.Single(Service.Events);
    }

    [Fact]
    public void The_design_reports_build_their_ids_and_values()
    {
        var controller = engine.CreateObject("Analytics").AddComponent<GameAnalyticsController>();

        // No frame is run, so Events has to list both reports before the start call. The first two
        // arguments go into the id and the third becomes the value.
        controller.UnlockOneWeaponOrVehicleOrPlayer(7, 1500, 3);
        controller.ShowCustomEvent();

        Assert.Equal(
            [("playerpurchaselevel:7:coins:1500", 3d), ("world1:kill:robot:laser", 0d)],
            Service.Events.Select(e => (e.Id, e.Value)));
        Assert.All(Service.Events, e => Assert.Equal(AnalyticsEventKind.Design, e.Kind));
    }

    [Fact]
    public void The_first_controller_stays_registered_and_a_second_one_removes_itself()
    {
        // The order of creation decides which one stays. The later one takes its whole scene
        // object with it, not just the component.
        var first = engine.CreateObject("Analytics").AddComponent<GameAnalyticsController>();
        var second = engine.CreateObject("Analytics (copy)").AddComponent<GameAnalyticsController>();

        engine.RunFrame();

        Assert.Same(first, GameAnalyticsController.Instance);
        Assert.False(second.SceneObject.IsAlive);
        Assert.True(first.SceneObject.IsAlive);
    }

    [Fact]
    public void The_accessor_finds_a_controller_in_the_scene_when_none_is_registered()
    {
        // The slot still holds the controller of an earlier engine, or nothing: either way it is not alive here.
        var controller = engine.CreateObject("Analytics").AddComponent<GameAnalyticsController>();

        // Read with no frame run, so the accessor cannot lean on the start call.
        Assert.Same(controller, GameAnalyticsController.Instance);
    }
}
