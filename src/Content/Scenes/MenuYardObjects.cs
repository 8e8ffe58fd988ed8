using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes;

/// <summary>
/// What the menu's panels drive in the yard: the camera (the carousel glides it to the shown animal), the eight
/// animals by character index, and the spot holder whose child i lies under animal i.
/// </summary>
public sealed record MenuYardObjects(SceneObject Camera, SceneObject[] Animals, SceneObject Spots);
