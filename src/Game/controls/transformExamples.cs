using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>Carried by scene objects as a marker; it does nothing itself.</summary>
public sealed class transformExamples : Component;
