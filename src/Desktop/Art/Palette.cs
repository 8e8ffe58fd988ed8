/*
 * Gathers the shared colours as static ArtColor fields, grouped into nature, built things and
 * living things. Each field is built from a hexadecimal literal when the runtime initialises the
 * class, and no field reads another, so their order has no effect. They are readonly rather than
 * const because a method call produces them, which means they cannot serve where C# demands a
 * compile-time constant, such as a default parameter value. Changing one value recolours whatever
 * reads that field, so a colour wanted in a single place needs its own entry.
 */
namespace Pawsome.Desktop.Art;

/// <summary>
/// The game's colours: warm, saturated and friendly, picked to sit together under the
/// warm sun and sky-blue ambient of the lit shader. Every model takes its colours from here
/// so the world reads as one picture.
/// </summary>
public static class Palette
{
    // Nature
    public static readonly ArtColor Grass = ArtColor.FromHex(0x7CC35B);
    /// <summary>
    /// The dark and light grasses are separate literals, not computed from Grass: here the three
    /// bytes drop by 31, 30 and 23, and in GrassLight they rise by 30, 21 and 15. Retuning Grass
    /// alone therefore breaks the spacing between the three.
    /// </summary>
    public static readonly ArtColor GrassDark = ArtColor.FromHex(0x5DA544);
    public static readonly ArtColor GrassLight = ArtColor.FromHex(0x9AD86A);
    public static readonly ArtColor Leaf = ArtColor.FromHex(0x58B04A);
    public static readonly ArtColor LeafDark = ArtColor.FromHex(0x3E8E41);
    public static readonly ArtColor LeafAutumn = ArtColor.FromHex(0xF0A030);
    public static readonly ArtColor Pine = ArtColor.FromHex(0x2F7D4F);
    public static readonly ArtColor Bark = ArtColor.FromHex(0x8A5A3B);
    /// <summary>
    /// Not a small step up from Bark like the other light variants, but a pale, almost neutral
    /// tone, so the two do not work as shades of one trunk.
    /// </summary>
    public static readonly ArtColor BarkLight = ArtColor.FromHex(0xE8E0D0);
    public static readonly ArtColor Dirt = ArtColor.FromHex(0xC9A06A);
    public static readonly ArtColor Sand = ArtColor.FromHex(0xEBD39A);
    public static readonly ArtColor Water = ArtColor.FromHex(0x4FC3E8);
    public static readonly ArtColor Stone = ArtColor.FromHex(0xB8B4AC);
    /// <summary>
    /// Lower than Stone by 42, 42 and 40, which darkens it while keeping the same faintly warm
    /// grey.
    /// </summary>
    public static readonly ArtColor StoneDark = ArtColor.FromHex(0x8E8A84);
    public static readonly ArtColor FlowerRed = ArtColor.FromHex(0xF0524F);
    public static readonly ArtColor FlowerYellow = ArtColor.FromHex(0xFFD23F);
    public static readonly ArtColor FlowerPink = ArtColor.FromHex(0xF78FB3);
    public static readonly ArtColor FlowerPurple = ArtColor.FromHex(0xA77BDB);

