/*
 * Checks the catalogue of procedural models for build quality, size, lookup rules and variety. A
 * theory takes each catalogue id in turn, checks the part order and meshes, then compares the rest
 * bounds with limits chosen by model kind. Parts that carry a separate shadow caster or distant
 * mesh go through further helpers, which share one comparison of triangle count and bounds. The
 * remaining tests cover part and triangle budgets for rigged models, lookup by id, and how far the
 * eight animals differ from each other in measured shape.
 */
using System.Numerics;
using Pawsome.Desktop.Art;

namespace Pawsome.Desktop.Tests.Art;

public class ArtCatalogTests
{
    /// <summary>
    /// Turns the catalogue's ids into theory rows, so a newly listed model is tested without
    /// editing this class and a failure is reported against its own id.
    /// </summary>
    public static TheoryData<string> AllIds()
    {
        var data = new TheoryData<string>();
        foreach (var id in ArtCatalog.Ids)
        {
            data.Add(id);
        }
        return data;
    }

    /// <summary>Believable sizes in metres by kind: (lowest top, highest top, largest footprint side).</summary>
    private static (float MinHeight, float MaxHeight, float MaxSide) Limits(ModelKind kind) => kind switch
    {
        ModelKind.Animal => (0.25f, 0.85f, 1.1f),
        ModelKind.Person => (1.1f, 2.0f, 1.0f),
        ModelKind.Creature => (0.08f, 0.85f, 1.1f),
        ModelKind.Coin => (0.25f, 0.35f, 0.35f),
        ModelKind.Item => (0.01f, 0.45f, 1.0f),
        ModelKind.Breakable => (0.03f, 1.5f, 1.3f),
        _ => (0f, 25f, 12f),
    };

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Every_model_builds_well_formed_parts_of_a_sane_size_standing_on_the_ground(string id)
    {
        var model = ArtCatalog.Get(id);
        Assert.Equal(id, model.Id);
        Assert.False(string.IsNullOrWhiteSpace(model.DisplayName));
        Assert.NotEmpty(model.Parts);
        for (var i = 0; i < model.Parts.Count; i++)
        {
            var part = model.Parts[i];
            // Parents come first in the list, so one forward pass can place each part after the
            // part it hangs from. For the first part, i is 0, so its parent index must be
            // negative.
            Assert.True(part.ParentIndex < i, $"{id}: part {part.Name} comes before its parent");
            MeshChecks.AssertWellFormed(part.Mesh, $"{id}/{part.Name}");
            Assert.True(part.Mesh.TriangleCount <= 2500, $"{id}/{part.Name} has {part.Mesh.TriangleCount} triangles");
            // A part may use its own mesh as caster, and the reference check skips that case
            // because a mesh can't have fewer triangles than itself. The distant mesh below is
            // treated the same way.
            if (!ReferenceEquals(part.Caster, part.Mesh))
                AssertCastsTheSameShadow(part, $"{id}/{part.Name}");
            if (!ReferenceEquals(part.Distant, part.Mesh))
                AssertLooksTheSameFromAfar(part, $"{id}/{part.Name}");
        }
        // Bounds are taken over the assembled model at rest, so a part placed too far out fails
        // here even when its own mesh is well formed.
        var (min, max) = model.RestBounds();
        var (minHeight, maxHeight, maxSide) = Limits(model.Kind);
        Assert.InRange(max.Y, minHeight, maxHeight);
        // The longer of the X and Z extents counts as the footprint side. An animal 0.4 wide and
        // 0.9 long is judged by 0.9, within its limit of 1.1; the lower bound of 0.01 rejects a
        // model with almost no footprint.
        Assert.InRange(MathF.Max(max.X - min.X, max.Z - min.Z), 0.01f, maxSide);
        // Ground tiles sink 0.2 m into the world below; everything else stands on y = 0.
        Assert.InRange(min.Y, id.StartsWith("ground.", StringComparison.Ordinal) || id.StartsWith("city.", StringComparison.Ordinal) || id == "race.track" || id == "interior.floor" ? -0.25f : -0.03f, 0.05f);
    }

