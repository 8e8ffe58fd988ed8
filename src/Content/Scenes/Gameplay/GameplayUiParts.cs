using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>What the gameplay interface hands back to the scene: the panel registry, the level number text, the fill bar and the action buttons.</summary>
public sealed record GameplayUiParts(UiObjectsContainer Registry, UiText LevelNumber, fillBar Fill, ActionButtons ActionButtons);
