using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>What the gameplay interface hands back to the scene: the panel registry, the level number text and the fill bar.</summary>
public sealed record GameplayUiParts(UiObjectsContainer Registry, UiText LevelNumber, fillBar Fill);
