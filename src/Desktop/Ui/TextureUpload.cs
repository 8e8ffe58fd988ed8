using Raylib_cs;

namespace Pawsome.Desktop.Ui;

/// <summary>Turns painted RGBA pixels into a GPU texture. Main thread only, after the window exists.</summary>
internal static unsafe class TextureUpload
{
    /// <summary>Uploads the picture; with <paramref name="mipmaps"/> it stays smooth when drawn much smaller than painted.</summary>
    public static Texture2D FromPainter(IconPainter painter, bool mipmaps)
    {
        var bytes = painter.ToBytes();
        Texture2D texture;
        fixed (byte* data = bytes)
        {
            var image = new Image
            {
                Data = data,
                Width = painter.Width,
                Height = painter.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // raylib copies the pixels to the GPU here, so the pinned array may move again afterwards.
            texture = Raylib.LoadTextureFromImage(image);
        }
        Smooth(ref texture, mipmaps);
        return texture;
    }

    public static void Smooth(ref Texture2D texture, bool mipmaps)
    {
        if (texture.Id == 0)
            return;
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
    }
}
