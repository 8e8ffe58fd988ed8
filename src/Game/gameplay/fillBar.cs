using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Gameplay;

/// <summary>The progress bar that missions start while the player does something that takes time.</summary>
public class fillBar : Component;
