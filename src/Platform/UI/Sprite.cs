using System.Numerics;

namespace Pawsome.Platform.UI;

/// <summary>
/// A picture an image shows: a name the host looks up among its textures, or a picture made at run time (a
/// downloaded icon) whose <see cref="Image"/> the host knows how to draw. Sizes are in pixels; 0 when unknown.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width = 0, int height = 0, object? image = null)
    {
        Name = name ?? string.Empty;
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        Image = image;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>What the host draws, when it is not found by <see cref="Name"/> (decoded pixels, a texture handle).</summary>
    public object? Image { get; }

    /// <summary>The point of the picture that is its origin, as fractions of its size.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>Width over height, or 0 when the size is not known.</summary>
    public float AspectRatio => Width > 0 && Height > 0 ? (float)Width / Height : 0f;

    public override string ToString() => Name;
}
