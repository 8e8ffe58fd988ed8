/*
 * Describes each four-legged animal as a filled-in QuadrupedLook and hands it to
 * QuadrupedModels.Build, which returns the finished model; no geometry is made here. The playable
 * animals go through one index that picks both a display name and a look, so the name array and
 * the switch have to stay in the same order. The rat and the rival dog have their own methods with
 * fixed ids and the Creature kind. No built model is kept, so each call starts from a fresh look.
 */
namespace Pawsome.Desktop.Art.Models;

/// <summary>
/// The eight playable animals (by character index 0 to 7), the rat and the opposing dog.
/// Each animal differs in build as well as colour so the player tells them apart at a
/// glance: a big golden dog, a tall spotted dog, a long low dog, a grey-and-white dog with
/// a curled tail, a small flat-faced dog, a striped orange cat, a sleek black cat and a
/// round fluffy white cat.
/// </summary>
public static class AnimalModels
{
    /// <summary>Display names by character index.</summary>
    public static readonly string[] Names = ["Goldie", "Domino", "Biscuit", "Blizzard", "Bubbles", "Marmalade", "Shadow", "Snowball"];

    /// <summary>
    /// The index ends up in the id as well, so 5 gives "animal.5", the name "Marmalade" and the
    /// striped orange cat; reordering the animals therefore changes which one an id stands for.
    /// Arguments are evaluated from left to right, so an index outside 0 to 7 throws at the Names
    /// lookup before Look is reached, and the catch-all look there is never used for it.
    /// </summary>
    public static ProceduralModel Animal(int index) => QuadrupedModels.Build($"animal.{index}", Names[index], ModelKind.Animal, Look(index));

