using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Marks a player start in a scene layout: an editor shows a ball of <see cref="m_GroupRadius"/> in
/// <see cref="m_GroupColor"/> there. The game itself neither draws nor does anything with it.
/// </summary>
public sealed class PlayerPositionGizmos : Component
{
    public ColorRgba m_GroupColor = new(0f, 1f, 0.2f, 1f);

    public float m_GroupRadius = 0.5f;
}
