namespace Pawsome.Desktop.Art.Models;

/// <summary>Proportions and clothes of one person. The defaults are an adult in a shirt and trousers.</summary>
public sealed record PersonLook
{
    public float Height { get; init; } = 1.72f;
    /// <summary>Head size relative to the height: children have bigger heads.</summary>
    public float HeadScale { get; init; } = 1f;
    public float Build { get; init; } = 1f;
    public ArtColor Skin { get; init; } = Palette.SkinLight;
    public ArtColor Shirt { get; init; } = Palette.Fabric;
    public ArtColor Trousers { get; init; } = Palette.RoofBlue;
    public ArtColor Shoes { get; init; } = Palette.HairBrown;
    public ArtColor Hair { get; init; } = Palette.HairBrown;
    public HairStyle HairStyle { get; init; } = HairStyle.Short;
    /// <summary>A skirt or dress from the hips down to this fraction of the leg (0 = none).</summary>
    public float SkirtLength { get; init; }
    public ArtColor Skirt { get; init; } = Palette.FabricRed;
    /// <summary>Bare legs below shorts.</summary>
    public bool Shorts { get; init; }
    public bool Mask { get; init; }
    public bool Badge { get; init; }
    public bool Cane { get; init; }
    public bool Glasses { get; init; }
    public bool Backpack { get; init; }
    public bool AngryBrows { get; init; }
    public ArtColor Accent { get; init; } = Palette.Gold;
}
