/*
 * Turns one record of proportions, shapes and colours into a jointed animal model. Build does the
 * layout: it sets the trunk's pivot above the ground, hangs legs, head and tail from the trunk and
 * both ears from the head, and gives each part a drawing callback. A callback draws in its own
 * part's space with the joint at the origin, so pivots and shapes must follow the same formulas.
 * HeadCentre is the shared one, used for the ears in Build and for the face in HeadWithNeck.
 * CoatAt and Hash pick face colours from numbers alone, so equal looks get equal coats.
 */
using System.Numerics;

namespace Pawsome.Desktop.Art.Models;

/// <summary>
/// Builds a four-legged animal from a <see cref="QuadrupedLook"/>: a trunk (root) with a
/// head on a neck, two ears, a tail and four legs, each its own part so the pose animator
/// can move it. Stands on y = 0 facing +Z. Pure; any thread.
/// </summary>
public static class QuadrupedModels
{
    /// <summary>
    /// Used both for the capsule in Trunk and for turning a side number into an angle in its colour
    /// callback. The two must agree, or the belly colour lands on the wrong sides.
    /// </summary>
    private const int BodySides = 8;

    /// <summary>
    /// Parents come before children, because a child needs the handle its parent's Part call
    /// returned: body first, then head, then ears. Left is +X and front is +Z throughout.
    /// </summary>
    public static ProceduralModel Build(string id, string displayName, ModelKind kind, QuadrupedLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var r = look.BodyRadius;
        // The leg joints sit this far below the trunk's centre, inside the body, so no gap opens
        // when a leg swings. With the defaults drop is 0.13 * 0.45 = 0.0585 and the trunk pivot is
        // at 0.3585, which leaves the leg joints at 0.3, exactly LegLength above the ground.
        var drop = r * look.BodyDepth * 0.45f;
        var hip = look.LegLength + drop;
        var model = new ModelAssembler(id, displayName, kind, RigKind.Quadruped)
        {
            LegLength = look.LegLength,
            HalfWidth = r * look.BodyWidth,
        };
        var body = model.Part("body", PartRole.Body, null, new Vector3(0, hip, 0), b => Trunk(b, look));
        var legX = r * look.BodyWidth * 0.55f;
        // Legs are pulled in from the ends of the trunk, and further for a fluffy one, whose
        // ellipsoid narrows towards its ends. The default body gives 0.275 - 0.1105 = 0.1645, a
        // fluffy one of the same size 0.132.
        var legZ = look.BodyLength / 2 - r * (look.Fluffy ? 1.1f : 0.85f);
        model.Part("leg.front.left", PartRole.LegFrontLeft, body, new Vector3(legX, -drop, legZ), b => Leg(b, look, false));
        model.Part("leg.front.right", PartRole.LegFrontRight, body, new Vector3(-legX, -drop, legZ), b => Leg(b, look, false));
        model.Part("leg.back.left", PartRole.LegBackLeft, body, new Vector3(legX, -drop, -legZ), b => Leg(b, look, true));
        model.Part("leg.back.right", PartRole.LegBackRight, body, new Vector3(-legX, -drop, -legZ), b => Leg(b, look, true));
        var headPivot = new Vector3(0, r * look.BodyDepth * 0.5f, look.BodyLength / 2 - r * 0.35f);
        var head = model.Part("head", PartRole.Head, body, headPivot, b => HeadWithNeck(b, look));
        // Measured from the head pivot, like the ear positions built from it. It has to be the
        // same point the face is drawn around, or the ears would float off the skull.
        var centre = HeadCentre(look);
        var s = look.HeadSize;
        var earSpot = look.Head switch
        {
            HeadStyle.Cat => new Vector3(s * 0.27f, centre.Y + s * 0.3f, centre.Z - s * 0.04f),
            HeadStyle.Rodent => new Vector3(s * 0.25f, centre.Y + s * 0.25f, centre.Z - s * 0.1f),
            _ => new Vector3(s * 0.36f, centre.Y + s * 0.3f, centre.Z - s * 0.06f),
        };
        model.Part("ear.left", PartRole.EarLeft, head, earSpot, b => Ear(b, look, Matrix4x4.Identity));
        // Both the pivot and the shape are reflected in X. Ear therefore describes just the left
        // ear, and reflecting only one of the two would make the right ear lean the wrong way.
        model.Part("ear.right", PartRole.EarRight, head, earSpot * new Vector3(-1, 1, 1),
            b => Ear(b, look, Matrix4x4.CreateScale(-1, 1, 1)));
        var tailPivot = new Vector3(0, r * look.BodyDepth * 0.4f, -look.BodyLength / 2 + r * 0.25f);
        model.Part("tail", PartRole.Tail, body, tailPivot, b => Tail(b, look));
        return model.Build();
    }

