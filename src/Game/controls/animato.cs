using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>Carried by scene objects as a marker; it does nothing itself.</summary>
#pragma warning disable CS8981 // Scenes carry the component under this all-lower-case name.
public sealed class animato : Component;
#pragma warning restore CS8981
