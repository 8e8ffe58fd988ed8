using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Characters;

/// <summary>The third-person character controller on the player's animal: movement, health and the heads-up text.</summary>
public class ThirdPersonController : Component;