    /// <summary>
    /// Follows the tilted neck to its end, then adds a little up and forward so that the skull
    /// covers the neck's top. For the defaults the neck ends at (0, 0.126, 0.061) and the centre is
    /// about (0, 0.155, 0.084). X stays 0, which lets the face methods write 0 for it.
    /// </summary>
    private static Vector3 HeadCentre(QuadrupedLook look)
    {
        var neckTop = new Vector3(0, MathF.Cos(look.NeckTilt), MathF.Sin(look.NeckTilt)) * look.NeckLength;
        return neckTop + new Vector3(0, look.HeadSize * 0.15f, look.HeadSize * 0.12f);
    }

    private static void Trunk(MeshBuilder b, QuadrupedLook look)
    {
        var r = look.BodyRadius;
        if (look.Fluffy)
        {
            // Stretches the sphere so that its length equals BodyLength: 0.55 / 0.26 is about
            // 2.12, and 0.13 * 2.12 gives back half the length, 0.275. BodyRadius must not be zero
            // here.
            var scale = new Vector3(look.BodyWidth, look.BodyDepth, look.BodyLength / (2 * r));
            b.Sphere(r, 1, Place.Ts(Vector3.Zero, scale), look.Coat, d => CoatAt(look, -d.Y, d.X * 3 + d.Z * 7, d.Z * 4));
            // A ruff of fur round the chest.
            b.Sphere(r * 0.95f, 1, Place.Ts(new Vector3(0, r * 0.2f, look.BodyLength * 0.32f), new Vector3(1.1f, 1.05f, 0.8f)), look.Belly);
            return;
        }
        // The quarter turn about X lays the upright capsule along Z and turns its local Z
        // downwards, so depth goes in the third scale slot. It also makes the sine of a side's
        // middle angle its downness: sides 0 and 3 get 0.38, sides 1 and 2 get 0.92, and sides 4
        // to 7 are negative and face up.
        b.Capsule(r, look.BodyLength, BodySides,
            Place.Trs(Vector3.Zero, new Vector3(MathF.PI / 2, 0, 0), new Vector3(look.BodyWidth, 1, look.BodyDepth)),
            look.Coat, (ring, side) => CoatAt(look, MathF.Sin(MathF.Tau * (side + 0.5f) / BodySides), ring * 13 + side * 7, ring));
        // A deeper chest in front gives the trunk a dog-like or cat-like line instead of a sausage.
        b.Sphere(r * 1.02f, 1, Place.Ts(new Vector3(0, -r * 0.05f, look.BodyLength * 0.26f), new Vector3(look.BodyWidth * 0.98f, look.BodyDepth * 1.08f, 1.1f)),
            look.Coat, d => CoatAt(look, -d.Y, d.X * 5 + d.Y * 3 + 11, 1));
    }

