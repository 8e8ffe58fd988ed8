using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Ads;

/// <summary>A placeholder the scenes carry; it does nothing.</summary>
public sealed class AdsCallingManagerQXDep : Component
{
#pragma warning disable CS0169, IDE0051 // Kept for the scenes that set it; nothing reads it.
    private SceneObject? AdloadP;
#pragma warning restore CS0169, IDE0051
}
