namespace Pawsome.Platform.UI;

/// <summary>The side of the screen an off-screen marker sits on.</summary>
public enum ScreenEdge
{
    None,
    Left,
    Right,
    Top,
    Bottom,
}
