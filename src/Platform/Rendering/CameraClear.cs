namespace Pawsome.Platform.Rendering;

/// <summary>What a camera draws behind the scene.</summary>
public enum CameraClear
{
    /// <summary>A vertical gradient from <see cref="Camera.skyHorizonColor"/> to <see cref="Camera.skyTopColor"/>.</summary>
    Sky,
    /// <summary>The flat <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,
    /// <summary>Nothing: the camera draws over what the cameras before it drew (an overlay camera).</summary>
    DepthOnly,
}