    /// <summary>The coat colour for a face, from how far down it faces, a scatter seed and a band number.</summary>
    private static ArtColor CoatAt(QuadrupedLook look, float downness, float seed, float band)
    {
        // Downness runs from -1 for straight up to 1 for straight down. Each pattern has its own
        // limit for where the belly colour starts, and Patches has no belly area at all.
        switch (look.Pattern)
        {
            case CoatPattern.Spots:
                if (downness > 0.75f)
                {
                    return look.Belly;
                }
                // About three faces in ten become spots. The seed depends only on the face, so the
                // spots stay put from one build to the next.
                return Hash(seed) < 0.3f ? look.Marking : look.Coat;
            case CoatPattern.Stripes:
                if (downness > 0.55f)
                {
                    return look.Belly;
                }
                // Odd bands are marked, but only down to the upper flanks. Floor instead of a
                // plain cast keeps bands even across zero: -0.5 becomes band -1, which is odd,
                // while a cast would merge it with band 0. The chest in Trunk passes the constant
                // band 1, so its upper faces are all marked.
                return ((int)MathF.Floor(band) & 1) == 1 && downness < 0.3f ? look.Marking : look.Coat;
            case CoatPattern.Saddle:
                // The limit is just above horizontal, so faces pointing sideways count as belly
                // and only those clearly turned up keep the coat colour.
                return downness > -0.05f ? look.Belly : look.Coat;
            case CoatPattern.Patches:
                // Halving and flooring gives a run of seeds one shared hash, for example 6.2 and
                // 7.9 both give 3. Where the seed changes smoothly, neighbouring faces join into
                // larger patches.
                return Hash(MathF.Floor(seed * 0.5f)) < 0.3f && downness < 0.4f ? look.Marking : look.Coat;
            default:
                return downness > 0.7f ? look.Belly : look.Coat;
        }
    }

