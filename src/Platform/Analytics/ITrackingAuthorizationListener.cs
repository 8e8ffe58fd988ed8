namespace Pawsome.Platform.Analytics;

/// <summary>Hears the outcome of the device's tracking-authorisation question; exactly one call per question.</summary>
public interface ITrackingAuthorizationListener
{
    void TrackingAuthorizationNotDetermined();

    void TrackingAuthorizationRestricted();

    void TrackingAuthorizationDenied();

    void TrackingAuthorizationAuthorized();
}
