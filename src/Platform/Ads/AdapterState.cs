namespace Pawsome.Platform.Ads;

/// <summary>Whether one adapter of the banner network is ready after initialisation.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}