    /// <summary>
    /// Index 7 is served by the discard arm, so any other number, such as 8 or -1, also gives the
    /// white cat instead of throwing when this is called directly. A ninth animal needs its own arm
    /// above the discard and a ninth entry in Names. Properties an arm leaves out keep the
    /// QuadrupedLook defaults: arms 0 to 3 set no Head, and arms 0, 2, 4 and 6 set no Pattern, so
    /// changing those defaults changes these animals. Proportions carry the build: legs to body
    /// length is 0.4 to 0.56 for the tall dog, but 0.09 to 0.6 for the low one.
    /// </summary>
    public static QuadrupedLook Look(int index) => index switch
    {
        0 => new QuadrupedLook // golden, big and friendly
        {
            LegLength = 0.3f, LegRadius = 0.042f, BodyLength = 0.62f, BodyRadius = 0.15f, BodyDepth = 1.05f,
            NeckLength = 0.15f, HeadSize = 0.21f, SnoutLength = 0.12f, Ears = EarStyle.Floppy, Tail = TailStyle.Feathered, TailLength = 0.34f,
            Coat = Palette.Golden, Belly = Palette.GoldenLight, Muzzle = Palette.GoldenLight, EarColor = Palette.Golden.Shade(0.88f),
            Paws = Palette.GoldenLight, TailColor = Palette.Golden.Shade(1.05f), Collar = Palette.FabricRed, Tongue = true,
        },
        1 => new QuadrupedLook // spotted, tall and slender
        {
            LegLength = 0.4f, LegRadius = 0.032f, BodyLength = 0.56f, BodyRadius = 0.12f, BodyWidth = 0.85f, BodyDepth = 1.15f,
            NeckLength = 0.17f, NeckTilt = 0.35f, HeadSize = 0.18f, SnoutLength = 0.12f, Ears = EarStyle.Floppy, EarSize = 0.85f,
            Tail = TailStyle.Thin, TailLength = 0.32f, Pattern = CoatPattern.Spots,
            Coat = Palette.White, Belly = Palette.White, Marking = Palette.Black, Muzzle = Palette.White, EarColor = Palette.Black,
            Paws = Palette.White, TailColor = Palette.White, Collar = Palette.Fabric,
        },
        2 => new QuadrupedLook // long and low
        {
            LegLength = 0.09f, LegRadius = 0.035f, BodyLength = 0.6f, BodyRadius = 0.095f,
            NeckLength = 0.12f, NeckTilt = 0.6f, HeadSize = 0.15f, SnoutLength = 0.13f, Ears = EarStyle.LongFloppy, EarSize = 1.1f,
            Tail = TailStyle.Thin, TailLength = 0.22f,
            Coat = Palette.ChestnutRed, Belly = Palette.ChestnutRed.Shade(1.15f), Muzzle = Palette.ChestnutRed.Shade(1.1f),
            EarColor = Palette.ChestnutRed.Shade(0.8f), Paws = Palette.ChestnutRed.Shade(0.9f), TailColor = Palette.ChestnutRed, Collar = Palette.FabricGreen,
        },
        3 => new QuadrupedLook // grey and white, pointed ears, curled tail
        {
            LegLength = 0.31f, LegRadius = 0.04f, BodyLength = 0.6f, BodyRadius = 0.145f,
            NeckLength = 0.15f, NeckTilt = 0.35f, HeadSize = 0.2f, SnoutLength = 0.11f, Ears = EarStyle.Pointed, Tail = TailStyle.CurlOverBack,
            TailLength = 0.3f, Pattern = CoatPattern.Saddle,
            Coat = Palette.HuskyGrey, Belly = Palette.White, Muzzle = Palette.White, EarColor = Palette.HuskyGrey.Shade(0.85f),
            Paws = Palette.White, TailColor = Palette.HuskyGrey, Iris = Palette.Water.Shade(0.8f), Collar = Palette.Orange,
        },
        4 => new QuadrupedLook // small, stout and flat-faced
        {
            LegLength = 0.12f, LegRadius = 0.036f, BodyLength = 0.32f, BodyRadius = 0.12f, BodyWidth = 1.12f,
            NeckLength = 0.06f, NeckTilt = 0.3f, HeadSize = 0.21f, SnoutLength = 0.035f, Head = HeadStyle.FlatFacedDog,
            Ears = EarStyle.Folded, Tail = TailStyle.Corkscrew, TailLength = 0.3f,
            Coat = Palette.Fawn, Belly = Palette.Fawn.Shade(1.07f), Muzzle = Palette.Black, EarColor = Palette.Black,
            Paws = Palette.Fawn, TailColor = Palette.Fawn, Collar = Palette.FlowerPink, Tongue = true,
        },
        5 => new QuadrupedLook // striped orange cat, tail held high
        {
            LegLength = 0.16f, LegRadius = 0.026f, BodyLength = 0.42f, BodyRadius = 0.085f,
            NeckLength = 0.08f, NeckTilt = 0.3f, HeadSize = 0.15f, SnoutLength = 0.03f, Head = HeadStyle.Cat,
            Ears = EarStyle.Cat, Tail = TailStyle.CatUp, TailLength = 0.34f, Pattern = CoatPattern.Stripes,
            Coat = Palette.TabbyOrange, Belly = Palette.Cream, Marking = Palette.TabbyStripe, Muzzle = Palette.Cream,
            EarColor = Palette.TabbyOrange, Paws = Palette.Cream, TailColor = Palette.TabbyOrange, Nose = Palette.FlowerPink,
            Iris = Palette.CatEyeGreen, Collar = Palette.Fabric,
        },
        6 => new QuadrupedLook // sleek black cat on long legs, low sweeping tail
        {
            LegLength = 0.21f, LegRadius = 0.022f, BodyLength = 0.4f, BodyRadius = 0.072f, BodyWidth = 0.9f,
            NeckLength = 0.1f, NeckTilt = 0.25f, HeadSize = 0.14f, SnoutLength = 0.03f, Head = HeadStyle.Cat,
            Ears = EarStyle.Cat, EarSize = 1.25f, Tail = TailStyle.CatCurve, TailLength = 0.36f,
            Coat = Palette.CatBlack, Belly = Palette.CatBlack, Muzzle = Palette.CatBlack.Shade(1.25f), EarColor = Palette.CatBlack,
            Paws = Palette.CatBlack, TailColor = Palette.CatBlack, Nose = Palette.Charcoal, Iris = Palette.FlowerYellow,
            Collar = Palette.FabricRed,
        },
        _ => new QuadrupedLook // round fluffy white-and-grey cat
        {
            LegLength = 0.085f, LegRadius = 0.03f, BodyLength = 0.38f, BodyRadius = 0.14f, BodyWidth = 1.05f, BodyDepth = 0.95f, Fluffy = true,
            NeckLength = 0.05f, NeckTilt = 0.2f, HeadSize = 0.19f, SnoutLength = 0.02f, Head = HeadStyle.Cat,
            Ears = EarStyle.Cat, EarSize = 0.75f, Tail = TailStyle.Bushy, TailLength = 0.3f, Pattern = CoatPattern.Patches,
            Coat = Palette.FluffyWhite, Belly = Palette.White, Marking = Palette.FluffyGrey, Muzzle = Palette.White,
            EarColor = Palette.FluffyGrey, Paws = Palette.White, TailColor = Palette.FluffyGrey, Nose = Palette.FlowerPink,
            Iris = Palette.Water, Collar = Palette.FlowerPurple,
        },
    };

