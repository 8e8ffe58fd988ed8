using Pawsome.Platform.UI;
using Raylib_cs;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// The textures of sprites, made on first use and kept: a sprite carrying PNG bytes (a downloaded icon) is checked
/// and decoded; one carrying a raylib texture is drawn as it is (and not owned); a named one without a picture is
/// painted by <see cref="ProceduralSprites"/> when its name is known. Anything else has no texture and is drawn as
/// a plain rounded rectangle of its colour. Failures are remembered, so a broken picture is tried once. Main thread
/// only, after the window exists; <see cref="Dispose"/> before it closes.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> bySprite = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Texture2D> byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Task<IconPainter?>> paintingAhead = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Starts painting named pictures on a worker thread, so the first frame that shows them (the splash screen's)
    /// only uploads them instead of painting them first. Callable before the window exists; only painting runs
    /// on the worker, the upload stays on the main thread.
    /// </summary>
    public void PaintAhead(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        foreach (string name in names)
        {
            if (!paintingAhead.ContainsKey(name) && !byName.ContainsKey(name))
                paintingAhead[name] = Task.Run(() => ProceduralSprites.Paint(name));
        }
    }

    /// <summary>Whether a sprite's name marks it as a panel or button background, drawn as a rounded shape rather than a picture.</summary>
    public static bool IsPanelStyle(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        string name = sprite.Name;
        return sprite.Image is null && (name.Length == 0
            || Contains(name, "panel") || Contains(name, "background") || Contains(name, "frame")
            || Contains(name, "window") || Contains(name, "popup") || Contains(name, "button") || Contains(name, "rounded"));
    }

    /// <summary>The sprite's texture, if it has or can be given one.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        switch (sprite.Image)
        {
            case Texture2D given:
                texture = given;
                return given.Id != 0;
            case byte[] bytes:
                if (!bySprite.TryGetValue(sprite, out texture))
                {
                    texture = Decode(bytes);
                    bySprite[sprite] = texture;
                }
                return texture.Id != 0;
        }
        if (IsPanelStyle(sprite))
        {
            texture = default;
            return false;
        }
        if (!byName.TryGetValue(sprite.Name, out texture))
        {
            var painter = paintingAhead.Remove(sprite.Name, out var painting) ? painting.Result : ProceduralSprites.Paint(sprite.Name);
            texture = painter is null ? default : TextureUpload.FromPainter(painter, mipmaps: true);
            byName[sprite.Name] = texture;
        }
        return texture.Id != 0;
    }

    /// <summary>Frees the texture made for a sprite that is no longer shown (a replaced download).</summary>
    public void Forget(Sprite sprite)
    {
        if (bySprite.Remove(sprite, out var texture) && texture.Id != 0)
            Raylib.UnloadTexture(texture);
    }

    public void Dispose()
    {
        foreach (var texture in bySprite.Values)
        {
            if (texture.Id != 0)
                Raylib.UnloadTexture(texture);
        }
        foreach (var texture in byName.Values)
        {
            if (texture.Id != 0)
                Raylib.UnloadTexture(texture);
        }
        bySprite.Clear();
        byName.Clear();
    }

    private static Texture2D Decode(byte[] bytes)
    {
        if (!PngCheck.LooksDecodable(bytes))
            return default;
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (image.Width <= 0 || image.Height <= 0)
            return default;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        TextureUpload.Smooth(ref texture, mipmaps: true);
        return texture;
    }

    private static bool Contains(string name, string part) => name.Contains(part, StringComparison.OrdinalIgnoreCase);
}
