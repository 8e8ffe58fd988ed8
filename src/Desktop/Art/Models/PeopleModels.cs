/*
 * Turns a PersonLook, a plain set of proportions and colours, into a jointed low-poly figure, and
 * holds the table of the game's characters. Build works out the shared lengths from the look's
 * height and build, then adds parts to one ModelAssembler from the hips outwards, since each child
 * needs the handle of its parent. Leg, Torso, Head and Arm draw one part each in that part's own
 * space, with the joint at the origin, so the mesh turns about it. They keep no state between
 * calls; what must agree between them are the proportions, some of which are repeated as plain
 * factors.
 */
using System.Numerics;

namespace Pawsome.Desktop.Art.Models;

/// <summary>
/// The people of the game on a two-legged rig: hips (root) with two legs and a torso that
/// carries the head and both arms. Stand on y = 0 facing +Z. Pure; any thread.
/// </summary>
public static class PeopleModels
{
    /// <summary>
    /// Reading this makes a new list of recipes, and no model is built until a Build delegate is
    /// called. A look names only what differs from PersonLook's defaults, so the owner keeps the
    /// 1.72 height. The id stands twice in each entry, and both must stay the same.
    /// </summary>
    public static IEnumerable<(string Id, Func<ProceduralModel> Build)> All =>
    [
        ("person.owner", () => Build("person.owner", "Owner", ModelKind.Person, new PersonLook
        {
            Shirt = Palette.FabricGreen, Trousers = Palette.RoofBlue, Hair = Palette.HairBrown, Shoes = Palette.WoodDark,
        })),
        ("person.thief", () => Build("person.thief", "Thief", ModelKind.Person, new PersonLook
        {
            Height = 1.75f, Shirt = Palette.Charcoal, Trousers = Palette.Black, Shoes = Palette.Black, Hair = Palette.Charcoal.Shade(0.85f),
            HairStyle = HairStyle.Hood, Mask = true, Skin = Palette.SkinTan, Backpack = true, Accent = Palette.FabricRed,
        })),
        ("person.guard", () => Build("person.guard", "Security guard", ModelKind.Person, new PersonLook
        {
            Height = 1.8f, Build = 1.12f, Shirt = Palette.RoofBlue.Shade(0.8f), Trousers = Palette.Charcoal, Shoes = Palette.Black,
            Hair = Palette.RoofBlue.Shade(0.6f), HairStyle = HairStyle.GuardCap, Badge = true, Skin = Palette.SkinDark,
        })),
        ("person.oldlady", () => Build("person.oldlady", "Old lady", ModelKind.Person, new PersonLook
        {
            Height = 1.58f, Build = 0.95f, Shirt = Palette.FlowerPurple, Trousers = Palette.FlowerPurple.Shade(0.8f), Shoes = Palette.WoodDark,
            Hair = Palette.HairGrey, HairStyle = HairStyle.Bun, SkirtLength = 0.75f, Skirt = Palette.FlowerPurple.Shade(0.75f),
            Cane = true, Glasses = true,
        })),
        ("person.boy", () => Build("person.boy", "Boy", ModelKind.Person, new PersonLook
        {
            Height = 1.25f, HeadScale = 1.3f, Build = 0.9f, Shirt = Palette.Orange, Trousers = Palette.Fabric, Shorts = true,
            Shoes = Palette.FabricRed, Hair = Palette.HairBlonde, Skin = Palette.SkinLight,
        })),
        ("person.girl", () => Build("person.girl", "Girl", ModelKind.Person, new PersonLook
        {
            Height = 1.2f, HeadScale = 1.3f, Build = 0.85f, Shirt = Palette.FlowerPink, Trousers = Palette.FlowerPink, Shoes = Palette.FlowerPurple,
            Hair = Palette.HairRed, HairStyle = HairStyle.Pigtails, SkirtLength = 0.45f, Skirt = Palette.FlowerPink.Shade(0.9f), Skin = Palette.SkinTan,
        })),
        ("person.enemy", () => Build("person.enemy", "Thug", ModelKind.Person, new PersonLook
        {
            Height = 1.82f, Build = 1.2f, Shirt = Palette.FabricRed.Shade(0.8f), Trousers = Palette.Charcoal, Shoes = Palette.Black,
            Hair = Palette.Black, HairStyle = HairStyle.Beanie, AngryBrows = true, Skin = Palette.SkinTan,
        })),
    ];

