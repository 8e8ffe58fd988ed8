using Pawsome.Platform.Analytics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Analytics;

/// <summary>
/// Brings up the analytics service on start. On iOS the player is first asked whether tracking is allowed and the
/// service starts when the answer comes, whatever it is; everywhere else it starts at once. Main thread only.
/// </summary>
public class IDFAConsentStatusController : Component, ITrackingAuthorizationListener
{
    protected AnalyticsService Analytics => AnalyticsService.For(Engine);

    public void TrackingAuthorizationNotDetermined() => Analytics.Initialize();

    public void TrackingAuthorizationRestricted() => Analytics.Initialize();

    public void TrackingAuthorizationDenied() => Analytics.Initialize();

    public void TrackingAuthorizationAuthorized() => Analytics.Initialize();

    protected override void OnStart()
    {
        if (Engine.Device.IsIOS)
            Analytics.RequestTrackingAuthorization(this);
        else
            Analytics.Initialize();
    }
}
