/*
 * Builds the primitives of MeshBuilder and measures the resulting meshes instead of comparing them
 * with stored ones. The main theory takes a row of Primitives, lets Draw make that shape under
 * several placements, and passes the result to MeshChecks for form, closure and enclosed volume;
 * convex shapes also have each face checked against the centre. Separate tests cover what those
 * checks can't: the ring's facing, the shade variation, and tips or ends that shrink to a point.
 */
using System.Numerics;
using Pawsome.Desktop.Art;

namespace Pawsome.Desktop.Tests.Art;

public class MeshBuilderTests
{
    /// <summary>
    /// The geometry checks don't depend on the colour, so one is shared by nearly all the shapes.
    /// </summary>
    private static readonly ArtColor Red = new(200, 40, 40);

    /// <summary>Each closed primitive, its expected volume (null when only the sign is checked) and whether it is convex.</summary>
    public static TheoryData<string, float?, bool> Primitives => new()
    {
        { "box", 2 * 3 * 4, true },
        { "bevelled box", null, true },
        { "frustum", null, true },
        { "cylinder", null, true },
        { "cone", null, true },
        { "sphere0", null, true },
        { "sphere2", null, true },
        { "capsule", null, true },
        { "ring", null, false },
        { "tube", null, false },
        { "extrude concave", 3 * 0.5f, false },
        { "wedge", 2 * 1 * 3 / 2f, true },
        { "prism", 2 * 1 * 3 / 2f, true },
        { "lathe vase", null, false },
    };