    /// <summary>
    /// Throws on a null look but checks no ranges. Height and Build must not be zero, because Torso
    /// divides depth by shoulders, and 0 / 0 gives NaN.
    /// </summary>
    public static ProceduralModel Build(string id, string displayName, ModelKind kind, PersonLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var h = look.Height;
        // Lengths follow Height alone, while widths and depths also follow Build, so a heavier
        // person is not taller. At height 1.72 and build 1 the legs are 0.808, the shoulders 0.43,
        // the depth 0.206 and the torso 0.499.
        var legLength = 0.47f * h;
        var shoulders = 0.25f * h * look.Build;
        var depth = 0.12f * h * look.Build;
        var torsoHeight = 0.29f * h;
        var model = new ModelAssembler(id, displayName, kind, RigKind.Biped) { LegLength = legLength, HalfWidth = depth * 0.8f };
        // The hips joint sits 0.02h above the leg length and the legs hang 0.02h below it. The two
        // cancel, which puts the soles on y = 0, so change them together.
        var hips = model.Part("hips", PartRole.Hips, null, new Vector3(0, legLength + 0.02f * h, 0), b =>
        {
            b.BevelledBox(new Vector3(shoulders * 0.9f, 0.1f * h, depth * 0.95f), 0.02f * h, Place.At(0, 0.01f * h, 0), look.Trousers);
            if (look.SkirtLength > 0)
            {
                // The skirt belongs to the hips, so it does not swing with either leg. It starts
                // at the hem and ends 0.06h above the joint, flaring more the longer it is: for
                // the old lady the hem is 0.557 below the joint with a radius of 0.355.
                b.Frustum(shoulders * 0.5f + legLength * look.SkirtLength * 0.3f, shoulders * 0.48f, legLength * look.SkirtLength + 0.06f * h, 8,
                    Place.Ts(new Vector3(0, -legLength * look.SkirtLength, 0), new Vector3(1, 1, 0.75f)), look.Skirt);
            }
        });
        var legX = shoulders * 0.24f;
        // The figure faces +Z with Y up, so its left side is +X.
        model.Part("leg.left", PartRole.LegLeft, hips, new Vector3(legX, -0.02f * h, 0), b => Leg(b, look, legLength));
        model.Part("leg.right", PartRole.LegRight, hips, new Vector3(-legX, -0.02f * h, 0), b => Leg(b, look, legLength));
        var torso = model.Part("torso", PartRole.Torso, hips, new Vector3(0, 0.04f * h, 0), b => Torso(b, look, shoulders, depth, torsoHeight));
        var headRadius = 0.065f * h * look.HeadScale;
        model.Part("head", PartRole.Head, torso, new Vector3(0, torsoHeight, 0), b => Head(b, look, headRadius));
        // Half an arm's width is 0.03h at build 1, so the arm's inner face then lies at shoulders
        // / 2. A heavier build sinks it into the torso, by 0.006h at build 1.2.
        var armX = shoulders / 2 + 0.03f * h;
        model.Part("arm.left", PartRole.ArmLeft, torso, new Vector3(armX, torsoHeight - 0.03f * h, 0), b => Arm(b, look, false));
        model.Part("arm.right", PartRole.ArmRight, torso, new Vector3(-armX, torsoHeight - 0.03f * h, 0), b => Arm(b, look, true));
        return model.Build();
    }

