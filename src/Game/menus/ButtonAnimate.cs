using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Menus;

/// <summary>Marks a button that the scene animates; it does nothing itself.</summary>
public sealed class ButtonAnimate : Component
{
}
