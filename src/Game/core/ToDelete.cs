using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Core;

/// <summary>A marker on the character's carry point: the gameplay controller finds it to know where carried items go.</summary>
public sealed class ToDelete : Component;