    /// <summary>
    /// Hangs from the hip joint at y = 0 down to -length, where the sole is.
    /// </summary>
    private static void Leg(MeshBuilder b, PersonLook look, float length)
    {
        var h = look.Height;
        var width = 0.075f * h * look.Build;
        var shoe = 0.05f * h;
        // For the boy (height 1.25, leg 0.5875) shorts cover 0.235, the shoe takes 0.0625 and the
        // remaining 0.29 is bare, from -0.235 to -0.525, so the three pieces meet without a gap.
        var trouser = look.Shorts ? length * 0.4f : length - shoe;
        b.BevelledBox(new Vector3(width, trouser, width * 1.05f), width * 0.2f, Place.At(0, -trouser / 2, 0), look.Trousers);
        if (look.Shorts || look.SkirtLength > 0)
        {
            var bare = length - shoe - (look.Shorts ? trouser : 0);
            b.BevelledBox(new Vector3(width * 0.8f, bare, width * 0.85f), width * 0.2f, Place.At(0, -length + shoe + bare / 2, 0), look.Skin);
        }
        // Pushed forward so the toe reaches 1.15 widths ahead of the leg's axis and the heel only
        // 0.55 behind.
        b.BevelledBox(new Vector3(width * 1.1f, shoe, width * 1.7f), shoe * 0.35f, Place.At(0, -length + shoe / 2, width * 0.3f), look.Shoes);
    }

    private static void Torso(MeshBuilder b, PersonLook look, float shoulders, float depth, float height)
    {
        var h = look.Height;
        // A slightly tapered eight-sided torso reads better than a plain box.
        b.Frustum(shoulders * 0.52f, shoulders * 0.6f, height, 8, Place.Ts(Vector3.Zero, new Vector3(1, 1, depth / shoulders * 1.05f)), look.Shirt);
        // A flattened ball rounds off the shoulders, rising 0.135 of their width above the top of
        // the torso.
        b.Sphere(shoulders * 0.3f, 0, Place.Ts(new Vector3(0, height, 0), new Vector3(1.7f, 0.45f, 1.1f * depth / shoulders * 1.6f)), look.Shirt);
        // The badge flag brings a belt and buckle too. The belt's front is at 0.575 of the depth
        // and the buckle is centred at 0.58, so the buckle stands out from it.
        if (look.Badge)
        {
            b.BevelledBox(new Vector3(0.05f, 0.06f, 0.015f), 0.008f, Place.At(shoulders * 0.2f, height * 0.72f, depth * 0.55f), Palette.Gold);
            b.Box(new Vector3(shoulders * 1.12f, 0.035f, depth * 1.15f), Place.At(0, 0.02f * h, 0), Palette.Black);
            b.Box(new Vector3(0.04f, 0.03f, 0.01f), Place.At(0, 0.02f * h, depth * 0.58f), Palette.Gold);
        }
        if (look.Backpack)
        {
            // Spans 0.45 to 0.95 of the depth behind the axis, so its front sinks into the back
            // and no gap shows.
            b.BevelledBox(new Vector3(shoulders * 0.75f, height * 0.65f, depth * 0.5f), 0.03f, Place.At(0, height * 0.55f, -depth * 0.7f), look.Accent);
        }
        // Only the collar of the hood is drawn here, in the shirt's colour; Head draws the cowl.
        // As part of the torso, the collar stays put when the head turns.
        if (look.HairStyle == HairStyle.Hood)
        {
            b.Ring(shoulders * 0.28f, 0.035f * h, 8, 4, Place.At(0, height * 1.02f, -0.01f), look.Shirt.Shade(0.9f));
        }
    }

