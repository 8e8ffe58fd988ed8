using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Navigation;

/// <summary>One piece of static scenery as the grid builder sees it: its box, and its exact top if it knows one.</summary>
internal readonly record struct NavSource(Bounds Bounds, INavigationSurface? Surface);
