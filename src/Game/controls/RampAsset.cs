using Pawsome.Platform.Rendering;

namespace Pawsome.Game.Controls;

/// <summary>
/// The settings of a gradient-ramp texture, kept as data for the tools that bake it: the colours, how many texels
/// long it is, whether it runs upwards rather than across, and whether baking replaces a texture already there.
/// The game reads none of it.
/// </summary>
public sealed class RampAsset
{
    public ColorGradient gradient = new();

    public int size = 16;

    public bool up;

    public bool overwriteExisting = true;
}
