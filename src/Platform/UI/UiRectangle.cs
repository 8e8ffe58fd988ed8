using System.Numerics;

namespace Pawsome.Platform.UI;

/// <summary>A rectangle of the reference layout: its top-left corner and size, Y growing downwards.</summary>
public readonly record struct UiRectangle(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Left and top edges belong to the rectangle, right and bottom ones do not, so neighbours never share a point.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public override string ToString() => $"({X}, {Y}, {Width}×{Height})";
}
