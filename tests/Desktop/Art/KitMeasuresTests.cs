using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Desktop.Art;

namespace Pawsome.Desktop.Tests.Art;

/// <summary>Levels stretch kit pieces by the measures they believe the kit builds them at; a drift would draw them the wrong size.</summary>
public class KitMeasuresTests
{
    public static TheoryData<string, Vector3> Measures()
    {
        var data = new TheoryData<string, Vector3>();
        foreach (var (model, size) in KitMeasures.All)
        {
            data.Add(model, size);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Measures))]
    public void A_level_lays_each_piece_out_by_the_size_the_kit_builds_it(string model, Vector3 size)
    {
        var (min, max) = ArtCatalog.Get(model).RestBounds();
        var built = max - min;
        Assert.True(Vector3.Distance(built, size) < 0.05f, $"{model} is built {built}, the levels take it for {size}");
    }
}