    /// <summary>
    /// Maps a seed to a repeatable value from 0 to 1, both included, by mixing the bits of an
    /// integer. Seed 0 stays 0 through every step, so with a limit of 0.3 it is always marked.
    /// </summary>
    private static float Hash(float seed)
    {
        // Scaling by 97 before rounding lets seeds that differ by only a few hundredths still hash
        // differently. The cast through int allows negative seeds, and the multiplication relies
        // on unsigned wrap-around.
        var h = (uint)(int)MathF.Round(seed * 97) * 2654435761u;
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    private static void Leg(MeshBuilder b, QuadrupedLook look, bool back)
    {
        var length = look.LegLength;
        var lr = look.LegRadius;
        var pawHeight = lr * 1.1f;
        var upper = look.Fluffy ? look.Belly : look.Coat;
        // Starts at the ground and runs a quarter of the body radius past the joint, so the
        // thicker upper end is buried in the trunk. The defaults give 0.3 + 0.0325 = 0.3325 for a
        // leg of 0.3.
        b.Frustum(lr * 0.85f, lr * 1.15f, length + look.BodyRadius * 0.25f, 6, Place.At(0, -length, 0), upper);
        if (back)
        {
            b.Sphere(lr * 1.7f, 1, Place.Ts(new Vector3(0, -lr * 0.2f, 0), new Vector3(1, 1.4f, 1.25f)), look.Coat);
        }
        else
        {
            b.Sphere(lr * 1.35f, 0, Place.Ts(new Vector3(0, -lr * 0.1f, 0), new Vector3(1, 1.3f, 1.1f)), look.Coat);
        }
        // Raised by half its own height so that the sole lies exactly at -length, which is y = 0
        // for the standing animal. The small shift in Z makes the toes point forward.
        b.BevelledBox(new Vector3(lr * 2.1f, pawHeight, lr * 2.6f), lr * 0.35f, Place.At(0, -length + pawHeight / 2, lr * 0.35f), look.Paws);
    }

    private static void HeadWithNeck(MeshBuilder b, QuadrupedLook look)
    {
        var s = look.HeadSize;
        var neckRadius = s * 0.33f;
        // The base is sunk slightly below and behind the joint to hide the seam with the trunk.
        // The tilt must be the same NeckTilt that HeadCentre uses, or the head would not sit on
        // the neck.
        b.Frustum(neckRadius * 1.15f, neckRadius, look.NeckLength + s * 0.1f, 7, Place.Tr(new Vector3(0, -0.04f, -0.01f), new Vector3(look.NeckTilt, 0, 0)),
            look.Fluffy ? look.Belly : look.Coat);
        if (look.Collar is { } collar)
        {
            // A point three tenths of the way along the neck's direction; the ring takes the same
            // tilt and so lies square to the neck.
            var along = new Vector3(0, MathF.Cos(look.NeckTilt), MathF.Sin(look.NeckTilt)) * look.NeckLength * 0.3f;
            b.Ring(neckRadius * 1.08f, 0.012f, 10, 4, Place.Tr(along, new Vector3(look.NeckTilt, 0, 0)), collar);
            var tag = along + new Vector3(0, -neckRadius * 0.6f, neckRadius * 1.05f);
            b.Sphere(0.016f, 0, Place.At(tag), Palette.Gold);
        }
        var c = HeadCentre(look);
        switch (look.Head)
        {
            case HeadStyle.Cat:
                CatFace(b, look, c);
                break;
            case HeadStyle.FlatFacedDog:
                FlatDogFace(b, look, c);
                break;
            case HeadStyle.Rodent:
                RodentFace(b, look, c);
                break;
            default:
                DogFace(b, look, c);
                break;
        }
    }

    private static void DogFace(MeshBuilder b, QuadrupedLook look, Vector3 c)
    {
        var s = look.HeadSize;
        b.BevelledBox(new Vector3(s * 0.82f, s * 0.78f, s * 0.88f), s * 0.2f, Place.At(c), look.Coat);
        if (look.Pattern == CoatPattern.Spots)
        {
            b.Sphere(s * 0.12f, 0, Place.Ts(c + new Vector3(s * 0.3f, s * 0.2f, s * 0.3f), new Vector3(0.5f, 1, 1)), look.Marking);
            b.Sphere(s * 0.09f, 0, Place.Ts(c + new Vector3(-s * 0.36f, -s * 0.05f, s * 0.1f), new Vector3(0.5f, 1, 1)), look.Marking);
            b.Sphere(s * 0.1f, 0, Place.Ts(c + new Vector3(0.05f * s, s * 0.37f, -s * 0.1f), new Vector3(1, 0.45f, 1)), look.Marking);
        }
        if (look.Pattern == CoatPattern.Saddle)
        {
            // A white mask over the lower face.
            b.BevelledBox(new Vector3(s * 0.7f, s * 0.4f, s * 0.2f), s * 0.08f, Place.At(c + new Vector3(0, -s * 0.15f, s * 0.36f)), look.Belly);
        }
        var snoutY = c.Y - s * 0.17f;
        var snoutFront = c.Z + s * 0.42f + look.SnoutLength;
        // The extra 0.02 is added at the back only, pushing the box into the skull while the front
        // stays at snoutFront. A change of SnoutLength therefore moves nose and tongue with it.
        b.BevelledBox(new Vector3(s * 0.48f, s * 0.36f, look.SnoutLength + 0.02f), s * 0.1f,
            Place.At(0, snoutY, snoutFront - (look.SnoutLength + 0.02f) / 2), look.Muzzle);
        b.BevelledBox(new Vector3(s * 0.24f, s * 0.15f, 0.035f), 0.01f, Place.At(0, snoutY + s * 0.12f, snoutFront - 0.005f), look.Nose);
        if (look.Tongue)
        {
            b.BevelledBox(new Vector3(s * 0.18f, 0.012f, s * 0.22f), 0.005f,
                Place.Tr(new Vector3(0, snoutY - s * 0.2f, snoutFront - s * 0.12f), new Vector3(0.5f, 0, 0)), Palette.Tongue);
        }
        Eyes(b, look, new Vector3(s * 0.22f, c.Y + s * 0.1f, c.Z + s * 0.4f), s * 0.075f, false);
    }

    private static void FlatDogFace(MeshBuilder b, QuadrupedLook look, Vector3 c)
    {
        var s = look.HeadSize;
        b.Sphere(s * 0.5f, 1, Place.Ts(c, new Vector3(1.05f, 0.95f, 0.9f)), look.Coat);
        // This muzzle is centred on a fixed point, so only half of SnoutLength shows as extra
        // reach in front. The nose follows by adding that same half.
        var muzzleZ = c.Z + s * 0.38f;
        b.BevelledBox(new Vector3(s * 0.56f, s * 0.36f, look.SnoutLength + 0.03f), s * 0.12f, Place.At(0, c.Y - s * 0.14f, muzzleZ), look.Muzzle);
        b.BevelledBox(new Vector3(s * 0.22f, s * 0.12f, 0.03f), 0.01f, Place.At(0, c.Y - s * 0.06f, muzzleZ + look.SnoutLength / 2 + 0.012f), look.Nose);
        // The wrinkle over the nose.
        b.BevelledBox(new Vector3(s * 0.45f, s * 0.05f, s * 0.08f), 0.01f, Place.At(0, c.Y + s * 0.06f, c.Z + s * 0.42f), look.Coat.Shade(0.85f));
        if (look.Tongue)
        {
            b.BevelledBox(new Vector3(s * 0.16f, 0.012f, s * 0.14f), 0.005f,
                Place.Tr(new Vector3(0, c.Y - s * 0.33f, muzzleZ + s * 0.05f), new Vector3(0.6f, 0, 0)), Palette.Tongue);
        }
        Eyes(b, look, new Vector3(s * 0.25f, c.Y + s * 0.08f, c.Z + s * 0.36f), s * 0.1f, false);
    }

    private static void CatFace(MeshBuilder b, QuadrupedLook look, Vector3 c)
    {
        var s = look.HeadSize;
        // Striped cats get a marked strip on the crown: faces that look mostly up and lie near the
        // middle line.
        b.Sphere(s * 0.5f, 1, Place.Ts(c, new Vector3(1.1f, 0.9f, 0.92f)), look.Coat,
            d => look.Pattern == CoatPattern.Stripes && d.Y > 0.55f && MathF.Abs(d.X) < 0.35f ? look.Marking : look.Coat);
        var cheekY = c.Y - s * 0.14f;
        var cheekZ = c.Z + s * 0.32f;
        b.Sphere(s * 0.17f, 1, Place.At(s * 0.1f, cheekY, cheekZ), look.Muzzle);
        b.Sphere(s * 0.17f, 1, Place.At(-s * 0.1f, cheekY, cheekZ), look.Muzzle);
        b.Sphere(s * 0.06f, 0, Place.Ts(new Vector3(0, cheekY + s * 0.1f, cheekZ + s * 0.14f), new Vector3(1.2f, 0.8f, 1)), look.Nose);
        Eyes(b, look, new Vector3(s * 0.2f, c.Y + s * 0.04f, c.Z + s * 0.36f), s * 0.095f, true);
    }

    private static void RodentFace(MeshBuilder b, QuadrupedLook look, Vector3 c)
    {
        var s = look.HeadSize;
        b.Sphere(s * 0.45f, 1, Place.Ts(c, new Vector3(0.85f, 0.8f, 1f)), look.Coat);
        // The quarter turn points the cone forward. Its tip ends at 0.3 of the head size plus
        // SnoutLength, which is where the nose is placed.
        b.Cone(s * 0.3f, look.SnoutLength, 6, Place.Tr(c + new Vector3(0, -s * 0.06f, s * 0.3f), new Vector3(MathF.PI / 2, 0, 0)), look.Coat);
        b.Sphere(s * 0.06f, 0, Place.At(0, c.Y - s * 0.06f, c.Z + s * 0.3f + look.SnoutLength), look.Nose);
        Eyes(b, look, new Vector3(s * 0.17f, c.Y + s * 0.06f, c.Z + s * 0.3f), s * 0.07f, false);
    }

    /// <summary>
    /// Takes the +X eye and mirrors it for the other side, so callers give just one position.
    /// </summary>
    private static void Eyes(MeshBuilder b, QuadrupedLook look, Vector3 left, float radius, bool slit)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var at = left * new Vector3(side, 1, 1);
            b.Sphere(radius, 1, Place.Ts(at, new Vector3(1, 1, 0.6f)), look.Iris);
            if (slit)
            {
                // The eyeball is flattened to 0.6 of its radius in Z, and the slit reaches 0.65,
                // just enough to show. It uses the same colour as the default Iris, so a look with
                // slit eyes needs another Iris for the slit to stand out.
                b.Box(new Vector3(radius * 0.4f, radius * 1.5f, radius * 0.3f), Place.At(at + new Vector3(0, 0, radius * 0.5f)), Palette.Eye);
            }
            b.Sphere(radius * 0.3f, 0, Place.At(at + new Vector3(side * radius * 0.25f, radius * 0.4f, radius * 0.55f)), Palette.White);
        }
    }

    /// <summary>
    /// Shapes are drawn around the ear's root and multiplied by the mirror last, so placement
    /// happens first and the finished ear is then reflected.
    /// </summary>
    private static void Ear(MeshBuilder b, QuadrupedLook look, Matrix4x4 mirror)
    {
        var s = look.HeadSize * look.EarSize;
        var color = look.EarColor;
        switch (look.Ears)
        {
            case EarStyle.Floppy:
            case EarStyle.LongFloppy:
            {
                // The box is centred 0.42 of its length below the root, so it hangs from the joint
                // with a small part above it. With the default sizes it is 0.105 long, or 0.162
                // for the long style.
                var length = s * (look.Ears == EarStyle.LongFloppy ? 0.85f : 0.55f);
                b.BevelledBox(new Vector3(0.03f, length, s * 0.4f), 0.012f,
                    Place.Tr(new Vector3(0.035f, -length * 0.42f, 0), new Vector3(0, 0, 0.25f)) * mirror, color);
                break;
            }
            case EarStyle.Folded:
                b.BevelledBox(new Vector3(0.022f, s * 0.26f, s * 0.28f), 0.008f,
                    Place.Tr(new Vector3(0.02f, -0.02f, 0.01f), new Vector3(0.2f, 0, 0.9f)) * mirror, color);
                break;
            case EarStyle.Round:
                b.Sphere(s * 0.24f, 1, Place.Trs(new Vector3(0, s * 0.12f, 0), new Vector3(0, 0, -0.2f), new Vector3(1, 1, 0.35f)) * mirror, color);
                break;
            default:
            {
                // Upright pointed ears (huskies and cats), with a lighter inside.
                var height = s * (look.Ears == EarStyle.Cat ? 0.34f : 0.46f);
                var width = s * (look.Ears == EarStyle.Cat ? 0.2f : 0.22f);
                var tilt = new Vector3(-0.1f, 0, -0.18f);
                b.Cone(width, height, 4, Place.Trs(new Vector3(0, -0.01f, 0), tilt, new Vector3(1, 1, 0.45f)) * mirror, color);
                b.Cone(width * 0.6f, height * 0.7f, 4, Place.Trs(new Vector3(0, 0, width * 0.22f), tilt, new Vector3(1, 1, 0.3f)) * mirror,
                    look.Ears == EarStyle.Cat ? Palette.RatPink : look.Belly);
                break;
            }
        }
    }

    private static void Tail(MeshBuilder b, QuadrupedLook look)
    {
        // The paths below are drawn for a TailLength of 0.3, which makes this a scale and not a
        // measured length: at factor 1 the CatCurve path is about 0.52 m along its bends.
        var k = look.TailLength / 0.3f;
        var color = look.TailColor;
        switch (look.Tail)
        {
            case TailStyle.Corkscrew:
                b.Ring(0.035f * k, 0.016f * k, 8, 5, Place.Tr(new Vector3(0, 0.04f * k, -0.015f), new Vector3(0, 0, MathF.PI / 2)), color);
                return;
            case TailStyle.Feathered:
                Sweep(b, k, color, [new(0, 0, 0), new(0, -0.04f, -0.1f), new(0, -0.12f, -0.18f), new(0, -0.21f, -0.21f)], [0.025f, 0.048f, 0.042f, 0.012f]);
                return;
            case TailStyle.CurlOverBack:
                Sweep(b, k, color,
                    [new(0, 0, 0), new(0, 0.08f, -0.06f), new(0, 0.16f, -0.04f), new(0, 0.2f, 0.04f), new(0, 0.17f, 0.12f), new(0, 0.1f, 0.14f)],
                    [0.03f, 0.05f, 0.052f, 0.046f, 0.034f, 0.012f]);
                return;
            case TailStyle.CatUp:
                Sweep(b, k, color,
                    [new(0, 0, 0), new(0, 0.05f, -0.07f), new(0, 0.16f, -0.11f), new(0, 0.27f, -0.1f), new(0, 0.33f, -0.04f), new(0, 0.32f, 0.0f)],
                    [0.02f, 0.019f, 0.018f, 0.017f, 0.015f, 0.008f]);
                return;
            case TailStyle.CatCurve:
                Sweep(b, k, color,
                    [new(0, 0, 0), new(0, -0.06f, -0.1f), new(0, -0.1f, -0.21f), new(0, -0.07f, -0.31f), new(0, 0.02f, -0.37f), new(0, 0.09f, -0.36f)],
                    [0.018f, 0.017f, 0.016f, 0.015f, 0.013f, 0.007f]);
                return;
            case TailStyle.Bushy:
                Sweep(b, k, color, [new(0, 0, 0), new(0, 0.06f, -0.08f), new(0, 0.16f, -0.12f), new(0, 0.25f, -0.1f), new(0, 0.29f, -0.06f)],
                    [0.03f, 0.058f, 0.064f, 0.05f, 0.015f]);
                return;
            case TailStyle.Stub:
                Sweep(b, k, color, [new(0, 0, 0), new(0, 0.03f, -0.06f), new(0, 0.06f, -0.09f)], [0.03f, 0.025f, 0.01f]);
                return;
            case TailStyle.Whip:
                Sweep(b, k, color, [new(0, 0, 0), new(0, -0.02f, -0.08f), new(0, -0.03f, -0.17f), new(0.03f, -0.035f, -0.25f), new(0.06f, -0.035f, -0.3f)],
                    [0.012f, 0.009f, 0.006f, 0.004f, 0.002f]);
                return;
            default:
                Sweep(b, k, color, [new(0, 0, 0), new(0, -0.03f, -0.1f), new(0, -0.05f, -0.2f), new(0, -0.03f, -0.28f)], [0.018f, 0.015f, 0.011f, 0.005f]);
                return;
        }
    }

    /// <summary>
    /// Scales the given arrays in place, so each call needs fresh ones; a shared array would grow
    /// with every model. Path and radii run in parallel and must have the same number of entries,
    /// starting at the tail joint.
    /// </summary>
    private static void Sweep(MeshBuilder b, float scale, ArtColor color, Vector3[] path, float[] radii)
    {
        for (var i = 0; i < path.Length; i++)
        {
            path[i] *= scale;
            // Thickness grows by the square root, so a long tail does not turn bulky: at
            // TailLength 0.6 the path doubles while the radii grow by 1.41.
            radii[i] *= MathF.Sqrt(scale);
        }
        b.Tube(path, radii, 6, Matrix4x4.Identity, color);
    }
}
