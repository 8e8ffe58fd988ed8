using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Core;

/// <summary>Sits on the pause panel; it changes nothing.</summary>
public sealed class PausePannelSettings : Component;
