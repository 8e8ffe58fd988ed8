/*
 * Tests the picture code from file bytes to painted pixels. Png builds just enough of a PNG header
 * to try the check made before decoding, and the painter tests read back single pixels or the RGBA
 * bytes of shapes drawn in code. The last test covers the rounding of font sizes.
 */
using System.Buffers.Binary;
using Pawsome.Desktop.Ui;

namespace Pawsome.Desktop.Tests.Ui;

public sealed class PictureCheckTests
{
    /// <summary>
    /// Writes the 8-byte signature, then the chunk length at 8, its type at 12, and the width and
    /// height at 16 and 20, big-endian as PNG requires. The rest stays zero. The buffer has 64
    /// bytes, so total can only shorten it; 20 cuts the header off just before the height.
    /// </summary>
    private static byte[] Png(uint width, uint height, uint headerLength = 13, string type = "IHDR", int total = 64)
    {
        var bytes = new byte[64];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), headerLength);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(bytes, 12);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), height);
        return bytes[..total];
    }

    /// <summary>
    /// The sizes sit on both sides of the limit: 4096 passes and 4097 fails. The height
    /// uint.MaxValue would turn into -1 if it were cast to int before the comparison.
    /// </summary>
    public static TheoryData<string, byte[], bool> Pictures => new()
    {
        { "a small icon", Png(64, 64), true },
        { "the largest side", Png(4096, 1), true },
        { "too wide", Png(4097, 10), false },
        { "no height", Png(10, 0), false },
        { "a huge height that would overflow", Png(10, uint.MaxValue), false },
        { "not a header first", Png(10, 10, type: "IDAT"), false },
        { "a header of the wrong length", Png(10, 10, headerLength: 14), false },
        { "cut short", Png(10, 10, total: 20), false },
        { "empty", [], false },
        { "some other format", "GIF89a........................................"u8.ToArray(), false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Only_a_png_with_a_sane_size_reaches_the_decoder(string what, byte[] bytes, bool decodable)
    {
        _ = what;
        Assert.Equal(decodable, PngCheck.LooksDecodable(bytes));
    }

    [Fact]
    public void Painted_shapes_have_soft_edges_and_straight_alpha()
    {
        var painter = new IconPainter(32, 32);
        painter.Fill(p => Sdf.Circle(p, new System.Numerics.Vector2(16f, 16f), 10.3f), new Rgba(1f, 0.5f, 0f, 0.5f));

        Assert.Equal(0.5f, painter.PixelAt(16, 16).A, 3);
        Assert.Equal(0.5f, painter.PixelAt(16, 16).G, 3);   // not darkened by its own alpha
        Assert.Equal(0f, painter.PixelAt(0, 0).A);
        // With pixel centres at half coordinates this one is at (26.5, 15.5), about 10.51 from the
        // middle against a radius of 10.3. Full cover would give alpha 0.5, so a value between the
        // bounds shows a soft rim.
        float edge = painter.PixelAt(26, 15).A;              // the pixel centre just outside the rim, partly covered
        Assert.InRange(edge, 0.05f, 0.45f);
    }

    [Fact]
    public void Every_named_picture_paints_and_unknown_names_do_not()
    {
        foreach (var name in ProceduralSprites.Names)
        {
            // The upper-case name also shows that the lookup ignores case.
            var painter = ProceduralSprites.Paint(name.ToUpperInvariant());
            Assert.NotNull(painter);
            // A good part of the picture is solid: it is not empty or all shadow.
            var bytes = painter!.ToBytes();
            int solid = 0;
            // The bytes run four to a pixel with alpha last, so the count starts at 3 and steps by
            // 4.
            for (int i = 3; i < bytes.Length; i += 4)
                solid += bytes[i] > 200 ? 1 : 0;
            Assert.True(solid > painter.Width * painter.Height / 10, name);
        }
        Assert.Null(ProceduralSprites.Paint("no such picture"));
    }

    [Theory]
    [InlineData("pointer.right", 1, 0)]
    [InlineData("pointer.left", -1, 0)]
    [InlineData("pointer.down", 0, 1)]
    [InlineData("pointer.up", 0, -1)]
    public void Each_target_pointer_points_its_own_way(string name, int x, int y)
    {
        var painter = ProceduralSprites.Paint(name)!;
        static bool White(Rgba pixel) => pixel is { R: > 0.95f, G: > 0.95f, B: > 0.95f, A: > 0.95f };

        // Pixel y grows downwards, so "down" is (0, 1) and its tip is looked for at (64, 88), with
        // (64, 40) as the opposite point.
        Assert.True(White(painter.PixelAt(64 + 24 * x, 64 + 24 * y)), $"{name}: the arrow's tip is not where it points");
        Assert.False(White(painter.PixelAt(64 - 24 * x, 64 - 24 * y)), $"{name}: the arrow also points the other way");
    }

    [Theory]
    [InlineData(14f, 14)]
    [InlineData(14.4f, 14)]
    [InlineData(33f, 34)]
    [InlineData(63f, 64)]
    [InlineData(65f, 64)]
    [InlineData(67f, 68)]
    [InlineData(1f, 6)]
    [InlineData(5000f, 200)]
    [InlineData(float.NaN, 6)]
    public void Font_sizes_are_rounded_so_few_sizes_are_loaded(float pixels, int loaded)
    {
        // The cases hold sizes between 6 and 200. NaN needs its own case because comparisons with
        // it are false, so a plain clamp would let it through.
        Assert.Equal(loaded, FontCache.RoundedSize(pixels));
    }
}
