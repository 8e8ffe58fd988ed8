using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Menus;

/// <summary>Marks a button that the scene makes blink; it does nothing itself.</summary>
public sealed class UiButtonBLink : Component
{
}
