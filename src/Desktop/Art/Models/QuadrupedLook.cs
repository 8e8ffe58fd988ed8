namespace Pawsome.Desktop.Art.Models;

/// <summary>
/// Everything that makes one four-legged animal look like itself: proportions in metres,
/// shapes and colours. The defaults are a medium dog.
/// </summary>
public sealed record QuadrupedLook
{
    public float LegLength { get; init; } = 0.3f;
    public float LegRadius { get; init; } = 0.04f;
    public float BodyLength { get; init; } = 0.55f;
    public float BodyRadius { get; init; } = 0.13f;
    /// <summary>Width and depth of the trunk relative to its radius (1 = round).</summary>
    public float BodyWidth { get; init; } = 1f;
    public float BodyDepth { get; init; } = 1f;
    /// <summary>A fluffy animal gets a round trunk and a ruff instead of a capsule.</summary>
    public bool Fluffy { get; init; }
    public float NeckLength { get; init; } = 0.14f;
    public float NeckTilt { get; init; } = 0.45f;
    public float HeadSize { get; init; } = 0.19f;
    public float SnoutLength { get; init; } = 0.11f;
    public HeadStyle Head { get; init; } = HeadStyle.Dog;
    public EarStyle Ears { get; init; } = EarStyle.Floppy;
    public float EarSize { get; init; } = 1f;
    public TailStyle Tail { get; init; } = TailStyle.Thin;
    public float TailLength { get; init; } = 0.3f;
    public CoatPattern Pattern { get; init; } = CoatPattern.Plain;
    public ArtColor Coat { get; init; } = Palette.Golden;
    public ArtColor Belly { get; init; } = Palette.GoldenLight;
    public ArtColor Marking { get; init; } = Palette.Black;
    public ArtColor Muzzle { get; init; } = Palette.GoldenLight;
    public ArtColor EarColor { get; init; } = Palette.Golden;
    public ArtColor Paws { get; init; } = Palette.Golden;
    public ArtColor TailColor { get; init; } = Palette.Golden;
    public ArtColor Nose { get; init; } = Palette.Nose;
    public ArtColor Iris { get; init; } = Palette.Eye;
    public ArtColor? Collar { get; init; }
    public bool Tongue { get; init; }
}