    // A plainer shadow caster must stand where its mesh stands, within the slats and rims it leaves out, and must be
    // plainer: a shadow off to one side of its prop, or a caster as dear as the mesh, is a fault.
    private static void AssertCastsTheSameShadow(ModelPart part, string what) => AssertPlainerWithin(part.Mesh, part.Caster, what + " caster");

    // A coarser mesh for the middle distance must also keep the mesh's colours: a plate that lost its band, or went
    // white, as it moved away would be seen to change.
    private static void AssertLooksTheSameFromAfar(ModelPart part, string what)
    {
        AssertPlainerWithin(part.Mesh, part.Distant, what + " distant mesh");
        // Each face's colour is its paint shaded a little at random, so colours match within that shading.
        static bool Near(ArtColor a, ArtColor b) => Math.Abs(a.R - b.R) <= 24 && Math.Abs(a.G - b.G) <= 24 && Math.Abs(a.B - b.B) <= 24;
        // Duplicates are dropped first because the two checks below compare each colour of one
        // mesh with those of the other.
        var colours = part.Mesh.Colors.Distinct().ToArray();
        var distant = part.Distant.Colors.Distinct().ToArray();
        // Both directions are needed: this one catches a colour that only the distant mesh has,
        // the next a colour it dropped. With a tolerance of 24 per channel, a red of 100 matches
        // 124 but not 125.
        Assert.True(distant.All(c => colours.Any(m => Near(c, m))), $"{what}: its distant mesh has a colour the mesh has not");
        Assert.True(colours.All(m => distant.Any(c => Near(c, m))), $"{what}: its distant mesh lost a colour of the mesh");
    }

    private static void AssertPlainerWithin(MeshData mesh, MeshData plainer, string what)
    {
        MeshChecks.AssertWellFormed(plainer, what);
        // Strictly fewer triangles are required, so a separate copy with an equal count fails.
        Assert.True(plainer.TriangleCount < mesh.TriangleCount, $"{what}: no plainer than its mesh");
        var (min, max) = mesh.Bounds();
        var (plainerMin, plainerMax) = plainer.Bounds();
        // Each face of the bounding box may move by this much on its own. If the mesh tops out at
        // 0.50, a plainer one reaching 0.49 passes and one reaching 0.47 fails.
        const float slack = 0.02f;
        for (int axis = 0; axis < 3; axis++)
        {
            Assert.True(MathF.Abs(min[axis] - plainerMin[axis]) <= slack && MathF.Abs(max[axis] - plainerMax[axis]) <= slack,
                $"{what}: spans {plainerMin}..{plainerMax}, the mesh {min}..{max}");
        }
    }

    [Fact]
    public void Animated_models_stay_small_enough_for_one_draw_call_per_part()
    {
        foreach (var id in ArtCatalog.Ids)
        {
            var model = ArtCatalog.Get(id);
            // Static models have no part or triangle budget here; their meshes are still limited
            // one by one in the theory above.
            if (model.Rig == RigKind.Static)
            {
                continue;
            }
            // With one draw call per part, the part count is also the model's draw cost, so
            // raising the upper bound makes each animated model shown dearer.
            Assert.InRange(model.Parts.Count, 6, 16);
            Assert.True(model.TriangleCount < 6000, $"{id} has {model.TriangleCount} triangles");
        }
    }

