using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Ads;

/// <summary>
/// Marks a scene in which banners may be drawn, and how far from their network position they move there to keep
/// clear of the scene's own buttons. A scene without one (the splash, with its consent question) shows none. The
/// latest enabled one counts. Main thread only.
/// </summary>
public sealed class BannerArea : Component
{
    private static BannerArea? current;

    /// <summary>Reference-layout pixels added to a banner's place.</summary>
    public Vector2 offset;

    public static BannerArea? Current => current is { IsActiveAndEnabled: true } ? current : null;

    protected override void OnEnable() => current = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }
}
