using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Rendering;

/// <summary>Placeholder until rendering lands.</summary>
public sealed class Camera : Component;
