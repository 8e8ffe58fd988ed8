using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Core;

/// <summary>Sits on the splash scene's animated objects; it changes nothing.</summary>
public sealed class ChangeAnimatorSettingsInSplash : Component;
