/*
 * Pins the rules that turn a camera distance into a detail level, and a part's size plus that
 * level into drawn or left out. Each limit is tested on its exact value and 0.1 beyond it, since
 * the limit itself still belongs to the finer level. Part size comes from the largest scale in a
 * placement matrix.
 */
using System.Numerics;
using Pawsome.Desktop.Art;

namespace Pawsome.Desktop.Tests.Rendering;

public class DetailLevelsTests
{
    [Theory]
    [InlineData(0f, 0.05f, true)]
    [InlineData(DetailLevels.FarDistance, 0.05f, true)] // up to the limit everything is drawn
    [InlineData(DetailLevels.FarDistance + 0.1f, 0.05f, false)]
    [InlineData(200f, 0.05f, false)]
    [InlineData(200f, DetailLevels.SmallPartSize, true)]
    [InlineData(200f, 3f, true)] // big parts keep the outline at any distance
    public void Small_parts_are_left_out_only_far_away(float distance, float partSize, bool drawn)
    {
        Assert.Equal(drawn, DetailLevels.Keeps(partSize, DetailLevels.For(distance)));
    }

    [Theory]
    [InlineData(0f, DetailLevel.Full)]
    [InlineData(DetailLevels.MiddleDistance, DetailLevel.Full)]
    [InlineData(DetailLevels.MiddleDistance + 0.1f, DetailLevel.Middle)]
    [InlineData(DetailLevels.FarDistance, DetailLevel.Middle)]
    [InlineData(DetailLevels.FarDistance + 0.1f, DetailLevel.Far)]
    public void Coarser_meshes_come_in_at_the_middle_distance_and_small_parts_go_only_far_away(float distance, DetailLevel expected)
    {
        Assert.Equal(expected, DetailLevels.For(distance));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(1f, 3f, 1f, 3f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    public void A_part_is_sized_by_the_most_its_placement_stretches_it(float x, float y, float z, float expected)
    {
        // Scale is applied first, then turn and move, which must not change the result: scales of
        // 1, 3, 1 still give 3, to four decimals.
        var placement = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(4, 5, 6);
        Assert.Equal(expected, DetailLevels.LargestScale(placement), 4);
    }
}
