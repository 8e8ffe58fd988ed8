namespace Pawsome.Platform.Ads;

/// <summary>The error codes the ad stand-ins report with a failed load or show, modelled on what ad networks send.</summary>
public static class AdErrorCodes
{
    /// <summary>The network had nothing to show this time (the fill-rate setting decides).</summary>
    public const int NoFill = 204;

    /// <summary>The device is offline.</summary>
    public const int NoNetwork = -1009;

    /// <summary>A load or show was asked before the network finished initialising.</summary>
    public const int NotInitialized = -5;

    /// <summary>The ad-unit id is empty.</summary>
    public const int InvalidAdUnitId = -7;

    /// <summary>A load for this ad unit is already under way; the earlier load still reports on its own.</summary>
    public const int LoadInProgress = -26;

    /// <summary>A show was asked while no ad was ready for the ad unit.</summary>
    public const int AdNotReady = -24;

    /// <summary>A show was asked while another full-screen ad is on screen.</summary>
    public const int AlreadyShowing = -23;
}