    /// <summary>
    /// The origin is the base of the neck. Nearly every size is a multiple of r, so HeadScale
    /// enlarges the features along with the skull.
    /// </summary>
    private static void Head(MeshBuilder b, PersonLook look, float r)
    {
        var h = look.Height;
        b.Cylinder(r * 0.38f, r * 0.6f, 6, Place.At(0, -0.01f, 0), look.Skin);
        var c = new Vector3(0, r * 1.35f, 0);
        b.Sphere(r, 1, Place.Ts(c, new Vector3(0.95f, 1.05f, 1f)), look.Skin);
        b.BevelledBox(new Vector3(r * 0.22f, r * 0.3f, r * 0.2f), r * 0.06f, Place.At(c + new Vector3(0, -r * 0.1f, r * 0.95f)), look.Skin.Shade(0.95f));
        // Two passes, -1 and +1, mirror the features across x = 0.
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = c + new Vector3(side * r * 0.36f, r * 0.1f, r * 0.88f);
            b.Sphere(r * 0.11f, 0, Place.Ts(eye, new Vector3(1, 1.3f, 0.6f)), Palette.Eye);
            b.Sphere(r * 0.17f, 0, Place.Ts(c + new Vector3(side * r * 0.92f, -r * 0.05f, 0), new Vector3(0.5f, 1, 0.8f)), look.Skin);
            if (look.AngryBrows)
            {
                // The sign of side tilts the two brows opposite ways, by about 20 degrees.
                b.Box(new Vector3(r * 0.35f, r * 0.08f, r * 0.1f), Place.Tr(eye + new Vector3(0, r * 0.2f, 0.01f), new Vector3(0, 0, side * 0.35f)), Palette.Black);
            }
            if (look.Glasses)
            {
                // A ring lies flat by default, so a quarter turn about X makes it face forward.
                b.Ring(r * 0.2f, r * 0.035f, 8, 3, Place.Tr(eye + new Vector3(0, 0, r * 0.1f), new Vector3(MathF.PI / 2, 0, 0)), Palette.GoldDark);
            }
        }
        // A small smile, unless the face is hidden or cross.
        if (!look.Mask && !look.AngryBrows)
        {
            b.Box(new Vector3(r * 0.35f, r * 0.06f, r * 0.08f), Place.At(c + new Vector3(0, -r * 0.45f, r * 0.86f)), Palette.Tongue.Shade(0.8f));
        }
        if (look.Mask)
        {
            b.Ring(r * 0.98f, r * 0.14f, 12, 4, Place.At(c + new Vector3(0, r * 0.12f, 0)), Palette.Black);
        }
        // For the hood, guard cap and beanie this colours the headwear, not hair.
        var hair = look.Hair;
        // This switch gives each style its main volume and the next one adds extras over it. Long,
        // Bun and Pigtails pass through the default here and then get their own pieces below.
        switch (look.HairStyle)
        {
            case HairStyle.Hood:
                b.Sphere(r * 1.22f, 1, Place.Ts(c + new Vector3(0, r * 0.12f, -r * 0.28f), new Vector3(1, 1.02f, 1)), hair);
                break;
            case HairStyle.GuardCap:
                b.Frustum(r * 1.02f, r * 1.08f, r * 0.55f, 10, Place.At(c + new Vector3(0, r * 0.35f, -r * 0.05f)), hair);
                b.BevelledBox(new Vector3(r * 1.3f, r * 0.08f, r * 0.6f), r * 0.03f, Place.Tr(c + new Vector3(0, r * 0.4f, r * 0.95f), new Vector3(0.15f, 0, 0)), Palette.Black);
                b.BevelledBox(new Vector3(r * 0.3f, r * 0.25f, r * 0.05f), r * 0.04f, Place.At(c + new Vector3(0, r * 0.65f, r * 1.04f)), Palette.Gold);
                break;
            case HairStyle.Beanie:
                b.Sphere(r * 1.06f, 1, Place.Ts(c + new Vector3(0, r * 0.28f, -r * 0.05f), new Vector3(1, 0.85f, 1)), hair);
                b.Ring(r * 0.98f, r * 0.14f, 12, 4, Place.At(c + new Vector3(0, r * 0.25f, -r * 0.02f)), hair.Shade(1.3f));
                break;
            default:
                // Moving the cap up and back lets the face through. Level with the skull's centre
                // its front reaches about 0.93r, behind the skull's 1.0r, while at the top it
                // stands at 1.22r over the skull's 1.05r.
                b.Sphere(r * 1.08f, 1, Place.Ts(c + new Vector3(0, r * 0.14f, -r * 0.14f), new Vector3(1, 1, 1)), hair);
                break;
        }
        switch (look.HairStyle)
        {
            case HairStyle.Long:
                // Falls from 0.3r above the skull's centre to 1.3r below it, ending just above the
                // base of the neck.
                b.BevelledBox(new Vector3(r * 1.8f, r * 1.6f, r * 0.5f), r * 0.15f, Place.At(c + new Vector3(0, -r * 0.5f, -r * 0.6f)), hair);
                break;
            case HairStyle.Bun:
                b.Sphere(r * 0.45f, 1, Place.At(c + new Vector3(0, r * 0.95f, -r * 0.5f)), hair);
                break;
            case HairStyle.Pigtails:
                b.Sphere(r * 0.35f, 1, Place.Ts(c + new Vector3(r * 1.05f, -r * 0.2f, -r * 0.3f), new Vector3(0.8f, 1.3f, 0.8f)), hair);
                b.Sphere(r * 0.35f, 1, Place.Ts(c + new Vector3(-r * 1.05f, -r * 0.2f, -r * 0.3f), new Vector3(0.8f, 1.3f, 0.8f)), hair);
                b.Sphere(r * 0.14f, 0, Place.At(c + new Vector3(r * 0.95f, r * 0.15f, -r * 0.3f)), Palette.FlowerYellow);
                b.Sphere(r * 0.14f, 0, Place.At(c + new Vector3(-r * 0.95f, r * 0.15f, -r * 0.3f)), Palette.FlowerYellow);
                break;
            default:
                break;
        }
        _ = h;
    }

    /// <summary>
    /// Hangs from the shoulder joint. The shared lift of 0.3 widths carries the upper arm a little
    /// above the joint, and the hand is lifted only 0.1, so it overlaps the end of the forearm.
    /// </summary>
    private static void Arm(MeshBuilder b, PersonLook look, bool right)
    {
        var h = look.Height;
        var width = 0.06f * h * look.Build;
        var upper = 0.17f * h;
        var lower = 0.16f * h;
        b.BevelledBox(new Vector3(width, upper, width), width * 0.25f, Place.At(0, -upper / 2 + width * 0.3f, 0), look.Shirt);
        // && binds tighter than ||, so shorts always bare the forearm, but a skirt does so only
        // without a cane: the boy and girl show skin, the old lady keeps her sleeves.
        var sleeve = look.Shorts || look.SkirtLength > 0 && !look.Cane ? look.Skin : look.Shirt;
        b.BevelledBox(new Vector3(width * 0.88f, lower, width * 0.88f), width * 0.22f, Place.At(0, -upper - lower / 2 + width * 0.3f, 0), sleeve);
        b.Sphere(width * 0.62f, 0, Place.At(0, -upper - lower + width * 0.1f, 0), look.Skin);
        if (right && look.Cane)
        {
            var hand = -upper - lower + width * 0.1f;
            // Measured down from the shoulder, whose height comes from the factors in Build.
            // Changing the leg or torso proportions there means adjusting this one by hand.
            var ground = -0.77f * h;
            b.Cylinder(0.012f, hand - ground, 5, Place.At(0, ground, 0.05f), Palette.WoodDark);
            // The crook starts where the shaft ends and bends back over the hand. Each point of
            // the path needs its own radius in the second list.
            b.Tube([new(0, hand, 0.05f), new(0, hand + 0.05f, 0.03f), new(0, hand + 0.04f, -0.02f)], [0.014f, 0.014f, 0.012f], 5, Matrix4x4.Identity, Palette.WoodDark);
        }
    }
}
