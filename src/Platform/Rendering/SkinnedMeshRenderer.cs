namespace Pawsome.Platform.Rendering;

/// <summary>
/// The renderer of an animated character model: the host poses it from the object's <see cref="Animation.Animator"/>.
/// Otherwise it is a <see cref="MeshRenderer"/>; missions find it by this type to show a hidden character or change its skin.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer;