    [Fact]
    public void The_eight_animals_have_ids_by_character_index_and_distinct_names()
    {
        var names = new HashSet<string>();
        for (var i = 0; i < 8; i++)
        {
            var id = ArtCatalog.AnimalId(i);
            Assert.Equal($"animal.{i}", id);
            var model = ArtCatalog.Get(id);
            Assert.Equal(ModelKind.Animal, model.Kind);
            Assert.Equal(RigKind.Quadruped, model.Rig);
            // Add returns false for a name already in the set, which makes the duplicate fail at
            // the second animal that uses it.
            Assert.True(names.Add(model.DisplayName), $"two animals are called {model.DisplayName}");
        }
        // 8 and -1 are the nearest indices outside the valid range 0 to 7, so an off-by-one in
        // either bound shows up here.
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtCatalog.AnimalId(8));
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtCatalog.AnimalId(-1));
    }

    [Theory]
    [InlineData("person.owner")]
    [InlineData("person.thief")]
    [InlineData("person.guard")]
    [InlineData("person.oldlady")]
    [InlineData("person.boy")]
    [InlineData("person.girl")]
    [InlineData("creature.rat")]
    [InlineData("creature.enemydog")]
    [InlineData("breakable.tv")]
    [InlineData("item.bomb")]
    [InlineData("misc.coin")]
    public void The_things_the_game_shows_are_in_the_catalog(string id) => Assert.True(ArtCatalog.Contains(id));

    [Fact]
    public void Get_shares_one_model_per_id_while_Build_makes_a_fresh_one_and_unknown_ids_are_refused()
    {
        // Sharing is checked by reference: callers of Get receive the same instance, so a change
        // made to it would be seen by the others, while Build returns a separate one.
        Assert.Same(ArtCatalog.Get("animal.3"), ArtCatalog.Get("animal.3"));
        Assert.NotSame(ArtCatalog.Get("animal.3"), ArtCatalog.Build("animal.3"));
        Assert.Equal(ArtCatalog.Ids.Count, ArtCatalog.Ids.Distinct().Count());
        Assert.Throws<KeyNotFoundException>(() => ArtCatalog.Get("animal.99"));
        // Ids are case-sensitive, so the upper-case form of an existing id is not found.
        Assert.False(ArtCatalog.Contains("ANIMAL.0"));
    }

    [Fact]
    public void The_eight_animals_differ_pairwise_in_proportions_or_layout()
    {
        var signatures = new List<(string Id, float[] Shape)>();
        for (var i = 0; i < 8; i++)
        {
            signatures.Add((ArtCatalog.AnimalId(i), Signature(ArtCatalog.Get(ArtCatalog.AnimalId(i)))));
        }
        for (var a = 0; a < signatures.Count; a++)
        {
            // Starting at a + 1 compares each pair once and never an animal with itself, giving 28
            // pairs for eight animals.
            for (var b = a + 1; b < signatures.Count; b++)
            {
                var largest = 0f;
                for (var k = 0; k < signatures[a].Shape.Length; k++)
                {
                    var x = signatures[a].Shape[k];
                    var y = signatures[b].Shape[k];
                    // The difference is relative to the larger magnitude, so short legs weigh as
                    // much as a long body: 0.3 against 0.4 gives 0.25, enough to pass on its own.
                    // A measure that is zero for both animals would give NaN, which Max carries
                    // through and the assertion rejects.
                    largest = MathF.Max(largest, MathF.Abs(x - y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)));
                }
                Assert.True(largest > 0.2f, $"{signatures[a].Id} and {signatures[b].Id} are too alike (largest difference {largest:P0})");
            }
        }
    }

    /// <summary>Height, length, width, leg length, and how high the tail and the ears reach, all at rest.</summary>
    private static float[] Signature(ProceduralModel model)
    {
        var (min, max) = model.RestBounds();
        var matrices = new Matrix4x4[model.Parts.Count];
        // A fresh pose with an identity root leaves the matrices in the model's own space, so
        // heights from them are comparable with the rest bounds.
        model.ComputePartMatrices(new Pose(model.Parts.Count), Matrix4x4.Identity, matrices);
        float Top(PartRole role)
        {
            var index = model.IndexOf(role);
            var top = float.MinValue;
            foreach (var p in model.Parts[index].Mesh.Positions)
            {
                // Vertices are stored relative to their part, so each must go through that part's
                // matrix before its height means anything for the whole model.
                top = MathF.Max(top, Vector3.Transform(p, matrices[index]).Y);
            }
            return top;
        }
        // Signatures are compared position by position, so the order and number of entries must be
        // the same for each animal.
        return [max.Y, max.Z - min.Z, max.X - min.X, model.LegLength, Top(PartRole.Tail), Top(PartRole.EarLeft)];
    }
}