    /// <summary>
    /// The names must match the rows of Primitives, and a row without a case here throws. The sizes
    /// must match too: the expected volumes there, such as 2 * 3 * 4 = 24 for the box, are worked
    /// out from the arguments used here.
    /// </summary>
    private static void Draw(MeshBuilder b, string name, Matrix4x4 m)
    {
        switch (name)
        {
            case "box": b.Box(new Vector3(2, 3, 4), m, Red); break;
            case "bevelled box": b.BevelledBox(new Vector3(2, 3, 4), 0.3f, m, Red); break;
            case "frustum": b.Frustum(1, 0.5f, 2, 7, m, Red); break;
            case "cylinder": b.Cylinder(1, 2, 5, m, Red); break;
            case "cone": b.Cone(1, 2, 4, m, Red); break;
            case "sphere0": b.Sphere(1, 0, m, Red); break;
            case "sphere2": b.Sphere(1, 2, m, Red); break;
            case "capsule": b.Capsule(0.5f, 3, 8, m, Red); break;
            case "ring": b.Ring(1, 0.25f, 12, 6, m, Red); break;
            case "tube": b.Tube([new(0, 0, 0), new(0, 1, 0.3f), new(0.5f, 2, 1)], [0.2f, 0.3f, 0.1f], 6, m, Red); break;
            // An L shape: three unit squares, 0.5 deep.
            case "extrude concave": b.Extrude([new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)], 0.5f, m, Red); break;
            case "wedge": b.Wedge(new Vector3(2, 1, 3), m, Red); break;
            case "prism": b.Prism(new Vector3(2, 1, 3), m, Red); break;
            case "lathe vase": b.Lathe([new(0, 0), new(0.5f, 0), new(0.8f, 0.5f), new(0.3f, 1.2f), new(0.45f, 1.5f), new(0, 1.5f)], 9, m, Red); break;
            default: throw new ArgumentException(name);
        }
    }

    public static TheoryData<string> Placements => new() { "identity", "turned and moved", "mirrored", "squashed" };

    /// <summary>
    /// Names not listed give the identity. The mirror has determinant -1, which reverses the
    /// winding of a triangle unless the builder swaps its corners back.
    /// </summary>
    private static Matrix4x4 Placement(string name) => name switch
    {
        "turned and moved" => Place.Tr(new Vector3(3, -2, 5), new Vector3(0.4f, 1.1f, -0.7f)),
        "mirrored" => Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateRotationY(0.3f),
        "squashed" => Place.Ts(new Vector3(0, 1, 0), new Vector3(2, 0.5f, 1)),
        _ => Matrix4x4.Identity,
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Closed_primitives_are_watertight_and_wind_outwards_however_they_are_placed(string primitive, float? volume, bool convex)
    {
        foreach (var placement in new[] { "identity", "turned and moved", "mirrored", "squashed" })
        {
            var m = Placement(placement);
            // A new builder for each placement keeps the measured volume that of a single shape.
            var builder = new MeshBuilder();
            Draw(builder, primitive, m);
            var mesh = builder.Build();
            var what = $"{primitive} ({placement})";
            MeshChecks.AssertWellFormed(mesh, what);
            // This comes before the volume because the signed volume is independent of where the
            // origin lies only when the surface is closed, and two of the placements move the
            // shape off the origin.
            Assert.True(MeshChecks.OpenArea(mesh).Length() < 1e-3f, $"{what} is not closed");
            var signed = MeshChecks.SignedVolume(mesh);
            Assert.True(signed > 0, $"{what} winds inwards (volume {signed})");
            if (volume is { } expected)
            {
                // A transform scales volume by its determinant. The absolute value is taken
                // because a mirrored solid must still measure positive: the box is expected at 24,
                // not -24.
                var scale = MathF.Abs(m.GetDeterminant());
                Assert.Equal(expected * scale, signed, expected * scale * 1e-3f);
            }
            if (convex)
            {
                var centre = Centre(mesh);
                for (var i = 0; i < mesh.Indices.Count; i += 3)
                {
                    var faceCentre = (mesh.Positions[mesh.Indices[i]] + mesh.Positions[mesh.Indices[i + 1]] + mesh.Positions[mesh.Indices[i + 2]]) / 3;
                    // From a point inside a convex solid each face looks away, so a negative
                    // product means a flipped face. The total volume alone could hide one small
                    // flipped face among many good ones.
                    Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[i]], faceCentre - centre) > 0, $"{what}: face {i / 3} faces inwards");
                }
            }
        }
    }

    [Fact]
    public void A_ring_faces_away_from_the_circle_inside_its_tube()
    {
        var builder = new MeshBuilder();
        builder.Ring(1, 0.25f, 12, 6, Matrix4x4.Identity, Red);
        var mesh = builder.Build();
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var p = (mesh.Positions[mesh.Indices[i]] + mesh.Positions[mesh.Indices[i + 1]] + mesh.Positions[mesh.Indices[i + 2]]) / 3;
            // The centre of the mesh lies in the hole, and the inner faces rightly look towards
            // it. Each face is therefore measured from the nearest point of the unit circle in the
            // XZ plane, which runs through the middle of the tube.
            var onCircle = Vector3.Normalize(new Vector3(p.X, 0, p.Z));
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[i]], p - onCircle) > 0, $"face {i / 3} faces into the tube");
        }
    }

    [Fact]
    public void Faces_vary_a_little_around_their_colour_and_the_same_calls_give_the_same_mesh()
    {
        MeshData Make()
        {
            var b = new MeshBuilder { ShadeVariation = 0.1f };
            b.Sphere(1, 1, Matrix4x4.Identity, new ArtColor(100, 150, 200));
            return b.Build();
        }
        var first = Make();
        var second = Make();
        Assert.Equal(first.Colors, second.Colors);
        Assert.Equal(first.Positions, second.Positions);
        var distinct = first.Colors.Distinct().ToList();
        Assert.True(distinct.Count > 5, "faces should not all share one shade");
        // Green starts at 150 and may vary by a tenth, giving 135 to 165. The bounds of 133.5 and
        // 166.5 leave a little room for rounding.
        Assert.All(distinct, c => Assert.InRange(c.G, 150 * 0.89f, 150 * 1.11f));
    }

    [Fact]
    public void A_cone_tip_leaves_no_degenerate_triangles_and_a_collapsed_tube_end_is_not_capped()
    {
        var b = new MeshBuilder();
        b.Cone(1, 1, 6, Matrix4x4.Identity, Red);
        // The second radius is 0, so a cap there would consist of triangles without area, which
        // AssertWellFormed rejects.
        b.Tube([new(0, 0, 0), new(0, 1, 0)], [0.2f, 0f], 5, Matrix4x4.Identity, Red);
        MeshChecks.AssertWellFormed(b.Build(), "cone and pointed tube");
        // One point gives a tube no direction to run in, so it is refused even though the radius
        // count matches.
        Assert.Throws<ArgumentException>(() => new MeshBuilder().Tube([new(0, 0, 0)], [1f], 5, Matrix4x4.Identity, Red));
    }

    /// <summary>The mean of the corners: strictly inside any convex solid.</summary>
    private static Vector3 Centre(MeshData mesh)
    {
        var sum = Vector3.Zero;
        foreach (var p in mesh.Positions)
        {
            sum += p;
        }
        return sum / mesh.Positions.Count;
    }
}
