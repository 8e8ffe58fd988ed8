using System.Numerics;
using Pawsome.Desktop.Rendering;

namespace Pawsome.Desktop.Tests.Rendering;

public class ViewFrustumTests
{
    // A camera at the origin looking along +Z with a 60° view, square picture, out to 100 m.
    private static readonly ViewFrustum Camera = ViewFrustum.ForCamera(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 1f, 0.1f, 100f);

    [Theory]
    [InlineData(0f, 0f, 10f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, false)] // behind
    [InlineData(0f, 0f, 99f, true)]
    [InlineData(0f, 0f, 103f, false)] // past the draw distance
    [InlineData(30f, 0f, 10f, false)] // far off to the side
    [InlineData(6.5f, 0f, 10f, true)] // outside the view only by its centre: its edge still shows
    [InlineData(0f, 40f, 10f, false)] // overhead
    [InlineData(0f, 0f, 0f, true)] // the camera stands in it
    public void A_two_metre_box_is_kept_only_when_some_of_it_may_be_seen(float x, float y, float z, bool kept)
    {
        var centre = new Vector3(x, y, z);
        Assert.Equal(kept, Camera.Intersects(centre - Vector3.One, centre + Vector3.One));
    }

    [Fact]
    public void A_long_box_reaching_into_view_from_behind_is_kept()
    {
        Assert.True(Camera.Intersects(new Vector3(-1, -1, -50), new Vector3(1, 1, 5)));
    }
}