    /// <summary>
    /// Uses the same builder as the playable animals, only with much smaller numbers: the body is
    /// 0.2 long against 0.32 for the shortest playable one, while the tail, at 0.3, is one and a
    /// half times the body. It is the one look here that sets no Collar, and it sets no Iris or
    /// Pattern either, so all three come from the QuadrupedLook defaults.
    /// </summary>
    public static ProceduralModel Rat() => QuadrupedModels.Build("creature.rat", "Rat", ModelKind.Creature, new QuadrupedLook
    {
        LegLength = 0.035f, LegRadius = 0.012f, BodyLength = 0.2f, BodyRadius = 0.05f, BodyDepth = 0.9f,
        NeckLength = 0.03f, NeckTilt = 0.9f, HeadSize = 0.08f, SnoutLength = 0.05f, Head = HeadStyle.Rodent,
        Ears = EarStyle.Round, EarSize = 1.2f, Tail = TailStyle.Whip, TailLength = 0.3f,
        Coat = Palette.RatGrey, Belly = Palette.RatGrey.Shade(1.2f), Muzzle = Palette.RatGrey, EarColor = Palette.RatPink,
        Paws = Palette.RatPink, TailColor = Palette.RatPink, Nose = Palette.RatPink,
    });

    /// <summary>
    /// Shares the saddle pattern and pointed ears with animal 3, so the difference has to come from
    /// the build and colours: body radius 0.16, body width 1.25 and head size 0.24 are the largest
    /// values of any look in this class, while the ears are cut to 0.6. Raising a playable dog past
    /// these numbers would weaken that contrast. Head is not set, so it follows the QuadrupedLook
    /// default just as animals 0 to 3 do.
    /// </summary>
    public static ProceduralModel EnemyDog() => QuadrupedModels.Build("creature.enemydog", "Rival dog", ModelKind.Creature, new QuadrupedLook
    {
        LegLength = 0.28f, LegRadius = 0.05f, BodyLength = 0.56f, BodyRadius = 0.16f, BodyWidth = 1.25f, BodyDepth = 1.1f,
        NeckLength = 0.1f, NeckTilt = 0.6f, HeadSize = 0.24f, SnoutLength = 0.08f, Ears = EarStyle.Pointed, EarSize = 0.6f,
        Tail = TailStyle.Stub, TailLength = 0.3f, Pattern = CoatPattern.Saddle,
        Coat = Palette.EnemyBrown, Belly = Palette.Tan, Muzzle = Palette.Tan, EarColor = Palette.EnemyBrown.Shade(0.8f),
        Paws = Palette.Tan, TailColor = Palette.EnemyBrown, Iris = Palette.FabricRed, Collar = Palette.MetalDark,
    });
}