    // Built things
    public static readonly ArtColor Wood = ArtColor.FromHex(0xC68A4E);
    public static readonly ArtColor WoodDark = ArtColor.FromHex(0x94603A);
    public static readonly ArtColor WoodLight = ArtColor.FromHex(0xE2B27A);
    public static readonly ArtColor Asphalt = ArtColor.FromHex(0x55575E);
    public static readonly ArtColor Concrete = ArtColor.FromHex(0xCFCAC0);
    public static readonly ArtColor RoadLine = ArtColor.FromHex(0xF5F1E6);
    public static readonly ArtColor Brick = ArtColor.FromHex(0xD46A4C);
    public static readonly ArtColor Plaster = ArtColor.FromHex(0xF4E6CC);
    public static readonly ArtColor PlasterBlue = ArtColor.FromHex(0x9ACBE0);
    public static readonly ArtColor PlasterMint = ArtColor.FromHex(0xA8DDB5);
    public static readonly ArtColor PlasterPeach = ArtColor.FromHex(0xF6B98A);
    public static readonly ArtColor Roof = ArtColor.FromHex(0xC4473A);
    /// <summary>
    /// A different hue from Roof rather than a shade of it, so it stands beside Roof as an
    /// alternative.
    /// </summary>
    public static readonly ArtColor RoofBlue = ArtColor.FromHex(0x4B6FA8);
    public static readonly ArtColor Glass = ArtColor.FromHex(0x9FD8F0);
    /// <summary>
    /// Each byte is under half of its partner in Glass, for example 0x3D against 0x9F, so the pair
    /// contrasts far more strongly than the wood or stone shades do.
    /// </summary>
    public static readonly ArtColor GlassDark = ArtColor.FromHex(0x3D5A73);
    public static readonly ArtColor Metal = ArtColor.FromHex(0x9AA3AD);
    public static readonly ArtColor MetalDark = ArtColor.FromHex(0x4A5058);
    public static readonly ArtColor Gold = ArtColor.FromHex(0xFFC83D);
    public static readonly ArtColor GoldDark = ArtColor.FromHex(0xE09A1E);
    public static readonly ArtColor Fabric = ArtColor.FromHex(0x5E8FD6);
    public static readonly ArtColor FabricRed = ArtColor.FromHex(0xD9534F);
    public static readonly ArtColor FabricGreen = ArtColor.FromHex(0x6DBE8C);
    public static readonly ArtColor Cream = ArtColor.FromHex(0xFFF4DF);
    public static readonly ArtColor Porcelain = ArtColor.FromHex(0xF7F7F2);
    public static readonly ArtColor Terracotta = ArtColor.FromHex(0xD9784A);
    public static readonly ArtColor Orange = ArtColor.FromHex(0xFF8C2E);
    public static readonly ArtColor TrackRed = ArtColor.FromHex(0xC9553F);
    /// <summary>
    /// Kept just short of full white, and only three steps per byte above Porcelain, so the two are
    /// nearly indistinguishable side by side.
    /// </summary>
    public static readonly ArtColor White = ArtColor.FromHex(0xFAFAF5);
    /// <summary>
    /// Lifted off pure zero with a slight lean to the last byte; Charcoal is the same tint about 16
    /// steps brighter.
    /// </summary>
    public static readonly ArtColor Black = ArtColor.FromHex(0x2A2A30);
    public static readonly ArtColor Charcoal = ArtColor.FromHex(0x3A3A42);

    // Living things
    public static readonly ArtColor SkinLight = ArtColor.FromHex(0xF6CBA5);
    public static readonly ArtColor SkinTan = ArtColor.FromHex(0xD9A077);
    public static readonly ArtColor SkinDark = ArtColor.FromHex(0x9A6645);
    public static readonly ArtColor HairBrown = ArtColor.FromHex(0x6B4226);
    public static readonly ArtColor HairBlonde = ArtColor.FromHex(0xF0C866);
    public static readonly ArtColor HairBlack = ArtColor.FromHex(0x2E2622);
    public static readonly ArtColor HairGrey = ArtColor.FromHex(0xD8D8DC);
    public static readonly ArtColor HairRed = ArtColor.FromHex(0xC8552D);
    /// <summary>
    /// Darker in every byte than CatBlack, HairBlack and Nose, so raising it towards those values
    /// would make eyes melt into dark fur or hair.
    /// </summary>
    public static readonly ArtColor Eye = ArtColor.FromHex(0x1E1A1A);
    public static readonly ArtColor Nose = ArtColor.FromHex(0x2B2020);
    public static readonly ArtColor Tongue = ArtColor.FromHex(0xF0707A);
    public static readonly ArtColor Golden = ArtColor.FromHex(0xE2A64A);
    public static readonly ArtColor GoldenLight = ArtColor.FromHex(0xF2CD8A);
    public static readonly ArtColor Tan = ArtColor.FromHex(0xE8C9A0);
    public static readonly ArtColor Fawn = ArtColor.FromHex(0xE3BF8A);
    public static readonly ArtColor ChestnutRed = ArtColor.FromHex(0xA6502A);
    public static readonly ArtColor HuskyGrey = ArtColor.FromHex(0x8F99A8);
    public static readonly ArtColor TabbyOrange = ArtColor.FromHex(0xF28A30);
    /// <summary>
    /// Darker than TabbyOrange by 48, 44 and 20; the stripes show only through this gap, so adjust
    /// both together.
    /// </summary>
    public static readonly ArtColor TabbyStripe = ArtColor.FromHex(0xC25E1C);
    public static readonly ArtColor CatBlack = ArtColor.FromHex(0x2C2A33);
    public static readonly ArtColor CatEyeGreen = ArtColor.FromHex(0xB7E34B);
    public static readonly ArtColor FluffyWhite = ArtColor.FromHex(0xF4F1EC);
    public static readonly ArtColor FluffyGrey = ArtColor.FromHex(0xA9A6AE);
    public static readonly ArtColor RatGrey = ArtColor.FromHex(0x8C8480);
    public static readonly ArtColor RatPink = ArtColor.FromHex(0xF2A7A7);
    public static readonly ArtColor EnemyBrown = ArtColor.FromHex(0x5A4034);
}
