using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// One item of a carry chain as its controller wires it: the item, the markers its pick-up swaps (off, then on), its
/// pose in the mouth, where the arrow turns on pick-up and on delivery (nothing: it stays), the markers the delivery
/// swaps, the item the delivery brings out and the delivered-item object that stands for it afterwards.
/// </summary>
public readonly record struct ChainLink(
    SceneObject? Item,
    SceneObject? PickMarkerOff,
    SceneObject? PickMarkerOn,
    CarryPose Pose,
    SceneObject? PickArrow,
    SceneObject? DropArrow,
    SceneObject? DropMarkerOff,
    SceneObject? DropMarkerOn,
    SceneObject? Revealed,
    SceneObject? Delivered);
